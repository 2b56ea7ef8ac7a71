/*
 * Keeps a player's progress in one joined event and derives from it what has been earned, whether
 * the leaderboard counts and whether more time may be bought. Nearly all of this goes through
 * EventSetting, found by JoinedEventId on each read; when that is null there are no milestones, no
 * tier and no leaderboard. LifeTimeCashEarning drives the rest: it is compared with each
 * milestone's requirement, and setting it also posts the score through DestinationEventManager.
 */
namespace Verdanta.Events;

/// <summary>One joined event: a whole location, what the player had on joining, and the milestones earned since.</summary>
public sealed class DestinationEventState : GrowLocationState
{
    [JsonProperty("joinedGemsSpent2")]
    private Currency? mJoinedGemsSpent;

    /// <summary>
    /// Holds the RewardValue of each strain already announced; AnnounceStrains adds to it.
    /// </summary>
    [JsonProperty("earnedStrainsSeenStatus")]
    private List<string>? mEarnedStrainsSeenStatus;

    [JsonProperty("eventId")]
    public string JoinedEventId { get; set; } = null!;

    /// <summary>
    /// Seconds past the configured end, not the length of the offer. With a configured end of 1500,
    /// an offer of 200 bought at 1600 stores 1600 + 200 - 1500 = 300, so the event ends at 1800.
    /// </summary>
    [JsonProperty("buyExtraDuration")]
    public long BuyExtraDuration { get; set; }

    [JsonProperty("joinedTs")]
    public long JoinedTime { get; set; }

    /// <summary>The main farm's cash on joining; it picks the reward tier.</summary>
    [JsonProperty("joinedCash")]
    public Currency JoinedCashBalance { get; set; }

    [JsonProperty("scrolledRewards")]
    public bool HasScrolledToEndOfRewards { get; set; }

    [JsonProperty("seenTutorial")]
    public bool HasSeenTutorial { get; set; }

    [JsonProperty("seenHarvestPopup")]
    public bool HasSeenHarvestPopup { get; set; }

    [JsonProperty("seenIntroPopup")]
    public bool HasSeenIntroPopup { get; set; }

    [JsonProperty("visitedTs")]
    public long VisitedTs { get; set; }

    [JsonProperty("leaderboardComplete")]
    public bool EventLeaderboardComplete { get; set; }

    [JsonProperty("leaderboardJoined")]
    public bool HasJoinedEventTournament { get; set; }

    [JsonProperty("seenTruckRewardAnimation")]
    public bool HasSeenTruckRewardAnimation { get; set; }

    [JsonProperty("hasSeenBuyExtraTime")]
    public bool HasSeenBuyExtraTime { get; set; }

    [JsonProperty("logs")]
    public EventRecorder? EventRecorder { get; set; }

    /// <summary>How many milestones the HUD has announced.</summary>
    [JsonProperty("rewardsEarnedCount")]
    public int RewardsEarnedCount { get; set; }

    /// <summary>
    /// True while a score is on its way to the server. PostTournamentScore skips a new post until
    /// success or failure clears it.
    /// </summary>
    public bool IsPostingScores { get; set; }

    /// <summary>Null when the event has left the configuration.</summary>
    public DestinationEventSetting? EventSetting =>
        GameSettingsManager.Setting.DestinationEvents.FindBy(setting => setting.EventID, JoinedEventId);
    public List<string> EarnedStrainsSeenStatus => mEarnedStrainsSeenStatus ??= [];
    public bool HasBoughtExtraTime => BuyExtraDuration > 0;
    public Currency GemsSpentSinceJoining => PlayerStateManager.State.TotalGemsSpent - JoinedGemsSpent;

    public Currency JoinedGemsSpent
    {
        // When nothing was stored, the first read takes the present total as the baseline: 120 at
        // that read and 150 later count as 30 spent.
        get => mJoinedGemsSpent ??= PlayerStateManager.State.TotalGemsSpent;
        set => mJoinedGemsSpent = value;
    }

    /// <summary>This is the score, so each change is posted while the leaderboard is live.</summary>
    public override Currency LifeTimeCashEarning
    {
        get => base.LifeTimeCashEarning;
        set
        {
            // Must come before the post, which reads the score back from this property.
            base.LifeTimeCashEarning = value;
            // An active leaderboard implies that EventSetting is not null, which the call below
            // relies on.
            if (IsEventLeaderboardActive)
                DestinationEventManager.PostTournamentScore(EventSetting!);
        }
    }

    public List<DestinationEventReward> EarnedRewards => [.. Milestones.Where(IsEarned)];
    public List<DestinationEventReward> UnearnedRewards => [.. Milestones.Where(reward => !IsEarned(reward))];

    /// <summary>Milestones are all collected together, and the state is removed then.</summary>
    public bool PlayerHasUncollectedReward => Milestones.Any(IsEarned);

    /// <summary>
    /// Strains are matched by key, so two milestones with the same key count as seen together.
    /// </summary>
    public List<DestinationEventReward> UnseenBusinessRewards =>
        EarnedRewards.FindAll(reward =>
            reward.RewardType == RewardType.Business && !EarnedStrainsSeenStatus.Contains(reward.RewardValue!)
        );

    public string? CurrentPlayerTierID => EventSetting?.TierFor(JoinedCashBalance);

    public List<GoalTournamentReward> CurrentTournamentRewards =>
        DestinationEventManager.GetRewardsByTierID(CurrentPlayerTierID);

    /// <summary>Buying extra time takes the player out of the competition.</summary>
    public bool IsEventLeaderboardActive =>
        !PlayerStateManager.StateMeta.IsTournamentBlocked
        && !HasBoughtExtraTime
        && !EventLeaderboardComplete
        && EventSetting is { Defaults.EnableEventLeaderboard: true };

    /// <summary>
    /// Allowed before the configured end as well as for the window after it: with an end of 1500
    /// and a window of 300, the last second is 1799. A window of zero turns the offer off.
    /// </summary>
    public bool IsExtendTimeAllowed =>
        !HasBoughtExtraTime
        && TimeManager.HasSyncedThisSession
        && EventSetting is { Defaults.ExtraTimeAllowedWithIn: > 0 and var window } setting
        && TimeManager.Time < setting.ActualEndTime + window;

    private IEnumerable<DestinationEventReward> Milestones => EventSetting?.Rewards ?? [];

    /// <summary>
    /// Reaching the requirement exactly is enough: 500 earned wins a milestone at 500.
    /// </summary>
    private bool IsEarned(DestinationEventReward reward) => reward.CashRequirement <= LifeTimeCashEarning;
}

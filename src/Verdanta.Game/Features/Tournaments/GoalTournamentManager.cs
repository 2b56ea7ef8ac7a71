/*
 * Combines the tournaments in the settings, the player's stored participation and the clock into
 * the answers that the button and the popups ask for. These are worked out anew at each read, so
 * they change by themselves as time passes. Participation carries no tournament id: the joined
 * tournament is the one whose span contains JoinedTime. OnGoalClaimed scores a claimed goal and
 * leaves it to its caller to run the action that posts the points.
 */
namespace Verdanta.Tournaments;

/// <summary>Knows which tournament is running and whether the player takes part, and turns claimed goals into points.</summary>
public sealed class GoalTournamentManager : BasePersistingSubManager
{
    /// <summary>Seconds before its start from which a tournament is shown.</summary>
    public const long AnnouncedAhead = 3600;

    private PlayerStateManager mPlayerStateManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private StageManager mStageManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private ServerManager mServerManager = null!;
    private LocationManager mLocationManager = null!;

    public override int EventExecutionOrder => 12;

    /// <summary>
    /// A block hides the running tournament only. JoinedTournamentEvent does not consult it, so a
    /// prize already earned can still be collected.
    /// </summary>
    public GoalTournamentEvent? ActiveTournamentEvent =>
        mPlayerStateManager.StateMeta.IsTournamentBlocked ? null : GetEventActiveAtTime(TimeManager.Time);

    /// <summary>
    /// Find takes the first upcoming entry in list order, which is the nearest one only when the
    /// settings list is sorted by start.
    /// </summary>
    public GoalTournamentEvent? NextTournamentEvent =>
        ActiveTournamentEvent ?? Tournaments?.Find(static tournament => tournament.IsUpcoming);

    /// <summary>The one that the player entered, running or over, for as long as it is listed.</summary>
    public GoalTournamentEvent? JoinedTournamentEvent =>
        Participation is { } joined ? GetEventActiveAtTime(joined.JoinedTime) : null;

    public bool IsTournamentEventActive => ActiveTournamentEvent is not null;
    public bool HasPlayerJoinedActiveEvent => HasPlayerJoinedEvent(ActiveTournamentEvent);

    /// <summary>
    /// If the joined tournament is no longer listed, EndTime is null and the comparison yields
    /// false, so no prize is reported. At the exact end second the prize is already due.
    /// </summary>
    public bool PlayerHasUncollectedReward =>
        Participation is { JoinedTier.Length: > 0, JoinedLeaderboardId.Length: > 0, JoinedTime: > 0 }
        && TimeManager.Time >= JoinedTournamentEvent?.EndTime;

    /// <summary>
    /// A first-season farm must have enough plots in use; any later season qualifies at once.
    /// Visiting another location or an active tutorial rules it out.
    /// </summary>
    public bool IsTournamentUnlocked =>
        mPlayerStateManager.IsStateLoaded
        && !mLocationManager.IsVisiting
        && mPlayerStateManager.CurrentLocationState is { IsTutorialActive: false } farm
        && (
            farm.Season > 0
            || farm.PlotsInUseCount >= mGameSettingsManager.CurrentLocationDefaults.PlotsInUseForTournament
        );

    public bool IsTournamentAvailableForNarrative =>
        IsTournamentUnlocked && IsTournamentEventActive && !PlayerHasUncollectedReward;

    /// <summary>
    /// Null means that the player enjoys no such bonus. A listed value below 1 is raised to 1, so
    /// 0.5 leaves profit unchanged instead of halving it.
    /// </summary>
    public double? ActiveProfitMultiplier =>
        EnjoyedBonus(GoalTournamentBonusType.Profit) is { } bonus ? Math.Max(1, bonus) : null;

    /// <summary>
    /// Convert.ToInt32 rounds halves to the even number, so 2.5 becomes 2 and 3.5 becomes 4, before
    /// the floor of 1 applies.
    /// </summary>
    public int? ActiveXPMultiplier =>
        EnjoyedBonus(GoalTournamentBonusType.XP) is { } bonus ? Math.Max(1, Convert.ToInt32(bonus)) : null;

    private List<GoalTournamentEvent>? Tournaments => mGameSettingsManager.Setting.GoalTournamentEvents;
    private GoalTournamentState? Participation => mPlayerStateManager.State.GoalTournamentState;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        AnalyticsManager analyticsManager,
        StageManager stageManager,
        GameSettingsManager gameSettingsManager,
        ServerManager serverManager,
        LocationManager locationManager
    )
    {
        mPlayerStateManager = playerStateManager;
        mAnalyticsManager = analyticsManager;
        mStageManager = stageManager;
        mGameSettingsManager = gameSettingsManager;
        mServerManager = serverManager;
        mLocationManager = locationManager;
    }

    /// <summary>
    /// Where tournaments overlap, the earlier in the list wins. That includes the single second
    /// shared by one that ends just as the next starts, since spans include both ends.
    /// </summary>
    public GoalTournamentEvent? GetEventActiveAtTime(long time)
    {
        if (Tournaments is not { } tournaments)
            return null;
        foreach (var tournament in tournaments)
        {
            if (tournament.Spans(time))
                return tournament;
        }
        return null;
    }

    /// <summary>
    /// Joining is recognised by time and tier: the stored JoinedTime must fall within this
    /// tournament, so an entry in an earlier one does not count.
    /// </summary>
    public bool HasPlayerJoinedEvent(GoalTournamentEvent? tournament) =>
        tournament is not null
        && Participation is { JoinedTier.Length: > 0 } joined
        && tournament.Spans(joined.JoinedTime);

    /// <summary>For an entrant, gives the action that posts the goal's points. A post that fails is not repeated.</summary>
    public Action? OnGoalClaimed(GrowGoalState goalState, Vector2 dooperPosition)
    {
        var crate = goalState.GrowGoalSetting?.CrateSetting;
        Dictionary<string, object?> fields = new() { ["GoalID"] = goalState.GoalId, ["RewardID"] = crate?.Id };
        if (ActiveTournamentEvent is not { } tournament || !HasPlayerJoinedEvent(tournament))
        {
            // The claim is still reported for a player who is not taking part, but without points,
            // and null tells the caller that there is nothing to post.
            SendAnalyticsEvent("Grow Goal Claimed", fields);
            return null;
        }
        // A goal without a crate is worth 0 points, and these are still reported and posted.
        var points = crate is null ? 0 : tournament.GetScoreForCrateType(crate.CrateSkinType);
        mStageManager.GameScene?.ControllerSettings.FlyingCoinController.DoAnimateTournamentPoint(
            new()
            {
                StartPosition = dooperPosition,
                Count = 3,
                Delay = 0.5f,
            }
        );
        fields["TournamentPoints"] = points;
        SendAnalyticsEvent("Grow Goal Claimed", fields);
        // The request gets its points now but is sent only when the caller invokes the returned
        // action, so a caller that drops the action loses the points.
        var request = mServerManager.Create<TournamentScore, TournamentScoreResponse>().AddToRequest("points", points);
        return () =>
            request.Call(
                null,
                error => Log.Warning($"Error submitting score from claiming crate: {error.ErrorMessage}")
            );
    }

    public void SendAnalyticsEvent(string eventName, Dictionary<string, object?> data) =>
        mAnalyticsManager.SendEvent(eventName, data);

    private double? EnjoyedBonus(GoalTournamentBonusType type) =>
        ActiveTournamentEvent is { } active && active.HasBonus(type) && HasPlayerJoinedEvent(active)
            ? active.GetBonusValue(type)
            : null;
}

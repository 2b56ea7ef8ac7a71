/*
 * Works out where an event stands against TimeManager.Time and which milestones this player can
 * win. The schedule combines the configured start and duration with the extra time stored in the
 * player's EventState, so the end can differ between players. DestinationEventManager calls
 * Refresh every second to copy the computed times into the reactive properties, which is how
 * subscribers learn that an event has started or ended. Rewards are chosen from the configured
 * list by following fallbacks, and the result is cached. Construct must run before anything that
 * reads the player's state or the game settings.
 */
namespace Verdanta.Events;

/// <summary>One run of an event location: its schedule, its milestones and its offers. Times are Unix seconds.</summary>
public sealed class DestinationEventSetting : BaseSkinnedLocationSetting<DestinationEventSkin>, IRewardTiers
{
    private const double RewardsRefreshSeconds = 20;

    private List<DestinationEventReward>? mCachedRewards;
    private double LastRewardsRefresh;
    /// <summary>
    /// The three reactive properties are created on first read with the value of that moment; after
    /// that they change only through Refresh.
    /// </summary>
    private ReactiveProperty<bool>? mIsActiveReactive;
    private ReactiveProperty<long>? mTimeRemainingReactive;
    private ReactiveProperty<long>? mTimeComingReactive;
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    [JsonProperty("eventId")]
    public string EventID { get; set; } = "";

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("narrativeTitle")]
    public string NarrativeTitle { get; set; } = "";

    [JsonProperty("startTime")]
    public long StartTime { get; set; }

    [JsonProperty("duration")]
    public long mDuration { get; set; }

    [JsonProperty("startedPN")]
    public string StartedPnKey { get; set; } = "";

    [JsonProperty("midPointPN")]
    public string MidPointPnKey { get; set; } = "";

    [JsonProperty("endingSoonPN")]
    public string EndingSoonPnKey { get; set; } = "";

    [JsonProperty("endedPN")]
    public string EndedPnKey { get; set; } = "";

    [JsonProperty("tier1Reward")]
    public string Tier1Reward { get; set; } = "";

    [JsonProperty("tier1CashMin")]
    public double Tier1CashMin { get; set; }

    [JsonProperty("tier2Reward")]
    public string Tier2Reward { get; set; } = "";

    [JsonProperty("tier2CashMin")]
    public double Tier2CashMin { get; set; }

    [JsonProperty("tier3Reward")]
    public string Tier3Reward { get; set; } = "";

    [JsonProperty("tier3CashMin")]
    public double Tier3CashMin { get; set; }

    [JsonProperty("tier4Reward")]
    public string Tier4Reward { get; set; } = "";

    [JsonProperty("tier4CashMin")]
    public double Tier4CashMin { get; set; }

    [JsonProperty("rewards")]
    public List<DestinationEventReward>? mRewards { get; set; }

    [JsonProperty("timeExtensions")]
    public List<DestinationExtendTime>? mTimeExtensions { get; set; }

    [JsonProperty("dailyRewards")]
    public List<EventDailyRewardSetting>? mDailyRewards { get; set; }

    [JsonProperty("eventReminderSkin")]
    public string EventReminderSkin { get; set; } = "";

    public override int AssetBundlePriorty => 25;
    public override string ID => EventID;

    /// <summary>
    /// A list missing from the configuration becomes an empty one on first read, so callers need no
    /// null check.
    /// </summary>
    public List<DestinationEventReward> RawRewards => mRewards ??= [];
    public List<DestinationExtendTime> TimeExtensions => mTimeExtensions ??= [];
    public List<EventDailyRewardSetting> DailyRewards => mDailyRewards ??= [];
    public bool HasEventReminderSkin => !string.IsNullOrEmpty(EventReminderSkin);
    public DefaultSettings Defaults => mGameSettingsManager.GetLocationDefaults(LocationID);
    public LocationGameSettings? LocationSetting => mGameSettingsManager.GetLocationSetting(LocationID);

    /// <summary>
    /// Looked up on each read, so it turns non-null on joining and null again once the state is
    /// removed.
    /// </summary>
    public DestinationEventState? EventState => Destinations.GetEventStateByID(EventID);
    public bool HasPlayerJoinedEvent => EventState is not null;

    public bool HasPlayerSeenEventIntro
    {
        // Joining counts as having seen the intro, so setting this to false has no visible effect
        // while the event is joined.
        get => HasPlayerJoinedEvent || Destinations.EventSeen.Contains(EventID);
        set
        {
            if (value)
                Destinations.SetHasSeenEvent(this);
            else
                Destinations.ClearHasSeenEvent(this);
        }
    }

    /// <summary>Without the time that this player has bought.</summary>
    public long ActualDuration => mDuration;
    public long ActualEndTime => StartTime + mDuration;
    /// <summary>
    /// The bought time is added to the configured duration, and everything below that rests on
    /// EndTime moves with it.
    /// </summary>
    public long Duration => mDuration + (EventState?.BuyExtraDuration ?? 0);
    public long EndTime => StartTime + Duration;
    public long TimeRemaining => Math.Max(0, EndTime - TimeManager.Time);
    public long TimeComing => Math.Max(0, StartTime - TimeManager.Time);
    public bool IsUpcoming => TimeManager.Time < StartTime;
    public bool IsEnded => TimeManager.Time >= EndTime;
    /// <summary>
    /// The start is inclusive and the end exclusive: with a start of 1000 and a duration of 500,
    /// the event is active from 1000 to 1499 and ended at 1500.
    /// </summary>
    public bool IsActive => !IsUpcoming && !IsEnded;
    /// <summary>
    /// Ended events stay collectible only while the joined state still holds an earned milestone.
    /// </summary>
    public bool IsCollectible => IsEnded && EventState is { PlayerHasUncollectedReward: true };

    public ReactiveProperty<bool> IsActiveReactive => mIsActiveReactive ??= new(IsActive);
    public ReactiveProperty<long> TimeRemainingReactive => mTimeRemainingReactive ??= new(TimeRemaining);
    public ReactiveProperty<long> TimeComingReactive => mTimeComingReactive ??= new(TimeComing);

    /// <summary>The offer of extra time for this player's group.</summary>
    public DestinationExtendTime? TimeExtension =>
        TimeExtensions.Find(offer => offer.PlayersGroup?.Contains(mPlayerStateManager.State.UserGroup) == true);

    /// <summary>The milestones that this player can win. Views read it many times a frame, so it is kept for a while.</summary>
    public List<DestinationEventReward> Rewards
    {
        get
        {
            // Callers share one list while it is cached, so they must not change it. A change in
            // what the player can win, such as a newly joined boulder, shows up only when the
            // cache runs out.
            if (mCachedRewards is not null && Clock.RealTime <= LastRewardsRefresh + RewardsRefreshSeconds)
                return mCachedRewards;
            // Rounding shifts the expiry by up to half a second: a choice made at 100.6 is stored
            // as 101 and kept until 121, one made at 100.4 until 120.
            LastRewardsRefresh = Math.Round(Clock.RealTime);
            return mCachedRewards = ChooseRewards();
        }
    }

    public List<DestinationEventReward> StrainRewards => Rewards.FindAll(reward => reward.IsStrain);

    private DestinationState Destinations => mPlayerStateManager.State.DestinationState;

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
    }

    /// <summary>
    /// IsActive goes last, so a subscriber that reacts to the start or end finds both times already
    /// refreshed in the same pass.
    /// </summary>
    public void Refresh()
    {
        TimeRemainingReactive.Value = TimeRemaining;
        TimeComingReactive.Value = TimeComing;
        IsActiveReactive.Value = IsActive;
    }

    /// <summary>The first valid reward along a chain of fallbacks; none when the chain ends or runs in a circle.</summary>
    public DestinationEventReward? GetRecursiveFallBackReward(
        DestinationEventReward? reward,
        List<DestinationEventReward> rewards
    )
    {
        // The bound allows one step more than the list is long, enough for a starting reward from
        // outside it. If two invalid rewards name each other in a list of two, the loop tries the
        // first, the second and the first again, then gives up.
        for (var tried = 0; reward is not null && tried <= rewards.Count; tried++)
        {
            if (ValidateReward(reward))
                return reward;
            var fallback = reward.FallbackID;
            // An id that matches no reward gives null and ends the chain; where ids repeat, the
            // first match is taken.
            reward = string.IsNullOrEmpty(fallback) ? null : rewards.Find(other => other.RewardID == fallback);
        }
        return null;
    }

    public bool ValidateReward(DestinationEventReward reward)
    {
        // Only a location that belongs to a boulder can be locked. The default location, and one
        // without a boulder setting, pass this test.
        var isForLockedBoulder =
            reward.Location != GameSettingsManager.DefaultLocationID
            && mGameSettingsManager.Setting.BoulderSettings.Find(boulder => boulder.LocationID == reward.Location)
                is { HasPlayerJoined: false };
        // A strain also needs a business that can be found under its key in the receiving
        // location.
        return !isForLockedBoulder
            && (reward.RewardType != RewardType.Business || reward.RewardBusinessSetting is not null);
    }

    /// <summary>
    /// A reward that another names as its fallback does not stand on its own; it appears only
    /// through that chain. With A falling back on B, and an independent C, the result is A and C,
    /// or B and C when A is invalid. The configured order is kept.
    /// </summary>
    private List<DestinationEventReward> ChooseRewards()
    {
        // A reward without a fallback names none, so one without an id is no reward's fallback.
        var fallbacks = RawRewards.Select(reward => reward.FallbackID).Where(id => id.HasContent()).ToHashSet();
        // Gold bar prizes are removed after the fallbacks are resolved, so one that was reached as
        // a fallback goes too, and no further fallback is tried in its place.
        var hasGoldBars = mGameSettingsManager.DefaultLocationDefaults.ItemDecorationIconActive;
        return
        [
            .. RawRewards
                .Where(reward => !fallbacks.Contains(reward.RewardID))
                .Select(reward => GetRecursiveFallBackReward(reward, RawRewards))
                .OfType<DestinationEventReward>()
                .Where(reward => hasGoldBars || reward.RewardType != RewardType.Credit),
        ];
    }
}

namespace Verdanta.Events;

/// <summary>Runs the timed event locations: lists them, keeps their clocks, and sees a visit from its start to its prizes.</summary>
public sealed partial class DestinationEventManager : BasePersistingSubManager
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private StageManager mStageManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private ServerManager mServerManager = null!;
    private LocationManager mLocationManager = null!;

    public override int EventExecutionOrder => 20;

    /// <summary>The one that ends first comes first.</summary>
    public List<DestinationEventSetting> ActiveEventsSetting =>
        [.. Events.Where(setting => setting.IsActive).OrderBy(setting => setting.EndTime)];

    /// <summary>The next one only.</summary>
    public List<DestinationEventSetting> UpcomingEventsSetting =>
        [.. Events.Where(setting => setting.IsUpcoming).OrderBy(setting => setting.StartTime).Take(1)];

    public List<DestinationEventSetting> CollectibleEventsSettings =>
        [.. Events.Where(setting => setting.IsCollectible).OrderBy(setting => setting.EndTime)];

    public bool IsEventAvailable => Events.Exists(setting => setting.IsActive);
    public GameScene? GameScene => mStageManager.GameScene;
    public NarrativeController? NarrativeController => GameScene?.LayoutReferences.NarrativeController;
    public LocationGameSettings CurrentLocationSetting => mGameSettingsManager.CurrentLocationSettings;

    private List<DestinationEventSetting> Events => mGameSettingsManager.Setting.DestinationEvents;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        StageManager stageManager,
        AnalyticsManager analyticsManager,
        ServerManager serverManager,
        LocationManager locationManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mStageManager = stageManager;
        mAnalyticsManager = analyticsManager;
        mServerManager = serverManager;
        mLocationManager = locationManager;
    }

    public void OnAddSeconds(double seconds)
    {
        var destinations = mPlayerStateManager.State.DestinationState;
        if (!string.IsNullOrEmpty(destinations.EventReminded))
            destinations.EventReminderCoolDown += seconds;
    }

    public void TravelToEvent(DestinationEventSetting setting)
    {
        if (setting.HasPlayerJoinedEvent)
            mLocationManager.TravelTo(setting);
        else
            ShowEventJoinPopup(setting, force: true);
    }

    /// <summary>The bought time counts from now, wherever the configured end lies.</summary>
    /// <exception cref="InvalidOperationException">
    /// There is no joined event, or no offer for this player, to take the time: a purchase from the store then stays
    /// pending, to be delivered again, instead of being taken as granted.
    /// </exception>
    public void AddExtendedDuration(DestinationEventSetting? setting)
    {
        if (setting is not { TimeExtension: { } offer, EventState: { } state })
            throw new InvalidOperationException(
                $"Extra time for the event {setting?.EventID ?? "that is no longer configured"} has no "
                    + (setting?.EventState is null ? "joined event to go to." : "offer for this player.")
            );

        SendExtraTimeEvent("Purchased Extra Time", offer, "TimePurchased");
        state.BuyExtraDuration = TimeManager.Time + offer.Duration - setting.ActualEndTime;
        if (GameScene is not null)
            mLocationManager.TravelTo(setting);
    }

    public void SendExtraTimeEvent(string name, DestinationExtendTime offer, string durationField) =>
        mAnalyticsManager.SendEvent(
            name,
            new()
            {
                ["CurrencyType"] = $"{offer.CurrencyType}",
                ["GemsPrice"] = FormattableString.Invariant($"{offer.DefaultPrice}"),
                ["ProductID"] = IAPManager.GetActiveID(offer),
                ["EventID"] = offer.EventID,
                [durationField] = offer.Duration,
            }
        );

    /// <summary>A post that fails is not repeated: the next change sends the whole score again.</summary>
    public void PostTournamentScore(DestinationEventSetting? setting)
    {
        if (
            setting?.EventState
            is not { IsEventLeaderboardActive: true, HasJoinedEventTournament: true, IsPostingScores: false } state
        )
            return;

        state.IsPostingScores = true;
        mServerManager
            .Create<EventScore, EventScoreResponse>()
            .SetEventSetting(setting)
            .SetScore(state.LifeTimeCashEarning)
            .Call((_, _) => state.IsPostingScores = false, _ => state.IsPostingScores = false);
    }

    public List<GoalTournamentReward> GetRewardsByTierID(string? tierID) =>
        [
            .. (mGameSettingsManager.Setting.DestinationLeaderboardRewards ?? [])
                .Where(reward => reward.TierId == tierID)
                .OrderBy(reward => reward.RankMin),
        ];

    public GoalTournamentReward? GetRewardByTierIdAndRank(string? tierID, int rank) =>
        GetRewardsByTierID(tierID).Find(reward => reward.RankMin <= rank && rank <= reward.RankMax);

    /// <summary>The next better prize: the least one for a rank that wins none, and none for the best.</summary>
    public GoalTournamentReward? GetNextRewardByRank(string? tierID, int rank)
    {
        var current = GetRewardByTierIdAndRank(tierID, rank);
        return GetRewardsByTierID(tierID).TakeWhile(reward => reward != current).LastOrDefault();
    }

    protected override void OnActivate() => this.InvokeRepeating(RefreshClocks, 1, 1);

    private void RefreshClocks()
    {
        if (!mPlayerStateManager.IsStateLoaded)
            return;

        foreach (var setting in Events)
            setting.Refresh();

        // A configuration that arrives during a visit replaces the settings, but the scene still follows this one.
        mVisited?.Refresh();
    }
}

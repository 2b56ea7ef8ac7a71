namespace Verdanta.DailyRewards;

/// <summary>Whether a future day still falls within the calendar, and how far off it is.</summary>
public sealed record CanClaimResponse(bool Claimable, TimeSpan Duration);

/// <summary>
/// Decides which day of the current location's calendar can be claimed, and when. It goes by the server's clock alone:
/// offline, or before the first sync, it does nothing.
/// </summary>
public sealed partial class DailyRewardManager : BaseComponent, IInjectable
{
    // The waits watch the clock and do not count seconds, because a sync after a sleep moves it by hours.
    private const double PollSeconds = 0.5;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private LocationManager mLocationManager = null!;
    private DependencyManager mDependencyManager = null!;
    private AchievementManager mAchievementManager = null!;
    private ReactiveBool? mNotificationStatus;
    private Routine? mDayEndRoutine;
    private Routine? mTriggerRoutine;

    public bool HasInitialized { get; private set; }

    /// <summary>True while a day can be claimed.</summary>
    public ReactiveBool NotificationStatus => mNotificationStatus ??= new(false);

    public DateTime? CurrentDateTime =>
        TimeManager.IsOnlineAndSynced ? TimeManager.EpochToDateTime(TimeManager.Time) : null;

    public DailyRewardState? DailyRewardState
    {
        get => Location.DailyRewardState;
        private set => Location.DailyRewardState = value;
    }

    public DefaultSettings LocationDefaults => mGameSettingsManager.CurrentLocationDefaults;
    public bool IsMusicBoostActive => Location.GetBoost(BoostTypes.Music).IsActive;

    /// <summary>Until a day has passed since the last claim. Unknown without a claim or a clock.</summary>
    public TimeSpan? TimeToNextDay => DailyRewardState?.LastRewardReceivedAt + DayLength - CurrentDateTime;

    /// <summary>In seconds; negative once the day has passed, and 0 when unknown.</summary>
    public int DefaultFarmDailyRewardAvailableIn =>
        mPlayerStateManager.State.DailyRewardState?.LastRewardReceivedAt - CurrentDateTime is { } sinceClaim
            ? (int)(sinceClaim.TotalSeconds + mGameSettingsManager.DefaultLocationDefaults.DailyRewardDuration)
            : 0;

    public bool AreDailyRewardsUnlocked
    {
        get
        {
            if (!mPlayerStateManager.IsStateLoaded || IsMusicBoostActive || DailyRewardSetting.Count == 0)
                return false;
            return VisitedEvent is { } visited
                ? visited.EventState is not { HasBoughtExtraTime: true }
                : mPlayerStateManager.State.TutorialStep.Value >= TutorialSteps.Collect_DailyReward;
        }
    }

    private GrowLocationState Location => mPlayerStateManager.CurrentLocationState;
    private DestinationEventSetting? VisitedEvent => mLocationManager.VisitingEventSetting;
    private TimeSpan DayLength => TimeSpan.FromSeconds(LocationDefaults.DailyRewardDuration);

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        LocationManager locationManager,
        DependencyManager dependencyManager,
        AchievementManager achievementManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mLocationManager = locationManager;
        mDependencyManager = dependencyManager;
        mAchievementManager = achievementManager;
    }

    /// <summary>Makes, repairs or replaces the calendar, and refreshes it.</summary>
    public void Initialize()
    {
        if (!AreDailyRewardsUnlocked || CurrentDateTime is not { } now)
            return;
        if ((DailyRewardState ?? RecycleDailyRewards()) is not { } state)
            return;
        if (Recyclable)
        {
            RepairCalendar(state);
            if (GetEndDate(state) < now)
                RecycleDailyRewards();
        }
        Refresh();
        HasInitialized = true;
    }

    /// <summary>A missed day costs nothing: the next one waits, however long ago the last claim was.</summary>
    public void Refresh()
    {
        if (!AreDailyRewardsUnlocked || CurrentDateTime is null || DailyRewardState is not { } state)
            return;
        GetRewardsCalender().ForEach(day => day.ActualQuantity = null);
        if (state.LastRewardReceivedIndex is not { } last)
            state.ClaimableRewardIndex = 0;
        else if (TimeToNextDay < TimeSpan.Zero)
        {
            state.ClaimableRewardIndex = last + 1;
            if (last + 1 >= SpanCount && Recyclable)
                RecycleDailyRewards()?.ClaimableRewardIndex = 0;
        }
        RestartDayEndRoutine();
        UpdateNotificationStatus();
    }

    /// <summary>Marks the claimable day as claimed and starts the wait for the next. The caller grants its reward.</summary>
    public bool TryClaim(int index)
    {
        if (DailyRewardState is not { } state || state.ClaimableRewardIndex != index || CurrentDateTime is not { } now)
            return false;
        // An event's days turn at the hour of its start, whenever the player claims.
        state.LastRewardReceivedAt =
            state.IsFixedRewards && StartDateTime is { } start
                ? start + DayLength * Math.Floor((now - start) / DayLength)
                : now;
        (state.LastRewardReceivedIndex, state.ClaimableRewardIndex) = (index, null);
        Location.TotalDailyRewardsClaimed++;
        mAchievementManager.Processor.OnDailyRewardClaimed();
        RestartDayEndRoutine();
        return true;
    }

    public CanClaimResponse? CanClaimInSpan(int index)
    {
        if (CurrentDateTime is not { } now || DailyRewardState is not { } state)
            return null;
        var target = now + DayLength * (index - (state.ClaimableRewardIndex ?? state.LastRewardReceivedIndex ?? 0));
        var end = GetEndDate(state);
        return target >= end ? new(false, target - end + DayLength) : new(true, target - now);
    }

    public void UpdateNotificationStatus()
    {
        if (DailyRewardState is { } state)
            NotificationStatus.Value = state.ClaimableRewardIndex.HasValue;
    }

    public void CheckToShow(Node button)
    {
        Initialize();
        button.SetActiveOptimized(AreDailyRewardsUnlocked);
    }

    public void CheckAndTriggerDailyRewardPopup()
    {
        if (DailyRewardState is not { ClaimableRewardIndex: null } || TimeToNextDay is null)
            return;
        mTriggerRoutine?.Stop();
        mTriggerRoutine = StartRoutine(InitializeOnNextDay());
    }

    public void OnAppPause(bool pauseStatus)
    {
        if (pauseStatus)
            mTriggerRoutine?.Stop();
        else
            StartRoutine(CheckAfterResume());
    }

    protected override void OnPause(bool isPaused) => OnAppPause(isPaused);

    private void RestartDayEndRoutine()
    {
        if (mLocationManager.IsVisiting)
            return;
        mDayEndRoutine?.Stop();
        mDayEndRoutine = StartRoutine(RefreshAtDayEnd());
    }

    private IEnumerator<WaitFor> RefreshAtDayEnd()
    {
        while (DailyRewardState is { ClaimableRewardIndex: null, LastRewardReceivedAt: not null })
        {
            yield return WaitFor.RealSeconds(PollSeconds);
            if (DefaultFarmDailyRewardAvailableIn < 0)
                Refresh();
        }
    }

    private IEnumerator<WaitFor> CheckAfterResume()
    {
        yield return WaitFor.EndOfFrame;
        CheckAndTriggerDailyRewardPopup();
    }

    private IEnumerator<WaitFor> InitializeOnNextDay()
    {
        while (TimeToNextDay is not { Ticks: < 0 })
            yield return WaitFor.RealSeconds(PollSeconds);
        Initialize();
    }
}

/*
 * Carries a rewarded ad from request to outcome for the adapters derived from it.
 * ShowRewardedVideo stores the placement and callbacks, tests AdAvailable, silences the game,
 * raises the guard and hands over to the subclass's ShowRewardedVideoInternal. The subclass
 * reports back through OnAdClosed, which undoes the silence and the pause, and through OnAdSuccess
 * or OnAdFailed, which settle the show. mAwaitsOutcome joins the two halves: the first outcome
 * clears it, and later ones do nothing until the next show. Construct must run first, and no ad
 * counts as available until IsInitialized is true.
 */
namespace Verdanta.Ads;

/// <summary>
/// Wraps one provider of rewarded ads in the flow that all share: the availability test, the silence and the pause
/// while the ad runs, the guard, and exactly one outcome for each show.
/// </summary>
public abstract class BaseMonetizationAdapter : Component, IInjectable
{
    private static readonly TimeSpan mNoFillInterval = TimeSpan.FromSeconds(60);

    private bool mIsInitialized;
    private bool mAwaitsOutcome;
    private ReactiveBool? mDailyLimitReached;
    private Action? CompleteCallBack;
    private Action? FailCallBack;

    public abstract IReadOnlyList<AdPlacement> SupportedPlacements { get; }

    /// <summary>Of the adapters that have an ad, the highest shows it.</summary>
    public abstract int Priority { get; }
    public abstract string ProviderName { get; }
    public abstract bool IsEnabled { get; }
    public virtual bool PauseGameOnShow => true;
    public virtual string AnalyticsEventName => "Adview";

    /// <summary>The placement of the latest show.</summary>
    public AdPlacement AdFor { get; private set; }

    public bool IsInitialized
    {
        get => mIsInitialized;
        protected set
        {
            // The hook runs before the flag changes, so within OnInitializeComplete the property
            // still reads its former value. It runs at each assignment of true, not just the
            // first.
            if (value)
                OnInitializeComplete();
            mIsInitialized = value;
        }
    }

    public ReactiveBool DailyLimitReached
    {
        get
        {
            // One instance is kept, so subscribers stay attached, and each read recalculates its
            // value from DailyLimitReachedInternal.
            mDailyLimitReached ??= new();
            mDailyLimitReached.Value = DailyLimitReachedInternal;
            return mDailyLimitReached;
        }
    }

    protected static IReadOnlyList<AdPlacement> RewardedPlacements { get; } =
    [
        AdPlacement.DailyDouble,
        AdPlacement.FriendsBoost,
        AdPlacement.Harvest,
        AdPlacement.LightsBoost,
        AdPlacement.MusicBoost,
        AdPlacement.TurntableBoost,
        AdPlacement.GrowGoalSkipCooldown,
        AdPlacement.DroneDeliveries,
        AdPlacement.VipPark,
    ];

    protected virtual bool DailyLimitReachedInternal => false;
    protected DefaultSettings Defaults => GameSettingsManager.DefaultLocationDefaults;
    protected GameSettingsManager GameSettingsManager { get; private set; } = null!;
    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;
    protected SoundManager SoundManager { get; private set; } = null!;
    protected AnalyticsManager AnalyticsManager { get; private set; } = null!;
    protected AdsManager AdsManager { get; private set; } = null!;
    protected FacebookManager FacebookManager { get; private set; } = null!;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        SoundManager soundManager,
        AnalyticsManager analyticsManager,
        GameSettingsManager gameSettingsManager,
        AdsManager adsManager,
        FacebookManager facebookManager
    )
    {
        PlayerStateManager = playerStateManager;
        SoundManager = soundManager;
        AnalyticsManager = analyticsManager;
        GameSettingsManager = gameSettingsManager;
        AdsManager = adsManager;
        FacebookManager = facebookManager;
        BindEvents();
    }

    public abstract void Initialize();

    public virtual void OnPaused() { }

    public virtual void OnResumed() { }

    /// <summary>
    /// A failed gate is silent; only an adapter that could serve the placement but has no ad
    /// reports a no-fill. Asking can therefore have effects: it may send an analytics event and
    /// store the time of it.
    /// </summary>
    public bool AdAvailable(AdPlacement placement)
    {
        if (!IsEnabled || !IsInitialized || !PlayerStateManager.IsConnectedToInternet)
            return false;
        if (DailyLimitReached.Value || !SupportedPlacements.Contains(placement))
            return false;
        if (AdAvailableInternal(placement))
            return true;
        SendNoFill(placement);
        return false;
    }

    /// <returns>Whether an ad began. Its outcome comes later.</returns>
    public bool ShowRewardedVideo(AdPlacement placement, Action? complete, Action? fail)
    {
        // Runs before the fields change, so that a subclass can drop what is left of an earlier
        // show, as MediationAdapter does with its watching routine.
        ShowRewardedVideoInitialized();
        (AdFor, CompleteCallBack, FailCallBack, mAwaitsOutcome) = (placement, complete, fail, true);
        if (!AdAvailable(placement))
        {
            // A show without an ad is settled too: the caller's fail callback runs before false is
            // returned.
            OnAdFailed();
            return false;
        }
        // These steps precede the provider's call because it may report from within, as
        // NativeAdsAdapter does when it has no ad.
        ShowRewardedVideoBeforeShow();
        OnAdStarted();
        ShowAdGuard();
        ShowRewardedVideoInternal();
        return true;
    }

    public virtual void OnAdStarted()
    {
        PlayerStateManager.LastPausedReason = PlayerStatePauseReason.Ad;
        SoundManager.DisableSound();
        if (PauseGameOnShow)
            TimeManager.TimeScalePause();
    }

    /// <summary>
    /// Ends the silence and the pause only; the show still waits for its success or failure.
    /// </summary>
    public virtual void OnAdClosed()
    {
        TimeManager.TimeScaleResume();
        SoundManager.RestoreSound();
    }

    public virtual void OnAdFailed()
    {
        if (EndShow())
            FailCallBack?.Invoke();
    }

    public virtual void OnAdSuccess()
    {
        if (!EndShow())
            return;
        // The bookkeeping comes before the callback, which may start another show and so overwrite
        // AdFor.
        AddDailyWatched(AdFor, TimeManager.Time);
        PlayerStateManager.State.AdsViewed++;
        AnalyticsManager.OnAdview(AnalyticsEventName, AdFor, ProviderName);
        CompleteCallBack?.Invoke();
    }

    /// <summary>At most once a minute for each provider and placement.</summary>
    public void SendNoFill(AdPlacement placement)
    {
        if (AdsManager.AnalyticsEventExclusion)
            return;
        var key = $"{ProviderName}{placement}";
        // After an event at 12:00:00, a call at 12:00:59 is dropped and one at 12:01:00 goes out.
        // A stored 0 decodes to the year 1, so it holds nothing back.
        if (Clock.UtcNow - DateTime.FromBinary(PrefsUtil.GetLong(key)) < mNoFillInterval)
            return;
        PrefsUtil.SetLong(key, Clock.UtcNow.ToBinary());
        AnalyticsManager.OnAdNotAvailable(placement, ProviderName);
    }

    protected abstract bool AdAvailableInternal(AdPlacement placement);

    protected abstract void ShowRewardedVideoInternal();

    protected virtual void BindEvents() { }

    protected virtual void OnInitializeComplete() { }

    /// <summary>At the very start of a show.</summary>
    protected virtual void ShowRewardedVideoInitialized() { }

    protected virtual void ShowRewardedVideoBeforeShow() { }

    protected virtual void ShowAdGuard() => AdsManager.ShowAdsGuard(this);

    protected virtual void HideAdGuard() => AdsManager.HideAdsGuard();

    protected virtual void AddDailyWatched(AdPlacement placement, long watchedAt) =>
        DailyLimitReached.Value = DailyLimitReachedInternal;

    /// <summary>The guard and the provider may both report on one show; only the first to do so is heard.</summary>
    private bool EndShow()
    {
        if (!mAwaitsOutcome)
            return false;
        // Cleared before the guard goes and the callback runs, so a show begun inside the callback
        // keeps its own flag.
        mAwaitsOutcome = false;
        HideAdGuard();
        return true;
    }
}

/*
 * Runs a popup that starts or extends one timed boost. OnActivate follows the countdowns, whose
 * ticks store values and set two queue flags; OnFrame then refreshes the layout or just the texts,
 * so several ticks in a frame cost one refresh. ChooseOffer picks a single group of buttons and
 * ShowOffer displays it. The free, gem and video paths all meet in StartBoost, which adds the
 * time. Subclasses supply the boost, its limit and the length of one activation, and can switch on
 * the free and gem offers.
 */
namespace Verdanta.UI;

/// <summary>
/// The member names are sent with the analytics event, so renaming one changes the reported value.
/// </summary>
public enum ActivatedViaBoost
{
    Free,
    Gems,
    Ads,
}

/// <summary>Shows what a timed boost gives and how much of it is left, and offers the one way to start it that is open now.</summary>
public abstract partial class BaseBoostActivationPopup : BasePopup
{
    public Node[] ActiveContainers = [];
    public Node[] AdAvailableContainers = [];
    public Node[] AdNotAvailableContainers = [];
    public Node[] BoostLimitReachedContainers = [];
    public Node[] ActivateWithGemsContainers = [];
    public Node[] ActivateForFreeContainers = [];
    public Node ActivateButtonText = null!;
    public Node ExtendButtonText = null!;
    public Node FreeCoolDownTimerTextContainer = null!;
    public Label GemCostLabel = null!;
    public Label FreeCoolDownTimerText = null!;
    public Label TextActiveMultiplier = null!;
    public Label TextActiveTimeLeft = null!;
    public Label TextBoostTimer = null!;
    public Label TextBoostTimeLeft = null!;
    public Label TextMaxBoostTime = null!;
    public Label TextActivateFree = null!;
    public Label TextDescription = null!;
    public Label[] TextBoostMultiplier = [];
    public Image ImageActiveSessionsProgress = null!;
    public Image ImageBoostMaxProgress = null!;

    private double BoostTimeLeft;
    private bool QueueRefreshTextElementsOnNextFrame;
    /// <summary>
    /// The effect that the labels were last set up for; a different one makes
    /// RefreshTextElementsInternal set them up again.
    /// </summary>
    private double? MultiplierValue;

    public abstract BoostTypes BoostType { get; }
    public abstract float BoostMaxTimeLimit { get; }
    public abstract float RewardSeconds { get; }
    public virtual bool AllowDroneOnActivation => true;
    public virtual bool CanUseGemsToActivate => ActivateWithGemsContainers.Length > 0 && GemCostToActivate > 0;
    public virtual int GemCostToActivate => 0;
    public virtual bool AllowFree => false;
    public virtual bool AllowFreeAdsOnly => false;
    public virtual long AllowFreeCoolDownTime => 0;
    public virtual bool FirstActivationFreeEnabled => false;

    /// <summary>
    /// Null until the first tick; till then the layout leaves the start and extend labels as they
    /// are.
    /// </summary>
    protected bool? IsBoostActive { get; private set; }
    protected bool QueueRefreshLayoutOnNextFrame { get; set; }
    protected AnalyticsManager AnalyticsManager { get; private set; } = null!;
    protected AchievementManager AchievementManager { get; private set; } = null!;
    protected GrowLocationState Location => PlayerStateManager.CurrentLocationState;
    protected DefaultSettings Defaults => GameScene.CurrentLocationSetting.Defaults;
    protected BoostState BoostState => Location.GetBoost(BoostType);

    [Inject]
    public void Construct(
        AnalyticsManager analyticsManager,
        AchievementManager achievementManager,
        ItemDecorationManager itemDecorationManager
    ) =>
        (AnalyticsManager, AchievementManager, mItemDecorationManager) = (
            analyticsManager,
            achievementManager,
            itemDecorationManager
        );

    public virtual void OnActivateFreeClicked()
    {
        ResetFreeCoolDownTimer();
        StartBoost(ActivatedViaBoost.Free);
        ManualHide();
    }

    public void ActivateWithGemsClick()
    {
        // Nothing is started or reported unless the gems are spent; a refusal leaves the popup
        // open.
        if (!TrySpendGems(GemCostToActivate))
            return;
        AnalyticsManager.SendEvent(
            "Boost Activated Gems",
            new() { ["BoostType"] = $"{BoostType}", ["GemCost"] = GemCostToActivate }
        );
        StartBoost(ActivatedViaBoost.Gems);
        ManualHide();
    }

    protected override void OnActivate()
    {
        Tweens.Kill(FlickerId);
        // The countdowns are followed before anything is drawn, because a first tick comes at once
        // and supplies the time and flags that the refreshes read.
        Follow(BoostState.TimeLeftReactive, OnBoostTimeLeftChanged);
        if (AllowFree)
            Follow(BoostState.FreeCoolDownTimeLeft, OnFreeCoolDownTimerChanged);
        ShowBanners();
        FollowDecoration();
        SetupTextElements();
        // Not left to the next frame, which would show the offer of the last showing for a moment.
        RefreshLayoutInternal();
        RefreshTextElementsInternal();
    }

    protected override void OnFrame()
    {
        // Layout goes before texts: it queues a text refresh, which is then done in the same
        // frame.
        if (QueueRefreshLayoutOnNextFrame)
        {
            QueueRefreshLayoutOnNextFrame = false;
            RefreshLayoutInternal();
        }
        if (QueueRefreshTextElementsOnNextFrame)
        {
            QueueRefreshTextElementsOnNextFrame = false;
            RefreshTextElementsInternal();
        }
    }

    protected virtual void RefreshLayoutInternal()
    {
        if (!AllowFree)
            FreeCoolDownTimerTextContainer.SetActive(false);
        var offer = ChooseOffer();
        ShowOffer(offer);
        // Compared by reference, which works because ChooseOffer returns the field's own array.
        var isOnTheHouse = offer == ActivateForFreeContainers && FirstActivationFreeEnabled;
        TextActivateFree.SetActiveOptimized(isOnTheHouse);
        TextDescription.SetActiveOptimized(!isOnTheHouse);
        if (IsBoostActive is { } isActive)
        {
            new[] { ActivateButtonText, TextBoostTimer }.SetActiveOptimized(!isActive);
            new[] { ExtendButtonText, TextBoostTimeLeft, TextMaxBoostTime }.SetActiveOptimized(isActive);
        }
        RefreshItemDecorationBoostLayout();
        QueueRefreshTextElementsOnNextFrame = true;
    }

    protected virtual void RefreshTextElementsInternal()
    {
        if (BoostTimeLeft > 0)
        {
            TextBoostTimeLeft.SetLocalText(WholeSeconds(BoostTimeLeft).ToReadableHoursMaxString());
            // Nested, because the popup's own "time", given to all its labels, is the length of one activation.
            var limit = LocalizedTextParameters
                .Create("[#Popups.Lights.MaxTime]")
                .SetParameter("time", WholeSeconds(BoostMaxTimeLimit).ToReadableString());
            TextMaxBoostTime.SetLocalText(LocalizedTextParameters.Create("{limit}").SetParameter("limit", limit));
        }
        RefreshItemTexts();
        // The boost's own effect and the decoration's are summed, and the time shown is the longer
        // of the two: 600 seconds of boost against 900 of decoration reads as 900.
        var booster = Location.ActiveBoostWithMultiplyer(BoostState);
        var effect = booster.BoosterEffect + ItemEffect;
        TextActiveMultiplier.SetLocalText(BoostMultiplier.Text(BoostMultiplier.Of(booster.BoosterType, effect)));
        TextActiveTimeLeft.SetLocalText(
            WholeSeconds(Math.Max(BoostTimeLeft, ItemBoostTimeLeft)).ToReadableHoursMaxString()
        );
        // Catches a decoration's boost that starts or ends while the popup is open, since either
        // changes the sum.
        if (MultiplierValue != effect)
            SetupTextElements();
    }

    protected virtual void HidePopup() => ManualHide();

    /// <summary>Everything that goes with an activation, apart from the boost itself.</summary>
    protected virtual void PlayBoostActivationSound(ActivatedViaBoost via)
    {
        if (AllowDroneOnActivation)
            GameScene.ControllerSettings.DoopersController.ShowDefaultDrone();
        AnalyticsManager.SendEvent($"{BoostType} Activated", new() { ["ActivatedVia"] = $"{via}" });
    }

    /// <summary>
    /// Rounds up, so 0.2 seconds still reads as one second and a countdown reads as zero only at
    /// its end.
    /// </summary>
    protected static TimeSpan WholeSeconds(double seconds) => TimeSpan.FromSeconds(seconds.CeilToInt());

    /// <summary>Hears a countdown at once, and then once a second until the popup hides.</summary>
    protected void Follow(Observable<double> seconds, Action<double> onChanged) =>
        seconds.SampleAsTimer().Subscribe(onChanged).WhileActive(this);

    /// <summary>
    /// The order of the tests matters: a boost without room for a whole activation is refused
    /// before any offer, and a free first start outranks the cool-down. With a limit of 8 hours and
    /// activations of 2, exactly 6 hours left still allows one more, while a second over 6 does
    /// not.
    /// </summary>
    private Node[] ChooseOffer()
    {
        if (BoostState.TimeLeft() + RewardSeconds > BoostMaxTimeLimit)
            return BoostLimitReachedContainers;
        if (FirstActivationFreeEnabled)
            return ActivateForFreeContainers;
        // Under one second counts as run down. AllowFreeAdsOnly turns the free start into the
        // video offer; while the timer runs, gems come first if they can be used.
        if (AllowFree && BoostState.FreeCoolDownTimeLeft.Value < 1)
            return AllowFreeAdsOnly ? AdOffer() : ActivateForFreeContainers;
        return CanUseGemsToActivate ? ActivateWithGemsContainers : AdOffer();
    }

    /// <summary>
    /// Expects one of the five arrays themselves; a copy would match none of them and hide every
    /// offer.
    /// </summary>
    private void ShowOffer(Node[] chosen)
    {
        GemCostLabel.SetLocalText($"{GemCostToActivate}");
        Node[][] offers =
        [
            AdAvailableContainers,
            AdNotAvailableContainers,
            ActivateWithGemsContainers,
            BoostLimitReachedContainers,
            ActivateForFreeContainers,
        ];
        foreach (var offer in offers)
            offer.SetActiveOptimized(offer == chosen);
    }

    private void StartBoost(ActivatedViaBoost via)
    {
        PlayBoostActivationSound(via);
        Location.AddBoostTime(BoostType);
    }

    /// <summary>
    /// Adds to what is left instead of replacing it: 0.5 seconds left and 3600 allowed make 3600.5.
    /// </summary>
    private void ResetFreeCoolDownTimer()
    {
        if (AllowFree)
            BoostState.FreeCoolDownTimeLeft.Value += AllowFreeCoolDownTime;
    }

    private void OnBoostTimeLeftChanged(double seconds)
    {
        // Running down also makes room for another activation, which changes the offer.
        if (BoostTimeLeft + RewardSeconds > BoostMaxTimeLimit != seconds + RewardSeconds > BoostMaxTimeLimit)
            QueueRefreshLayoutOnNextFrame = true;
        // Stored only after the comparison above, which needs the time of the tick before.
        BoostTimeLeft = seconds;
        IsBoostActive = QueueRefresh(IsBoostActive, seconds);
        ActiveContainers.SetActiveOptimized(seconds > 0);
        // Counts a started activation as a whole one: with 7200 seconds each and a limit of 28800,
        // 8000 seconds left round up to two activations, or 0.5 of the bar, while the other image
        // shows 8000 / 28800, about 0.28.
        ImageActiveSessionsProgress.Fill = (float)
            Math.Min(1, Math.Ceiling(seconds / RewardSeconds) * RewardSeconds / BoostMaxTimeLimit);
        ImageBoostMaxProgress.Fill = (float)Math.Min(1, seconds / BoostMaxTimeLimit);
    }

    private void OnFreeCoolDownTimerChanged(double seconds)
    {
        FreeCoolDownTimerText.SetLocalText(WholeSeconds(seconds).ToReadableString());
        FreeCoolDownTimerTextContainer.SetActive(seconds > 0);
        // At zero the free offer may open, so the layout is chosen again.
        QueueRefreshLayoutOnNextFrame |= seconds <= 0;
    }

    /// <summary>A countdown that starts or ends changes the layout, and any other tick only the texts.</summary>
    /// <returns>Whether it is running now.</returns>
    private bool QueueRefresh(bool? wasRunning, double seconds)
    {
        // Null differs from both outcomes, so a first tick queues the layout too.
        QueueRefreshLayoutOnNextFrame |= wasRunning != seconds > 0;
        QueueRefreshTextElementsOnNextFrame = true;
        return seconds > 0;
    }

    private void SetupTextElements()
    {
        var booster = Location.ActiveBoostWithMultiplyer(BoostState);
        var effect = booster.BoosterEffect + ItemEffect;
        // Production time is shown as its inverse: an effect of 0.5 reads as 2.
        var shown = booster.BoosterType == BoosterTypes.ProductionTime ? 1 / effect : effect;
        var time = WholeSeconds(RewardSeconds).ToDigitalString();
        MultiplierValue = effect;
        TextBoostTimer.SetLocalText(time);
        TextBoostMultiplier.SetLocalText(BoostMultiplier.Text(shown));
        SetDynamicTextParameter("effect", Booster.Format(shown));
        SetDynamicTextParameter("multiplier", booster.ToReadable());
        SetDynamicTextParameter("time", time);
        RefreshDynamicTextElements();
    }
}

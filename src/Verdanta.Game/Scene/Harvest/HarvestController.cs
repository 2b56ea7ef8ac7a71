/*
 * Drives the harvest from the truck's arrival to the loading of the prestige scene. OnFirstFrame
 * places the truck by the state of the market and then listens for changes, and a market that
 * opens later sends the truck in through DOUnlockMarketAnimation. A tap on the loaded truck opens
 * the harvest popup, whose offers come back to Harvest_Clicked to start the swiping; CheckHarvest
 * ends it, drives the truck out and fades to GoToMarket. The highlight shows only while
 * HasHarvestEnabled and ShouldHighlight are both true, and the setters of both lead to
 * CheckHighlight. Construct has to run before any of this.
 */
using static Verdanta.Scene.HarvestVehicle;

namespace Verdanta.Scene;

/// <summary>
/// Tells a harvest as the story of a truck: it comes when the market opens, is loaded by swiping, leaves for the prestige
/// scene, which makes the harvest, and returns to the next game scene with the cash.
/// </summary>
public sealed partial class HarvestController : BaseComponent, IInteractable, IInjectable
{
    /// <summary>
    /// Tweens are killed by these two IDs, so they must differ: with a shared one, each change of
    /// the highlight's opacity would also stop the pulse of its scale.
    /// </summary>
    private const string PulseID = "Harvest-Clickable";
    private const string HighlightID = "HarvestHighlight";
    /// <summary>
    /// Length of each phase of the highlight, so it is on for 20 seconds and then off for 20.
    /// </summary>
    private const float HighlightSeconds = 20;
    /// <summary>
    /// In unscaled seconds. A longer frame adds nothing at all to the time since the harvest.
    /// </summary>
    private const float LongestCountedFrame = 1;
    private const double InfoSeconds = 3;

    public HarvestUISettings UISettings = new();

    /// <summary>What is shown while the plots are swiped.</summary>
    public Node SwipingContainer = null!;
    public ScreenshotShareButton ShareButton = null!;

    /// <summary>For a vehicle without markers of its own.</summary>
    public Vector2 TruckComePosition = Camera.FromDesign(2545, 1058);
    /// <summary>
    /// All three positions share the height 1058, so the drive is level: 1000 design units from the
    /// first to this one, and 2200 more to the last.
    /// </summary>
    public Vector2 TruckAvailablePosition = Camera.FromDesign(1545, 1058);
    public Vector2 TruckGonePosition = Camera.FromDesign(-655, 1058);

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private AchievementManager mAchievementManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private LocationManager mLocationManager = null!;
    private DestinationEventManager mEvents = null!;
    private StageManager mStageManager = null!;
    private SoundManager mSoundManager = null!;
    private DiContainer mDiContainer = null!;
    private GameScene mGameScene = null!;
    /// <summary>
    /// Only a cache for Vehicle, which looks the background up again once this one no longer
    /// exists.
    /// </summary>
    private GameBackground? mBackground;
    private Tween? mArrival;
    private bool mHasHarvestEnabled;
    private bool mHasVisibleHighlight;
    /// <summary>
    /// Starts true so that the first CheckHighlight, which wants it hidden, sees a difference and
    /// really fades the highlight out.
    /// </summary>
    private bool mHighlightVisible = true;
    private float mTimePassed;

    public bool Interactable { get; set; } = true;
    public bool DisableUIWhenClicked => false;
    public Subject<Unit> ClickedEvent => field ??= new();

    /// <summary>The truck has left for market; the scene is about to end.</summary>
    public bool IsTruckMoving { get; private set; }

    /// <summary>The loaded truck waits at its stand.</summary>
    public bool HasHarvestEnabled
    {
        get => mHasHarvestEnabled;
        private set
        {
            // Checked at once, so a harvest that is no longer on offer loses its highlight without
            // waiting for the next phase.
            mHasHarvestEnabled = value;
            CheckHighlight();
        }
    }

    /// <summary>
    /// Read this anew each time rather than keeping the vehicle, since a replaced background brings
    /// a different one.
    /// </summary>
    public HarvestVehicle Vehicle =>
        (mBackground.Exists() ? mBackground : mBackground = Controllers.GameSkinManager.CurrentBackground!).Vehicle;

    /// <summary>Nothing has the player's attention, so a popup may open by itself.</summary>
    public bool CanShowPopup =>
        mGameScene.GameInterface.Value == GameInterfaceType.Gameplay
        && !IsTruckMoving
        && !UISettings.Slide.Node.IsActive
        && !Narrator.IsActive
        && !Controllers.PopupManager.IsVisible;

    private GameSceneControllers Controllers => mGameScene.ControllerSettings;
    private NarrativeController Narrator => mGameScene.LayoutReferences.NarrativeController;
    private GrowLocationState Location => mPlayerStateManager.CurrentLocationState;

    private bool ShouldHighlight
    {
        get => mHasVisibleHighlight;
        set
        {
            mHasVisibleHighlight = value;
            CheckHighlight();
        }
    }

    private bool HighlightVisibility
    {
        get => mHighlightVisible;
        set
        {
            mHighlightVisible = value;
            // A fade still running would work against the new one. Showing always starts from
            // opacity 0, while hiding goes on from whatever opacity has been reached.
            Tweens.Kill(HighlightID);
            if (value)
            {
                Vehicle.TruckAnimator.SetTrigger("Idle");
                Vehicle.HighlightOpacityContainer.SetOpacity = 0;
            }
            Vehicle.HighlightOpacityContainer.DOOpacity(value ? 1 : 0, 0.2f).WithId(HighlightID);
        }
    }

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        AchievementManager achievementManager,
        AnalyticsManager analyticsManager,
        LocationManager locationManager,
        DestinationEventManager events,
        StageManager stageManager,
        SoundManager soundManager,
        DiContainer diContainer,
        GameScene gameScene
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mAchievementManager = achievementManager;
        mAnalyticsManager = analyticsManager;
        mLocationManager = locationManager;
        mEvents = events;
        mStageManager = stageManager;
        mSoundManager = soundManager;
        mDiContainer = diContainer;
        mGameScene = gameScene;
    }

    public void Interact(InputStates inputState, GameInterfaceType gameplayMode) { }

    /// <summary>A tap on the truck or on the HUD's harvest button.</summary>
    public void Clicked(GameInterfaceType gameplayMode)
    {
        if (gameplayMode != GameInterfaceType.Gameplay || IsAnimatingHarvestCollect)
            return;
        // A loaded truck opens the harvest popup. Otherwise the tap explains when the market
        // opens, but only if the vehicle stands still and the location allows it; a tap on a truck
        // driving in does nothing.
        if (HasHarvestEnabled)
            Controllers.PopupManager.ShowAccumulatedSeed();
        else if (!Vehicle.IsMoving && mGameSettingsManager.CurrentLocationDefaults.HarvestAllowTriggerBeforeUnlock)
            StartRoutine(TellWhenTheMarketOpens());
    }

    /// <summary>Starts the swiping, from which the only way out is the harvest.</summary>
    public void Harvest_Clicked()
    {
        mSoundManager.TriggerEvent("OnHarvestStarted");
        // Turned off before the swiping, so further taps no longer open the popup and the
        // highlight goes out.
        HasHarvestEnabled = false;
        Controllers.PopupManager.SwitchInterfaceBeneath(GameInterfaceType.Harvesting);
        // Noted before any plot is swiped, so it holds the rate at which the season ended.
        Location.ProfitPerSecondLastHarvest = Location.ProfitPerSecond;
        StartRoutine(BeginSwiping());
    }

    /// <summary>Sends the truck to market once every plot is empty.</summary>
    public void CheckHarvest()
    {
        // Locked plots do not count. With six plots of which four are unlocked, the truck waits
        // until those four are complete. The first test lets this be called again during the drive
        // without starting a second one.
        if (IsTruckMoving || mGameScene.Plots.Any(plot => plot is { IsUnlocked: true, HarvestComplete: false }))
            return;
        IsTruckMoving = true;
        // The hint fades for 0.3 seconds and the sequence waits as long, so the truck sets off
        // only when the hint is gone. Change both numbers together.
        SwipeHint.FadeTo(0, 0.3);
        Tween
            .Sequence()
            .Wait(0.3)
            .Append(Vehicle.DOMoveOut())
            .OnComplete(() => Controllers.FadeBlackComponent.Show(GoToMarket))
            .OwnedBy(Node);
    }

    /// <summary>Puts the truck where the state of the market says, without a drive.</summary>
    public void Refresh()
    {
        SwipingContainer.SetActive(false);
        ShareButton.Node.SetActive(false);
        if (Location.MarketAvailable.Value)
            UnlockMarket();
        else
            LockMarket();
    }

    /// <summary>
    /// The state in which the truck can be harvested, reached directly from Refresh or at the end
    /// of the drive in.
    /// </summary>
    public void UnlockMarket()
    {
        HasHarvestEnabled = true;
        ResetHighlightAnimation();
        DOClickableAnimation();
        Vehicle.LoadedState = LoadedStates.Weed;
        Vehicle.SetPosition(Positions.Available);
    }

    /// <summary>
    /// Also the first step of the drive in, which needs an empty truck at its start and no harvest
    /// on offer until it arrives.
    /// </summary>
    public void LockMarket()
    {
        HasHarvestEnabled = false;
        Vehicle.LoadedState = LoadedStates.Empty;
        Vehicle.SetPosition(Positions.Start);
    }

    public void OnMarketStatusChanged(bool available)
    {
        // A market reported open while the truck already stands loaded, as after Refresh, starts
        // no second arrival. The vehicle's market sign is updated in every case.
        if (available && !HasHarvestEnabled)
        {
            if (mLocationManager.IsVisitingEvent)
            {
                mSoundManager.TriggerEvent("OnEventCashInAvailable");
                Narrator.Trigger("first_event_truck_unlock");
            }
            if (Location.Season == 0)
                this.Wait(
                    Narrator.CheckTriggerForFirstRenovationAvailable,
                    mGameScene.GameSettingsManager.DefaultLocationDefaults.NarrationDelay
                );
            DOUnlockMarketAnimation();
        }
        Vehicle.ShowMarketStatus(available);
    }

    public void DOUnlockMarketAnimation()
    {
        LockMarket();
        // A drive still under way is stopped first, so that only one tween moves the truck and
        // calls UnlockMarket.
        mArrival?.Kill();
        mArrival = Vehicle.DOMoveIn().OnComplete(UnlockMarket).OwnedBy(Node);
        mEvents.ShowEventHarvestPopup();
    }

    public void DOClickableAnimation()
    {
        // Removes the earlier pulse, so repeated calls do not stack. The scale goes from 1 to 0.9
        // in 0.6 seconds and back in the same time, 1.2 seconds for a full beat.
        Tweens.Kill(PulseID);
        Tween
            .Progress(share => Vehicle.Highlight.Scaled(float.Lerp(1, 0.9f, share)), 0.6)
            .Loops(kind: LoopKind.Yoyo)
            .WithId(PulseID)
            .OwnedBy(Node);
    }

    /// <summary>Makes the highlight come on with the next frame.</summary>
    public void ResetHighlightAnimation()
    {
        ShouldHighlight = false;
        // OnFrame asks for more than 20 seconds, so with exactly 20 on the clock any positive
        // frame time tips it over and turns ShouldHighlight from false to true.
        mTimePassed = HighlightSeconds;
    }

    protected override void OnFirstFrame()
    {
        // Has to come before the subscription: it sets HasHarvestEnabled for a market that is
        // already open, and without that the truck would drive in again.
        Refresh();
        Location.MarketAvailable.Subscribe(OnMarketStatusChanged).WhileAlive(this);
    }

    protected override void OnFrame()
    {
        mTimePassed += Clock.Delta;
        if (mTimePassed > HighlightSeconds)
            (ShouldHighlight, mTimePassed) = (!ShouldHighlight, 0);
        // A frame of 0.016 seconds counts, while one of 30 seconds, as after a long stall, is
        // dropped whole. The test uses unscaled time, but the time added is scaled.
        if (mPlayerStateManager.IsStateLoaded && Clock.UnscaledDelta <= LongestCountedFrame)
            Location.GameTimeSinceHarvest += Clock.Delta;
    }

    // The player may travel before the cash has flown.
    protected override void OnTeardown() => mPlayerStateManager.ReleaseCashDisplayLock();

    private void CheckHighlight()
    {
        var isWanted = HasHarvestEnabled && ShouldHighlight;
        // Written only on a change, because the setter restarts the fade each time.
        if (isWanted != HighlightVisibility)
            HighlightVisibility = isWanted;
    }

    // Once the player has read when the market opens, the lesson's message makes way for the popup, and comes back a
    // moment after it has gone.
    private IEnumerator<WaitFor> TellWhenTheMarketOpens()
    {
        var popup = Controllers.PopupManager.HarvestInfoPopup;
        popup.Show();
        yield return WaitFor.Seconds(InfoSeconds);
        // Lasts until the routine ends, so the message stays away while the popup is open and for
        // three seconds more. If the popup was closed during the first wait, only those last three
        // seconds remain.
        using var away = Controllers.TutorialManager.KeepMessageAway();
        while (popup.Node.IsActiveInTree)
            yield return WaitFor.Frame;
        yield return WaitFor.Seconds(InfoSeconds);
    }

    private IEnumerator<WaitFor> BeginSwiping()
    {
        SwipingContainer.SetActive(true);
        yield return WaitFor.Seconds(0.4);
        mGameScene.CaptureController.CaptureScreen(
            picture =>
            {
                // The button is shown only once it has its picture, so it cannot be pressed
                // without one.
                ShareButton.Setup(picture, forceShow: false, clickCallBack: null);
                ShareButton.Node.SetActive(true);
            },
            [SwipingContainer]
        );
    }

    private void GoToMarket()
    {
        // Stops what still runs in this scene, such as the pulse, before the next scene is loaded.
        Tweens.KillAll();
        mStageManager.LoadPrestigeScene(PrestigeScene.BucketAction.Prestige, new PrestigeScene.PrestigeBucket());
    }
}

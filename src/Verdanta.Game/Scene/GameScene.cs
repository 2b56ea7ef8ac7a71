/*
 * Starts the scene and runs its frames. OnInit publishes the instance, OnActivate creates the
 * plots, prepares the managers and lifts the curtain, and the first frame announces that the scene
 * is loaded. After that OnFrame handles the back button and passes touches to the farm as long as
 * nothing lies over it.
 */
namespace Verdanta.Scene;

/// <summary>
/// The root of the scene in which a location is played. It is activated before anything else in the scene, though
/// after everything has been injected and initialised.
/// </summary>
[Scene("Game")]
public sealed partial class GameScene : GameInterfaceController
{
    private GameEventManager mGameEventManager = null!;
    private DiContainer mDiContainer = null!;
    private DailyRewardManager? mDailyRewardManager;
    private CaptureController? mCaptureController;
    private ReactiveBool? mTouchReleased;

    /// <summary>
    /// Set in OnInit, so code that may run earlier has to expect null.
    /// </summary>
    public static GameScene? Instance => PerGame<GameScene>.Value;

    public override bool AllowDataSaveOnPaused => true;

    public GameSceneControllers ControllerSettings { get; } = new();
    public GameLayoutReferences LayoutReferences => Node.Get<GameLayoutReferences>()!;
    /// <summary>
    /// Created on first use and then kept; OnActivate is what normally triggers it.
    /// </summary>
    public DailyRewardManager DailyRewardManager =>
        mDailyRewardManager ??= mDiContainer.InstantiateComponent<DailyRewardManager>(Node);
    public CaptureController CaptureController =>
        mCaptureController ??= mDiContainer.InstantiateTemplateResourceForComponent<CaptureController>(
            CaptureController.TemplatePath
        );

    /// <summary>The last frame in which the farm took touches had none.</summary>
    public ReactiveBool TouchReleased => mTouchReleased ??= new(true);

    /// <summary>
    /// Read anew in each frame. The harvest controller blocks touches while the truck brings the
    /// cash.
    /// </summary>
    private bool TakesTouches =>
        !Popups.IsVisible && !Menu.IsVisible && !ControllerSettings.HarvestController.DontAllowInteraction;
    private GamePopupManager Popups => ControllerSettings.PopupManager;

    [Inject]
    public void Construct(GameEventManager gameEventManager, DiContainer diContainer)
    {
        mGameEventManager = gameEventManager;
        mDiContainer = diContainer;
    }

    /// <summary>When it is not, tells the player so.</summary>
    public bool IsConnectedToInternet()
    {
        // The check has a visible effect, so it belongs in answer to something the player does and
        // not in a loop.
        if (!PlayerStateManager.IsConnectedToInternet)
            Popups.ShowMustBeOnline();
        return PlayerStateManager.IsConnectedToInternet;
    }

    public void ShowLevelUpToast(Picture? icon, LocalizedTextParameters message) =>
        ToastManager.Instance?.CreateToast(icon, message);

    /// <summary>The jar store's unlocking has no show of its own.</summary>
    public void DOUnlockJarStore() { }

    public void DOUnlockJarsButton() => LayoutReferences.CropsButton.SetActive(true);

    public void DOLockJarsButton() => LayoutReferences.CropsButton.SetActive(false);

    protected override void OnInit() => PerGame<GameScene>.Value = this;

    protected override void OnActivate()
    {
        base.OnActivate();
        PlayerStateManager.CoinsCollectedInLastMusicBoost = PlayerStateManager.CoinsCollectedInLastTurntableBoost = 0;
        // Must come before the curtain is raised, because the return from a harvest goes through
        // the plots and holds back their signs.
        CreatePlots();
        Popups.Initialize();
        Menu.Initialize();
        ControllerSettings.TutorialManager.Initialize();
        InitializeGameInterfaces();
        LayoutReferences.CropsButton.SetActive(CurrentLocationState.JarCropsCollectionUnlocked);
        RaiseCurtain();
        GrowGoalManager.Instance?.CheckToShowGrowGoal();
        StartRoutine(CheckFacebookConnected());
        DailyRewardManager.Initialize();
        MeetFriends();
        PlayerStateManager.PlayerStateSaveManager.OnEvent(SaveMajorEvents.LocationOpened);
        SubscribeForConflictStates();
    }

    protected override void OnFirstFrame() => mGameEventManager.Trigger_GameSceneLoaded();

    protected override void OnPause(bool isPaused)
    {
        // Coming back from a pause prepares the daily reward again, as activation did.
        if (!isPaused)
            DailyRewardManager.Initialize();
    }

    protected override void OnFrame()
    {
        // Handled before the touch check, so the back button also works over popups and the shop.
        if (Input.Current.BackPressed)
            GoBack();
        // While touches are not taken, the value stays as it was in the last frame that took them.
        if (TakesTouches)
            TouchReleased.Value = !ControllerSettings.TouchController.OnTouched(GameInterface.Value);
    }

    private void RaiseCurtain()
    {
        // The harvest's return lifts the black by itself, so the plain fade is for other arrivals.
        // Without harvest information, a prestige falls through to the second test.
        if (PrestigeScene.DidPrestige && PrestigeScene.HarvestInformation is { } harvest)
            ControllerSettings.HarvestController.DOGetBackFromMarketAnimation(harvest);
        else if (FadeBlackComponent.FadeInGameScene)
            ControllerSettings.FadeBlackComponent.ShowInstant().Hide();
        // The flags are static and outlive the scene, so leaving them set would repeat the show at
        // the next load. HasHarvestedThisSession stays true, since the harvest information has
        // been stored by then.
        PrestigeScene.DidPrestige = FadeBlackComponent.FadeInGameScene = false;
    }

    /// <summary>
    /// Closes what lies on top: a popup first, then the shop, and with neither open it asks about
    /// quitting. A visible popup that may not be closed uses up the press, and nothing happens.
    /// </summary>
    private void GoBack()
    {
        if (Popups.LastVisiblePopup is { IsAllowedClose: true } popup)
            popup.ManualHide();
        else if (!Popups.IsVisible && Menu.IsVisible)
            LeaveMenu();
        else if (!Popups.IsVisible)
            Popups.QuitGamePopup.Show();
    }

    // While the hand waits for a tap in the shop, the way back in is disabled.
    private void LeaveMenu()
    {
        if (!LayoutReferences.NarrativeController.IsActive)
            ToggleMenu();
    }
}

/// <summary>The base of the scene's elements: plots, plants, drops, the menu and the toasts.</summary>
public abstract class BaseGameSceneComponent : BaseComponent;

public sealed class GameSceneInstaller : SceneInstaller<GameScene>;

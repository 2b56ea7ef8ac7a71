namespace Verdanta.Tutorial;

/// <summary>
/// Leads a new player through the first steps, and lends its pointing hand to whoever has something to show. Each value
/// of the saved step hides what is not needed yet, and runs one routine that shows its slide and waits for the player.
/// </summary>
public sealed partial class TutorialManager : BaseComponent, IInjectable
{
    private const float StandardWaitTime = 0.5f;

    /// <summary>The root of the overlay.</summary>
    public Node MainContainer = null!;

    /// <summary>Holds the skip button.</summary>
    public Node BottomLeftContainer = null!;
    public Node? SkipTutorialButtonTemplate;

    private GameScene mGameScene = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private SoundManager mSoundManager = null!;
    private LocalizationManager mLocalizationManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private NotificationManager mNotificationManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private DiContainer mDiContainer = null!;
    private LocationManager mLocationManager = null!;
    private AssetResources mAssetResources = null!;
    private DependencyManager mDependencyManager = null!;
    private SkipTutorialButtonController? SkipTutorialButton;
    private Routine? mStepRoutine;

    /// <summary>The placeholders of the messages. The last one in a step's message is that step's target.</summary>
    public Dictionary<string, object> TutorialElements { get; private set; } = [];

    public NarrativeController NarrativeController => Layout.NarrativeController;
    public MenuManager MenuManager => Controllers.MenuManager;
    public bool IsMusicBoostActive => mPlayerStateManager.CurrentLocationState.GetBoost(BoostTypes.Music).IsActive;

    private PlayerState Farm => mPlayerStateManager.State;
    private TutorialSteps Step => Farm.TutorialStep.Value;
    private GameSceneControllers Controllers => mGameScene.ControllerSettings;
    private GameLayoutReferences Layout => mGameScene.LayoutReferences;
    private GamePopupManager Popups => Controllers.PopupManager;

    [Inject]
    public void Construct(
        GameScene gameScene,
        PlayerStateManager playerStateManager,
        SoundManager soundManager,
        LocalizationManager localizationManager,
        AnalyticsManager analyticsManager,
        GameSettingsManager gameSettingsManager,
        DiContainer diContainer,
        LocationManager locationManager,
        AssetResources assetResources,
        DependencyManager dependencyManager,
        NotificationManager notificationManager
    )
    {
        mNotificationManager = notificationManager;
        mGameScene = gameScene;
        mPlayerStateManager = playerStateManager;
        mSoundManager = soundManager;
        mLocalizationManager = localizationManager;
        mAnalyticsManager = analyticsManager;
        mGameSettingsManager = gameSettingsManager;
        mDiContainer = diContainer;
        mLocationManager = locationManager;
        mAssetResources = assetResources;
        mDependencyManager = dependencyManager;
    }

    public void Initialize()
    {
        FindControls();
        TutorialElements = mGameSettingsManager.DefaultLocationDefaults.GetTutorialElements();
        // The flag is stored at once and the step only with the next save, so a kill can come between the two.
        if (mPlayerStateManager.StateMeta.TutorialSkipped)
            Farm.TutorialStep.Value = TutorialSteps.Completed;
        Farm.TutorialStep.Subscribe(OnTutorialStepChanged).WhileAlive(this);
        mGameScene.GameInterface.Subscribe(OnGameInterfaceChanged).WhileAlive(this);
        if (Farm.IsTutorialActive)
            StartRoutine(EnableTutorialSkipButton());
    }

    /// <summary>A daily reward was claimed, which ends the one step that asks for it.</summary>
    public void ChangeTutorialStep()
    {
        if (Step == TutorialSteps.Collect_DailyReward)
            GotoNextTutorial();
    }

    public void SkipTutorialClicked() => Popups.SkipTutorialPopup.Show(SkipTutorial, force: true);

    /// <summary>A script that is running already: append its steps in this frame.</summary>
    public CustomTutorial Create()
    {
        var script = mDependencyManager.Create<CustomTutorial>();
        StartRoutine(script.ExecuteAsync());
        return script;
    }

    protected override void OnFrame()
    {
        // A dialogue brings its own Barnaby, whoever holds the hand meanwhile, and under the shop's sheet the message goes
        // without him, its bar shorter beside the words, so that they keep to one line.
        var isInShop = mGameScene.GameInterface.Value == GameInterfaceType.Menu;
        MessageSpeaker.SetActive(!NarrativeController.ContainerMain.IsActive && !isInShop);
        SavingsBar.Node.Wide(isInShop ? ShopSavingsBarWidth : SavingsBarWidth);
        OnGameInterfaceChanged(mGameScene.GameInterface.Value);
    }

    private void GotoNextTutorial()
    {
        if (Farm.IsTutorialActive && !mPlayerStateManager.StateMeta.TutorialSkipped)
            Farm.TutorialStep.Value++;
    }

    private void SkipTutorial()
    {
        mPlayerStateManager.StateMeta.TutorialSkipped = true;
        Farm.TutorialStep.Value = TutorialSteps.Completed;
    }

    private void OnTutorialStepChanged(TutorialSteps step)
    {
        // Left running, it could lock the farm again after a skip, or end a step that is not its own.
        mStepRoutine?.Stop();
        if (mLocationManager.IsVisiting)
            return;
        Log.Info($"The tutorial is at {step}.");
        PreShowTutorialStep(step);
        mStepRoutine = StartRoutine(ShowTutorialStepAsync(step));
        RefreshSkipButton();
        mNotificationManager.SetUserProperties();
    }

    private IEnumerator<WaitFor> ShowTutorialStepAsync(TutorialSteps step)
    {
        HideMessage();
        HideHand();
        if (!mPlayerStateManager.TermsAccepted)
            Popups.TermsOfServicePopup.Show();
        yield return WaitFor.EndOfFrame;
        // A new plant is greeted with a few words, behind which the slide would come and go unseen.
        while (Popups.IsVisible || (Farm.IsTutorialActive && NarrativeController.IsActive))
            yield return WaitFor.Frame;
        yield return WaitFor.EndOfFrame;

        var slide = Array.Find(mAssetResources.TutorialData.Slides, slide => slide.Index == (int)step);
        var (target, text) = UpdateMessage(slide?.Message);
        mGameScene.ShowPlantingButtonShine(slide?.ShowPlantingShine == true);
        if (step is > TutorialSteps.Show_WelcomePopup and < TutorialSteps.Show_Harvest_Toast)
            mAnalyticsManager.OnTutorialStep(step, text);
        if (Begin(step, slide?.PlotIndex ?? 0, target) is { } completion)
            yield return WaitFor.Steps(completion);
    }

    private IEnumerator<WaitFor> EnableTutorialSkipButton()
    {
        yield return WaitFor.EndOfFrame;
        yield return WaitFor.Seconds(StandardWaitTime);
        if (SkipTutorialButtonTemplate is not { } template)
            yield break;
        SkipTutorialButton ??= mDiContainer.InstantiateTemplateForComponent<SkipTutorialButtonController>(
            template,
            BottomLeftContainer
        );
        RefreshSkipButton();
    }

    private void RefreshSkipButton() =>
        SkipTutorialButton?.Node.SetActive(
            mPlayerStateManager.CurrentLocationState.IsTutorialActive && Step > TutorialSteps.Show_WelcomePopup
        );
}

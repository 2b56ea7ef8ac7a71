/*
 * Binds one plot's node to the plot state stored under its index and redraws the signs, bars and
 * panels as that state changes. Construct and Setup have to run before activation, because
 * OnActivate reads the managers and the index. It then subscribes one Show method to each source:
 * unlocking, production, progress, money, music and interface mode. Those subscriptions last while
 * the component is active, and OnDeactivate clears the strain's own. The watering panel shares the
 * same state and is checked again whenever money or unlocking changes.
 */
namespace Verdanta.Scene;

/// <summary>One plot on screen. It shows the current location's plot of the same index, and takes the touches on it.</summary>
public sealed partial class PlotComponent : BaseGameSceneComponent, IInjectable
{
    /// <summary>
    /// No valid index is negative, so this marks a plot that Setup has not reached.
    /// </summary>
    private const int NotSetUp = -1;
    private const double SignsSpringSeconds = 0.35;
    private const double SignsSpringApart = 0.06;

    public Node[] HideWhenHarvest = [];
    public PlotGameplayData GameplayData = new();
    public PlotPlantingData PlantingData = new();
    public Sprite DefaultPlotBackground = null!;

    /// <summary>Thrown when the plot is planted and when its strain reaches a milestone.</summary>
    public Particles Celebration = null!;

    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private GameScene mGameScene = null!;
    private SoundManager mSoundManager = null!;
    private GoalTournamentManager mGoalTournamentManager = null!;
    private RemoteAssetsManager mRemoteAssetsManager = null!;
    private ItemDecorationManager mItemDecorationManager = null!;
    private LocationManager mLocationManager = null!;
    private DiContainer mDiContainer = null!;
    private GrowGoalManager mGrowGoalManager = null!;
    private AchievementManager mAchievementManager = null!;
    /// <summary>
    /// Full size of the progress handle, taken before it is first resized. Each later width is a
    /// share of this one, so rounding and shrinking do not add up.
    /// </summary>
    private Vector2? ProgressHandleDefaultSize;
    private BoxCollider? mTrigger;
    private bool mCanBeUnlocked = true;

    public int Index { get; private set; } = NotSetUp;
    /// <summary>
    /// Searched for on first use and then kept. Inactive nodes are included, so it is found even
    /// while its node is switched off.
    /// </summary>
    public BoxCollider Trigger => mTrigger ??= Node.Find<BoxCollider>(includeInactive: true)!;

    public GrowLocationState CurrentLocationState => mPlayerStateManager.CurrentLocationState;
    public LocationGameSettings CurrentLocationSetting => mGameSettingsManager.CurrentLocationSettings;
    /// <summary>
    /// Looked up on each read, so it follows the current location. It needs an index from Setup.
    /// </summary>
    public PlotState PlotState => CurrentLocationState.Plots[Index];
    public PlotSetting PlotSetting => CurrentLocationSetting.Plots[Index];
    public bool IsUnlocked => PlotState.IsUnlocked.Value;

    /// <summary>Affordable, and no boost that is played by swiping is on: a popup would cut it short.</summary>
    public bool IsUnlockable =>
        !CurrentLocationState.IsMusicPlaying && CurrentLocationState.Money.Value.Covers(PlotSetting.UnlockPrice);

    private GameSceneControllers Controllers => mGameScene.ControllerSettings;
    private PlotGameplayDataLocked Locked => GameplayData.Locked;
    private PlotGameplayDataUnlocked Unlocked => GameplayData.Unlocked;

    /// <summary>
    /// The properties below and above read these fields without a check, so injection must come
    /// before the first activation.
    /// </summary>
    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        GameScene gameScene,
        SoundManager soundManager,
        GoalTournamentManager goalTournamentManager,
        RemoteAssetsManager remoteAssetsManager,
        ItemDecorationManager itemDecorationManager,
        LocationManager locationManager,
        DiContainer diContainer,
        GrowGoalManager growGoalManager,
        AchievementManager achievementManager
    )
    {
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        mGameScene = gameScene;
        mSoundManager = soundManager;
        mGoalTournamentManager = goalTournamentManager;
        mRemoteAssetsManager = remoteAssetsManager;
        mItemDecorationManager = itemDecorationManager;
        mLocationManager = locationManager;
        mDiContainer = diContainer;
        mGrowGoalManager = growGoalManager;
        mAchievementManager = achievementManager;
    }

    /// <summary>
    /// Must come before activation, or OnActivate hides the plot.
    /// </summary>
    public void Setup(int index) => (Index, Node.Name) = (index, $"Plot#{index}");

    /// <summary>Lets the tutorial hold the unlocking back.</summary>
    public void SetIsUnlockable(bool canBeUnlocked) => mCanBeUnlocked = canBeUnlocked;

    /// <summary>
    /// Keeps the plot's signs and bars out of sight until the hold is let go, when they spring up from its bed, one plot
    /// a moment after the one before it.
    /// </summary>
    public IDisposable HoldSignsBack()
    {
        var face = GameplayData.Container;
        var hold = face.KeepHidden();
        return Disposable.Create(() =>
        {
            hold.Dispose();
            // Set to zero right after the hold ends, so that the signs grow from nothing instead
            // of showing at full size first.
            face.Scale = Vector2.Zero;
            // Plot 0 starts at once and plot 5 after 0.3 s. Math.Max keeps the wait at zero for a
            // plot whose index is still -1.
            Tween
                .Sequence()
                .Wait(Math.Max(Index, 0) * SignsSpringApart)
                .Append(face.ScaleTo(1, SignsSpringSeconds).Eased(Ease.OutBack))
                .OwnedBy(Node);
        });
    }

    protected override void OnActivate()
    {
        // Leaves before anything reads PlotState or PlotSetting, which would look up index -1.
        if (Index == NotSetUp)
        {
            Node.SetActive(false);
            return;
        }

        Locked.UnlockPrice.SetLocalText(
            PlotSetting.UnlockPrice > Currency.ZERO ? PlotSetting.UnlockPrice.ToString(true) : "[#Interface.Plot.Free]"
        );
        // Hidden before the subscriptions below, so that whatever they show on their first value
        // is not hidden again.
        Node[] hidden = [Unlocked.ProfitCoin, Unlocked.ProfitText, Unlocked.UpgradeContainer];
        hidden.SetActiveOptimized(false);

        PlotState.IsUnlocked.Subscribe(ShowUnlockStatus).WhileActive(this);
        // Skip(1) passes over the first value, the state the plot is already in. Sprout therefore
        // runs when the plot becomes unlocked, not each time an unlocked plot is activated.
        PlotState.IsUnlocked.Skip(1).Where(isUnlocked => isUnlocked).Subscribe(_ => Sprout()).WhileActive(this);
        PlotState.ProductionAmount.Subscribe(ShowProduction).WhileActive(this);
        PlotState.TimePassedPercent.Subscribe(ShowProgress).WhileActive(this);
        CurrentLocationState.Money.Subscribe(_ => ShowUnlockable()).WhileActive(this);
        CurrentLocationState.ObserveMusicPlaying().Subscribe(_ => ShowUnlockable()).WhileActive(this);
        mGameScene.GameInterface.Subscribe(ShowMode).WhileActive(this);
        // Lets the watering pace start afresh after a held finger is lifted.
        mGameScene.TouchReleased.Subscribe(OnTouchReleased).WhileActive(this);
        DressBed();
    }

    protected override void OnDeactivate()
    {
        // These are kept apart from the WhileActive subscriptions, so they have to be ended by
        // hand.
        mStrainSubscriptions.Clear();
        mItemDecorationManager.UnregisterController(this);
    }

    private void ShowUnlockStatus(bool isUnlocked)
    {
        Node[] lockedLook = [Locked.Container, Locked.Bed];
        Node[] unlockedLook =
        [
            DefaultPlotBackground,
            Unlocked.Container,
            Unlocked.Signs,
            PlantingData.Unlocked.Container,
        ];
        // The two sets take opposite values, so exactly one look is shown.
        lockedLook.SetActiveOptimized(!isUnlocked);
        unlockedLook.SetActiveOptimized(isUnlocked);
        // A locked plot passes null, so no strain is shown on it. The panel is checked afterwards
        // because it depends on the strain too.
        ShowStrain(isUnlocked ? PlotState.PlotBusinessState : null);
        CheckUpgradePanelDisabled();
    }

    private void ShowProduction(Currency amount)
    {
        var (coin, hasCoins) = (Unlocked.ProfitCoin, amount > Currency.ZERO);
        // At zero the old text is left as it is, since its node is hidden just below.
        if (hasCoins)
            Unlocked.ProfitText.Text = amount.ToString(true);
        Unlocked.ProfitText.Node.SetActive(hasCoins);
        coin.Node.SetActive(hasCoins);
        if (hasCoins)
            coin.DORestart_Animation();
        else
            coin.DOStop_Animation();
    }

    private void ShowProgress(float share)
    {
        // Without a handle the bar is scaled. With one, its width is set from the recorded full
        // size: a width of 200 at a share of 0.25 becomes 50. The first call with a handle only
        // records that size, from the sprite's own Size or else from its picture, where 100 pixels
        // at 50 per unit give 2.
        if (Unlocked.ProfitProgressHandle is not { } handle)
            Unlocked.ProfitProgress.Scale = new(share, 1);
        else if (ProgressHandleDefaultSize is { } full)
            handle.Size = full with { X = full.X * share };
        else
            ProgressHandleDefaultSize = handle.Size ?? handle.Picture?.Size / handle.PixelsPerUnit;
    }

    private void ShowUnlockable()
    {
        // The signs for a locked plot matter only until it is unlocked.
        if (!IsUnlocked)
        {
            Locked.Unlockable.SetActive(IsUnlockable);
            Locked.OutOfReach.SetActive(!IsUnlockable);
        }
        // Runs for unlocked plots as well, because the same money decides whether the next level
        // can be bought.
        CheckUpgradePanelDisabled();
    }

    /// <summary>
    /// Containers tied to a mode are set on every change, so leaving a mode also hides what it
    /// showed.
    /// </summary>
    private void ShowMode(GameInterfaceType mode)
    {
        GameplayData.Container.SetActive(
            mode
                is GameInterfaceType.Gameplay
                    or GameInterfaceType.Harvesting
                    or GameInterfaceType.InstantHarvest
                    or GameInterfaceType.PlotUpgrades
                    or GameInterfaceType.Narration
        );
        PlantingData.Container.SetActive(mode == GameInterfaceType.Planting);
        Unlocked.UIContainer.SetActive(mode == GameInterfaceType.Gameplay);
        Unlocked.UpgradeContainer.SetActive(mode == GameInterfaceType.PlotUpgrades);
        ShowLoad(mode == GameInterfaceType.Harvesting);

        // Modes outside these branches, Planting among them, leave Business and HideWhenHarvest as
        // they were. PlotUpgrades hides Business, while Gameplay and Narration bring it back.
        if (mode is GameInterfaceType.Gameplay or GameInterfaceType.Narration or GameInterfaceType.PlotUpgrades)
            Business.SetActiveOptimized(mode != GameInterfaceType.PlotUpgrades);
        else if (mode == GameInterfaceType.Harvesting)
            HideWhenHarvest.SetActiveOptimized(false);
    }
}

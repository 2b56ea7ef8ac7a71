/*
 * Holds the rules of the delivery drone and puts it on the farm when it is unlocked. The charges
 * and the wait are kept in the player's state, so this class mostly derives answers from them for
 * the popups, the cards and the drone. Charge raises both, OnAddSeconds runs the wait down, and
 * Claim empties the charges again. The drone is told to redraw after a charge and when the wait is
 * nearly over.
 */
namespace Verdanta.Drones;

/// <summary>
/// The main farm's delivery drone: each charge earns the next rung of a ladder and lengthens the wait, and after the
/// wait all earned rungs are claimed at once.
/// </summary>
public sealed partial class DroneDeliveriesController : BaseComponent, IInjectable
{
    public Node DroneStartPoint = null!;
    public Node DroneEndPoint = null!;
    public Node DroneIdlePoint = null!;
    public Node Container = null!;

    private GameScene mGameScene = null!;
    private DiContainer mDiContainer = null!;
    private AssetResources mAssetResources = null!;
    private AnalyticsManager mAnalyticsManager = null!;

    public DroneDeliveries? DroneDeliveries { get; private set; }
    public bool IsInitialized => DroneDeliveries is not null;

    /// <summary>The strain chosen for a reward of pieces; empty while there is none.</summary>
    public ReactiveProperty<string> SelectedBusinessKey { get; } = new("");
    /// <summary>
    /// Looked up anew on each read, so it follows the key and is null when no strain of this
    /// location matches.
    /// </summary>
    public BusinessSetting? TargetBusinessSetting =>
        mGameScene.CurrentLocationSetting.Businesses.GetByKey(SelectedBusinessKey.Value);

    /// <summary>
    /// Never on a visited farm. After the first season the number of plots no longer matters.
    /// </summary>
    public bool AreDroneDeliveriesUnlocked =>
        !mGameScene.LocationManager.IsVisiting
        && (Farm.Season > 0 || Farm.PlotsInUseCount >= Defaults.PlotsInUseForDroneDeliveries);
    public List<DroneDeliveriesRewardSetting> Rewards => mGameScene.CurrentLocationSetting.DroneDeliveriesRewards;
    public int RewardsCount => Rewards.Count;
    public int Charges => Farm.DroneDeliveriesAdsWatchedCount;
    public ReactiveProperty<double> TimeLeft => Farm.DroneDeliveriesRewardCoolDownTimeLeft;
    /// <summary>
    /// True also for a location without rungs, which keeps ChargeProgress from dividing by zero.
    /// </summary>
    public bool IsDroneCharged => Charges >= RewardsCount;
    /// <summary>
    /// A full ladder is not needed: one charge is enough once the wait is over.
    /// </summary>
    public bool AreRewardsClaimable => Charges > 0 && TimeLeft.Value <= 0;
    public float ChargeProgress => IsDroneCharged ? 1 : (float)Charges / RewardsCount;
    public DefaultSettings Defaults => mGameScene.GameSettingsManager.DefaultLocationDefaults;

    private PlayerState Farm => mGameScene.PlayerStateManager.State;

    public static Node View()
    {
        var controller = new DroneDeliveriesController();
        return new Node("Drone Deliveries")
            .With(controller)
            .Holding(
                new Node("Start").StandingAt(900, -320).As(out controller.DroneStartPoint),
                new Node("End").StandingAt(1700, 640).As(out controller.DroneEndPoint),
                new Node("Idle").StandingAt(1700, 832).As(out controller.DroneIdlePoint),
                new Node("Landing Place")
                    .Holding(Rig.Of("drones/Pad").StandingAt(1700, 830))
                    .Inactive()
                    .As(out controller.Container)
            );
    }

    [Inject]
    public void Construct(
        GameScene gameScene,
        DiContainer diContainer,
        AssetResources assetResources,
        AnalyticsManager analyticsManager
    )
    {
        mGameScene = gameScene;
        mDiContainer = diContainer;
        mAssetResources = assetResources;
        mAnalyticsManager = analyticsManager;
    }

    /// <summary>The only thing that lowers the wait, the time away included.</summary>
    public void OnAddSeconds(double timePassed) => TimeLeft.CountDown(timePassed);

    public void AddSecondsToCoolDownTimer(double seconds) => TimeLeft.Value += seconds;

    public void Charge()
    {
        Farm.TotalTimesDroneCharged++;
        Farm.DroneDeliveriesAdsWatchedCount++;
        // Each charge adds to what is left of the wait instead of restarting it: with 600 seconds
        // left, an increment of 900 makes 1500.
        AddSecondsToCoolDownTimer(Defaults.AdWatchTimerIncrement);
        // Needed here because the timer's subscription redraws the drone only below one second,
        // and a charge usually lifts the wait above that.
        DroneDeliveries?.ChangeDroneState();
    }

    /// <summary>A rung of gold bars is neither shown nor paid while the game has none, but still takes a charge.</summary>
    public bool IsOffered(DroneDeliveriesRewardSetting rung) =>
        rung.RewardType != RewardType.Credit || Defaults.ItemDecorationIconActive;

    /// <summary>
    /// Null for the two kinds that get no icon here; a card then shows no picture.
    /// </summary>
    public Picture? GetIconForReward(RewardType type) =>
        type is RewardType.ItemDecoration or RewardType.TruckPiece ? null : mAssetResources.GetIcon(type);

    protected override void OnActivate()
    {
        if (mGameScene.LocationManager.IsVisiting)
            return;
        // Tried again whenever the number of plots changes, since that can unlock the drone in the
        // middle of play.
        Farm.PlotsInUse.Subscribe(_ => InitializeDrones()).WhileActive(this);
        TimeLeft.Subscribe(OnCoolDownTimeChanged).WhileActive(this);
    }

    private void InitializeDrones()
    {
        // The first test keeps a later change of plots from making a second drone. A skin without
        // a template leaves the drone unmade, and the next change tries again.
        if (
            IsInitialized
            || !AreDroneDeliveriesUnlocked
            || mGameScene.ControllerSettings.GameSkinManager.CurrentSkin?.DroneDeliveriesTemplate is not { } template
        )
            return;
        DroneDeliveries = mDiContainer.InstantiateTemplateForComponent<DroneDeliveries>(template, Container);
        // The pad stays hidden until there is a drone to land on it.
        Container.SetActive(true);
    }

    private void OnCoolDownTimeChanged(double timeLeft)
    {
        // Below one second the drone redraws at each change, so the one that reaches zero swaps
        // the gauge for the gift. In flight the call does nothing.
        if (timeLeft < 1)
            DroneDeliveries?.ChangeDroneState();
    }
}

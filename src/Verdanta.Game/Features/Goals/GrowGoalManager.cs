/*
 * Keeps the player's goals moving along three paths. A repeating call assigns goals to free slots;
 * game events go through Tell to the processor of each assigned goal; and OnFrame polls the slots'
 * progress, marks goals that have reached their target and announces them. The paths meet in the
 * slots of the player state, where each goal carries its own counters and flags. Events and
 * polling are ignored until the state is loaded and during a visit to another farm.
 */
namespace Verdanta.GrowGoal;

/// <summary>Fills the player's goal slots, tells their goals what the player does, and announces those that are done.</summary>
public sealed partial class GrowGoalManager : BasePersistingSubManager
{
    private const float AssignmentInterval = 1;

    /// <summary>
    /// Holds the result of the last evaluation, not a live value. It can return to false, for
    /// instance when the condition is read during a visit.
    /// </summary>
    private readonly ReactiveBool mAreGrowGoalsUnlockedReactive = new(false);
    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private FacebookManager mFacebookManager = null!;
    private StageManager mStageManager = null!;
    private SoundManager mSoundManager = null!;
    private GoalTournamentManager mGoalTournamentManager = null!;
    private LocationManager mLocationManager = null!;
    private DependencyManager mDependencyManager = null!;
    private AssetResources mAssetResources = null!;

    public static GrowGoalManager? Instance => PerGame<GrowGoalManager>.Value;

    public override int EventExecutionOrder => 20;
    public GrowLocationState CurrentLocationState => mPlayerStateManager.CurrentLocationState;
    public LocationGameSettings CurrentLocationSetting => mGameSettingsManager.CurrentLocationSettings;

    /// <summary>Each read brings <see cref="AreGrowGoalsUnlockedReactive"/> up to date.</summary>
    public bool AreGrowGoalsUnlocked =>
        mAreGrowGoalsUnlockedReactive.Value =
            IsOnMainFarm
            && mGameSettingsManager.IsConfigLoaded
            && CurrentLocationState is { IsTutorialActive: false } farm
            && (
                farm.Season > 0
                || farm.PlotsInUseCount >= mGameSettingsManager.CurrentLocationDefaults.PlotsInUseForGrowGoal
            );

    public ReactiveBool AreGrowGoalsUnlockedReactive
    {
        get
        {
            // Evaluates first, so that a new subscriber does not start from a stale value. Later
            // changes reach it only when the condition is read again.
            CheckToShowGrowGoal();
            return mAreGrowGoalsUnlockedReactive;
        }
    }

    public int PendingClaimCount => CountSlots(static slot => slot.IsReadyToClaim);
    public int PendingClaimOrUnseenCount =>
        PendingClaimCount + CountSlots(static slot => slot is { IsAssigned: true, HasSeen: false });

    /// <summary>
    /// OnFrame and Tell test this before they touch Slots, which reads the loaded state.
    /// </summary>
    private bool IsOnMainFarm => mPlayerStateManager.IsStateLoaded && !mLocationManager.IsVisiting;
    private GrowGoalSlotCollection Slots => mPlayerStateManager.State.GrowGoalSlots;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        FacebookManager facebookManager,
        StageManager stageManager,
        SoundManager soundManager,
        GoalTournamentManager goalTournamentManager,
        LocationManager locationManager,
        DependencyManager dependencyManager,
        AssetResources assetResources
    )
    {
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        mFacebookManager = facebookManager;
        mStageManager = stageManager;
        mSoundManager = soundManager;
        mGoalTournamentManager = goalTournamentManager;
        mLocationManager = locationManager;
        mDependencyManager = dependencyManager;
        mAssetResources = assetResources;
    }

    public override void OnGameStarted() => this.InvokeRepeating(AssignAvailableGoals, 0, AssignmentInterval);

    public void CheckToShowGrowGoal() => _ = AreGrowGoalsUnlocked;

    public void OnMoneyAdded(Currency moneyAdded) => Tell(moneyAdded, static (goal, coins) => goal.OnMoneyAdded(coins));

    public void OnCashAdded(Currency cashAdded) => Tell(cashAdded, static (goal, cash) => goal.OnCashAdded(cash));

    public void OnGemsSpent(Currency gemsSpent) => Tell(gemsSpent, static (goal, gems) => goal.OnGemsSpent(gems));

    /// <summary>
    /// Tell carries a single value, so the two arguments travel as a tuple and the lambda can stay
    /// static.
    /// </summary>
    public void OnPlotWatered(PlotBusinessState businessState, int levels) =>
        Tell((businessState, levels), static (goal, step) => goal.OnPlotWatered(step.businessState, step.levels));

    /// <summary>
    /// The processor's own icon wins. Without one, the icon named in the setting is used, and the
    /// name passed on is null if the goal has left the configuration.
    /// </summary>
    public Picture GetIcon(GrowGoalState goal) =>
        goal.GoalProcessor?.CustomIconSprite ?? mAssetResources.GetGoalIcon(goal.GrowGoalSetting?.IconName);

    protected override void OnInit() => PerGame<GrowGoalManager>.Value = this;

    protected override void OnFrame()
    {
        // Progress is polled, so a goal that completes while there is no scene is still announced
        // later, provided its value has not fallen back by then.
        if (!IsOnMainFarm || mStageManager.GameScene is not { } scene)
            return;
        foreach (var slot in Slots)
        {
            // Passes over empty slots as well as unfinished goals, since a null goal does not
            // match the pattern either.
            if (slot.GrowGoalState is not { Progress: >= 1 } goal)
                continue;
            // From here on CurrentValue returns the target. A goal for 3 placed machines therefore
            // stays at 3 of 3 when one is removed, instead of dropping to 2 of 3.
            goal.HasHitTargetValue = true;
            if (!goal.HasAlertedWhenFinished)
                Announce(goal, scene);
        }
    }

    private void Announce(GrowGoalState goal, GameScene scene)
    {
        // Set before the setting is looked up, so a goal without one logs a single warning and not
        // one in every frame. The flag is saved with the goal, which also prevents a repeat after
        // loading.
        goal.HasAlertedWhenFinished = true;
        if (goal.GrowGoalSetting is null)
        {
            Log.Warning($"Failed to find goal setting for slot state: {goal.GoalId}");
            return;
        }
        var (icon, description) = (GetIcon(goal), goal.Description);
        scene.ShowLevelUpToast(
            icon,
            LocalizedTextParameters.Create("[#Popups.GrowGoal.Completed] {goal}").SetParameter("goal", description)
        );
        ToastManager.Instance?.UnlockToastManager.CreateToast(
            icon,
            "[#GameScene.UnlockToast.GoalComplete]",
            description
        );
        mSoundManager.TriggerEvent("OnGrowGoalCompleted");
    }

    // Takes the news apart from the action, because a closure would allocate in every step of the economy.
    private void Tell<T>(T news, Action<BaseGrowGoalProcessor, T> hear)
    {
        // News that arrives now is dropped, not queued, so it never counts towards a goal.
        if (!IsOnMainFarm)
            return;
        foreach (var slot in Slots)
        {
            if (slot.GrowGoalState?.GoalProcessor is { } processor)
                hear(processor, news);
        }
    }

    /// <summary>
    /// Does not test IsOnMainFarm as Tell does, so the pending counts are also taken during a
    /// visit.
    /// </summary>
    private int CountSlots(Predicate<GrowGoalSlotState> counts)
    {
        var count = 0;
        foreach (var slot in Slots)
            count += counts(slot) ? 1 : 0;
        return count;
    }
}

namespace Verdanta.GrowGoal.Processor;

/// <summary>Measures one type of goal and sets its target. By default a goal asks for a random number more of what is measured.</summary>
public abstract class BaseGrowGoalProcessor : IInjectable
{
    private GameSettingsManager mGameSettingsManager = null!;
    private StageManager mStageManager = null!;
    private LocationManager mLocationManager = null!;

    /// <summary>Null while the manager only asks whether the goal may be drawn.</summary>
    public GrowGoalState? GoalState { get; private set; }

    /// <summary>A goal that is not valid is replaced by the next assignment pass.</summary>
    public virtual bool IsValid => true;

    /// <summary>Read in every frame, so it must not allocate.</summary>
    public virtual double CurrentValue => 0;
    public virtual bool RequiresFacebook => false;
    public virtual Picture? CustomIconSprite => null;

    /// <summary>What the goal asks for in its own words, where the type's text does not say it.</summary>
    public virtual LocalizedTextParameters? CustomTitle => null;
    public bool HasCustomIcon => CustomIconSprite is not null;

    /// <summary>A title without a text of its own is no title, and leaves the goal to the type's text.</summary>
    public bool HasCustomTitle => CustomTitle?.Text.HasContent() == true;

    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;
    protected LocalizationManager LocalizationManager { get; private set; } = null!;
    protected FacebookManager FacebookManager { get; private set; } = null!;
    protected GrowLocationState CurrentLocationState => PlayerStateManager.CurrentLocationState;
    protected LocationGameSettings CurrentLocationSetting => mGameSettingsManager.CurrentLocationSettings;
    protected DefaultSettings Defaults => mGameSettingsManager.CurrentLocationDefaults;
    protected GameScene? GameScene => mStageManager.GameScene;

    /// <summary>The strains that the player can plant.</summary>
    protected List<BusinessState> OwnedStrains =>
        CurrentLocationState
            .UnlockedBusinessState.ToList()
            .FindAll(strain => strain.BusinessTreeState.CurrentRarity > BusinessTreeTypes.Locked);

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        LocalizationManager localizationManager,
        FacebookManager facebookManager,
        StageManager stageManager,
        LocationManager locationManager
    )
    {
        PlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        LocalizationManager = localizationManager;
        FacebookManager = facebookManager;
        mStageManager = stageManager;
        mLocationManager = locationManager;
    }

    public void SetGoalState(GrowGoalState? goalState) => GoalState = goalState;

    public virtual bool IsPlayerEligible(GrowGoalSetting goalSetting) =>
        !mLocationManager.IsVisiting
        && CurrentLocationState.TotalCashBonus >= goalSetting.MinProfitMultiplier
        && CurrentLocationState.GameTimeSinceHarvest >= goalSetting.MinGameTimeAfterHarvest
        && (goalSetting.MinGemBalance <= 0 || PlayerStateManager.State.Gems.Value >= goalSetting.MinGemBalance)
        && !WasAssignedLately(goalSetting);

    public virtual string? CustomDataForState(GrowGoalState goalState) => "";

    public virtual double TargetValueForState(GrowGoalState goalState) => CurrentValue + DrawAmount(goalState);

    public virtual double StartingCounterForState(GrowGoalState goalState) => 0;

    public virtual double ValueAtStartForState(GrowGoalState goalState) => CurrentValue;

    public virtual void OnMoneyAdded(Currency moneyAdded) { }

    public virtual void OnCashAdded(Currency cashAdded) { }

    public virtual void OnGemsSpent(Currency gemsSpent) { }

    public virtual void OnPlotWatered(PlotBusinessState businessState, int levels) { }

    protected static int DrawAmount(GrowGoalState goalState) =>
        goalState.GrowGoalSetting?.RandomBetweenMinMaxRound ?? 0;

    private bool WasAssignedLately(GrowGoalSetting setting) =>
        setting.AssignmentCooldown > 0
        && CurrentLocationState.GetCustomData<long>(setting.AssignmentStampKey) is > 0 and var assigned
        && TimeManager.Time - assigned < setting.AssignmentCooldown;
}

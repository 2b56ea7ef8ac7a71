namespace Verdanta.State.Elements;

public sealed class GrowGoalSlotCollection : BaseListCollection<GrowGoalSlotState>;

/// <summary>A place for one goal. It cools down, takes a goal, and is emptied again by a claim or a skip.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GrowGoalSlotState : IInjectable
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private AchievementManager mAchievementManager = null!;
    private DependencyManager mDependencyManager = null!;
    private GrowGoalManager mGrowGoalManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;

    [JsonProperty("index")]
    public int Index { get; set; }

    [JsonProperty("prevGoalType")]
    public GrowGoalType PreviousGoalType { get; set; }

    [JsonProperty("slotGrowGoal")]
    public GrowGoalState? GrowGoalState { get; set; }

    /// <summary>How long the free slot has cooled down, in double precision so that frame times still add up.</summary>
    [JsonProperty("timePassed")]
    public double TimePassed { get; set; }

    [JsonProperty("hasSeenSlotAssigned")]
    public bool HasSeen { get; set; }

    public bool IsAssigned => GrowGoalState is not null;
    public bool IsReadyToClaim => GrowGoalState?.Progress >= 1;
    public float Cooldown => mGameSettingsManager.DefaultLocationDefaults.GrowGoalSlotCooldown;
    public float TimePassedPercent => Cooldown > 0 ? (float)Math.Clamp(TimePassed / Cooldown, 0, 1) : 1;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        AchievementManager achievementManager,
        DependencyManager dependencyManager,
        GrowGoalManager growGoalManager,
        AnalyticsManager analyticsManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mAchievementManager = achievementManager;
        mDependencyManager = dependencyManager;
        mGrowGoalManager = growGoalManager;
        mAnalyticsManager = analyticsManager;
    }

    public static GrowGoalSlotState CreateDefault(DependencyManager dependencyManager, int index) =>
        dependencyManager.Create<GrowGoalSlotState>(slot => (slot.Index, slot.TimePassed) = (index, float.MaxValue));

    /// <summary>When no goal can be drawn, the slot stays as it is.</summary>
    public GrowGoalState? AssignRandomGoal()
    {
        if (mGrowGoalManager.GetRandomUnassignedGrowGoal(PreviousGoalType) is not { } setting)
            return GrowGoalState;
        GrowGoalState = GrowGoalState.CreateForSetting(mDependencyManager, setting);
        HasSeen = false;
        if (setting.AssignmentCooldown > 0)
            mPlayerStateManager.State.SetCustomData(setting.AssignmentStampKey, TimeManager.Time);
        return GrowGoalState;
    }

    /// <summary>Pays a finished goal and gives its crate, for the caller to open. An unfinished one is only removed.</summary>
    public CrateSetting? Claim()
    {
        CrateSetting? crate = null;
        if (GrowGoalState is { Progress: >= 1 } goal)
        {
            mPlayerStateManager.CurrentLocationState.TotalGrowGoalsCleared++;
            mAchievementManager.Processor.OnGrowGoalCleared();
            crate = goal.GrowGoalSetting?.CrateSetting;
            mPlayerStateManager.AddStar(goal.XpDrop);
            mAnalyticsManager.OnGoalComplete();
        }
        Empty(timePassed: 0);
        return crate;
    }

    /// <summary>The slot is then free after the shorter cool-down of a skip.</summary>
    public void SkipGoal()
    {
        HasSeen = false;
        Empty(Cooldown - mGameSettingsManager.DefaultLocationDefaults.GrowGoalSkipCooldown);
    }

    public void SkipCooldown()
    {
        GrowGoalState = null;
        TimePassed = Cooldown;
        AssignRandomGoal();
    }

    public void MarkAsSeen() => HasSeen = true;

    private void Empty(double timePassed)
    {
        PreviousGoalType = GrowGoalState?.GrowGoalType ?? PreviousGoalType;
        GrowGoalState = null;
        TimePassed = timePassed;
    }
}

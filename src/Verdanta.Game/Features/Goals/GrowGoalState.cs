namespace Verdanta.State.Elements;

/// <summary>An assigned goal: a measured value that has to get from where it started to a target.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GrowGoalState : IInjectable
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private GrowGoalManager mGrowGoalManager = null!;

    [JsonProperty("goalId")]
    public string? GoalId { get; set; }

    [JsonProperty("goalType")]
    public GrowGoalType GrowGoalType { get; set; }

    [JsonProperty("counter")]
    public double Counter { get; set; }

    [JsonProperty("startValue")]
    public double ValueAtStart { get; set; }

    [JsonProperty("targetValue")]
    public double TargetValue { get; set; }

    [JsonProperty("hasAlertedFinish")]
    public bool HasAlertedWhenFinished { get; set; }

    /// <summary>Once set, the goal stays complete even if its value falls again.</summary>
    [JsonProperty("hasHitTargetValue")]
    public bool HasHitTargetValue { get; set; }

    [JsonProperty("xp")]
    public int XpDrop { get; set; }

    /// <summary>The processor's own: a strain's key or a plot's index.</summary>
    [JsonProperty("custom")]
    public string? Custom { get; set; }

    /// <summary>Null for a type that this version does not know.</summary>
    public BaseGrowGoalProcessor? GoalProcessor => field ??= mGrowGoalManager.GetProcessor(GrowGoalType, this);

    /// <summary>Null when the goal has left the configuration.</summary>
    public GrowGoalSetting? GrowGoalSetting => field ??= mGameSettingsManager.Setting.GrowGoals.FindById(GoalId);

    public double CurrentValue => HasHitTargetValue ? TargetValue : GoalProcessor?.CurrentValue ?? ValueAtStart;
    public double TargetValueDeltaFromStart => TargetValue - ValueAtStart;
    public double ProgressDeltaFromStart => CurrentValue - ValueAtStart;

    /// <summary>1 or more is complete; it is not clamped.</summary>
    public float Progress =>
        TargetValueDeltaFromStart <= 0 ? 1 : (float)(ProgressDeltaFromStart / TargetValueDeltaFromStart);

    /// <summary>What the goal asks for, in the player's language wherever it is shown.</summary>
    public LocalizedTextParameters Description =>
        GoalProcessor is { HasCustomTitle: true } processor
            ? processor.CustomTitle!
            : LocalizedTextParameters
                .Create($"[#GrowGoal.{GrowGoalType}]")
                .SetParameter("count", new Currency(TargetValueDeltaFromStart).ToString(readable: true));

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        GrowGoalManager growGoalManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mGrowGoalManager = growGoalManager;
    }

    public static GrowGoalState? CreateForSetting(DependencyManager dependencyManager, GrowGoalSetting? setting)
    {
        if (setting is null)
        {
            Diagnostics.LogError2("CrateForRandomSetting called with null setting");
            return null;
        }
        var goal = dependencyManager.Create<GrowGoalState>();
        (goal.GoalId, goal.GrowGoalType) = (setting.Id, setting.GrowGoalType);
        goal.XpDrop = DrawXp(setting, goal.mPlayerStateManager.State.CurrentXPLevel.Experience);
        if (goal.GoalProcessor is not { } processor)
            return null;
        // In this order: some targets depend on the custom data, and all expect a counter that is still 0.
        goal.Custom = processor.CustomDataForState(goal);
        goal.TargetValue = processor.TargetValueForState(goal);
        goal.Counter = processor.StartingCounterForState(goal);
        goal.ValueAtStart = processor.ValueAtStartForState(goal);
        return goal;
    }

    /// <summary>A share of one level's experience, capped, varied upwards, and rounded to at least one step.</summary>
    private static int DrawXp(GrowGoalSetting setting, float levelXp)
    {
        var share = MathF.Min(setting.XpCap, MathF.Round(Chance.Range(setting.MinXpMult, setting.MaxXpMult) * levelXp));
        var varied = (int)(share + MathF.Round(Chance.Range(0, setting.XpVariance) * share));
        var step = Math.Max(1, setting.XpRoundToNearest);
        return Math.Max(step, varied.RoundToNearest(step));
    }
}

/*
 * Keeps the level of one planted strain and works out what further levels cost and bring. The
 * milestone list drives it: the next milestone above a level shows progress, and having none means
 * the top is reached. PriceLevels adds up prices one level at a time for both upgrade queries.
 * AddLevels raises the level and applies the boosters of the milestones passed, but takes no
 * payment. Settings are looked up through the location and kept until BelongTo assigns another.
 */
namespace Verdanta.State;

/// <summary>The answer to "what do the next levels cost?".</summary>
public readonly record struct PlotBusinessUpgradableResponse(
    Currency Amount,
    int Levels,
    bool MaxLevelReached = false,
    bool MaxLevelsProcessor = false
);

/// <summary>The strain that grows on a plot: its level, the price of more levels, and the milestones they reach.</summary>
public sealed class PlotBusinessState : BaseBonusContainer
{
    [JsonProperty("level")]
    private ReactiveInt? mLevel;

    [JsonProperty("profitProgressVisibility")]
    private ReactiveBool? mProfitProgressVisibility;

    private StageManager mStageManager = null!;
    private GrowLocationState? mLocation;
    /// <summary>
    /// This and the two lookups below are kept once found. A lookup that gave null is repeated at
    /// the next read.
    /// </summary>
    private BusinessSetting? mBusinessSetting;
    private PlotSetting? mPlotSetting;
    private BusinessState? mBusinessState;

    [JsonProperty("plotIndex")]
    public int PlotIndex { get; set; }

    /// <summary>
    /// Changing this or PlotIndex does not refresh lookups already kept; BelongTo clears them.
    /// </summary>
    [JsonProperty("businessKey")]
    public string BusinessKey { get; set; } = null!;

    /// <summary>
    /// Without a saved level, the first read fixes the start at the first milestone's level, or at
    /// 1 if there are no milestones.
    /// </summary>
    public ReactiveInt Level => mLevel ??= new(MilestoneSettingCollection.FirstOrDefault()?.Level ?? 1);
    public ReactiveBool ProfitProgressVisibility => mProfitProgressVisibility ??= new(false);

    /// <summary>Missing when the configuration no longer has this strain. Such a plot produces nothing.</summary>
    public BusinessSetting? BusinessSetting =>
        mBusinessSetting ??= Location.LocationSettings.Businesses.GetByKey(BusinessKey);
    public PlotSetting? PlotSetting => mPlotSetting ??= Location.LocationSettings.Plots.GetByIndex(PlotIndex);
    public BusinessState BusinessState => mBusinessState ??= Location.BusinessStates.GetByKey(BusinessKey);

    /// <summary>
    /// An empty list on the strain counts as none, and the plot's list is used. If both are
    /// missing, the strain counts as being at its top level and PriceLevels prices nothing.
    /// </summary>
    public MilestoneSettingCollection MilestoneSettingCollection =>
        BusinessSetting?.MilestoneSettingCollection is { Count: > 0 } own
            ? own
            : PlotSetting?.MilestoneSettingCollection ?? [];

    /// <summary>A strain that has no plot yet is about to be planted where the player is.</summary>
    private GrowLocationState Location => mLocation ?? PlayerStateManager.CurrentLocationState;

    [Inject]
    public void Construct(StageManager stageManager) => mStageManager = stageManager;

    /// <summary>
    /// No location is attached yet, so lookups go to the location being played until BelongTo is
    /// called.
    /// </summary>
    public static PlotBusinessState Create(
        DependencyManager dependencyManager,
        PlotSetting plot,
        BusinessSetting strain
    ) =>
        dependencyManager.Create<PlotBusinessState>(planted =>
            (planted.PlotIndex, planted.BusinessKey) = (plot.Index, strain.Key)
        );

    /// <summary>The price of going from <paramref name="level"/> to the next.</summary>
    public Currency GetLevelUpgradePrice(int level) => BusinessSetting?.GetUpgradePriceForLevel(level) ?? Currency.ZERO;

    public Currency GetNextLevelUpgradePrice() => GetLevelUpgradePrice(Level.Value);

    public PlotBusinessUpgradableResponse GetLevelsUpgradePrice(int levels)
    {
        // Fewer levels than asked may come back: at level 98 with the last milestone at 100,
        // asking for 10 prices 2.
        var (amount, priced) = PriceLevels(levels, budget: null);
        return new(amount, priced, MaxLevelReached: priced == 0);
    }

    /// <summary>As many levels as the coins pay for, but always at least the next one.</summary>
    public PlotBusinessUpgradableResponse GetMaxUpgradePrice(Currency haveAmount, int maxUpgradeValue)
    {
        var (amount, priced) = PriceLevels(maxUpgradeValue, haveAmount);
        // With prices 10, 12 and 15, 25 coins give 2 levels for 22, while 5 coins give 1 level for
        // 10, a price to show rather than one that can be paid. MaxLevelReached stays false here,
        // so a caller has to check for the top itself.
        return new(priced > 0 ? amount : GetNextLevelUpgradePrice(), Math.Max(priced, 1), MaxLevelsProcessor: true);
    }

    /// <summary>The tutorial's threshold: the next level and <paramref name="levels"/> more, milestones or not.</summary>
    public Currency GetUpgradePriceForNextLevels(int levels) =>
        levels <= 0 ? Currency.ZERO : Enumerable.Range(Level.Value, levels + 1).Sum(GetLevelUpgradePrice);

    public MilestoneSetting? GetCurrentLevel() => PredictCurrentLevel(0);

    public MilestoneSetting? GetNextMilestone() => GetNextMilestone(Level.Value);

    public MilestoneSetting? GetNextMilestone(int level)
    {
        foreach (var milestone in MilestoneSettingCollection)
        {
            // Relies on milestones in ascending order. The test is strict: at level 25 with
            // milestones 25 and 50, the next is 50.
            if (milestone.Level > level)
                return milestone;
        }
        return null;
    }

    public bool MaxLevelReached() => MaxLevelReached(Level.Value);

    public bool MaxLevelReached(int level) => GetNextMilestone(level) is null;

    public float GetNextLevelUpgradeProgress() => PredictNextLevelUpgradeProgress(0);

    public MilestoneSetting? PredictCurrentLevel(int addedLevels)
    {
        var milestones = MilestoneSettingCollection;
        // Walking from the end finds the highest milestone reached; below the first one the answer
        // is null.
        for (var i = milestones.Count - 1; i >= 0; i--)
        {
            if (milestones[i].Level <= Level.Value + addedLevels)
                return milestones[i];
        }
        return null;
    }

    public MilestoneSetting? PredictNextMilestone(int addedLevels) => GetNextMilestone(Level.Value + addedLevels);

    public float PredictNextLevelUpgradeProgress(int addedLevels)
    {
        if (PredictNextMilestone(addedLevels) is not { } next)
            return 1;
        // Progress counts from the last milestone reached, or from 0 before the first: level 30
        // between 25 and 50 gives 5 / 25 = 0.2.
        var reached = PredictCurrentLevel(addedLevels)?.Level ?? 0;
        return (float)(Level.Value + addedLevels - reached) / (next.Level - reached);
    }

    /// <summary>
    /// The present level is excluded and the target included, so a milestone pays once: going from
    /// 20 to 25 includes milestone 25, and going on from 25 does not.
    /// </summary>
    public List<MilestoneSetting> GetNextMilestonesWithBoosters(int newLevels) =>
        MilestoneSettingCollection.FindAll(milestone =>
            milestone.Level > Level.Value
            && milestone.Level <= Level.Value + newLevels
            && milestone.Boost is { BoosterType: not BoosterTypes.None }
        );

    /// <returns>Whether a milestone gave a booster.</returns>
    public bool AddLevel() => !MaxLevelReached() && AddLevels(1);

    /// <returns>Whether a milestone gave a booster.</returns>
    public bool AddLevels(int newLevels)
    {
        // Must be collected before the level rises, since the search starts from the present level
        // and would otherwise miss the milestones just passed.
        var reached = GetNextMilestonesWithBoosters(newLevels);
        Level.Value += newLevels;
        foreach (var milestone in reached)
            ApplyBooster(milestone.Boost!);
        return reached.Count > 0;
    }

    public override bool ApplyBooster(Booster boost)
    {
        // A booster that the base class turns down shows no toast.
        if (!base.ApplyBooster(boost))
            return false;
        ShowToasts(boost);
        return true;
    }

    public void ShowToasts(Booster boost)
    {
        if (boost is { BoosterType: not BoosterTypes.None, BoosterEffect: > 0 } && BusinessSetting is { } strain)
            mStageManager.GameScene?.ShowLevelUpToast(strain.IconSprite, boost.ToReadable(strain));
    }

    /// <summary>
    /// The kept lookups came from the former location, so they are dropped with it. Null detaches
    /// the strain, and it reads from the location being played again.
    /// </summary>
    internal void BelongTo(GrowLocationState? location) =>
        (mLocation, mBusinessSetting, mPlotSetting, mBusinessState) = (location, null, null, null);

    private (Currency Amount, int Levels) PriceLevels(int most, Currency? budget)
    {
        var (sum, count) = (Currency.ZERO, 0);
        while (count < most && !MaxLevelReached(Level.Value + count))
        {
            // The new total is tried before it is taken, so when the budget stops the loop, sum
            // and count still describe levels that can be paid. A null budget sets no limit.
            var withNext = sum + GetLevelUpgradePrice(Level.Value + count);
            if (budget is { } limit && !limit.Covers(withNext))
                break;
            (sum, count) = (withNext, count + 1);
        }
        return (sum, count);
    }
}

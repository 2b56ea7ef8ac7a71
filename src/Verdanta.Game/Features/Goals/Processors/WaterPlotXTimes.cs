namespace Verdanta.GrowGoal.Processor;

/// <summary>Asks for as many levels on one plot as some seconds of the best income buy. The goal's custom data is the plot's index.</summary>
public sealed class WaterPlotXTimes : CountingProcessor
{
    private const int FewestLevels = 10;

    /// <summary>One whose plot has no strain to water, as a goal handed out for want of any other may, is replaced.</summary>
    public override bool IsValid => StrainOn(TargetPlotIndex) is not null;

    public override LocalizedTextParameters? CustomTitle =>
        LocalizedTextParameters
            .Create("[#GrowGoal.WaterPlotXTimes]")
            .SetParameter("plot", (TargetPlotIndex + 1).Ordinal().WithUnitKey())
            .SetParameter("count", $"{(int)(GoalState?.TargetValue ?? 0)}");

    private int TargetPlotIndex => int.TryParse(GoalState?.Custom, out var index) ? index : 0;

    /// <summary>The plots that were ever watered, or else the first, as far as they have a strain to grow.</summary>
    private List<int> EligiblePlotIndexes =>
        [
            .. CurrentLocationState
                .PlotWaterLevelStats.Where(plot => plot.Value > 0)
                .Select(plot => plot.Key)
                .DefaultIfEmpty(0)
                .Where(index => StrainOn(index) is not null),
        ];

    public override bool IsPlayerEligible(GrowGoalSetting goalSetting) =>
        base.IsPlayerEligible(goalSetting) && EligiblePlotIndexes.Count > 0;

    public override string CustomDataForState(GrowGoalState goalState) => $"{EligiblePlotIndexes.Random()}";

    public override double TargetValueForState(GrowGoalState goalState)
    {
        var budget = CurrentLocationState.HighestProfitPerSecond * DrawAmount(goalState);
        var level = 1;
        for (var strain = StrainOn(TargetPlotIndex); strain is not null && budget > 0; level++)
            budget -= strain.GetUpgradePriceForLevel(level);
        return Math.Max(FewestLevels, level).RoundToNearest(goalState.GrowGoalSetting?.roundToNearest ?? 1);
    }

    public override void OnPlotWatered(PlotBusinessState businessState, int levels)
    {
        if (businessState.PlotIndex == TargetPlotIndex)
            Count(levels);
    }

    private BusinessSetting? StrainOn(int plotIndex) =>
        CurrentLocationState.UnlockedBusinessSettings.Find(strain => strain.PlotSupported == plotIndex);
}

/*
 * Multiplies the initial coins and seconds of the planted strain by the factors of the plot, the
 * planted business and the strain. Setup only stores the plot, and the first read of a bonus makes
 * the base class call CalculateBonus. The preview keeps that calculation and replaces its three
 * virtual inputs, ProfitMultiplier, DurationMultiplier and Levels.
 */
namespace Verdanta.State;

/// <summary>The coins and seconds of one batch of a planted plot, before the location's factors.</summary>
public class PlotStateBonusMultiplier : BaseBonusMultiplier
{
    public PlotState PlotState { get; private set; } = null!;

    public override double ProfitMultiplier => PlotState.ProfitMultiplier;
    public override double DurationMultiplier => PlotState.DurationMultiplier;
    public virtual int Levels => PlotState.PlotBusinessState?.Level.Value ?? 0;

    public void Setup(PlotState plotState) => PlotState = plotState;

    /// <summary>A calculator for one prediction, which counts a card as already bought.</summary>
    public PredictablePlotStateBonusMultiplier CloneMutable(PredictIncomeParameters parameters) =>
        DependencyManager.Create<PredictablePlotStateBonusMultiplier>(preview =>
        {
            preview.EnableLogs = EnableLogs;
            preview.Setup(PlotState, parameters);
        });

    protected override void CalculateBonus()
    {
        // Without a planted business or its setting both figures become null. The base class then
        // returns 0 and calculates again on each read, so a new planting shows up without waiting
        // for the next second.
        if (PlotState.PlotBusinessState is not { BusinessSetting: { } setting } planted)
        {
            (mProfitBonus, mDurationBonus) = (null, null);
            return;
        }

        var strain = planted.BusinessState;
        // Profit grows in a straight line with the level: 10 initial coins at level 5 with a
        // single factor of 2 give 100. Level 0 gives 0.
        mProfitBonus =
            setting.InitialProfit
            * Levels
            * ProfitMultiplier
            * PlotState.PermanentProfitMultiplier
            * PlotState.GemProfitMultiplier
            * planted.ProfitMultiplier
            * planted.PermanentProfitMultiplier
            * strain.ProfitMultiplier
            * strain.PermanentProfitMultiplier
            * strain.RarityProfitMultiplier
            * PlotState.UpgradeMultiplier;
        // Levels, gem cards and the upgrade multiplier change the coins but not the seconds.
        mDurationBonus =
            setting.InitialDuration
            * DurationMultiplier
            * PlotState.PermanentDurationMultiplier
            * planted.DurationMultiplier
            * planted.PermanentDurationMultiplier
            * strain.DurationMultiplier
            * strain.PermanentDurationMultiplier
            * strain.RarityDurationMultiplier;
    }
}

/// <summary>Previews a plot or strain card, with the milestones that its extra levels would reach.</summary>
public sealed class PredictablePlotStateBonusMultiplier : PlotStateBonusMultiplier
{
    public PredictIncomeParameters Parameters { get; private set; } = null!;
    public PredictAddLevelsResponse ParametersLevels { get; private set; } = null!;

    /// <summary>
    /// A card has one booster type, so either the plot bonus or the milestone factor can differ
    /// from 1, not both. A level card works through ParametersLevels, a profit card through
    /// GetPlotProfitBonus.
    /// </summary>
    public override double ProfitMultiplier =>
        base.ProfitMultiplier * Parameters.GetPlotProfitBonus(PlotState.Index) * ParametersLevels.Profit;
    public override double DurationMultiplier =>
        base.DurationMultiplier * Parameters.GetPlotDurationBonus(PlotState.Index) * ParametersLevels.ProductionTime;
    public override int Levels => base.Levels + ParametersLevels.Levels;

    public void Setup(PlotState plotState, PredictIncomeParameters parameters)
    {
        Setup(plotState);
        Parameters = parameters;
        // The extra levels depend on what is planted now, so they are worked out once here and do
        // not follow later changes to the plot. An empty plot gets the neutral answer of no levels
        // and factors of 1.
        ParametersLevels = parameters.GetAddLevels(plotState.PlotBusinessState);
    }
}

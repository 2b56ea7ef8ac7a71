namespace Verdanta.State;

/// <summary>A location's plots; a plot's index is its position.</summary>
public sealed class PlotStateCollection : BaseListCollection<PlotState>
{
    public Currency ProductionAmount => this.Sum(plot => plot.ProductionAmount.Value);

    public void AddItems(Func<PlotSetting, PlotState> call, PlotSettingCollection plots) =>
        AddRange(plots.Select(call));
}

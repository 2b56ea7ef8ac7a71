namespace Verdanta.State;

/// <summary>The coins that a plot is predicted to make in one stretch of time.</summary>
public sealed record PlotTimeSplit(Currency Profit, double Time);

/// <summary>The prediction for one plot: an entry for each stretch that pays.</summary>
public sealed class PlotTimeSplitCollection(int plotIndex)
{
    public int PlotIndex => plotIndex;
    public List<PlotTimeSplit> Splits { get; } = [];
}

/*
 * Estimates income from the same TimeSplitter stretches and Batch figures that Produce pays by,
 * while leaving the plots untouched. PredictIncomeStatsBySeconds counts whole batches for each
 * plot, and PredictIncomeBySeconds adds them up. IncomePerSecond gives a smooth rate instead,
 * without regard to progress or the offline cap. Both ways take their figures from PredictBatch,
 * which can also try out changed bonuses on copies.
 */
namespace Verdanta.State;

// What a location would earn, with the figures of the time step but without changing anything.
public sealed partial class PlayerStateManager
{
    /// <summary>
    /// An estimate: each stretch starts from the plot's present progress. The offline cap counts only for a catch-up
    /// (<see cref="TimestepReason.Sync"/>), which is what it limits.
    /// </summary>
    /// <param name="allPlots">Also counts the one batch of a plot that is not automated.</param>
    public Dictionary<int, PlotTimeSplitCollection> PredictIncomeStatsBySeconds(
        GrowLocationState locationState,
        double seconds,
        PredictIncomeParameters? parameters = null,
        TimestepReason reason = TimestepReason.Ticks,
        bool allPlots = false,
        bool enableLogs = false
    )
    {
        var stats = new Dictionary<int, PlotTimeSplitCollection>();
        var cap = reason == TimestepReason.Sync ? AutomatedIncomeSecondsMax : null;
        foreach (var split in new TimeSplitter(locationState, seconds, reason))
        {
            var automatedSeconds = Math.Min(split.Seconds, cap ?? double.MaxValue);
            foreach (var plot in locationState.Plots.Where(plot => plot.IsProducing))
            {
                // The entry is made before automation is looked at, so a producing plot that earns
                // nothing here still appears, with no splits.
                if (!stats.TryGetValue(plot.Index, out var entry))
                    stats[plot.Index] = entry = new(plot.Index);

                var (duration, profit) = PredictBatch(locationState, plot, split, parameters, enableLogs);
                // An automated plot is paid for whole batches: 4 s of progress, a 20 s stretch and
                // 10 s batches give floor(24 / 10) = 2. The cap shortens the time that pays, while
                // the split still records the full stretch.
                if (plot.AutoProduce)
                    entry.Splits.Add(
                        new(profit * Math.Floor((plot.TimePassed.Value + automatedSeconds) / duration), split.Seconds)
                    );
                else if (
                    allPlots
                    && plot.ProductionAmount.Value <= Currency.ZERO
                    && split.TimeFrom <= duration
                    && duration <= split.TimeTo
                )
                    entry.Splits.Add(new(profit, split.Seconds));
            }
        }
        return stats;
    }

    public Currency PredictIncomeBySeconds(
        GrowLocationState locationState,
        double seconds,
        PredictIncomeParameters? parameters = null,
        TimestepReason reason = TimestepReason.Ticks,
        bool allPlots = false,
        bool enableLogs = false
    ) =>
        PredictIncomeStatsBySeconds(locationState, seconds, parameters, reason, allPlots, enableLogs)
            .Values.SelectMany(plot => plot.Splits)
            .Sum(split => split.Profit);

    /// <summary>Coins a second from the automated plots, boosts included.</summary>
    public Currency IncomePerSecond(
        GrowLocationState locationState,
        PredictIncomeParameters? parameters = null,
        bool enableLogs = false
    )
    {
        var income = Currency.ZERO;
        foreach (var split in new TimeSplitter(locationState, 1, TimestepReason.Ticks))
        {
            foreach (var plot in locationState.Plots)
            {
                if (!plot.IsProducing || !plot.AutoProduce)
                    continue;
                var (duration, profit) = PredictBatch(locationState, plot, split, parameters, enableLogs);
                // Nothing is rounded down here: a 4 s batch worth 100 adds 25 over a full second.
                // If the second is split, each part counts by its own length.
                income += profit * (split.Seconds / duration);
            }
        }
        return income;
    }

    private static Batch PredictBatch(
        GrowLocationState location,
        PlotState plot,
        in TimeSplit split,
        PredictIncomeParameters? parameters,
        bool enableLogs
    )
    {
        // Trial parameters go onto mutable clones, so the live bonuses keep their values. Without
        // parameters the live objects themselves are read.
        var ofLocation = parameters is null ? location.Bonuses : location.Bonuses.CloneMutable(parameters);
        var ofPlot = parameters is null ? plot.Bonuses : plot.Bonuses.CloneMutable(parameters);
        ofLocation.EnableLogs = ofPlot.EnableLogs = enableLogs;
        var batch = Batch.Of(ofLocation, ofPlot, split);
        // Without parameters these are the very objects the time step reads, so the flag must not
        // stay on after this one calculation.
        ofLocation.EnableLogs = ofPlot.EnableLogs = false;
        return batch;
    }
}

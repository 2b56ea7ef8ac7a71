/*
 * Judges a finished playthrough against the pace that the economy should keep. FirstHour and
 * TwoMonths cover the main farm and AwayFromHome any other location; each reads a Timeline and
 * yields one Verdict per target, with the measured value beside it. The verdicts are computed only
 * when enumerated, so the timeline must be complete by then. Something that never happened is
 * null, and a comparison with null is false, so it counts as missed.
 */
using Verdanta.Core;

namespace Verdanta.Tools;

internal sealed record Verdict(string Target, bool IsMet, string Measured)
{
    /// <summary>
    /// Padding the mark to seven characters lines up the targets below one another.
    /// </summary>
    public override string ToString() => $"{(IsMet ? "ok" : "MISSED"), -7} {Target}: {Measured}";
}

/// <summary>The pace that the economy is tuned to.</summary>
internal static class PaceTargets
{
    /// <summary>
    /// The schedule's length and the judgement share this value, so the day judged is the last one
    /// played.
    /// </summary>
    public const int LastDay = 60;

    private const int TopLevel = 60;

    public static IEnumerable<Verdict> FirstHour(Timeline timeline)
    {
        // Plots are numbered from 0, so 1 is the second plot and 8, further down, the ninth.
        var secondPlot = Planted(timeline, 1);
        yield return new("The second plot within 2 minutes", secondPlot?.TotalMinutes <= 2, When(secondPlot));

        var openingWait = LongestWait(timeline.Purchases, TimeSpan.FromMinutes(10));
        yield return new(
            "Never a minute without a purchase in the first ten minutes",
            openingWait < 60,
            $"{openingWait:0} s at most"
        );

        var wait = LongestWait(timeline.Purchases, Visit.FirstHour.End);
        yield return new("Never 3 minutes without a purchase in the first hour", wait < 180, $"{wait:0} s at most");

        var harvest = timeline.Harvests.FirstOrDefault();
        yield return new(
            "A first harvest that doubles income at 30 to 60 minutes",
            harvest is { IncomeFactor: >= 2, Time.TotalMinutes: >= 30 and <= 60 },
            Describe(harvest)
        );
    }

    public static IEnumerable<Verdict> TwoMonths(Timeline timeline)
    {
        var lastPlot = Planted(timeline, 8);
        yield return new(
            "All nine plots between day 2 and day 5",
            lastPlot is { } time && Timeline.DayOf(time) is >= 2 and <= 5,
            When(lastPlot)
        );

        // The last harvest must itself fall on the last day; a good one on day 59 with none after
        // it misses the target.
        var harvest = timeline.Harvests.LastOrDefault();
        yield return new(
            $"A worthwhile harvest on day {LastDay}",
            harvest is { IncomeFactor: >= HarvestWhenWorthwhile.Worthwhile } && Timeline.DayOf(harvest.Time) == LastDay,
            Describe(harvest)
        );

        var purchases = timeline.Purchases.Count(purchase => Timeline.DayOf(purchase) == LastDay);
        yield return new($"Something to buy on day {LastDay}", purchases > 0, $"{purchases} purchases");

        // The wait comes in seconds, and 86400 of them make a day. Treats on days 4 and 8 alone
        // would leave 52 days until the end, a miss.
        var treatless = LongestWait(timeline.Treats, TimeSpan.FromDays(LastDay)) / 86400;
        yield return new(
            "Something for gems or gold bars every five days",
            treatless < 5,
            $"{treatless:0.0} days at most"
        );

        // Two bounds hold the curve: on day 45 the player must still be below level 60, and on day
        // 60 at least at level 55.
        var level = timeline.Levels[LastDay];
        yield return new(
            "Levels that last the two months",
            timeline.Levels[LastDay * 3 / 4] < TopLevel && level >= TopLevel - 5,
            $"{timeline.Levels[7]} on day 7, {timeline.Levels[30]} on day 30, {level} on day {LastDay}"
        );

        var largest = timeline.LargestAmount;
        yield return new(
            "Every amount below 1E250",
            largest < new Currency(1, 250),
            $"{largest.Numerator:0.0}E{largest.Exponent}"
        );
    }

    /// <summary>What any other location has to offer, within its first three days.</summary>
    public static IEnumerable<Verdict> AwayFromHome(Timeline timeline)
    {
        var fourthPlot = Planted(timeline, 3);
        yield return new("Four plots in the first visit", fourthPlot?.TotalMinutes <= 10, When(fourthPlot));

        var harvests = timeline.Harvests.Count(harvest => harvest.Time.Days < 3);
        yield return new("Six harvests in three days", harvests >= 6, $"{harvests}");

        var eighthPlot = Planted(timeline, 7);
        // Days counts whole days gone by, so 1 or 2 means from hour 24 until just before hour 72,
        // the second or third day.
        yield return new("The eighth plot on day 2 or 3", eighthPlot?.Days is 1 or 2, When(eighthPlot));
    }

    private static TimeSpan? Planted(Timeline timeline, int plot) =>
        timeline.Plots.TryGetValue(plot, out var time) ? time : null;

    /// <summary>
    /// Start and end count as moments too, so the time before the first purchase and after the last
    /// is a wait as well. Purchases at 20, 50 and 130 s with an end at 600 s give 20, 30, 80 and
    /// 470, hence 470. Without purchases it is the whole span. The list must be in order of time,
    /// as TakeWhile stops at the first moment past the end.
    /// </summary>
    private static double LongestWait(List<TimeSpan> purchases, TimeSpan until)
    {
        TimeSpan[] moments = [TimeSpan.Zero, .. purchases.TakeWhile(time => time < until), until];
        return moments.Zip(moments.Skip(1), (earlier, later) => (later - earlier).TotalSeconds).Max();
    }

    private static string When(TimeSpan? time) => time is null ? "never" : Timeline.Format(time.Value);

    private static string Describe(HarvestMade? harvest) =>
        harvest is null ? "never" : $"income x{harvest.IncomeFactor:0.00}, {When(harvest.Time)}";
}

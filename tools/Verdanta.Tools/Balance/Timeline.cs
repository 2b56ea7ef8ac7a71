using Verdanta.Core;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>A harvest, and how many times the income it made of what the farm had without it.</summary>
internal sealed record HarvestMade(TimeSpan Time, double IncomeFactor);

/// <summary>When each thing happened in a playthrough: figures for the targets, and entries for the reader.</summary>
internal sealed class Timeline
{
    private const int HarvestsToldSingly = 10;

    private readonly HashSet<string> mFirsts = [];

    public List<(TimeSpan Time, string Text)> Entries { get; } = [];

    /// <summary>When each plot was planted for the first time.</summary>
    public Dictionary<int, TimeSpan> Plots { get; } = [];
    public List<TimeSpan> Purchases { get; } = [];

    /// <summary>When something was bought that outlasts a harvest.</summary>
    public List<TimeSpan> Treats { get; } = [];
    public List<HarvestMade> Harvests { get; } = [];

    /// <summary>The player's level at the end of each day.</summary>
    public Dictionary<int, int> Levels { get; } = [];
    public Currency LargestAmount { get; private set; }

    /// <summary>The farm is founded on day 1.</summary>
    public static int DayOf(TimeSpan time) => time.Days + 1;

    public static string Format(TimeSpan time) => $@"day {DayOf(time)} {time:hh\:mm\:ss}";

    /// <summary>Tells of a thing that comes back every season, unless it has been told before.</summary>
    public void First(TimeSpan time, string text)
    {
        if (mFirsts.Add(text))
            Entries.Add((time, text));
    }

    public void Planted(TimeSpan time, int plot)
    {
        Plots.TryAdd(plot, time);
        First(time, $"Plot {plot + 1} planted");
    }

    public void Harvested(TimeSpan time, double incomeFactor, Currency cash)
    {
        Harvests.Add(new(time, incomeFactor));
        if (Harvests.Count <= HarvestsToldSingly)
            Entries.Add((time, $"Harvest {Harvests.Count}: {cash.ToDouble():G3} cash, income x{incomeFactor:0.00}"));
    }

    /// <summary>Sums the farm up after the first hour, and then once on each day of the first week and every fifth day.</summary>
    public void Left(TimeSpan time, GrowLocationState farm)
    {
        LargestAmount = new[] { LargestAmount, farm.LifeTimeEarning.Value, farm.TotalCashBonus }.Max();
        var day = DayOf(time);
        if (farm is PlayerState { CurrentXPLevel.Level: var level })
            Levels[day] = level;
        if ((day > 7 && day % 5 != 0) || !mFirsts.Add($"Day {day}"))
            return;
        var topLevel = farm.Plots.Max(plot => plot.PlotBusinessState?.Level.Value ?? 0);
        var text =
            $"  {farm.Season} harvests, {farm.Cash.Value.ToDouble():G3} cash of {farm.LifeTimeCashEarning.ToDouble():G3} earned, "
            + $"{farm.PlotsInUseCount} plots up to level {topLevel}, {farm.ProfitPerSecond.ToDouble():G3} coins a second";
        Entries.Add((time, text));
        if (farm is PlayerState player)
            Entries.Add((time, Belongings(player)));
    }

    private static string Belongings(PlayerState player) =>
        $"  level {player.CurrentXPLevel.Level}, {player.TotalGrowGoalsCleared} goals, {player.TotalJarsOpened} jars, "
        + $"{player.GetStrainCount(BusinessTreeTypes.Common)} strains ({player.GetStrainCount(BusinessTreeTypes.Legendary)} legendary), "
        + $"{(player.Gems.Value + player.TotalGemsSpent).ToInt()} gems and {(player.Metacurrency.Value + player.TotalGoldBarsSpent).ToInt()} gold bars so far";
}

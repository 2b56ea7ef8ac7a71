/*
 * Builds the bench command, which maps group names to measuring functions and prints the figures
 * they return. It also holds the record for a figure and the median that the benches share.
 */
using System.CommandLine;

namespace Verdanta.Tools;

/// <summary>One measurement, printed as "name value unit".</summary>
internal sealed record Figure(string Name, double Value, string Unit);

internal static class Measures
{
    /// <summary>The middle value, or the upper of the two in the middle.</summary>
    public static double Median(this IEnumerable<double> values)
    {
        // Four values give index 2, the third in order; an empty sequence has no middle and
        // throws.
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}

internal static class BenchCommand
{
    /// <summary>The figures that are measured together.</summary>
    private static readonly Dictionary<string, Func<IEnumerable<Figure>>> mGroups = new()
    {
        ["currency"] = CurrencyBench.Measure,
        ["engine"] = EngineBench.Measure,
        ["frame"] = WindowBench.Measure,
        ["server"] = ServerBench.Measure,
        ["step"] = EconomyBench.MeasureStep,
        ["catchup"] = EconomyBench.MeasureCatchUp,
        ["save"] = EconomyBench.MeasureSave,
    };

    public static Command Create()
    {
        var groups = new Argument<string[]>("GROUP") { Description = "The groups to measure; all when none is named." };
        // Other names are rejected while parsing, so the dictionary lookup in the action finds its
        // key.
        groups.AcceptOnlyFromAmong([.. mGroups.Keys]);
        var command = new Command("bench", "Measure the game, one \"name value unit\" line for each figure.")
        {
            groups,
        };
        command.SetAction(given =>
        {
            // The list pattern matches an array with at least one element, so naming no group
            // falls through to all keys.
            var chosen = given.GetValue(groups) is [_, ..] named ? named : [.. mGroups.Keys];
            // SelectMany is lazy: a group is measured when its turn comes, and its figures are
            // printed before the next group starts.
            foreach (var figure in chosen.SelectMany(group => mGroups[group]()))
                Console.WriteLine($"{figure.Name} {figure.Value:0.###} {figure.Unit}");
        });
        return command;
    }
}

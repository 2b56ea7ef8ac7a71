using System.Diagnostics;
using Verdanta.Core;

namespace Verdanta.Tools;

/// <summary>One multiplication and one addition, on amounts from the first minute's to the last day's.</summary>
internal static class CurrencyBench
{
    private const int Rounds = 2000;
    private const int Repeats = 15;

    public static IEnumerable<Figure> Measure()
    {
        var random = new Random(1);
        var profits = Draw(largestExponent: 240);
        var multipliers = Draw(largestExponent: 6);
        // The fastest repeat is the one that compilation and other processes disturbed least.
        return [new("currency.ns", Enumerable.Range(0, Repeats).Min(_ => Time(profits, multipliers)), "ns")];

        Currency[] Draw(int largestExponent) =>
            [
                .. Enumerable
                    .Range(0, 512)
                    .Select(_ => Currency.Create(1 + 9 * random.NextDouble(), random.Next(largestExponent))),
            ];
    }

    private static double Time(Currency[] profits, Currency[] multipliers)
    {
        var totals = new Currency[profits.Length];
        var start = Stopwatch.GetTimestamp();
        for (var round = 0; round < Rounds; round++)
            Earn(totals, profits, multipliers);
        return Stopwatch.GetElapsedTime(start).TotalNanoseconds / (Rounds * totals.Length);
    }

    private static void Earn(Currency[] totals, Currency[] profits, Currency[] multipliers)
    {
        for (var i = 0; i < totals.Length; i++)
            totals[i] += profits[i] * multipliers[i];
    }
}

/*
 * Splits a span into unit counts and mostly builds the text with two helpers: Unit writes one
 * count, or nothing when it is zero or negative, and Words joins what is left with spaces. Formats
 * without days fold them into hours through WholeHours. ToSingleUnit instead picks the largest
 * unit that reaches one and lets Count round the total.
 */
namespace Verdanta.Core;

// How spans of time read on timers and in popups. Units that are zero are left out, so no time at all reads as "".
public static partial class EngineExtensions
{
    /// <summary>"1d 2h 3m 4s".</summary>
    public static string ToReadableString(this TimeSpan span, bool showSeconds = true) =>
        Words(
            Unit(span.Days, "d"),
            Unit(span.Hours, "h"),
            Unit(span.Minutes, "m"),
            Unit(showSeconds ? span.Seconds : 0, "s")
        );

    /// <summary>The largest unit and, if <paramref name="values"/> allows, the one right below it: "2d 3h".</summary>
    public static string ToReadableString(this TimeSpan span, int values)
    {
        TimeFixValuesParams[] all =
        [
            new(span.Days, "d", 10),
            new(span.Hours, "h", 20),
            new(span.Minutes, "m", 30),
            new(span.Seconds, "s", 40),
        ];
        var shown = all.Where(unit => unit.Value > 0).Take(values).ToArray();
        // A gap ends the text: 2d 0h 5m with two values leaves d (10) and m (30), and 30 exceeds
        // 10 + 10, so only "2d" is shown. When nothing is left the filter never runs, so shown[0]
        // is not read.
        return Words(
            shown.Where(unit => unit.Group <= shown[0].Group + 10).Select(unit => Unit(unit.Value, unit.Symbol))
        );
    }

    /// <summary>"25h 03m 09s".</summary>
    public static string ToHourMinSecond(this TimeSpan span) =>
        Words(Unit(WholeHours(span), "h"), Unit(span.Minutes, "m", "00"), Unit(span.Seconds, "s", "00"));

    /// <summary>"25:03:09", "01:00", "05".</summary>
    public static string ToDigitalString(this TimeSpan span) =>
        (WholeHours(span), span.Minutes, span.Seconds) switch
        {
            (> 0 and var hours, var minutes, var seconds) => $"{hours}:{minutes:00}:{seconds:00}",
            (_, > 0 and var minutes, var seconds) => $"{minutes:00}:{seconds:00}",
            (_, _, var seconds) => Unit(seconds, "", "00"),
        };

    /// <summary>"50h 10m".</summary>
    public static string ToReadableHoursMaxString(this TimeSpan span) =>
        Words(Unit(WholeHours(span), "h"), Unit(span.Minutes, "m"), Unit(span.Seconds, "s"));

    /// <summary>"2 days", or "1 day".</summary>
    public static string ToSingleUnit(this TimeSpan span) =>
        span switch
        {
            { TotalDays: >= 1 } => Count(span.TotalDays, "day"),
            { TotalHours: >= 1 } => Count(span.TotalHours, "hour"),
            { TotalMinutes: >= 1 } => Count(span.TotalMinutes, "minute"),
            _ => Count(span.TotalSeconds, "second"),
        };

    /// <summary>
    /// Rounds after the unit was chosen, halves to the even neighbour: 23.6 hours gives "24 hours",
    /// not "1 day", and 2.5 days gives "2 days". No time at all gives "0 seconds".
    /// </summary>
    private static string Count(double amount, string unit) =>
        Math.Round(amount) is var whole && whole == 1 ? $"1 {unit}" : $"{whole} {unit}s";

    private static int WholeHours(TimeSpan span) => span.Days * 24 + span.Hours;

    /// <summary>
    /// A zero is dropped even where the format pads: 25h 0m 9s in ToHourMinSecond reads "25h 09s".
    /// </summary>
    private static string Unit(int count, string symbol, string format = "0") =>
        count > 0 ? count.ToString(format) + symbol : "";

    private static string Words(params IEnumerable<string> words) =>
        string.Join(' ', words.Where(word => word.Length > 0));

    private readonly record struct TimeFixValuesParams(int Value, string Symbol, int Group);
}

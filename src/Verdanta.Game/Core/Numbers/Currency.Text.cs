using System.Globalization;

namespace Verdanta.Core;

public readonly partial struct Currency
{
    private const int PlainTextExponentLimit = 31;
    private const int ReadablePrecision = 2;

    /// <summary>The saved form keeps 15 significant digits: this many after the first.</summary>
    private const int SavedPlaces = 14;

    /// <summary>
    /// Text that is no number gives zero. Explicit, because otherwise <c>"Price: " + amount</c> would be a sum and
    /// <c>null</c> an amount.
    /// </summary>
    public static explicit operator Currency(string? text)
    {
        try
        {
            return Parse(text);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return ZERO;
        }
    }

    public static explicit operator string(Currency value) => value.ToString();

    /// <summary>Reads the stored form. An exponent above <see cref="MAX_EXPONENT"/> is reported and gives zero.</summary>
    public static Currency Parse(string? text)
    {
        var (numerator, exponent) = Read(text ?? "", 'E');
        if (double.IsInfinity(numerator))
            (numerator, exponent) = Read(text!, 'e');
        else if (exponent <= MAX_EXPONENT)
            return Create(numerator, exponent);
        ReportTooLarge(numerator, exponent);
        return ZERO;
    }

    /// <summary>The stored form, with 15 significant digits.</summary>
    public override string ToString() => ToString(PlainTextExponentLimit);

    public string ToString(int startingExponent) =>
        mDigits == 0 || (Exponent > -startingExponent && Exponent < startingExponent)
            ? ToDouble().ToString("G15", CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{Numerator:G15}E{Exponent:+0;-0}");

    /// <summary>Readable is what the player sees: "1.23K".</summary>
    public string ToString(bool readable) =>
        readable ? CurrencyExtension.ToString(this, ReadablePrecision) : ToString();

    public string ToStringToFloor(bool readable) =>
        readable ? CurrencyExtension.ToStringToFloor(this, ReadablePrecision) : ToString();

    /// <summary>This amount as its saved form reads back, in units of 10^<paramref name="unit"/>.</summary>
    /// <remarks>Everyday amounts count as they are held; the digits kept of others are those that the text rounds to.</remarks>
    private double AsSaved(long unit)
    {
        if (mScale <= 0)
            return PowersOfTen.Shift(mDigits, mScale - unit);
        var kept =
            mScale < PlainTextExponentLimit
                ? RoundedExactly(ToDouble(), SavedPlaces - mScale)
                : RoundedExactly(mDigits, SavedPlaces);
        return PowersOfTen.Shift(kept, mScale - SavedPlaces - unit);
    }

    /// <summary>
    /// The whole number nearest to <paramref name="value"/> × 10^<paramref name="places"/>, halves to even, as the text
    /// form rounds the exact value: a half in the rounded shift is settled by the shift's own rounding error.
    /// </summary>
    private static double RoundedExactly(double value, long places)
    {
        var shifted = PowersOfTen.Shift(value, places);
        var whole = Math.Round(shifted);
        if (Math.Abs(shifted - whole) != 0.5)
            return whole;
        var power = PowersOfTen.Shift(1, Math.Abs(places));
        var above =
            places > 0 ? Math.FusedMultiplyAdd(value, power, -shifted) : Math.FusedMultiplyAdd(-shifted, power, value);
        return above > 0 ? Math.Ceiling(shifted)
            : above < 0 ? Math.Floor(shifted)
            : whole;
    }

    private static (double Numerator, long Exponent) Read(ReadOnlySpan<char> text, char separator)
    {
        var invariant = CultureInfo.InvariantCulture;
        return text.IndexOf(separator) is > 0 and var at
            ? (double.Parse(text[..at], invariant), long.Parse(text[(at + 1)..], invariant))
            : (double.Parse(text, invariant), 0);
    }

    private static void ReportTooLarge(double numerator, long exponent)
    {
        Log.Warning($"Attempt to parse value beyond max double, exponent: {exponent}, max exponent: {MAX_EXPONENT}");
        if (Runtime.CurrentOrNull?.Local<Reports>() is not { hasSentCurrencyTooLargeEvent: false } reports)
            return;
        if (PlatformServices.Current.Analytics is not { IsStarted: true } analytics)
            return;
        reports.hasSentCurrencyTooLargeEvent = true;
        analytics.LogEvent("CurrencyTooLarge", new() { ["Numerator"] = numerator, ["Exponent"] = exponent });
    }

    private sealed class Reports
    {
        public bool hasSentCurrencyTooLargeEvent;
    }
}

using System.Globalization;

namespace Verdanta.Protocol;

/// <summary>
/// An amount of the economy as documents carry it ("250", "1.5E+40"): fifteen significant digits and a power of ten,
/// which together reach a little beyond a double.
/// </summary>
public readonly record struct Amount
{
    public const int MaxExponent = 308;

    private const long DigitsRange = 1_000_000_000_000_000;

    // Far enough from zero that any mantissa with any accepted exponent has a positive biased exponent.
    private const int ExponentBias = 1000;

    private Amount(long sortKey) => SortKey = sortKey;

    /// <summary>A number that orders amounts by value and is equal for equal ones, so a database can index it.</summary>
    public long SortKey { get; }

    public static bool TryParse(string? text, out Amount amount)
    {
        amount = default;
        var mantissaText = text.AsSpan();
        var exponent = 0;
        if (mantissaText.IndexOf('E') is > 0 and var split)
        {
            if (!int.TryParse(mantissaText[(split + 1)..], CultureInfo.InvariantCulture, out exponent))
                return false;
            mantissaText = mantissaText[..split];
        }

        if (
            exponent is > MaxExponent or < -MaxExponent
            || !double.TryParse(mantissaText, NumberStyles.Float, CultureInfo.InvariantCulture, out var mantissa)
            || !double.IsFinite(mantissa)
        )
            return false;
        if (mantissa == 0)
            return true;

        // Formatting normalises in decimal, where dividing by a power of ten would disturb the last digit.
        var normal = Math.Abs(mantissa).ToString("E14", CultureInfo.InvariantCulture).Split('E');
        var digits = long.Parse(normal[0].Replace(".", ""), CultureInfo.InvariantCulture);
        var power = exponent + int.Parse(normal[1], CultureInfo.InvariantCulture);
        amount = new Amount(Math.Sign(mantissa) * ((power + ExponentBias) * DigitsRange + digits));
        return true;
    }
}

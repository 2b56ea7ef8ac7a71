/*
 * Turns amounts into short text and adds up amounts picked from a sequence. Both public formatters
 * go through Format, which scales the numerator by the exponent's remainder modulo 3, has the
 * caller's delegate round it and appends a suffix. Suffixes come from a table as far as it
 * reaches, then from doubleLetterCurrency.
 */
using System.Globalization;

namespace Verdanta.Core;

/// <summary>The short form of an amount that the player reads: three digits and a suffix for each power of a thousand.</summary>
public static class CurrencyExtension
{
    private const string Signs = "!#$^*+=?>";

    private static readonly string[] names =
    [
        .. ",K,M,B,T,Q,Z".Split(','),
        .. LetterPairs('a', 'a'),
        .. LetterPairs('A', 'a'),
        .. LetterPairs('A', 'A'),
        .. Signs.Select(sign => $"{sign}"),
        .. Signs.Select(sign => $"{sign}{sign}"),
    ];
    private static readonly int[] multiplier_exponents = [1, 10, 100];
    /// <summary>
    /// Has to stay below names, since static fields are initialised in textual order. The table
    /// holds 7 + 78 + 18 = 103 entries, so computed suffixes start at exponent 309.
    /// </summary>
    private static readonly int maxExponent = 3 * names.Length;

    public static string ToString(Currency d, int precision) =>
        Format(d, precision, static (figure, _, decimals) => (decimal)Math.Round(figure, decimals));

    public static string ToStringToFloor(Currency d, int precision) =>
        Format(
            d,
            precision,
            static (figure, digits, _) => Math.Round((decimal)figure, digits, MidpointRounding.ToNegativeInfinity)
        );

    /// <summary>The suffixes past the table: Aa, Ab, ... Zz, AAa.</summary>
    public static string doubleLetterCurrency(long exponent)
    {
        var n = (exponent - maxExponent) / 3;
        var suffix = $"{(char)('a' + n % 26)}";
        // The letters in front have no zero digit, hence the - 1. Exponent 2337 gives n = 676:
        // first 'a', then 26 adds 'A', then 0 adds another 'A', making AAa.
        for (n /= 26; n >= 0; n = n / 26 - 1)
            suffix = (char)('A' + n % 26) + suffix;
        return suffix;
    }

    public static Currency Sum<T>(this IEnumerable<T> items, Func<T, Currency> selector) =>
        items.Aggregate(Currency.ZERO, (sum, item) => sum + selector(item));

    public static Currency Sum<T>(this IEnumerable<T> items, Func<T, Currency?> selector) =>
        items.Aggregate(Currency.ZERO, (sum, item) => sum + selector(item));

    private static string Format(Currency d, int precision, Func<double, int, int, decimal> shorten)
    {
        var exponent = d.Exponent;
        if (d == Currency.ZERO || exponent < 0)
            return "0";
        // With numerator 1.2345, exponent 4 and precision 2, the one extra digit makes the figure
        // 12.345 and leaves one decimal. The power is then 3, so ToString returns 12.3K.
        var extraDigits = (int)(exponent % 3);
        var decimals = Math.Max(0, precision - extraDigits);
        var figure = shorten(d.Numerator * multiplier_exponents[extraDigits], precision, decimals);
        if (exponent < 3)
            return figure.ToString("n0", CultureInfo.InvariantCulture);
        var thousands = exponent - extraDigits;
        var suffix = thousands < maxExponent ? names[thousands / 3] : doubleLetterCurrency(thousands);
        return figure.ToString($"F{decimals}", CultureInfo.InvariantCulture) + suffix;
    }

    private static IEnumerable<string> LetterPairs(char first, char second) =>
        Enumerable.Range(0, 26).Select(i => $"{(char)(first + i)}{(char)(second + i)}");
}

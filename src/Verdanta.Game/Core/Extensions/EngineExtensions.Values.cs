using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Verdanta.Core;

// Numbers, texts and versions.
public static partial class EngineExtensions
{
    private const string EmailWord = @"[a-z0-9!#$%&'*+/=?^_{|}~-]+";
    private const string EmailLabel = "[a-z](-?[a-z0-9])*";

    [GeneratedRegex($@"^{EmailWord}(\.{EmailWord})*@{EmailLabel}(\.{EmailLabel})+\z", RegexOptions.IgnoreCase)]
    private static partial Regex Email { get; }

    [GeneratedRegex("[a-z]+$")]
    private static partial Regex TrailingWord { get; }

    public static string Ordinal(this int n) =>
        (n % 100, n % 10) switch
        {
            _ when n == 0 => "0",
            (11 or 12 or 13, _) => $"{n}th",
            (_, 1) => $"{n}st",
            (_, 2) => $"{n}nd",
            (_, 3) => $"{n}rd",
            _ => $"{n}th",
        };

    /// <summary>Turns the English that follows a number, as in "2 days" or "3rd", into a text key.</summary>
    public static string WithUnitKey(this string amount) => TrailingWord.Replace(amount, "[#Units.$0]");

    public static int RoundToNearest(this int n, int nearest) => nearest * (int)MathF.Round((float)n / nearest);

    /// <summary>A share such as 0.25 as the figure of a percentage, "25", without the sign.</summary>
    public static string ToPercentText<T>(this T share, string format = "n0")
        where T : INumberBase<T> => (double.CreateChecked(share) * 100).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// A share as a whole percentage, "12" for 0.125 and "2" for 0.025: halves go to the even neighbour, where a format
    /// string would round them away from zero.
    /// </summary>
    public static string ToWholePercentText<T>(this T share)
        where T : INumberBase<T> =>
        Math.Round(Percentage(share), MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    /// <summary>A share as its percentage with every digit it was given, "0.125" for 0.00125.</summary>
    public static string ToExactPercentText<T>(this T share)
        where T : INumberBase<T> => Percentage(share).ToString("G29", CultureInfo.InvariantCulture);

    /// <summary>
    /// The percentage of a share as it is written: a float holds 0.025 a hair above it and 0.015 a hair below, which
    /// would tip their halves either way. The decimal keeps the digits the number reads as, 7 of a float, 15 of a double.
    /// </summary>
    private static decimal Percentage<T>(T share)
        where T : INumberBase<T> => decimal.CreateSaturating(share) * 100;

    public static int CeilToInt(this double value) => checked((int)Math.Ceiling(value));

    public static float Multiple(this IEnumerable<float> factors, float init = 1) =>
        factors.Aggregate(init, (a, b) => a * b);

    public static double Multiply(this IEnumerable<double> factors, double init = 1) =>
        factors.Aggregate(init, (a, b) => a * b);

    public static bool IsPrimeNumber(this int n) => n < 2 || n.GetPrimeFactors().Count == 1;

    public static List<int> GetPrimeFactors(this int n)
    {
        List<int> factors = [];
        for (var factor = 2; factor <= n / factor; factor++)
        {
            for (; n % factor == 0; n /= factor)
                factors.Add(factor);
        }
        return n > 1 ? [.. factors, n] : factors;
    }

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? text) => string.IsNullOrEmpty(text);

    public static bool HasContent([NotNullWhen(true)] this string? text) => !text.IsNullOrEmpty();

    /// <summary>Any other kind of address could make the desktop open a file or start a program.</summary>
    public static bool IsWebAddress([NotNullWhen(true)] this string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    public static bool HasValue([NotNullWhen(true)] this string? text) => text.HasContent();

    public static bool IsValidEmail(this string text) => Email.IsMatch(text);

    public static Version? TryParseVersion(this string? text) =>
        Version.TryParse(text, out var version) ? version : null;

    /// <summary>Reads the key-value store by the kind of the default; a kind it cannot hold gives the default.</summary>
    public static T GetPrefs<T>(this string key, T fallback)
    {
        var store = Runtime.Current.Store;
        object? value = fallback switch
        {
            string text => store.GetString(key, text),
            float number => store.GetFloat(key, number),
            int number => store.GetInt(key, number),
            _ => fallback,
        };
        return (T)value!;
    }
}

using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Verdanta.Purchases;

/// <summary>
/// States another amount in the manner of a price that the store has written, so that a struck-out old price reads
/// like the real one beside it: same symbol and its place, same separators, same number of decimals.
/// </summary>
public static partial class PriceText
{
    public static string Restate(string? listed, decimal price, decimal amount, string isoCode)
    {
        var number = listed is null ? null : Number().Match(listed);
        if (number is not { Success: true })
            return string.Create(CultureInfo.InvariantCulture, $"{amount:0.00} {isoCode}");

        var (decimalMark, decimals, groupMark) = Read(number.Value, price);
        var written = Write(amount, decimalMark, decimals, groupMark);
        return listed![..number.Index] + written + listed[(number.Index + number.Length)..];
    }

    /// <summary>Which mark ends the whole part is told by the price itself: read that way, the digits must give it.</summary>
    private static (char? DecimalMark, int Decimals, char? GroupMark) Read(string number, decimal price)
    {
        var marks = number.Where(c => !char.IsAsciiDigit(c)).ToList();
        if (marks is [])
            return (null, 0, null);
        var last = number.LastIndexOf(marks[^1]);
        var whole = Digits(number[..last]);
        var fraction = Digits(number[(last + 1)..]);
        var readAsDecimal = decimal.Parse(
            whole + "." + fraction,
            NumberStyles.AllowDecimalPoint,
            CultureInfo.InvariantCulture
        );
        var endsWithDecimals = readAsDecimal == price || fraction.Length is 1 or 2;
        if (!endsWithDecimals)
            return (null, 0, marks[0]);
        var group = marks.Take(marks.Count - 1).Cast<char?>().FirstOrDefault();
        return (marks[^1], fraction.Length, group ?? (marks[^1] == ',' ? '.' : ','));
    }

    private static string Write(decimal amount, char? decimalMark, int decimals, char? groupMark)
    {
        var rounded = Math.Round(amount, decimals, MidpointRounding.AwayFromZero);
        var plain = rounded.ToString("F" + decimals, CultureInfo.InvariantCulture);
        var (whole, fraction) = plain.Split('.') is [var w, var f] ? (w, f) : (plain, "");
        var text = new StringBuilder();
        for (var i = 0; i < whole.Length; i++)
        {
            if (i > 0 && (whole.Length - i) % 3 == 0 && groupMark is { } mark)
                text.Append(mark);
            text.Append(whole[i]);
        }
        if (decimalMark is { } point && decimals > 0)
            text.Append(point).Append(fraction);
        return text.ToString();
    }

    private static string Digits(string text) => new([.. text.Where(char.IsAsciiDigit)]);

    [GeneratedRegex(@"\d(?:[\d.,'\u00a0\u202f ]*\d)?")]
    private static partial Regex Number();
}

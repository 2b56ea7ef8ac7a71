using System.Globalization;
using System.Text;

namespace Verdanta.Server.Operations;

/// <summary>
/// Text that players sent, made safe for the operator's terminal: whatever a terminal could take for an instruction,
/// or would not show, is written as \uXXXX. That is also how JSON writes it, so a JSON text stays the same JSON.
/// </summary>
internal static class Printable
{
    /// <param name="keepLayout">
    /// Leaves tabs and line breaks, as in a JSON text, where they are only layout. A carriage return becomes a line break
    /// there, since one alone would let the text that follows it cover what came before on the same line.
    /// </param>
    public static string Of(string? text, bool keepLayout = false)
    {
        if (text is null)
            return "";
        if (keepLayout)
            text = text.Replace("\r\n", "\n").Replace('\r', '\n');
        var printable = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            var isLayout = rune.Value is '\t' or '\n';
            if ((isLayout && keepLayout) || !IsHidden(rune))
                printable.Append(rune.ToString());
            else
                foreach (var unit in rune.ToString())
                    printable.Append(CultureInfo.InvariantCulture, $"\\u{(int)unit:x4}");
        }
        return printable.ToString();
    }

    private static bool IsHidden(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Control
                or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator;
}

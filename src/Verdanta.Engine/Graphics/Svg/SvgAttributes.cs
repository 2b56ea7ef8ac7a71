/*
 * Reads attributes for the SVG types: a missing one gives null or the caller's default, and
 * numbers parse alike in every culture, throwing on malformed text.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Verdanta.Engine;

internal static class SvgAttributes
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>
    /// A trailing percent sign divides by 100, so "50%" gives 0.5.
    /// </summary>
    public static float Number(this XElement element, string name, float otherwise = 0) =>
        element.Text(name) switch
        {
            null => otherwise,
            [.. var percent, '%'] => Parse(percent) / 100,
            var text => Parse(text),
        };

    /// <summary>Numbers set apart by blanks or commas.</summary>
    public static float[] Numbers(string? text) =>
        Array.ConvertAll((text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), Parse);

    private static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}

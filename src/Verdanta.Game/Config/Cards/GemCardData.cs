/*
 * Converts a gem card's target between its text form and a typed value.
 */
using System.Globalization;

namespace Verdanta.Settings.Elements.Cards;

public enum GemCardDataTypes
{
    None,
    Plot,
}

/// <summary>Narrows a gem card to one plot. In the document it is a text such as "plotX3".</summary>
public sealed record GemCardData(
    [property: JsonProperty("t")] GemCardDataTypes DataType,
    [property: JsonProperty("d")] int Data
)
{
    public static explicit operator string(GemCardData data) => data.ToString();

    /// <summary>
    /// "plotX3" splits at the capital X into "plot" and "3", giving Plot and 3. The name ignores
    /// case, an unknown name gives None, and parts after a second X are ignored. Without a whole
    /// number it logs an error and returns null.
    /// </summary>
    public static implicit operator GemCardData?(string text)
    {
        if (
            text.Split('X') is [var name, var number, ..]
            && int.TryParse(number, CultureInfo.InvariantCulture, out var data)
        )
            return new(
                name.Equals("plot", StringComparison.OrdinalIgnoreCase) ? GemCardDataTypes.Plot : GemCardDataTypes.None,
                data
            );
        Diagnostics.LogError2($"Exception when parsing booster, ex: no whole number follows an X in {text}");
        return null;
    }

    /// <summary>
    /// Only plot data is written out, so a None value loses its number here.
    /// </summary>
    public override string ToString() =>
        DataType == GemCardDataTypes.Plot ? string.Create(CultureInfo.InvariantCulture, $"plotX{Data}") : "";
}

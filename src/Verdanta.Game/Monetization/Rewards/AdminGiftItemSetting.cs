/*
 * Holds one configured gift item as a type and a text, and reads that text as a whole number, a
 * currency amount or a strain key. The readings yield 0 or null on bad input, which the popup's
 * granting code uses to skip the item.
 */
using System.Globalization;

namespace Verdanta.SpecialOffers;

/// <summary>One item of a gift from the operators.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdminGiftItemSetting
{
    [JsonProperty("type")]
    public GiftType Type { get; set; }

    /// <summary>An amount, or the key of a strain.</summary>
    [JsonProperty("count")]
    public string Value { get; set; } = "";

    /// <summary>
    /// Null means the item is not a crate; granting and display both test for that.
    /// </summary>
    public CrateSkinType? CrateSkin =>
        Type switch
        {
            GiftType.WoodCrate => CrateSkinType.Wood,
            GiftType.BronzeCrate => CrateSkinType.Bronze,
            GiftType.SilverCrate => CrateSkinType.Silver,
            GiftType.GoldCrate => CrateSkinType.Gold,
            _ => null,
        };

    /// <summary>
    /// Text such as "2.5", or a number too large for an int, gives 0.
    /// </summary>
    public int ParsedInt => int.TryParse(Value, CultureInfo.InvariantCulture, out var count) ? count : 0;

    public Currency? ParsedCurrency
    {
        get
        {
            try
            {
                return Currency.Parse(Value);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Boost items get a trailing "x", so a text of "5" reads as a factor.
    /// </summary>
    public string ParsedString =>
        Type == GiftType.Business
            ? Value
            : (ParsedCurrency?.ToString(true) ?? $"{ParsedInt}")
                + (Type is GiftType.LEDProfit or GiftType.DJProfit ? "x" : "");
}

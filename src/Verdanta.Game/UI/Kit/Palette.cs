namespace Verdanta.UI;

/// <summary>The colour of a button, ribbon, tile or bar, which also says what it is for.</summary>
public enum Tone
{
    /// <summary>Go ahead, or buy.</summary>
    Green,

    /// <summary>Costs gems.</summary>
    Purple,

    /// <summary>Navigation and videos.</summary>
    Blue,

    /// <summary>The chosen one of several.</summary>
    Gold,

    /// <summary>Close, or give something up.</summary>
    Red,

    /// <summary>Cannot be had yet.</summary>
    Grey,
}

/// <summary>What every price is paid on.</summary>
public static class PriceTones
{
    /// <summary>
    /// The tone of a button that pays in a currency, wherever it is asked for: gems on purple, gold bars on gold, and real
    /// money, like the farm's own coins and cash, on the green of buying, told apart by its price and its icon.
    /// </summary>
    public static Tone ToneOfPrice(this CurrencyTypes currency) =>
        currency switch
        {
            CurrencyTypes.Gem => Tone.Purple,
            CurrencyTypes.Metacurrency => Tone.Gold,
            _ => Tone.Green,
        };
}

public static class Palette
{
    public static Colour Ink => Colour.Hex(0x33201A);
    public static Colour Paper => Colour.Hex(0xFFF6DC);
    public static Colour Brown => Colour.Hex(0x6B4A35);
    public static Colour Faded => Colour.Hex(0x94704A);
    public static Colour Good => Colour.Hex(0x2F8A3C);
    public static Colour Bad => Colour.Hex(0xD13A22);
    public static Colour Gold => Colour.Hex(0xFFDC55);

    /// <summary>Laid over the farm behind a popup.</summary>
    public static Colour Dusk => Colour.Hex(0x1D1430, 0.62f);
}

namespace Verdanta.Protocol;

/// <summary>The kinds of item in a gift from the operators, written as their numbers.</summary>
public enum GiftType
{
    Coin,
    Gem,
    Seed,
    Jar,
    Season,
    Level,
    GemProfitMultiplier,
    TimeSpent,
    LEDProfit,
    DJProfit,
    Credit,
    GoldJar,
    Business,
    WoodCrate,
    BronzeCrate,
    SilverCrate,
    GoldCrate,
}

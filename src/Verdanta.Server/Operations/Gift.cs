namespace Verdanta.Server.Operations;

/// <summary>An operator's present. Without a location it is for the main farm.</summary>
public sealed record Gift(string Title, string Message, IReadOnlyList<GiftItem> Items, string? Location = null);

/// <summary>The count is an amount, or the key of a strain.</summary>
public sealed record GiftItem(GiftKind Type, string Count);

/// <summary>Numbered as the game numbers the items of a gift.</summary>
public enum GiftKind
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

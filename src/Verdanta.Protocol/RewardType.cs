namespace Verdanta.Protocol;

/// <summary>The kinds of reward that cards, offers, prizes and community codes name, written as their numbers.</summary>
public enum RewardType
{
    Coins,
    Gems,
    Jars,
    GoldJar,

    /// <summary>A strain.</summary>
    Business,
    Cash,
    WoodCrate,
    BronzeCrate,
    SilverCrate,
    GoldCrate,
    ItemDecoration,

    /// <summary>Gold bars.</summary>
    Credit,
    TimeSkip,
    TruckPiece,
}

/*
 * Names the kinds of reward that RewardPayment turns into a currency payment or a crate skin.
 */
namespace Verdanta.Settings.Elements;

public enum RewardType
{
    Coins,
    Gems,
    Jars,
    GoldJar,

    /// <summary>A strain.</summary>
    Business,
    Cash,
    /// <summary>
    /// The four crates must stay adjacent and in this order: CrateSkin works by offset, so
    /// SilverCrate minus WoodCrate is 2 and gives CrateSkinType.Wood + 2.
    /// </summary>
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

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

public static class RewardTypeExtensions
{
    /// <summary>Null for a reward that is no crate.</summary>
    public static CrateSkinType? ToCrateSkin(this RewardType type) =>
        type switch
        {
            RewardType.WoodCrate => CrateSkinType.Wood,
            RewardType.BronzeCrate => CrateSkinType.Bronze,
            RewardType.SilverCrate => CrateSkinType.Silver,
            RewardType.GoldCrate => CrateSkinType.Gold,
            _ => null,
        };
}

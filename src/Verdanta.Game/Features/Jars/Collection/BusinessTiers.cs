namespace Verdanta.Jars;

/// <summary>The class that a strain belongs to for good, whatever rarity its pieces have raised it to.</summary>
public enum BusinessTiers
{
    None,
    Common,
    Rare,
    Epic,
    Legendary,
}

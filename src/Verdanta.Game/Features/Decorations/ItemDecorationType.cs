namespace Verdanta.ItemDecoration;

/// <summary>The slot that a decoration fills. Each slot holds one at most.</summary>
public enum ItemDecorationType
{
    Ride,
    Kennel,
    LED,
    Couch,
    Drone,
    Base,
    None,
    ComingSoon,
}

public enum ItemDecorationBoostTypes
{
    None,
    LED,
    InstantHarvest,
}

public enum ItemDecorationRarity
{
    Common,
    Regular,
    Mids,
    Dank,
    Fire,
}

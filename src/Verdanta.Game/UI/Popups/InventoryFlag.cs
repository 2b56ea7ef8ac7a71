namespace Verdanta.UI;

/// <summary>The HUD counters that a popup keeps on screen.</summary>
[Flags]
public enum InventoryFlag
{
    None = 1,
    Coins = 2,
    Cash = 4,
    Gems = 8,
    GoldBars = 16,
    Basic = Coins | Cash | Gems,
    All = Basic | GoldBars,
}

/*
 * Tells the tabs of the shop menu apart by name.
 */
namespace Verdanta.UI;

public enum MenuTabs
{
    General,
    Coins,
    Cash,
    Gems,
    GemsPlot,
    GoldBar,
    IAP,
    Settings,
    CrateStore,
    JarStore,
}

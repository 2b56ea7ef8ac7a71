namespace Verdanta.Scene;

/// <summary>The mode of the game scene, which decides what a touch does and what is visible.</summary>
public enum GameInterfaceType
{
    Other,
    Gameplay,
    Planting,
    Harvesting,
    Menu,
    InstantHarvest,
    PopupGeneric,
    PopupCropCollection,
    PopupGrowGoals,
    PopupOpenCrate,
    DjBoost,
    PlotUpgrades,
    Narration,
    PopupFullScreen,
}

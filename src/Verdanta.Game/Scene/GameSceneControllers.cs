namespace Verdanta.Scene;

/// <summary>The controllers of the game scene.</summary>
public sealed class GameSceneControllers
{
    public GamePopupManager PopupManager { get; set; } = null!;
    public HarvestController HarvestController { get; set; } = null!;
    public DroneDeliveriesController DroneDeliveriesController { get; set; } = null!;
}

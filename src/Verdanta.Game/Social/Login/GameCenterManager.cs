namespace Verdanta.Social;

/// <summary>The player's link to the device's games service, by which the backend recognises a farm.</summary>
public sealed class GameCenterManager : BasePersistingSubManager
{
    public string? PlayerID { get; set; }
}

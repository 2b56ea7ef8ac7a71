namespace Verdanta.Social;

/// <summary>The player's link to the device's games service, by which the backend recognises a farm.</summary>
public sealed class GameCenterManager : BasePersistingSubManager
{
    public string? GameCenterID { get; private set; }

    public override void OnGameStarted()
    {
        try
        {
            InitializeGameCenter();
        }
        catch (Exception error)
        {
            Log.Info($"Playing without the games service: {error.Message}");
        }
    }

    public void InitializeGameCenter() =>
        PlatformServices.Current.GamesService?.Authenticate(id => GameCenterID = id ?? GameCenterID);
}

namespace Verdanta.Locations;

/// <summary>The download of one location's skin.</summary>
public interface ILocationBundle
{
    ReactiveBool HasDownloaded { get; }
    ReactiveFloat DownloadProgress { get; }
    string SkinID { get; }
}

/// <summary>Shared by all locations that name the same skin, for the whole run.</summary>
public sealed class LocationBundle<TSkin>(string skinID) : ILocationBundle
    where TSkin : GameSkin
{
    public string SkinID => skinID;
    public ReactiveBool HasDownloaded { get; } = new(false);
    public ReactiveFloat DownloadProgress { get; } = new(0);
    public ReactiveProperty<TSkin?> Skin { get; } = new();

    /// <summary>The first skin to arrive is never replaced.</summary>
    public void Receive(TSkin skin)
    {
        if (Skin.Value is null)
            Skin.Value = skin;
        DownloadProgress.Value = 1;
        HasDownloaded.Value = true;
    }
}

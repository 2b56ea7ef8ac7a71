namespace Verdanta.Locations;

/// <summary>The download of one location's skin.</summary>
public interface ILocationBundle
{
    ReactiveBool HasDownloaded { get; }
    ReactiveFloat DownloadProgress { get; }
    string SkinID { get; }
}

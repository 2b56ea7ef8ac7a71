namespace Verdanta.Albums;

/// <summary>Fetches the look of one album.</summary>
public sealed class AlbumBundleSkinLoader : SkinLoader<AlbumBundleSkin>
{
    public override int Priority => RemoteAssetsManager.Priorities.Album;
}

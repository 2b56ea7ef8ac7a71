namespace Verdanta.Albums;

/// <summary>The look of an album, as it comes in its bundle.</summary>
public sealed class AlbumBundleSkin : AssetContainer
{
    public Picture? AlbumIcon { get; set; }
    public Picture? AlbumSmallIcon { get; set; }
}

namespace Verdanta.Albums;

/// <summary>The look of an album, as it comes in its bundle: its icons and its two popups.</summary>
public sealed class AlbumBundleSkin : AssetContainer
{
    public Picture? AlbumIcon { get; set; }
    public Picture? AlbumSmallIcon { get; set; }

    public static Node View(AssetBundle bundle) =>
        new Node().With(
            new AlbumBundleSkin
            {
                AlbumIcon = bundle.Picture("Icon"),
                AlbumSmallIcon = bundle.FindPicture("Cover"),
                Templates = [AlbumDescriptionPopup.View(bundle), AlbumDownloadPopup.View(bundle)],
            }
        );
}

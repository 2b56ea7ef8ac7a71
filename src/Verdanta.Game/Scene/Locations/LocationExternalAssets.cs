/*
 * Downloads a location's icon by itself, apart from the skin's bundle, so that a card has a
 * picture to show while it waits.
 */
using System.Globalization;

namespace Verdanta.Locations;

/// <summary>The pictures of a location that can be shown before its bundle has arrived.</summary>
public sealed class LocationExternalAssets : Component, IInjectable
{
    private DownloadManager mDownloadManager = null!;

    [Inject]
    public void Construct(DownloadManager downloadManager) => mDownloadManager = downloadManager;

    /// <summary>
    /// The link pattern needs a {0} for the path: a SkinTemplateID of "Reef" puts "Reef/Icon.png"
    /// there.
    /// </summary>
    public void DownloadIcon<TSkin>(BaseSkinnedLocationSetting<TSkin> setting, Action<Picture> success, Action? fail)
        where TSkin : GameSkin =>
        mDownloadManager.DownloadImage(
            string.Format(
                CultureInfo.InvariantCulture,
                ServerConfiguration.Instance.Links.Assets,
                $"{setting.SkinTemplateID}/Icon.png"
            ),
            success,
            fail
        );
}

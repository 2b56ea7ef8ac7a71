/*
 * Shows a captured picture as a slightly turned card and, on request, writes it to a JPEG file and
 * passes that file to the platform's share sheet. Callers open it through Show with a picture,
 * which ShareClicked later encodes, so the picture must be set before a share.
 */
namespace Verdanta.UI;

/// <summary>Shows a picture of the farm and offers to hand it to the device's share sheet.</summary>
public sealed class ScreenshotSharePopup : BasePopup, IHasView
{
    public Image PhotoImage = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private Picture? ScreenCaptured;

    /// <summary>
    /// The name is fixed, so each share overwrites the picture of the one before.
    /// </summary>
    public string ShareFileName => Path.Combine(Runtime.Current.DataFolder, "screenshot.jpg");

    public static Node View()
    {
        var popup = new ScreenshotSharePopup();
        var photo = Row(0, Icon((Picture?)null, 0).As(out popup.PhotoImage)).Padded(new(22, 22, 22, 32)).OnCard();
        return popup.Frame(
            "[#Popups.Share.Title]",
            photo.Turned(1.2f),
            Row(
                32,
                TextButton(Tone.Grey, "[#Popups.Share.NoThanks]", popup.NoThanksClicked),
                IconButton(Tone.Green, "icons/Share", "[#Popups.Share.Share]", popup.ShareClicked)
            )
        );
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    public void Show(Picture thumbnail, bool forceShow)
    {
        PhotoImage.Picture = ScreenCaptured = thumbnail;
        // The smaller ratio fits the whole picture into 1000 × 470 with its proportions kept: 2000
        // × 1000 gives 0.5 and 0.47, so it is drawn at 940 × 470. Smaller pictures are enlarged by
        // the same rule.
        var room = new Vector2(1000, 470) / thumbnail.Size;
        PhotoImage.Node.Size = thumbnail.Size * Math.Min(room.X, room.Y);
        Show(forceShow);
    }

    public void ShareClicked()
    {
        ManualHide();
        try
        {
            File.WriteAllBytes(ShareFileName, ScreenCaptured!.EncodeJpeg());
            var text = LocalizationManager.Resolve("[#Popups.Share.Message.Text]");
            // A message that resolves to text starting with '!' is left out, and the picture goes
            // without words.
            PlatformServices.Current.ShareSheet?.Share("", ShareFileName, text.StartsWith('!') ? "" : text, "");
            mAnalyticsManager.OnScreenShared();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The picture could not be shared: {error.Message}");
        }
    }

    public void NoThanksClicked() => ManualHide();
}

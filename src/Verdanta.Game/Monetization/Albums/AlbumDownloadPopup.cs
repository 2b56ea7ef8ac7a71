/*
 * Shows a spinner until a link is known, and then a thank-you text with the download button.
 * OnActivate follows the AlbumState's DownloadURL, which AlbumState fills when the server answers,
 * and swaps the two containers. The support button stays outside both, so it can be used while the
 * link is still missing.
 */
namespace Verdanta.Albums;

/// <summary>Hands over the link to a bought album, once the server has named it.</summary>
public sealed class AlbumDownloadPopup : BaseAlbumPopup
{
    public Label TitleText = null!;
    public Node LoadingContainer = null!;
    public Node ContentContainer = null!;

    /// <summary>
    /// The player's own link wins; when it is null or empty, or there is no AlbumState, the link
    /// shared by all buyers is used.
    /// </summary>
    private string Link => AlbumState?.DownloadURL.Value is { Length: > 0 } own ? own : AlbumSetting.DownloadURL;

    public static Node View(AssetBundle bundle)
    {
        var popup = new AlbumDownloadPopup();
        var waiting = Column(24, Spinner(), Body("[#Albums.Text.Pressing]", 560));
        var ready = Column(
            24,
            Body("[#Albums.Text.Thanks]", 560),
            IconButton(Tone.Green, "icons/Music", "[#Albums.Text.Download]", popup.OnDownloadClicked, 400, 108)
        );
        return popup.Frame(
            Ribbon(Title("", 56).Localised().As(out popup.TitleText), Tone.Purple),
            Closer(),
            Row(
                36,
                Tile(Tone.Purple, 420, 420, Showcase(Icon(bundle.Picture("Cover"), 320))),
                Column(
                    20,
                    waiting.As(out popup.LoadingContainer),
                    ready.As(out popup.ContentContainer),
                    IconButton(Tone.Blue, "icons/Mail", "[#Albums.Text.Trouble]", popup.OnIssueClicked, 400, 76)
                )
            )
        );
    }

    public void OnDownloadClicked()
    {
        if (Link.IsWebAddress())
            GameScene.GameSettingsManager.OpenURL(Link);
        else
            GameScene.ShowLevelUpToast(null, "[#Albums.Text.BadLink]");
    }

    public void OnIssueClicked() =>
        GameScene.GameSettingsManager.SendEmailSupport(
            LocalizationManager.Resolve(
                "[#Albums.Text.EmailSupport]",
                new()
                {
                    ["album"] = LocalizationManager.Resolve(AlbumSetting.Title),
                    ["transactionID"] = AlbumState?.TransactionID ?? "",
                }
            )
        );

    protected override void OnActivate()
    {
        TitleText.SetLocalText(AlbumSetting.Title);
        // The pushed value is ignored in favour of Link, because a shared link counts too: with an
        // empty own link and a filled shared one, the content shows and the spinner does not.
        // Without an AlbumState nothing is subscribed.
        AlbumState
            ?.DownloadURL.Subscribe(_ =>
            {
                LoadingContainer.SetActive(Link.IsNullOrEmpty());
                ContentContainer.SetActive(Link.HasContent());
            })
            .WhileActive(this);
    }
}

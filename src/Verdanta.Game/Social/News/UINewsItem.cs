/*
 * Setup writes one announcement into the labels, and activation asks the news controller for its
 * banner, which may come at once or much later. SetupCalled links the two: Setup raises it,
 * deactivation lowers it, and activation runs Setup again when it is down, so a view shown again
 * gets fresh texts. Injection has to come first, since both the banner and the visit button go
 * through the game scene.
 */
namespace Verdanta.Social;

/// <summary>One announcement in the news popup. Its banner appears when it has been downloaded.</summary>
public sealed class UINewsItem : BaseComponent, IInjectable
{
    private const float Width = 1140;

    public Label Title = null!;
    public Label Content = null!;
    public Label TimePosted = null!;
    public Node VisitButton = null!;
    public Label VisitButtonText = null!;
    public Image Banner = null!;

    private GameScene mGameScene = null!;
    private bool SetupCalled;

    public NewsItem? Item { get; private set; }
    public string? Hash { get; private set; }

    public static Node View()
    {
        var item = new UINewsItem();
        // The title row fills the width exactly: 840 for the title, a gap of 20 and 280 for the
        // time. The flag on the banner keeps it 228 tall whatever the picture's own height.
        Node[] pieces =
        [
            Icon((Picture?)null, 0).Sized(Width, 228).With(new FlagIgnorePreferredHeight()).As(out item.Banner),
            Row(
                20,
                Kit.Title("", 44, Palette.Gold)
                    .Wide(Width - 300)
                    .Aligned(Align.Left)
                    .Truncated()
                    .Localised()
                    .As(out item.Title),
                Caption("", colour: Palette.Faded).Wide(280).Aligned(Align.Right).Localised().As(out item.TimePosted)
            ),
            Body("", Width, 30).Aligned(Align.Left).Localised().As(out item.Content),
            TextButton(Tone.Blue, "[#Popups.News.ReadMore]", item.VisitClicked, 380, 80)
                .Set((Label label) => label.Truncates = true)
                .As(out item.VisitButton)
                .As(out item.VisitButtonText),
        ];
        // Pieces hang from the top because the layout places them by their distance from that
        // edge. It also sets the height, which starts at 0, and closes the gap of a hidden banner
        // or button.
        var stack = Box(Width, 0, pieces.Select(piece => piece.Docked(Align.Top)))
            .With(new VerticalFlexibleLayout { VerticalSpacing = 12 });
        return Row(0, stack).Called("News Item").Padded(new(28, 26, 28, 26)).OnCard().With(item);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Setup(NewsItem item)
    {
        (SetupCalled, Item, Hash) = (true, item, item.Hash);
        Title.SetLocalText(Translated(item, text => text.Title));
        Content.SetLocalText(Translated(item, text => text.Content));
        VisitButton.SetActive(item.URL.HasContent());
        // The item's own caption decides: without one the standard text is shown, whatever the
        // translations hold.
        VisitButtonText.SetLocalText(
            item.ButtonCaption.HasContent() ? Translated(item, text => text.ButtonCaption) : "[#Popups.News.ReadMore]"
        );
        // The age is worked out here once, so it stands still until the next Setup.
        TimePosted.SetLocalText(
            "[#Popups.News.Ago]",
            new() { ["time"] = (Clock.UtcNow - item.DateTime).ToReadableString() }
        );
    }

    /// <summary>One of the item's texts with its translations, each of which a label picks when the language changes.</summary>
    public static LocalizedTextParameters Translated(NewsItem item, Func<NewsItemTranslation, string?> text) =>
        LocalizedTextParameters.Translated(
            RichText.Escape(text(item) ?? ""),
            item.Translation.Select(translation =>
                KeyValuePair.Create(
                    translation.Key,
                    translation.Value is { } words ? RichText.Escape(text(words) ?? "") : null
                )
            )
        );

    public void VisitClicked()
    {
        // The address comes from the feed, so it is opened only if it passes as a web address;
        // otherwise the click does nothing.
        if (Item is not null && Item.URL.IsWebAddress())
            mGameScene.GameSettingsManager.OpenURL(Item.URL);
    }

    protected override void OnActivate()
    {
        if (Item is not { } item)
            return;
        if (!SetupCalled)
            Setup(item);
        // Hiding must come before the request: a picture that is already loaded is shown within
        // the call, and hiding afterwards would cover it up. It also removes the banner of an
        // earlier item.
        Banner.Node.SetActive(false);
        if (item.ImageURL is { Length: > 0 } address)
            mGameScene.ControllerSettings.NewsController.LoadBanner(address, picture => ShowBanner(item, picture));
    }

    protected override void OnDeactivate() => SetupCalled = false;

    // A pooled view may have been given another item while the picture was on its way.
    private void ShowBanner(NewsItem item, Picture? picture)
    {
        // A failed download arrives as null and leaves the banner hidden, so the texts move up
        // into its place.
        if (picture is null || item != Item || !Banner.Exists())
            return;
        Banner.Picture = picture;
        Banner.Node.SetActive(true);
    }
}

/*
 * Downloads the tips document during boot and shows one tip from it on a card that fades in. View
 * builds the card inactive and hands its labels and container to the controller. Activation starts
 * the download, and ProcessContent fills the labels before it reveals the card.
 */
namespace Verdanta.Boot;

/// <summary>Shows one tip while the game boots.</summary>
public sealed class TipsController : ServerCachableStaticContent<TipsSettings>
{
    private const float FadeSeconds = 0.3f;
    private const float FirstFadeSeconds = 0.05f;

    private PlayerStateManager mPlayerStateManager = null!;

    public required Label TipsTitleText { get; set; }
    public required Label TipText { get; set; }
    public required Node Container { get; set; }

    public override string CacheKey => "Tips";
    public override string ContentUrl => ServerConfiguration.Instance.Links.Tips.Production;

    public static Node View() =>
        new Node("Tips")
            .Holding(
                Column(
                        4,
                        Title("", 40, Palette.Gold).Localised().As(out Label title),
                        Body("", 960).Localised().As(out Label tip)
                    )
                    .Padded(new(44, 20, 44, 36))
                    .OnCard()
                    .Inactive()
                    .As(out var container)
            )
            .With(
                new TipsController
                {
                    TipsTitleText = title,
                    TipText = tip,
                    Container = container,
                }
            );

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    protected override void OnActivate() => DownloadContent();

    protected override TipsSettings ProcessContent(TipsSettings content)
    {
        // A quick boot is over before the tips arrive. They are still cached for the next.
        if (IsDestroyed)
            return content;
        TipsTitleText.SetLocalText(content.Title);
        // Draw can come back with nothing, as when no tip suits this platform; the label then
        // keeps the text it had and the card still appears with its title.
        if (content.Draw() is { } tip)
            TipText.SetLocalText(LocalizedTextParameters.Translated(tip.Text, tip.Translation));
        // Opacity drops to zero before the card is activated, so it cannot flash at full strength
        // ahead of the fade.
        Container.Opacity = 0;
        Container.SetActive(true);
        // The first boot after an install fades in over 0.05 seconds, later boots over 0.3.
        Container.FadeTo(1, mPlayerStateManager.StateMeta.FirstBootAfterInstall ? FirstFadeSeconds : FadeSeconds);
        return content;
    }
}

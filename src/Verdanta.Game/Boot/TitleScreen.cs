namespace Verdanta.Boot;

/// <summary>The valley with the game's name over it, which is what a player sees first.</summary>
public sealed class TitleScreen : Component
{
    public const string SceneName = "Title";

    private static readonly Vector2 mBackdropSize = new(2560, 1440);

    public required Node Backdrop { get; set; }
    public required Node Logo { get; set; }

    public static Node View() =>
        Canvas
            .Of(
                SceneName,
                null,
                Figure("title/Backdrop", mBackdropSize.Y).Called("Backdrop").As(out var backdrop),
                new Node("Sign").At(0, 230).Holding(Figure("title/Logo", 524)).As(out var logo),
                ClipPlayer.Music("music/title")
            )
            .With(new TitleScreen { Backdrop = backdrop, Logo = logo });

    protected override void OnActivate() => Logo.Scaled(0).ScaleTo(1, 0.6).Eased(Ease.OutBack);

    // The picture's bleed covers the usual window shapes; it grows for the extreme ones.
    protected override void OnEndOfFrame()
    {
        var needed = Node.Size / mBackdropSize;
        Backdrop.Scaled(Math.Max(1, Math.Max(needed.X, needed.Y)));
    }
}

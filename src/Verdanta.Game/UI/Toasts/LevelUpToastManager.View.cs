/*
 * Builds the level-up banner and wires it to its manager. View creates the manager and its slide
 * first, then the nodes, which are handed to the fields of both as they are made.
 * ToastManager.View puts the result on the toasts' canvas, with the banner inactive at first.
 */
namespace Verdanta.UI;

public sealed partial class LevelUpToastManager
{
    private const float Width = 752;
    private const float Height = 152;
    private const float SmallestType = 38;

    public static Node View()
    {
        var manager = new LevelUpToastManager();
        var slide = manager.Slide = new()
        {
            Easing = Ease.OutBack,
            Speed = 1.4f,
            StayOnScreen = 2.4f,
        };
        // A box of its own, so that ContentOpacity covers the words and icons but not the card or
        // the glow.
        var content = Box(
            Width,
            Height,
            Icon("popups/LevelUp", 230).At(-270, 36),
            Title("[#Hud.LevelUp]", SmallestType, Palette.Gold).Wide(330).At(10, 36),
            Title("", 50).Localised().Wide(330).At(10, -14).As(out manager.LevelText),
            Icon("icons/Gem", 84).At(226, 6).As(out manager.GemIcon),
            Title("", 50).Wide(84).At(312, 6).As(out manager.GemCountText)
        );
        var banner = Box(
            Width,
            Height,
            Box(0, 0, Rays(440)).At(-270, 36).With(slide.GlowOpacity = new()).As(out manager.BackgroundGlow),
            Box(Width, Height).OnCard().As(out slide.Slide),
            content.With(slide.ContentOpacity = new()),
            new Node("Confetti").With(Celebration.Confetti(60, Width))
        );
        // Only the banner starts inactive, not the root with the manager, so
        // Slide.Node.IsActiveInTree tells whether the banner is up.
        return Box(0, 0, banner.Called("Level Up Slide").With(slide).Inactive())
            .Called("Level Up")
            .Pinned(Align.Bottom, 0, 84)
            .With(
                new FootBannerPlace
                {
                    Frame = banner,
                    Parts = [banner],
                    SmallestType = SmallestType,
                }
            )
            .With(manager);
    }
}

/*
 * Builds the node tree of the harvest show and gives the controller its references while the tree
 * is made. View creates the controller first, because the builders below write into it: Swiping
 * fills SwipeHint, and SeasonSlide fills the labels and the slide of UISettings. The swiping
 * container, the share button and the season slide start inactive, and both particle effects are
 * kept from playing by themselves, so nothing of the show is seen until other code turns it on.
 * The controller joins the root node last, once its fields are set.
 */
namespace Verdanta.Scene;

/// <summary>The banner that announces a new season.</summary>
[Cloned]
public sealed class HarvestUISettings
{
    public Label SeasonText = null!;
    public Label CashReceivedText = null!;
    public Label MessageText = null!;

    /// <summary>Stands in for the two above where cash does not raise profit.</summary>
    public Label NoProfitText = null!;
    public SlideComponent Slide = null!;
}

public sealed partial class HarvestController
{
    public Node SwipeHint = null!;
    public Particles CashFountain = null!;
    public Particles SeasonConfetti = null!;

    public static Node View()
    {
        var controller = new HarvestController
        {
            CashFountain = Fountain(),
            SeasonConfetti = Celebration.Confetti(160, 1500),
        };
        // Confetti comes from a shared helper, so its own start is switched off here; without this
        // it would burst as soon as its node became active. Fountain sets the same flag in its
        // initialiser.
        controller.SeasonConfetti.PlaysOnActivate = false;
        return Canvas
            .Of(
                "Harvest Show",
                Layers.Effects,
                controller.Swiping().Sorted(Layers.Hud).Inactive().As(out controller.SwipingContainer),
                ScreenshotShareButton
                    .View()
                    .Pinned(Align.BottomRight, -80, 80)
                    .Sorted(Layers.Hud)
                    .Inactive()
                    .As(out controller.ShareButton),
                new Node("Cash Fountain").With(controller.CashFountain),
                SeasonSlide(controller.UISettings),
                new Node("Confetti").At(0, -160).With(controller.SeasonConfetti)
            )
            .With(controller);
    }

    /// <summary>
    /// Besides returning the group, this sets SwipeHint to the row with the ribbon and the hand,
    /// which CheckHarvest fades out before the truck drives off.
    /// </summary>
    private Node Swiping()
    {
        // Held in a local because one instance is used twice: it is attached to the Cash node and
        // also handed to the swipe animation controller. A second call to Rain would give that
        // controller particles that are not in the tree.
        var cash = Celebration.Rain(3, "icons/Cash");
        var leaves = Celebration.Rain(9, "effects/Leaf");
        leaves.Size = (0.6, 1.1);
        return Group(
                "Swiping",
                new Node("Leaves").Pinned(Align.Top, 0, 40).With(leaves),
                new Node("Cash").Pinned(Align.Top, 0, 40).With(cash),
                new Node("Glitter").At(0, -60).With(Celebration.Glitter(12, new(860, 640))),
                Row(
                        0,
                        Ribbon(Title("[#Interface.Harvest.Swipe]", 44), Tone.Gold)
                            .Holding(
                                Idle.Around(Icon("tutorial/HandSwipe", 150), "x -26 26 0.9").Pinned(Align.Left, 40, 10)
                            )
                            .With(new Entrance { StartScale = 0.3f })
                    )
                    .Pinned(Align.Bottom, -130, 78)
                    .As(out SwipeHint)
            )
            .With(
                new HarvestSwipeAnimationController
                {
                    ParticleSystemRenderer = [cash],
                    DefaultHarvestCashMaterial = [Colour.White],
                }
            );
    }

    /// <summary>
    /// Static, so everything it creates reaches the controller through the settings object alone.
    /// The object must exist before the call, which the field initialiser of UISettings ensures.
    /// </summary>
    private static Node SeasonSlide(HarvestUISettings ui)
    {
        // The slide has to be made before the nodes, since they store the band in it and attach
        // its two opacity components, one to the glow and one to the content.
        ui.Slide = new()
        {
            ContentOpacity = new(),
            GlowOpacity = new(),
            Speed = 1.5f,
            StayOnScreen = 1.8f,
            Easing = Ease.InOutSine,
        };
        // Each layer is inset further than the one before it, by 0, 5, 17 and 22, so around the
        // cloth there stay visible 5 of ink, 12 of gold and 5 of ink again. Their order matters,
        // as each covers the middle of the last.
        var band = Box(
                2800,
                340,
                Group("Edge").With(new Panel { Tint = Palette.Ink }),
                Group("Trim").Filling(new(0, 5, 0, 5)).With(new Panel { Tint = Palette.Gold }),
                Group("Lining").Filling(new(0, 17, 0, 17)).With(new Panel { Tint = Palette.Ink }),
                Group("Cloth").Filling(new(0, 22, 0, 22)).With(new Panel { Tint = Colour.Hex(0x2C7A45) })
            )
            .Called("Band");
        // The amount and the no-profit text share one row and both begin empty, so the one left
        // without text shows no words beside the other.
        var words = Column(
            2,
            Row(
                20,
                Icon("icons/CashLarge", 170).Skinned(SkinnedGameSpriteType.CashHiResIcon),
                Title("", 124, Palette.Gold).Localised().As(out ui.CashReceivedText),
                Title("", 64).Localised().As(out ui.NoProfitText)
            ),
            Title("[#Interface.Harvest.Slide.Message]", 40).As(out ui.MessageText)
        );
        return Group(
                "Season Slide",
                band.As(out ui.Slide.Slide),
                Group("Glow", Rays(1100).Set((Image rays) => rays.Tint = Palette.Gold with { A = 0.7f }))
                    .With(ui.Slide.GlowOpacity),
                Group(
                        "Content",
                        words.At(0, -12),
                        Ribbon(Title("", 68).Localised().As(out ui.SeasonText), Tone.Gold).Scaled(1.25f).At(0, 172)
                    )
                    .With(ui.Slide.ContentOpacity)
            )
            .With(ui.Slide)
            .Inactive();
    }

    /// <summary>
    /// The pairs are the lower and upper bounds within which the particles vary. As it does not
    /// play on activation, the burst of 36 has to be started through CashFountain.
    /// </summary>
    private static Particles Fountain() =>
        new()
        {
            Pictures = [Pictures.Get("icons/Cash")],
            PlaysOnActivate = false,
            Burst = 36,
            Area = new(140, 30),
            Seconds = (1, 1.7),
            Speed = (600, 1500),
            Direction = (70, 145),
            Size = (0.45, 0.8),
            Spin = (-300, 300),
            Gravity = 1500,
            Drag = 0.6f,
        };
}

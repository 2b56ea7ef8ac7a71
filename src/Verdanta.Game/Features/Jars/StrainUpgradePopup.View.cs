/*
 * Builds the stage as two halves that ShowOutcome swaps: the "before" tile, and the "after" tile
 * with its rays, particles and verdict. View stores the nodes that the reveal needs in the popup's
 * fields, so SetStage only has to fill and switch them. One tap area is laid over the whole stage
 * and carries the trigger for closing.
 */
namespace Verdanta.Jars;

public sealed partial class StrainUpgradePopup
{
    private const float TileScale = 1.7f;
    /// <summary>
    /// Shared by both tiles and the effects around them, so the "after" tile appears where the
    /// "before" tile stood.
    /// </summary>
    private const float TileX = 380;

    public JarOpenAnimationController JarOpen = null!;
    public Node BeforeContainer = null!;
    public Node AfterContainer = null!;
    public BusinessSelectionItem BeforePiece = null!;
    public BusinessSelectionItem AfterPiece = null!;
    public Node UniquePieceSceneObject = null!;
    public Node DuplicatePieceSceneObject = null!;
    public Node DuplicatePieceContent = null!;
    public Label DuplicatePieceGemCountText = null!;
    public Node RarityRisen = null!;
    public Label RarityText = null!;
    public Node PieceHitParticleRoot = null!;
    public Node DuplicatePieceHitParticleRoot = null!;

    public static Node View()
    {
        var popup = new StrainUpgradePopup();
        // Has to be built ahead of the jar, whose view takes the frame of this tile.
        var before = Group("Before", Placed(BusinessSelectionItem.View().As(out popup.BeforePiece), startScale: 0.6f));
        popup.BeforePiece.ShowRarity = false;
        var after = Group(
            "After",
            Rays(1300).At(TileX, 0),
            Placed(BusinessSelectionItem.View().As(out popup.AfterPiece), startScale: 1.25f),
            new Node("Hit").At(TileX, 60).With(Sparks("effects/Sparkle", 40)).As(out popup.PieceHitParticleRoot),
            new Node("Gems").At(TileX, 60).With(Sparks("icons/Gem", 5)).As(out popup.DuplicatePieceHitParticleRoot),
            popup.Verdict().At(JarOpenAnimationController.JarX, 180).With(new Entrance { StartScale = 0.3f }),
            Idle.Around(Title("[#Popups.StrainUpgrade.Tap]", 44), "scale 1 1.06 1.2").At(0, -474)
        );
        var stage = Group(
            "Show",
            Dimmer(),
            before.As(out popup.BeforeContainer),
            JarOpenAnimationController.View(popup.BeforePiece.Frame).As(out popup.JarOpen),
            after.As(out popup.AfterContainer)
        );
        return popup.Bare(stage).Holding(TapArea(null).With(new ManualHideTrigger()));
    }

    /// <summary>
    /// The entrance sits on the outer box and TileScale on the tile inside, so neither overwrites
    /// the other. With a startScale of 0.6 the tile begins at 0.6 * 1.7 = 1.02 times its own size.
    /// </summary>
    private static Node Placed(Node tile, float startScale) =>
        Box(0, 0, tile.Scaled(TileScale)).At(TileX, -20).With(new Entrance { StartScale = startScale });

    private static Particles Sparks(string picture, int count) =>
        new()
        {
            Pictures = [Pictures.Get(picture)],
            Burst = count,
            Area = new(200),
            Speed = (500, 1200),
            Seconds = (0.6, 1.1),
            Size = (0.5, 1),
            Spin = (-240, 240),
            Gravity = 600,
            Drag = 2,
        };

    /// <summary>
    /// Holds the parts for every outcome, and SetStage switches on those that apply. The gem amount
    /// and the rarity text start empty and are filled there too. The confetti's offset of -JarX
    /// cancels the JarX at which View places this column, which centres it on the stage again.
    /// </summary>
    private Node Verdict() =>
        Column(
            8,
            Ribbon(Title("[#Popups.StrainUpgrade.NewPiece]", 56)).As(out UniquePieceSceneObject),
            Ribbon(Title("[#Popups.StrainUpgrade.Duplicate]", 56), Tone.Purple).As(out DuplicatePieceSceneObject),
            Amount("icons/Gem", "", 64).As(out DuplicatePieceContent).As(out DuplicatePieceGemCountText),
            Ribbon(Title("", 64).Localised().As(out RarityText), Tone.Gold)
                .Holding(
                    new Node("Confetti")
                        .Pinned(Align.Centre, -JarOpenAnimationController.JarX, -400)
                        .With(Celebration.Confetti(140, 1400))
                )
                .As(out RarityRisen)
        );
}

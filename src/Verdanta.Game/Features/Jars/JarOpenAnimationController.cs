/*
 * Plays the opening of a jar by two means that run together. The JarOpen clip moves nodes it can
 * name, while Pose, run at each end of frame from the animator's time, tosses the lid of the
 * visible jar and flies the piece to its cell. Both use the same time constants, so they must
 * change together. At LandsAt the clip's event reaches TriggerPieceHit, which tells the
 * StrainUpgradePopup above that the piece has landed.
 */
namespace Verdanta.Jars;

/// <summary>Rattles the jar, pops its lid, holds the piece up, and flies it to its cell of the strain's picture.</summary>
public sealed class JarOpenAnimationController : BaseComponent
{
    public const float JarX = -380;

    private const double PopsAt = 1;
    private const float LeavesAt = 1.85f;
    private const float LandsAt = 2.2f;
    private const float HoverScale = 1.6f;

    private static readonly Vector2 mHoverPlace = new(JarX, 170);

    public Animator JarOpenAnimator = null!;
    public Rig UniquePieceAssets = null!;
    public Rig DuplicatePieceAssets = null!;
    public Node PieceParent = null!;
    public StrainPiece Piece = null!;
    public Node Picture = null!;

    /// <summary>
    /// Looked up at each use, so whoever opens a jar must have left the right rig active. With the
    /// unique rig inactive, the plain jar is taken.
    /// </summary>
    private Rig Jar => UniquePieceAssets.Node.IsActive ? UniquePieceAssets : DuplicatePieceAssets;

    /// <param name="picture">The square in which the piece lands.</param>
    public static Node View(Node picture)
    {
        var show = new JarOpenAnimationController
        {
            Picture = picture,
            JarOpenAnimator = new() { Clips = [JarOpen()] },
        };
        var jar = new Node("Jar Place")
            .At(JarX, -200)
            .Holding(
                Box(0, 0, Rays(1000)).Called("Jar Rays"),
                Icon("effects/Glow", 760),
                new Node("Jar").Holding(
                    Rig.Of("jars/Gold", 0.9f)
                        .As(out show.UniquePieceAssets)
                        .Holding(new Node("Glitter").With(Celebration.Glitter(18, new(480)))),
                    Rig.Of("jars/Plain", 0.9f).As(out show.DuplicatePieceAssets)
                ),
                Icon("effects/Glow", 500).Called("Flash").At(0, 160).Inactive(),
                Icon("effects/Ring", 300).Called("Shock Wave").At(0, 160).Inactive()
            );
        // Two nested nodes keep two motions apart: the clip lifts and scales the inner Piece Rise,
        // while Pose places the outer Piece Parent. On a single node they would overwrite each
        // other.
        var piece = new Node("Piece Parent").Holding(
            new Node("Piece Rise").Holding(Icon("effects/Glow", 400), StrainPiece.View().As(out show.Piece))
        );
        return Group("Jar Show", jar, piece.As(out show.PieceParent)).With(show.JarOpenAnimator).With(show);
    }

    [ClipEvent]
    public void TriggerPieceHit() => Node.FindAbove<StrainUpgradePopup>()?.OnPieceLandedInPosition();

    /// <summary>
    /// Puts lid and piece at their starting places right away, without waiting for the first end of
    /// frame.
    /// </summary>
    protected override void OnActivate() => Pose(0);

    protected override void OnEndOfFrame() => Pose(JarOpenAnimator.Time);

    /// <summary>
    /// Gives how far time has come between two moments, held to 0 before and 1 after. From 1 to
    /// 1.55, a time of 1.275 gives 0.5.
    /// </summary>
    private static float Share(float time, double from, double to) =>
        (float)Math.Clamp((time - from) / (to - from), 0, 1);

    /// <summary>
    /// Tracks find their nodes by the names given in View, so a renamed node needs the same change
    /// here.
    /// </summary>
    private static Clip JarOpen() =>
        new Clip("JarOpen", 2.3)
            .Key(
                "Jar",
                Channel.Scale,
                (0, 0),
                (0.3, 1, Ease.OutBack),
                (0.9, 0.9),
                (1.06, 1.12, Ease.OutQuad),
                (1.3, 1, Ease.OutBack)
            )
            .Key(
                "Jar",
                Channel.Turn,
                (0.35, 0),
                (0.45, 4),
                (0.55, -5),
                (0.64, 7),
                (0.73, -8),
                (0.81, 9),
                (0.89, -9),
                (PopsAt, 0)
            )
            .Key(
                "Jar Rays",
                Channel.Scale,
                (0, 0),
                (0.9, 0.6),
                (1.3, 1.3, Ease.OutCubic),
                (LeavesAt, 1.3),
                (LandsAt, 0)
            )
            .Key("Piece Rise", Channel.Y, (PopsAt, -150), (1.35, 0, Ease.OutBack))
            .Key("Piece Rise", Channel.Scale, (PopsAt, 0), (1.35, 1, Ease.OutBack), (1.6, 1.08), (LeavesAt, 1))
            .Flare("Flash", PopsAt, 0.5, scale: 4)
            .Flare("Shock Wave", PopsAt, 0.45, scale: 4)
            .Event(LandsAt, nameof(TriggerPieceHit));

    // What a clip cannot name: the lid of whichever jar is shown, and the cell that this piece belongs in.
    private void Pose(float time)
    {
        var toss = Ease.OutQuad.At(Share(time, PopsAt, PopsAt + 0.55));
        Jar["light"].SetActive(toss > 0);
        // At toss 0.5 the lid is at (-190, 460), turned by 110 and at opacity 0.75. At 1 it has
        // vanished.
        Jar["lid"].At(-380 * toss, 150 + 620 * toss).Turned(220 * toss).Opacity = 1 - toss * toss;

        var flight = Ease.InOutCubic.At(Share(time, LeavesAt, LandsAt));
        // The second value is world units per local unit. The Max avoids a division by zero while
        // the node has no width.
        var (picture, pixel) = (Picture.WorldRect, Node.WorldRect.Size.X / Math.Max(Node.Size.X, 1));
        if (flight == 0 || pixel == 0)
        {
            (PieceParent.Position, PieceParent.Scale) = (mHoverPlace, new(HoverScale));
            return;
        }
        // Cell is a fraction of the picture measured from its centre. The sum is a world position,
        // brought into this node's own units by the subtraction and division.
        var cell = (picture.Centre + Piece.Cell * picture.Size - Node.WorldPosition) / pixel;
        PieceParent.Position = Vector2.Lerp(mHoverPlace, cell, flight);
        // Shrinks to the width of one cell: a picture 600 local units wide with Side 3 has cells
        // of 200, which are then divided by the piece's own size.
        PieceParent.Scaled(float.Lerp(HoverScale, picture.Size.X / pixel / Piece.Side / StrainPiece.Size, flight));
    }
}

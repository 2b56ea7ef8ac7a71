namespace Verdanta.Journeys;

/// <summary>
/// One look at a whole screen for what keeps its words, its buttons and its pictures from being seen whole. Every text
/// is looked at, in its box and at its end; of the texts in front, the letters of any two may not meet, nor stand
/// closer than a blank on one line (half a blank where one row lays them side by side), nothing drawn over them may hide
/// them, and they may not run into a picture beneath them. Nothing else may lie over a button or a picture in front,
/// and the screen's edge may cut none of them. In front lies what is drawn after the last veil, a piece that covers the
/// whole screen, such as a popup's shade or the clear area that keeps the pointer from what lies under a popup, and what
/// the veil's own piece of the interface draws before it; under a veil that a player cannot see, what stands on the
/// shade before it stays in front, as a popup under a dialogue. What lies under a veil is laid over, not run into. A
/// pointing hand has to touch what it points at.
/// </summary>
internal sealed partial class ScreenCheck
{
    /// <summary>How deep, in design pixels, two areas have to meet for it to count.</summary>
    private const float Touch = 2;

    /// <summary>How far apart, in design pixels, the letters of two texts have to stay: more than touching.</summary>
    private const float LeastGap = 1;

    /// <summary>How much of a veil's screen may lie outside it: the rounding of its edges.</summary>
    private const float VeilMargin = 0.02f;

    /// <summary>A letter's pixel counts from half its ink; a cover's from where it lets less than a third through.</summary>
    public const byte LetterInk = 128;

    public const byte OpaqueInk = 170;

    /// <summary>The share of a text's letters, or of a picture, that the soft edge of what lies beside it may touch.</summary>
    private const float Blur = 0.01f;

    private readonly Runtime mGame;
    private readonly Painter mPainter;
    private readonly Bounds mView;
    private readonly List<Piece> mPieces = [];
    private readonly List<Text> mTexts = [];

    /// <summary>The texts of a list on screen that are scrolled out of sight, which a player brings into it.</summary>
    private readonly List<Label> mScrolledAway = [];

    /// <summary>Where the front begins: what is drawn after this, and what the last veil's piece draws before it.</summary>
    private readonly int mFront = -1;
    private readonly Node? mVeiled;
    private readonly List<(int Index, Node Layer)> mBands = [];

    /// <summary>
    /// The piece of the interface, such as a dialogue, whose clear veil leaves what stands on the shade before it in
    /// front, and where that veil is drawn: it speaks over a popup, whose words and buttons it may not hide.
    /// </summary>
    private readonly Node? mSpeaking;
    private readonly int mSpokenOver = -1;

    /// <summary>What a move or a clip is carrying across the screen now.</summary>
    private readonly HashSet<Node> mCarried;

    /// <summary>Whether the idle motion of a node carries it across, as far as it has been asked.</summary>
    private readonly Dictionary<Node, bool> mCarriedAcross = [];

    /// <summary>The hands that point at things, which lie over what they point at.</summary>
    private readonly PointingHand[] mHands;

    /// <summary>The art's light, as glows and rays, which lies behind what it lights and may run off the screen.</summary>
    private readonly HashSet<Renderer> mLight = [];
    private readonly float mTouch;
    private readonly float mGap;
    private readonly float mGapOnALine;

    /// <summary>Looks at the whole screen, or only at the texts of what a node holds.</summary>
    public ScreenCheck(Runtime game, Painter painter, Node? within = null)
    {
        (mGame, mPainter) = (game, painter);
        using var scope = game.Enter();
        var view = mView = game.Camera.View;
        mCarried =
        [
            .. Tweens.Carrying(),
            .. game.Scenes.Root.FindAll<Animator>().SelectMany(animator => animator.Carrying),
        ];
        mHands = [.. game.Scenes.Root.FindAll<PointingHand>()];
        (mTouch, mGap, mGapOnALine) = (
            Touch / Camera.PixelsPerUnit,
            LeastGap / Camera.PixelsPerUnit,
            LeastGapOnALine / Camera.PixelsPerUnit
        );
        var (lastVeil, lastSeenVeil) = (-1, -1);
        foreach (var item in game.DrawList.Collect(game.Scenes.Root))
        {
            var opacity = item.Opacity * item.Renderer.Alpha;
            var whole = Sight.AreaOf(item).Transformed(item.Matrix);
            var area = whole.Intersect(item.Mask).Intersect(view);
            var catches = item.Renderer.CatchesPointer;
            var isLookedAt = within is null || item.Renderer.Node.IsWithin(within);
            if (
                area.IsEmpty
                && isLookedAt
                && opacity > Sight.FaintestOpacity
                && item.Renderer is Label { PlainText.Length: > 0 } away
                && !item.Mask.Intersect(view).IsEmpty
                && away.Node.FindAbove<ScrollView>() is not null
            )
                mScrolledAway.Add(away);
            if (area.IsEmpty || opacity <= Sight.FaintestOpacity && !catches)
                continue;
            var piece = new Piece(mPieces.Count, item.Renderer, area, opacity, whole, isLookedAt);
            mPieces.Add(piece);
            if (item.Renderer is Image { Picture: { } picture } && Pictures.Find($"effects/{picture.Name}") == picture)
                mLight.Add(item.Renderer);
            if (IsVeil(area, view) && (catches || opacity >= Sight.ClearestCover))
                (lastVeil, lastSeenVeil) = (piece.Index, IsSeen(piece) ? piece.Index : lastSeenVeil);
            else if (
                IsAcross(whole, view)
                && opacity >= Sight.ClearestCover
                && LayerOf(item.Renderer.Node) is { } layer
            )
                mBands.Add((piece.Index, layer));
            if (isLookedAt && item.Renderer is Label label && label.PlainText.Trim().Length > 0)
            {
                var lines = label.LetterAreas.Select(line => line.Transformed(item.Matrix)).ToList();
                var letters = lines.Select(line => line.Intersect(item.Mask).Intersect(view)).ToList();
                if (letters.Exists(line => !line.IsEmpty))
                    mTexts.Add(new(piece, label, [.. letters.Where(line => !line.IsEmpty)], lines));
            }
        }
        // A veil that a player cannot see, such as the clear area that a dialogue takes the pointer with, leaves what
        // stands on the shade of another piece of the interface before it in sight: a popup that the dialogue speaks
        // of. One of the popup's own, as the area that keeps an explanation open, lays what follows over the popup.
        mFront =
            lastVeil >= 0
            && !IsSeen(mPieces[lastVeil])
            && lastSeenVeil >= 0
            && LayerOf(mPieces[lastVeil].Renderer.Node) != LayerOf(mPieces[lastSeenVeil].Renderer.Node)
                ? lastSeenVeil
                : lastVeil;
        // A shade dims what was drawn before it; a veil that a player cannot see leaves what its holder drew before it
        // in front, as a dialogue's figures and bubble under the area that takes the pointer to the next line.
        mVeiled = lastVeil >= 0 && !IsSeen(mPieces[lastVeil]) ? mPieces[lastVeil].Renderer.Node.Parent : null;
        if (mFront != lastVeil)
            (mSpeaking, mSpokenOver) = (LayerOf(mPieces[lastVeil].Renderer.Node), lastVeil);
    }

    /// <summary>The texts on screen.</summary>
    public IEnumerable<Label> Labels => mTexts.Select(text => text.Label);

    /// <summary>
    /// Every fault on the screen, with what it names, kind by kind; a text for which the test given is true has not
    /// followed the language.
    /// </summary>
    public IEnumerable<(ScreenFault Kind, string Fault)> Faults(Func<Label, bool>? hasNotFollowed = null) =>
        LeastSize()
            .Concat(ClearOfTheCounters())
            .Concat(InItsBox())
            .Concat(Whole())
            .Concat(Apart())
            .Concat(Uncovered())
            .Concat(OverButtonsAndPictures())
            .Concat(PointedAt())
            .Concat(InItsLanguage(hasNotFollowed));

    /// <summary>Whether a player sees a veil, as a shade, however far it has faded in; not a clear area that takes the pointer.</summary>
    private static bool IsSeen(Piece veil) => veil.Renderer.Alpha >= Sight.ClearestCover;

    /// <summary>Whether a piece lies in front: after the last veil, or held with a clear veil that it is drawn under.</summary>
    private bool IsInFront(Piece piece) =>
        piece.Index > mFront || mVeiled is not null && piece.Renderer.Node.IsWithin(mVeiled);

    /// <summary>
    /// Whether a cover belongs to a piece of the interface that is laid over the text across the whole screen: a band
    /// across the screen, as a show's, and what stands out of it.
    /// </summary>
    private bool IsLaidOver(Text text, Piece cover) =>
        mBands.Exists(band =>
            band.Index > text.Piece.Index && band.Index <= cover.Index && cover.Renderer.Node.IsWithin(band.Layer)
        );

    /// <summary>The piece of an interface that a node belongs to: the child of its canvas that holds it.</summary>
    private static Node? LayerOf(Node node)
    {
        for (Node? each = node; each?.Parent is { } parent; each = parent)
        {
            if (parent.Get<Canvas>() is not null)
                return each;
        }
        return null;
    }

    /// <summary>
    /// Whether a piece is a band laid across the screen: it runs off it at both ends, as a show's band crosses a screen of
    /// any shape. A banner only as wide as the screen stands on it, as a toast does.
    /// </summary>
    private bool IsAcross(Bounds whole, Bounds view) =>
        whole.Min.X < view.Min.X - mTouch && whole.Max.X > view.Max.X + mTouch
        || whole.Min.Y < view.Min.Y - mTouch && whole.Max.Y > view.Max.Y + mTouch;

    private static bool IsBand(Bounds area, Bounds view) =>
        area.Width >= view.Width * (1 - VeilMargin) || area.Height >= view.Height * (1 - VeilMargin);

    private static bool IsVeil(Bounds area, Bounds view) =>
        area.Width * area.Height >= view.Width * view.Height * (1 - VeilMargin);

    /// <summary>A renderer as it is drawn: where it shows, and where it would without the screen's edge and the masks.</summary>
    private readonly record struct Piece(
        int Index,
        Renderer Renderer,
        Bounds Area,
        float Opacity,
        Bounds Whole,
        bool IsLookedAt
    );

    /// <summary>A text's letters, line by line, as far as they show, and its whole lines.</summary>
    private readonly record struct Text(Piece Piece, Label Label, List<Bounds> Letters, List<Bounds> Lines);
}

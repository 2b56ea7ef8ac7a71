using SkiaSharp;

namespace Verdanta.Journeys;

/// <summary>The kinds of fault that keep a screen from being read whole.</summary>
internal enum ScreenFault
{
    /// <summary>A text measures more than its box, even at its least size.</summary>
    LeavesItsBox,

    /// <summary>A text that names a thing of the game ends in dots.</summary>
    Cut,

    /// <summary>The letters of two texts meet, or a text's letters meet a picture beneath them.</summary>
    RunTogether,

    /// <summary>Something drawn over a text hides some of its letters.</summary>
    Covered,

    /// <summary>A pointing hand touches off what it points at, or something hides that thing where the hand touches.</summary>
    RingOff,

    /// <summary>A text that the other language words differently stays as it was after the language changed.</summary>
    DoesNotFollow,

    /// <summary>
    /// The screen's edge cuts a text, a button or a picture of the interface, or a mask cuts a text that no scrolling
    /// brings whole into sight.
    /// </summary>
    CutOff,

    /// <summary>Something drawn over a button or a picture of the interface hides part of it.</summary>
    Overlaid,

    /// <summary>A text's letters stand less tall than the least, in the picture's own shape and language.</summary>
    Small,

    /// <summary>A framed sheet meets a counter of the top bar, which is drawn over it.</summary>
    MeetsTheCounters,
}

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
internal sealed class ScreenCheck
{
    /// <summary>How deep, in design pixels, two areas have to meet for it to count.</summary>
    private const float Touch = 2;

    /// <summary>How far apart, in design pixels, the letters of two texts have to stay: more than touching.</summary>
    private const float LeastGap = 1;

    /// <summary>
    /// How far apart, in design pixels, two texts that stand on one line have to stay: more than a blank, or they read
    /// as one phrase.
    /// </summary>
    public const float LeastGapOnALine = 10;

    /// <summary>
    /// How far apart, as a share of their size, the letters of two texts that a row lays side by side have to stay:
    /// half the narrowest blank of the game's fonts, or the two read as one word ("2x3h").
    /// </summary>
    public const float LeastGapInARow = 0.14f;

    /// <summary>How much of a veil's screen may lie outside it: the rounding of its edges.</summary>
    private const float VeilMargin = 0.02f;

    /// <summary>A letter's pixel counts from half its ink; a cover's from where it lets less than a third through.</summary>
    public const byte LetterInk = 128;

    public const byte OpaqueInk = 170;

    /// <summary>The share of a text's letters, or of a picture, that the soft edge of what lies beside it may touch.</summary>
    private const float Blur = 0.01f;

    /// <summary>
    /// The share of a picture that a thing laid beside it in its own row or column, such as a countdown under a button,
    /// may hide: its lower edge, not its middle.
    /// </summary>
    private const float EdgeOfAPicture = 0.25f;

    /// <summary>The share of a text's letters hidden, from which it counts as out of sight, not covered.</summary>
    private const float WhollyHidden = 0.98f;

    /// <summary>How far, in world units, a ring's middle may stop short of what it points at.</summary>
    private const float Reach = 0.05f;

    /// <summary>The texts that a button's face holds at the most, a word and a figure, before it counts as a card.</summary>
    private const int WordsOfAButton = 2;

    /// <summary>How far up a mark that draws nothing is looked for the thing that holds it.</summary>
    private const int HoldersOfAMark = 3;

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

    /// <summary>Every fault on the screen, with what it names; a text for which the test given is true has not followed the language.</summary>
    public IEnumerable<(ScreenFault Kind, string Fault)> Faults(Func<Label, bool>? hasNotFollowed = null)
    {
        foreach (var text in mTexts)
        {
            if (text.Label.Overflows)
                yield return (
                    ScreenFault.LeavesItsBox,
                    $"{Name(text)} measures {text.Label.TextSize:0} in its box of {text.Label.Node.Size:0}"
                );
            if (text.Label.IsCut && !Wording.IsTyped(text.Label))
                yield return (ScreenFault.Cut, $"{Name(text)} ends in dots in its box of {text.Label.Node.Size:0}");
            if (hasNotFollowed?.Invoke(text.Label) == true && !Wording.IsTyped(text.Label))
                yield return (ScreenFault.DoesNotFollow, $"{Name(text)} stays in the language it was written in");
        }
        foreach (var away in mScrolledAway)
        {
            var name = $"\"{away.PlainText.Trim()}\" ({away.Node.Path}, scrolled out of sight)";
            if (away.Overflows)
                yield return (
                    ScreenFault.LeavesItsBox,
                    $"{name} measures {away.TextSize:0} in its box of {away.Node.Size:0}"
                );
            if (away.IsCut && !Wording.IsTyped(away))
                yield return (ScreenFault.Cut, $"{name} ends in dots in its box of {away.Node.Size:0}");
        }
        // A text that what is drawn over it hides whole is not in sight: a placeholder under the card that takes its
        // place, a page under the page that is open.
        var front = new List<Text>();
        // What passes by is read where it comes to rest.
        foreach (var text in mTexts.Where(text => IsInFront(text.Piece) && !Passes(text.Piece, text.Piece)))
        {
            var (isHidden, covered) = CoversOf(text);
            if (isHidden)
                continue;
            front.Add(text);
            if (covered is not null)
                yield return (ScreenFault.Covered, covered);
            if (CutOffOf(text) is { } cut)
                yield return (ScreenFault.CutOff, cut);
        }
        foreach (var (index, text) in front.Index())
        {
            foreach (var other in front.Skip(index + 1))
            {
                if (RunTogether(text, other) && !IsLaidOver(text, other.Piece))
                    yield return (ScreenFault.RunTogether, $"{Name(text)} runs into {Name(other)}");
            }
            foreach (var fault in PicturesUnder(text))
                yield return (ScreenFault.RunTogether, fault);
            if (
                BackdropOf(text) is { } backdrop
                && IsInFront(backdrop)
                && backdrop.Opacity >= Sight.ClearestCover
                && text.Letters.Exists(line => Meets(line, backdrop.Area))
                && text.Letters.Exists(line => Beyond(line, backdrop.Area) > mTouch)
            )
                yield return (
                    ScreenFault.LeavesItsBox,
                    $"{Name(text)} runs {text.Letters.Max(line => Beyond(line, backdrop.Area)) * Camera.PixelsPerUnit:0} px "
                        + $"out of {Name(backdrop)}, which it is written on"
                );
        }
        foreach (var fault in PicturesCutOff())
            yield return (ScreenFault.CutOff, fault);
        foreach (var fault in PicturesOverlaid())
            yield return (ScreenFault.Overlaid, fault);
        foreach (var fault in HandFaults())
            yield return (ScreenFault.RingOff, fault);
    }

    /// <summary>Whether a player sees a veil, as a shade, however far it has faded in; not a clear area that takes the pointer.</summary>
    private static bool IsSeen(Piece veil) => veil.Renderer.Alpha >= Sight.ClearestCover;

    /// <summary>Whether a piece lies in front: after the last veil, or held with a clear veil that it is drawn under.</summary>
    private bool IsInFront(Piece piece) =>
        piece.Index > mFront || mVeiled is not null && piece.Renderer.Node.IsWithin(mVeiled);

    /// <summary>
    /// Whether a text is out of sight under what takes the place of a thing that holds it, as the card that takes the
    /// place of a placeholder or the open page over a page under it; and if not, which share of its letters anything
    /// drawn over it hides, and what. Opaque pixels count, so that a see-through middle or a soft edge hides nothing.
    /// </summary>
    private (bool IsHidden, string? Fault) CoversOf(Text text)
    {
        var covers = mPieces
            .Skip(text.Piece.Index + 1)
            .Where(piece =>
                piece.Renderer is not Label
                && piece.Opacity >= Sight.ClearestCover
                && !Passes(piece, text.Piece)
                && !IsLaidOver(text, piece)
                && text.Letters.Exists(line => Meets(line, piece.Area))
            )
            .ToList();
        if (covers.Count == 0)
            return (false, null);
        var area = Around(text.Letters);
        using var letters = mPainter.Ink(mGame, area, renderer => renderer == text.Label);
        var places = covers
            .Where(cover => TakesThePlaceOf(cover.Renderer.Node, text.Label.Node))
            .Select(cover => cover.Renderer)
            .ToHashSet();
        if (places.Count > 0)
        {
            using var ink = mPainter.Ink(mGame, area, places.Contains);
            if (Share(letters, ink, null) >= WhollyHidden)
                return (true, null);
        }
        var drawn = covers.Select(cover => cover.Renderer).ToHashSet();
        using var all = mPainter.Ink(mGame, area, drawn.Contains);
        var hidden = Share(letters, all, null);
        if (hidden <= Blur)
            return (false, null);
        return (false, $"{Name(text)} lies {hidden:P0} under {string.Join(", ", Hiders(covers, letters, area))}");
    }

    /// <summary>
    /// Those of the covers whose opaque pixels lie on any of the pixels given; all of them where none does alone, as the
    /// parts of a piece half faded in, which hide it only together.
    /// </summary>
    private List<string> Hiders(List<Piece> covers, SKBitmap under, Bounds area)
    {
        var hiders = covers
            .Where(cover =>
            {
                using var ink = mPainter.Ink(mGame, area, renderer => renderer == cover.Renderer);
                return Share(under, ink, null) > 0;
            })
            .ToList();
        return [.. (hiders.Count > 0 ? hiders : covers).Select(Name)];
    }

    /// <summary>
    /// Whether what a node draws takes the place of a thing that holds the text, or of the text itself: the two are
    /// laid over one another by the box that holds both, not by a row, a column or a grid, and the one covers the
    /// other's place with words or pictures of its own, as a card over its placeholder, the open page over a page under
    /// it, or the rows of a list over the hint that shows while it is short. A bare panel laid over the text, or over
    /// some of what holds it, only covers it.
    /// </summary>
    private bool TakesThePlaceOf(Node cover, Node text)
    {
        var (holder, covering, covered) = Branches(cover, text);
        if (
            holder is null
            || covering is null
            || covered is null
            || holder.Get<Stack>() is not null
            || holder.Get<Grid>() is not null
            || !Holds(covering.WorldRect, covered.WorldRect)
        )
            return false;
        return mPieces.Exists(piece =>
            piece.Renderer.Node.IsWithin(covering) && (piece.Renderer is Label || IsPicture(piece))
        );
    }

    /// <summary>The nearest node that holds both, and the child of it that holds each; a child is null for the holder itself.</summary>
    private static (Node? Holder, Node? One, Node? Other) Branches(Node one, Node other)
    {
        var ones = Above(one).ToList();
        Node? below = null;
        foreach (var node in Above(other))
        {
            var at = ones.IndexOf(node);
            if (at >= 0)
                return (node, at == 0 ? null : ones[at - 1], below);
            below = node;
        }
        return (null, null, null);
    }

    private Bounds? Footprint(Node node) =>
        mPieces.Where(piece => piece.Renderer.Node.IsWithin(node)).Select(piece => piece.Area) is var areas
        && areas.Any()
            ? Around(areas)
            : null;

    private bool Holds(Bounds outer, Bounds inner) =>
        outer.Min.X <= inner.Min.X + mTouch
        && outer.Min.Y <= inner.Min.Y + mTouch
        && outer.Max.X >= inner.Max.X - mTouch
        && outer.Max.Y >= inner.Max.Y - mTouch;

    /// <summary>
    /// What a text is written on: the nearest picture or filled panel, drawn before it, that its node or a node holding
    /// it is dressed in.
    /// </summary>
    private Piece? BackdropOf(Text text)
    {
        for (Node? holder = text.Label.Node; holder is not null; holder = holder.Parent)
        {
            var index = mPieces.FindLastIndex(
                text.Piece.Index,
                piece =>
                    piece.Renderer.Node == holder
                    && piece.Renderer is Sprite or Image or Panel
                    && piece.Opacity >= Sight.ClearestCover
            );
            if (index >= 0)
                return mPieces[index];
        }
        return null;
    }

    /// <summary>
    /// Where the screen's edge cuts a text, or a mask cuts it that no scrolling brings it whole out of: a list's edge
    /// cuts the rows that a player scrolls to, not what the list holds once, as its own buttons after its rows. What is
    /// carried across is read where it comes to rest.
    /// </summary>
    private string? CutOffOf(Text text)
    {
        if (IsCarried(text.Piece))
            return null;
        var whole = Around(text.Lines);
        if (Beyond(whole, mView) > mTouch && !CanScrollIntoView(text.Label.Node, whole))
            return $"{Name(text)} is cut {Beyond(whole, mView) * Camera.PixelsPerUnit:0} px by the screen's edge";
        for (var above = text.Label.Node.Parent; above is not null; above = above.Parent)
        {
            if (
                !above.Masks
                || Beyond(whole, above.WorldRect) <= mTouch
                || CanScrollWhole(above, text.Label.Node, whole, above.WorldRect)
            )
                continue;
            return $"{Name(text)} is cut {Beyond(whole, above.WorldRect) * Camera.PixelsPerUnit:0} px by the edge of {above.Path}";
        }
        return null;
    }

    /// <summary>Whether a list that holds a node can be scrolled until an area of it lies whole on the screen.</summary>
    private bool CanScrollIntoView(Node node, Bounds area) =>
        Above(node)
            .Any(above =>
                above.Get<ScrollView>() is not null
                && CanScrollWhole(above, node, area, above.WorldRect.Intersect(mView))
            );

    /// <summary>
    /// Whether a list can be scrolled until an area of a node of its content lies whole in a window of its view, where
    /// the node is on one of the list's rows: one of the items of a row, column or grid that holds others made alike.
    /// What the list holds once, as its own buttons after the rows, is there to be seen as it opens.
    /// </summary>
    private bool CanScrollWhole(Node masking, Node node, Bounds area, Bounds view)
    {
        if (masking.Get<ScrollView>() is not { } scroll || view.IsEmpty || !IsOnARow(node, scroll))
            return false;
        var axis = (int)scroll.Direction;
        var across = 1 - axis;
        if (area.Min[across] < view.Min[across] - mTouch || area.Max[across] > view.Max[across] + mTouch)
            return false;
        var scale = masking.WorldRect.Size[axis] / Math.Max(masking.Size[axis], float.Epsilon);
        var range = Math.Max(0, scroll.Content.Size[axis] - masking.Size[axis]) * scale;
        var offset = scroll.Offset * scale;
        // Scrolling on moves the content left, or up.
        var (least, most) =
            scroll.Direction == Axis.X
                ? (area.Max.X - view.Max.X, area.Min.X - view.Min.X)
                : (view.Min.Y - area.Min.Y, view.Max.Y - area.Max.Y);
        return least <= most + mTouch && Math.Max(least, -offset) <= Math.Min(most, range - offset) + mTouch;
    }

    /// <summary>
    /// Whether a node is on a row of a list's content: an item of a grid, or of a stack laid the way the list scrolls,
    /// that holds others made alike, of its name or of its size, as the cards of a sideways list and the advert after
    /// them, cut alike by its edge as it opens.
    /// </summary>
    private static bool IsOnARow(Node node, ScrollView scroll)
    {
        for (var each = node; each != scroll.Content && each.Parent is { } holder; each = holder)
        {
            if (
                (holder.Get<Stack>()?.Direction == scroll.Direction || holder.Get<Grid>() is not null)
                && holder.Children.Any(child => child != each && child.IsActive && IsAlike(child, each))
            )
                return true;
        }
        return false;

        static bool IsAlike(Node one, Node other) =>
            one.Name == other.Name || Vector2.Distance(one.Size, other.Size) <= LeastGap;
    }

    /// <summary>The buttons and pictures of the interface in front that the screen's edge cuts.</summary>
    private IEnumerable<string> PicturesCutOff()
    {
        var cut = new HashSet<Node>();
        foreach (var piece in mPieces.Where(piece => IsInFront(piece) && piece.IsLookedAt && !IsCarried(piece)))
        {
            var node = ButtonOf(piece) ?? (IsPicture(piece) ? piece.Renderer.Node : null);
            if (
                node is null
                || IsBand(piece.Whole, mView)
                || Beyond(piece.Whole, mView) <= mTouch
                || cut.Contains(node)
            )
                continue;
            var beyond = InkBeyondTheView(piece);
            if (beyond > mTouch && !CanScrollIntoView(node, piece.Whole) && cut.Add(node))
                yield return $"{node.Path} is cut {beyond * Camera.PixelsPerUnit:0} px by the screen's edge";
        }
    }

    /// <summary>How far, in world units, the opaque pixels of a piece would reach past the screen's edge.</summary>
    private float InkBeyondTheView(Piece piece)
    {
        using var ink = mPainter.Ink(mGame, piece.Whole, renderer => renderer == piece.Renderer);
        return OpaquePixels(ink, piece.Whole)
            .Select(at => Beyond(Bounds.Around(at, default), mView))
            .DefaultIfEmpty()
            .Max();
    }

    /// <summary>Where the opaque pixels of some ink drawn over an area lie, in world units.</summary>
    private static IEnumerable<Vector2> OpaquePixels(SKBitmap ink, Bounds area)
    {
        var (width, height) = (ink.Width, ink.Height);
        for (var pixel = 0; pixel < width * height; pixel++)
        {
            if (ink.GetPixelSpan()[pixel] >= OpaqueInk)
                yield return new(
                    area.Min.X + (pixel % width + 0.5f) / width * area.Width,
                    area.Max.Y - (pixel / width + 0.5f) / height * area.Height
                );
        }
    }

    /// <summary>
    /// What lies over a button's face or a picture of the interface in front: anything of another piece of the
    /// interface, as a toast, a banner or a dialogue's bubble, that hides any of it; and, over a picture, what its own
    /// row or column lays beside it, as a countdown's pill under a button, that hides more than its edge. A badge or a
    /// caption pinned on a picture lies where it was put, and what a box lays over a picture, as an item on its glow,
    /// is its content. A band laid across the screen, as the harvest's show, is laid over what it crosses; a banner only
    /// as wide as the screen is not.
    /// </summary>
    private IEnumerable<string> PicturesOverlaid()
    {
        var looked = new HashSet<Node>();
        foreach (var piece in mPieces.Where(piece => IsInFront(piece) && piece.IsLookedAt && !IsFleeting(piece)))
        {
            if (piece.Opacity < Sight.ClearestCover)
                continue;
            if (ButtonOf(piece) is { } button && !IsCard(button) && looked.Add(FaceOf(button)))
            {
                if (Overlaid(FaceOf(button), button, isPicture: false) is { } fault)
                    yield return $"the face of {button.Path} {fault}";
            }
            if (IsPicture(piece) && looked.Add(piece.Renderer.Node))
            {
                if (Overlaid(piece.Renderer.Node, ButtonOf(piece), isPicture: true) is { } fault)
                    yield return $"{piece.Renderer.Node.Path} {fault}";
            }
        }
    }

    /// <summary>How much of what a node draws lies under what hides it, and what, if too much does.</summary>
    private string? Overlaid(Node node, Node? button, bool isPicture)
    {
        var own = mPieces.Where(each => each.Renderer.Node.IsWithin(node)).ToList();
        var first = own.Min(each => each.Index);
        var area = Around(own.Select(each => each.Area));
        var layer = LayerOf(node);
        var covers = mPieces
            .Skip(first + 1)
            .Where(cover =>
                cover.Opacity >= Sight.ClearestCover
                && !cover.Renderer.Node.IsWithin(button ?? node)
                && !node.IsWithin(cover.Renderer.Node)
                && Meets(area, cover.Area)
                && !Passes(cover, own[0])
                && !mLight.Contains(cover.Renderer)
                && !Array.Exists(mHands, hand => cover.Renderer.Node.IsWithin(hand.Node))
                && !mBands.Exists(band =>
                    band.Index > first && band.Index <= cover.Index && cover.Renderer.Node.IsWithin(band.Layer)
                )
                && (LayerOf(cover.Renderer.Node) != layer || isPicture && AreApart(node, cover.Renderer.Node))
                && !(isPicture && first < mSpokenOver && LayerOf(cover.Renderer.Node) == mSpeaking)
            )
            .ToList();
        if (covers.Count == 0)
            return null;
        var drawn = own.Select(each => each.Renderer).ToHashSet();
        using var ink = mPainter.Ink(mGame, area, drawn.Contains);
        var others = covers.Where(cover => LayerOf(cover.Renderer.Node) != layer).ToList();
        var (over, beside) = (Hidden(ink, others, area), Hidden(ink, covers.Except(others).ToList(), area));
        if (over > Blur)
            return $"lies {over:P0} under {string.Join(", ", Hiders(others, ink, area))}";
        if (beside > EdgeOfAPicture)
            return $"lies {beside:P0} under {string.Join(", ", Hiders(covers, ink, area))}";
        return null;
    }

    private float Hidden(SKBitmap ink, List<Piece> covers, Bounds area)
    {
        if (covers.Count == 0)
            return 0;
        var drawn = covers.Select(cover => cover.Renderer).ToHashSet();
        using var over = mPainter.Ink(mGame, area, drawn.Contains);
        return Share(ink, over, null, LetterInk);
    }

    /// <summary>The button of the interface that a piece is drawn for, on its face.</summary>
    private static Node? ButtonOf(Piece piece) =>
        piece.Renderer.Node.FindAbove<Button>() is { } button
        && piece.Renderer.Node.IsWithin(FaceOf(button.Node))
        && IsOfTheInterface(piece)
            ? button.Node
            : null;

    private static Node FaceOf(Node button) => button.Get<Button>()?.Face ?? button;

    /// <summary>
    /// Whether a button is a card, one that holds a button of its own or more words than a name and a call, as a place to
    /// travel to with its name, its words and its Unlock: what a player needs of it, its words, its pictures and that
    /// button, is looked at one by one.
    /// </summary>
    private static bool IsCard(Node button) =>
        FaceOf(button).FindAll<Button>().Any(inner => inner.Node != button && inner.Node.IsActiveInTree)
        || FaceOf(button)
            .FindAll<Label>()
            .Count(label => label.Node.IsActiveInTree && label.PlainText.Trim().Length > 0) > WordsOfAButton;

    /// <summary>A picture of the interface, as an icon: not one stretched over a panel, nor the art's light.</summary>
    private bool IsPicture(Piece piece) =>
        IsOfTheInterface(piece)
        && piece.Renderer is Image { Picture: not null, Slices: var slices, Stretches: false }
        && slices == default
        && !mLight.Contains(piece.Renderer);

    private static bool IsOfTheInterface(Piece piece) => piece.Renderer.Node.FindAbove<Canvas>() is not null;

    private bool IsCarried(Piece piece) => Above(piece.Renderer.Node).Any(mCarried.Contains);

    /// <summary>
    /// The pictures beneath a text that its letters run past the side of, of those laid out apart from it: not the
    /// backdrop that it is written on, nor a picture that it is put on as a caption, but an icon beside it. They run
    /// together as far as their pixels meet where nothing between hides the picture.
    /// </summary>
    private IEnumerable<string> PicturesUnder(Text text)
    {
        var letters = Around(text.Letters);
        var under = mPieces
            .Take(text.Piece.Index)
            .Where(piece =>
                IsInFront(piece)
                && piece.Renderer is Sprite or Image
                && piece.Opacity >= Sight.ClearestCover
                && !Passes(piece, text.Piece)
                && text.Letters.Exists(line => Meets(line, piece.Area))
                && (letters.Min.X < piece.Area.Min.X - mTouch || letters.Max.X > piece.Area.Max.X + mTouch)
                && AreApart(text.Label.Node, piece.Renderer.Node)
            )
            .ToList();
        if (under.Count == 0)
            yield break;
        using var ink = mPainter.Ink(mGame, letters, renderer => renderer == text.Label);
        foreach (var picture in under)
        {
            var between = mPieces
                .Skip(picture.Index + 1)
                .Take(text.Piece.Index - picture.Index - 1)
                .Where(piece => piece.Opacity >= Sight.ClearestCover && Meets(letters, piece.Area))
                .Select(piece => piece.Renderer)
                .ToHashSet();
            using var own = mPainter.Ink(mGame, letters, renderer => renderer == picture.Renderer);
            using var over = between.Count > 0 ? mPainter.Ink(mGame, letters, between.Contains) : null;
            var met = Share(ink, own, over);
            if (met > Blur)
                yield return $"{Name(text)} runs {met:P0} into {Name(picture)} beneath it";
        }
    }

    /// <summary>
    /// Where a pointing hand shows whole, the tutorial's or a dialogue's, where it touches lies on what it points at as a
    /// player sees it, and nothing but the hand hides it there: on the face of a button, else on the thing's own
    /// pictures, or on what it holds where it draws nothing itself; not on a badge beside it, nor in the box around all
    /// that it draws.
    /// </summary>
    private IEnumerable<string> HandFaults() => mHands.Where(hand => hand.IsPointing).SelectMany(HandFaults);

    private IEnumerable<string> HandFaults(PointingHand hand)
    {
        var pointed = hand.PointedAt!;
        // A mark off the screen draws nothing, and lies where its node is; so does one that never draws.
        var marks = Drawn(hand.Touch).ToList();
        var middle = marks.Count > 0 ? Around(marks).Centre : hand.Touch.WorldPosition;
        var name = $"the hand's {hand.Touch.Name.ToLowerInvariant()} at {Design(middle)}";
        // A mark that draws nothing stands for the thing that holds it.
        var thing = pointed;
        for (var up = 0; up < HoldersOfAMark && !Drawn(thing).Any() && thing.Parent is { } holder; up++)
            thing = holder;
        var seen = SeenOf(thing);
        var nearest = seen.Select(piece => Vector2.Clamp(middle, piece.Area.Min, piece.Area.Max))
            .OrderBy(spot => Vector2.Distance(spot, middle))
            .Cast<Vector2?>()
            .FirstOrDefault();
        if (nearest is not { } spot)
        {
            yield return $"{name} points at {thing.Path}, which does not show";
            yield break;
        }
        var off = Vector2.Distance(spot, middle) > Reach ? Vector2.Distance(spot, middle) : InkAway(seen, middle);
        if (off > Reach)
            yield return $"{name} lies {off * Camera.PixelsPerUnit:0} px off {thing.Path}";
        var own = mPieces.FindLastIndex(piece => piece.Renderer.Node.IsWithin(thing) && piece.Area.Contains(spot));
        var covers = mPieces
            .Skip(own + 1)
            .Where(piece =>
                piece.Area.Contains(spot)
                && piece.Opacity >= Sight.ClearestCover
                && piece.Renderer is not Image { Slices.IsHollow: true }
                && !piece.Renderer.Node.IsWithin(hand.Node)
                && !IsFleeting(piece)
            )
            .Select(piece => piece.Renderer.Node.Path)
            .Distinct()
            .ToList();
        if (covers.Count > 0)
            yield return $"under {name}, {string.Join(", ", covers)} lies over {thing.Path}";
    }

    /// <summary>
    /// What a player sees of a thing: the face of the button that it is, or is on, or holds alone; else what the thing,
    /// or the pill or slab it is laid on, draws itself; else all it holds.
    /// </summary>
    private List<Piece> SeenOf(Node thing)
    {
        var face =
            thing.FindAbove<Button>() is { } button ? FaceOf(button.Node)
            : thing.FindAll<Button>() is [var only] && IsMostOf(FaceOf(only.Node), thing) ? FaceOf(only.Node)
            : null;
        var seen = face is not null && thing.IsWithin(face) ? thing : face ?? thing;
        // What is laid in a pill or on a slab is seen with it, as a counter's figure and icon in its pill.
        if (
            face is null
            && seen.Parent is { } holder
            && mPieces.Exists(piece => piece.Renderer.Node == holder && IsPanel(piece))
        )
            seen = holder;
        var own = mPieces.Where(piece => piece.Renderer.Node == seen && piece.Renderer is not Label).ToList();
        return own.Count > 0 ? own : [.. mPieces.Where(piece => piece.Renderer.Node.IsWithin(seen))];
    }

    /// <summary>Whether a piece is a panel that things are laid on: a fill, or a picture stretched by its slices.</summary>
    private static bool IsPanel(Piece piece) =>
        piece.Renderer is Panel { CatchesPointer: false } || piece.Renderer is Image image && image.Slices != default;

    /// <summary>Whether a node draws over half of the rectangle around all that another draws.</summary>
    private bool IsMostOf(Node part, Node whole) =>
        Footprint(part) is { } own
        && Footprint(whole) is { } all
        && own.Width * own.Height * 2 > all.Width * all.Height;

    /// <summary>How far, in world units, a point lies from the nearest opaque pixel of some pieces, up to four times the reach.</summary>
    private float InkAway(List<Piece> pieces, Vector2 point)
    {
        var around = Bounds.Around(point, new Vector2(Reach * 4));
        var drawn = pieces.Select(piece => piece.Renderer).ToHashSet();
        using var ink = mPainter.Ink(mGame, around, drawn.Contains);
        return OpaquePixels(ink, around).Select(at => Vector2.Distance(at, point)).DefaultIfEmpty(around.Width).Min();
    }

    /// <summary>Of the letters' pixels, the share that lie under the opaque pixels of a picture and not of what is between.</summary>
    private static float Share(SKBitmap letters, SKBitmap picture, SKBitmap? between, byte least = LetterInk)
    {
        var ink = letters.GetPixelSpan();
        var own = picture.GetPixelSpan();
        var over = between is null ? default : between.GetPixelSpan();
        var (all, met) = (0, 0);
        for (var pixel = 0; pixel < ink.Length; pixel++)
        {
            if (ink[pixel] < least)
                continue;
            all++;
            if (own[pixel] >= OpaqueInk && (over.IsEmpty || over[pixel] < OpaqueInk))
                met++;
        }
        return all == 0 ? 0 : (float)met / all;
    }

    /// <summary>
    /// Whether the letters of two texts run together: they touch, or they stand on one line with less than a blank's
    /// room between them, so that the two read as one. Texts that one row lays side by side are words of one phrase by
    /// design ("Harvest" and "bonus", "Rare" and "13/23"), which half a blank keeps apart, and a row without a gap lays
    /// them as one word, whose letters may touch ("x" and "5"); but letters laid over letters never read.
    /// </summary>
    private bool RunTogether(Text one, Text other)
    {
        var holder = one.Label.Node.Parent;
        var row =
            holder == other.Label.Node.Parent && holder?.Get<Stack>() is { Direction: Axis.X } stack ? stack : null;
        return one.Letters.Exists(line =>
            other.Letters.Exists(others =>
            {
                var met = line.Intersect(others);
                if (met.Width > mTouch && met.Height > mTouch)
                    return true;
                if (row is { Gap: <= 0 })
                    return false;
                // A line's letters stand as tall as its size.
                var least = row is null ? mGapOnALine : LeastGapInARow * Math.Min(line.Height, others.Height);
                return met.Width >= -mGap && met.Height >= -mGap && (met.Width > 0 || met.Height > 0)
                    || met.Height > mTouch && met.Width >= -least;
            })
        );
    }

    /// <summary>
    /// Whether two nodes are laid out beside each other: the row, column or grid that holds both places each of them,
    /// where a box lays what it holds over one another, and a pinned badge or caption lies where it was put.
    /// </summary>
    private static bool AreApart(Node one, Node other)
    {
        var ones = new List<Node>();
        for (var node = one; node is not null; node = node.Parent)
            ones.Add(node);
        for (Node? node = other, below = null; node is not null; (below, node) = (node, node.Parent))
        {
            var at = ones.IndexOf(node);
            if (at < 0)
                continue;
            if (at == 0 || below is null || node.Get<Stack>() is null && node.Get<Grid>() is null)
                return false;
            return IsPlaced(ones[at - 1]) && IsPlaced(below);
        }
        return false;

        static bool IsPlaced(Node child) => child.Get<LayoutItem>() is not { IsIgnored: true };
    }

    private IEnumerable<Bounds> Drawn(Node node) =>
        mPieces.Where(piece => piece.Renderer.Node.IsWithin(node)).Select(piece => piece.Area);

    private bool Meets(Bounds one, Bounds other)
    {
        var met = one.Intersect(other);
        return met.Width > mTouch && met.Height > mTouch;
    }

    /// <summary>How far an area reaches past the side of another, on the side where it reaches furthest.</summary>
    private static float Beyond(Bounds area, Bounds other) =>
        Math.Max(
            Math.Max(other.Min.X - area.Min.X, area.Max.X - other.Max.X),
            Math.Max(other.Min.Y - area.Min.Y, area.Max.Y - other.Max.Y)
        );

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

    /// <summary>
    /// Whether a piece only passes over another: it is fleeting, or it is a thing of the farm carried across by a move or
    /// a clip, as a briefcase that floats down or a prompt that rises, over another thing of the farm. The interface
    /// stands in front of the farm, so what of the farm crosses the interface hides it, moving or not.
    /// </summary>
    private bool Passes(Piece piece, Piece other) =>
        IsFleeting(piece)
        || IsOfTheFarm(piece) && IsOfTheFarm(other) && Above(piece.Renderer.Node).Any(mCarried.Contains);

    private static bool IsOfTheFarm(Piece piece) => piece.Renderer.Node.FindAbove<Canvas>() is null;

    /// <summary>
    /// What only passes through: sparks, trails, rewards that fly to their counter, drones on their way, and what an idle
    /// motion carries across, over and over, as snow falls, or to and fro further than its own size, as a butterfly
    /// flutters by; not what bobs in its place.
    /// </summary>
    private bool IsFleeting(Piece piece)
    {
        var node = piece.Renderer.Node;
        return piece.Renderer is Particles or Trail
            || node.FindAbove<FlyingCoinsController>() is not null
            || node.FindAbove<Drone>() is not null
            || Above(node).Any(IsCarriedAcross);
    }

    /// <summary>Whether a node's idle motion carries it across: along a line, over and over, or further than its own size.</summary>
    private bool IsCarriedAcross(Node node)
    {
        if (node.Get<Idle>() is not { } idle)
            return false;
        if (mCarriedAcross.TryGetValue(node, out var isCarried))
            return isCarried;
        var scale = node.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        var size = Footprint(node)?.Size ?? default;
        isCarried = Array.Exists(
            idle.Motions,
            motion =>
                motion.Channel is Channel.X or Channel.Y
                && (
                    motion.Manner == IdleManner.Loop
                    || Math.Abs(motion.To - motion.From)
                        * (
                            motion.Channel == Channel.X
                                ? new Vector2(scale.M11, scale.M12)
                                : new Vector2(scale.M21, scale.M22)
                        ).Length()
                        > (motion.Channel == Channel.X ? size.X : size.Y)
                )
        );
        mCarriedAcross[node] = isCarried;
        return isCarried;
    }

    private static IEnumerable<Node> Above(Node node)
    {
        for (Node? each = node; each is not null; each = each.Parent)
            yield return each;
    }

    /// <summary>Where a text's letters are drawn, in world units, as far as the masks above it let them show.</summary>
    public static Bounds LettersOf(Label label)
    {
        var lines = label.LetterAreas;
        if (lines.Count == 0)
            return default;
        var letters = Around(lines).Transformed(label.Node.WorldMatrix);
        for (var above = label.Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Masks)
                letters = letters.Intersect(above.WorldRect);
        }
        return letters;
    }

    private static Bounds Around(IEnumerable<Bounds> areas) =>
        areas.Aggregate((sum, area) => new(Vector2.Min(sum.Min, area.Min), Vector2.Max(sum.Max, area.Max)));

    private string Name(Text text) => $"\"{text.Label.PlainText.Trim()}\" ({text.Label.Node.Path})";

    private static string Name(Piece piece) =>
        piece.Renderer is Label label ? $"\"{label.PlainText.Trim()}\" ({label.Node.Path})" : piece.Renderer.Node.Path;

    private static string Design(Vector2 world) =>
        $"({world.X * Camera.PixelsPerUnit:0}, {world.Y * Camera.PixelsPerUnit:0})";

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

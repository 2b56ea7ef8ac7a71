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

    /// <summary>A pointing hand's ring lies off what it points at, or something hides that thing under the ring.</summary>
    RingOff,

    /// <summary>A text that the other language words differently stays as it was after the language changed.</summary>
    DoesNotFollow,
}

/// <summary>
/// One look at a whole screen for what keeps its words from being read. Every text is looked at, in its box and at its
/// end; of the texts in front, the letters of any two may not meet, nor stand closer than a blank on one line, nothing
/// drawn over them may hide them, and they may not run into a picture beneath them. In front lies what is drawn after
/// the last veil: a piece that covers the whole screen, such as a popup's shade or the clear area that keeps the
/// pointer from what lies under a popup. What lies under a veil is laid over, not run into. A pointing hand's ring has
/// to lie on what the hand points at.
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

    /// <summary>How much of a veil's screen may lie outside it: the rounding of its edges.</summary>
    private const float VeilMargin = 0.02f;

    /// <summary>A letter's pixel counts from half its ink; a cover's from where it lets less than a third through.</summary>
    public const byte LetterInk = 128;

    public const byte OpaqueInk = 170;

    /// <summary>The share of a text's letters that the soft edge of what lies beside it may touch.</summary>
    private const float Blur = 0.01f;

    /// <summary>The share of a text's letters hidden, from which it counts as out of sight, not covered.</summary>
    private const float WhollyHidden = 0.98f;

    /// <summary>How far, in world units, a ring's middle may stop short of what it points at.</summary>
    private const float Reach = 0.05f;

    /// <summary>How far up a mark that draws nothing is looked for the thing that holds it.</summary>
    private const int HoldersOfAMark = 3;

    private readonly Runtime mGame;
    private readonly Painter mPainter;
    private readonly List<Piece> mPieces = [];
    private readonly List<Text> mTexts = [];

    /// <summary>The texts of a list on screen that are scrolled out of sight, which a player brings into it.</summary>
    private readonly List<Label> mScrolledAway = [];
    private readonly int mLastVeil = -1;
    private readonly List<(int Index, Node Layer)> mBands = [];

    /// <summary>What a move or a clip is carrying across the screen now.</summary>
    private readonly HashSet<Node> mCarried;
    private readonly float mTouch;
    private readonly float mGap;
    private readonly float mGapOnALine;

    /// <summary>Looks at the whole screen, or only at the texts of what a node holds.</summary>
    public ScreenCheck(Runtime game, Painter painter, Node? within = null)
    {
        (mGame, mPainter) = (game, painter);
        using var scope = game.Enter();
        var view = game.Camera.View;
        mCarried =
        [
            .. Tweens.Carrying(),
            .. game.Scenes.Root.FindAll<Animator>().SelectMany(animator => animator.Carrying),
        ];
        (mTouch, mGap, mGapOnALine) = (
            Touch / Camera.PixelsPerUnit,
            LeastGap / Camera.PixelsPerUnit,
            LeastGapOnALine / Camera.PixelsPerUnit
        );
        foreach (var item in game.DrawList.Collect(game.Scenes.Root))
        {
            var opacity = item.Opacity * item.Renderer.Alpha;
            var area = Sight.AreaOf(item).Transformed(item.Matrix).Intersect(item.Mask).Intersect(view);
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
            var piece = new Piece(mPieces.Count, item.Renderer, area, opacity);
            mPieces.Add(piece);
            if (IsVeil(area, view) && (catches || opacity >= Sight.ClearestCover))
                mLastVeil = piece.Index;
            else if (IsBand(area, view) && opacity >= Sight.ClearestCover && LayerOf(item.Renderer.Node) is { } layer)
                mBands.Add((piece.Index, layer));
            if (isLookedAt && item.Renderer is Label label && label.PlainText.Trim().Length > 0)
            {
                var letters = label
                    .LetterAreas.Select(line => line.Transformed(item.Matrix).Intersect(item.Mask).Intersect(view))
                    .Where(line => !line.IsEmpty)
                    .ToList();
                if (letters.Count > 0)
                    mTexts.Add(new(piece, label, letters));
            }
        }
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
        foreach (var text in mTexts.Where(text => text.Piece.Index > mLastVeil && !Passes(text.Piece, text.Piece)))
        {
            var (isHidden, covered) = CoversOf(text);
            if (isHidden)
                continue;
            front.Add(text);
            if (covered is not null)
                yield return (ScreenFault.Covered, covered);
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
                && backdrop.Index > mLastVeil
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
        foreach (var fault in HandFaults())
            yield return (ScreenFault.RingOff, fault);
    }

    /// <summary>
    /// Whether a text is out of sight under what its own piece of the interface draws over it, as a placeholder under
    /// the card that takes its place or a page under the open page; and if not, which share of its letters anything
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
        var layer = LayerOf(text.Label.Node);
        var own = covers
            .Where(cover => layer is not null && cover.Renderer.Node.IsWithin(layer))
            .Select(cover => cover.Renderer)
            .ToHashSet();
        // Only what takes the text's place hides it whole: it covers the text's whole box, as a card covers the
        // placeholder beneath it and a page the page under it, where a badge on a counter leaves part of its box in sight.
        if (own.Count > 0 && covers.Exists(cover => own.Contains(cover.Renderer) && Holds(cover.Area, text.Piece.Area)))
        {
            using var ink = mPainter.Ink(mGame, area, own.Contains);
            if (Share(letters, ink, null) >= WhollyHidden)
                return (true, null);
        }
        var drawn = covers.Select(cover => cover.Renderer).ToHashSet();
        using var all = mPainter.Ink(mGame, area, drawn.Contains);
        var hidden = Share(letters, all, null);
        if (hidden <= Blur)
            return (false, null);
        var hiders = new List<string>();
        foreach (var cover in covers)
        {
            using var ink = mPainter.Ink(mGame, area, renderer => renderer == cover.Renderer);
            if (Share(letters, ink, null) > 0)
                hiders.Add(Name(cover));
        }
        return (false, $"{Name(text)} lies {hidden:P0} under {string.Join(", ", hiders)}");
    }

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
    /// The pictures beneath a text that its letters run past the side of, of those laid out apart from it: not the
    /// backdrop that it is written on, nor a picture that it is put on as a caption, but an icon beside it. They run
    /// together as far as their pixels meet where nothing between hides the picture.
    /// </summary>
    private IEnumerable<string> PicturesUnder(Text text)
    {
        var letters = Around(text.Letters);
        var under = mPieces
            .Take(text.Piece.Index)
            .Skip(mLastVeil + 1)
            .Where(piece =>
                piece.Renderer is Sprite or Image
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

    /// <summary>Where the tutorial's hand shows, its ring lies on what it points at, and nothing but the hand hides it there.</summary>
    private IEnumerable<string> HandFaults()
    {
        if (
            mGame.Scenes.Root.Find<TutorialManager>() is not { } tutorial
            || !tutorial.Hand.IsActiveInTree
            || tutorial.HandOpacity.Opacity < 1
            || tutorial.PointedAt is not { } pointed
            || !pointed.Exists()
            || tutorial.HandTip.Named("Ring") is not { } ring
        )
            yield break;
        // A ring off the screen draws nothing, and lies where its node is.
        var rings = Drawn(ring).ToList();
        var middle = rings.Count > 0 ? Around(rings).Centre : ring.WorldPosition;
        // A mark that draws nothing stands for the thing that holds it.
        var thing = pointed;
        for (var up = 0; up < HoldersOfAMark && !Drawn(thing).Any() && thing.Parent is { } holder; up++)
            thing = holder;
        var areas = Drawn(thing).ToList();
        var nearest = areas
            .Select(area => Vector2.Clamp(middle, area.Min, area.Max))
            .OrderBy(spot => Vector2.Distance(spot, middle))
            .Cast<Vector2?>()
            .FirstOrDefault();
        if (nearest is not { } spot)
        {
            yield return $"the hand's ring at {Design(middle)} points at {thing.Path}, which does not show";
            yield break;
        }
        if (Vector2.Distance(spot, middle) > Reach)
            yield return $"the hand's ring at {Design(middle)} lies "
                + $"{Vector2.Distance(spot, middle) * Camera.PixelsPerUnit:0} px off {thing.Path}";
        var own = mPieces.FindLastIndex(piece => piece.Renderer.Node.IsWithin(thing) && piece.Area.Contains(spot));
        var covers = mPieces
            .Skip(own + 1)
            .Where(piece =>
                piece.Area.Contains(spot)
                && piece.Opacity >= Sight.ClearestCover
                && piece.Renderer is not Image { Slices.IsHollow: true }
                && !piece.Renderer.Node.IsWithin(tutorial.Hand)
                && !IsFleeting(piece)
            )
            .Select(piece => piece.Renderer.Node.Path)
            .Distinct()
            .ToList();
        if (covers.Count > 0)
            yield return $"under the hand's ring, {string.Join(", ", covers)} lies over {thing.Path}";
    }

    /// <summary>Of the letters' pixels, the share that lie under the opaque pixels of a picture and not of what is between.</summary>
    private static float Share(SKBitmap letters, SKBitmap picture, SKBitmap? between)
    {
        var ink = letters.GetPixelSpan();
        var own = picture.GetPixelSpan();
        var over = between is null ? default : between.GetPixelSpan();
        var (all, met) = (0, 0);
        for (var pixel = 0; pixel < ink.Length; pixel++)
        {
            if (ink[pixel] < LetterInk)
                continue;
            all++;
            if (own[pixel] >= OpaqueInk && (over.IsEmpty || over[pixel] < OpaqueInk))
                met++;
        }
        return all == 0 ? 0 : (float)met / all;
    }

    /// <summary>
    /// Whether the letters of two texts run together: they touch, or they stand on one line with less than a blank's
    /// room between them, so that the two read as one. Texts that one row lays side by side are one phrase by design
    /// ("Harvest" and "bonus", "Rare" and "13/23"), and a row without a gap may even let their letters touch ("x" and "5").
    /// </summary>
    private bool RunTogether(Text one, Text other)
    {
        var holder = one.Label.Node.Parent;
        var row =
            holder == other.Label.Node.Parent && holder?.Get<Stack>() is { Direction: Axis.X } stack ? stack : null;
        if (row is { Gap: <= 0 })
            return false;
        return one.Letters.Exists(line =>
            other.Letters.Exists(others =>
                line.Intersect(others) is var met
                && (
                    met.Width >= -mGap && met.Height >= -mGap && (met.Width > 0 || met.Height > 0)
                    || row is null && met.Height > mTouch && met.Width >= -mGapOnALine
                )
            )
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
    /// from edge to edge, as a show's, and what stands out of it.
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
    /// motion carries across and back to its start again, as snow falls.
    /// </summary>
    private static bool IsFleeting(Piece piece)
    {
        var node = piece.Renderer.Node;
        return piece.Renderer is Particles or Trail
            || node.FindAbove<FlyingCoinsController>() is not null
            || node.FindAbove<Drone>() is not null
            || Above(node)
                .Any(each =>
                    each.Get<Idle>() is { } idle
                    && Array.Exists(
                        idle.Motions,
                        motion => motion is { Manner: IdleManner.Loop, Channel: Channel.X or Channel.Y }
                    )
                );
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

    private readonly record struct Piece(int Index, Renderer Renderer, Bounds Area, float Opacity);

    private readonly record struct Text(Piece Piece, Label Label, List<Bounds> Letters);
}

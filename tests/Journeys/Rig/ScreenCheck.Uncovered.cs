using SkiaSharp;

namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>The share of a text's letters hidden, from which it counts as out of sight, not covered.</summary>
    private const float WhollyHidden = 0.98f;

    /// <summary>The texts in front that are in sight, and what hides some of the letters of each.</summary>
    private (List<Text> InSight, List<string> Covered)? mLookedUnder;

    /// <summary>
    /// The texts in front that a player sees: not one that what is drawn over it hides whole, as a placeholder under the
    /// card that takes its place, or a page under the page that is open. What passes by is read where it comes to rest.
    /// </summary>
    private List<Text> InSight() => LookUnderTheTexts().InSight;

    /// <summary>The texts in sight that what is drawn over them hides some of.</summary>
    private IEnumerable<(ScreenFault Kind, string Fault)> Uncovered() =>
        LookUnderTheTexts().Covered.Select(fault => (ScreenFault.Covered, fault));

    private (List<Text> InSight, List<string> Covered) LookUnderTheTexts()
    {
        if (mLookedUnder is { } looked)
            return looked;
        var (inSight, covered) = (new List<Text>(), new List<string>());
        foreach (var text in mTexts.Where(text => IsInFront(text.Piece) && !Passes(text.Piece, text.Piece)))
        {
            var (isHidden, fault) = CoversOf(text);
            if (isHidden)
                continue;
            inSight.Add(text);
            if (fault is not null)
                covered.Add(fault);
        }
        mLookedUnder = (inSight, covered);
        return (inSight, covered);
    }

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
    /// laid over one another by the box that holds both, within one piece of the interface, not by a row, a column or a
    /// grid, and the one covers the other's place with words or pictures of its own, as a card over its placeholder,
    /// the open page over a page under it, or the rows of a list over the hint that shows while it is short. A bare
    /// panel laid over the text, or over some of what holds it, only covers it, and another piece of the interface, as
    /// a dialogue's bubble over a popup, takes nothing's place.
    /// </summary>
    private bool TakesThePlaceOf(Node cover, Node text)
    {
        var (holder, covering, covered) = Branches(cover, text);
        if (
            LayerOf(cover) != LayerOf(text)
            || holder is null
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
}

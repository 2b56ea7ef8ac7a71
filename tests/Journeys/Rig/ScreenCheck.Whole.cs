namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>The texts in sight, and the buttons and pictures in front, that the screen's edge or a mask cuts.</summary>
    private IEnumerable<(ScreenFault Kind, string Fault)> Whole()
    {
        foreach (var text in InSight())
        {
            if (CutOffOf(text) is { } cut)
                yield return (ScreenFault.CutOff, cut);
        }
        foreach (var fault in PicturesCutOff())
            yield return (ScreenFault.CutOff, fault);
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
}

namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>How far, in world units, where a hand touches may stop short of what it points at.</summary>
    private const float Reach = 0.05f;

    /// <summary>How far up a mark that draws nothing is looked for the thing that holds it.</summary>
    private const int HoldersOfAMark = 3;

    /// <summary>
    /// Where a pointing hand shows whole, the tutorial's or a dialogue's, where it touches lies on what it points at as a
    /// player sees it, and nothing but the hand hides it there: on the face of a button, else on the thing's own
    /// pictures, or on what it holds where it draws nothing itself; not on a badge beside it, nor in the box around all
    /// that it draws.
    /// </summary>
    private IEnumerable<(ScreenFault Kind, string Fault)> PointedAt() =>
        mHands.Where(hand => hand.IsPointing).SelectMany(PointedAt);

    private IEnumerable<(ScreenFault Kind, string Fault)> PointedAt(PointingHand hand)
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
            yield return (ScreenFault.RingOff, $"{name} points at {thing.Path}, which does not show");
            yield break;
        }
        var off = Vector2.Distance(spot, middle) > Reach ? Vector2.Distance(spot, middle) : InkAway(seen, middle);
        if (off > Reach)
            yield return (ScreenFault.RingOff, $"{name} lies {off * Camera.PixelsPerUnit:0} px off {thing.Path}");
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
            yield return (ScreenFault.RingOff, $"under {name}, {string.Join(", ", covers)} lies over {thing.Path}");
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
}

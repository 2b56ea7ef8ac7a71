namespace Verdanta.Tutorial;

// Where a side of the dialogue stands: the figure in its corner, the bubble beside it and clear of what the screen
// under the dialogue needs to show.
public sealed partial class NarrativeCharacter
{
    /// <summary>Kept free around a word or a button, so that the bubble's edge does not touch it.</summary>
    private const float Clearance = 16;

    /// <summary>Left free at the screen's top for the counters, which are drawn over everything.</summary>
    private const float TopBar = 130;

    /// <summary>How far a bubble is tried at a time, up the screen and in from its figure.</summary>
    private const float Step = 10;

    /// <summary>How much a step in from the figure counts against a step up, where both would do.</summary>
    private const float InwardCost = 2;

    /// <summary>The smaller size that a bubble may take to stay beside its figure; its words still read at it.</summary>
    private const float SmallBubble = 0.8f;

    /// <summary>How far up or in the bubble would rather go than take its smaller size.</summary>
    private const float SmallBubbleCost = 400;

    private Node mBubblePlace = null!;
    private Node mNameTag = null!;
    private Node mNextMark = null!;

    /// <summary>Draws the figure smaller while a popup lies under the dialogue, so that more of the popup shows.</summary>
    public void StepBack(bool isOverPopup)
    {
        var scale = isOverPopup ? SmallFigure : 1;
        var figure = Slide.Slide;
        if (figure.Scale.X != scale)
            figure.Scale = new(scale);
    }

    /// <summary>Where the figure in this side is drawn, as world rectangles of its parts.</summary>
    public IEnumerable<Bounds> FigureInSight() =>
        AssignedCharacter is { Node.IsActiveInTree: true } character
            ? character.Node.FindAll<Renderer>().Select(part => part.Node.WorldRect)
            : [];

    /// <summary>
    /// Puts the bubble, its name and its next-line mark where they cover none of <paramref name="needed"/> and none of
    /// the <paramref name="figures"/> (world rectangles): beside the figure and low if it can, else a little higher,
    /// further in, above the figure or smaller, and where nothing is free, where it covers least. A place that stays
    /// free is kept, so that the bubble does not wander while what lies under it moves.
    /// </summary>
    public void StandClear(IReadOnlyList<Bounds> needed, IReadOnlyList<Bounds> figures)
    {
        var place = mBubblePlace;
        var inward = MathF.Sign(place.Position.X);
        var beside = new Spot(new(inward * (FigureWidth * Slide.Slide.Scale.X + BubbleSide), BubbleMiddle), 1);
        if (!ContainerSpeech.Node.IsActiveInTree)
        {
            Put(beside);
            return;
        }

        var room = Container.Rect;
        var corner = new Vector2(inward > 0 ? room.Min.X : room.Max.X, room.Min.Y);
        var footprint = Footprint();
        var toSlot = Matrix3x2.Invert(Container.WorldMatrix, out var inverse) ? inverse : Matrix3x2.Identity;
        var obstacles = needed
            .Select(area => Grown(area.Transformed(toSlot), Clearance))
            .Concat(figures.Select(area => area.Transformed(toSlot)))
            .ToList();
        var current = new Spot(place.Position, place.Scale.X);

        if (Covered(beside) == 0)
            Put(beside);
        else if (current.Size > 0 && IsWithin(current) && Covered(current) == 0)
            return;
        else
            Put(Spots().DefaultIfEmpty(beside).MinBy(spot => (Covered(spot), Cost(spot))));

        Bounds Area(Spot spot) =>
            new(corner + spot.Position + footprint.Min * spot.Size, corner + spot.Position + footprint.Max * spot.Size);

        float Covered(Spot spot)
        {
            var area = Area(spot);
            return obstacles.Sum(obstacle =>
                obstacle.Intersect(area) is { IsEmpty: false } common ? common.Width * common.Height : 0
            );
        }

        bool IsWithin(Spot spot)
        {
            var area = Area(spot);
            return area.Min.X >= room.Min.X && area.Max.X <= room.Max.X && area.Max.Y <= room.Max.Y - TopBar;
        }

        float Cost(Spot spot) =>
            Math.Abs(spot.Position.Y - beside.Position.Y)
            + InwardCost * Math.Abs(spot.Position.X - beside.Position.X)
            + (spot.Size < 1 ? SmallBubbleCost : 0);

        // From the screen's edge above the figure to the far side, and from the foot up.
        IEnumerable<Spot> Spots()
        {
            foreach (var size in new[] { 1, SmallBubble })
            {
                var x = inward > 0 ? Clearance - footprint.Min.X * size : -Clearance - footprint.Max.X * size;
                var edge = new Spot(new(x, beside.Position.Y), size);
                for (var up = edge; IsWithin(up); up = up with { Position = up.Position + new Vector2(0, Step) })
                for (
                    var spot = up;
                    IsWithin(spot);
                    spot = spot with { Position = spot.Position + new Vector2(inward * Step, 0) }
                )
                    yield return spot;
            }
        }
    }

    private void Put(Spot spot)
    {
        if (mBubblePlace.Position != spot.Position)
            mBubblePlace.Position = spot.Position;
        if (mBubblePlace.Scale.X != spot.Size)
            mBubblePlace.Scale = new(spot.Size);
    }

    private static Bounds Grown(Bounds area, float margin) =>
        new(area.Min - new Vector2(margin), area.Max + new Vector2(margin));

    /// <summary>
    /// The bubble with its name and its mark, around the place's pivot at the place's own size: the bubble's springing
    /// does not count.
    /// </summary>
    private Bounds Footprint()
    {
        var bubble = ContainerSpeech.Node;
        var area = bubble.Rect;
        if (!Matrix3x2.Invert(bubble.WorldMatrix, out var toBubble))
            return area;
        foreach (var part in new[] { mNameTag, mNextMark })
        {
            var rect = part.WorldRect.Transformed(toBubble);
            area = new(Vector2.Min(area.Min, rect.Min), Vector2.Max(area.Max, rect.Max));
        }
        return area;
    }

    /// <summary>Where the bubble's place stands, from its corner of the screen, and at what share of its size.</summary>
    private readonly record struct Spot(Vector2 Position, float Size);
}

namespace Verdanta.Tutorial;

// Where a side of the dialogue stands: the figure in its corner, the bubble beside it and clear of what the screen
// under the dialogue needs to show. A line's bubble shows once the screen under it has settled and its place is found,
// and keeps that place for the whole line unless something it keeps off comes to lie under it.
public sealed partial class NarrativeCharacter
{
    /// <summary>Kept free around a word, a button or a picture, so that the bubble's edge does not touch it.</summary>
    private const float Clearance = 16;

    /// <summary>Left free at the screen's top for the counters, which are drawn over everything.</summary>
    private const float TopBar = 130;

    /// <summary>How much a step in from the figure counts against a step up, where both would do.</summary>
    private const float InwardCost = 2;

    /// <summary>The smaller size that a bubble may take to stay beside its figure; its words still read at it.</summary>
    private const float SmallBubble = 0.8f;

    /// <summary>How far up or in the bubble would rather go than take its smaller size.</summary>
    private const float SmallBubbleCost = 400;

    /// <summary>How far apart the places lie that are tried first where no place is free; the best are then refined.</summary>
    private const float CoarseStep = 48;

    private const int RefinedPlaces = 4;

    /// <summary>How much more of what the bubble keeps off may come under it, as a share of it, before it moves.</summary>
    private const float Covering = 0.01f;

    /// <summary>How far the tail's middle stands out of the bubble's edge, and how large it is.</summary>
    private const float TailReach = 13;

    private const float TailSize = 50;

    /// <summary>Kept between the tail and the bubble's corners, and the corner of the lower edge that holds the mark.</summary>
    private const float TailMargin = 60;

    private const float MarkCorner = 150;

    /// <summary>How far the tail turns at most from straight out of its edge, in radians.</summary>
    private const float MostTailTurn = 0.7f;

    /// <summary>How far down from the top of the figure the tail points: about where it speaks from.</summary>
    private const float Mouth = 0.3f;

    private Node mBubblePlace = null!;
    private Node mNameTag = null!;
    private Node mNextMark = null!;
    private Node mTail = null!;

    /// <summary>Which way is in from the figure's corner: 1 from the left, -1 from the right.</summary>
    private int mInward;

    /// <summary>Where the figure's box stands once it has slid in.</summary>
    private Vector2 mFigureAtRest;

    /// <summary>Keeps a line's bubble out of sight until its place is found.</summary>
    private IDisposable? mUnplaced;

    private Placing? mPlacing;

    /// <summary>How large the figure stands over the popup in front.</summary>
    private float mFigureSize = SmallFigure;

    /// <summary>Whether the figure, if any, has ended its slide into the corner.</summary>
    public bool HasSlidIn => !Container.IsActiveInTree || !Tweens.Exists(Slide.TweenID);

    /// <summary>The line's bubble waits to be placed.</summary>
    public bool IsWaitingForItsPlace => mUnplaced is not null;

    /// <summary>Draws the figure smaller while a popup lies under the dialogue, so that more of the popup shows.</summary>
    public void StepBack(bool isOverPopup)
    {
        var scale = isOverPopup ? mFigureSize : 1;
        var figure = Slide.Slide;
        if (figure.Scale.X != scale)
            figure.Scale = new(scale);
    }

    /// <summary>
    /// Finds how large the figure stands over a popup: as large as it may while none of its parts, standing at rest,
    /// lies on a word or a button of <paramref name="needed"/> (world rectangles, with the harm of hiding them), and no
    /// smaller than its least size.
    /// </summary>
    internal void FitFigure(List<(Bounds Area, float Harm)> needed)
    {
        if (AssignedCharacter is not { Node.IsActiveInTree: true } character)
            return;
        var figure = Slide.Slide;
        var parts = character.Node.FindAll<Sprite>();
        var size = SmallFigure;
        for (; size - FigureStep >= LeastFigure - 0.001f; size -= FigureStep)
        {
            figure.Scale = new(size);
            if (!parts.Exists(part => Lies(Drawn(part))))
                break;
        }
        mFigureSize = size;
        figure.Scale = new(size);

        static Bounds Drawn(Sprite part)
        {
            if (part.Picture is not { } picture)
                return default;
            var size = part.Size ?? picture.Size / part.PixelsPerUnit;
            var corner = -picture.Pivot / picture.Size * size;
            return new Bounds(corner, corner + size).Transformed(part.Node.WorldMatrix);
        }

        bool Lies(Bounds part) =>
            needed.Exists(each => each.Harm >= NarrativeController.WordHarm && !each.Area.Intersect(part).IsEmpty);
    }

    /// <summary>Where the figure in this side stands at rest, as a world rectangle around its whole picture.</summary>
    public Bounds FigureInSight() =>
        AssignedCharacter is { Node.IsActiveInTree: true } character && character.Node.Find<Rig>() is { } rig
            ? NarrativeController.PictureArea(rig)
            : default;

    /// <summary>Stands the figure's box where its slide ends, after <paramref name="keep"/> has kept its pose.</summary>
    internal void StandAtRest(Action<Node> keep)
    {
        var figure = Slide.Slide;
        keep(figure);
        figure.Position = mFigureAtRest;
    }

    /// <summary>
    /// Puts the bubble, its name and its next-line mark where they cover none of what the room holds: beside the
    /// figure and low if it can, else a little higher, further in, above the figure or smaller; and where nothing is
    /// free, where they do the least harm. The place is found once the screen has settled, and kept while nothing comes
    /// to lie under it; a new shape of the window or another language is a new screen, where it is found afresh.
    /// </summary>
    internal void StandClear(NarrativeController.StandingRoom room, Bounds own, Bounds other)
    {
        if (!ContainerSpeech.Node.IsActiveInTree && mUnplaced is null)
        {
            mPlacing = null;
            Put(Beside());
            return;
        }
        if (mPlacing is { } placing)
        {
            if (room.IsFollowing || placing.Look != room.Look)
                Place(new(this, room, own, other), room);
            else if (placing.Version != room.Version)
            {
                var field = new Field(this, room, own, other);
                if (field.Harm(placing.Spot) > placing.Harm + Covering * field.Area(placing.Spot))
                    Place(field, room);
                else
                    mPlacing = placing with { Version = room.Version };
            }
            return;
        }
        if (!room.IsSettled)
            return;
        Place(new(this, room, own, other), room);
        mUnplaced?.Dispose();
        mUnplaced = null;
    }

    /// <summary>Lets the bubble wait out of sight for its place from this line on, or gives up waiting when it is silent.</summary>
    private void AwaitPlace(bool speaks)
    {
        mPlacing = null;
        if (speaks)
            mUnplaced ??= ContainerSpeech.Node.KeepHidden();
        else
        {
            mUnplaced?.Dispose();
            mUnplaced = null;
        }
    }

    private void Place(Field field, NarrativeController.StandingRoom room)
    {
        var (spot, harm) = field.Best();
        Put(spot);
        PointTail(field, spot);
        mPlacing = new(spot, harm, room.Version, room.Look);
    }

    private Spot Beside() => new(new(mInward * (FigureWidth * Slide.Slide.Scale.X + BubbleSide), BubbleMiddle), 1);

    private void Put(Spot spot)
    {
        if (mBubblePlace.Position != spot.Position)
            mBubblePlace.Position = spot.Position;
        if (mBubblePlace.Scale.X != spot.Size)
            mBubblePlace.Scale = new(spot.Size);
    }

    /// <summary>
    /// Turns the tail towards the speaker: on the edge of the bubble nearest where the figure speaks from, as near it as
    /// that edge allows and clear of the mark and the name, and turned to face it. Along that edge it keeps off what the
    /// bubble keeps off.
    /// </summary>
    private void PointTail(Field field, Spot spot)
    {
        var rect = mBubblePlace.Rect;
        var speaker = field.Speaker is { } mouth ? (mouth - field.Corner - spot.Position) / spot.Size : (Vector2?)null;
        var inward = mInward;
        var toward = speaker ?? new(inward > 0 ? rect.Min.X - 1 : rect.Max.X + 1, rect.Centre.Y);
        Vector2 normal;
        (float From, float To) along;
        var gap = toward - Vector2.Clamp(toward, rect.Min, rect.Max);
        if (gap == Vector2.Zero)
            gap = new(-inward, 0);
        if (Math.Abs(gap.X) >= Math.Abs(gap.Y))
        {
            normal = new(toward.X < rect.Min.X ? -1 : 1, 0);
            along = (rect.Min.Y + TailMargin, rect.Max.Y - TailMargin);
        }
        else if (gap.Y < 0)
        {
            normal = -Vector2.UnitY;
            along = (rect.Min.X + TailMargin, rect.Max.X - MarkCorner);
        }
        else
        {
            normal = Vector2.UnitY;
            var name = Footprint(mNameTag);
            along =
                inward > 0
                    ? (name.Max.X + TailMargin, rect.Max.X - TailMargin)
                    : (rect.Min.X + TailMargin, name.Min.X - TailMargin);
        }
        var axis = normal.X != 0 ? 1 : 0;
        var edge =
            normal.X < 0 ? rect.Min.X
            : normal.X > 0 ? rect.Max.X
            : normal.Y < 0 ? rect.Min.Y
            : rect.Max.Y;
        var wanted = Math.Clamp(toward[axis], along.From, Math.Max(along.From, along.To));
        var at = field.TailPlace(spot, edge, normal, along, wanted);
        var point = axis == 1 ? new Vector2(edge, at) : new Vector2(at, edge);
        mTail.AnchorMin = mTail.AnchorMax = (point - rect.Min) / rect.Size;
        mTail.Position = normal * TailReach;
        // Turned from straight out of its edge towards the speaker, as far as the tail still meets the edge.
        var aim = speaker is { } said ? said - (point + normal * TailReach) : normal;
        var facing = MathF.Atan2(normal.X, -normal.Y);
        var turn = MathF.IEEERemainder(MathF.Atan2(aim.X, -aim.Y) - facing, MathF.Tau);
        mTail.Rotation = (facing + Math.Clamp(turn, -MostTailTurn, MostTailTurn)) * 180 / MathF.PI;
    }

    /// <summary>
    /// The bubble with its name and its mark, around the place's pivot at the place's own size: the bubble's springing
    /// does not count.
    /// </summary>
    private Bounds Footprint()
    {
        var area = ContainerSpeech.Node.Rect;
        foreach (var part in new[] { mNameTag, mNextMark })
        {
            var rect = Footprint(part);
            area = new(Vector2.Min(area.Min, rect.Min), Vector2.Max(area.Max, rect.Max));
        }
        return area;
    }

    /// <summary>Where a part of the bubble lies around the place's pivot, at the place's own size.</summary>
    private Bounds Footprint(Node part)
    {
        var bubble = ContainerSpeech.Node;
        return Matrix3x2.Invert(bubble.WorldMatrix, out var toBubble)
            ? part.WorldRect.Transformed(toBubble)
            : bubble.Rect;
    }

    /// <summary>Where the bubble's place stands, from its corner of the screen, and at what share of its size.</summary>
    private readonly record struct Spot(Vector2 Position, float Size);

    /// <summary>Where the line's bubble was put, how much harm it did there, and of which look of the room.</summary>
    private readonly record struct Placing(Spot Spot, float Harm, int Version, (Node?, Vector2, DeviceLanguage?) Look);

    /// <summary>
    /// The screen as a side sees it, in its own space: what its bubble keeps off, with the harm of hiding each, the
    /// room it may stand in, and where the speaker speaks from.
    /// </summary>
    private sealed class Field
    {
        private readonly List<(Bounds Area, float Harm)> mObstacles = [];
        private readonly Bounds mRoom;
        private readonly Bounds mFootprint;
        private readonly Spot mBeside;

        public Field(NarrativeCharacter side, NarrativeController.StandingRoom room, Bounds own, Bounds other)
        {
            var slot = side.Container;
            Layout.Refresh(side.ContainerSpeech.Node);
            mRoom = slot.Rect;
            Corner = new(side.mInward > 0 ? mRoom.Min.X : mRoom.Max.X, mRoom.Min.Y);
            mFootprint = side.Footprint();
            mBeside = side.Beside();
            var toSlot = Matrix3x2.Invert(slot.WorldMatrix, out var inverse) ? inverse : Matrix3x2.Identity;
            foreach (var (area, harm) in room.Needed)
                mObstacles.Add((Grown(area.Transformed(toSlot), Clearance), harm));
            foreach (var figure in new[] { own, other })
            {
                if (!figure.IsEmpty)
                    mObstacles.Add((figure.Transformed(toSlot), NarrativeController.WordHarm));
            }
            if (!own.IsEmpty)
            {
                var mouth = own.Transformed(toSlot);
                Speaker = new(mouth.Centre.X, mouth.Max.Y - Mouth * mouth.Height);
            }
        }

        /// <summary>The lower corner of the screen that the side stands in, from which its spots count.</summary>
        public Vector2 Corner { get; }

        /// <summary>Where the speaker speaks from, if a figure stands there.</summary>
        public Vector2? Speaker { get; }

        /// <summary>The free place that lies nearest beside the figure, or else the one that does the least harm.</summary>
        public (Spot Spot, float Harm) Best() =>
            Free() is { } free ? (free, 0)
            : LeastHarm() is var (spot, harm) ? (spot, harm)
            : (mBeside, Harm(mBeside));

        public float Harm(Spot spot) => Harm(AreaOf(spot));

        public float Area(Spot spot) => AreaOf(spot) is var area ? area.Width * area.Height : 0;

        /// <summary>
        /// Where along an edge of the bubble the tail does least harm, nearest where it is wanted: its middle, from the
        /// place's pivot.
        /// </summary>
        public float TailPlace(Spot spot, float edge, Vector2 normal, (float From, float To) along, float wanted)
        {
            var axis = normal.X != 0 ? 1 : 0;
            var (best, least) = (wanted, float.MaxValue);
            for (var at = along.From; at <= along.To + 0.5f; at += TailSize / 2)
                Try(at);
            Try(wanted);
            return best;

            void Try(float at)
            {
                var point = axis == 1 ? new Vector2(edge, at) : new Vector2(at, edge);
                var middle = Corner + spot.Position + (point + normal * TailReach) * spot.Size;
                var harm = Harm(Bounds.Around(middle, new(TailSize * spot.Size)));
                var score = harm * 1e4f + Math.Abs(at - wanted);
                if (score < least)
                    (best, least) = (at, score);
            }
        }

        private Bounds AreaOf(Spot spot) =>
            new(
                Corner + spot.Position + mFootprint.Min * spot.Size,
                Corner + spot.Position + mFootprint.Max * spot.Size
            );

        private float Harm(Bounds area)
        {
            var harm = 0f;
            foreach (var (obstacle, weight) in mObstacles)
            {
                if (obstacle.Intersect(area) is { IsEmpty: false } common)
                    harm += common.Width * common.Height * weight;
            }
            return harm;
        }

        private float Cost(Spot spot) =>
            Math.Abs(spot.Position.Y - mBeside.Position.Y)
            + InwardCost * Math.Abs(spot.Position.X - mBeside.Position.X)
            + (spot.Size < 1 ? SmallBubbleCost : 0);

        /// <summary>The positions of the place at a size that keep the bubble within the room, as a rectangle.</summary>
        private Bounds Allowed(float size)
        {
            var (low, high) = (mFootprint.Min * size, mFootprint.Max * size);
            return new(
                new(mRoom.Min.X + Clearance - Corner.X - low.X, mRoom.Min.Y + Clearance - Corner.Y - low.Y),
                new(mRoom.Max.X - Clearance - Corner.X - high.X, mRoom.Max.Y - TopBar - Corner.Y - high.Y)
            );
        }

        /// <summary>
        /// The free place that costs least: at each height at which the bubble's foot or top meets an edge of what it
        /// keeps off, or beside the figure, or at the screen's foot, the free stretch nearest beside the figure.
        /// </summary>
        private Spot? Free()
        {
            Spot? best = null;
            var least = float.MaxValue;
            List<(float From, float To)> blocked = [];
            foreach (var size in new[] { 1, SmallBubble })
            {
                var allowed = Allowed(size);
                if (allowed.Min.X > allowed.Max.X || allowed.Min.Y > allowed.Max.Y)
                    continue;
                var (low, high) = (mFootprint.Min * size, mFootprint.Max * size);
                List<float> heights = [Math.Clamp(mBeside.Position.Y, allowed.Min.Y, allowed.Max.Y), allowed.Min.Y];
                foreach (var (obstacle, _) in mObstacles)
                    heights.AddRange([obstacle.Max.Y - Corner.Y - low.Y, obstacle.Min.Y - Corner.Y - high.Y]);
                foreach (var y in heights)
                {
                    if (y < allowed.Min.Y || y > allowed.Max.Y)
                        continue;
                    var (foot, top) = (Corner.Y + y + low.Y, Corner.Y + y + high.Y);
                    blocked.Clear();
                    foreach (var (obstacle, _) in mObstacles)
                    {
                        if (obstacle.Min.Y < top && obstacle.Max.Y > foot)
                            blocked.Add((obstacle.Min.X - Corner.X - high.X, obstacle.Max.X - Corner.X - low.X));
                    }
                    if (Nearest(mBeside.Position.X, allowed.Min.X, allowed.Max.X, blocked) is not { } x)
                        continue;
                    var spot = new Spot(new(x, y), size);
                    if (Cost(spot) < least)
                        (best, least) = (spot, Cost(spot));
                }
            }
            return best;
        }

        /// <summary>The point nearest the target between two ends that lies in none of the open stretches.</summary>
        private static float? Nearest(float target, float from, float to, List<(float From, float To)> blocked)
        {
            blocked.Sort(static (one, other) => one.From.CompareTo(other.From));
            float? best = null;
            var start = from;
            foreach (var (low, high) in blocked.Append((to, float.MaxValue)))
            {
                var end = Math.Min(low, to);
                if (end >= start)
                {
                    var x = Math.Clamp(target, start, end);
                    if (best is not { } known || Math.Abs(x - target) < Math.Abs(known - target))
                        best = x;
                }
                start = Math.Max(start, high);
                if (start > to)
                    break;
            }
            return best;
        }

        /// <summary>
        /// Where nothing is free, the place that does least harm: the best of a coarse grid over the room, each refined by
        /// smaller and smaller steps towards less harm.
        /// </summary>
        private (Spot, float)? LeastHarm()
        {
            List<(Spot Spot, float Harm, float Cost)> found = [];
            foreach (var size in new[] { 1, SmallBubble })
            {
                var allowed = Allowed(size);
                for (var y = allowed.Min.Y; y <= allowed.Max.Y; y += CoarseStep)
                for (var x = allowed.Min.X; x <= allowed.Max.X; x += CoarseStep)
                {
                    var spot = new Spot(new(x, y), size);
                    found.Add((spot, Harm(spot), Cost(spot)));
                }
            }
            if (found.Count == 0)
                return null;
            var refined = found
                .OrderBy(static each => each.Harm)
                .ThenBy(static each => each.Cost)
                .Take(RefinedPlaces)
                .Select(each => Refine(each.Spot))
                .ToList();
            var best = refined.MinBy(each => (each.Harm, Cost(each.Spot)));
            return (best.Spot, best.Harm);
        }

        private (Spot Spot, float Harm) Refine(Spot spot)
        {
            var allowed = Allowed(spot.Size);
            var harm = Harm(spot);
            for (var step = CoarseStep / 2; step >= 3; step /= 2)
            {
                for (var moved = true; moved; )
                {
                    moved = false;
                    foreach (var way in mWays)
                    {
                        var to = Vector2.Clamp(spot.Position + way * step, allowed.Min, allowed.Max);
                        var next = spot with { Position = to };
                        var nextHarm = Harm(next);
                        if (nextHarm < harm || nextHarm == harm && Cost(next) < Cost(spot))
                            (spot, harm, moved) = (next, nextHarm, true);
                    }
                }
            }
            return (spot, harm);
        }

        private static readonly Vector2[] mWays =
        [
            new(1, 0),
            new(-1, 0),
            new(0, 1),
            new(0, -1),
            new(1, 1),
            new(1, -1),
            new(-1, 1),
            new(-1, -1),
        ];

        private static Bounds Grown(Bounds area, float margin) =>
            new(area.Min - new Vector2(margin), area.Max + new Vector2(margin));
    }
}

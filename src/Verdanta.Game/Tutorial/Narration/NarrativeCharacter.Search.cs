namespace Verdanta.Tutorial;

// Where a bubble's place is sought: the free place nearest beside its figure, or where nothing is free, the one that
// does least harm.
public sealed partial class NarrativeCharacter
{
    /// <summary>How far apart the places lie that are tried first where no place is free; the best are then refined.</summary>
    private const float CoarseStep = 48;

    private const int RefinedPlaces = 4;

    private sealed partial class Field
    {
        /// <summary>The free place that lies nearest beside the figure, or else the one that does the least harm.</summary>
        public (Spot Spot, float Harm) Best() =>
            Free() is { } free ? (free, 0)
            : LeastHarm() is var (spot, harm) ? (spot, harm)
            : (mBeside, Harm(mBeside));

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
    }
}

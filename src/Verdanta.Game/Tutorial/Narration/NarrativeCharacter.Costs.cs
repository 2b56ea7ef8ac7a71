namespace Verdanta.Tutorial;

// What a bubble's place costs: what it hides of the screen under the dialogue, each thing by the harm of hiding it, and
// how far it strays from beside its figure.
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

    /// <summary>
    /// The screen as a side sees it, in its own space: what its bubble keeps off, with the harm of hiding each, the
    /// room it may stand in, and where the speaker speaks from.
    /// </summary>
    private sealed partial class Field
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

        public float Harm(Spot spot) => Harm(AreaOf(spot));

        public float Area(Spot spot) => AreaOf(spot) is var area ? area.Width * area.Height : 0;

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

        private static Bounds Grown(Bounds area, float margin) =>
            new(area.Min - new Vector2(margin), area.Max + new Vector2(margin));
    }
}

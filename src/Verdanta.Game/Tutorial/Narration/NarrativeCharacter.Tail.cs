namespace Verdanta.Tutorial;

// The bubble's tail, which points at whoever speaks.
public sealed partial class NarrativeCharacter
{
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

    private sealed partial class Field
    {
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
    }
}

namespace Verdanta.Engine;

/// <summary>A tapering streak through the places where the node has just been.</summary>
public sealed class Trail : Renderer
{
    private const float ShortestStep = 0.02f;

    private readonly List<(Vector2 Point, double Time)> mPoints = [];

    /// <summary>At the head, in world units.</summary>
    public float Width { get; set; } = 0.12f;
    public float Seconds { get; set; } = 0.25f;

    public void Clear() => mPoints.Clear();

    protected override void OnDeactivate() => Clear();

    protected override void OnEndOfFrame()
    {
        var (point, now) = (Node.WorldPosition, Clock.RealTime);
        while (mPoints.Count > 1 && now - mPoints[0].Time > Seconds)
            mPoints.RemoveAt(0);
        if (mPoints.Count == 0 || Vector2.Distance(mPoints[^1].Point, point) > ShortestStep)
            mPoints.Add((point, now));
    }

    protected internal override void Draw(Painter painter, in Bounds rect)
    {
        if (mPoints.Count < 2)
            return;
        var now = Clock.RealTime;
        for (var i = 1; i < mPoints.Count; i++)
        {
            var (from, (to, time)) = (mPoints[i - 1].Point, mPoints[i]);
            var width = Width * (1 - (float)(now - time) / Seconds);
            if (width <= 0)
                continue;
            // As a stroked line it would be a general path, for which a graphics card needs a pass of its own.
            var step = to - from;
            painter.TransformInWorld(
                Matrix3x2.CreateRotation(MathF.Atan2(step.Y, step.X)) * Matrix3x2.CreateTranslation(from + step / 2)
            );
            painter.Fill(Bounds.Around(default, new(step.Length() + width, width)), Colour.White, width / 2);
        }
    }
}

namespace Verdanta.Engine;

/// <summary>Points of a rectangle, as anchors, pivots and alignments give them.</summary>
public static class Align
{
    public static Vector2 TopLeft => new(0, 1);
    public static Vector2 Top => new(0.5f, 1);
    public static Vector2 TopRight => new(1, 1);
    public static Vector2 Left => new(0, 0.5f);
    public static Vector2 Centre => new(0.5f, 0.5f);
    public static Vector2 Right => new(1, 0.5f);
    public static Vector2 BottomLeft => new(0, 0);
    public static Vector2 Bottom => new(0.5f, 0);
    public static Vector2 BottomRight => new(1, 0);

    /// <summary>The share of spare room that lies to the left or above.</summary>
    internal static float FromStart(Vector2 alignment, Axis axis) => axis == Axis.X ? alignment.X : 1 - alignment.Y;
}

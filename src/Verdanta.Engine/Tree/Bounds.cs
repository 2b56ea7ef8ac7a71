/*
 * Holds a rectangle as two corners and derives its size, overlap and transformed outline from
 * them.
 */
namespace Verdanta.Engine;

/// <summary>An upright rectangle.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    /// <summary>
    /// For Contains and Intersect; its Width and Height overflow to infinity.
    /// </summary>
    public static Bounds Everything { get; } = new(new(float.MinValue), new(float.MaxValue));

    public static Bounds Unit { get; } = new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) / 2;
    public float Width => Max.X - Min.X;
    public float Height => Max.Y - Min.Y;
    /// <summary>
    /// Also true for inverted corners, which is how Intersect reports no overlap: 0..1 with 2..3
    /// gives Min 2 and Max 1.
    /// </summary>
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Bounds Around(Vector2 centre, Vector2 size) => new(centre - size / 2, centre + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Bounds Intersect(Bounds other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest upright rectangle around this one after a transform.</summary>
    public Bounds Transformed(in Matrix3x2 matrix)
    {
        // Adds the absolute extents of both transformed sides: a 4 by 2 rectangle turned 90
        // degrees becomes 2 by 4.
        var size = Vector2.Abs(new(matrix.M11, matrix.M12)) * Width + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height;
        return Around(Vector2.Transform(Centre, matrix), size);
    }
}

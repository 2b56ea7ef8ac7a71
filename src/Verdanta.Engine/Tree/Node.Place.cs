namespace Verdanta.Engine;

// Where a node is. Y points up everywhere. The world is measured in units and everything under a canvas in pixels.
// Every node is also a rectangle anchored in its parent's; in the world that rectangle is simply empty.
public sealed partial class Node
{
    private static readonly Vector2 mCentre = new(0.5f);

    /// <summary>From the anchor point in the parent to this node's pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>A third coordinate for components that derive a sorting order from it; drawing ignores it.</summary>
    public float Depth { get; set; }

    /// <summary>The corners of the anchor area as fractions of the parent: (0, 0) is its lower left.</summary>
    public Vector2 AnchorMin { get; set; } = mCentre;
    public Vector2 AnchorMax { get; set; } = mCentre;
    public Vector2 Pivot { get; set; } = mCentre;

    /// <summary>How much larger than its anchor area the node is: with both anchors in one point, its size.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>The axes along which layout sizes the node to its <see cref="IMeasurable"/> component.</summary>
    public Axes Fits { get; set; }

    public Vector2 Size
    {
        get => AnchorArea + SizeDelta;
        set => SizeDelta = value - AnchorArea;
    }

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Bounds Rect => RectOf(Size);

    public Bounds WorldRect => Rect.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix =>
        Parent is null ? LocalMatrix(default) : LocalMatrix(Parent.Rect) * Parent.WorldMatrix;

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent is null ? value : Parent.ToLocal(value) - AnchorPoint(Parent.Rect);
    }

    private Vector2 AnchorArea =>
        AnchorMin == AnchorMax || Parent is null ? default : Parent.Size * (AnchorMax - AnchorMin);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has no inside: every point then maps to its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    internal Bounds RectIn(in Bounds parent) => RectOf(parent.Size * (AnchorMax - AnchorMin) + SizeDelta);

    internal Matrix3x2 LocalMatrix(in Bounds parent)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
        var origin = AnchorPoint(parent) + Position;
        return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
    }

    private Bounds RectOf(Vector2 size) => new(-Pivot * size, (Vector2.One - Pivot) * size);

    private Vector2 AnchorPoint(in Bounds parent) =>
        parent.Min + parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot);

    private void PlaceInWorld(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent))
            return;
        var local = world * toParent;
        var width = new Vector2(local.M11, local.M12).Length();
        WorldPosition = world.Translation;
        if (width == 0)
            return;
        Rotation = float.RadiansToDegrees(MathF.Atan2(local.M12, local.M11));
        Scale = new(width, local.GetDeterminant() / width);
    }

    private void CopyPlaceTo(Node copy)
    {
        (copy.Position, copy.Rotation, copy.Scale, copy.Depth) = (Position, Rotation, Scale, Depth);
        (copy.AnchorMin, copy.AnchorMax, copy.Pivot, copy.SizeDelta) = (AnchorMin, AnchorMax, Pivot, SizeDelta);
        copy.Fits = Fits;
    }
}

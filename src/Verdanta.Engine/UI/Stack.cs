/*
 * Lays a node's placed children end to end along Direction and aligns or stretches them across it.
 * Arrange handles one axis per call and Measure reports the size wanted on one; both rest on
 * ContentSize, which counts elastic children as zero, so that the spare room is what growing
 * children can share.
 */
namespace Verdanta.Engine;

public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float sides, float ends)
        : this(sides, ends, sides, ends) { }

    public static implicit operator Insets(float all) => new(all, all);

    internal float Before(Axis axis) => axis == Axis.X ? Left : Top;

    internal float Total(Axis axis) => axis == Axis.X ? Left + Right : Top + Bottom;
}

/// <summary>A row (left to right) or a column (top to bottom) of the active children.</summary>
public sealed class Stack : Layout, IMeasurable
{
    public Axis Direction { get; set; }
    public float Gap { get; set; }
    public Insets Padding { get; set; }

    /// <summary>Where the children sit in spare room; see <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set; } = Align.Centre;

    public float Measure(Axis axis) => ContentSize(axis, out _) + Padding.Total(axis);

    protected internal override void Arrange(Axis axis)
    {
        var room = Node.Size[(int)axis] - Padding.Total(axis);
        var spare = room - ContentSize(axis, out var growing);
        var share = Align.FromStart(Alignment, axis);
        // Spare room moves the first child only when nothing grows; otherwise the growing children
        // use it up and the line starts at the padding.
        var distance = Padding.Before(axis) + (axis == Direction && growing == 0 ? spare * share : 0);
        foreach (var child in Node.ChildSpan)
        {
            if (!IsPlaced(child))
                continue;
            // With a room of 300, a gap of 10, one child of 90 and two that grow, the content is
            // 110, the spare 190, and each growing child gets 95. A negative spare gives them 0.
            if (IsElastic(child, axis))
                Resize(child, axis, axis == Direction ? Math.Max(0, OwnSize(child, axis) + spare / growing) : room);
            // Read after the resize, so that the next child starts past the new size.
            var size = child.SizeDelta[(int)axis];
            Place(child, axis, axis == Direction ? distance : distance + (room - size) * share);
            if (axis == Direction)
                distance += size + Gap;
        }
    }

    private float ContentSize(Axis axis, out int growing)
    {
        var (size, count) = (0f, 0);
        growing = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (!IsPlaced(child))
                continue;
            size = axis == Direction ? size + OwnSize(child, axis) : Math.Max(size, OwnSize(child, axis));
            growing += IsElastic(child, axis) ? 1 : 0;
            count++;
        }
        // The floor of 0 keeps an empty stack from measuring minus one gap.
        return axis == Direction ? size + Gap * Math.Max(count - 1, 0) : size;
    }

    // An elastic child has no size of its own: the one it has was given here a frame ago.
    private float OwnSize(Node child, Axis axis) => IsElastic(child, axis) ? 0 : child.SizeDelta[(int)axis];

    private bool IsElastic(Node child, Axis axis) =>
        child.Get<LayoutItem>() is { } item && (axis == Direction ? item.Grows : item.Stretches);
}

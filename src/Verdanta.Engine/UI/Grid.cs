/*
 * Sizes a grid and fills it from the same placed children, so the cells Measure counts are those
 * Arrange numbers.
 */
namespace Verdanta.Engine;

/// <summary>The active children in equal cells, row by row from the top. Each keeps its size and is centred in its cell.</summary>
public sealed class Grid : Layout, IMeasurable
{
    public int Columns { get; set; } = 1;
    public Vector2 Cell { get; set; }
    public Vector2 Gap { get; set; }
    public Insets Padding { get; set; }

    public float Measure(Axis axis)
    {
        var count = 0;
        foreach (var child in Node.ChildSpan)
            count += IsPlaced(child) ? 1 : 0;
        // Rows round up: 7 children in 3 columns need (7 + 2) / 3 = 3.
        var cells = axis == Axis.X ? Math.Min(count, Columns) : (count + Columns - 1) / Columns;
        // Without children the clamp leaves only the padding.
        return Math.Max(cells * (Cell + Gap)[(int)axis] - Gap[(int)axis], 0) + Padding.Total(axis);
    }

    protected internal override void Arrange(Axis axis)
    {
        // Measure includes the padding, so this halves only the spare width and centres the used
        // columns as a block.
        var start = Padding.Before(axis) + (axis == Axis.X ? (Node.Size.X - Measure(axis)) / 2 : 0);
        var index = 0;
        foreach (var child in Node.ChildSpan)
        {
            if (!IsPlaced(child))
                continue;
            var line = axis == Axis.X ? index % Columns : index / Columns;
            // SizeDelta serves as the size because Place sets both anchors to one point.
            Place(child, axis, start + line * (Cell + Gap)[(int)axis] + (Cell - child.SizeDelta)[(int)axis] / 2);
            index++;
        }
    }
}

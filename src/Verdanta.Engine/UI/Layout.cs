namespace Verdanta.Engine;

public enum Axis
{
    X,
    Y,
}

[Flags]
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Both = X | Y,
}

/// <summary>A component that knows how large its node has to be; <see cref="Node.Fits"/> says whether that counts.</summary>
public interface IMeasurable
{
    /// <summary>The height is asked for after the width has been settled.</summary>
    float Measure(Axis axis);
}

/// <summary>A component that places its node's children.</summary>
public abstract class Layout : Component
{
    /// <summary>Lays a subtree out at once, for code that needs places before the frame's own pass.</summary>
    public static void Refresh(Node root) => root.Runtime.Local<LayoutPass>().Run(root);

    /// <summary>
    /// Leaves the room of a child that something keeps hidden (<see cref="Node.KeepHidden"/>) empty, rather than closing
    /// up over it: in a rail of buttons, the others then stay where the hand knows them while one is put away for a while.
    /// A child switched off by its own owner gives its room up all the same.
    /// </summary>
    public bool KeepsHeldPlaces { get; set; }

    protected internal abstract void Arrange(Axis axis);

    private protected static bool IsPlaced(Node child) =>
        HasPlace(child) && child.Get<LayoutItem>() is not { IsIgnored: true };

    /// <summary>Shown, or kept hidden where its parent keeps its room, in which case it is laid out as if shown.</summary>
    internal static bool HasPlace(Node child) =>
        child.IsActive || (child.IsSwitchedOn && child.Parent?.Get<Layout>() is { KeepsHeldPlaces: true });

    private protected static void Resize(Node child, Axis axis, float size) =>
        child.Size = child.Size.WithElement((int)axis, size);

    /// <summary>Puts a child at a distance from the left or the top edge.</summary>
    private protected static void Place(Node child, Axis axis, float distance)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        var size = child.SizeDelta;
        child.Position =
            axis == Axis.X
                ? child.Position with
                {
                    X = distance + size.X * child.Pivot.X,
                }
                : child.Position with
                {
                    Y = -distance - size.Y * (1 - child.Pivot.Y),
                };
    }
}

/// <summary>How the layout of the parent treats this node.</summary>
public sealed class LayoutItem : Component
{
    /// <summary>Left where its own anchors put it: a badge, a background.</summary>
    public bool IsIgnored { get; set; }

    /// <summary>Takes an equal share of the room that the other children leave along the row or column.</summary>
    public bool Grows { get; set; }

    /// <summary>As wide as its column or as tall as its row.</summary>
    public bool Stretches { get; set; }
}

/// <summary>Widths, then heights; for each, sizes from the leaves up and then places from the top down.</summary>
internal sealed class LayoutPass
{
    private readonly List<(Node Node, IMeasurable Content)> mFitted = [];
    private readonly List<Layout> mLayouts = [];

    public void Run(Node root)
    {
        Collect(root);
        Run(Axis.X, Axes.X);
        Run(Axis.Y, Axes.Y);
        mFitted.Clear();
        mLayouts.Clear();
    }

    private void Run(Axis axis, Axes flag)
    {
        for (var i = mFitted.Count - 1; i >= 0; i--)
        {
            var (node, content) = mFitted[i];
            if ((node.Fits & flag) != 0)
                node.Size = node.Size.WithElement((int)axis, content.Measure(axis));
        }
        foreach (var layout in mLayouts)
            layout.Arrange(axis);
    }

    private void Collect(Node node)
    {
        if (node.Fits != Axes.None && node.Get<IMeasurable>() is { } content)
            mFitted.Add((node, content));
        foreach (var component in node.ComponentSpan)
        {
            if (component is Layout { Enabled: true } layout)
                mLayouts.Add(layout);
        }
        foreach (var child in node.ChildSpan)
        {
            if (Layout.HasPlace(child))
                Collect(child);
        }
    }
}

namespace Verdanta.Engine;

/// <summary>The words with which a view places a node in its parent.</summary>
public static class LayoutBuilding
{
    public static Node Sized(this Node node, float width, float height) => node.Wide(width).Tall(height);

    public static Node Wide(this Node node, float width)
    {
        node.SizeDelta = node.SizeDelta with { X = width };
        node.Fits &= ~Axes.X;
        return node;
    }

    public static Node Tall(this Node node, float height)
    {
        node.SizeDelta = node.SizeDelta with { Y = height };
        node.Fits &= ~Axes.Y;
        return node;
    }

    /// <summary>Puts the node's pivot at an offset from a point of its parent, outside any row or column.</summary>
    public static Node Pinned(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.AnchorMin = node.AnchorMax = anchor;
        ItemOf(node).IsIgnored = true;
        return node.At(x, y);
    }

    /// <summary>Pins the node by its own like point, so that it lies inside that corner or edge whatever its size.</summary>
    public static Node Docked(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        node.Pivot = anchor;
        return node.Pinned(anchor, x, y);
    }

    /// <summary>Covers the parent but for a margin, outside any row or column.</summary>
    public static Node Filling(this Node node, Insets margin = default)
    {
        (node.AnchorMin, node.AnchorMax, node.Pivot) = (Vector2.Zero, Vector2.One, Align.Centre);
        ItemOf(node).IsIgnored = true;
        return node.Sized(-margin.Total(Axis.X), -margin.Total(Axis.Y))
            .At((margin.Left - margin.Right) / 2, (margin.Bottom - margin.Top) / 2);
    }

    /// <inheritdoc cref="LayoutItem.Grows"/>
    public static Node Growing(this Node node)
    {
        ItemOf(node).Grows = true;
        return node;
    }

    /// <inheritdoc cref="LayoutItem.Stretches"/>
    public static Node Stretched(this Node node)
    {
        ItemOf(node).Stretches = true;
        return node;
    }

    /// <summary>Aligns a stack's children or a label's text.</summary>
    public static Node Aligned(this Node node, Vector2 alignment)
    {
        node.Get<Stack>()?.Alignment = alignment;
        node.Get<Label>()?.Alignment = alignment;
        return node;
    }

    /// <inheritdoc cref="Layout.KeepsHeldPlaces"/>
    public static Node KeepingHeldPlaces(this Node node)
    {
        node.Get<Layout>()?.KeepsHeldPlaces = true;
        return node;
    }

    public static Node Padded(this Node node, Insets padding)
    {
        node.Get<Stack>()?.Padding = padding;
        node.Get<Grid>()?.Padding = padding;
        return node;
    }

    private static LayoutItem ItemOf(Node node) => node.Get<LayoutItem>() ?? node.Add<LayoutItem>();
}

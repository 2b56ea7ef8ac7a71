namespace Verdanta.Engine;

/// <summary>The words that views are written in. Each returns its node, so a view is one expression.</summary>
public static class NodeBuilding
{
    public static Node With(this Node node, Component component)
    {
        node.Add(component);
        return node;
    }

    /// <summary>Adds children in order. Null stands for "none here".</summary>
    public static Node Holding(this Node node, params IEnumerable<Node?> children)
    {
        foreach (var child in children)
            child?.SetParent(node);
        return node;
    }

    public static Node As(this Node node, out Node named) => named = node;

    /// <summary>Names the first <typeparamref name="T"/> at or below the node: <c>.As(out Label title)</c>.</summary>
    public static Node As<T>(this Node node, out T component)
        where T : Component
    {
        component =
            node.Find<T>(includeInactive: true) ?? throw new ArgumentException($"{node.Path} has no {typeof(T).Name}.");
        return node;
    }

    /// <summary>Sets up the first <typeparamref name="T"/> at or below the node.</summary>
    public static Node Set<T>(this Node node, Action<T> change)
        where T : Component
    {
        node.As(out T component);
        change(component);
        return node;
    }

    public static Node Called(this Node node, string name)
    {
        node.Name = name;
        return node;
    }

    public static Node At(this Node node, float x, float y)
    {
        node.Position = new(x, y);
        return node;
    }

    public static Node Scaled(this Node node, float scale) => node.Scaled(scale, scale);

    public static Node Scaled(this Node node, float x, float y)
    {
        node.Scale = new(x, y);
        return node;
    }

    public static Node Turned(this Node node, float degrees)
    {
        node.Rotation = degrees;
        return node;
    }

    public static Node Sorted(this Node node, string? layer, int order = 0)
    {
        (node.SortingLayer, node.SortingOrder) = (layer, order);
        return node;
    }

    public static Node Inactive(this Node node)
    {
        node.SetActive(false);
        return node;
    }
}

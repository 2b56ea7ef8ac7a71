namespace Verdanta.Engine;

// Downward searches start at the node itself and go depth first. Without includeInactive they pass over descendants
// that are switched off.
public sealed partial class Node
{
    /// <summary>The first component of a class or interface on this node.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in mComponents)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T? Find<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in mChildren)
        {
            if ((includeInactive || child.IsActive) && child.Find<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest component on this node or above it, active or not.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The node at a path of child names, such as "Music/Ambient".</summary>
    public Node? Child(string path) =>
        path.Split('/', StringSplitOptions.RemoveEmptyEntries)
            .Aggregate((Node?)this, (node, name) => node?.mChildren.Find(child => child.Name == name));

    /// <summary>The first node of a name in the subtree, active or not.</summary>
    public Node? Named(string name) => Subtree().FirstOrDefault(node => node.Name == name);

    /// <summary>This node and all its descendants, active or not.</summary>
    public IEnumerable<Node> Subtree()
    {
        var open = new Stack<Node>([this]);
        while (open.TryPop(out var node))
        {
            yield return node;
            for (var i = node.mChildren.Count - 1; i >= 0; i--)
                open.Push(node.mChildren[i]);
        }
    }

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (var component in mComponents)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in mChildren)
        {
            if (includeInactive || child.IsActive)
                child.Collect(found, includeInactive);
        }
    }
}

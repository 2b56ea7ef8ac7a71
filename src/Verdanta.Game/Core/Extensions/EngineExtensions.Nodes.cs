/*
 * Switches nodes and components on or off, singly or in bulk, and gathers components from a node
 * tree. The sequence overloads of SetActiveOptimized pass each entry to the single ones, which
 * deal with missing objects. EachComponent leaves the record of its changes to a
 * ReversableActionOnComponents, whose dispose undoes them. The searches return arrays, so later
 * changes to the tree do not alter a result.
 */
namespace Verdanta.Core;

// Activation and search. Missing and destroyed objects are passed over.
public static partial class EngineExtensions
{
    public static void SetActiveOptimized(this Node? node, bool status) => node?.SetActive(status);

    public static void SetActiveOptimized(this Component? component, bool status)
    {
        if (component.Exists())
            component.Node.SetActive(status);
    }

    public static void SetActiveOptimized(this IEnumerable<Node?>? nodes, bool status)
    {
        foreach (var node in nodes ?? [])
            node.SetActiveOptimized(status);
    }

    public static void SetActiveOptimized(this IEnumerable<Component?>? components, bool status)
    {
        foreach (var component in components ?? [])
            component.SetActiveOptimized(status);
    }

    public static void SetActiveOptimized(this IDictionary<Node, bool>? statuses) =>
        statuses?.ForEach((node, status) => node.SetActive(status));

    public static void SetEnabled(this IEnumerable<Component?> components, bool status)
    {
        foreach (var component in components)
        {
            if (component.Exists())
                component.Enabled = status;
        }
    }

    /// <summary>Returns the components that were enabled.</summary>
    public static T[] DisableComponents<T>(this Node node)
        where T : Component
    {
        // The filter must finish before anything is switched off; the array then names exactly the
        // components to pass to SetEnabled(true) later.
        var enabled = node.ForEachComponent<T>(component => component.Enabled);
        enabled.SetEnabled(false);
        return enabled;
    }

    /// <summary>
    /// Runs the predicate once for each component found, inactive ones included, and returns those
    /// it accepts.
    /// </summary>
    public static T[] ForEachComponent<T>(this Node node, Func<T, bool> predicate)
        where T : class => [.. node.FindAll<T>(includeInactive: true).Where(predicate)];

    public static T[] GetComponentsInChildren<T>(this IEnumerable<Node?>? nodes, bool includeInactive)
        where T : class => [.. (nodes ?? []).SelectMany(node => node.Exists() ? node.FindAll<T>(includeInactive) : [])];

    /// <summary>Changes each component now; disposing reverts those for which <paramref name="perform"/> said it did.</summary>
    public static IDisposable EachComponent<TComponent, TState>(
        this IEnumerable<TComponent> components,
        Func<TComponent, ReversableActionState<TState>> perform,
        Action<TComponent, TState> revert
    )
    {
        var change = new ReversableActionOnComponents<TComponent, TState>(revert);
        foreach (var component in components)
            change.Add(component, perform);
        return change;
    }

    /// <summary>
    /// The explicit type arguments select the overload with a state; that state is a constant true,
    /// which the undo ignores.
    /// </summary>
    public static IDisposable EachComponent<TComponent>(
        this IEnumerable<TComponent> components,
        Func<TComponent, bool> perform,
        Action<TComponent> revert
    ) => components.EachComponent<TComponent, bool>(each => new(perform(each), true), (each, _) => revert(each));

    /// <summary>
    /// A new list, so the caller can move or remove children while looping over it.
    /// </summary>
    public static List<Node> GetChildren(this Node node) => [.. node.Children];

    /// <summary>They go at the end of the frame.</summary>
    public static Node RemoveChildren(this Node node)
    {
        foreach (var child in node.Children)
            child.Destroy();
        return node;
    }

    /// <summary>
    /// The middle of the rectangle, not the node's own origin: corners (0, 0) and (100, 40) give
    /// (50, 20), which is then converted to world space.
    /// </summary>
    public static Vector2 GetWorldPositionFromRectTransform(this Node node) =>
        node.ToWorld((node.Rect.Min + node.Rect.Max) / 2);

    public static void SetProgress(this Node node, float progress) =>
        node.AnchorMax = node.AnchorMax with { X = progress };
}

namespace Verdanta.Core;

/// <summary>Switches things off now, and later switches on exactly those that it switched off.</summary>
public sealed class ComponentVisibilityContainer
{
    private readonly List<Node> SceneObjectContainers = [];
    private readonly List<Component> ComponentContainers = [];
    private readonly CompositeDisposable InterfaceComponentContainers = [];

    public ComponentVisibilityContainer Add(Node? node)
    {
        if (node is not { IsActive: true, IsDestroyed: false })
            return this;
        if (node.Get<IOverridableVisibility>() is { } governed)
            return Hold(governed);
        node.SetActive(false);
        SceneObjectContainers.Add(node);
        return this;
    }

    /// <summary>Also holds down a node that governs itself and is hidden just now, as the HUD is under a popup.</summary>
    public ComponentVisibilityContainer KeepHidden(Node? node) =>
        node?.Get<IOverridableVisibility>() is { } governed ? Hold(governed) : Add(node);

    /// <summary>Disables the component; to hide what it is on, add its node.</summary>
    public ComponentVisibilityContainer Add(Component? component)
    {
        if (component is IOverridableVisibility governed)
            return Hold(governed);
        if (component is not { Enabled: true, IsDestroyed: false })
            return this;
        component.Enabled = false;
        ComponentContainers.Add(component);
        return this;
    }

    public ComponentVisibilityContainer Add(IEnumerable<Node?> nodes) =>
        nodes.Aggregate(this, (self, node) => self.Add(node));

    public ComponentVisibilityContainer Add(IEnumerable<Component?> components) =>
        components.Aggregate(this, (self, component) => self.Add(component));

    public void Release()
    {
        Node[] nodes = [.. SceneObjectContainers];
        Component[] components = [.. ComponentContainers];
        SceneObjectContainers.Clear();
        ComponentContainers.Clear();
        nodes.SetActiveOptimized(true);
        components.SetEnabled(true);
        InterfaceComponentContainers.Clear();
    }

    private ComponentVisibilityContainer Hold(IOverridableVisibility governed)
    {
        InterfaceComponentContainers.Add(governed.SetOverrideActive(false));
        return this;
    }
}

/// <summary>A component that switches its own node on and off, and so has to be asked rather than overruled.</summary>
public interface IOverridableVisibility
{
    /// <summary>Holds the node shown or hidden until the result is disposed.</summary>
    IDisposable SetOverrideActive(bool value);
}

namespace Verdanta.Core;

/// <summary>
/// Switches things off now, and later gives back exactly those that it switched off. A node stays off while it is held,
/// even when its own controller switches it on meanwhile, and is then as that controller last left it.
/// </summary>
public sealed class ComponentVisibilityContainer
{
    private readonly CompositeDisposable SceneObjectContainers = [];
    private readonly List<Component> ComponentContainers = [];
    private readonly CompositeDisposable InterfaceComponentContainers = [];

    public ComponentVisibilityContainer Add(Node? node) =>
        node is { IsActive: true, IsDestroyed: false } ? KeepHidden(node) : this;

    /// <summary>
    /// Also holds down a node that is hidden just now, as the HUD is under a popup, so that it cannot come back. A node
    /// that its interface mode governs is asked, so that a popup that needs it, as a counter, can still bring it up;
    /// unless it has a place that its row or column keeps while it is away, as a button of a rail, which the hold on the
    /// node itself keeps for it.
    /// </summary>
    public ComponentVisibilityContainer KeepHidden(Node? node) =>
        node switch
        {
            null or { IsDestroyed: true } => this,
            { Parent: { } parent } when parent.Get<Layout>() is { KeepsHeldPlaces: true } => Hold(node),
            _ when node.Get<IOverridableVisibility>() is { } governed => Hold(governed),
            _ => Hold(node),
        };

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
        Component[] components = [.. ComponentContainers];
        ComponentContainers.Clear();
        SceneObjectContainers.Clear();
        components.SetEnabled(true);
        InterfaceComponentContainers.Clear();
    }

    private ComponentVisibilityContainer Hold(Node node)
    {
        SceneObjectContainers.Add(node.KeepHidden());
        return this;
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

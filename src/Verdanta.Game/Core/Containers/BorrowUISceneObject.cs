namespace Verdanta.Core;

/// <summary>Shows one element inside whichever of several containers was activated last.</summary>
public sealed class BorrowUISceneObject : Component
{
    public Node[] Containers { get; set; } = [];
    public Node? Object { get; set; }

    /// <summary>A container that is active already gets the element at its next activation.</summary>
    public void AddContainer(Node container) =>
        (container.Get<BorrowUISceneObjectTrigger>() ?? container.Add<BorrowUISceneObjectTrigger>()).Container = this;

    public void Trigger(BorrowUISceneObjectTrigger trigger)
    {
        if (!Object.Exists())
            return;
        Object.SetParent(trigger.Node);
        (Object.Position, Object.SizeDelta, Object.Scale) = (Vector2.Zero, Vector2.Zero, Vector2.One);
        Object.SetActive(true);
    }

    protected override void OnActivate() => Containers.ForEach(AddContainer);
}

public sealed class BorrowUISceneObjectTrigger : Component
{
    public BorrowUISceneObject? Container { get; set; }

    protected override void OnActivate() => Container?.Trigger(this);
}

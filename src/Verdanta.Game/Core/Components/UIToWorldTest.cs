namespace Verdanta.Core;

/// <summary>For building a scene: keeps a thing in the world on a piece of the interface.</summary>
public sealed class UIToWorldTest : Component
{
    public Node WorldObject { get; set; } = null!;
    public Node UIObject { get; set; } = null!;

    protected override void OnFrame() => WorldObject.WorldPosition = UIObject.GetWorldPositionFromRectTransform();
}

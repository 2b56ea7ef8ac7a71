namespace Verdanta.Core;

/// <summary>Puts its node at a point of the window, from (0, 0) at the lower left to (1, 1).</summary>
public sealed class AttachTransformToAnchor : Component
{
    public Vector2 Anchor { get; set; }
    public bool PositionOnUpdate { get; set; }

    protected override void OnActivate() => Node.WorldPosition = Camera.Main.ViewportToWorld(Anchor);

    protected override void OnFrame()
    {
        if (PositionOnUpdate)
            OnActivate();
    }
}

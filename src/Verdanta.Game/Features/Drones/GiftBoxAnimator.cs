namespace Verdanta.Drones;

/// <summary>Makes a gift breathe while it is on screen.</summary>
public sealed class GiftBoxAnimator : BaseComponent
{
    protected override void OnActivate() =>
        Node.Scaled(1).Throb(new(1.05f, 1.1f), 0.3).WithId(nameof(GiftBoxAnimator)).WhileActive(this);
}

namespace Verdanta.Scene;

/// <summary>Makes its node swell and shrink for attention while it is active.</summary>
public sealed class ZoomInAnimationComponent : BaseComponent
{
    private Tween? mPulse;

    public string AnimationID => field ??= $"ZoomIn#{Node.Name}";

    protected override void OnActivate()
    {
        Tweens.Kill(Node);
        Node.Scale = Vector2.One;
        mPulse = Node.Throb(new(1.2f), 0.4, Ease.OutSine).WithId(AnimationID);
    }

    protected override void OnDeactivate()
    {
        mPulse?.Kill();
        Node.ScaleTo(1, 0.1).Eased(Ease.Linear);
    }
}

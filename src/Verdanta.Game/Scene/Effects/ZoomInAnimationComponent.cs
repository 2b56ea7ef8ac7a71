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
        mPulse = Tween
            .Sequence()
            .Append(Node.ScaleTo(1.2f, 0.4).Eased(Ease.OutSine))
            .Append(Node.ScaleTo(1, 0.4).Eased(Ease.OutSine))
            .Loops()
            .WithId(AnimationID)
            .OwnedBy(Node);
    }

    protected override void OnDeactivate()
    {
        mPulse?.Kill();
        Node.ScaleTo(1, 0.1).Eased(Ease.Linear);
    }
}

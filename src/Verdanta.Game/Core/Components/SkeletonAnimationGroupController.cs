namespace Verdanta.Core;

/// <summary>Sets the pace of every character that moves at or below its node.</summary>
public class SkeletonAnimationGroupController : Component
{
    public float TimeScale
    {
        get;
        set
        {
            field = value;
            foreach (var animator in Node?.FindAll<Animator>(includeInactive: true) ?? [])
                animator.Speed = value;
            foreach (var rig in Node?.FindAll<Rig>(includeInactive: true) ?? [])
                rig.Speed = value;
        }
    } = 1;
}

/// <summary>The characters hurry while this is enabled.</summary>
public sealed class SkeletonAnimationGroupSpeedController : SkeletonAnimationGroupController
{
    public float SpeedUpTimeScale { get; set; } = 1;
    public float NormalTimeScale { get; set; } = 1;

    protected override void OnActivate() => TimeScale = SpeedUpTimeScale;

    protected override void OnDeactivate() => TimeScale = NormalTimeScale;
}

namespace Verdanta.Tutorial;

/// <summary>What the tutorial is made of, apart from its texts and numbers.</summary>
public sealed class TutorialResourcesData
{
    public PointerAnimationData PointerAnimation { get; } = new() { UpData = new(0, 0, -16) };
    public PointerAnimationData JumpAnimation { get; } = new() { UpData = new(0, 46, 0) };
    public PointerAnimationData SwipeAnimation { get; } =
        new()
        {
            UpData = new(50, -120, 0),
            DownData = new(-50, -120, 0),
            DownTime = 0.4f,
            UpEase = Ease.InOutSine,
            DownEase = Ease.InOutSine,
        };
}

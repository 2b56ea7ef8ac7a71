namespace Verdanta.Tutorial;

/// <summary>One round of a hand's motion, in seconds. A pose is a place in x and y, or an angle in z.</summary>
public sealed record PointerAnimationData
{
    public float StartDelay { get; init; } = 0.15f;
    public Vector3 UpData { get; init; }
    public Ease UpEase { get; init; } = Ease.OutSine;
    public float UpTime { get; init; } = 0.4f;
    public float MidDelay { get; init; } = 0.08f;
    public Vector3 DownData { get; init; }
    public Ease DownEase { get; init; } = Ease.InSine;
    public float DownTime { get; init; } = 0.16f;
    public float EndDelay { get; init; } = 0.3f;
}

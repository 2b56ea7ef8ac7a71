namespace Verdanta.Engine;

/// <summary>Leaves ordinary samples alone and rounds off loud ones, so that no sum of sounds clips.</summary>
internal static class SoftLimiter
{
    public const float Knee = 0.7f;
    private const float Headroom = 0.28f;

    public static float Apply(float sample) =>
        Math.Abs(sample) <= Knee
            ? sample
            : MathF.CopySign(Knee + Headroom * MathF.Tanh((Math.Abs(sample) - Knee) / Headroom), sample);
}

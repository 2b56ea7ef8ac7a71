/*
 * Turns one measured frame length into a game's scaled and unscaled time. Advance moves both
 * timelines and banks the scaled delta. TakeFixedStep then pays that bank out one fixed step at a
 * time, and FireTimers fires what the new times have made due.
 */
namespace Verdanta.Engine;

internal sealed class FrameTime(TimeProvider device)
{
    private const float LongestDelta = 1f / 3;
    private const float Smoothing = 0.2f;

    private float mUnspentFixedTime;

    public TimeProvider Device => device;
    public Timeline Scaled { get; } = new();
    public Timeline Unscaled { get; } = new();
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float SmoothDelta { get; private set; }
    public long Frame { get; private set; }

    public void Advance(double seconds)
    {
        Frame++;
        UnscaledDelta = (float)seconds;
        // The cap comes before the scale: a 2 s stall at scale 0.5 gives about 0.167 here, while
        // UnscaledDelta stays 2.
        Delta = Math.Min(UnscaledDelta, LongestDelta) * Scale;
        SmoothDelta = Frame == 1 ? Delta : float.Lerp(SmoothDelta, Delta, Smoothing);
        Unscaled.Now += seconds;
        Scaled.Now += Delta;
        mUnspentFixedTime += Delta;
    }

    public bool TakeFixedStep()
    {
        if (mUnspentFixedTime < Clock.FixedDelta)
            return false;
        // The remainder carries over to later frames: 0.05 banked gives two steps and leaves 0.01.
        mUnspentFixedTime -= Clock.FixedDelta;
        return true;
    }

    public void FireTimers()
    {
        Scaled.FireTimers();
        Unscaled.FireTimers();
    }
}

namespace Verdanta.Engine;

/// <summary>What a routine yields: <c>yield return WaitFor.Seconds(0.5f);</c></summary>
public readonly struct WaitFor
{
    private WaitFor(Kinds kind, double seconds = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, seconds, subject);

    internal enum Kinds
    {
        Frame,
        EndOfFrame,
        Seconds,
        RealSeconds,
        Condition,
        Steps,
    }

    public static WaitFor Frame => default;
    public static WaitFor EndOfFrame => new(Kinds.EndOfFrame);

    internal Kinds Kind { get; }
    internal double Duration { get; }
    internal object? Subject { get; }

    public static WaitFor Seconds(double seconds) => new(Kinds.Seconds, seconds);

    public static WaitFor RealSeconds(double seconds) => new(Kinds.RealSeconds, seconds);

    /// <summary>Asked once a frame, from the next frame on.</summary>
    public static WaitFor Condition(Func<bool> isMet) => new(Kinds.Condition, subject: isMet);

    public static WaitFor Routine(Routine routine) => Condition(() => !routine.IsRunning);

    /// <summary>Runs other steps in place, as a call would.</summary>
    public static WaitFor Steps(IEnumerator<WaitFor> steps) => new(Kinds.Steps, subject: steps);
}

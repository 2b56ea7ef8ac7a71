namespace Verdanta.Engine;

public enum LoopKind
{
    Restart,
    Yoyo,
}

/// <summary>
/// A change over time. It starts by itself with the next tween update, takes its start values at that moment, and is
/// gone once complete. One that moves a node dies with the node.
/// </summary>
public abstract class Tween : IDisposable
{
    /// <summary>A number of loops.</summary>
    public const int Endless = -1;

    private double mDelay;
    private int mLoops = 1;
    private LoopKind mLoopKind;
    private long mCycle;
    private bool mHasCompleted;
    private bool mIsKilled;
    private Action? mOnComplete;
    private Action? mOnUpdate;

    private protected Tween() => Runtime.Current.Tweens.Add(this);

    public string? Id { get; private set; }
    public float TimeScale { get; set; } = 1;
    public bool IsPaused { get; private set; }
    public bool IsAlive => !mIsKilled && Owner is not { IsDestroyed: true };
    public bool IsPlaying => IsAlive && !IsPaused;
    public double Elapsed { get; private set; }

    /// <summary>With its delay and all its loops.</summary>
    public double Duration => mLoops == Endless ? double.PositiveInfinity : mDelay + Length * mLoops;

    internal Node? Owner { get; private set; }
    internal bool IsNested { get; set; }

    /// <summary>The node whose place this tween changes, if it is a move.</summary>
    internal Node? Carried { get; set; }
    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>The length of one loop.</summary>
    private protected abstract double Length { get; }

    public static Sequence Sequence() => new();

    public static Tween To(Func<float> get, Action<float> set, float to, double seconds) =>
        new ValueTween<float>(get, set, to, seconds, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 to, double seconds) =>
        new ValueTween<Vector2>(get, set, to, seconds, Vector2.Lerp);

    public static Tween To(Func<Colour> get, Action<Colour> set, Colour to, double seconds) =>
        new ValueTween<Colour>(get, set, to, seconds, Colour.Lerp);

    /// <summary>Hands the eased progress, 0 to 1, to a setter that can make any value of it.</summary>
    public static Tween Progress(Action<float> set, double seconds) => To(static () => 0, set, 1, seconds);

    public Tween Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween WithId(string id)
    {
        Id = id;
        return this;
    }

    public Tween After(double seconds)
    {
        mDelay = seconds;
        return this;
    }

    public Tween Loops(int count = Endless, LoopKind kind = LoopKind.Restart)
    {
        (mLoops, mLoopKind) = (count, kind);
        return this;
    }

    public Tween OwnedBy(Node node)
    {
        Owner = node;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        mOnComplete += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        mOnUpdate += action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Jumps to a moment, running the callbacks that lie on the way there.</summary>
    public void GoTo(double seconds)
    {
        if (IsAlive)
            Seek(seconds);
    }

    /// <summary>With <paramref name="complete"/>, first jumps to the end, unless there is none.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && double.IsFinite(Duration))
            GoTo(Duration);
        mIsKilled = true;
    }

    void IDisposable.Dispose() => Kill();

    internal void Seek(double elapsed)
    {
        var isAtEnd = elapsed >= Duration;
        if ((isAtEnd && mHasCompleted) || !IsAlive)
            return;
        var wasWaiting = Elapsed < mDelay;
        Elapsed = Math.Min(elapsed, Duration);
        if (elapsed < mDelay && wasWaiting)
            return;

        var time = Math.Max(Elapsed - mDelay, 0);
        var cycle =
            isAtEnd ? mLoops - 1
            : Length > 0 ? (long)(time / Length)
            : 0;
        if (cycle != mCycle)
            CrossInto(cycle);
        Apply(InCycle(cycle, isAtEnd ? Length : time - cycle * Length));
        Log.Guard(mOnUpdate);
        if (!IsAlive || (isAtEnd && mHasCompleted))
            return;
        mHasCompleted = isAtEnd;
        if (!isAtEnd)
            return;
        mIsKilled = !IsNested;
        Log.Guard(mOnComplete);
    }

    /// <summary>The nodes that this tween, or a step of it, is moving now: it has begun and is not over.</summary>
    internal virtual IEnumerable<Node> Carrying() =>
        Carried is { } node && IsPlaying && Elapsed > mDelay && Elapsed < Duration ? [node] : [];

    /// <summary>Goes back to the start values without running any callback.</summary>
    internal void Rewind()
    {
        (Elapsed, mCycle, mHasCompleted) = (0, 0, false);
        if (IsAlive)
            Reset();
    }

    private protected abstract void Apply(double time);

    private protected abstract void Reset();

    private double InCycle(long cycle, double time) =>
        mLoopKind == LoopKind.Yoyo && cycle % 2 == 1 ? Length - time : time;

    private void CrossInto(long cycle)
    {
        if (cycle > mCycle)
            Apply(InCycle(mCycle, Length));
        if (mLoopKind == LoopKind.Restart && IsAlive)
            Reset();
        mCycle = cycle;
    }

    private sealed class ValueTween<T>(Func<T> get, Action<T> set, T to, double seconds, Func<T, T, float, T> lerp)
        : Tween
        where T : struct
    {
        private T? mFrom;

        private protected override double Length => seconds;

        private protected override void Apply(double time) =>
            set(lerp(mFrom ??= get(), to, Ease.At(seconds > 0 ? (float)(time / seconds) : 1)));

        private protected override void Reset()
        {
            if (mFrom is { } from)
                set(from);
        }
    }
}

/*
 * Runs iterators of WaitFor across frames, with a stack so that steps can call other steps. Resume
 * advances the top iterator until it yields a real wait, which Await records; Poll later checks
 * that wait and resumes when it is due. The scheduler polls in RunFrame, resumes end-of-frame
 * waits in RunEndOfFrame, and in Sweep disposes and drops routines that no longer run. Stopping
 * only marks a routine, so its iterators stay on the stack until Sweep.
 */
namespace Verdanta.Engine;

/// <summary>
/// Work spread over frames. It ends by itself, by <see cref="Stop"/>, or when its host's node goes inactive. One that
/// is cut short releases what it holds in a <c>using</c> at the end of that frame.
/// </summary>
public sealed class Routine : IDisposable
{
    private readonly Stack<IEnumerator<WaitFor>> mCalls = [];
    private readonly Component mHost;
    /// <summary>
    /// The host's epoch at the start. Raising the host's epoch ends all its earlier routines at
    /// once, without a list of them.
    /// </summary>
    private readonly int mEpoch;
    private WaitFor mWait;
    private double mDue;
    /// <summary>
    /// Keeps Poll from resuming a routine in the frame it yielded in, so WaitFor.Frame lasts until
    /// a later frame.
    /// </summary>
    private long mYieldedInFrame;
    private bool mIsStopped;

    internal Routine(Component host, IEnumerator<WaitFor> steps)
    {
        mHost = host;
        mEpoch = host.RoutineEpoch;
        mCalls.Push(steps);
    }

    public bool IsRunning => !mIsStopped && mCalls.Count > 0 && mEpoch == mHost.RoutineEpoch;

    internal bool IsUnwound => mCalls.Count == 0;
    internal bool WaitsForEndOfFrame => IsRunning && mWait.Kind == WaitFor.Kinds.EndOfFrame;

    public void Stop() => mIsStopped = true;

    void IDisposable.Dispose() => Stop();

    internal void Poll(FrameTime time)
    {
        if (!IsRunning || mYieldedInFrame == time.Frame)
            return;
        try
        {
            // An end-of-frame wait is never due here; RunEndOfFrame resumes it, possibly in the
            // very frame it was yielded.
            var isDue = mWait.Kind switch
            {
                WaitFor.Kinds.Seconds => time.Scaled.Now >= mDue,
                WaitFor.Kinds.RealSeconds => time.Unscaled.Now >= mDue,
                WaitFor.Kinds.Condition => ((Func<bool>)mWait.Subject!)(),
                var kind => kind == WaitFor.Kinds.Frame,
            };
            if (isDue)
                Resume(time);
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    internal void Resume(FrameTime time)
    {
        try
        {
            // Entering or finishing nested steps costs no frame: the loop goes straight on with
            // the new top of the stack. IsRunning is checked again because the steps may have
            // stopped their own routine.
            while (IsRunning)
            {
                var steps = mCalls.Peek();
                if (!steps.MoveNext())
                    mCalls.TryPop(out _);
                else if (steps.Current.Kind != WaitFor.Kinds.Steps)
                {
                    Await(steps.Current, time);
                    return;
                }
                else if (IsRunning)
                    mCalls.Push((IEnumerator<WaitFor>)steps.Current.Subject!);
            }
        }
        catch (Exception error)
        {
            Fail(error);
        }
    }

    /// <summary>Not part of <see cref="Stop"/>, which the steps may call in the middle of their own work.</summary>
    internal void Unwind()
    {
        // Innermost steps go first, so a nested using block is released before its caller's.
        while (mCalls.TryPop(out var steps))
            Log.Guard(steps.Dispose);
    }

    private void Await(WaitFor wait, FrameTime time)
    {
        mWait = wait;
        // Counted from this frame's time: Seconds(0.5) yielded at 10 is due in the first frame
        // polled at 10.5 or later.
        mDue = (wait.Kind == WaitFor.Kinds.RealSeconds ? time.Unscaled : time.Scaled).Now + wait.Duration;
        mYieldedInFrame = time.Frame;
    }

    private void Fail(Exception error)
    {
        // Outer steps may still hold resources; once stopped, the routine is unwound by Sweep.
        Stop();
        Log.Error(error);
    }
}

internal sealed class RoutineScheduler
{
    private readonly List<Routine> mRoutines = [];

    public void Add(Routine routine) => mRoutines.Add(routine);

    public void RunFrame(FrameTime time)
    {
        // Routines started during the pass are left out; StartRoutine has already run their first
        // step.
        for (int i = 0, count = mRoutines.Count; i < count; i++)
            mRoutines[i].Poll(time);
    }

    public void RunEndOfFrame(FrameTime time)
    {
        for (int i = 0, count = mRoutines.Count; i < count; i++)
        {
            if (mRoutines[i].WaitsForEndOfFrame)
                mRoutines[i].Resume(time);
        }
    }

    public void Sweep()
    {
        for (var i = 0; i < mRoutines.Count; i++)
        {
            if (!mRoutines[i].IsRunning)
                mRoutines[i].Unwind();
        }
        mRoutines.RemoveAll(static routine => routine.IsUnwound);
    }
}

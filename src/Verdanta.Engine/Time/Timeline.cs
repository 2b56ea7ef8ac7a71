/*
 * Keeps a clock that moves only when Now is set, and the timers that hang on it. CreateTimer lists
 * a timer with a due time measured from Now, and FireTimers compares those times with the current
 * Now. Now must therefore be moved on before FireTimers is called.
 */
namespace Verdanta.Engine;

/// <summary>Time that moves with the frames. Its timers fire on the main thread, each at most once a frame.</summary>
internal sealed class Timeline : TimeProvider
{
    private readonly List<Timer> mTimers = [];

    public double Now { get; set; }

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => (long)(Now * TimeSpan.TicksPerSecond);

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new Timer(this, callback, state);
        timer.Change(dueTime, period);
        mTimers.Add(timer);
        return timer;
    }

    public void FireTimers()
    {
        // Timers created by a callback wait for the next call. Disposed ones stay listed until the
        // loop ends, so indices hold.
        for (int i = 0, count = mTimers.Count; i < count; i++)
            mTimers[i].FireIfDue();
        mTimers.RemoveAll(static timer => timer.IsDisposed);
    }

    private sealed class Timer(Timeline timeline, TimerCallback callback, object? state) : ITimer
    {
        private double mDue;
        private double mPeriod;

        public bool IsDisposed { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            mDue = dueTime == Timeout.InfiniteTimeSpan ? double.PositiveInfinity : timeline.Now + dueTime.TotalSeconds;
            // A zero or negative period means a single shot: adding infinity puts the next due
            // time out of reach.
            mPeriod = period > TimeSpan.Zero ? period.TotalSeconds : double.PositiveInfinity;
            return !IsDisposed;
        }

        public void FireIfDue()
        {
            if (IsDisposed || timeline.Now < mDue)
                return;
            // Set before the callback, so a Change made inside it wins. Missed periods are not
            // replayed one by one: due at 1 with period 0.1, fired at 2, the timer is next due at
            // 2, not 1.1.
            mDue = Math.Max(mDue + mPeriod, timeline.Now);
            try
            {
                callback(state);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }

        public void Dispose() => IsDisposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}

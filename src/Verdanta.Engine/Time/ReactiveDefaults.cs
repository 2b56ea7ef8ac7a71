/*
 * Connects R3 to whichever game is current when a call arrives. Install hands R3 two forwarding
 * providers: timestamps and timers come from the game's scaled timeline, and frame work items go
 * into its ReactiveFrames. Run then moves the listed items on by one frame and drops those that
 * finish or throw.
 */
using R3;

namespace Verdanta.Engine;

/// <summary>R3's defaults are process-wide, so they are set once, to providers that forward to the current game.</summary>
internal static class ReactiveDefaults
{
    public static void Install()
    {
        ObservableSystem.DefaultTimeProvider = new CurrentTime();
        ObservableSystem.DefaultFrameProvider = new CurrentFrames();
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Error);
    }

    private sealed class CurrentTime : TimeProvider
    {
        /// <summary>
        /// Must match Timeline, whose timestamps are passed through unconverted.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Runtime.Current.Time.Scaled.GetTimestamp();

        public override DateTimeOffset GetUtcNow() => Runtime.Current.Time.Device.GetUtcNow();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            Runtime.Current.Time.Scaled.CreateTimer(callback, state, dueTime, period);
    }

    private sealed class CurrentFrames : FrameProvider
    {
        public override long GetFrameCount() => Clock.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => Runtime.Current.ReactiveFrames.Add(callback);
    }
}

/// <summary>The observables that look at every frame.</summary>
internal sealed class ReactiveFrames
{
    private readonly List<IFrameRunnerWorkItem?> mItems = [];

    public void Add(IFrameRunnerWorkItem item) => mItems.Add(item);

    public void Run()
    {
        var frame = Clock.Frame;
        // The count is taken first, so an item registered during the pass waits for the next Run.
        for (int i = 0, count = mItems.Count; i < count; i++)
        {
            try
            {
                if (mItems[i]!.MoveNext(frame))
                    continue;
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
            // Reached when MoveNext returns false or throws. A null keeps the indices steady until
            // the pass is over.
            mItems[i] = null;
        }
        mItems.RemoveAll(static item => item is null);
    }
}

namespace Verdanta.Desktop;

/// <summary>Turns what happens to the window and the machine into the game's frames, pauses and quit.</summary>
public sealed class Lifecycle(Runtime runtime, DeviceClock clock)
{
    private static readonly TimeSpan mSleepGap = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan mLongestFarewell = TimeSpan.FromSeconds(3);

    private long mLastTick = clock.GetTimestamp();
    private DateTimeOffset mLastMoment = clock.GetUtcNow();

    public bool IsPaused { get; private set; }

    // The steady clock stands still while the machine sleeps, so only the calendar shows such a gap.
    private TimeSpan Gap =>
        TimeSpan.FromTicks(Math.Max(clock.GetElapsedTime(mLastTick).Ticks, (clock.GetUtcNow() - mLastMoment).Ticks));

    public void Frame()
    {
        if (IsPaused)
        {
            // A save that the pause began may still need the main thread.
            runtime.RunPosted();
            return;
        }
        if (Gap > mSleepGap)
        {
            Pause();
            Resume();
        }
        var elapsed = clock.GetElapsedTime(mLastTick);
        MarkTime();
        runtime.Step(elapsed.TotalSeconds);
    }

    public void Pause()
    {
        if (IsPaused)
            return;
        IsPaused = true;
        // A sleep is noticed only after it. The pause is dated before it, or the time away would earn nothing.
        clock.HeldAt = Gap > mSleepGap ? mLastMoment : null;
        runtime.SetPaused(true);
        clock.HeldAt = null;
    }

    public void Resume()
    {
        if (!IsPaused)
            return;
        IsPaused = false;
        runtime.PassTime(Gap.TotalSeconds);
        MarkTime();
        runtime.SetPaused(false);
    }

    /// <summary>Returns with the farm on disk, having given the last requests a moment to arrive.</summary>
    public void Quit()
    {
        Pause();
        runtime.Quit();
        Log.Info("Closing.");
        runtime.Store.Flush();
        runtime.Settle(mLongestFarewell);
        runtime.Store.Flush();
    }

    private void MarkTime() => (mLastTick, mLastMoment) = (clock.GetTimestamp(), clock.GetUtcNow());
}

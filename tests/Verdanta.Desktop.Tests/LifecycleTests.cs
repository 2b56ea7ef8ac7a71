/*
 * Drives a Lifecycle by hand on a fake machine clock and checks which hooks a component sees, in
 * what order and at what times. Each test moves Machine's seconds, calls the lifecycle, then
 * compares the notes that Witness took through the engine's Clock. The witness sits in a node that
 * the scenes keep, so it hears every hook the tests expect.
 */
using Verdanta.Engine;

namespace Verdanta.Desktop.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly Machine mMachine = new();
    private readonly Witness mWitness = new();
    private readonly Runtime mGame;
    private readonly Lifecycle mLifecycle;

    public LifecycleTests()
    {
        var clock = new DeviceClock(mMachine);
        mGame = new(new() { DeviceTime = clock });
        mLifecycle = new(mGame, clock);
        using var scope = mGame.Enter();
        mGame.Scenes.Keep(new Node().With(mWitness));
    }

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void NoFrameRunsWhileMinimisedAndClosingPausesOnceBeforeItQuits()
    {
        Frame(after: 1);
        // The frame at second 60 comes during the pause and leaves no note. The second Resume
        // leaves none either, and Quit brings its own pause before the quit.
        mLifecycle.Pause();
        Frame(after: 59);
        mLifecycle.Resume();
        mLifecycle.Resume();
        Frame(after: 1);
        mLifecycle.Quit();

        Assert.Equal(
            ["frame 1 1", "pause 1 1", "resume 60 60", "frame 61 61", "pause 61 61", "quit 61 61"],
            mWitness.Seen
        );
    }

    [Fact]
    public void ASleepIsAPauseDatedBeforeItAndAResumeDatedAfterIt()
    {
        Frame(after: 1);
        // Only the calendar moves: Awake stays 1, so the next frame finds 3601 on one clock and 1
        // on the other. The pause is dated 1 and the resume 3601.
        mMachine.Asleep += 3600;
        Frame(after: 0);

        Assert.Equal(["frame 1 1", "pause 1 1", "resume 3601 3601", "frame 3601 3601"], mWitness.Seen);
    }

    private void Frame(int after)
    {
        mMachine.Awake += after;
        mLifecycle.Frame();
    }

    private sealed class Machine : TimeProvider
    {
        public int Awake { get; set; }
        public int Asleep { get; set; }

        public override long TimestampFrequency => 1;

        /// <summary>
        /// With a frequency of 1 a tick is a second, and sleep does not count here, only in
        /// GetUtcNow.
        /// </summary>
        public override long GetTimestamp() => Awake;

        public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Awake + Asleep);
    }

    /// <summary>Notes each hook with the calendar's and the engine's seconds.</summary>
    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        protected override void OnFrame() => Note("frame");

        protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

        protected override void OnQuit() => Note("quit");

        private void Note(string hook) =>
            Seen.Add($"{hook} {(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds} {Clock.RealTime}");
    }
}

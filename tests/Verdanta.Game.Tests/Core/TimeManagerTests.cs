/*
 * Checks the game clock: how it moves with frames, when its value is stored, what survives a
 * restart and how it takes the server's time. TimeManager is read through static members, so each
 * test starts its own game and sets a server timestamp before it looks at the clock.
 */
using Verdanta.Tests.Backend;

namespace Verdanta.Tests.Core;

public sealed class TimeManagerTests
{
    [Fact]
    public void TheClockFollowsFramesButNotStallsAndCarriesOverARestartAndTheFarmStandsWhileItIsPaused()
    {
        using var game = new TestGame();
        game.Get<TimeManager>().SetServerTimestamp(1000);
        game.Runtime.Step(0.25);
        // A step longer than the limit is dropped whole and not cut down to it, so only the 0.25
        // counts.
        game.Runtime.Step(game.Defaults.MaxTimeDeltaFromUpdate + 1);
        Assert.Equal(1000.25, TimeManager.TimeFractional);

        TimeManager.TimeFractional = 1030;
        // A gap of exactly 30 seconds since the stored 1000 is not yet written; 30.5 is.
        Assert.Equal(1000, PrefsUtil.GetDouble("TrackedTime"));
        TimeManager.TimeFractional = 1030.5;
        Assert.Equal(1030.5, PrefsUtil.GetDouble("TrackedTime"));
        var played = game.State.TimeSpend;
        // What a sheet over the game does: it is paused, and frames go on. The clock counts them, and the farm owes them.
        using (game.Runtime.Interrupt())
            game.Runtime.Step(0.5);
        Assert.Equal((1031, played), (TimeManager.TimeFractional, game.State.TimeSpend));

        TimeManager.TimeFractional = 1031.75;
        using var next = game.Restart();
        // 1031.75 is only 1.25 past the stored value, so the restart itself must have saved it.
        // Having synced once is remembered, but the new session has not synced yet.
        Assert.Equal(
            (1031.75, true, false),
            (TimeManager.TimeFractional, TimeManager.HasSyncedWithServerOnce, TimeManager.HasSyncedThisSession)
        );
    }

    [Theory]
    [InlineData("""{"serverTimestamp":5000}""", 5000)]
    [InlineData("{}", 1000)]
    public void AResumeTakesTheServersTimeIfItSendsOne(string reply, long time)
    {
        using var game = new ScriptedServer { Reply = ScriptedServer.Signed(reply) }.StartGame();
        // Gives the clock a known start, so the row without a timestamp can show that 1000 is left
        // alone.
        game.Get<TimeManager>().SetServerTimestamp(1000);
        game.Get<TimeManager>().OnGameResumed();
        game.Settle();
        Assert.Equal(time, TimeManager.Time);
    }
}

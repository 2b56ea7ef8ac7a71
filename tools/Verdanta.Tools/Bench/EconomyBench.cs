/*
 * Times three operations on a farm that LateFarm has already played forward: one tick, a catch-up
 * after absence, and a frame that saves. Each measurement builds its own game and hands an action
 * to SecondsPerCall, which warms up and returns a median. The figures are computed before the
 * method returns, so the game is still alive while it is measured.
 */
using System.Diagnostics;
using Verdanta.Boot;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>The cost of the time step and of a save, on a late-game farm.</summary>
internal static class EconomyBench
{
    /// <summary>
    /// An odd number gives the median a true middle, the eleventh of 21 rounds.
    /// </summary>
    private const int Rounds = 21;
    private const int Hour = 3600;

    public static IEnumerable<Figure> MeasureStep()
    {
        using var game = LateGame();
        void Step() => game.Player.AddSeconds(1 / 60d, TimestepReason.Ticks);

        // Timing comes first, so the single step whose allocation is counted below runs on
        // warmed-up code.
        var seconds = SecondsPerCall(Step);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Step();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return [new("step.us", seconds * 1e6, "us"), new("step.alloc", allocated, "bytes")];
    }

    public static IEnumerable<Figure> MeasureCatchUp()
    {
        using var game = LateGame();
        double CatchUp(double seconds) =>
            SecondsPerCall(() =>
            {
                // The catch-up may use the boost up, so it is set back to 1800 seconds before each
                // call to give the calls the same start.
                game.State.GetBoost(BoostTypes.Lights).SetTime(Hour / 2);
                game.Player.SyncLocationTime(IdleIncomeReason.Resume, seconds);
            });

        // Thirty days are 720 times an hour. A ratio near 1 means that the cost hardly grows with
        // the absence; 720 would mean that it grows in step.
        return [new("catchup.ratio", CatchUp(30 * 24 * Hour) / CatchUp(Hour), "x")];
    }

    /// <summary>A whole frame that ends in a local save and in signing and sending a cloud save.</summary>
    public static IEnumerable<Figure> MeasureSave()
    {
        using var game = LateGame();
        // One call a round lets the wait for posted work run before each save, outside the timed
        // part.
        var seconds = SecondsPerCall(
            () =>
            {
                game.Saves.OnEvent(SaveMajorEvents.GotCash);
                game.Runtime.Step(1 / 60d);
            },
            callsPerRound: 1,
            between: () =>
            {
                // Work left by the previous save is finished here, or it would be charged to the
                // next frame.
                while (!game.Runtime.IsSettled)
                    game.Runtime.RunPosted();
            }
        );
        return
        [
            new("save.ms", seconds * 1e3, "ms"),
            new("save.size", game.Saves.SerializedState!.Length / 1024d, "KB"),
        ];
    }

    /// <summary>
    /// The fixed seed keeps the farm comparable between runs.
    /// </summary>
    private static HeadlessGame LateGame() => LateFarm.Play(new() { Seed = 1, Transport = new RefusingServer() });

    /// <summary>The median of several rounds, after a second in which the runtime optimises the code.</summary>
    private static double SecondsPerCall(Action action, int callsPerRound = 1000, Action? between = null)
    {
        // The clock starts after the between step, so only the calls themselves are divided into
        // the result.
        double Round()
        {
            between?.Invoke();
            var start = Stopwatch.GetTimestamp();
            for (var call = 0; call < callsPerRound; call++)
                action();
            return Stopwatch.GetElapsedTime(start).TotalSeconds / callsPerRound;
        }

        for (var warmUp = Stopwatch.StartNew(); warmUp.Elapsed.TotalSeconds < 1; )
            Round();
        return Enumerable.Range(0, Rounds).Select(_ => Round()).Median();
    }

    /// <summary>
    /// Answers 503 at once without touching the network, so no connection time enters the figures.
    /// </summary>
    private sealed class RefusingServer : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) => Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.ServiceUnavailable));
    }
}

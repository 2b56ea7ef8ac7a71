using System.Diagnostics;
using System.Numerics;
using Verdanta.Desktop;
using Verdanta.Engine;
using Verdanta.Scene;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>Plays the game in the window and takes its measure: it rests, swipes through a music boost, and minimises.</summary>
internal sealed class BenchPlayer(bool onlyStarts)
{
    private const double SwipesPerSecond = 0.7;

    private IEnumerator<bool>? mScript;
    private FrameCost mCost;

    public List<Figure> Figures { get; } = [];

    private static GameScene Scene => GameScene.Instance!;

    public void AfterFrame(Lifecycle lifecycle, FrameCost cost)
    {
        mCost = cost;
        if (!(mScript ??= Play(lifecycle).GetEnumerator()).MoveNext())
            Runtime.Current.RequestQuit();
    }

    private IEnumerable<bool> Play(Lifecycle lifecycle)
    {
        while (GameScene.Instance is null)
            yield return true;
        Figures.Add(new("start.s", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, "s"));
        foreach (var frame in For(onlyStarts ? 1 : 6, CloseWhatOpens))
            yield return frame;
        if (onlyStarts)
            yield break;

        var (frames, allocated) = (Clock.Frame, GC.GetAllocatedBytesForCurrentThread());
        foreach (var frame in For(5, () => { }))
            yield return frame;
        Figures.Add(
            new(
                "frame.alloc",
                (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)(Clock.Frame - frames),
                "bytes"
            )
        );

        List<FrameCost> costs = [];
        Scene.CurrentLocationState.GetBoost(BoostTypes.Music).ResetTime(60);
        Input.Current.Press();
        foreach (
            var frame in For(3, Swipe)
                .Concat(
                    For(
                        15,
                        () =>
                        {
                            Swipe();
                            costs.Add(mCost);
                        }
                    )
                )
        )
            yield return frame;
        Input.Current.Release();
        if (Scene.CurrentLocationState.TotalCropTaps == 0)
            throw new InvalidOperationException("Something kept the swipe from the plots.");
        var wholes = costs.Select(cost => cost.Whole.TotalMilliseconds).Order().ToArray();
        Figures.Add(new("frame.p99.ms", wholes[wholes.Length * 99 / 100], "ms"));
        Figures.Add(new("frame.median.ms", wholes[wholes.Length / 2], "ms"));
        Figures.Add(new("frame.logic.ms", costs.Average(cost => cost.Logic.TotalMilliseconds), "ms"));
        Figures.Add(new("memory.mb", Environment.WorkingSet / 1e6, "MB"));

        lifecycle.Pause();
        foreach (var frame in For(3, () => { }))
            yield return frame;
        var (busy, since) = (Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp());
        foreach (var frame in For(5, () => { }))
            yield return frame;
        Figures.Add(
            new("minimised.cpu", 100 * ((Environment.CpuUsage.TotalTime - busy) / Stopwatch.GetElapsedTime(since)), "%")
        );
    }

    private static IEnumerable<bool> For(double seconds, Action eachFrame)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; eachFrame())
            yield return true;
    }

    private static void CloseWhatOpens() => Scene.ControllerSettings.PopupManager.LastVisiblePopup?.ManualHide();

    private static void Swipe()
    {
        var along = Clock.RealTime * SwipesPerSecond % 1 * Scene.Plots.Length;
        var (from, to) = (Scene.Plots[(int)along], Scene.Plots[((int)along + 1) % Scene.Plots.Length]);
        Input.Current.Move(
            Camera.Main.WorldToScreen(Vector2.Lerp(from.Node.WorldPosition, to.Node.WorldPosition, (float)(along % 1)))
        );
    }
}

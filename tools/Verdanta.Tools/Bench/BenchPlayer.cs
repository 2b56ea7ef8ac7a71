using System.Diagnostics;
using System.Numerics;
using Verdanta.Desktop;
using Verdanta.Engine;
using Verdanta.Scene;
using Verdanta.State;
using Verdanta.UI;

namespace Verdanta.Tools;

/// <summary>
/// Plays the game in the window and takes its measure: it rests, swipes through a music boost, opens the shop's tabs
/// and the larger popups, and minimises. Each act yields once for every frame that it lets pass.
/// </summary>
internal sealed class BenchPlayer(bool onlyStarts)
{
    private const double SwipesPerSecond = 0.7;

    private IEnumerator<bool>? mScript;
    private FrameCost mCost;

    public List<Figure> Figures { get; } = [];

    private static GameScene Scene => GameScene.Instance!;
    private static GamePopupManager Popups => Scene.ControllerSettings.PopupManager;

    public void AfterFrame(Lifecycle lifecycle, FrameCost cost)
    {
        mCost = cost;
        if (!(mScript ??= Acts(lifecycle).SelectMany(act => act).GetEnumerator()).MoveNext())
            Runtime.Current.RequestQuit();
    }

    private IEnumerable<bool>[] Acts(Lifecycle lifecycle) =>
        onlyStarts
            ? [Start(), For(1, CloseWhatOpens)]
            : [Start(), For(6, CloseWhatOpens), Rest(), SwipeThroughBoost(), Browse(), Minimise(lifecycle)];

    private IEnumerable<bool> Start()
    {
        while (GameScene.Instance is null)
            yield return true;
        Figures.Add(new("start.s", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds, "s"));
    }

    private IEnumerable<bool> Rest()
    {
        var (frames, before) = (Clock.Frame, GC.GetAllocatedBytesForCurrentThread());
        foreach (var frame in For(5))
            yield return frame;
        double allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Figures.Add(new("frame.alloc", allocated / (Clock.Frame - frames), "bytes"));
    }

    private IEnumerable<bool> SwipeThroughBoost()
    {
        List<FrameCost> costs = [];
        Scene.CurrentLocationState.GetBoost(BoostTypes.Music).ResetTime(21);
        Input.Current.Press();
        foreach (var frame in For(3, Swipe))
            yield return frame;
        foreach (var frame in For(15, Swipe))
        {
            yield return frame;
            costs.Add(mCost);
            if (Popups.LastVisiblePopup is { } popup)
                throw new InvalidOperationException($"{popup.GetType().Name} covered the swipe.");
        }
        Input.Current.Release();
        if (Scene.CurrentLocationState.TotalCropTaps == 0)
            throw new InvalidOperationException("Something kept the swipe from the plots.");
        Figures.AddRange(Spread("frame", costs.Select(cost => cost.Whole)));
        Figures.Add(new("frame.logic.ms", costs.Average(cost => cost.Logic.TotalMilliseconds), "ms"));
        Figures.Add(new("frame.draw.ms", costs.Select(cost => cost.Drawing.TotalMilliseconds).Median(), "ms"));
        Figures.AddRange(Spread("frame.flush", costs.Select(cost => cost.Flush)));
        Figures.AddRange(Spread("frame.swap", costs.Select(cost => cost.Swap)));
        Figures.AddRange(FlushBound(costs));
        Figures.Add(new("memory.mb", Environment.WorkingSet / 1e6, "MB"));
        foreach (var frame in For(6, CloseWhatOpens))
            yield return frame;
    }

    private static double[] Milliseconds(IEnumerable<TimeSpan> times) =>
        [.. times.Select(time => time.TotalMilliseconds).Order()];

    private static Figure[] Spread(string name, IEnumerable<TimeSpan> times)
    {
        var sorted = Milliseconds(times);
        return
        [
            new($"{name}.p99.ms", sorted[sorted.Length * 99 / 100], "ms"),
            new($"{name}.median.ms", sorted.Median(), "ms"),
        ];
    }

    /// <summary>
    /// How often the flush outlasted the swap, and whether the run fell into the state where it mostly did. The flush
    /// only hands the frame's commands on, which takes the processor a millisecond or two, and the swap waits for the
    /// graphics library to draw them; a flush that takes longer has waited for that drawing itself, because something
    /// made the library finish all that it had before going on. In a run that falls into that state, nearly every frame
    /// does so; otherwise a few do, when the machine is busy. So the run counts as slow when more than half do. This
    /// holds for software OpenGL only: docs/speed.md says where it does not.
    /// </summary>
    private static Figure[] FlushBound(List<FrameCost> costs)
    {
        var share = (double)costs.Count(cost => cost.Flush > cost.Swap) / costs.Count;
        return [new("frame.flush.bound", 100 * share, "%"), new("frame.slow", share > 0.5 ? 1 : 0, "(1 = slow)")];
    }

    /// <summary>Opens everything twice; the figure is the slowest second opening, up to the end of its first frame.</summary>
    private IEnumerable<bool> Browse()
    {
        var slowest = TimeSpan.Zero;
        foreach (var (open, close) in Screens())
        {
            foreach (var isCached in new[] { false, true })
            {
                var start = Stopwatch.GetTimestamp();
                open();
                var opening = Stopwatch.GetElapsedTime(start);
                yield return true;
                if (isCached && opening + mCost.Whole > slowest)
                    slowest = opening + mCost.Whole;
                foreach (var frame in For(0.4))
                    yield return frame;
                if (!Popups.IsVisible && !Scene.ControllerSettings.MenuManager.IsVisible)
                    throw new InvalidOperationException("A tab or a popup did not open.");
                close();
                foreach (var frame in For(0.3))
                    yield return frame;
            }
        }
        Figures.Add(new("open.ms", slowest.TotalMilliseconds, "ms"));
        Figures.Add(new("memory.mb.browsed", Environment.WorkingSet / 1e6, "MB"));
    }

    private IEnumerable<bool> Minimise(Lifecycle lifecycle)
    {
        lifecycle.Pause();
        foreach (var frame in For(3))
            yield return frame;
        var (before, since) = (Environment.CpuUsage.TotalTime, Stopwatch.GetTimestamp());
        foreach (var frame in For(5))
            yield return frame;
        var busy = Environment.CpuUsage.TotalTime - before;
        Figures.Add(new("minimised.cpu", 100 * (busy / Stopwatch.GetElapsedTime(since)), "%"));
    }

    private static IEnumerable<(Action Open, Action Close)> Screens()
    {
        foreach (var tab in Enum.GetValues<MenuTabs>())
            yield return (() => Scene.ToggleMenu(tab), Scene.ControllerSettings.MenuManager.CloseClicked);
        BasePopup[] popups =
        [
            Popups.Harvest,
            Popups.CropCollection,
            Popups.GrowGoalPopup,
            Popups.AchievementsPopup,
            Popups.GameStats,
            Popups.ItemStorePopup,
            Popups.SelectLocationPopup,
            Popups.DailyRewardPopup,
        ];
        foreach (var popup in popups)
            yield return (() => popup.Show(), CloseWhatOpens);
    }

    private static IEnumerable<bool> For(double seconds, Action? eachFrame = null)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; eachFrame?.Invoke())
            yield return true;
    }

    private static void CloseWhatOpens() => Popups.LastVisiblePopup?.ManualHide();

    private static void Swipe()
    {
        var along = Clock.RealTime * SwipesPerSecond % 1 * Scene.Plots.Length;
        var (from, to) = (Scene.Plots[(int)along], Scene.Plots[((int)along + 1) % Scene.Plots.Length]);
        Input.Current.Move(
            Camera.Main.WorldToScreen(Vector2.Lerp(from.Node.WorldPosition, to.Node.WorldPosition, (float)(along % 1)))
        );
    }
}

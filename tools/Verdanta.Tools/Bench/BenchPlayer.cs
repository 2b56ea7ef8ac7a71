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
        var wholes = costs.Select(cost => cost.Whole.TotalMilliseconds).Order().ToArray();
        Figures.Add(new("frame.p99.ms", wholes[wholes.Length * 99 / 100], "ms"));
        Figures.Add(new("frame.median.ms", wholes[wholes.Length / 2], "ms"));
        Figures.Add(new("frame.logic.ms", costs.Average(cost => cost.Logic.TotalMilliseconds), "ms"));
        Figures.Add(new("memory.mb", Environment.WorkingSet / 1e6, "MB"));
        foreach (var frame in For(6, CloseWhatOpens))
            yield return frame;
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

/*
 * Draws the same scene through the engine and through bare Skia calls, in alternation on one
 * canvas, and reports how the times compare. Measure opens a window if it can and otherwise draws
 * to a surface in memory. BenchScene supplies both forms of the scene, and the medians of the two
 * series give the overhead.
 */
using System.Diagnostics;
using SkiaSharp;
using Verdanta.Desktop;
using Verdanta.Engine;

namespace Verdanta.Tools;

/// <summary>What the engine adds to the cost of drawing: in the game's window where there is a display, else on the CPU.</summary>
internal static class EngineBench
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 200;

    public static IEnumerable<Figure> Measure()
    {
        using var window = TryOpenWindow();
        using var runtime = new Runtime(new());
        using var scope = runtime.Enter();
        // The camera takes the window's size, or keeps its own, before BenchScene reads the camera
        // to scale its images.
        var size = runtime.Camera.ScreenSize = window?.Size ?? runtime.Camera.ScreenSize;
        using var memory = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        var canvas = window?.Screen.Begin((int)size.X, (int)size.Y) ?? memory.Canvas;
        // Null for the surface in memory, which turns the flushes below into no-ops and selects
        // the CPU name for the figure.
        var gpu = canvas.Context as GRContext;
        var scene = new BenchScene(runtime);

        List<double> engine = [],
            bare = [];
        var allocated = 0L;
        // Frames -60 to -1 run in full but are not recorded.
        for (var frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            var (start, bytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            runtime.Step(1 / 60d);
            Painter.Draw(runtime, canvas);
            // A synchronous flush waits for the GPU, so that the engine's drawing is not charged
            // to the bare part.
            gpu?.Flush(submit: true, synchronous: true);
            var between = Stopwatch.GetTimestamp();
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            scene.DrawBare(canvas);
            gpu?.Flush(submit: true, synchronous: true);
            if (frame < 0)
                continue;
            // This span runs until now, so it is read first; the engine's has both ends fixed.
            bare.Add(Stopwatch.GetElapsedTime(between).TotalMilliseconds);
            engine.Add(Stopwatch.GetElapsedTime(start, between).TotalMilliseconds);
            allocated += bytes;
        }
        // An engine median of 3 ms against 2 ms bare gives an overhead of 1.5.
        return
        [
            new("engine.overhead", engine.Median() / bare.Median(), "x"),
            new("engine.alloc", (double)allocated / MeasuredFrames, "bytes"),
            new(gpu is null ? "engine.frame.cpu" : "engine.frame.gl", engine.Median(), "ms"),
        ];
    }

    /// <summary>
    /// A failed launch means null and not an error, which lets the bench run without a display.
    /// </summary>
    private static Window? TryOpenWindow()
    {
        try
        {
            Window.ConnectToDisplay();
            return new Window();
        }
        catch (LaunchException)
        {
            return null;
        }
    }
}

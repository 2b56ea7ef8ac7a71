using System.Diagnostics;

namespace Verdanta.Core;

/// <summary>Named stopwatches for development. Calls to it are compiled only where EDITOR is defined.</summary>
public static class Benchmarker
{
    private static Dictionary<string, Stopwatch> Watches => Runtime.Current.Local<Dictionary<string, Stopwatch>>();

    [Conditional("EDITOR")]
    public static void Start(string tag) => Watches.TryAdd(tag, Stopwatch.StartNew());

    [Conditional("EDITOR")]
    public static void Complete(string tag) =>
        Log.Warning(
            Watches.Remove(tag, out var watch)
                ? $"[Benchmarker] {tag} - {watch.ElapsedMilliseconds}"
                : $"[Benchmarker] {tag} Not Started"
        );
}

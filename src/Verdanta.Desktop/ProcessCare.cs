using System.Runtime;
using System.Runtime.InteropServices;

namespace Verdanta.Desktop;

/// <summary>Keeps the process quick to start and small.</summary>
internal static unsafe class ProcessCare
{
    /// <summary>Has a spare core compile what the last launch needed, before this one comes to it.</summary>
    public static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile("startup.profile");
    }

    /// <summary>Left alone, the C library keeps the room of every large picture that was once rasterised.</summary>
    public static void ReturnLargeBlocks()
    {
        const int TrimThreshold = -1;
        const int MapThreshold = -3;
        var tune = (delegate* unmanaged<int, int, int>)InCLibrary("mallopt");
        if (tune is null)
            return;
        tune(MapThreshold, 512 * 1024);
        tune(TrimThreshold, 4 * 1024 * 1024);
    }

    /// <summary>Stops the game for a moment, so it belongs behind a change of scene.</summary>
    public static void GiveBackMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var trim = (delegate* unmanaged<nuint, int>)InCLibrary("malloc_trim");
        if (trim is not null)
            trim(0);
    }

    private static nint InCLibrary(string function) =>
        NativeLibrary.TryLoad("libc.so.6", out var libc) && NativeLibrary.TryGetExport(libc, function, out var address)
            ? address
            : 0;
}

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

    /// <summary>Stops the game for a moment, so it belongs behind a change of scene.</summary>
    public static void GiveBackMemory()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (
            NativeLibrary.TryLoad("libc.so.6", out var libc)
            && NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)
        )
            ((delegate* unmanaged<nuint, int>)trim)(0);
    }
}

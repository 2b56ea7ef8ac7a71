using System.Runtime;

namespace Verdanta.Tools;

/// <summary>
/// What a job holds between two stretches, once the last farm and its server are gone: the live heap, and the working
/// set of the whole process, which counts the drawing library's memory and compiled code too.
/// </summary>
internal readonly record struct JobMemory(long Heap, long WorkingSet)
{
    /// <summary>Collects all it can first, and hands back to the system what the collector keeps in reserve.</summary>
    public static JobMemory Read()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return new(GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet);
    }
}

using Verdanta.Desktop;

namespace Verdanta.Tools;

/// <summary>
/// What a job holds between two stretches, once the last farm and its server are gone: the live heap, and the working
/// set of the whole process, which counts the drawing library's memory and compiled code too.
/// </summary>
internal readonly record struct JobMemory(long Heap, long WorkingSet)
{
    /// <summary>Makes the process keep and give back memory as the game's own does.</summary>
    public static void TuneAsTheGame() => ProcessCare.ReturnLargeBlocks();

    /// <summary>Collects all it can first, and gives back what is free, as the game does at a change of scene.</summary>
    public static JobMemory Read()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        ProcessCare.GiveBackMemory();
        return new(GC.GetTotalMemory(forceFullCollection: false), Environment.WorkingSet);
    }
}

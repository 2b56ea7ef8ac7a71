namespace Verdanta.Tests;

internal static class Allocations
{
    public const int Rounds = 3;

    /// <summary>The least bytes of several rounds, since the runtime itself now and then allocates on a test's thread.</summary>
    public static long Of(Action round) =>
        Enumerable
            .Range(0, Rounds)
            .Min(_ =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                round();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
}

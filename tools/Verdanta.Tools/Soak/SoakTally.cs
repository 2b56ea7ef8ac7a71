using Verdanta.Journeys;

namespace Verdanta.Tools;

/// <summary>Adds up the stretches of a soak as its jobs report them, and judges each job's memory at the end.</summary>
internal sealed class SoakTally(TextWriter output)
{
    /// <summary>
    /// With fewer, a tenth of the job is a stretch or so: too few to tell a leak from the farms of the first stretches,
    /// which fill the caches of pictures and code.
    /// </summary>
    public const int FewestStretchesToJudge = 20;

    private const double MostGrowth = 0.1;

    private readonly Lock mLock = new();
    private readonly SortedDictionary<int, List<JobMemory>> mMemory = [];
    private readonly HashSet<string> mTapped = [];
    private long mActions;
    private int mFindings;

    /// <param name="held">What the job held once the stretch was over and its farm gone.</param>
    public void Add(int job, StretchReport report, JobMemory held)
    {
        lock (mLock)
        {
            mActions += report.Actions;
            mTapped.UnionWith(report.Tapped);
            if (report.Finding is { } finding)
            {
                AddFinding($"{finding}\nPlay it again: soak --seed {report.Seed} --actions {report.Actions} --trace");
                return;
            }
            mMemory.TryAdd(job, []);
            mMemory[job].Add(held);
            output.WriteLine(
                $"seed {report.Seed}: nothing found, {Megabytes(report.Memory)} in play; job {job} keeps "
                    + $"{Megabytes(held.Heap)} of heap and a working set of {Megabytes(held.WorkingSet)}; "
                    + $"{mActions} actions so far"
            );
        }
    }

    public void AddFinding(string finding)
    {
        lock (mLock)
        {
            mFindings++;
            output.WriteLine($"\nFOUND {finding}\n");
        }
    }

    /// <summary>Prints the sum; true if nothing was found.</summary>
    public bool Close()
    {
        foreach (var (job, readings) in mMemory)
            JudgeMemory(job, readings);
        output.WriteLine($"{mActions} actions, {mTapped.Count} different things tapped, {mFindings} findings");
        return mFindings == 0;
    }

    /// <summary>
    /// Fewer jobs, if need be, so that each plays enough stretches for its memory to be judged. A run too short for
    /// that keeps the jobs that it was given.
    /// </summary>
    public static int JobsFor(int stretches, int jobs) =>
        stretches < FewestStretchesToJudge ? jobs : Math.Clamp(stretches / FewestStretchesToJudge, 1, jobs);

    private static string Megabytes(double bytes) => $"{bytes / (1 << 20):0.0} MB";

    // A job's memory is read between stretches, when no farm is up, so the kind of farm it played last does not count.
    // The figure after the first tenth is the median of the second tenth, and the one at the end that of the last, so
    // that one collection that came at a bad moment decides nothing. The working set decides: it holds the heap too,
    // and the heap alone swings by a fifth with the buffers that the shared pools keep for each thread.
    private void JudgeMemory(int job, List<JobMemory> readings)
    {
        var tenth = Math.Max(1, readings.Count / 10);
        var early = readings.Take(2 * tenth).TakeLast(tenth).ToArray();
        var late = readings.TakeLast(tenth).ToArray();
        var (heap, workingSet) = (Growth(reading => reading.Heap), Growth(reading => reading.WorkingSet));
        var line =
            $"Job {job} held {Megabytes(heap.Early)} of heap and a working set of {Megabytes(workingSet.Early)} "
            + $"after its first tenth, and {Megabytes(heap.Late)} and {Megabytes(workingSet.Late)} at its end "
            + $"({heap.Late / heap.Early - 1:+0.0%;-0.0%} and {workingSet.Late / workingSet.Early - 1:+0.0%;-0.0%}) "
            + $"over {readings.Count} stretches";
        if (readings.Count < FewestStretchesToJudge)
            output.WriteLine($"{line}, which is too short a run to judge.");
        else if (workingSet.Late > workingSet.Early * (1 + MostGrowth))
            AddFinding($"{line}: the working set grew by more than {MostGrowth:0%}.");
        else
            output.WriteLine($"{line}.");

        (double Early, double Late) Growth(Func<JobMemory, long> figure) =>
            (Median(early.Select(figure)), Median(late.Select(figure)));
    }

    private static double Median(IEnumerable<long> figures)
    {
        var sorted = figures.Order().ToArray();
        return (sorted[(sorted.Length - 1) / 2] + sorted[sorted.Length / 2]) / 2.0;
    }
}

using Verdanta.Journeys;

namespace Verdanta.Tools;

/// <summary>Adds up the stretches of a soak as its jobs report them, and judges each job's memory at the end.</summary>
internal sealed class SoakTally(TextWriter output)
{
    private const double MostGrowth = 0.1;

    // With fewer, the first tenth has not seen every kind of farm, and the caches of pictures are still filling.
    private const int FewestStretchesToJudge = 40;

    private readonly Lock mLock = new();
    private readonly SortedDictionary<int, List<long>> mMemory = [];
    private readonly HashSet<string> mTapped = [];
    private long mActions;
    private int mFindings;

    public void Add(int job, StretchReport report)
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
            mMemory[job].Add(report.Memory);
            output.WriteLine(
                $"seed {report.Seed}: nothing found, {Megabytes(report.Memory)}; {mActions} actions so far"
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

    private static string Megabytes(double bytes) => $"{bytes / (1 << 20):0.0} MB";

    // Farms differ in size, so each figure is the mean over a tenth of the run: the second tenth, and the last.
    private void JudgeMemory(int job, List<long> readings)
    {
        var tenth = Math.Max(1, readings.Count / 10);
        var early = readings.Take(2 * tenth).TakeLast(tenth).Average();
        var late = readings.TakeLast(tenth).Average();
        var line = $"Job {job} held {Megabytes(early)} after its first tenth and {Megabytes(late)} at its end";
        if (readings.Count < FewestStretchesToJudge)
            output.WriteLine($"{line}, which is too short a run to judge.");
        else if (late > early * (1 + MostGrowth))
            AddFinding($"{line}.");
        else
            output.WriteLine($"{line}.");
    }
}

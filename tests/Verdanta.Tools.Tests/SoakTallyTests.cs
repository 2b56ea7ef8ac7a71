/*
 * Feeds a tally with made-up stretches of a soak run and checks its verdict, and checks how many
 * jobs a run of a given length is split into.
 */
namespace Verdanta.Tools.Tests;

public sealed class SoakTallyTests
{
    // Each job begins small while its caches fill; what counts is how its working set goes on from its first tenth.
    [Theory]
    [InlineData(100, 0, 0, false, null, true)]
    [InlineData(100, 0, 0, false, "Oops", false)]
    [InlineData(100, 1, 0, false, null, true)]
    [InlineData(100, 2, 0, false, null, true)]
    [InlineData(100, 0, 2, false, null, false)]
    [InlineData(100, 2, 2, false, null, false)]
    [InlineData(100, 0, 0, true, null, true)]
    [InlineData(20, 0, 20, false, null, false)]
    [InlineData(19, 0, 20, false, null, true)]
    public void ARunPassesOnlyWithoutAFindingAndWithSteadyMemoryAfterItsFirstTenth(
        int stretches,
        int heapLeak,
        int workingSetLeak,
        bool spikesAtTheEnd,
        string? finding,
        bool passes
    )
    {
        var tally = new SoakTally(TextWriter.Null);
        for (var seed = 0; seed < stretches; seed++)
        {
            // With 100 stretches, seeds 0 to 9 hold 500 and later ones 1000 or more; with 19, only
            // seed 0 is cold. The doubling must not count as a leak.
            var warm = seed >= Math.Max(1, stretches / 10);
            var spike = spikesAtTheEnd && seed == stretches - 1 ? 3 : 1;
            // A working set leak of 2 grows from 1020 at seed 10 to 1198 at seed 99 and must fail,
            // while the same growth of the heap passes.
            var held = new JobMemory(
                warm ? spike * (1000 + heapLeak * seed) : 500,
                warm ? spike * (1000 + workingSetLeak * seed) : 500
            );
            tally.Add(job: 0, new(seed, 10, seed == stretches / 2 ? finding : null, 1, []), held);
        }

        Assert.Equal(passes, tally.Close());
    }

    /// <summary>
    /// The expected numbers leave each job at least 20 stretches: 250 allow 12 jobs and 39 allow
    /// one. As 19 are too few even for one job, the asked number stays.
    /// </summary>
    [Theory]
    [InlineData(250, 6, 6)]
    [InlineData(250, 15, 12)]
    [InlineData(39, 4, 1)]
    [InlineData(19, 4, 4)]
    public void ALongRunGivesEveryJobEnoughStretchesToJudgeItsMemory(int stretches, int asked, int jobs)
    {
        Assert.Equal(jobs, SoakTally.JobsFor(stretches, asked));
    }
}

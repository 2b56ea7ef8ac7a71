/*
 * Splits a soak over worker processes and adds up what they report. Without the hidden job option
 * the command runs Lead, which settles the number of jobs and follows one child for each; with it,
 * the same command runs Work, which plays that job's share. Each line of a child's standard output
 * is one JobLine, which Follow parses and gives to the shared SoakTally.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Verdanta.Journeys;

namespace Verdanta.Tools;

/// <summary>
/// Plays stretches of abuse, each from the seed after the last one's. Every job is a process of its own, so that it has a
/// heap of its own to watch; it prints a line of JSON for each stretch.
/// </summary>
internal static class SoakCommand
{
    private const string MemoryDisk = "/dev/shm";

    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "The first stretch's seed.",
            DefaultValueFactory = _ => 1,
        };
        var actions = Count("--actions", "How many actions in all, at least.", 100_000);
        var jobs = Count("--jobs", "How many cores to use.", 1);
        var trace = new Option<bool>("--trace") { Description = "Print every action." };
        var job = new Option<int?>("--job") { Hidden = true };
        var command = new Command("soak", "Abuse the game at random; the exit code is 0 only if nothing is found.")
        {
            seed,
            actions,
            jobs,
            trace,
            job,
        };
        command.SetAction(given =>
        {
            var run = new Run(
                given.GetValue(seed),
                given.GetValue(actions),
                given.GetValue(jobs),
                given.GetValue(trace)
            );
            // The option is nullable so that job 0 is told apart from no job at all.
            return given.GetValue(job) is { } number ? Work(run, number) : Lead(run);
        });
        return command;
    }

    private static Option<int> Count(string name, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            if (given.GetValueOrDefault<int>() < 1)
                given.AddError($"{name} is at least 1.");
        });
        return option;
    }

    private static int Work(Run run, int job)
    {
        // Otherwise the C library keeps the room of every large picture ever rasterised, and the working set grows.
        JobMemory.TuneAsTheGame();
        // Jobs take turns at the stretches: with three jobs, job 1 plays 1, 4, 7 and so on. The
        // product is a long, as it may pass the int range on the check that ends the loop.
        for (var index = job; (long)index * Stretch.Length < run.Actions; index += run.Jobs)
        {
            // The seed depends on the stretch alone, so the number of jobs does not change what is
            // played. Traces go to standard error, clear of the JSON.
            var stretch = new Stretch(run.Seed + index)
            {
                WatchesMemory = true,
                Watcher = run.Traces ? Console.Error.WriteLine : null,
            };
            // The last stretch may be shorter, so that the jobs together are asked for exactly the
            // total.
            var report = stretch.Play(Math.Min(Stretch.Length, run.Actions - index * Stretch.Length));
            Console.WriteLine(JsonSerializer.Serialize(new JobLine(report, JobMemory.Read())));
        }
        // Findings travel in the reports, so a code other than 0 tells Follow that the job itself
        // broke off.
        return 0;
    }

    private static int Lead(Run run)
    {
        // Rounds up, so a part of a stretch counts as one; the long keeps the sum from
        // overflowing.
        var stretches = (int)((run.Actions + (long)Stretch.Length - 1) / Stretch.Length);
        if (SoakTally.JobsFor(stretches, run.Jobs) is var jobs && jobs < run.Jobs)
        {
            Console.WriteLine(
                $"{stretches} stretches on {run.Jobs} jobs leave too few to a job to judge its memory, so {jobs} jobs play them."
            );
            // The children step by this number, so it must match how many are started, or some
            // stretches would go unplayed. For example, 50 stretches on 8 jobs become 2 jobs.
            run = run with { Jobs = jobs };
        }
        var tally = new SoakTally(Console.Out);
        Task.WaitAll(Enumerable.Range(0, run.Jobs).Select(job => Follow(run, job, tally)));
        // Close reads the tally without its lock, so it has to wait until every Follow is done.
        return tally.Close() ? 0 : 1;
    }

    private static async Task Follow(Run run, int job, SoakTally tally)
    {
        var start = new ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, "Verdanta.Tools"),
            $"soak --seed {run.Seed} --actions {run.Actions} --jobs {run.Jobs} --trace {run.Traces} --job {job}"
        )
        {
            RedirectStandardOutput = true,
            // The game's own settings spare memory and start-up time; a job wants nothing but speed.
            Environment = { ["DOTNET_GCgen0size"] = "4000000", ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0" },
        };
        // Every save waits for the disk.
        if (Directory.Exists(MemoryDisk))
            start.Environment["TMPDIR"] = MemoryDisk;

        using var process = Process.Start(start)!;
        // A null line means that the child has closed its output.
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            var (report, held) = JsonSerializer.Deserialize<JobLine>(line)!;
            tally.Add(job, report, held);
        }
        await process.WaitForExitAsync();
        if (process.ExitCode != 0)
            tally.AddFinding($"Job {job} broke off with the exit code {process.ExitCode}.");
    }

    /// <summary>
    /// Actions is the total for all jobs together, not the share of one.
    /// </summary>
    private sealed record Run(int Seed, int Actions, int Jobs, bool Traces);

    private sealed record JobLine(StretchReport Stretch, JobMemory Held);
}

/*
 * Builds the "balance" command, which plays the economy in one of two ways. Without --save-day and
 * --data-dir, Run sends a sensible player through a schedule of visits, prints the timeline and
 * judges it against PaceTargets. With both, Save has GrownFarm write the farm of that day to a
 * folder. Both answer with an exit code, 0 for success and 1 for a refusal or a missed target.
 */
using System.CommandLine;
using Verdanta.Desktop;

namespace Verdanta.Tools;

internal static class BalanceCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed")
        {
            Description = "Decides the player's luck.",
            DefaultValueFactory = _ => 1,
        };
        var location = new Option<string?>("--location")
        {
            Description = "Plays another location than the main farm, in short visits only.",
        };
        var saveDay = new Option<int?>("--save-day")
        {
            Description = "Stops after that day, and writes the farm into the folder given by --data-dir.",
        };
        var dataFolder = new Option<string?>("--data-dir")
        {
            Description = "A folder without a farm.",
            HelpName = "DIR",
        };
        var command = new Command("balance", "Play sixty days without paying, and check the pace of the economy.")
        {
            seed,
            location,
            saveDay,
            dataFolder,
        };
        // The two options count only as a pair. One without the other, or a day of 0 or less,
        // falls through to the refusal. Seed and location reach only Run; a saved farm is grown
        // without them.
        command.SetAction(given =>
            (given.GetValue(saveDay), given.GetValue(dataFolder)) switch
            {
                (null, null) => Run(given.GetValue(seed), given.GetValue(location)),
                (> 0 and int day, { } folder) => Save(day, folder),
                _ => Refuse("--save-day needs a day from 1 on, and goes together with --data-dir."),
            }
        );
        return command;
    }

    /// <summary>
    /// A LaunchException, as GrownFarm throws for a folder that holds a farm already, becomes a
    /// message and exit code 1. Other exceptions pass through.
    /// </summary>
    private static int Save(int day, string folder)
    {
        try
        {
            GrownFarm.Write(day, folder, TimeProvider.System.GetUtcNow());
            Console.WriteLine($"The farm of day {day} is ready. Start the game with --data-dir {folder}");
            return 0;
        }
        catch (LaunchException error)
        {
            return Refuse(error.Message);
        }
    }

    private static int Refuse(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    private static int Run(int seed, string? location)
    {
        using var play = new Playthrough(
            location is null ? SensiblePlayer.Strategies() : SensiblePlayer.AwayStrategies(),
            seed
        );
        // The move comes before the first visit, so that the whole schedule is played there. An
        // unknown location throws an ArgumentException.
        if (location is not null)
            play.MoveTo(location);
        var run = location is null ? null : EventRun.At(location, play);
        var visits = location is null ? Visit.Schedule(PaceTargets.LastDay) : Visit.ShortOnes(PaceTargets.LastDay);
        // An event brings its own visits, which stop where the event ends. Without one the plain
        // schedule is played.
        foreach (var visit in run?.Visits ?? visits)
            play.Make(visit);

        foreach (var (time, text) in play.Timeline.Entries)
            Console.WriteLine($"{Timeline.Format(time), -16} {text}");
        Console.WriteLine();
        Verdict[] verdicts = location is not null
            ? [.. PaceTargets.AwayFromHome(play.Timeline)]
            : [.. PaceTargets.FirstHour(play.Timeline), .. PaceTargets.TwoMonths(play.Timeline)];
        // The event's milestones are judged on top of the targets for any location away from home.
        if (run is not null)
            verdicts = [.. verdicts, run.Judge(play)];
        foreach (var verdict in verdicts)
            Console.WriteLine(verdict);
        // A single missed target makes the exit code 1, so a script can tell without reading the
        // output.
        return verdicts.All(verdict => verdict.IsMet) ? 0 : 1;
    }
}

using System.CommandLine;

namespace Verdanta.Tools;

internal static class BalanceCommand
{
    public static Command Create()
    {
        var richer = new Option<float>("--richer")
        {
            Description = "Multiplies all profit, to see what a luckier or paying player meets.",
            DefaultValueFactory = _ => 1,
        };
        var location = new Option<string?>("--location")
        {
            Description = "Plays another location than the main farm, in short visits only.",
        };
        var command = new Command("balance", "Play sixty days without paying, and check the pace of the economy.")
        {
            richer,
            location,
        };
        command.SetAction(given => Run(given.GetValue(richer), given.GetValue(location)));
        return command;
    }

    private static int Run(float richer, string? location)
    {
        using var play = new Playthrough(SensiblePlayer.Strategies());
        if (location is not null)
            play.MoveTo(location);
        play.Farm.GemProfitMultiplier = richer;
        var run = EventRun.At(location, play);
        var visits = location is null ? Visit.Schedule(PaceTargets.LastDay) : Visit.ShortOnes(PaceTargets.LastDay);
        foreach (var visit in run?.Visits ?? visits)
            play.Make(visit);

        foreach (var (time, text) in play.Timeline.Entries)
            Console.WriteLine($"{Timeline.Format(time), -16} {text}");
        Console.WriteLine();
        Verdict[] verdicts = location is not null
            ? [.. PaceTargets.AwayFromHome(play.Timeline)]
            : [.. PaceTargets.FirstHour(play.Timeline), .. PaceTargets.TwoMonths(play.Timeline)];
        if (run is not null)
            verdicts = [.. verdicts, run.Judge(play)];
        foreach (var verdict in verdicts)
            Console.WriteLine(verdict);
        return verdicts.All(verdict => verdict.IsMet) ? 0 : 1;
    }
}

/*
 * Measures the desktop game by starting this same program again with a hidden command. Measure
 * saves a late farm into a temporary folder, launches the game on it briefly and drops those
 * figures, then launches it again and returns what that run reports. In the child, a BenchPlayer
 * is called after each frame and gathers the figures, which travel back as JSON on standard
 * output. Anything else printed there would spoil the parsing.
 */
using System.CommandLine;
using System.Diagnostics;
using Newtonsoft.Json;
using Verdanta.Desktop;
using Verdanta.Engine;
using Verdanta.State;
using Verdanta.Tutorial;

namespace Verdanta.Tools;

/// <summary>
/// The real game in its window, on a late farm. Each launch is a process of its own, so that its start and its memory
/// are a player's; the first only warms the data folder.
/// </summary>
internal static class WindowBench
{
    /// <summary>
    /// Launch passes this name and CreateLaunchCommand registers it, so the two must agree.
    /// </summary>
    private const string LaunchCommand = "bench-launch";

    public static IEnumerable<Figure> Measure()
    {
        var folder = Directory.CreateTempSubdirectory("verdanta-bench-");
        try
        {
            SaveLateFarm(folder.FullName);
            Launch(folder.FullName, "--brief");
            return Launch(folder.FullName);
        }
        finally
        {
            // The figures are already in a list by now, so the caller needs nothing more from the
            // folder.
            folder.Delete(recursive: true);
        }
    }

    public static Command CreateLaunchCommand()
    {
        var (folder, brief) = (new Argument<string>("DIR"), new Option<bool>("--brief"));
        var command = new Command(LaunchCommand) { folder, brief };
        command.Hidden = true;
        command.SetAction(given =>
        {
            var player = new BenchPlayer(given.GetValue(brief));
            DesktopGame.Run(new(given.GetRequiredValue(folder), Server: null, Offline: false), player.AfterFrame);
            Console.Write(JsonConvert.SerializeObject(player.Figures));
        });
        return command;
    }

    private static void SaveLateFarm(string folder)
    {
        using var game = LateFarm.Play(
            new() { DataFolder = folder, Store = KeyValueStore.Open(folder, new ConsoleLogger()) }
        );
        var farm = game.State;
        farm.TermsAcceptedVersion = game.Settings.DefaultLocationDefaults.TermsVersion;
        game.Player.TermsAccepted = true;
        farm.TutorialStep.Value = TutorialSteps.Completed;
        farm.GoldBarTutorialShown = true;
        farm.PlayerLevel = 30;
        farm.PlayerXP = farm.CurrentXPLevel.Experience;
        // Plots that wait for a tap give the swipe something to collect.
        farm.Plots.ForEach(plot => plot.AutoProduce = false);
        var dialogues = farm.LocationSettings.NarrativeSettings.Select(line => line.TriggerEvent).Distinct();
        // Fills the farm's existing narration state with every distinct trigger event, instead of
        // putting a new object in its place.
        JsonConvert.PopulateObject(JsonConvert.SerializeObject(new { triggerEvents = dialogues }), farm.NarrationState);
        // Saving comes last, so that it covers all the changes above.
        game.Saves.OnEvent(SaveMajorEvents.GameSuspended);
    }

    private static List<Figure> Launch(string folder, params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(WindowBench).Assembly.GetName().Name!);
        using var game = Process.Start(
            new ProcessStartInfo(program, [LaunchCommand, folder, .. options]) { RedirectStandardOutput = true }
        )!;
        // Reading blocks until the child closes its output. A child that prints nothing gives null
        // here, which becomes the exception.
        return JsonConvert.DeserializeObject<List<Figure>>(game.StandardOutput.ReadToEnd())
            ?? throw new InvalidOperationException(
                "The game did not run. Without a display, start the bench with xvfb-run."
            );
    }
}

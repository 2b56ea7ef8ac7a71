/*
 * Runs the journey tests through dotnet test and passes them their settings in environment
 * variables. Create declares the options and checks the size before anything starts; Run then
 * starts the tests, waits, and prints how many pictures and faults there are. The tests' output
 * goes straight to the console, as nothing is redirected.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Verdanta.Tools;

/// <summary>Runs the journeys with their pictures switched on.</summary>
internal static class GalleryCommand
{
    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the PNGs go." };
        var size = new Option<string>("--size")
        {
            Description = "The pictures' size in pixels.",
            DefaultValueFactory = _ => "1920x1080",
        };
        size.Validators.Add(given =>
        {
            // Each side has three or four digits and no leading zero, so 100 to 9999: 1280x720
            // passes, while 99x600 and 0800x600 do not.
            if (!Regex.IsMatch(given.GetValueOrDefault<string>(), @"^[1-9]\d{2,3}x[1-9]\d{2,3}$"))
                given.AddError("A size looks like 1280x720.");
        });
        var filter = new Option<string?>("--filter") { Description = "Only the journeys whose name contains this." };
        var variants = new Option<bool>("--variants")
        {
            Description =
                "Also write every screen as it looks in the other shapes of window and in the other language.",
        };
        var faults = new Option<FileInfo?>("--faults")
        {
            Description =
                "List what the look over each whole screen finds in this file, one fault a line, instead of failing the journeys on it.",
        };
        var command = new Command("gallery", "Write a PNG of every screen and popup that the journeys reach.")
        {
            folder,
            size,
            filter,
            variants,
            faults,
        };
        command.SetAction(given =>
            Run(
                given.GetRequiredValue(folder),
                given.GetRequiredValue(size),
                given.GetValue(filter),
                given.GetValue(variants),
                given.GetValue(faults)
            )
        );
        return command;
    }

    private static int Run(DirectoryInfo folder, string size, string? filter, bool variants, FileInfo? faults)
    {
        folder.Create();
        // The tests are built in the configuration of the tool itself, read from the name of the
        // folder it runs in; any name but release means Debug.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name == "release" ? "Release" : "Debug";
        string[] arguments = ["test", Repository.PathOf("tests/Journeys"), "-c", configuration];
        // Full paths go into the variables, so the tests need not share this process's working
        // directory.
        var start = new ProcessStartInfo("dotnet", filter is null ? arguments : [.. arguments, "--filter", filter])
        {
            Environment = { ["VERDANTA_GALLERY"] = folder.FullName, ["VERDANTA_GALLERY_SIZE"] = size },
        };
        if (variants)
            start.Environment["VERDANTA_GALLERY_VARIANTS"] = "1";
        if (faults is not null)
        {
            // An old list would otherwise be counted as this run's if the tests wrote none.
            faults.Delete();
            start.Environment["VERDANTA_SCREEN_SURVEY"] = faults.FullName;
        }
        using var journeys = Process.Start(start)!;
        journeys.WaitForExit();
        Console.WriteLine($"{folder.GetFiles("*.png").Length} pictures are in {folder.FullName}");
        if (faults is not null)
        {
            // FileInfo remembers what it last saw of the file, so without this Exists could miss a
            // list written by the tests. No file counts as no faults.
            faults.Refresh();
            var found = faults.Exists ? File.ReadLines(faults.FullName).Count() : 0;
            Console.WriteLine($"{found} faults of whole screens are listed in {faults.FullName}");
        }
        // Failed journeys fail the command too, though the counts are still printed first.
        return journeys.ExitCode;
    }
}

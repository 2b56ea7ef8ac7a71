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
            if (!Regex.IsMatch(given.GetValueOrDefault<string>(), @"^[1-9]\d{2,3}x[1-9]\d{2,3}$"))
                given.AddError("A size looks like 1280x720.");
        });
        var filter = new Option<string?>("--filter") { Description = "Only the journeys whose name contains this." };
        var command = new Command("gallery", "Write a PNG of every screen and popup that the journeys reach.")
        {
            folder,
            size,
            filter,
        };
        command.SetAction(given =>
            Run(given.GetRequiredValue(folder), given.GetRequiredValue(size), given.GetValue(filter))
        );
        return command;
    }

    private static int Run(DirectoryInfo folder, string size, string? filter)
    {
        folder.Create();
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Name == "release" ? "Release" : "Debug";
        string[] arguments = ["test", Repository.PathOf("tests/Journeys"), "-c", configuration];
        using var journeys = Process.Start(
            new ProcessStartInfo("dotnet", filter is null ? arguments : [.. arguments, "--filter", filter])
            {
                Environment = { ["VERDANTA_GALLERY"] = folder.FullName, ["VERDANTA_GALLERY_SIZE"] = size },
            }
        )!;
        journeys.WaitForExit();
        Console.WriteLine($"{folder.GetFiles("*.png").Length} pictures are in {folder.FullName}");
        return journeys.ExitCode;
    }
}

/*
 * Reads the command line into launch options, runs the game until it ends, and turns a refused
 * launch into a message and exit code 1.
 */
using System.CommandLine;
using Verdanta.Desktop;

// The default makes the value present at all times, as GetRequiredValue below demands.
var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder that holds the farm.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolder.Usual,
};
var server = new Option<string?>("--server")
{
    Description = "Join a shared server in place of the built-in one. Its secret is read from VERDANTA_SECRET.",
    HelpName = "URL",
};
var offline = new Option<bool>("--offline") { Description = "Play without any server." };
var link = new Option<string?>("--link")
{
    Description = "Hand the game an invite, newsletter or code link, whether it is running already or not.",
    HelpName = "URL",
};

var command = new RootCommand("Verdanta, an idle farming tycoon.") { dataFolder, server, offline, link };
command.SetAction(given =>
{
    try
    {
        DesktopGame.Run(
            new(
                given.GetRequiredValue(dataFolder),
                given.GetValue(server),
                given.GetValue(offline),
                given.GetValue(link)
            )
        );
        // Also reached when a link was merely handed to a game already running.
        return 0;
    }
    catch (LaunchException error)
    {
        // The terminal comes first because the box holds the process until it is closed. Other
        // exceptions are not caught here.
        Console.Error.WriteLine(error.Message);
        Window.ShowRefusal(error.Message);
        return 1;
    }
});

// The game answers Ctrl-C itself, and takes the time that saving needs.
return command.Parse(args).Invoke(new() { ProcessTerminationTimeout = null });

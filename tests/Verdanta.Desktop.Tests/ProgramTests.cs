/*
 * Starts the built or published game as a child process on a virtual screen and judges it from
 * outside: by its printed lines, its exit code, the pixels it draws and the files it leaves. Each
 * test has a scratch folder, and the game's data goes to "farm" inside it, which no helper creates
 * beforehand. Processes and screens are local to a test and end in reverse order of their making,
 * so the game is gone before its screen, and both before Dispose deletes the folder.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Verdanta.Desktop.Tests;

/// <summary>The real program in a process of its own. Needs Xvfb and xdotool, which test.sh installs.</summary>
public sealed class ProgramTests : IDisposable
{
    private readonly DirectoryInfo mScratch = Directory.CreateTempSubdirectory("verdanta-program-");

    private string Farm => Path.Combine(mScratch.FullName, "farm");

    public void Dispose() => mScratch.Delete(recursive: true);

    [Theory]
    [InlineData("GlScreen", "TERM")]
    [InlineData("CpuScreen", "HUP")]
    public void TheWindowDrawsTakesClicksFollowsAResizeAndClosesCleanly(string surface, string signal)
    {
        using var screen = new VirtualScreen(withOpenGl: surface == "GlScreen");
        using var game = Launch(
            [],
            screen.Display,
            "VERDANTA_VERBOSE=1",
            "SDL_AUDIO_DRIVER=none",
            "SDL_VIDEO_FORCE_EGL=0"
        );
        Assert.Contains(surface, game.WaitForLine(line => line.Contains("Drawing on")));

        // Clicks and pictures mean something only once the scene is up, so this wait comes before
        // them.
        game.WaitForLine(line => line.Contains("The Game scene is up"));

        // With the window at the origin, window and screen coordinates agree, which the pixel
        // checks rely on.
        screen.Do("windowmove --sync 0 0");
        screen.WaitForPictureAt(640, 360);
        screen.Do("mousemove --window %1 300 200 click 1");
        game.WaitForLine(line => line.Contains("Pressed at 300, 200"));

        // The square spans columns 1350 to 1549 and rows 750 to 949. Before the resize it lies
        // beyond the window and has one colour; at 1600 by 1000 the window covers it.
        Assert.Equal(1, screen.ColoursAround(1450, 850));
        screen.Do("windowsize --sync 1600 1000");
        screen.WaitForPictureAt(1450, 850);

        // An exit code of 0 shows that the game handled the signal, since a process that a signal
        // ends reports another code.
        game.Signal(signal);
        Assert.Equal(0, game.WaitForExit());
        Assert.Contains(game.Lines, line => line.Contains("Closing."));
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(Farm, "store.json")));
    }

    [Fact]
    public void ANewFarmIsBegunWithTheMouseAndOutlivesAKill()
    {
        // Places in the window. A click on one of them does no harm while something else is there.
        const string Accept = "640 566";
        const string FirstPlot = "452 250";
        const string FirstStrain = "549 358";
        const string WaterButton = "1220 655";
        using var screen = new VirtualScreen();
        string[] settings = [screen.Display, "VERDANTA_VERBOSE=1", "SDL_AUDIO_DRIVER=none", "SDL_VIDEO_FORCE_EGL=0"];

        using (var game = Launch([], settings))
        {
            ClickUntil("Unlock_FirstPlot", game, screen, Accept);
            ClickUntil("Collect_16Coins", game, screen, FirstPlot, FirstStrain);
            ClickUntil("Water_FirstPlot_5Times", game, screen, FirstPlot);
            // KILL leaves no chance to save on the way out, so the progress must be in the file
            // before the signal is sent.
            RepeatUntil(() => SavedStep() == 3, () => Thread.Sleep(250), game);
            game.Signal("KILL");
            // The first process must be gone before the second starts, as a data folder that is
            // held gets refused.
            game.WaitForExit();
            Assert.DoesNotContain(game.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
        }

        // This lesson lets no coins be collected, so it can only be passed with the plant and the coins from before.
        using var again = Launch([], settings);
        // WaitForLine gives the earliest match, so this is the step at which the second run took
        // up the game.
        Assert.Contains("Water_FirstPlot_5Times", again.WaitForLine(line => line.Contains("The tutorial is at")));
        ClickUntil("Unlock_SecondPlot", again, screen, WaterButton, FirstPlot);
    }

    [Fact]
    public void ThePublishedFolderRunsFromAnywhereWithoutAnInstalledRuntime()
    {
        // Three levels above the folder that the tests run from.
        var published = Path.GetFullPath("../../../published", AppContext.BaseDirectory);
        Assert.True(Directory.Exists(published), $"{published} is made by test.sh.");
        var moved = Path.Combine(mScratch.FullName, "some other place");
        // The target does not exist yet, so cp makes it the copy itself and does not put a
        // "published" folder inside it.
        using (var copy = new Launched("cp", ["-r", published, moved]))
            Assert.Equal(0, copy.WaitForExit());
        // The core library lies in the folder only when the runtime is published with the program.
        // The game is then started by its own executable, not through dotnet.
        Assert.True(File.Exists(Path.Combine(moved, "System.Private.CoreLib.dll")));

        using var screen = new VirtualScreen();
        using var game = new Launched(
            Path.Combine(moved, "Verdanta.Desktop"),
            ["--data-dir", Farm],
            screen.Display,
            "VERDANTA_VERBOSE=1",
            "SDL_AUDIO_DRIVER=none",
            "SDL_VIDEO_FORCE_EGL=0"
        );
        game.WaitForLine(line => line.Contains("The Game scene is up"));
        screen.Do("windowmove --sync 0 0");
        screen.WaitForPictureAt(640, 360);
        game.Signal("TERM");

        Assert.Equal(0, game.WaitForExit());
        Assert.DoesNotContain(game.Lines, line => line.StartsWith("Error", StringComparison.Ordinal));
    }

    [Fact]
    public void HelpNeedsNoDisplay()
    {
        using var game = Launch(["--help"]);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("--data-dir", game.ToString());
    }

    [Theory]
    [InlineData("--offline", "DISPLAY=", "xvfb-run")]
    [InlineData("--offline", "DISPLAY=:6001", "xvfb-run")]
    [InlineData("--server ftp://farm", "VERDANTA_SECRET=x", "http or https")]
    [InlineData("--server http://farm", "VERDANTA_SECRET=", "VERDANTA_SECRET")]
    [InlineData("--server http://farm --offline", "VERDANTA_SECRET=x", "either")]
    public void ALaunchThatCannotWorkSaysWhyInOneLineAndTouchesNothing(string arguments, string setting, string advice)
    {
        AssertRefused(advice, arguments.Split(' '), setting);
        Assert.False(Path.Exists(Farm));
    }

    // A player who started the game from a desktop sees no terminal, so the words come up in a box as well.
    [Fact]
    public void ADataFolderThatIsHeldOrCannotBeWrittenIsRefusedInABoxToo()
    {
        using var screen = new VirtualScreen();
        // The test process holds the claim while the game tries to start, and lets go at the end
        // of this statement.
        using (DataFolder.Claim(Farm))
            AssertRefused("already running", [], screen.Display, screen);
        // The lock is the only file there, so the refused game wrote no store.
        Assert.Equal(["lock"], Directory.GetFiles(Farm).Select(Path.GetFileName));

        Directory.Delete(Farm, recursive: true);
        // A plain file now has the folder's name, so the folder cannot be made.
        File.WriteAllText(Farm, "not a folder");
        AssertRefused("cannot be written", [], screen.Display, screen);
    }

    // Goes by what the game reports and never by the clock, so a slow machine only takes more clicks.
    private static void ClickUntil(string step, Launched game, VirtualScreen screen, params string[] places)
    {
        game.WaitForLine(line => line.Contains("The Game scene is up"));
        // xdotool puts the window that its search found in place of %1. The places are clicked in
        // order, with a pause after each.
        var clicks = string.Join(' ', places.Select(place => $"mousemove --window %1 {place} click 1 sleep 0.3"));
        // All lines so far are searched, so a step that the game has already reached needs no
        // click.
        RepeatUntil(() => game.Lines.Any(line => line.Contains($"is at {step}")), () => screen.Do(clicks), game);
    }

    private static void RepeatUntil(Func<bool> isDone, Action move, Launched game)
    {
        // The condition is tested before the first move and after each one. The time limit is
        // checked between moves, so a slow move can overrun it but is not cut short.
        for (var waited = Stopwatch.StartNew(); !isDone(); move())
            Assert.True(waited.Elapsed < Launched.Patience, $"The game does not get on:\n{game}");
    }

    /// <summary>
    /// The save is JSON held as a string inside the store's JSON, hence the two parses. The result
    /// is null while there is no save or no tutorial in it, but store.json itself must exist.
    /// </summary>
    private int? SavedStep()
    {
        var store = JsonNode.Parse(File.ReadAllText(Path.Combine(Farm, "store.json")))!;
        return (string?)store["strings"]!["playerSaveData"] is { } save
            ? (int?)JsonNode.Parse(save)!["tutorial"]?["Value"]
            : null;
    }

    /// <param name="box">Where the refusal comes up in a box, which holds the program until it is answered.</param>
    private void AssertRefused(string advice, string[] arguments, string setting, VirtualScreen? box = null)
    {
        using var game = Launch(arguments, setting);
        // This has to come before the wait for the exit, which would otherwise run out of time
        // with the box still open.
        box?.AnswerMessageBox();
        Assert.Equal(1, game.WaitForExit());
        // Lines holds both output streams, so one line in all means no stack trace and no second
        // message on either.
        Assert.Contains(advice, Assert.Single(game.Lines));
    }

    /// <summary>
    /// Runs the assembly that the tests were built against, always with this test's own data
    /// folder.
    /// </summary>
    private Launched Launch(string[] arguments, params string[] settings) =>
        new("dotnet", [typeof(DesktopGame).Assembly.Location, "--data-dir", Farm, .. arguments], settings);
}

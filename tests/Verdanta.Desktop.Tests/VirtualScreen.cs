/*
 * Starts Xvfb with its frame buffer in a file, so that tests can count colours by reading that
 * file, and works the windows on it with xdotool, one process per call. Display is a ready
 * "DISPLAY=:n" setting to hand to any program that should appear here. Programs on the screen
 * should be disposed before it.
 */
using System.Runtime.InteropServices;

namespace Verdanta.Desktop.Tests;

/// <summary>An X server of the test's own, whose pixels lie in a file.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private const int Width = 1600;
    private const int Height = 1000;

    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("verdanta-screen-");
    private readonly Launched mServer;

    public VirtualScreen(bool withOpenGl = true)
    {
        // With -displayfd 1 the server picks a free number and prints it on standard output once
        // it is ready, so screens can run side by side. Without -noreset it would reset when its
        // last client leaves, as xdotool does after each call.
        mServer = new(
            "Xvfb",
            [
                "-displayfd",
                "1",
                "-noreset",
                "-screen",
                "0",
                $"{Width}x{Height}x24",
                "-fbdir",
                mFolder.FullName,
                withOpenGl ? "+extension" : "-extension",
                "GLX",
            ]
        );
        Display = $"DISPLAY=:{mServer.WaitForLine(line => int.TryParse(line, out _))}";
    }

    public string Display { get; }

    /// <summary>Runs xdotool on the game's window.</summary>
    public void Do(string commands)
    {
        // The commands are split at spaces, so no single argument may contain one.
        using var xdotool = new Launched(
            "xdotool",
            $"search --sync --onlyvisible --name ^Verdanta$ {commands}".Split(' '),
            Display
        );
        Assert.True(xdotool.WaitForExit() == 0, xdotool.ToString());
    }

    /// <summary>Waits for a message box, the one window beside the screen's own that has no class, and presses Return on it.</summary>
    public void AnswerMessageBox()
    {
        // Depth 0 gives the root window alone, which the search below would also find.
        var screen = Windows("--maxdepth 0");
        string? box = null;
        Assert.True(
            SpinWait.SpinUntil(
                () => (box = Windows("--onlyvisible").Except(screen).FirstOrDefault()) is not null,
                Launched.Patience
            ),
            "No message box came up."
        );
        using var xdotool = new Launched(
            "xdotool",
            ["mousemove", "--window", box!, "10", "10", "key", "Return"],
            Display
        );
        Assert.True(xdotool.WaitForExit() == 0, xdotool.ToString());
    }

    /// <summary>Waits until the square around a point shows a picture, which is to say many colours.</summary>
    public void WaitForPictureAt(int x, int y)
    {
        Assert.True(
            SpinWait.SpinUntil(() => ColoursAround(x, y) > 50, Launched.Patience),
            $"Nothing is drawn at {x}, {y}."
        );
    }

    private string[] Windows(string options)
    {
        using var xdotool = new Launched("xdotool", ["search", .. options.Split(' '), "--classname", "^$"], Display);
        // The exit code is ignored because xdotool fails when nothing matches, and the caller
        // simply asks again.
        xdotool.WaitForExit();
        return [.. xdotool.Lines];
    }

    public int ColoursAround(int x, int y)
    {
        Thread.Sleep(50);
        var dump = File.ReadAllBytes(Path.Combine(mFolder.FullName, "Xvfb_screen0"));
        // A header comes first in the file, so the pixels are taken from the end: 1600 x 1000 x 4
        // = 6,400,000 bytes.
        var pixels = MemoryMarshal.Cast<byte, int>(dump.AsSpan(^(Width * Height * sizeof(int))));
        HashSet<int> colours = [];
        // The square is 200 by 200, so x must lie in 100 to 1500 and y in 100 to 900. A larger x
        // would run on into the next row.
        for (var row = y - 100; row < y + 100; row++)
            colours.UnionWith(pixels.Slice(row * Width + x - 100, 200).ToArray());
        return colours.Count;
    }

    public void Dispose()
    {
        // The server goes first, as it keeps its frame buffer in the folder.
        mServer.Dispose();
        mFolder.Delete(recursive: true);
    }
}

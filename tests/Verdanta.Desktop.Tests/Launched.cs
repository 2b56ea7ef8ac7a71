/*
 * Runs a program as a child process for a test and gathers its standard output and error in one
 * queue, line by line. The constructor starts the process and both readers, whose callbacks fill
 * the queue from other threads while the test thread waits on it. WaitForLine searches everything
 * printed so far, so a line that came before the call counts too. Disposal sends TERM first and
 * kills only after ten seconds.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Verdanta.Desktop.Tests;

/// <summary>A program that a test started, with all that it prints. Disposal ends it.</summary>
internal sealed class Launched : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly ConcurrentQueue<string> mLines = [];
    private readonly Process mProcess;

    /// <param name="settings">Environment variables as "NAME=value". There is no display unless they name one.</param>
    public Launched(string program, string[] arguments, params string[] settings)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // The child inherits the test's environment, so these go before the settings are applied,
        // and a setting can bring one back.
        foreach (var inherited in new[] { "DISPLAY", "WAYLAND_DISPLAY", "VERDANTA_SECRET", "VERDANTA_VERBOSE" })
            start.Environment.Remove(inherited);
        // Only the first "=" splits, so "DISPLAY=" sets an empty value.
        foreach (var setting in settings.Select(setting => setting.Split('=', 2)))
            start.Environment[setting[0]] = setting[1];
        mProcess = Process.Start(start)!;
        mProcess.OutputDataReceived += Collect;
        mProcess.ErrorDataReceived += Collect;
        mProcess.BeginOutputReadLine();
        mProcess.BeginErrorReadLine();
    }

    public IReadOnlyCollection<string> Lines => mLines;

    public string WaitForLine(Func<string, bool> wanted)
    {
        SpinWait.SpinUntil(() => mLines.Any(wanted) || mProcess.HasExited, Patience);
        // An exit can show before the last lines have arrived. Waiting without a time limit also
        // drains both streams.
        if (mProcess.HasExited)
            mProcess.WaitForExit();
        return mLines.FirstOrDefault(wanted) ?? throw new InvalidOperationException($"The line never came:\n{this}");
    }

    public int WaitForExit()
    {
        Assert.True(mProcess.WaitForExit(Patience), $"The program does not end:\n{this}");
        mProcess.WaitForExit();
        return mProcess.ExitCode;
    }

    public void Signal(string name) => Process.Start("sh", ["-c", $"kill -{name} {mProcess.Id}"]).WaitForExit();

    public override string ToString() => string.Join('\n', mLines);

    public void Dispose()
    {
        if (!mProcess.HasExited)
            Signal("TERM");
        if (!mProcess.WaitForExit(TimeSpan.FromSeconds(10)))
            mProcess.Kill();
        mProcess.Dispose();
    }

    private void Collect(object sender, DataReceivedEventArgs printed)
    {
        // A null marks the end of a stream.
        if (printed.Data is { } line)
            mLines.Enqueue(line);
    }
}

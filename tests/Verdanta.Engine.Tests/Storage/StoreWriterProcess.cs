using System.Diagnostics;
using Microsoft.Extensions.Logging.Abstractions;

namespace Verdanta.Engine.Tests;

/// <summary>This assembly run as a program: it writes to a store for ever, and prints each count that it has flushed.</summary>
internal static class StoreWriterProcess
{
    public static string TextOf(int count) => $"{count}".PadRight(50_000, '.');

    public static void Main(string[] args)
    {
        using var game = new Runtime(new() { Store = KeyValueStore.Open(args[0], NullLogger.Instance) });
        var orphaned = Task.Run(Console.In.Read);
        for (var count = game.Store.GetInt("count") + 1; !orphaned.IsCompleted; count++)
        {
            game.Store.SetInt("count", count);
            game.Store.SetString("text", TextOf(count));
            game.Step(0.01);
            if (count % 3 == 0 && game.Store.Flush())
                Console.WriteLine(count);
        }
    }

    /// <summary>Kills a writer some time after its first flush, and returns the last count that it reported.</summary>
    public static int RunAndKill(string folder, TimeSpan after)
    {
        using var writer = Process.Start(
            new ProcessStartInfo("dotnet", [typeof(StoreWriterProcess).Assembly.Location, folder])
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
            }
        )!;
        var first = writer.StandardOutput.ReadLine();
        Thread.Sleep(after);
        writer.Kill();
        writer.WaitForExit();
        return $"{first}\n{writer.StandardOutput.ReadToEnd()}"
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Max(int.Parse);
    }
}

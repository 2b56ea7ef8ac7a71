/*
 * Runs the server as a separate process, for tests that need a real start, exit or kill. Start
 * launches it on a test's storage, ConnectAsync waits for the address it prints and returns a
 * client for it, and Dispose kills it if it is still running.
 */
using System.Diagnostics;

namespace Verdanta.Server.Tests;

/// <summary>The server's own program, started as an operator starts it.</summary>
public sealed class ServerProcess(Process process) : IDisposable
{
    /// <summary>
    /// Bounds the waits for the address and for the exit, so a stuck process fails the test instead
    /// of blocking it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>
    /// Port 0 lets the system pick a free one, so servers can run side by side; the real port is
    /// known only from the output.
    /// </summary>
    public static ServerProcess Start(TestStorage storage, string? secret = TestClient.Secret) =>
        new(
            Process.Start(
                new ProcessStartInfo(
                    Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                    [
                        typeof(EmbeddedServer).Assembly.Location,
                        "serve",
                        "--urls",
                        "http://127.0.0.1:0",
                        "--database",
                        storage.Location,
                        "--content",
                        storage.Content,
                    ]
                )
                {
                    Environment = { [ServerAddress.SecretVariable] = secret },
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!
        );

    public async Task<TestClient> ConnectAsync()
    {
        var line = await process.StandardOutput.ReadLineAsync().WaitAsync(Patience);
        // A null line means that the output closed before an address was printed, so the process's
        // errors become the test's message.
        if (line is null)
            Assert.Fail(await process.StandardError.ReadToEndAsync());
        return new TestClient(new HttpClient { BaseAddress = new Uri(line["Listening on ".Length..]) });
    }

    public async Task<(int ExitCode, string Errors)> WaitForExitAsync()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        return (process.ExitCode, await process.StandardError.ReadToEndAsync());
    }

    public void Kill()
    {
        process.Kill();
        // Kill only requests the end; waiting ensures that the process is gone before its storage
        // is used or deleted. Killing an exited process does nothing, so Dispose may follow Kill.
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}

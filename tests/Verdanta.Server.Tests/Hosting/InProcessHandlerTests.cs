using Microsoft.Extensions.Logging;
using Verdanta.Engine;

namespace Verdanta.Server.Tests;

public sealed class InProcessHandlerTests
{
    private static readonly AsyncLocal<string?> mCallersOwn = new();

    // A game that plays against the server in its own process must not find its state kept alive by the server.
    [Fact]
    public async Task TheServerWorksApartFromWhatItsCallerKeepsInItsExecutionContext()
    {
        var witness = new Witness();
        using var server = new EmbeddedServer(
            Database.At("Host=/nowhere;Username=x"),
            ".",
            TestClient.Secret,
            TimeProvider.System,
            witness
        );
        var client = new TestClient(
            new HttpClient(server.CreateHandler()) { BaseAddress = new(ServerAddress.Placeholder) }
        );

        mCallersOwn.Value = "the caller's game";
        await Expect.RefusedAsync(503, client.Player("ann").ClaimAsync("hello"));

        Assert.Equal("the caller's game", mCallersOwn.Value);
        Assert.Equal([null], witness.Seen);
    }

    /// <summary>Notes what the server's code saw of its caller whenever it logs.</summary>
    private sealed class Witness : LineLogger
    {
        public List<string?> Seen { get; } = [];

        protected override void Write(LogLevel level, string message, Exception? exception) =>
            Seen.Add(mCallersOwn.Value);
    }
}

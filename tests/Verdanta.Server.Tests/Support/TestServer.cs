using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Time.Testing;
using Verdanta.Engine;

namespace Verdanta.Server.Tests;

/// <summary>
/// Servers on one fresh database, with a manual clock. Unless told otherwise, their configuration lists the event
/// "fair" and the tournaments "cup" and "derby", with the tiers "small" and "large", running for a month around now.
/// </summary>
public sealed class TestServer : IDisposable
{
    private readonly List<EmbeddedServer> mCopies = [];

    public TestServer(DatabaseKind kind = DatabaseKind.Sqlite, bool configured = true)
    {
        Storage = new TestStorage(kind);
        if (configured)
        {
            var (start, duration) = (Now - 86400, 30 * 86400);
            Configure(
                [
                    new
                    {
                        eventId = "fair",
                        startTime = start,
                        duration,
                    },
                ],
                [
                    .. new[] { "cup", "derby" }.Select(id => new
                    {
                        tournamentID = id,
                        startTime = start,
                        duration,
                        tier1Reward = "small",
                        tier2Reward = "large",
                    }),
                ]
            );
        }
        Client = StartCopy();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 10, 12, 0, 0, TimeSpan.Zero));

    /// <summary>The warnings and errors that the servers logged.</summary>
    public Warnings Log { get; } = new();

    public long Now => Time.GetUtcNow().ToUnixTimeSeconds();

    public TestStorage Storage { get; }

    public TestClient Client { get; }

    public Operator Operator => mCopies[0].Operator;

    public TestClient StartCopy()
    {
        var copy = new EmbeddedServer(Database.At(Storage.Location), Storage.Content, TestClient.Secret, Time, Log);
        mCopies.Add(copy);
        return new TestClient(
            new HttpClient(copy.CreateHandler()) { BaseAddress = new Uri(ServerAddress.Placeholder) }
        );
    }

    public TestClient Listen() => new(new HttpClient { BaseAddress = mCopies[0].Listen() });

    public TestPlayer Player(string id) => Client.Player(id);

    /// <summary>Replaces the configuration's lists of destination events and of tournaments.</summary>
    public void Configure(object[] events, object[] tournaments)
    {
        Storage.WriteContent(
            "resources/Settings/Setting.json",
            TestClient.ToJson(new { destinationEvents = events, tournamentEvents = tournaments }).ToJsonString()
        );
        Storage.WriteContent("resources/Languages.json", "{}");
    }

    public void Dispose()
    {
        mCopies.ForEach(copy => copy.Dispose());
        Storage.Dispose();
    }
}

/// <summary>Keeps the messages of warnings and worse.</summary>
public sealed class Warnings() : LineLogger(LogLevel.Warning)
{
    private readonly List<string> mLines = [];

    public List<string> Lines
    {
        get
        {
            lock (mLines)
                return [.. mLines];
        }
    }

    protected override void Write(LogLevel level, string message, Exception? exception)
    {
        lock (mLines)
            mLines.Add(message);
    }
}

using Microsoft.Extensions.Time.Testing;

namespace Verdanta.Server.Tests;

/// <summary>Servers on one fresh database, with a manual clock.</summary>
public sealed class TestServer : IDisposable
{
    private readonly List<EmbeddedServer> mCopies = [];

    public TestServer(DatabaseKind kind = DatabaseKind.Sqlite)
    {
        Storage = new TestStorage(kind);
        Client = StartCopy();
    }

    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2030, 3, 10, 12, 0, 0, TimeSpan.Zero));

    public long Now => Time.GetUtcNow().ToUnixTimeSeconds();

    public TestStorage Storage { get; }

    public TestClient Client { get; }

    public Operator Operator => mCopies[0].Operator;

    public TestClient StartCopy()
    {
        var copy = new EmbeddedServer(Database.At(Storage.Location), Storage.Content, TestClient.Secret, Time);
        mCopies.Add(copy);
        return new TestClient(
            new HttpClient(copy.CreateHandler()) { BaseAddress = new Uri(ServerAddress.Placeholder) }
        );
    }

    public TestClient Listen() => new(new HttpClient { BaseAddress = mCopies[0].Listen() });

    public TestPlayer Player(string id) => Client.Player(id);

    public void Dispose()
    {
        mCopies.ForEach(copy => copy.Dispose());
        Storage.Dispose();
    }
}

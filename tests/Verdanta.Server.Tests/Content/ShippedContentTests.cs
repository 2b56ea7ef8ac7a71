using System.IO.Compression;
using Microsoft.Extensions.Time.Testing;

namespace Verdanta.Server.Tests;

public sealed class ShippedContentTests : IDisposable
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly TestStorage mStorage = new(DatabaseKind.Sqlite);
    private readonly EmbeddedServer mServer;
    private readonly TestClient mClient;

    public ShippedContentTests()
    {
        var time = new FakeTimeProvider(new DateTimeOffset(2041, 7, 1, 0, 0, 0, TimeSpan.Zero));
        mServer = new EmbeddedServer(Database.At(mStorage.Location), Content, TestClient.Secret, time);
        mClient = new TestClient(
            new HttpClient(mServer.CreateHandler()) { BaseAddress = new Uri(ServerAddress.Placeholder) }
        );
    }

    [Fact]
    public async Task TheCalendarFitsTheSettings() =>
        Assert.NotNull(JsonNode.Parse(await mClient.FetchTextAsync("builds/1/Config.json"))!["Settings"]);

    [Fact]
    public async Task TheWelcomeCodePays() =>
        Assert.NotEmpty((await mClient.Player("ann").ClaimAsync("welcome"))["rewards"]!.AsArray());

    [Fact]
    public async Task EveryAlbumDownloadsAsPlayableMusic()
    {
        var albums = Directory.GetFiles(Path.Combine(Content, "server/albums"), "*.json");
        Assert.NotEmpty(albums);
        foreach (var file in albums)
        {
            var albumID = (string?)JsonNode.Parse(File.ReadAllText(file))!["id"];
            var link = (string)(await mClient.Player("ann").CallAsync("albums/claim", new { albumID }))["accessURL"]!;
            using var zip = new ZipArchive(await (await mClient.FetchAsync(link)).Content.ReadAsStreamAsync());

            Assert.NotEmpty(zip.Entries);
            Assert.All(
                zip.Entries,
                track => Assert.Equal("RIFF"u8.ToArray(), new BinaryReader(track.Open()).ReadBytes(4))
            );
        }
    }

    public void Dispose()
    {
        mServer.Dispose();
        mStorage.Dispose();
    }
}

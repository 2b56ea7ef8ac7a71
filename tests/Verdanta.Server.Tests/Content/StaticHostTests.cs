/*
 * Checks which files the server hands out and under which addresses. The first test follows the
 * links of the shipped configuration, in process and over real sockets, and compares text, date
 * and length with files it has just written. The second asks for addresses that must answer 404
 * although files have been put in place around them.
 */
namespace Verdanta.Server.Tests;

public sealed class StaticHostTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task EveryLinkOfTheShippedConfigurationLeadsToItsFileWithItsDate(bool overSockets)
    {
        using var server = new TestServer();
        var client = overSockets ? server.Listen() : server.Client;
        var links = JsonNode.Parse(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content/resources/ServerConfiguration.json"))
        )!["Links"]!;
        // The link holds a format slot for the build. An arbitrary name is filled in, as the
        // bundles come from the same folder whatever the build is called.
        var build = string.Format((string)links["Builds"]!, "any-build");
        // The time has no fraction of a second because the Last-Modified header carries whole
        // seconds.
        var modified = new DateTime(2029, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        (string Link, string File)[] documents =
        [
            ((string)links["Tips"]!["Production"]!, "resources/Tips.json"),
            ((string)links["NativeAds"]!, "resources/NativeAds.json"),
            (string.Format((string)links["Assets"]!, "Cove Skin/Icon.png"), "hosted/locations/Cove Skin/Icon.png"),
            ($"{build}/Bundles/Manifest.json", "bundles/Manifest.json"),
            ($"{build}/Bundles/cove", "bundles/cove"),
        ];

        foreach (var (link, file) in documents)
        {
            // Each file holds its own path as text, so the reply shows which file was served, and
            // the length in characters equals that in bytes.
            File.SetLastWriteTimeUtc(server.Storage.WriteContent(file, file), modified);
            var url = ServerAddress.Resolve($"{link}?=1900000000", client.Http.BaseAddress!);
            var head = (await client.FetchAsync(url, HttpMethod.Head)).Content;

            Assert.Equal(file, await client.FetchTextAsync(url));
            Assert.Equal((modified, file.Length), (head.Headers.LastModified?.UtcDateTime, head.Headers.ContentLength));
            Assert.Empty(await head.ReadAsByteArrayAsync());
        }
    }

    /// <summary>
    /// The cases include encoded slashes, backslashes and dots, a doubled slash, a null character,
    /// a folder instead of a file, and a content file outside the hosted folders.
    /// </summary>
    [Theory]
    [InlineData("hosted/..%2Fserver/codes/secret.json")]
    [InlineData("hosted/%2E%2E%2F%2E%2E%2Ftest.db")]
    [InlineData("hosted/..%5Cserver%5Ccodes%5Csecret.json")]
    [InlineData("hosted//etc/passwd")]
    [InlineData("hosted/a%00.png")]
    [InlineData("hosted/pictures")]
    [InlineData("builds/1/Bundles/..%2Fserver%2Fcodes%2Fsecret.json")]
    [InlineData("builds/1/Config.json")]
    [InlineData("server/codes/secret.json")]
    [InlineData("")]
    public async Task NothingButTheHostedFilesIsServed(string url)
    {
        using var server = new TestServer(configured: false);
        server.Storage.WriteContent("server/codes/secret.json", "{}");
        server.Storage.WriteContent("hosted/pictures/a.png", "");
        server.Storage.WriteContent("bundles/a", "");
        await server.Player("ann").StartAsync();

        await Expect.RefusedAsync(404, server.Client.FetchAsync(url));
    }
}

/*
 * Checks the news document, which joins the fixed items of a file with an item for the calendar
 * occurrence that is running, and the modification date sent with it. One rule with a news part is
 * written, the news is fetched in two successive runs of the fair, and each reply is compared with
 * the text and date worked out for its run. The local FetchAsync pairs the body with the date from
 * a HEAD request.
 */
namespace Verdanta.Server.Tests;

public sealed class NewsTests
{
    private const long Day = 86400;

    [Theory, OnBothDatabases]
    public async Task TheNewsKeepsItsFixedItemsAndTellsOfWhatRunsNowDatedByItsText(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        // The address comes from the shipped configuration, so the test also fails if that link
        // stops leading to the news.
        var url = (string)
            JsonNode.Parse(
                File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content/resources/ServerConfiguration.json"))
            )!["Links"]!["News"]!["Production"]!;
        url = ServerAddress.Resolve($"{url}?=1900000000", server.Client.Http.BaseAddress!);
        const string fixedItem =
            """{"timestamp":1800000000,"title":"Fixed","translation":{"Spanish":{"title":"Fijo"}}}""";
        server.Storage.WriteContent("resources/News.json", $"[{fixedItem}]");
        // The fair runs from the 8th to the 11th and from the 15th to the 18th of March, and tells of it in the news.
        server.Storage.WriteContent(
            "calendar/fair.json",
            """
            {"addTo":"Settings/destinationEvents","anchor":"2030-03-01T00:00:00Z","every":"7d","lasts":"3d",
             "listedAfterEnd":"0d","template":{"eventId":"fair-${date}"},
             "news":{"timestamp":"${start}","title":"Fair ${date}","translation":{"Spanish":{"title":"Feria ${date}"}} }}
            """
        );
        var eighth = new DateTimeOffset(2030, 3, 8, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        var first = await FetchAsync();
        Assert.Equal(first.Modified, (await FetchAsync(server.StartCopy())).Modified);
        server.Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(first.Modified, (await FetchAsync()).Modified);
        // Less the five minutes already passed, this makes five days in all: from noon on the 10th
        // to noon on the 15th, inside the next run.
        server.Time.Advance(TimeSpan.FromDays(5) - TimeSpan.FromMinutes(5));
        var later = await FetchAsync();

        (long At, long Start, (string Text, DateTimeOffset Modified) Seen)[] cases =
        [
            (eighth + 2 * Day + Day / 2, eighth, first),
            (eighth + 7 * Day + Day / 2, eighth + 7 * Day, later),
        ];
        foreach (var (at, start, seen) in cases)
        {
            var date = $"{DateTimeOffset.FromUnixTimeSeconds(start):yyyyMMdd}";
            // The spaces between the closing braces are needed: in a string opened with two dollar
            // signs, two braces in a row would be read as the end of an interpolation.
            var occurrence =
                $$"""{"timestamp":{{start}},"title":"Fair {{date}}","translation":{"Spanish":{"title":"Feria {{date}}"} } }""";
            Expect.Json($"[{fixedItem},{occurrence}]", JsonNode.Parse(seen.Text));
            Assert.Equal(at, seen.Modified.ToUnixTimeSeconds());
        }
        var configuration = await server.Client.FetchTextAsync("builds/1/Config.json?=1900000000");
        // The rule's template belongs in the configuration and its news part does not, so the
        // Spanish title must be absent there.
        Assert.Contains($"fair-{DateTimeOffset.FromUnixTimeSeconds(eighth + 7 * Day):yyyyMMdd}", configuration);
        Assert.DoesNotContain("Feria", configuration);

        async Task<(string Text, DateTimeOffset Modified)> FetchAsync(TestClient? client = null)
        {
            client ??= server.Client;
            var head = (await client.FetchAsync(url, HttpMethod.Head)).Content.Headers.LastModified!.Value;
            return (await client.FetchTextAsync(url), head);
        }
    }
}

/*
 * Checks how dated rules in the content's calendar folder become entries of the configuration
 * document, over HTTP for good rules and by loading the calendar directly for faulty ones.
 * WithEvents writes a settings file, a language file and two alternating rules, and a test may add
 * more rules before its first fetch. The tests then move the server's clock and fetch the same URL
 * again, so a difference between two replies comes from the clock or from rewritten content. A
 * test that calls WithEvents owns the returned server and disposes it.
 */
using Verdanta.Server.Content;

namespace Verdanta.Server.Tests;

public sealed class CalendarTests
{
    private const string Url = "builds/1/Config.json?=1900000000";
    private const long Day = 86400;

    [Fact]
    public async Task RulesAreListedTogetherInStartOrderAndAnOccurrenceNeverChanges()
    {
        using var server = WithEvents(DatabaseKind.Sqlite);
        Dictionary<string, string> seen = [];

        // The walk begins before the rules' anchors and ends after them.
        for (var step = 0; step < 40; step++, server.Time.Advance(TimeSpan.FromHours(67)))
        {
            var events = (await FetchAsync(server))["Settings"]!["destinationEvents"]!.AsArray();
            var starts = events.Skip(1).Select(entry => (long)entry!["startTime"]!).ToList();

            Assert.Equal("fixed", (string?)events[0]!["eventId"]);
            // Both rules repeat after 14 days and camp's anchor lies 7 days after fair's, so the
            // merged starts are exactly a week apart.
            Assert.All(starts.Zip(starts.Skip(1)), pair => Assert.Equal(7 * Day, pair.Second - pair.First));
            // Neither rule sets its listing limits, so the two ranges pin the defaults: 90 days
            // after the end and 30 days before the start. With one start a week, the outermost
            // entry can fall short of its limit by up to 7 days, hence 83 and 23.
            Assert.InRange(server.Now - (starts[0] + 5 * Day), 83 * Day, 90 * Day);
            Assert.InRange(starts[^1] - server.Now, 23 * Day, 30 * Day);
            foreach (var entry in events)
            {
                seen.TryAdd((string)entry!["eventId"]!, entry.ToJsonString());
                Assert.Equal(seen[(string)entry["eventId"]!], entry.ToJsonString());
            }
        }

        Assert.Equal(
            """{"eventId":"fair-20300405","startTime":1901635200,"duration":432000,"extra":[{"eventID":"fair-20300405","prize":"Fern"}]}""",
            seen["fair-20300405"]
        );
        // Turns count from the anchor in both directions: 5 April takes Fern, 19 April moves on to
        // Reed, and 22 March, one step back, wraps round to Moss.
        Assert.Contains("Moss", seen["fair-20300322"]);
        Assert.Contains("Reed", seen["fair-20300419"]);
    }

    [Fact]
    public async Task ASaleIsTheRunningOrNextOneAndGiftsGoBesideTheSettings()
    {
        using var server = WithEvents(DatabaseKind.Sqlite);
        const string timing = """ "anchor":"2030-03-09T12:00:00Z","every":"10d","lasts":"48h" """;
        server.Storage.WriteContent(
            "calendar/sale.json",
            $$$"""{"setOn":"Settings/defaults",{{{timing}}},"template":{"from":"${start}","to":"${end}"}}"""
        );
        server.Storage.WriteContent(
            "calendar/gift.json",
            $$$"""{"addTo":"globalGifts",{{{timing}}},"listedBeforeStart":"0d","listedAfterEnd":"0d","template":{"key":"${date}"}}"""
        );
        var start = server.Now - Day;

        var during = await FetchAsync(server);
        // The sale began a day ago and lasts 48 hours, so this lands one second past its end. The
        // sale then shows the start 10 days after the last one, while the gift, listed for 0 days
        // on either side, leaves an empty list.
        server.Time.Advance(TimeSpan.FromDays(1) + TimeSpan.FromSeconds(1));
        var after = await FetchAsync(server);

        Expect.Json($$"""{"kept":1,"from":{{start}},"to":{{start + 2 * Day}}}""", during["Settings"]!["defaults"]);
        Expect.Json("""[{"key":"20300309"}]""", during["globalGifts"]);
        Expect.Json("""{"English":{"Hi":"Hello"}}""", during["Languages"]);
        Assert.Equal(start + 10 * Day, (long)after["Settings"]!["defaults"]!["from"]!);
        Expect.Json("[]", after["globalGifts"]);
    }

    [Theory, OnBothDatabases]
    public async Task LastModifiedMovesExactlyWhenTheDocumentDoesOnEveryCopyOfTheServer(DatabaseKind kind)
    {
        using var server = WithEvents(kind);
        var first = await ModifiedAsync(server.Client);

        server.Time.Advance(TimeSpan.FromMinutes(5));
        // The copy answers five minutes later with the same date, so the date cannot be the moment
        // of the request or of the copy's own start.
        Assert.Equal(first, await ModifiedAsync(server.StartCopy()));

        server.Time.Advance(TimeSpan.FromDays(7));
        var turned = await ModifiedAsync(server.Client);
        Assert.True(turned > first);

        server.Storage.WriteContent("resources/Languages.json", """{"English":{"Hi":"Howdy"}}""");
        Assert.True(await ModifiedAsync(server.Client) > turned);
        Assert.Contains("Howdy", await server.Client.FetchTextAsync(Url));

        static async Task<DateTimeOffset> ModifiedAsync(TestClient client) =>
            (await client.FetchAsync(Url, HttpMethod.Head)).Content.Headers.LastModified!.Value;
    }

    /// <summary>
    /// In order: no place to put the entry, an interval that is no duration, an interval of zero,
    /// an unknown placeholder in the template, an unknown member name, and an unknown placeholder
    /// in the news.
    /// </summary>
    [Theory]
    [InlineData(""" "every":"7d","template":{} """)]
    [InlineData(""" "addTo":"a","every":"weekly","template":{} """)]
    [InlineData(""" "addTo":"a","every":"0d","template":{} """)]
    [InlineData(""" "addTo":"a","every":"7d","template":{"id":"${dat}"} """)]
    [InlineData(""" "addTo":"a","every":"7d","template":{},"listedAfter":"1d" """)]
    [InlineData(""" "addTo":"a","every":"7d","template":{},"news":{"title":"${dat}"} """)]
    public void AFaultyRuleIsReportedWithItsFile(string members)
    {
        using var storage = new TestStorage(DatabaseKind.Sqlite);
        storage.WriteContent("faulty.json", $$"""{"anchor":"2030-01-01T00:00:00Z","lasts":"1d",{{members}}}""");

        Assert.Contains(
            "faulty.json",
            Assert.Throws<InvalidDataException>(() => Calendar.Load(storage.Content)).Message
        );
    }

    private static async Task<JsonNode> FetchAsync(TestServer server) =>
        JsonNode.Parse(await server.Client.FetchTextAsync(Url))!;

    /// <summary>
    /// The placeholders in ${...} are left for the server to fill in. One that stands for a number
    /// loses its quotes, so "${start}" becomes 1901635200, while "${date}" stays text.
    /// </summary>
    private static TestServer WithEvents(DatabaseKind kind)
    {
        var server = new TestServer(kind);
        server.Storage.WriteContent(
            "resources/Settings/Setting.json",
            """{"defaults":{"kept":1},"destinationEvents":[{"eventId":"fixed"}]}"""
        );
        server.Storage.WriteContent("resources/Languages.json", """{"English":{"Hi":"Hello"}}""");
        foreach (var (name, anchor) in new[] { ("fair", "2030-04-05T16:00:00Z"), ("camp", "2030-04-12T16:00:00Z") })
        {
            server.Storage.WriteContent(
                $"calendar/{name}.json",
                $$$"""
                {"addTo":"Settings/destinationEvents","anchor":"{{{anchor}}}","every":"14d","lasts":"5d",
                 "turns":{"strain":["Fern","Reed","Moss"]},
                 "template":{"eventId":"{{{name}}}-${date}","startTime":"${start}","duration":"${duration}",
                             "extra":[{"eventID":"{{{name}}}-${date}","prize":"${strain}"}]}}
                """
            );
        }
        return server;
    }
}

/*
 * Runs the content that ships with the server, rather than content written by a test, through an
 * in-process server with a fresh SQLite database and a clock that the test moves. The tests ask
 * whether that content holds together for a player: events and cups without gaps, a working
 * welcome code, albums that unpack to music, and pages translated in full. xUnit constructs the
 * class anew for each test, so no database, clock or server is shared between them. A change to
 * the content alone can make these tests fail.
 */
using System.IO.Compression;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Time.Testing;

namespace Verdanta.Server.Tests;

public sealed class ShippedContentTests : IDisposable
{
    private const long Day = 86400;

    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    private readonly TestStorage mStorage = new(DatabaseKind.Sqlite);
    private readonly FakeTimeProvider mTime = new(new DateTimeOffset(2041, 7, 1, 0, 0, 0, TimeSpan.Zero));
    private readonly EmbeddedServer mServer;
    private readonly TestClient mClient;

    public ShippedContentTests()
    {
        // The storage lends just its database here; the content is read from the shipped folder.
        mServer = new EmbeddedServer(Database.At(mStorage.Location), Content, TestClient.Secret, mTime);
        mClient = new TestClient(
            new HttpClient(mServer.CreateHandler()) { BaseAddress = new Uri(ServerAddress.Placeholder) }
        );
    }

    [Fact]
    public async Task AtAnyDateThereIsSomethingToJoinAndAnOccurrenceNeverChanges()
    {
        Dictionary<string, string> seen = [];
        // Twelve steps of 751 hours, or 31 days and 7 hours, spread the fetches over about 344
        // days and over different hours of the day.
        for (var step = 0; step < 12; step++, mTime.Advance(TimeSpan.FromHours(751)))
        {
            var now = mTime.GetUtcNow().ToUnixTimeSeconds();
            var settings = JsonNode.Parse(await mClient.FetchTextAsync("builds/1/Config.json"))!["Settings"]!;
            var closingStretch = (long)settings["defaults"]!["tournamentLimitJoinTime"]!;
            var events = Occurrences(settings["destinationEvents"]!, "eventId", now);
            var cups = Occurrences(settings["tournamentEvents"]!, "tournamentID", now);

            var places = events.ConvertAll(each => (string?)each.Entry["locationID"]);
            // Two events in a row must not be held at the same location.
            Assert.All(places.Zip(places.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            // The look ahead stops at 23 days because the last listed start may be no further off
            // than that; later gaps would prove nothing. It tries an instant every ten minutes. A
            // cup counts until closingStretch before its end, so an event has to cover the rest.
            for (var time = now; time < now + 23 * Day; time += 600)
                Assert.True(
                    events.Exists(each => each.Start <= time && time < each.End)
                        || cups.Exists(each => each.Start <= time && time <= each.End - closingStretch),
                    $"Nothing can be joined at {DateTimeOffset.FromUnixTimeSeconds(time):u}."
                );
        }

        // Checks one list and returns it with start and end times. Both lists share the dictionary
        // of seen entries, so an event and a cup may not use the same id for different content.
        List<(JsonNode Entry, long Start, long End)> Occurrences(JsonNode list, string idKey, long now)
        {
            var listed = list.AsArray()
                .Select(entry =>
                    (
                        Entry: entry!,
                        Start: (long)entry!["startTime"]!,
                        End: (long)entry["startTime"]! + (long)entry["duration"]!
                    )
                )
                .ToList();
            // The comparison is strict: an occurrence that starts at the very second the previous
            // one ends already fails.
            Assert.All(listed.Zip(listed.Skip(1)), pair => Assert.True(pair.First.End < pair.Second.Start));
            Assert.InRange(now - listed[0].End, 83 * Day, 90 * Day);
            Assert.InRange(listed[^1].Start - now, 23 * Day, 30 * Day);
            foreach (var (entry, _, _) in listed)
            {
                var id = (string)entry[idKey]!;
                seen.TryAdd(id, entry.ToJsonString());
                Assert.Equal(seen[id], entry.ToJsonString());
                // An entry without timeExtensions passes, as there is nothing to compare; an offer
                // that names another event's id fails.
                Assert.All(
                    entry["timeExtensions"]?.AsArray() ?? [],
                    offer => Assert.Equal(id, (string?)offer!["eventID"])
                );
            }

            return listed;
        }
    }

    [Fact]
    public async Task TheWelcomeCodePays() =>
        Assert.NotEmpty((await mClient.Player("ann").ClaimAsync("welcome"))["rewards"]!.AsArray());

    [Fact]
    public async Task EveryAlbumDownloadsAsPlayableMusic()
    {
        var albums = Directory.GetFiles(Path.Combine(Content, "server/albums"), "*.json");
        // Without this check, and the one on the zip's entries, an empty folder or archive would
        // pass unnoticed.
        Assert.NotEmpty(albums);
        foreach (var file in albums)
        {
            var albumID = (string?)JsonNode.Parse(File.ReadAllText(file))!["id"];
            var link = (string)(await mClient.Player("ann").CallAsync("albums/claim", new { albumID }))["accessURL"]!;
            using var zip = new ZipArchive(await (await mClient.FetchAsync(link)).Content.ReadAsStreamAsync());

            Assert.NotEmpty(zip.Entries);
            // RIFF is the signature that opens a WAV file. A track shorter than four bytes yields
            // a shorter array and fails the comparison.
            Assert.All(
                zip.Entries,
                track => Assert.Equal("RIFF"u8.ToArray(), new BinaryReader(track.Open()).ReadBytes(4))
            );
        }
    }

    /// <summary>
    /// A known lang in the query beats the browser's header, and an unknown one falls back to it.
    /// In the header the highest q among the offered languages wins, wherever it stands: fr is not
    /// offered, so es at 0.7 beats en at 0.2. A q of 0 rules a language out.
    /// </summary>
    [Theory]
    [InlineData("", "", "en")]
    [InlineData("lang=es", "", "es")]
    [InlineData("", "es-MX,es;q=0.9,en;q=0.8", "es")]
    [InlineData("", "fr-FR, en;q=0.2, es;q=0.7", "es")]
    [InlineData("", "es;q=0, en", "en")]
    [InlineData("lang=en", "es", "en")]
    [InlineData("lang=xx", "es", "es")]
    public async Task EveryPageReadsWholeInTheLanguageThatIsAsked(string query, string browser, string expected)
    {
        var newsletter = Convert.ToBase64String("http://verdanta.invalid/link?newsletterPlayerID=a"u8);
        // Each link ends in ? or & so that the query can be appended as it is.
        string[] links =
        [
            .. Directory
                .GetFiles(Path.Combine(Content, "hosted/pages"), "*.html")
                .Select(file => $"hosted/pages/{Path.GetFileName(file)}?"),
            $"newsletter?token={newsletter}&",
            "link?invitedBy=ann&",
        ];
        foreach (var link in links)
        {
            var page = await ReadAsync(link + query, browser);
            var english = await ReadAsync(link, "");

            Assert.Contains($"<html lang=\"{expected}\">", page);
            // These are marks that a finished page must not contain; finding one means that a text
            // was left unfilled.
            Assert.DoesNotMatch(@"\[#|!Pages\.|\{language\}", page);
            // The heading has to differ between the languages, so a new page needs a translated
            // h1. A page without an h1 on a single line gives an empty string twice and fails the
            // Spanish cases.
            Assert.Equal(expected == "en", Heading(page) == Heading(english));
        }

        static string Heading(string page) => Regex.Match(page, "<h1>(.*)</h1>").Groups[1].Value;

        async Task<string> ReadAsync(string link, string languages)
        {
            var request = new HttpRequestMessage(HttpMethod.Get, link);
            request.Headers.TryAddWithoutValidation("Accept-Language", languages);
            var response = await mClient.Http.SendAsync(request);
            Assert.Equal(HttpStatusCode.OK, response.StatusCode);
            return await response.Content.ReadAsStringAsync();
        }
    }

    public void Dispose()
    {
        // The server goes first, since it works on the database that the storage removes or
        // releases.
        mServer.Dispose();
        mStorage.Dispose();
    }
}

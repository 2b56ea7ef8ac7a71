/*
 * Checks that the server turns bad requests and unusable databases into refusals with a fitting
 * status rather than crashes or half-stored data. Each test starts its own server, sends requests
 * through a client or a player made from it, and then looks at the answer, the stored rows or the
 * files on disk. Expect.RefusedAsync awaits a request that has to fail with the given status and
 * hands back the refusal's text for further checks. Tests that take a DatabaseKind run once on
 * each database, while the two built on EmbeddedServer bring their own.
 */
using System.Text;

namespace Verdanta.Server.Tests;

public sealed class BadInputTests
{
    /// <summary>
    /// Base body that the first test varies: signed with another secret, sent unsigned, cut by its
    /// last character, or padded with spaces until it is too large.
    /// </summary>
    private const string Start = """{"playerID":"ann","version":"1.0"}""";

    /// <summary>
    /// The sweep over odd values covers just the endpoints named here, so a new endpoint has to be
    /// added to be tested. Order matters too, because all of them run against one server and keep
    /// what earlier calls stored.
    /// </summary>
    private static readonly string[] Endpoints =
    [
        "session/start",
        "session/resume",
        "gift/get",
        "nickname/get",
        "data/notifsSaveToken",
        "data/saveFacebookToken",
        "state/save",
        "tournament/join",
        "tournament/score",
        "tournament/leaderboard",
        "event/join",
        "event/score",
        "event/leaderboard2",
        "friends/leaderboard",
        "friends/sendGift",
        "codes/claim",
        "albums/claim",
        "newsletter/assign",
    ];

    [Theory, OnBothDatabases]
    public async Task ABadRequestIsRefusedAndStoresNothing(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var client = server.Listen();
        // This call has to succeed, and the count of zero at the end shows that asking for a
        // nickname creates no player either.
        await client.CallAsync("nickname/get", []);
        (int Status, string Path, byte[] Body)[] cases =
        [
            (403, "players/session/start", Envelope.ForRequest("another secret", Start).ToUtf8()),
            (400, "players/session/start", []),
            (400, "players/session/start", [0xFF, 0xFE, 0x00]),
            (400, "players/session/start", Encoding.UTF8.GetBytes(Start)),
            (400, "players/session/start", """{"data":1,"secure":[]}"""u8.ToArray()),
            (400, "players/session/start", "[]"u8.ToArray()),
            (400, "players/session/start", Signed(Start[..^1])),
            (400, "players/session/start", Signed("[]")),
            (400, "players/session/start", Signed("""{"playerID":"ann"}""")),
            (400, "players/session/start", Signed("""{"playerID":"\ud800","version":"1.0"}""")),
            (400, "players/session/start", Signed("""{"playerID":"ann\u001b[2J","version":"1.0"}""")),
            (400, "players/session/start", Signed("""{"playerID":"\u001b]0;owned\u0007","version":"1.0"}""")),
            (400, "players/session/start", Signed("""{"playerID":"ann\u009b31m","version":"1.0"}""")),
            (400, "players/session/start", Signed("""{"playerID":"ann\r\nbob","version":"1.0"}""")),
            (400, "players/session/start", Signed("""{"playerID":"ann\u007f","version":"1.0"}""")),
            (
                400,
                "api",
                Signed(
                    """{"endpoint":"players/friends/leaderboard","playerID":"ann","friends":"[{\"pID\":\"\\u001b[2J\"}]"}"""
                )
            ),
            (400, "api", Signed(Start)),
            (404, "players/session/stop", Signed(Start)),
            (404, "api", Signed("""{"endpoint":"api"}""")),
            (413, "players/session/start", Signed(Start + new string(' ', 5_000_000))),
        ];

        foreach (var (status, path, body) in cases)
            await Expect.RefusedAsync(status, client.PostAsync(path, body));
        await Expect.RefusedAsync(400, client.Player("ann").SaveAsync("{\"money\":"));
        await Expect.RefusedAsync(400, client.Player("ann").SaveAsync(action: "merge"));
        await Expect.RefusedAsync(400, client.Player("ann").SaveAsync(action: "load"));
        await Expect.RefusedAsync(400, client.Player("ann").PostScoreAsync("lots"));
        await Expect.RefusedAsync(400, client.Player("ann").AddPointsAsync(-1));
        // One point is a valid amount, unlike the -1 before it, so this gets as far as looking for
        // an entry, and ann has joined no tournament.
        await Expect.RefusedAsync(404, client.Player("ann").AddPointsAsync(1));
        await Expect.RefusedAsync(405, client.FetchAsync("api", HttpMethod.Delete));

        // Covers all the requests above at once: a player row left by any of them, even one
        // refused with the right status, would fail here.
        Assert.Equal(0L, server.Storage.Query("SELECT COUNT(*) FROM players"));
    }

    /// <summary>
    /// Sends 18 endpoints a body of 24 fields in which one field at a time takes each of 10 odd
    /// values, which makes 4,320 altered requests per database. An altered request may be accepted
    /// or refused, but not with a status of 500 or more.
    /// </summary>
    [Theory, OnBothDatabases]
    public async Task NoValueInAnyFieldOfAnyEndpointIsAServerError(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        // The track file a.json is not written, because claiming an album does not need it.
        server.Storage.WriteContent("server/albums/a.json", """{"id":"a","title":"A","tracks":{"01 A":"a.json"}}""");
        server.Configure(
            [
                new
                {
                    eventId = "cup",
                    startTime = server.Now,
                    duration = 60,
                },
            ],
            [
                new
                {
                    tournamentID = "cup",
                    startTime = server.Now,
                    duration = 60,
                    tier1Reward = "small",
                },
            ]
        );
        await server.Player("ann").JoinTournamentAsync();
        await server.Operator.AddCodeAsync(new("hello", [new(RewardType.Gems, "1")]));
        // One body serves all the endpoints, so it holds every field that any of them reads, with
        // values matching the album, event, tournament and code set up above.
        var sound = TestClient.ToJson(
            new
            {
                playerID = "ann",
                version = "1.0",
                timestamp = 1,
                pnToken = "t",
                facebookToken = "t",
                email = "e",
                gameData = "{}",
                saveID = "s",
                deviceID = "d",
                deviceName = "n",
                facebookID = "f",
                gameCenterID = "g",
                eventID = "cup",
                tierID = "small",
                nickname = "Ann",
                points = 1,
                score = "1",
                friends = "[]",
                friendID = "[]",
                msg = "m",
                code = "hello",
                location = "Default",
                albumID = "a",
                transactionID = "t",
            }
        );
        // 9,000 random bytes give 12,000 Base64 characters, and being random they stay long even
        // where a database compresses its values.
        var longText = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(9000));
        JsonNode?[] oddValues =
        [
            null,
            "",
            "a\0b",
            "'; --",
            "[null,1]",
            "[{\"pID\":5}]",
            longText,
            long.MinValue,
            1.5,
            new JsonArray(),
        ];

        foreach (var endpoint in Endpoints)
        {
            // The unaltered body has to be accepted first. Otherwise an endpoint that refused
            // everything would pass the sweep below.
            await server.Client.CallAsync(endpoint, sound.DeepClone().AsObject());
            foreach (var (field, value) in sound.SelectMany(member => oddValues.Select(value => (member.Key, value))))
            {
                // A fresh copy for each request keeps changes from piling up, and leaves sound
                // unmodified while the loop is still enumerating it.
                var data = sound.DeepClone().AsObject();
                // A JsonNode can have only one parent, so the shared odd value must be cloned
                // before it is put into another object.
                data[field] = value?.DeepClone();
                // No exception means the value was accepted, which passes. Any exception other
                // than a refusal below 500, a broken connection included, fails and names the
                // endpoint, field and value.
                if (await Record.ExceptionAsync(() => server.Client.CallAsync(endpoint, data)) is { } error)
                    Assert.True(
                        error is RefusedException { Status: < 500 },
                        $"{endpoint} with {field} = {value}: {error}"
                    );
            }
        }
    }

    [Fact]
    public async Task TheBuiltInServerSetsADamagedDatabaseAsideAndGoesOn()
    {
        var folder = Directory.CreateTempSubdirectory("verdanta-server-").FullName;
        var (file, damage) = (Path.Combine(folder, EmbeddedServer.DatabaseFileName), new string('x', 5000));
        await File.WriteAllTextAsync(file, damage);

        // The block disposes the server before the files are read and the folder is deleted, so
        // that it no longer holds them open. The empty list shows that a new, working database
        // took the damaged one's place.
        using (var server = new EmbeddedServer(folder, ".", TimeProvider.System))
            Assert.Empty(await server.Operator.ListSavesAsync("ann"));

        Assert.Equal(damage, await File.ReadAllTextAsync($"{file}.damaged-1"));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task AnUnreachableDatabaseIsARefusalAboutTheConnection()
    {
        // The host is a path where no database listens. Building the server and listening must
        // still work, so that the failure appears only in the answer to a request.
        using var server = new EmbeddedServer(
            Database.At("Host=/nowhere;Username=x"),
            ".",
            TestClient.Secret,
            TimeProvider.System
        );
        var client = new TestClient(new HttpClient { BaseAddress = server.Listen() });

        Assert.Contains("connection", await Expect.RefusedAsync(503, client.Player("ann").ClaimAsync("hello")));
    }

    [Theory, OnBothDatabases]
    public async Task AKeyThatKeepsClashingIsAConflictToSendAgainAndAnyOtherDatabaseFaultIsNoConnection(
        DatabaseKind kind
    )
    {
        using var server = new TestServer(kind);
        await server.Player("ann").JoinEventAsync();
        await server.Operator.AddCodeAsync(new("hello", [new(RewardType.Gems, "1")]));
        // Every other entrant now clashes with ann, however often the server tries again.
        server.Storage.Query("CREATE UNIQUE INDEX one_entrant ON event_entries (event_id)");
        // Without its table, bob's claim fails for a reason other than a clashing key, which is
        // what should give 503 instead of 409.
        server.Storage.Query("DROP TABLE code_claims");
        (int Status, Task Request)[] cases =
        [
            (409, server.Player("bob").JoinEventAsync()),
            (409, server.Player("bob").PostScoreAsync("1")),
            (503, server.Player("bob").ClaimAsync("hello")),
        ];

        // The requests were already started when the array was built, so they may overlap, and
        // this loop only collects their outcomes.
        foreach (var (status, request) in cases)
            Assert.DoesNotContain("taken", await Expect.RefusedAsync(status, request));
        Assert.Equal("ann", (await server.Player("ann").EventBoardAsync())["List"].Rows("nickname"));
    }

    /// <summary>
    /// Signs with the secret the server expects, so a request gets past the signature check and is
    /// judged by its data.
    /// </summary>
    private static byte[] Signed(string data) => Envelope.ForRequest(TestClient.Secret, data).ToUtf8();
}

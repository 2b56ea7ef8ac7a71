/*
 * Follows a player through the session calls: getting an id, collecting gifts and restores,
 * leaving tokens and holding a nickname. Most tests act as the player through TestServer's clients
 * and as the operator through its Operator, then read the replies or query the database directly.
 * Order matters in them, since a gift or restore is handed out once and a nickname stays taken
 * until its holder changes it. The last test works with embedded servers instead, to see what
 * outlives one of them.
 */
namespace Verdanta.Server.Tests;

public sealed class SessionTests
{
    private static readonly Gift Present = new(
        "Hello",
        "Enjoy",
        [new(GiftType.Coin, "1E+6"), new(GiftType.WoodCrate, "2")]
    );

    [Theory, OnBothDatabases]
    public async Task ANewPlayerGetsAnIdAndOneMadeElsewhereIsAdopted(DatabaseKind kind)
    {
        using var server = new TestServer(kind);

        // One request leaves the player's id out and the next sends it empty; both must be given
        // an id, and not the same one.
        var first = await server.Client.CallAsync(
            "session/start",
            TestClient.ToJson(new { version = "1.0", timestamp = server.Now - 5 })
        );
        var second = await server.Player("").StartAsync();

        Assert.NotEmpty((string)first["playerID"]!);
        Assert.NotEqual((string?)first["playerID"], (string?)second["playerID"]);
        // The difference is server time minus the client's timestamp, so a clock 5 seconds behind
        // gives 5.
        Assert.Equal(5, (long)first["timeDifference"]!);
        // This server never issued the id "ann", yet it keeps the id as sent.
        Expect.Json(
            $$"""{"playerID":"ann","serverTimestamp":{{server.Now}},"isObsolete":false,"tournamentsBlocked":false}""",
            await server.Player("ann").StartAsync()
        );
        server.Time.Advance(TimeSpan.FromHours(1));
        Assert.Equal(server.Now, (long)(await server.Player("ann").CallAsync("session/resume"))["serverTimestamp"]!);
    }

    [Theory, OnBothDatabases]
    public async Task GiftsAreHandedOutOnceEachAndOldestFirst(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        await ann.StartAsync();
        await server.Operator.SendGiftAsync("ann", Present);
        await server.Operator.SendGiftAsync("ann", Present with { Title = "Again", Location = "Cove" });

        Assert.Null((await server.Player("bob").StartAsync())["adminGift"]);
        // The session start hands over the older gift, the call after it the second, and a third
        // finds none. The location, set on the later gift alone, tells them apart.
        Expect.Json(
            """{"title":"Hello","message":"Enjoy","gifts":[{"type":0,"count":"1E+6"},{"type":13,"count":"2"}]}""",
            (await ann.StartAsync())["adminGift"]
        );
        Assert.Equal("Cove", (string?)(await ann.CallAsync("gift/get"))["gift"]!["location"]);
        Expect.Json("{}", await ann.CallAsync("gift/get"));
    }

    [Theory, OnBothDatabases]
    public async Task AnObsoleteBuildLeavesItsRestoreAndGiftForTheUpdatedOne(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        await ann.StartAsync();
        // The versions are chosen so that comparing them as text would fail: "1.9.3" sorts after
        // "1.10.0", though 9 is less than 10.
        await server.Operator.SetMinimumVersionAsync(new Version(1, 10, 0));
        await server.Operator.OfferRestoreAsync("ann", """{"playerID":"bob","season":4}""", "Found", "Load it?");
        await server.Operator.SendGiftAsync("ann", Present);

        var obsolete = await ann.StartAsync("1.9.3");
        // A version of two parts must satisfy a minimum of three. System.Version by itself ranks
        // 1.10 below 1.10.0, because a missing part counts as less than zero.
        var updated = await ann.StartAsync("1.10");

        Assert.Equal((true, "1.10.0"), ((bool)obsolete["isObsolete"]!, (string?)obsolete["minVersion"]));
        // The result is null just when both members are missing.
        Assert.Null(obsolete["restoreProgress"] ?? obsolete["adminGift"]);
        Assert.False((bool)updated["isObsolete"]!);
        Assert.NotNull(updated["adminGift"]);
        // The save travels as JSON text inside the reply and is parsed a second time. It was
        // offered with bob's id and must arrive with ann's, or she would go on playing as him; the
        // season is left alone.
        var restored = JsonNode.Parse((string)updated["restoreProgress"]!["gameData"]!)!;
        Assert.Equal(("ann", 4), ((string?)restored["playerID"], (int)restored["season"]!));
        Assert.Null((await ann.StartAsync("1.10"))["restoreProgress"]);
    }

    [Theory, OnBothDatabases]
    public async Task TokensAndTheNewsletterAreKeptWithThePlayer(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");

        Expect.Json(
            """{"saved":false}""",
            await server.Player("").CallAsync("data/notifsSaveToken", new { pnToken = "push" })
        );
        Expect.Json("""{"saved":true}""", await ann.CallAsync("data/notifsSaveToken", new { pnToken = "push" }));
        await ann.CallAsync("data/saveFacebookToken", new { facebookToken = "social" });
        await ann.CallAsync("newsletter/assign", new { email = "ann" });

        // In SQL, joining text with a null gives null, so one missing value spoils the whole
        // result. The query names no player and relies on ann's row being the only one, which also
        // means the call with an empty id must not have added a row.
        Assert.Equal(
            "push social ann",
            server.Storage.Query("SELECT push_token || ' ' || facebook_token || ' ' || newsletter_email FROM players")
        );
    }

    [Theory, OnBothDatabases]
    public async Task ANicknameBelongsToOnePlayerUntilTheyTakeAnother(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann") with { Nickname = "Sprout" };
        // Spaces around the name and the case of its letters do not make it a different name.
        var bob = server.Player("bob") with { Nickname = " SPROUT " };
        await ann.JoinEventAsync();
        await ann.JoinTournamentAsync();

        Assert.Contains("taken", await Expect.RefusedAsync(409, bob.JoinEventAsync()));
        Assert.Contains("taken", await Expect.RefusedAsync(409, bob.JoinTournamentAsync()));

        var suggested = (string)(await server.Client.CallAsync("nickname/get", []))["nickname"]!;
        // Taking the suggested name frees "Sprout" for bob. The board then shows ann once, under
        // her new name, and bob's name trimmed but in his own capitals.
        await (ann with { Nickname = suggested }).JoinEventAsync();
        await bob.JoinEventAsync();
        Assert.Equal($"{suggested} SPROUT", (await bob.EventBoardAsync())["List"].Rows("nickname"));
    }

    [Theory, OnBothDatabases]
    public async Task ASuggestionIsRefusedOnceEveryNameThatCouldBeSuggestedIsInUse(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var suggested = (string)(await server.Client.CallAsync("nickname/get", []))["nickname"]!;
        // Fills the table with 8 moods * 8 things * 10,000 numbers, from 0 to 9999, which makes
        // 640,000 names. The words must match those the server draws from; a word missing here
        // would leave names free, and the refusal below would not come.
        server.Storage.Query(
            """
            WITH RECURSIVE numbers (n) AS (SELECT 0 UNION ALL SELECT n + 1 FROM numbers WHERE n < 9999),
              moods (mood) AS (VALUES ('Sunny'), ('Mossy'), ('Dewy'), ('Leafy'), ('Misty'), ('Merry'), ('Minty'), ('Cosy')),
              things (thing) AS (VALUES ('Fern'), ('Bud'), ('Seed'), ('Bee'), ('Root'), ('Acre'), ('Hoe'), ('Pod')),
              names (name) AS (SELECT mood || thing || n FROM moods CROSS JOIN things CROSS JOIN numbers)
            INSERT INTO nicknames (player_id, nickname, folded) SELECT name, name, UPPER(name) FROM names
            """
        );

        // The name suggested earlier must be among those inserted, which shows that the list above
        // builds names in the server's form.
        Assert.Equal(
            1L,
            Convert.ToInt64(server.Storage.Query($"SELECT COUNT(*) FROM nicknames WHERE nickname = '{suggested}'"))
        );
        await Expect.RefusedAsync(503, server.Client.CallAsync("nickname/get", []));
    }

    [Fact]
    public async Task TheEmbeddedServerKeepsItsDataInTheDataFolderButNotItsSecret()
    {
        using var storage = new TestStorage(DatabaseKind.Sqlite);
        // The folder does not exist yet, so the server has to create it.
        var dataFolder = Path.Combine(storage.Folder, "not made yet");
        var code = new CommunityCode("hello", [new(RewardType.Gems, "1")]);
        string firstSecret;
        // The block disposes the first server before the second opens the same folder, so the
        // secret is copied out for the comparison below.
        using (var first = new EmbeddedServer(dataFolder, storage.Content, TimeProvider.System))
        {
            firstSecret = first.Secret;
            await first.Operator.AddCodeAsync(code);
        }

        using var second = new EmbeddedServer(dataFolder, storage.Content, TimeProvider.System);
        using var http = new HttpClient(second.CreateHandler());
        // This server makes its own secret, so the request is wrapped here with that secret rather
        // than sent through TestClient. The claim succeeds if the code added through the first
        // server was kept.
        var claim = Envelope.ForRequest(second.Secret, """{"playerID":"ann","code":"hello","location":"Default"}""");
        var reply = http.Send(
            new(HttpMethod.Post, $"{ServerAddress.Placeholder}/players/codes/claim")
            {
                Content = new ByteArrayContent(claim.ToUtf8()),
            }
        );

        Assert.NotEqual(firstSecret, second.Secret);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
    }
}

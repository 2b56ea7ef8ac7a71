/*
 * Tests what players share or receive outside the competitions: friend lists, gifts, reward codes,
 * album downloads and the newsletter page. Each test starts its own server, prepares players,
 * codes or content files, and then reads the answers as a game client would. Rows joins the chosen
 * fields of a JSON list into one string, with colons between fields and spaces between rows, so
 * one comparison covers both content and order. Several calls change what a later one returns,
 * such as reading gifts or sending a new friend list, so the order of steps within a test matters.
 */
using System.IO.Compression;
using System.Text;

namespace Verdanta.Server.Tests;

public sealed class CommunityTests
{
    /// <summary>
    /// Ann should see bob, whom she lists by account, cat, whom she lists and who lists her, and
    /// dan, who only lists her. Unknown ids, ann herself and the stranger with no link to her are
    /// left out.
    /// </summary>
    [Theory, OnBothDatabases]
    public async Task FriendsAreRealPlayersWhomTheAskerListsOrWhoListTheAsker(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann") with { FacebookId = "ann's account" };
        // These values come back when bob asks for his friends below, where strainStatus is
        // returned under the name strains.
        await ann.SaveAsync("""{"nickname":"Annie","playerLevel":4,"strainsCount":2,"strainStatus":{"Common":2}}""");
        await (server.Player("bob") with { FacebookId = "bob's account" }).SaveAsync();
        await server.Player("cat").FriendsAsync("""[{"pID":"ann"}]""");
        await server.Player("dan").FriendsAsync("""[{"fID":"ann's account"}]""");
        await server.Player("stranger").StartAsync();
        const string listed =
            """[{"fID":"bob's account"},{"pID":"cat"},{"pID":"nobody"},{"fID":"not playing"},{"pID":"ann"}]""";

        Assert.Equal("bob cat dan", (await ann.FriendsAsync(listed))["friends"].Rows("id"));

        // Bob has listed nobody. He sees ann only because her request just above stored her list
        // with his account in it, so this has to come after it.
        var annAsFriend = Assert.Single((await server.Player("bob").FriendsAsync())["friends"]!.AsArray())!;
        Assert.Equal(
            ("Annie", "ann's account"),
            ((string?)annAsFriend["nickname"], (string?)annAsFriend["facebookID"])
        );
        Expect.Json("""{"playerLevel":4,"strainsCount":2,"strains":{"Common":2}}""", annAsFriend["stats"]);
        // A request without friends replaces dan's earlier list, which was his only link to ann,
        // so he disappears from her friends.
        await server.Player("dan").FriendsAsync();
        Assert.Equal("bob cat", (await ann.FriendsAsync(listed))["friends"].Rows("id"));
    }

    [Theory, OnBothDatabases]
    public async Task AFriendsGiftArrivesOnce(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var (ann, bob) = (server.Player("ann"), server.Player("bob"));
        // Bob has to exist before the gift is sent, because a gift to an unknown player is
        // dropped.
        await bob.StartAsync();
        // The list of recipients is JSON held in a string. Ann herself and the unknown player are
        // skipped without the call being refused.
        await ann.CallAsync("friends/sendGift", new { friendID = """["bob","ann","nobody"]""", msg = "Hi" });
        // A second gift from the same sender, while the first still waits, neither adds a row nor
        // clears the message "Hi".
        await ann.CallAsync("friends/sendGift", new { friendID = """["bob"]""" });

        Expect.Json("""[{"id":"ann","msg":"Hi"}]""", (await bob.FriendsAsync())["gifts"]);
        // Bob's gift went out with the previous answer, so his second request finds none. The
        // player called nobody also finds none, as gifts sent before a player exists are not kept
        // for later.
        foreach (var player in new[] { bob, ann, server.Player("nobody") })
            Expect.Json("[]", (await player.FriendsAsync())["gifts"]);
    }

    /// <summary>
    /// The SQL makes 1,200 players who list ann and lead the event, and fills her inbox with gifts
    /// from the first 1,000 of them. Lists are cut at 1,000 rows, but ranks still count everyone:
    /// 1,200 in front, then zed at 1201 and ann at 1202.
    /// </summary>
    [Theory, OnBothDatabases]
    public async Task NobodyCanSwellAPlayersBoardsOrInboxByMakingPlayersWhoListThem(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var (ann, bob) = (server.Player("ann"), server.Player("bob"));
        await server.Player("zed").PostScoreAsync("5");
        await ann.PostScoreAsync("1");
        await bob.StartAsync();
        // Each of them lists ann, is ahead of her on the event's board and has left her a gift.
        server.Storage.Query(
            """
            WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 1200)
            INSERT INTO players (id, first_seen, last_seen) SELECT 'spam' || i, i, 0 FROM n;
            INSERT INTO friend_links (player_id, kind, friend_id) SELECT id, 'player', 'ann' FROM players WHERE id LIKE 'spam%';
            INSERT INTO friend_gifts (recipient_id, sender_id) SELECT 'ann', id FROM players WHERE first_seen <= 1000;
            INSERT INTO event_entries (event_id, player_id, seat, nickname, score, standing, scored_at_ms)
            SELECT 'fair', id, 100 + first_seen, id, '1E+300', -9000000000000000000, 0 FROM players WHERE id LIKE 'spam%';
            """
        );
        // The inbox already holds 1,000 gifts, so this one is accepted without an error but not
        // stored, as the check for bob further down shows.
        await bob.CallAsync("friends/sendGift", new { friendID = """["ann"]""" });

        var friends = await ann.FriendsAsync("""[{"pID":"zed"}]""");
        var board = await ann.EventBoardAsync();

        Assert.Equal(1000, friends["friends"]!.AsArray().Count);
        // There are 1,201 candidates for 1,000 places. Zed has to be among those kept because ann
        // lists him herself, while the others merely list her.
        Assert.Contains("zed", friends["friends"].Rows("id").Split(' '));
        Assert.Equal(1000, friends["gifts"]!.AsArray().Count);
        Assert.DoesNotContain("bob", friends["gifts"].Rows("id").Split(' '));
        Assert.Equal(1000, board["Friends"]!.AsArray().Count);
        Assert.Equal(1202, (int)board["Player"]!["rank"]!);
        // The list is in order of rank, so zed comes last, after 999 of the players ahead of him,
        // and keeps his true rank of 1201 although the list is shorter.
        var last = board["Friends"]!.AsArray()[^1]!;
        Assert.Equal(("zed", 1201), ((string?)last["playerID"], (int)last["rank"]!));
        // Reading the gifts above emptied the inbox, so there is room again and bob's gift arrives
        // this time.
        await bob.CallAsync("friends/sendGift", new { friendID = """["ann"]""" });
        Assert.Equal("bob", (await ann.FriendsAsync())["gifts"].Rows("id"));
    }

    /// <summary>
    /// Follows three codes, one that expires, one tied to a location and one tied to a player,
    /// through a successful claim and each kind of refusal. Both the status and the wording are
    /// checked.
    /// </summary>
    [Theory, OnBothDatabases]
    public async Task ACodePaysEachPlayerOnceAndEachRefusalHasTheWordsTheGameLooksFor(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        CodeReward[] rewards = [new(RewardType.Coins, "60", "1000"), new(RewardType.Credit, "5")];
        await server.Operator.AddCodeAsync(new("Hello", rewards, Expires: server.Time.GetUtcNow().AddDays(1)));
        await server.Operator.AddCodeAsync(new("cove", rewards, Location: "Cove"));
        await server.Operator.AddCodeAsync(new("bobs", rewards, PlayerId: "bob"));

        // The code is matched without its surrounding spaces or its case, and comes back in
        // capitals. Reward types are sent as numbers, and minValue is left out where none was
        // given.
        Expect.Json(
            """{"code":"HELLO","rewards":[{"type":0,"value":"60","minValue":"1000"},{"type":11,"value":"5"}]}""",
            await ann.ClaimAsync(" hello ")
        );
        await server.Player("bob").ClaimAsync("hello");
        Assert.Contains("already", await Expect.RefusedAsync(409, ann.ClaimAsync("HELLO")));
        // No code named "expired" was added, so this is the answer for an unknown code and has
        // nothing to do with expiry.
        Assert.Contains("invalid", await Expect.RefusedAsync(404, ann.ClaimAsync("expired")));
        Assert.Contains("not allowed", await Expect.RefusedAsync(403, ann.ClaimAsync("bobs")));
        Assert.EndsWith("is only valid for Cove", await Expect.RefusedAsync(403, ann.ClaimAsync("cove")));
        // The refusal just before did not use the code up, so ann can still claim it from the
        // right place.
        await ann.ClaimAsync("cove", "Cove");
        // The code was valid for exactly one day, so the clock now stands at its expiry, and that
        // moment already counts as expired.
        server.Time.Advance(TimeSpan.FromDays(1));
        // Cat has not claimed this code, so the refusal can only be about the date. Ann or bob
        // would have an earlier claim in the way.
        Assert.EndsWith(
            "expired on 2030-03-11 UTC",
            await Expect.RefusedAsync(410, server.Player("cat").ClaimAsync("hello"))
        );
    }

    [Fact]
    public async Task ACodeCanShipWithTheContentAndAnOperatorCanReplaceIt()
    {
        using var server = new TestServer();
        server.Storage.WriteContent(
            "server/codes/welcome.json",
            """{"code":"Welcome","rewards":[{"type":"Gems","value":"10"}]}"""
        );

        // The file names its reward type as Gems, and the answer gives it as number 1, hence
        // "1:10".
        Assert.Equal("1:10", (await server.Player("ann").ClaimAsync("welcome"))["rewards"].Rows("type", "value"));

        await server.Operator.AddCodeAsync(new("welcome", [new(RewardType.Jars, "1")]));
        Assert.Equal("2:1", (await server.Player("bob").ClaimAsync("welcome"))["rewards"].Rows("type", "value"));
        // Ann claimed the version from the file, and that still counts against the operator's
        // replacement, because claims follow the code and not its rewards.
        await Expect.RefusedAsync(409, server.Player("ann").ClaimAsync("welcome"));
    }

    /// <summary>
    /// Each entry pairs a file with a piece of text that its warning must contain. The two good
    /// files are written last, yet they win over their duplicates, because files are taken by name:
    /// fine.json before twice.json, and hits.json before hits2.json.
    /// </summary>
    [Fact]
    public async Task ABrokenCodeOrAlbumFileIsLeftOutWithAWarningAndTheOthersGoOnWorking()
    {
        using var server = new TestServer();
        (string File, string Text, string Fault)[] broken =
        [
            ("codes/numeric.json", """{"code":"BROKEN","rewards":[{"type":"Gems","value":5}]}""", "$.rewards[0].value"),
            ("codes/truck.json", """{"code":"TRUCK","rewards":[{"type":"TruckPiece","value":"1"}]}""", "TruckPiece"),
            ("codes/nothing.json", """{"code":"NOTHING","rewards":[{"type":"Gems","value":"0"}]}""", "above zero"),
            ("codes/cut.json", """{"code":"CUT","rewards":[""", "should be closed"),
            ("albums/silent.json", """{"id":"silent","title":"Silent","tracks":{}}""", "needs tracks"),
            ("albums/untitled.json", """{"id":"untitled","tracks":{"01 A":"a.json"}}""", "Title"),
            // A code is told apart whatever its case, and an album by its id; the first file by name keeps it.
            ("codes/twice.json", """{"code":" fine ","rewards":[{"type":"Gems","value":"7"}]}""", "fine.json already"),
            ("albums/hits2.json", """{"id":"hits","title":"Again","tracks":{"01 A":"a.json"}}""", "hits.json already"),
            // A track's name is a file in the buyer's download, and its score is read from the content alone.
            (
                "albums/escape.json",
                """{"id":"escape","title":"Out","tracks":{"../01 A":"a.json"}}""",
                "plain file name"
            ),
            ("albums/outside.json", """{"id":"outside","title":"Far","tracks":{"01 A":"../a.json"}}""", "outside"),
        ];
        foreach (var (file, text, _) in broken)
            server.Storage.WriteContent($"server/{file}", text);
        server.Storage.WriteContent(
            "server/codes/fine.json",
            """{"code":"FINE","rewards":[{"type":"Gems","value":"5"}]}"""
        );
        server.Storage.WriteContent(
            "server/albums/hits.json",
            """{"id":"hits","title":"Hits","tracks":{"01 A":"a.json"}}"""
        );

        // The content has to be in place before this call, since the warnings checked next are
        // logged by the time it returns.
        server.Listen();

        var warnings = server.Log.Lines;
        // An equal count shows that each broken file gave one warning and the two good ones gave
        // none.
        Assert.Equal(broken.Length, warnings.Count);
        Assert.All(
            broken,
            file => Assert.Single(warnings, line => line.Contains(file.File) && line.Contains(file.Fault))
        );
        (int Status, string Endpoint, object Fields)[] claims =
        [
            (200, "codes/claim", new { code = "fine", location = "Default" }),
            (404, "codes/claim", new { code = "broken", location = "Default" }),
            (404, "codes/claim", new { code = "truck", location = "Default" }),
            (200, "albums/claim", new { albumID = "hits" }),
            (404, "albums/claim", new { albumID = "silent" }),
        ];
        foreach (var (status, endpoint, fields) in claims)
        {
            var claim = server.Player("ann").CallAsync(endpoint, fields);
            if (status == 200)
                await claim;
            else
                await Expect.RefusedAsync(status, claim);
        }
        // The claims above looked up codes and albums again, but files that have not changed must
        // not be reported a second time.
        Assert.Equal(broken.Length, server.Log.Lines.Count);

        // The value is now a string, as the format requires. The running server picks up the
        // change without a restart, and ann's earlier refusal does not count as a claim.
        server.Storage.WriteContent(
            "server/codes/numeric.json",
            """{"code":"BROKEN","rewards":[{"type":"Gems","value":"5"}]}"""
        );
        Assert.Equal("1:5", (await server.Player("ann").ClaimAsync("broken"))["rewards"].Rows("type", "value"));
    }

    [Fact]
    public async Task ACodeCannotGiveWhatTheGameNeverPaysForACode()
    {
        using var server = new TestServer();

        // One reward that is not allowed refuses the whole code, although the Gems beside it would
        // be fine. The operator is called directly and not over HTTP, so the server's own Refusal
        // type is thrown.
        var refusal = await Assert.ThrowsAsync<Api.Refusal>(() =>
            server.Operator.AddCodeAsync(new("later", [new(RewardType.Gems, "1"), new(RewardType.TruckPiece, "1")]))
        );

        Assert.Contains("TruckPiece", refusal.Message);
    }

    /// <summary>
    /// The link must stay the same for one player and album, differ between players, and lead to a
    /// zip with one sound file per track.
    /// </summary>
    [Theory, OnBothDatabases]
    public async Task AnAlbumsLinkIsPersonalLastingAndDeliversItsTracks(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        server.Storage.WriteContent(
            "server/albums/hits.json",
            """{"id":"hits","title":"Hits","tracks":{"01 One":"one.json"}}"""
        );
        server.Storage.WriteContent("one.json", """{"step":0.1,"lines":{"marimba":"G4"}}""");
        var link = await ClaimAsync("ann", "hits");

        var download = await server.Client.FetchAsync(link);

        using var zip = new ZipArchive(await download.Content.ReadAsStreamAsync());
        // A WAV file starts with the letters RIFF, so reading the binary data as text is enough
        // for this check. The entry's name is the track's name with .wav added.
        Assert.StartsWith("RIFF", new StreamReader(zip.GetEntry("01 One.wav")!.Open()).ReadToEnd());
        // The download is named after the album's title, not its id, which is "hits" in small
        // letters.
        Assert.Equal("Hits.zip", download.Content.Headers.ContentDisposition?.FileNameStar);
        Assert.Equal(link, await ClaimAsync("ann", "hits"));
        Assert.NotEqual(link, await ClaimAsync("bob", "hits"));
        await Expect.RefusedAsync(404, ClaimAsync("ann", "misses"));
        // One extra character has to make the link unknown, so the server must compare it as a
        // whole and not just its beginning.
        await Expect.RefusedAsync(404, server.Client.FetchAsync(link + "0"));

        async Task<string> ClaimAsync(string player, string albumID) =>
            (string)
                (await server.Player(player).CallAsync("albums/claim", new { albumID, transactionID = "" }))[
                    "accessURL"
                ]!;
    }

    [Fact]
    public async Task TheNewsletterPageGivesTheLinkBackAndNothingThatWouldRun()
    {
        using var server = new TestServer();
        // Three tildes encode to "fn5+" in Base64, so the token contains a plus sign, which query
        // parsing commonly turns into a space. The next assertion makes sure that this stays so if
        // the link is edited.
        const string link = "http://verdanta.invalid/link?newsletterPlayerID=~~~~~~";
        Assert.Contains("+", Page(link));

        Assert.Contains($">{link}<", await server.Client.FetchTextAsync(Page(link)));
        Assert.Contains("?invitedBy=ann&amp;code=a<", await server.Client.FetchTextAsync("link?invitedBy=ann&code=a"));
        // Angle brackets come back as HTML entities, while the quote and the dollar sign are
        // percent-encoded, so none of them can end the surrounding markup or quoting.
        Assert.Contains(
            "?&lt;b&gt;%22%24(ls)<",
            await server.Client.FetchTextAsync(Page("https://example.org/?<b>\"$(ls)"))
        );
        // In turn: a link whose scheme is not a web address, a token that is not Base64, and no
        // token at all.
        foreach (var url in new[] { Page("javascript:alert(1)"), "newsletter?token=*", "newsletter" })
            await Expect.RefusedAsync(400, server.Client.FetchAsync(url));

        // The token is put in without URL escaping, so a plus sign reaches the server as it is.
        static string Page(string link) => $"newsletter?token={Convert.ToBase64String(Encoding.UTF8.GetBytes(link))}";
    }
}

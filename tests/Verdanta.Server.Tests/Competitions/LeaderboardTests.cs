/*
 * Tests the two kinds of leaderboard: tournaments, where points add up within groups of a tier,
 * and events, where a player's best score counts on one shared board. Each test starts its own
 * server and drives it through players, moving the server's clock by hand wherever arrival order
 * or opening times matter. Boards are then read back and compared as compact strings of fields,
 * such as "c:1 g:2". Where no schedule is configured, the tests rely on the one the test server
 * starts with.
 */
namespace Verdanta.Server.Tests;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Totals end at c 30, g 10 and b 10, with the rest on 0 in the order they joined. G reached 10
    /// after one second and b only after three, so g ranks above b.
    /// </summary>
    [Theory, OnBothDatabases]
    public async Task TournamentPointsAddUpAndATieGoesToWhoeverGotThereFirst(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        foreach (var id in "abcdefg")
            await server.Player($"{id}").JoinTournamentAsync();
        // The closing zero points for g come after b has drawn level. They must not renew the time
        // at which g reached 10, or b would move ahead.
        foreach (var (id, points) in new[] { ("g", 10), ("b", 4), ("b", 6), ("c", 30), ("g", 0) })
        {
            server.Time.Advance(TimeSpan.FromSeconds(1));
            await server.Player(id).AddPointsAsync(points);
        }
        // Joining again, even for another tier, must leave b's group and score as they were, which
        // the board read next confirms.
        await server.Player("b").JoinTournamentAsync("large");

        var board = await server.Player("b").TournamentBoardAsync();

        Assert.Equal((3, 10), ((int)board["playerRank"]!, (int)board["playerScore"]!));
        Expect.Json("""{"playerId":"c","name":"c","score":"30","rank":"1"}""", board["top"]![0]);
        Assert.Equal("c:1 g:2 b:3", board["top"].Rows("name", "rank"));
        // The surrounding list holds five players, two on either side of the one who asks: a is
        // fourth, so it covers ranks 2 to 6.
        Assert.Equal(
            "g:2 b:3 a:4 d:5 e:6",
            (await server.Player("a").TournamentBoardAsync())["surrounding"].Rows("name", "rank")
        );
        // F is last of seven, so the window shifts up to ranks 3 to 7 and still holds five.
        Assert.Equal("b a d e f", (await server.Player("f").TournamentBoardAsync())["surrounding"].Rows("name"));
        // Someone who has not joined gets an empty board with rank 0, not a refusal.
        Expect.Json(
            """{"result":"ok","playerRank":0,"playerScore":0,"top":[],"surrounding":[]}""",
            await server.Player("stranger").TournamentBoardAsync()
        );
    }

    [Theory, OnBothDatabases]
    public async Task EachTierOfEachTournamentFillsItsOwnGroupsOfFifty(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        // These two joins differ from the crowd below in tier or in tournament. If either shared a
        // group with it, the counts of 50 and 1 would not come out.
        await server.Player("rich").JoinTournamentAsync("large");
        await server.Player("elsewhere").JoinTournamentAsync(eventID: "derby");

        // The 51 joins run at the same time, so the limit has to hold even when several players
        // reach for the last seat together. Each call returns the group that the player was put
        // in.
        var groups = await Task.WhenAll(
            Enumerable.Range(0, 51).Select(n => Task.Run(() => server.Player($"p{n}").JoinTournamentAsync()))
        );

        Assert.Equal([1, 50], groups.CountBy(group => group).Select(group => group.Value).Order());
        Assert.Equal("rich", (await server.Player("rich").TournamentBoardAsync())["top"].Rows("name"));
    }

    [Theory, OnBothDatabases]
    public async Task ABlockedPlayerNeitherJoinsNorScores(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        await ann.JoinTournamentAsync();
        // The block comes after ann has joined, so it has to stop scores for an entry that already
        // exists as well as new entries.
        await server.Operator.SetTournamentBlockAsync("ann", true);

        Assert.True((bool)(await ann.StartAsync())["tournamentsBlocked"]!);
        await Expect.RefusedAsync(403, ann.AddPointsAsync(5));
        // The game tells the player why by these words.
        Assert.Contains(
            "not allowed to enter",
            await Expect.RefusedAsync(403, ann.JoinTournamentAsync(eventID: "derby"))
        );
    }

    /// <summary>
    /// Scores arrive as text but are compared as numbers: 1.5E+40 beats 9E+39, although it would
    /// sort lower as text. A lower score, like the 7 from b, changes nothing.
    /// </summary>
    [Theory, OnBothDatabases]
    public async Task EventScoresRankAsNumbersAndNeverFall(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        await server.Player("idle").JoinEventAsync();
        // D reaches 10000 two seconds before a posts the equal 1E+4, so d ranks first. Each score
        // is shown in the form in which it was sent.
        foreach (
            var (id, score) in new[]
            {
                ("a", "900"),
                ("b", "1.5E+40"),
                ("c", "9E+39"),
                ("d", "10000"),
                ("b", "7"),
                ("a", "1E+4"),
            }
        )
        {
            server.Time.Advance(TimeSpan.FromSeconds(1));
            await server.Player(id).PostScoreAsync(score);
        }
        // Joining again after scoring must not set b back to zero.
        await server.Player("b").JoinEventAsync();

        var board = await server.Player("stranger").EventBoardAsync();

        Assert.Equal(
            "b:1.5E+40:1 c:9E+39:2 d:10000:3 a:1E+4:4 idle:0:5",
            board["List"].Rows("nickname", "score", "rank")
        );
        Assert.Equal("5", (string?)board["totalPlayers"]);
        // The stranger may read the board but has no entry, so there is no row for them and the
        // total stays at 5.
        Assert.Null(board["Player"]);
    }

    /// <summary>
    /// With 150 entrants the top list stops at 100, so p120 can only find its place through its own
    /// row, its friends and its neighbours.
    /// </summary>
    [Theory, OnBothDatabases]
    public async Task ALongEventBoardShowsItsTopThePlayersNeighboursAndFriends(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        await server.Player("p1").JoinEventAsync();
        // Alone on the board, a player has nobody before or after, which leaves just the id once
        // the spaces are trimmed.
        Assert.Equal("p1", await NeighbourhoodAsync("p1"));
        // Player pN scores 1000 - N, so N is also the rank. The weakest post first, so a board
        // ordered by arrival would come out reversed.
        for (var rank = 150; rank >= 1; rank--)
            await server.Player($"p{rank}").PostScoreAsync($"{1000 - rank}");
        await server.Player("p120").FriendsAsync("""[{"pID":"p140"},{"pID":"absent"}]""");
        await server.Player("p7").FriendsAsync("""[{"pID":"p120"}]""");

        var board = await server.Player("p120").EventBoardAsync();

        Assert.Equal(100, board["List"]!.AsArray().Count);
        Expect.Json(
            """{"playerID":"p120","nickname":"p120","score":"880","rank":120,"IsCurrentPlayer":true}""",
            board["Player"]
        );
        // P140 is here because p120 lists it, and p7 because it lists p120. The id without an
        // entry is dropped, and the rows are in order of rank.
        Assert.Equal("p7:7:false p140:140:false", board["Friends"].Rows("playerID", "rank", "IsCurrentPlayer"));
        Assert.Equal("p119:119 p120 p121:121", await NeighbourhoodAsync("p120"));
        // Two neighbours are shown in all: one on each side in the middle, but both after the
        // first player and both before the last.
        Assert.Equal("p1 p2:2 p3:3", await NeighbourhoodAsync("p1"));
        Assert.Equal("p148:148 p149:149 p150", await NeighbourhoodAsync("p150"));

        // Writes the rows before, the player's own id without a rank, and the rows after as one
        // string, so a missing side simply disappears.
        async Task<string> NeighbourhoodAsync(string id)
        {
            var seen = await server.Player(id).EventBoardAsync();
            return $"{seen["Befores"].Rows("playerID", "rank")} {seen["Player"]!["playerID"]} {seen["Afters"].Rows("playerID", "rank")}".Trim();
        }
    }

    [Theory, OnBothDatabases]
    public async Task BoardsTakeEntriesOnlyForListedOccurrencesWhileTheyRunAndLateScoresOnlyBriefly(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        // Times are in seconds and set relative to now: fair and the current cup began an hour ago
        // and end in an hour, while the others are over or have yet to start.
        var (now, hour) = (server.Now, 3600);
        server.Configure(
            [
                new
                {
                    eventId = "fair",
                    startTime = now - hour,
                    duration = 2 * hour,
                },
                new
                {
                    eventId = "past",
                    startTime = now - 3 * hour,
                    duration = hour,
                },
                new
                {
                    eventId = "soon",
                    startTime = now + hour,
                    duration = hour,
                },
            ],
            [
                // The cup ran once before, with a top tier of its own.
                .. new[]
                {
                    ("cup", now - hour, "large"),
                    ("cup", now - 5 * hour, "grand"),
                    ("old", now - 4 * hour, "large"),
                    ("next", now + hour, "large"),
                }.Select(tournament => new
                {
                    tournamentID = tournament.Item1,
                    startTime = tournament.Item2,
                    duration = 2 * hour,
                    tier1Reward = "small",
                    tier4Reward = tournament.Item3,
                }),
            ]
        );
        // Ann's calls show that the running event and cup do accept entries, and they create the
        // only event and tier rows that the counts below allow.
        var ann = server.Player("ann");
        await ann.PostScoreAsync("5");
        await ann.JoinTournamentAsync();
        await ann.AddPointsAsync(5);

        (int Status, string Endpoint, object Fields)[] cases =
        [
            (403, "event/join", new { eventID = "past", nickname = "ann" }),
            (403, "event/join", new { eventID = "soon", nickname = "ann" }),
            (404, "event/join", new { eventID = "fair-19990101", nickname = "ann" }),
            (403, "event/score", new { eventID = "past", score = "9" }),
            (404, "event/score", new { eventID = "cup", score = "9" }),
            (
                404,
                "tournament/join",
                new
                {
                    eventID = "cup",
                    tierID = "huge",
                    nickname = "ann",
                }
            ),
            (
                404,
                "tournament/join",
                new
                {
                    eventID = "cup",
                    tierID = "grand",
                    nickname = "ann",
                }
            ),
            (
                403,
                "tournament/join",
                new
                {
                    eventID = "old",
                    tierID = "small",
                    nickname = "ann",
                }
            ),
            (
                403,
                "tournament/join",
                new
                {
                    eventID = "next",
                    tierID = "large",
                    nickname = "ann",
                }
            ),
            (
                404,
                "tournament/join",
                new
                {
                    eventID = "cup-19990101",
                    tierID = "small",
                    nickname = "ann",
                }
            ),
            (403, "tournament/score", new { eventID = "old", points = 9 }),
            (404, "tournament/score", new { eventID = "fair", points = 9 }),
        ];
        // A listed event or tournament outside its time gives 403. An unknown id, date or tier
        // gives 404, as does "grand", which only the cup's earlier run offered.
        foreach (var (status, endpoint, fields) in cases)
            await Expect.RefusedAsync(status, server.Player("bob").CallAsync(endpoint, fields));
        // Still one of each, both from ann, so a refused request leaves no event or tier behind.
        Assert.Equal((1, 1), (Count("events"), Count("tournament_tiers")));

        // The tournament's last second still belongs to it, and a score that set out in time still counts.
        server.Time.Advance(TimeSpan.FromHours(1));
        await server.Player("cat").JoinTournamentAsync("large");
        // Five minutes after the end, ann's entries still take scores, but dan can no longer join.
        server.Time.Advance(TimeSpan.FromMinutes(5));
        await ann.PostScoreAsync("8");
        await ann.AddPointsAsync(3);
        await Expect.RefusedAsync(403, server.Player("dan").JoinEventAsync());
        await Expect.RefusedAsync(403, server.Player("dan").JoinTournamentAsync());
        // Fifteen minutes after the end, late scores are refused too, so the grace period ends
        // somewhere between the two steps.
        server.Time.Advance(TimeSpan.FromMinutes(10));
        await Expect.RefusedAsync(403, ann.PostScoreAsync("900"));
        await Expect.RefusedAsync(403, ann.AddPointsAsync(900));

        Assert.Equal("ann:8", (await ann.EventBoardAsync())["List"].Rows("nickname", "score"));
        // The 5 points from before the end and the 3 late ones make 8, and the refused 900 is not
        // in it.
        Assert.Equal(8, (int)(await ann.TournamentBoardAsync())["playerScore"]!);

        // Converts the count so that it can be compared with plain int values. The table name goes
        // straight into the SQL, so pass only fixed names.
        int Count(string table) => Convert.ToInt32(server.Storage.Query($"SELECT COUNT(*) FROM {table}"));
    }

    [Theory, OnBothDatabases]
    public async Task WhileTheConfigurationIsBrokenTheBoardsFollowTheLastOneThatWasRead(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        var ann = server.Player("ann");
        await ann.PostScoreAsync("5");
        // Ann's score above made the server use the good configuration first. This text breaks off
        // inside a list, so it cannot be parsed.
        server.Storage.WriteContent("resources/Settings/Setting.json", """{"destinationEvents": [""");

        await ann.PostScoreAsync("8");
        await server.Player("bob").JoinEventAsync();
        await server.Player("cat").JoinTournamentAsync();
        // "fair" is an event and not a tournament, so the remembered schedule is really consulted
        // and does not just let any id through.
        await Expect.RefusedAsync(404, server.Player("dan").JoinTournamentAsync(eventID: "fair"));

        Assert.Equal("ann:8 bob:0", (await ann.EventBoardAsync())["List"].Rows("nickname", "score"));
    }
}

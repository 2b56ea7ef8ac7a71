namespace Verdanta.Server.Tests;

/// <summary>Two copies of the server on one database, and one that dies.</summary>
public sealed class ConcurrencyTests
{
    /// <summary>
    /// Expected results depend on this number: with 24 racers, n runs from 0 to 23 and each of two
    /// copies gets twelve requests.
    /// </summary>
    private const int Racers = 24;

    [Theory, OnBothDatabases]
    public async Task RacingScoresAreNeitherLostNorDoubled(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        TestClient[] copies = [server.Client, server.StartCopy()];

        // These are the first requests, so the copies also race to create the tables.
        await RaceAsync(copies, (client, _) => client.Player("ann").JoinTournamentAsync());
        // Every racer adds a different amount, so a lost or repeated request shifts the total away
        // from 1 + 2 + ... + 24 = 300.
        await RaceAsync(copies, (client, n) => client.Player("ann").AddPointsAsync(n + 1));
        await RaceAsync(copies, (client, n) => client.Player($"p{n % 3}").PostScoreAsync($"{n}"));

        Assert.Equal(
            $"ann:{Racers * (Racers + 1) / 2}",
            (await server.Player("ann").TournamentBoardAsync())["top"].Rows("name", "score")
        );
        // Racers share three players by n % 3, whose best scores are 21, 22 and 23. The board must
        // hold one row for each player with that best score, whatever order the requests arrived
        // in.
        var board = await server.Player("ann").EventBoardAsync();
        Assert.Equal(("23 22 21", "3"), (board["List"].Rows("score"), (string?)board["totalPlayers"]));
    }

    [Theory, OnBothDatabases]
    public async Task OfRacingClaimsExactlyOneWins(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        TestClient[] copies = [server.Client, server.StartCopy()];
        await RaceAsync(copies, (client, _) => client.Player("ann").StartAsync());
        await server.Operator.AddCodeAsync(new("hello", [new(RewardType.Gems, "1")]));
        await server.Operator.SendGiftAsync("ann", new("", "", [new(GiftType.Gem, "1")]));
        await server.Operator.OfferRestoreAsync("ann", "{}", "", "");

        var codes = await RaceAsync(copies, (client, _) => WinsAsync(client.Player("ann").ClaimAsync("hello")));
        // Here the racers are different players who want the same nickname.
        var names = await RaceAsync(
            copies,
            (client, n) => WinsAsync((client.Player($"p{n}") with { Nickname = "Sprout" }).JoinEventAsync())
        );
        // Starting is never refused, so the winner is recognised by the gift or the restore in its
        // reply. Each must be delivered once, though not necessarily in the same reply.
        var starts = await RaceAsync(copies, (client, _) => client.Player("ann").StartAsync());

        Assert.Single(codes, won => won);
        Assert.Single(names, won => won);
        Assert.Single(starts, reply => reply["adminGift"] is not null);
        Assert.Single(starts, reply => reply["restoreProgress"] is not null);
    }

    [Theory, OnBothDatabases]
    public async Task OfRacingFarmsOneIsStoredAndTheRestAreToldOfTheConflict(DatabaseKind kind)
    {
        using var server = new TestServer(kind);
        TestClient[] copies = [server.Client, server.StartCopy()];

        // One player with 24 save IDs: the first to be stored makes all the others conflict.
        var onePlayer = await RaceAsync(
            copies,
            (client, n) => (client.Player("ann") with { SaveId = $"{n}" }).SaveAsync(Farm(n))
        );
        var oneAccount = await RaceAsync(
            copies,
            (client, n) => (client.Player($"p{n}") with { FacebookId = "account" }).SaveAsync()
        );

        var winner = Assert.Single(onePlayer, reply => !(bool)reply["conflict"]!);
        // RaceAsync returns replies in the order of n, so the winner's index is also the season it
        // saved.
        Assert.Equal(Farm(Array.IndexOf(onePlayer, winner)), await server.Operator.ReadSaveAsync("ann"));
        Assert.Single(oneAccount, reply => !(bool)reply["conflict"]!);

        // Every request insists on its own farm, so all 24 are stored in turn and 23 are
        // displaced.
        await RaceAsync(
            copies,
            (client, n) => (client.Player("bob") with { SaveId = $"{n}" }).SaveAsync(Farm(n), "save")
        );
        // The stored farm and the ten newest that it displaced, none twice.
        var seasons = (await server.Operator.ListSavesAsync("bob")).Select(save => save.Season).ToList();
        Assert.Equal((11, 11), (seasons.Count, seasons.Distinct().Count()));
    }

    [Theory, OnBothDatabases]
    public async Task AServerKilledUnderLoadStillHasEverySaveItAcknowledged(DatabaseKind kind)
    {
        // The survivor opens the same storage as the victim, so it can read what the victim wrote
        // after that process is gone.
        using var survivor = new TestServer(kind);
        using var victim = ServerProcess.Start(survivor.Storage);
        var client = await victim.ConnectAsync();
        var underLoad = new TaskCompletionSource();
        var total = 0;

        var savers = Task.WhenAll(
            Enumerable.Range(0, 8).Select(n => Task.Run(() => SaveUntilCutOffAsync(client.Player($"p{n}"))))
        );
        // Waiting for the savers too keeps the test from hanging if they all stop early; awaiting
        // them below then reports their error.
        await Task.WhenAny(underLoad.Task, savers);
        victim.Kill();
        var acknowledged = await savers;

        Assert.True(underLoad.Task.IsCompleted);
        // The kill may fall between storing a farm and sending the reply, so the season after the
        // last acknowledged one is also valid. A saver with no acknowledged season is skipped, as
        // it may have no farm to read.
        foreach (var (n, season) in acknowledged.Index().Where(saver => saver.Item > 0))
            Assert.Contains(await survivor.Operator.ReadSaveAsync($"p{n}"), new[] { Farm(season), Farm(season + 1) });

        async Task<int> SaveUntilCutOffAsync(TestPlayer player)
        {
            for (var season = 1; ; season++)
            {
                try
                {
                    // A refusal or a failed assertion isn't caught below, so it fails the test and
                    // isn't mistaken for the kill.
                    Assert.True((bool)(await player.SaveAsync(Farm(season)))["saved"]!);
                }
                catch (Exception error) when (error is HttpRequestException or System.Net.Sockets.SocketException)
                {
                    // The current season got no reply: cut off during season 51, the saver reports
                    // 50.
                    return season - 1;
                }
                // Increment gives each saver a different total, so exactly one sees 400 and
                // SetResult, which throws on a second call, runs once.
                if (Interlocked.Increment(ref total) == 400)
                    underLoad.SetResult();
            }
        }
    }

    private static string Farm(int season) => $$"""{"season":{{season}}}""";

    /// <summary>
    /// Task.Run puts the requests on the thread pool so that they overlap, and n % copies.Length
    /// deals them out to the copies in turn.
    /// </summary>
    private static Task<T[]> RaceAsync<T>(TestClient[] copies, Func<TestClient, int, Task<T>> request) =>
        Task.WhenAll(Enumerable.Range(0, Racers).Select(n => Task.Run(() => request(copies[n % copies.Length], n))));

    /// <summary>
    /// Counts a 409 as losing the race; any other refusal or error escapes and fails the test.
    /// </summary>
    private static async Task<bool> WinsAsync(Task request)
    {
        try
        {
            await request;
            return true;
        }
        catch (RefusedException refusal) when (refusal.Status == 409)
        {
            return false;
        }
    }
}

/*
 * Measures requests per second and leaderboard latency on a local server, first with SQLite and
 * then, if the environment gives a connection, with PostgreSQL. Measure is a lazy iterator, so
 * each database is measured only when its figures are asked for. MeasureOn starts a server for
 * each, lists the event that the players score in, warms up, and times the load before the
 * leaderboard. The leaderboard comes last because it first adds a huge event of its own.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Verdanta.Tools;

/// <summary>Loads the server over loopback. The figures without a database in their name are the worse of the two.</summary>
internal static class ServerBench
{
    private const string PostgresVariable = "VERDANTA_TEST_POSTGRES";
    private const int Players = 32;
    private const int Entrants = 100_000;
    private const int BoardReads = 300;

    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(5);

    public static IEnumerable<Figure> Measure()
    {
        var sqlite = MeasureOn(postgres: null);
        yield return new("server.rps.sqlite", sqlite.Rate, "requests/s");
        yield return new("server.leaderboard.ms.sqlite", sqlite.Latency, "ms");

        // Unset and empty both end the run here, with the SQLite figures already handed over and
        // the combined ones left out.
        if (Environment.GetEnvironmentVariable(PostgresVariable) is not { Length: > 0 } connection)
        {
            Console.Error.WriteLine("PostgreSQL was not measured: run this through tools/with-postgres.sh.");
            yield break;
        }
        var postgres = MeasureOn(connection);
        yield return new("server.rps.postgres", postgres.Rate, "requests/s");
        yield return new("server.leaderboard.ms.postgres", postgres.Latency, "ms");
        yield return new("server.rps", Math.Min(sqlite.Rate, postgres.Rate), "requests/s");
        yield return new("server.leaderboard.ms", Math.Max(sqlite.Latency, postgres.Latency), "ms");
    }

    private static (double Rate, double Latency) MeasureOn(string? postgres)
    {
        using var server = new BenchServer(postgres);
        server.ListEvent("busy");
        // The rate is dropped, as this round only warms the server up, with the same players and
        // event as the measured one.
        RequestRateAsync(server, WarmUp).GetAwaiter().GetResult();
        return (
            RequestRateAsync(server, Measured).GetAwaiter().GetResult(),
            BoardLatencyAsync(server).GetAwaiter().GetResult()
        );
    }

    /// <summary>Each player starts a session, saves and posts a score, over and over.</summary>
    private static async Task<double> RequestRateAsync(BenchServer server, TimeSpan duration)
    {
        var gameData = SaveOfAboutTwentyKilobytes();
        // One watch is both deadline and divisor. A pass begun just before the deadline is still
        // finished and counted, so the sum is divided by the time really spent, not by the
        // duration asked for.
        var watch = Stopwatch.StartNew();
        var counts = await Task.WhenAll(
            Enumerable.Range(0, Players).Select(n => Task.Run(() => PlayAsync($"player{n}")))
        );
        return counts.Sum() / watch.Elapsed.TotalSeconds;

        async Task<int> PlayAsync(string playerID)
        {
            var count = 0;
            // A pass makes three calls, hence the step of three.
            for (; watch.Elapsed < duration; count += 3)
            {
                // Always higher than the last, so that every post is a write.
                var score = $"{Stopwatch.GetTimestamp()}";
                await server.CallAsync("session/start", new { playerID, version = "1.0.0" });
                // The prepared save loses its opening brace so that the current score can go in
                // front as a time property, which makes each save differ without building it anew.
                await server.CallAsync(
                    "state/save",
                    new
                    {
                        playerID,
                        saveID = playerID,
                        gameData = $"{{\"time\":{score},{gameData[1..]}",
                    }
                );
                await server.CallAsync(
                    "event/score",
                    new
                    {
                        playerID,
                        eventID = "busy",
                        nickname = playerID,
                        score,
                    }
                );
            }
            return count;
        }
    }

    /// <summary>The 99th percentile, for askers from the top of the board to its bottom.</summary>
    private static async Task<double> BoardLatencyAsync(BenchServer server)
    {
        // 7919 shares no factor with 100,000, so every seat gets a different remainder and no two
        // standings tie. Seat 1 has the remainder 7919 and so the standing -7920.
        server.Execute(
            $"""
            INSERT INTO events (id, entrants) VALUES ('huge', {Entrants});
            WITH RECURSIVE seats (n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM seats WHERE n < {Entrants})
            INSERT INTO event_entries (event_id, player_id, seat, nickname, score, standing, scored_at_ms)
            SELECT 'huge', 'entrant' || n, n, 'Entrant ' || n, '1E+9', -((n * 7919) % {Entrants}) - 1, n FROM seats
            """
        );

        // The first round is not measured: it pays for compiling, and for the first look at rows written in bulk.
        List<double> times = [];
        for (var read = 0; read < 2 * BoardReads; read++)
        {
            // Steps of 333 spread the 300 reads over seats 1, 334, 667 and on to 99,568; the
            // second round asks for the same seats again.
            var seat = 1 + read % BoardReads * (Entrants / BoardReads);
            var start = Stopwatch.GetTimestamp();
            var board = await server.CallAsync(
                "event/leaderboard2",
                new { playerID = $"entrant{seat}", eventID = "huge" }
            );
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The lowest standing ranks first: 92,080 entrants stand below seat 1's -7920, so its
            // rank must be 100,000 - 7919 = 92,081.
            if ((int)board["Player"]!["rank"]! != Entrants - seat * 7919 % Entrants)
                throw new InvalidOperationException($"Entrant {seat} was given the wrong rank.");
        }
        // This is index 296 of the 300 sorted times, which leaves three above it.
        return times.Skip(BoardReads).Order().ElementAt(BoardReads * 99 / 100 - 1);
    }

    private static string SaveOfAboutTwentyKilobytes()
    {
        // The fixed seed gives both databases the same save to store.
        var random = new Random(1);
        var business = Enumerable
            .Range(0, 160)
            .Select(n => new
            {
                key = $"Strain{n}",
                profitMultiplier = random.NextDouble(),
                amount = new { Value = $"{random.NextDouble() * 10}E+{n}", HasValue = true },
            });
        return JsonSerializer.Serialize(
            new
            {
                playerLevel = 12,
                season = 30,
                business,
            }
        );
    }
}

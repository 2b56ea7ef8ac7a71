/*
 * Assembles one player's view of an event: the top rows, the player's own row, the rows next to
 * it, and the player's friends. Ranks are worked out here: the top rows take theirs from their
 * position, the player and friends from counted gaps, and the neighbours from the player's rank.
 * All of this rests on one order, by standing, then time, then seat, lowest first, which the
 * queries have to share.
 */
namespace Verdanta.Server.Competitions;

/// <summary>
/// An event's leaderboard as one player sees it. Everyone is on one board, and of two equal scores the one reached
/// first ranks higher.
/// </summary>
internal sealed class EventBoard(Sql sql, string eventId, string playerId)
{
    private const int TopRows = 100;
    /// <summary>
    /// Compared as a row, left to right: (5, 200, 1) comes before (5, 300, 0), since the earlier
    /// time settles equal standings before the seat is looked at.
    /// </summary>
    private const string Place = "(standing, scored_at_ms, seat)";
    private const string GivenPlace = "(@Standing, @ScoredAtMs, @Seat)";
    private const string BestFirst = "ORDER BY standing, scored_at_ms, seat";
    /// <summary>
    /// Reverses every column of BestFirst, so that a LIMIT keeps the entries closest above the
    /// player instead of the top of the board.
    /// </summary>
    private const string WorstFirst = "ORDER BY standing DESC, scored_at_ms DESC, seat DESC";

    public static Task<object> ReadAsync(Call call) =>
        call.Database.ReadAsync(sql => new EventBoard(sql, call.Fields.Id("eventID"), call.PlayerId).ReadAsync());

    private async Task<object> ReadAsync()
    {
        var ids = new { eventId, playerId };
        var total = await sql.FirstOrDefaultAsync<long>("SELECT entrants FROM events WHERE id = @eventId", ids);
        var top = await sql.ListAsync<Entry>(
            $"SELECT * FROM event_entries WHERE event_id = @eventId {BestFirst} LIMIT {TopRows}",
            ids
        );
        var ranked = await RankCircleAsync();
        // Null when the player has no entry in the event. The reply then has no player or
        // neighbours, but still the top rows and any friends who entered.
        var player = ranked.Find(row => row.Entry.PlayerId == playerId);
        var (before, after) = player is null ? ([], []) : await NeighboursAsync(player);
        return new
        {
            List = top.Select((entry, index) => Show(new Row(entry, index + 1))),
            Player = player is null ? null : Show(player),
            Befores = before.Select(Show),
            Afters = after.Select(Show),
            Friends = ranked.Where(row => row != player).Select(Show),
            totalPlayers = $"{total}",
        };
    }

    /// <summary>
    /// The player and their friends, ranked in one query. Each counts only the gap from the one ranked before it, so
    /// that the board is walked once however many there are.
    /// </summary>
    private async Task<List<Row>> RankCircleAsync()
    {
        const string ByPlace = "OVER (ORDER BY standing, scored_at_ms, seat)";
        // The best-placed entry has none before it, so LAG falls back to the lowest long and its
        // gap counts from the top of the board, itself included. The parameter has to be called
        // playerId, as the query embedded from Friends uses that name too.
        var circle = await sql.ListAsync<Entry>(
            $"""
            SELECT entry.*, (
              SELECT COUNT(*) FROM event_entries AS board WHERE board.event_id = @eventId
                AND (board.standing, board.scored_at_ms, board.seat) > (entry.after_standing, entry.after_time, entry.after_seat)
                AND (board.standing, board.scored_at_ms, board.seat) <= (entry.standing, entry.scored_at_ms, entry.seat)
            ) AS gap
            FROM (
              SELECT event_entries.*, LAG(standing, 1, @lowest) {ByPlace} AS after_standing,
                LAG(scored_at_ms, 1, @lowest) {ByPlace} AS after_time, LAG(seat, 1, @lowest) {ByPlace} AS after_seat
              FROM (SELECT id FROM ({Friends.OfPlayer}) AS friend UNION SELECT @playerId) AS circle
              CROSS JOIN event_entries WHERE event_entries.event_id = @eventId AND event_entries.player_id = circle.id
            ) AS entry {BestFirst}
            """,
            new
            {
                eventId,
                playerId,
                lowest = long.MinValue,
            }
        );
        var rank = 0L;
        // Relies on the rows arriving best first: gaps of 3, 4 and 1 add up to ranks 3, 7 and 8.
        return circle.ConvertAll(entry => new Row(entry, rank += entry.Gap));
    }

    /// <summary>The game shows three rows: one on each side of the player, or two on the only side there is.</summary>
    private async Task<(List<Row> Before, List<Row> After)> NeighboursAsync(Row player)
    {
        var above = await sql.ListAsync<Entry>(
            $"SELECT * FROM event_entries WHERE event_id = @EventId AND {Place} < {GivenPlace} {WorstFirst} LIMIT 2",
            player.Entry
        );
        var below = await sql.ListAsync<Entry>(
            $"SELECT * FROM event_entries WHERE event_id = @EventId AND {Place} > {GivenPlace} {BestFirst} LIMIT 2",
            player.Entry
        );
        // Two rows are fetched each way because the other side may be empty. At rank 5 with
        // entries on both sides, ranks 4 and 6 remain; if rank 5 is last, 4 and 3 remain, which
        // Reverse turns into 3 and 4.
        var each = above.Count > 0 && below.Count > 0 ? 1 : 2;
        return (
            [.. above.Take(each).Select((entry, index) => new Row(entry, player.Rank - index - 1)).Reverse()],
            [.. below.Take(each).Select((entry, index) => new Row(entry, player.Rank + index + 1))]
        );
    }

    private object Show(Row row) =>
        new
        {
            playerID = row.Entry.PlayerId,
            nickname = row.Entry.Nickname,
            facebookID = row.Entry.FacebookId,
            score = row.Entry.Score,
            rank = row.Rank,
            IsCurrentPlayer = row.Entry.PlayerId == playerId,
        };

    private sealed record Row(Entry Entry, long Rank);

    /// <summary>
    /// Filled from columns by name and passed whole as the parameters of the neighbour queries, so
    /// renaming a property can break both.
    /// </summary>
    private sealed class Entry
    {
        public string EventId { get; init; } = "";

        public string PlayerId { get; init; } = "";

        public string Nickname { get; init; } = "";

        public string? FacebookId { get; init; }

        public string Score { get; init; } = "";

        public long Standing { get; init; }

        public long ScoredAtMs { get; init; }

        public long Seat { get; init; }

        /// <summary>How many entries rank after the one before it, up to this one.</summary>
        public long Gap { get; init; }
    }
}

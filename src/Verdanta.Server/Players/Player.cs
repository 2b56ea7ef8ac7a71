namespace Verdanta.Server.Players;

internal sealed class Player
{
    public required string Id { get; init; }

    public bool TournamentsBlocked { get; init; }

    public string? RestoredSaveId { get; init; }

    /// <summary>
    /// Notes a player's visit, adopting an id that was made elsewhere. Writing the row also locks it, so everything
    /// else in the transaction is safe from that player's other requests.
    /// </summary>
    public static Task<Player> CheckInAsync(Sql sql, string id, long now) =>
        sql.SingleAsync<Player>(
            """
            INSERT INTO players (id, first_seen, last_seen) VALUES (@id, @now, @now)
            ON CONFLICT (id) DO UPDATE SET last_seen = excluded.last_seen
            RETURNING id, tournaments_blocked, restored_save_id
            """,
            new { id, now }
        );
}

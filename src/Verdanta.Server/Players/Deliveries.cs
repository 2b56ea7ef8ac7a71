namespace Verdanta.Server.Players;

/// <summary>
/// Gifts and restores that wait for a player. The game acknowledges neither, so each is handed out once, oldest first.
/// Callers hold the player's row.
/// </summary>
internal static class Deliveries
{
    public const string Gift = "gift";
    public const string Restore = "restore";

    public static Task<int> AddAsync(Sql sql, string playerId, string kind, object payload) =>
        sql.ExecuteAsync(
            """
            INSERT INTO deliveries (player_id, number, kind, payload)
            SELECT @playerId, COUNT(*), @kind, @payload FROM deliveries WHERE player_id = @playerId
            """,
            new
            {
                playerId,
                kind,
                payload = Json.Write(payload),
            }
        );

    public static async Task<JsonNode?> TakeAsync(Sql sql, string playerId, string kind, long now)
    {
        var payload = await sql.FirstOrDefaultAsync<string>(
            """
            UPDATE deliveries SET delivered_at = @now
            WHERE player_id = @playerId AND number = (
              SELECT MIN(number) FROM deliveries WHERE player_id = @playerId AND kind = @kind AND delivered_at IS NULL)
            RETURNING payload
            """,
            new
            {
                playerId,
                kind,
                now,
            }
        );
        return payload is null ? null : JsonNode.Parse(payload);
    }
}

namespace Verdanta.Server.Saves;

/// <summary>Saves that were displaced. Nothing deletes them, and an operator can restore any.</summary>
internal static class KeptSaves
{
    public static Task<int> KeepAsync(Sql sql, Farm farm, string reason) =>
        sql.ExecuteAsync(
            """
            INSERT INTO kept_saves (id, player_id, kept_at, reason, device_name, stats, game_data)
            VALUES (@id, @PlayerId, @SavedAt, @reason, @DeviceName, @Stats, @GameData)
            """,
            new
            {
                id = NewId(),
                reason,
                farm.PlayerId,
                farm.SavedAt,
                farm.DeviceName,
                farm.Stats,
                farm.GameData,
            }
        );

    /// <summary>Keeps a copy of the player's stored farm, when there is one.</summary>
    public static Task<int> KeepStoredAsync(Sql sql, string playerId, string reason, long now) =>
        sql.ExecuteAsync(
            """
            INSERT INTO kept_saves (id, player_id, kept_at, reason, device_name, stats, game_data)
            SELECT @id, player_id, @now, @reason, device_name, stats, game_data FROM farms WHERE player_id = @playerId
            """,
            new
            {
                id = NewId(),
                playerId,
                reason,
                now,
            }
        );

    private static string NewId() => Guid.NewGuid().ToString("N");
}

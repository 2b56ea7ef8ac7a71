namespace Verdanta.Server.Saves;

/// <summary>
/// Saves that were displaced, which an operator can restore. A player keeps the newest few, so that nobody can fill
/// the disk by saving over and over, and any that an operator has offered.
/// </summary>
internal static class KeptSaves
{
    private const int NewestKept = 10;

    private const string NextNumber =
        "(SELECT COALESCE(MAX(number), 0) + 1 FROM kept_saves WHERE player_id = @playerId)";

    public static async Task KeepAsync(Sql sql, Farm farm, string reason)
    {
        await sql.ExecuteAsync(
            $"""
            INSERT INTO kept_saves (id, player_id, number, kept_at, reason, device_name, stats, game_data)
            VALUES (@id, @playerId, {NextNumber}, @SavedAt, @reason, @DeviceName, @Stats, @GameData)
            """,
            new
            {
                id = NewId(),
                playerId = farm.PlayerId,
                reason,
                farm.SavedAt,
                farm.DeviceName,
                farm.Stats,
                farm.GameData,
            }
        );
        await ForgetOldAsync(sql, farm.PlayerId);
    }

    /// <summary>Keeps a copy of the player's stored farm, when there is one.</summary>
    public static async Task KeepStoredAsync(Sql sql, string playerId, string reason, long now)
    {
        await sql.ExecuteAsync(
            $"""
            INSERT INTO kept_saves (id, player_id, number, kept_at, reason, device_name, stats, game_data)
            SELECT @id, player_id, {NextNumber}, @now, @reason, device_name, stats, game_data FROM farms
            WHERE player_id = @playerId
            """,
            new
            {
                id = NewId(),
                playerId,
                reason,
                now,
            }
        );
        await ForgetOldAsync(sql, playerId);
    }

    /// <summary>Marks a kept save as offered for restore, so that it is kept however many follow it.</summary>
    public static Task<int> MarkOfferedAsync(Sql sql, string playerId, string id) =>
        sql.ExecuteAsync(
            "UPDATE kept_saves SET offered = TRUE WHERE player_id = @playerId AND id = @id",
            new { playerId, id }
        );

    private static Task<int> ForgetOldAsync(Sql sql, string playerId) =>
        sql.ExecuteAsync(
            $"""
            DELETE FROM kept_saves WHERE player_id = @playerId AND NOT offered AND id NOT IN
              (SELECT id FROM kept_saves WHERE player_id = @playerId ORDER BY number DESC, kept_at DESC LIMIT {NewestKept})
            """,
            new { playerId }
        );

    private static string NewId() => Guid.NewGuid().ToString("N");
}

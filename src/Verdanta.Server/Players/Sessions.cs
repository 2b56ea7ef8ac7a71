/*
 * Answers the game's requests at start, on return and when it asks for a gift. StartAsync settles
 * the player's id, compares the game's version with the minimum and hands over a waiting restore
 * and gift. Taking a delivery marks it as delivered, so it happens inside call.WriteAsync and only
 * when the reply will carry it.
 */
namespace Verdanta.Server.Players;

/// <summary>What a game learns when it starts or comes back: who it is, the time, and what the operator left for it.</summary>
internal static class Sessions
{
    public static Task<object> StartAsync(Call call)
    {
        var version = call.Fields.Id("version");
        var deviceTime = call.Fields.OptionalNumber("timestamp");
        // A game that sends no id is given a new one of 32 hex digits, which it learns from
        // playerID in the reply.
        return call.WriteAsync(
            call.Fields.OptionalId("playerID") ?? Guid.NewGuid().ToString("N"),
            async (sql, player) =>
            {
                var minVersion = await MinimumVersion.ReadAsync(sql);
                var isObsolete = minVersion is not null && MinimumVersion.IsBelow(version, minVersion);
                return new
                {
                    playerID = player.Id,
                    serverTimestamp = call.Now,
                    timeDifference = call.Now - deviceTime,
                    isObsolete,
                    minVersion,
                    tournamentsBlocked = player.TournamentsBlocked,
                    // An obsolete build never reaches its farm, so what it was handed would be lost.
                    restoreProgress = isObsolete ? null : await TakeRestoreAsync(sql, player, call.Now),
                    adminGift = isObsolete
                        ? null
                        : await Deliveries.TakeAsync(sql, player.Id, Deliveries.Gift, call.Now),
                };
            }
        );
    }

    public static async Task<object> ResumeAsync(Call call)
    {
        object reply = new { serverTimestamp = call.Now };
        // The callback writes nothing itself; without an id there is no player to write for, and
        // only the time is returned.
        return call.Fields.OptionalId("playerID") is null
            ? reply
            : await call.WriteAsync((_, _) => Task.FromResult(reply));
    }

    public static Task<object> GetGiftAsync(Call call) =>
        call.WriteAsync(
            async (sql, player) => new { gift = await Deliveries.TakeAsync(sql, player.Id, Deliveries.Gift, call.Now) }
        );

    private static async Task<JsonNode?> TakeRestoreAsync(Sql sql, Player player, long now)
    {
        if (await Deliveries.TakeAsync(sql, player.Id, Deliveries.Restore, now) is not { } restore)
            return null;

        // Notes the restored farm's id so that CloudSaves lets it replace the player's own stored
        // farm without a conflict. The gameData is JSON text inside the payload, hence the second
        // parse.
        await sql.ExecuteAsync(
            "UPDATE players SET restored_save_id = @saveId WHERE id = @Id",
            new { player.Id, saveId = (string?)JsonNode.Parse((string)restore["gameData"]!)!["saveID"] }
        );
        return restore;
    }
}

/*
 * Decides what becomes of a farm that a game sends. With no action, SaveAsync stores it unless a
 * related farm disagrees, in which case the reply describes the rivals. The game then repeats the
 * request with "save" to let the sent farm win, or with "load" and a rival's hash to take that
 * one. In each path the losing text goes to KeptSaves before its row is overwritten or handed
 * over, and after a choice the losers are parted from the shared accounts.
 */
namespace Verdanta.Server.Saves;

/// <summary>
/// One stored farm for each player. A save that would displace a different farm, or another device's progress, is a
/// conflict and stores nothing until the player has chosen; whatever loses that choice is kept.
/// </summary>
internal static class CloudSaves
{
    public static Task<object> SaveAsync(Call call)
    {
        var sent = Farm.SentWith(call);
        return call.Fields.OptionalId("action") switch
        {
            null => call.WriteAsync((sql, player) => SaveUnlessInConflictAsync(sql, player, sent)),
            "save" => call.WriteAsync((sql, _) => ForceSaveAsync(sql, sent)),
            "load" => call.WriteAsync((sql, _) => ForceLoadAsync(sql, sent, call.Fields.Id("actionData"))),
            _ => throw Fields.Malformed("action"),
        };
    }

    /// <summary>
    /// Rivals are the player's own farm, if its save or device differs, and other players' farms on
    /// the same account. With no rivals the check below passes and the farm is stored. A restore
    /// excuses only the player's own row: if S1 is stored and S2 was restored, sending S2 replaces
    /// S1, but another player's farm on the same account is still a conflict.
    /// </summary>
    private static async Task<object> SaveUnlessInConflictAsync(Sql sql, Player player, Farm sent)
    {
        var rivals = (await RelatedFarmsAsync(sql, sent)).FindAll(stored => Disagree(stored, sent));
        var isRestore = player.RestoredSaveId == sent.SaveId;
        if (!rivals.TrueForAll(rival => isRestore && rival.PlayerId == sent.PlayerId))
            return new
            {
                conflict = true,
                saved = false,
                loaded = false,
                others = await DescribeAsync(sql, rivals),
            };

        // Past the check above, a rival can only be the player's own row, which StoreAsync is
        // about to overwrite, so its text must be kept first.
        if (rivals.Count > 0)
            await KeptSaves.KeepStoredAsync(sql, player.Id, "replaced by a restore", sent.SavedAt);
        // The mark works once. Left in place, it would let a later save of this farm from another
        // device through without asking.
        if (isRestore)
            await sql.ExecuteAsync("UPDATE players SET restored_save_id = NULL WHERE id = @Id", new { player.Id });
        return await StoreAsync(sql, sent);
    }

    private static async Task<object> ForceSaveAsync(Sql sql, Farm sent)
    {
        // This covers the player's own row, which is then overwritten, and other players' rows,
        // which stay but lose the shared accounts.
        foreach (var rival in (await RelatedFarmsAsync(sql, sent)).Where(stored => Disagree(stored, sent)))
            await KeptSaves.KeepStoredAsync(sql, rival.PlayerId, "lost a conflict", sent.SavedAt);
        // Without this, the losing farm would still be found through the account at the next save
        // and cause the same conflict again.
        await ReleaseAccountsAsync(sql, sent, sent.PlayerId);
        return await StoreAsync(sql, sent);
    }

    /// <summary>
    /// Makes the chosen farm belong to the sending device without changing its contents. The hash
    /// is one that DescribeAsync gave out.
    /// </summary>
    private static async Task<object> ForceLoadAsync(Sql sql, Farm sent, string hash)
    {
        // The hash covers the player and save ids only, so a newer save of the same farm still
        // matches. A farm replaced by one with another save id does not, and gets the 409.
        var chosen =
            (await RelatedFarmsAsync(sql, sent)).Find(stored => stored.Hash() == hash)
            ?? throw new Refusal(409, "That save is no longer stored");

        // The sent farm was never stored, since the conflict held it back, so this is the only
        // copy made of it.
        await KeptSaves.KeepAsync(sql, sent, "lost a conflict");
        // The game loads the text it was shown, which the other device may have saved over since.
        await KeptSaves.KeepStoredAsync(sql, chosen.PlayerId, "moved to another device", sent.SavedAt);
        await ReleaseAccountsAsync(sql, sent, chosen.PlayerId);
        // The row is the chosen player's, while the device and accounts are the sender's. With the
        // device moved, the next save of this farm from here no longer disagrees with the stored
        // one. An account that was not sent leaves the stored one as it is.
        await sql.ExecuteAsync(
            """
            UPDATE farms SET device_id = @DeviceId, device_name = @DeviceName,
              facebook_id = COALESCE(@FacebookId, facebook_id), game_center_id = COALESCE(@GameCenterId, game_center_id)
            WHERE player_id = @PlayerId
            """,
            sent with
            {
                PlayerId = chosen.PlayerId,
            }
        );
        return new
        {
            conflict = false,
            saved = false,
            loaded = true,
        };
    }

    /// <summary>The player's own farm, and any that is signed in to one of the same accounts.</summary>
    private static Task<List<FarmIdentity>> RelatedFarmsAsync(Sql sql, Farm sent) =>
        sql.ListAsync<FarmIdentity>(
            """
            SELECT player_id, save_id, device_id, facebook_id, game_center_id FROM farms
            WHERE player_id = @PlayerId OR facebook_id = @FacebookId OR game_center_id = @GameCenterId
            """,
            sent
        );

    /// <summary>
    /// Even the same farm disagrees when it comes from another device, as that device's progress
    /// could be overwritten. A related farm of another player disagrees whatever its save id.
    /// </summary>
    private static bool Disagree(FarmIdentity stored, Farm sent) =>
        stored.PlayerId != sent.PlayerId || stored.SaveId != sent.SaveId || stored.DeviceId != sent.DeviceId;

    /// <summary>
    /// Clears only the accounts that match. A loser with accounts F1 and G1, against a sent F1 and
    /// G2, loses F1 and keeps G1. An account that was not sent is NULL, which equals nothing in
    /// SQL, so it neither selects a row nor clears a column.
    /// </summary>
    private static Task<int> ReleaseAccountsAsync(Sql sql, Farm sent, string winnerId) =>
        sql.ExecuteAsync(
            """
            UPDATE farms SET facebook_id = NULLIF(facebook_id, @FacebookId), game_center_id = NULLIF(game_center_id, @GameCenterId)
            WHERE player_id <> @winnerId AND (facebook_id = @FacebookId OR game_center_id = @GameCenterId)
            """,
            new
            {
                sent.FacebookId,
                sent.GameCenterId,
                winnerId,
            }
        );

    /// <summary>
    /// Inserts the player's first farm or overwrites their only row. The former contents are gone
    /// afterwards, so callers must have kept whatever should survive.
    /// </summary>
    private static async Task<object> StoreAsync(Sql sql, Farm sent)
    {
        // Signing out does not part a farm from its account: that is how it is found again.
        await sql.ExecuteAsync(
            """
            INSERT INTO farms
              (player_id, save_id, device_id, device_name, facebook_id, game_center_id, nickname, saved_at, stats, game_data)
            VALUES
              (@PlayerId, @SaveId, @DeviceId, @DeviceName, @FacebookId, @GameCenterId, @Nickname, @SavedAt, @Stats, @GameData)
            ON CONFLICT (player_id) DO UPDATE SET
              save_id = excluded.save_id, device_id = excluded.device_id, device_name = excluded.device_name,
              nickname = excluded.nickname, saved_at = excluded.saved_at, stats = excluded.stats,
              game_data = excluded.game_data,
              facebook_id = COALESCE(excluded.facebook_id, farms.facebook_id),
              game_center_id = COALESCE(excluded.game_center_id, farms.game_center_id)
            """,
            sent
        );
        return new
        {
            conflict = false,
            saved = true,
            loaded = false,
        };
    }

    private static async Task<List<object>> DescribeAsync(Sql sql, List<FarmIdentity> rivals)
    {
        List<object> others = [];
        foreach (var rival in rivals)
        {
            // The rivals were read as identities only, so the full row with its contents is
            // fetched here, once a conflict is certain.
            var farm = await sql.SingleAsync<Farm>("SELECT * FROM farms WHERE player_id = @PlayerId", rival);
            // The game sends this hash back as actionData to choose the farm. The stats are parsed
            // so that they nest as JSON in the reply, while gameData stays the text that was
            // stored.
            others.Add(
                new
                {
                    id = farm.PlayerId,
                    facebookID = farm.FacebookId,
                    gameCenterID = farm.GameCenterId,
                    saveDeviceID = farm.DeviceId,
                    saveID = farm.SaveId,
                    hash = farm.Hash(),
                    deviceName = farm.DeviceName,
                    nickname = farm.Nickname,
                    stats = JsonNode.Parse(farm.Stats),
                    gameData = farm.GameData,
                }
            );
        }
        return others;
    }
}

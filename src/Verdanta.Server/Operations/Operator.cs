namespace Verdanta.Server.Operations;

/// <summary>A player's stored farm, or a displaced save that was kept.</summary>
public sealed record SaveListing(string Id, DateTimeOffset Time, string Reason, string? Device, int Level, int Season);

/// <summary>What whoever runs a server can do for its players. A mistake raises a <see cref="Refusal"/>.</summary>
public sealed class Operator(Database database, TimeProvider time)
{
    /// <summary>Stands for the stored farm where the id of a kept save is expected.</summary>
    public const string CurrentSave = "current";

    private const string SavesOfPlayer = $"""
        (SELECT '{CurrentSave}' AS id, saved_at AS at, 'stored' AS reason, device_name, stats, game_data
           FROM farms WHERE player_id = @playerId
         UNION ALL SELECT id, kept_at, reason, device_name, stats, game_data
           FROM kept_saves WHERE player_id = @playerId) AS saves
        """;

    public async Task SendGiftAsync(string playerId, Gift gift)
    {
        foreach (var item in gift.Items.Where(item => item.Type != GiftType.Business))
            RequirePositive(item.Count, whole: item.Type is not (GiftType.Coin or GiftType.Seed));

        var payload = new
        {
            title = gift.Title,
            message = gift.Message,
            location = gift.Location,
            gifts = gift.Items.Select(item => new { type = (int)item.Type, count = item.Count }),
        };
        await ForPlayerAsync(playerId, sql => Deliveries.AddAsync(sql, playerId, Deliveries.Gift, payload));
    }

    /// <summary>Offers a save at the player's next start. It may be anybody's: the copy becomes this player's.</summary>
    public async Task OfferRestoreAsync(string playerId, string gameData, string title, string message)
    {
        SaveSummary.Of(gameData, time.GetUtcNow().ToUnixTimeSeconds());
        var save = JsonNode.Parse(gameData)!;
        save["playerID"] = playerId;
        // As a farm of its own, it is not mistaken for the one that a player who declines goes on saving.
        save["saveID"] = Guid.NewGuid().ToString();
        var payload = new
        {
            title,
            message,
            gameData = Json.Write(save),
        };
        await ForPlayerAsync(playerId, sql => Deliveries.AddAsync(sql, playerId, Deliveries.Restore, payload));
    }

    /// <summary>Adds a code or changes one. Who has claimed it stays on record.</summary>
    public async Task AddCodeAsync(CommunityCode code)
    {
        if (CommunityCode.FaultOf(code) is { } fault)
            throw Refusal.BadRequest(fault);
        await database.WriteAsync(sql => Codes.StoreAsync(sql, code));
    }

    /// <summary>Null lets every version play.</summary>
    public Task SetMinimumVersionAsync(Version? minimum) =>
        database.WriteAsync(sql => MinimumVersion.WriteAsync(sql, minimum));

    public Task SetTournamentBlockAsync(string playerId, bool blocked) =>
        ForPlayerAsync(
            playerId,
            sql =>
                sql.ExecuteAsync(
                    "UPDATE players SET tournaments_blocked = @blocked WHERE id = @playerId",
                    new { playerId, blocked }
                )
        );

    /// <summary>Newest first.</summary>
    public async Task<IReadOnlyList<SaveListing>> ListSavesAsync(string playerId)
    {
        var saves = await database.ReadAsync(sql =>
            sql.ListAsync<(string Id, long At, string Reason, string? Device, string Stats)>(
                $"SELECT id, at, reason, device_name, stats FROM {SavesOfPlayer} ORDER BY at DESC",
                new { playerId }
            )
        );
        return saves.ConvertAll(save =>
        {
            var stats = JsonNode.Parse(save.Stats)!;
            var at = DateTimeOffset.FromUnixTimeSeconds(save.At);
            return new SaveListing(
                save.Id,
                at,
                save.Reason,
                save.Device,
                (int)stats["playerLevel"]!,
                (int)stats["season"]!
            );
        });
    }

    public async Task<string> ReadSaveAsync(string playerId, string id = CurrentSave) =>
        await database.ReadAsync(sql =>
            sql.FirstOrDefaultAsync<string>(
                $"SELECT game_data FROM {SavesOfPlayer} WHERE id = @id",
                new { playerId, id }
            )
        ) ?? throw Refusal.NotFound($"Player {playerId} has no save {id}");

    /// <summary>Locks the player's row as a request would, but takes an unknown id for a slip of the hand.</summary>
    private Task<int> ForPlayerAsync(string playerId, Func<Sql, Task<int>> work) =>
        database.WriteAsync(async sql =>
            await sql.ExecuteAsync("UPDATE players SET last_seen = last_seen WHERE id = @playerId", new { playerId })
            > 0
                ? await work(sql)
                : throw Refusal.NotFound($"There is no player {playerId}")
        );

    private static void RequirePositive(string text, bool whole)
    {
        if (CodeReward.FaultOfAmount(text, whole) is { } fault)
            throw Refusal.BadRequest(fault);
    }
}

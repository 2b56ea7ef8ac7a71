namespace Verdanta.Server.Operations;

/// <summary>A player's stored farm, or a displaced save that was kept.</summary>
/// <param name="Offered">Whether an operator offered it for restore, so that it is kept however many saves follow.</param>
public sealed record SaveListing(
    string Id,
    DateTimeOffset Time,
    string Reason,
    string? Device,
    int Level,
    int Season,
    bool Offered = false
);

/// <summary>What whoever runs a server can do for its players. A mistake raises a <see cref="Refusal"/>.</summary>
public sealed class Operator(Database database, TimeProvider time)
{
    /// <summary>Stands for the stored farm where the id of a kept save is expected.</summary>
    public const string CurrentSave = "current";

    private const string SavesOfPlayer = $"""
        (SELECT '{CurrentSave}' AS id, saved_at AS at, 9223372036854775807 AS number, 'stored' AS reason, FALSE AS offered,
           device_name, stats, game_data
           FROM farms WHERE player_id = @playerId
         UNION ALL SELECT id, kept_at, number, reason, offered, device_name, stats, game_data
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
    public Task OfferRestoreAsync(string playerId, string gameData, string title, string message) =>
        ForPlayerAsync(playerId, sql => AddRestoreAsync(sql, playerId, gameData, title, message));

    /// <summary>
    /// Offers one of the saves that <see cref="ListSavesAsync"/> lists for <paramref name="ownerId"/>, who may be
    /// another player. A kept save that was offered is kept for good.
    /// </summary>
    public Task OfferListedSaveAsync(string playerId, string ownerId, string saveId, string title, string message) =>
        ForPlayerAsync(
            playerId,
            async sql =>
            {
                var gameData = await ReadSaveAsync(sql, ownerId, saveId);
                await KeptSaves.MarkOfferedAsync(sql, ownerId, saveId);
                return await AddRestoreAsync(sql, playerId, gameData, title, message);
            }
        );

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
            sql.ListAsync<(string Id, long At, string Reason, bool Offered, string? Device, string Stats)>(
                $"SELECT id, at, reason, offered, device_name, stats FROM {SavesOfPlayer} ORDER BY at DESC, number DESC",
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
                (int)stats["season"]!,
                save.Offered
            );
        });
    }

    public Task<string> ReadSaveAsync(string playerId, string id = CurrentSave) =>
        database.ReadAsync(sql => ReadSaveAsync(sql, playerId, id));

    private static async Task<string> ReadSaveAsync(Sql sql, string playerId, string id) =>
        await sql.FirstOrDefaultAsync<string>(
            $"SELECT game_data FROM {SavesOfPlayer} WHERE id = @id",
            new { playerId, id }
        ) ?? throw Refusal.NotFound($"Player {playerId} has no save {id}");

    private Task<int> AddRestoreAsync(Sql sql, string playerId, string gameData, string title, string message)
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
        return Deliveries.AddAsync(sql, playerId, Deliveries.Restore, payload);
    }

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

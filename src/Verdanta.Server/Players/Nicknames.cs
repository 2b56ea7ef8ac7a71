using System.Security.Cryptography;
using System.Text;

namespace Verdanta.Server.Players;

/// <summary>The names on the leaderboards. Each belongs to the first player to join with it, whatever its case.</summary>
internal static class Nicknames
{
    public const int MaxLength = 64;

    /// <summary>Enough that a name is found while even nine in ten are in use.</summary>
    private const int Draws = 200;

    private static readonly string[] Moods = ["Sunny", "Mossy", "Dewy", "Leafy", "Misty", "Merry", "Minty", "Cosy"];
    private static readonly string[] Things = ["Fern", "Bud", "Seed", "Bee", "Root", "Acre", "Hoe", "Pod"];

    /// <summary>Answers with a name that nobody has, out of a few drawn at random, or refuses when all are had.</summary>
    public static async Task<object> SuggestAsync(Call call)
    {
        var drawn = Enumerable.Range(0, Draws).Select(_ => StandIn(Guid.NewGuid().ToString())).Distinct().ToList();
        var folded = drawn
            .Select((nickname, index) => ($"n{index}", (object)nickname.ToUpperInvariant()))
            .ToDictionary();
        var had = await call.Database.ReadAsync(sql =>
            sql.ListAsync<string>(
                $"SELECT folded FROM nicknames WHERE folded IN (@{string.Join(", @", folded.Keys)})",
                folded
            )
        );
        var nickname = drawn.Find(nickname => !had.Contains(nickname.ToUpperInvariant()));
        return nickname is null ? throw new Refusal(503, "Nearly every nickname is in use") : new { nickname };
    }

    /// <summary>What a player without a nickname is called: always the same for one id.</summary>
    public static string StandIn(string playerId)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(playerId));
        return $"{Moods[hash[0] % Moods.Length]}{Things[hash[1] % Things.Length]}{BitConverter.ToUInt16(hash, 2) % 10000}";
    }

    /// <summary>Gives the player the request's nickname, freeing their former one, and returns it.</summary>
    public static async Task<string> ClaimAsync(Sql sql, Player player, Fields fields)
    {
        var nickname = Read(fields) ?? throw Refusal.BadRequest("A nickname is needed");
        return await TryClaimAsync(sql, player, nickname) ? nickname : throw new Refusal(409, "That nickname is taken");
    }

    /// <summary>For requests that cannot ask the player for another name.</summary>
    public static async Task<string> ClaimOrStandInAsync(Sql sql, Player player, Fields fields) =>
        Read(fields) is { } nickname && await TryClaimAsync(sql, player, nickname) ? nickname : StandIn(player.Id);

    private static string? Read(Fields fields) =>
        fields.OptionalText("nickname", MaxLength)?.Trim() is { Length: > 0 } nickname ? nickname : null;

    private static async Task<bool> TryClaimAsync(Sql sql, Player player, string nickname)
    {
        if (await OwnerAsync(sql, nickname) is { } owner && owner != player.Id)
            return false;

        await sql.ExecuteAsync(
            """
            INSERT INTO nicknames (player_id, nickname, folded) VALUES (@Id, @nickname, @folded)
            ON CONFLICT (player_id) DO UPDATE SET nickname = excluded.nickname, folded = excluded.folded
            """,
            new
            {
                player.Id,
                nickname,
                folded = nickname.ToUpperInvariant(),
            }
        );
        return true;
    }

    private static Task<string?> OwnerAsync(Sql sql, string nickname) =>
        sql.FirstOrDefaultAsync<string>(
            "SELECT player_id FROM nicknames WHERE folded = @folded",
            new { folded = nickname.ToUpperInvariant() }
        );
}

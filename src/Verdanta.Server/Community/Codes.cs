/*
 * Stores community codes and lets players redeem them. Names go through Fold when they are stored,
 * looked up and recorded as claimed, so that they compare equal as plain strings. ClaimAsync reads
 * the fields first, then in one transaction finds the code, checks its limits, records the claim
 * and returns the rewards. A refusal inside the transaction undoes what it wrote.
 */
namespace Verdanta.Server.Community;

/// <summary>
/// Community codes: those an operator added and, unless one of the same name replaces it, those that ship with the
/// content. Case and surrounding blanks do not count.
/// </summary>
internal static class Codes
{
    /// <summary>
    /// Storing a code again replaces its rewards and limits but leaves code_claims alone, so
    /// players who claimed it under that name stay refused. The expiry is kept in whole seconds.
    /// </summary>
    public static Task<int> StoreAsync(Sql sql, CommunityCode code) =>
        sql.ExecuteAsync(
            """
            INSERT INTO codes (code, rewards, location, player_id, expires_at)
            VALUES (@name, @rewards, @Location, @PlayerId, @expiresAt)
            ON CONFLICT (code) DO UPDATE SET rewards = excluded.rewards, location = excluded.location,
              player_id = excluded.player_id, expires_at = excluded.expires_at
            """,
            new
            {
                name = Fold(code.Code),
                rewards = Json.Write(code.Rewards),
                code.Location,
                code.PlayerId,
                expiresAt = code.Expires?.ToUnixTimeSeconds(),
            }
        );

    public static Task<object> ClaimAsync(Call call)
    {
        var name = Fold(call.Fields.Text("code"));
        var location = call.Fields.Id("location");
        return call.WriteAsync(
            async (sql, player) =>
            {
                // A stored code hides a shipped one of the same name even when the stored one has
                // expired or is meant for someone else, because the checks below see only the code
                // found first.
                var code =
                    await FindStoredAsync(sql, name)
                    ?? call.Content.Codes().FirstOrDefault(shipped => Fold(shipped.Code) == name)
                    ?? throw Refusal.NotFound("This code is invalid");

                // The game shows the last word but one of the first message, and the last word of the second.
                if (code.Expires <= call.Time)
                    throw new Refusal(410, $"This code expired on {code.Expires.Value.UtcDateTime:yyyy-MM-dd} UTC");
                // The location has to match exactly, case included, unlike the code's name.
                if (code.Location is not null && code.Location != location)
                    throw new Refusal(403, $"This code is only valid for {code.Location}");
                if (code.PlayerId is not null && code.PlayerId != player.Id)
                    throw new Refusal(403, "You are not allowed to use this code");

                var claimed = await sql.ExecuteAsync(
                    "INSERT INTO code_claims (code, player_id, claimed_at) VALUES (@name, @Id, @Now) ON CONFLICT DO NOTHING",
                    new
                    {
                        name,
                        player.Id,
                        call.Now,
                    }
                );
                // No inserted row means the claim was there before. Letting the insert decide,
                // rather than a query ahead of it, leaves no gap between check and write.
                if (claimed == 0)
                    throw new Refusal(409, "You have already claimed this code");
                return new
                {
                    code = name,
                    rewards = code.Rewards.Select(reward => new
                    {
                        type = (int)reward.Type,
                        value = reward.Value,
                        minValue = reward.MinValue,
                    }),
                };
            }
        );
    }

    private static async Task<CommunityCode?> FindStoredAsync(Sql sql, string name)
    {
        var (rewards, location, playerId, expiresAt) = await sql.FirstOrDefaultAsync<(
            string?,
            string?,
            string?,
            long?
        )>("SELECT rewards, location, player_id, expires_at FROM codes WHERE code = @name", new { name });
        // Without a matching row the tuple holds only nulls. A code with an empty list of rewards
        // is stored as [], so it still counts as found.
        if (rewards is null)
            return null;
        DateTimeOffset? expires = expiresAt is { } seconds ? DateTimeOffset.FromUnixTimeSeconds(seconds) : null;
        return new CommunityCode(name, JsonSerializer.Deserialize<CodeReward[]>(rewards)!, location, playerId, expires);
    }

    /// <summary>Codes are told apart whatever their case, and whatever spaces surround them.</summary>
    public static string Fold(string code) => code.Trim().ToUpperInvariant();
}

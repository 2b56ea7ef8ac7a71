namespace Verdanta.Server.Players;

/// <summary>The ways of reaching a player that the game reports.</summary>
internal static class Contacts
{
    private const int MaxLength = 4096;

    public static async Task<object> SavePushTokenAsync(Call call)
    {
        var token = Read(call, "pnToken");
        // A game without an id yet offers its token again for as long as it has not been saved.
        if (call.Fields.OptionalId("playerID") is null)
            return new { saved = false };
        await StoreAsync(call, "push_token", token);
        return new { saved = true };
    }

    public static Task<object> SaveFacebookTokenAsync(Call call) =>
        StoreAsync(call, "facebook_token", Read(call, "facebookToken"));

    public static Task<object> AssignNewsletterAsync(Call call) =>
        StoreAsync(call, "newsletter_email", Read(call, "email"));

    private static string Read(Call call, string field) =>
        call.Fields.Text(field) is { Length: <= MaxLength } text ? text : throw Fields.Malformed(field);

    private static Task<object> StoreAsync(Call call, string column, string value) =>
        call.WriteAsync(
            async (sql, player) =>
            {
                await sql.ExecuteAsync(
                    $"UPDATE players SET {column} = @value WHERE id = @Id",
                    new { player.Id, value }
                );
                return Call.Done;
            }
        );
}

using System.IO.Compression;
using System.Security.Cryptography;

namespace Verdanta.Server.Community;

/// <summary>An album's tracks map the names in its download to files of the packed content.</summary>
internal sealed record Album(string Id, string Title, Dictionary<string, string> Tracks);

/// <summary>Gives each buyer of an album a lasting personal link, and delivers the music behind it.</summary>
internal static class Albums
{
    public static Task<object> ClaimAsync(Call call)
    {
        var album = Find(call.Content, call.Fields.Id("albumID"));
        var transactionId = call.Fields.OptionalId("transactionID");
        return call.WriteAsync(
            async (sql, player) =>
            {
                var token = await sql.SingleAsync<string>(
                    """
                    INSERT INTO album_claims (player_id, album_id, transaction_id, token)
                    VALUES (@playerId, @albumId, @transactionId, @token)
                    ON CONFLICT (player_id, album_id) DO UPDATE
                      SET transaction_id = COALESCE(album_claims.transaction_id, excluded.transaction_id)
                    RETURNING token
                    """,
                    new
                    {
                        playerId = player.Id,
                        albumId = album.Id,
                        transactionId,
                        token = RandomNumberGenerator.GetHexString(32, lowercase: true),
                    }
                );
                // The link goes into the save, which outlasts the address that the server has today.
                return new { accessURL = $"{ServerAddress.Placeholder}/albums/{token}" };
            }
        );
    }

    public static async Task<Response> DownloadAsync(Database database, ContentFolder content, string token)
    {
        var albumId = await database.ReadAsync(sql =>
            sql.FirstOrDefaultAsync<string>("SELECT album_id FROM album_claims WHERE token = @token", new { token })
        );
        var album = Find(content, albumId);

        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, path) in album.Tracks)
                archive.CreateEntryFromFile(content.PathOf(path), name, CompressionLevel.NoCompression);
        }
        return Response.Of("application/zip", zip.ToArray()) with { DownloadName = $"{album.Title}.zip" };
    }

    private static Album Find(ContentFolder content, string? id) =>
        content.Albums().Find(album => album.Id == id) ?? throw Refusal.NotFound("There is no such album");
}

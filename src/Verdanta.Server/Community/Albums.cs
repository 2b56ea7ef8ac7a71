using System.Collections.Concurrent;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Verdanta.Server.Community;

/// <summary>An album's tracks map the names in its download to scores in the packed content.</summary>
internal sealed record Album(string Id, string Title, Dictionary<string, string> Tracks)
{
    /// <summary>What is wrong with an album, or null when nothing is.</summary>
    /// <remarks>
    /// A track's name becomes a file name in the buyer's download, and its score is read from the content and nowhere
    /// else.
    /// </remarks>
    public static string? FaultOf(Album album, ContentFolder content) =>
        string.IsNullOrWhiteSpace(album.Id) ? "An album needs an id"
        : string.IsNullOrWhiteSpace(album.Title) ? "An album needs a title"
        : album.Tracks is not { Count: > 0 } ? "An album needs tracks"
        : album.Tracks.Any(track => string.IsNullOrWhiteSpace(track.Key) || string.IsNullOrWhiteSpace(track.Value))
            ? "Each track needs a name and a score"
        : album.Tracks.Keys.FirstOrDefault(name => !IsPlainFileName(name)) is { } odd
            ? $"The track name \"{odd}\" has to be a plain file name"
        : album.Tracks.Values.FirstOrDefault(score => !content.Holds(score)) is { } outside
            ? $"The score {outside} lies outside the content"
        : null;

    private static bool IsPlainFileName(string name) =>
        name.Trim('.').Length > 0
        && name.IndexOfAny(['/', '\\', ':']) < 0
        && !name.Any(char.IsControl)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
}

/// <summary>Gives each buyer of an album a lasting personal link, and delivers the music behind it.</summary>
internal sealed class Albums(Database database, ContentFolder content)
{
    private readonly ConcurrentDictionary<string, Lazy<Task<byte[]>>> mPressed = [];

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

    public async Task<Response> DownloadAsync(string token)
    {
        var albumId = await database.ReadAsync(sql =>
            sql.FirstOrDefaultAsync<string>("SELECT album_id FROM album_claims WHERE token = @token", new { token })
        );
        var album = Find(content, albumId);
        var edition = Json.Write(album) + content.StampOf(album.Tracks.Values);
        var zip = await mPressed.GetOrAdd(edition, _ => new(() => Task.Run(() => Press(album)))).Value;
        return Response.Of("application/zip", zip) with { DownloadName = $"{album.Title}.zip" };
    }

    /// <summary>The game ships scores, not recordings, so the tracks are played here, which takes some seconds.</summary>
    private byte[] Press(Album album)
    {
        using var zip = new MemoryStream();
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, score) in album.Tracks)
            {
                using var track = archive.CreateEntry($"{name}.wav", CompressionLevel.NoCompression).Open();
                Engine.AudioClip.FromJson(name, File.ReadAllText(content.PathOf(score))).WriteWav(track);
            }
        }
        return zip.ToArray();
    }

    private static Album Find(ContentFolder content, string? id) =>
        content.Albums().FirstOrDefault(album => album.Id == id) ?? throw Refusal.NotFound("There is no such album");
}

using System.Security.Cryptography;

namespace Verdanta.Server.Content;

/// <summary>
/// A served document as it stands at this moment: what its files hold and the calendar's occurrences for it. It is put
/// together again only when a file or the set of occurrences has changed.
/// </summary>
internal sealed class CalendarDocument(
    Database database,
    ContentFolder content,
    TimeProvider time,
    string name,
    string[] files,
    Func<string[], JsonNode> read
)
{
    private Edition? mEdition;

    /// <summary>The edition that was put together last, whatever has become of its files since.</summary>
    public Edition? Last => mEdition;

    /// <summary>None while one of the document's files is missing.</summary>
    public async Task<Edition?> CurrentAsync()
    {
        var now = time.GetUtcNow();
        var paths = Array.ConvertAll(files, content.PathOf);
        if (!Array.TrueForAll(paths, File.Exists))
            return null;

        var stamp = content.StampOf([.. paths, .. content.JsonFilesIn(Calendar.Folder)]);
        var edition = mEdition;
        var calendar = edition?.FileStamp == stamp ? edition.Calendar : Calendar.Load(content.PathOf(Calendar.Folder));
        var occurrences = calendar.Fingerprint(now, name);
        if (edition?.FileStamp == stamp && edition.Occurrences == occurrences)
            return edition;

        var document = read(paths);
        calendar.ExpandInto(document, now, name);
        var body = Json.WriteBytes(document);
        var response = Response.Of(Response.JsonType, body) with { LastModified = await DateAsync(body, now) };
        return mEdition = new Edition(stamp, calendar, occurrences, document, response);
    }

    /// <summary>
    /// Dates a text by when it was first served. File times would not do: they differ between servers, and new content
    /// can be older than the calendar's last turn. Each new text is at least a second later than the one before.
    /// </summary>
    private async Task<DateTimeOffset> DateAsync(byte[] body, DateTimeOffset now) =>
        DateTimeOffset.FromUnixTimeSeconds(
            await database.WriteAsync(sql =>
                sql.SingleAsync<long>(
                    """
                    INSERT INTO document_revisions AS known (name, hash, changed_at) VALUES (@name, @hash, @now)
                    ON CONFLICT (name) DO UPDATE SET hash = excluded.hash, changed_at = CASE
                      WHEN known.hash = excluded.hash THEN known.changed_at
                      WHEN known.changed_at < excluded.changed_at THEN excluded.changed_at
                      ELSE known.changed_at + 1 END
                    RETURNING changed_at
                    """,
                    new
                    {
                        name,
                        hash = Convert.ToHexString(SHA256.HashData(body)),
                        now = now.ToUnixTimeSeconds(),
                    }
                )
            )
        );

    public sealed record Edition(
        string FileStamp,
        Calendar Calendar,
        string Occurrences,
        JsonNode Document,
        Response Response
    );
}

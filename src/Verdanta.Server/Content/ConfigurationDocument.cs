using System.Security.Cryptography;

namespace Verdanta.Server.Content;

/// <summary>
/// The game's configuration as it stands at this moment: the settings, the texts and the calendar's occurrences. It is
/// put together again only when a file or the set of occurrences has changed.
/// </summary>
internal sealed class ConfigurationDocument(Database database, ContentFolder content, TimeProvider time)
{
    private Edition? mEdition;

    public async Task<Response> ServeAsync() =>
        (await CurrentAsync() ?? throw Refusal.NotFound("The server has no configuration")).Response;

    /// <summary>
    /// The events and tournaments that players are shown now; none when the server has no configuration. While a file of
    /// it is broken, the last that was read stands, so that the games that have it can still post to their boards.
    /// </summary>
    public async Task<Schedule> ScheduleAsync()
    {
        try
        {
            return (await CurrentAsync())?.Schedule ?? Schedule.Empty;
        }
        catch (Exception error)
            when (error is InvalidDataException or InvalidOperationException or IOException && mEdition is { } last)
        {
            return last.Schedule;
        }
    }

    private async Task<Edition?> CurrentAsync()
    {
        var now = time.GetUtcNow();
        var settings = content.PathOf("resources/Settings/Setting.json");
        var languages = content.PathOf("resources/Languages.json");
        if (!File.Exists(settings) || !File.Exists(languages))
            return null;

        var stamp = content.StampOf([settings, languages, .. content.JsonFilesIn(Calendar.Folder)]);
        var edition = mEdition;
        var calendar = edition?.FileStamp == stamp ? edition.Calendar : Calendar.Load(content.PathOf(Calendar.Folder));
        var occurrences = calendar.Fingerprint(now);
        if (edition?.FileStamp == stamp && edition.Occurrences == occurrences)
            return edition;

        var document = new JsonObject
        {
            ["Settings"] = Json.ReadFile<JsonNode>(settings),
            ["Languages"] = Json.ReadFile<JsonNode>(languages),
            ["globalGifts"] = new JsonArray(),
        };
        calendar.ExpandInto(document, now);
        var body = Json.WriteBytes(document);
        var response = Response.Of(Response.JsonType, body) with { LastModified = await DateAsync(body, now) };
        return mEdition = new Edition(stamp, calendar, occurrences, response, Schedule.Of(document));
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
                    INSERT INTO document_revisions AS known (name, hash, changed_at) VALUES ('Config.json', @hash, @now)
                    ON CONFLICT (name) DO UPDATE SET hash = excluded.hash, changed_at = CASE
                      WHEN known.hash = excluded.hash THEN known.changed_at
                      WHEN known.changed_at < excluded.changed_at THEN excluded.changed_at
                      ELSE known.changed_at + 1 END
                    RETURNING changed_at
                    """,
                    new { hash = Convert.ToHexString(SHA256.HashData(body)), now = now.ToUnixTimeSeconds() }
                )
            )
        );

    private sealed record Edition(
        string FileStamp,
        Calendar Calendar,
        string Occurrences,
        Response Response,
        Schedule Schedule
    );
}

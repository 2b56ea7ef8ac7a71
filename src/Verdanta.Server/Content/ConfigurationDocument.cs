namespace Verdanta.Server.Content;

/// <summary>The game's configuration as it stands at this moment: the settings, the texts and the calendar's occurrences.</summary>
internal sealed class ConfigurationDocument(Database database, ContentFolder content, TimeProvider time)
{
    private readonly CalendarDocument mDocument = new(
        database,
        content,
        time,
        Calendar.Configuration,
        ["resources/Settings/Setting.json", "resources/Languages.json"],
        files => new JsonObject
        {
            ["Settings"] = Json.ReadFile<JsonNode>(files[0]),
            ["Languages"] = Json.ReadFile<JsonNode>(files[1]),
            ["globalGifts"] = new JsonArray(),
        }
    );

    private readonly Lock mScheduling = new();
    private Scheduled? mScheduled;

    public async Task<Response> ServeAsync() =>
        (await mDocument.CurrentAsync() ?? throw Refusal.NotFound("The server has no configuration")).Response;

    /// <summary>
    /// The events and tournaments that players are shown now; none when the server has no configuration. While a file of
    /// it is broken, the last that was read stands, so that the games that have it can still post to their boards.
    /// </summary>
    public async Task<Schedule> ScheduleAsync()
    {
        CalendarDocument.Edition? edition;
        try
        {
            edition = await mDocument.CurrentAsync();
        }
        catch (Exception error)
            when (error is InvalidDataException or InvalidOperationException or IOException && mDocument.Last is { })
        {
            edition = mDocument.Last;
        }
        if (edition is null)
            return Schedule.Empty;
        // A document that was read from a file fills in its members when they are first asked for, one reader at a time.
        lock (mScheduling)
        {
            if (mScheduled is not { } known || !ReferenceEquals(known.Edition, edition))
                mScheduled = known = new Scheduled(edition, Schedule.Of(edition.Document.AsObject()));
            return known.Schedule;
        }
    }

    private sealed record Scheduled(CalendarDocument.Edition Edition, Schedule Schedule);
}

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

    /// <summary>The events and tournaments that players are shown now; none when the server has no configuration.</summary>
    public async Task<Schedule> ScheduleAsync()
    {
        if (await mDocument.CurrentAsync() is not { } edition)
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

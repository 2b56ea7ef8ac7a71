namespace Verdanta.Server.Competitions;

/// <summary>
/// The events and tournaments that the configuration lists at this moment, with when each runs. A board takes entries
/// and points only for one of these while it runs, so that nobody adds rows for an id of their own or points to a
/// finished board. A score that set out before the end still counts for a little while after it.
/// </summary>
internal sealed class Schedule
{
    public static readonly Schedule Empty = new([], []);

    /// <summary>How long after its end an occurrence still takes a score, for one that was on its way.</summary>
    public static readonly TimeSpan LateScore = TimeSpan.FromMinutes(10);

    private readonly Dictionary<string, List<Occurrence>> mEvents;
    private readonly Dictionary<string, List<Occurrence>> mTournaments;

    private Schedule(Dictionary<string, List<Occurrence>> events, Dictionary<string, List<Occurrence>> tournaments) =>
        (mEvents, mTournaments) = (events, tournaments);

    /// <summary>Reads the lists of a configuration document. An entry without an id or times is left out.</summary>
    public static Schedule Of(JsonObject document)
    {
        var settings = document["Settings"] as JsonObject;
        return new(
            Index(settings?["destinationEvents"], "eventId", lastSecondRuns: false),
            Index(settings?["tournamentEvents"], "tournamentID", lastSecondRuns: true)
        );
    }

    /// <summary>Refuses an event that is not listed, or not running at <paramref name="now"/>.</summary>
    public void RequireEvent(string id, DateTimeOffset now, bool isScore) =>
        Require(mEvents, "event", id, null, now, isScore);

    /// <summary>Refuses a tournament as an event is refused, and a tier that it does not have.</summary>
    public void RequireTournament(string id, string? tierId, DateTimeOffset now, bool isScore) =>
        Require(mTournaments, "tournament", id, tierId, now, isScore);

    private static void Require(
        Dictionary<string, List<Occurrence>> listed,
        string kind,
        string id,
        string? tierId,
        DateTimeOffset now,
        bool isScore
    )
    {
        if (!listed.TryGetValue(id, out var occurrences))
            throw Refusal.NotFound($"There is no such {kind}");

        var seconds = now.ToUnixTimeSeconds();
        var late = isScore ? (long)LateScore.TotalSeconds : 0;
        var running = occurrences.FindAll(occurrence => occurrence.Runs(seconds, late));
        // An id listed more than once has the tiers of the occurrence that runs, not those of another.
        var asked = running.Count > 0 ? running : occurrences;
        if (tierId is not null && !asked.Exists(occurrence => occurrence.Tiers.Contains(tierId)))
            throw Refusal.NotFound($"The {kind} has no such tier");
        if (running.Count > 0)
            return;
        throw new Refusal(
            403,
            occurrences.TrueForAll(occurrence => seconds < occurrence.Start)
                ? $"The {kind} has not begun"
                : $"The {kind} is over"
        );
    }

    private static Dictionary<string, List<Occurrence>> Index(JsonNode? list, string idName, bool lastSecondRuns)
    {
        Dictionary<string, List<Occurrence>> index = [];
        foreach (var entry in (list as JsonArray ?? []).OfType<JsonObject>())
        {
            if (
                Text(entry[idName]) is not { } id
                || Seconds(entry["startTime"]) is not { } start
                || Seconds(entry["duration"]) is not { } duration
            )
                continue;
            var tiers = Enumerable.Range(1, 4).Select(tier => Text(entry[$"tier{tier}Reward"])).OfType<string>();
            var end = start + duration + (lastSecondRuns ? 1 : 0);
            (index.TryGetValue(id, out var occurrences) ? occurrences : index[id] = []).Add(
                new Occurrence(start, end, [.. tiers])
            );
        }
        return index;
    }

    private static string? Text(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out string? text) && text.Length > 0 ? text : null;

    private static long? Seconds(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out long seconds) ? seconds : null;

    /// <summary>Runs from its start up to, and not including, its end.</summary>
    private sealed record Occurrence(long Start, long End, HashSet<string> Tiers)
    {
        public bool Runs(long now, long late) => Start <= now && now < End + late;
    }
}

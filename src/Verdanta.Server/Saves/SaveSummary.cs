/*
 * Boils the JSON text of a save down to a nickname and a JSON string of figures. Of parses the
 * text and hands its root to MainFarm, which starts from Location, the figures that a farm, a
 * boulder and an event share, and adds its own; Boulder and Event do the same for each entry of
 * their lists. Values are looked up with At, which answers a missing path with an undefined
 * element, and Text, Number, Money and the other converters turn that into null, zero or nothing.
 * So an odd member costs only its own figure, while text that is no JSON object is refused.
 */
using System.Globalization;

namespace Verdanta.Server.Saves;

/// <summary>
/// The figures of a save that the conflict popup and the friends list show. A member that is missing or of the wrong
/// kind reads as zero, because one odd save must not spoil the replies to its owner's friends.
/// </summary>
internal sealed record SaveSummary(string? Nickname, string Stats)
{
    /// <summary>
    /// Only these keys of strainStatus are read, and their order here is the order in which they
    /// are written.
    /// </summary>
    private static readonly string[] Rarities = ["Locked", "Common", "Uncommon", "Rare", "Elite", "Legendary"];

    public static SaveSummary Of(string gameData, long savedAt)
    {
        try
        {
            // The elements read below are views into this document, so the figures are written out
            // as a string before it is disposed.
            using var document = JsonDocument.Parse(gameData);
            var save = document.RootElement;
            if (save.ValueKind != JsonValueKind.Object)
                throw Fields.Malformed("gameData");

            // PostgreSQL text cannot hold a NUL character. They go before the check for emptiness,
            // so a nickname of nothing else becomes null.
            var nickname = Text(At(save, "nickname"))?.Replace("\0", "");
            return new SaveSummary(
                string.IsNullOrEmpty(nickname) ? null : Fields.Clip(nickname, Nicknames.MaxLength),
                Json.Write(MainFarm(save, savedAt))
            );
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            throw Fields.Malformed("gameData");
        }
    }

    private static JsonObject MainFarm(JsonElement save, long savedAt)
    {
        var stats = Location(save);
        stats["gems"] = Money(At(save, "gems", "Value"));
        stats["goldBars"] = Money(At(save, "metacurrency", "Value"));
        stats["playerLevel"] = Count(At(save, "playerLevel"));
        stats["lastSeen"] = savedAt;
        stats["firstSeen"] = UnixTime(At(save, "startDateTime"));
        stats["itemsPurchased"] = Items(At(save, "itemDecorations", "itemStates"))
            .Count(item => At(item, "purchased", "Value").ValueKind == JsonValueKind.True);
        // An entry that is no object still gives a row, with location "Default" and zeros, so the
        // list keeps its length.
        stats["boulderStates"] = new JsonArray([.. Items(At(save, "boulderState", "boulderStates")).Select(Boulder)]);
        stats["eventsStates"] = new JsonArray([.. Items(At(save, "destinationState", "eventStates")).Select(Event)]);
        return stats;
    }

    private static JsonNode Boulder(JsonElement state)
    {
        var stats = Location(state);
        stats["boulderID"] = Text(At(state, "boulderID"));
        return stats;
    }

    private static JsonNode Event(JsonElement state)
    {
        var stats = Location(state);
        stats["eventID"] = Text(At(state, "eventId"));
        stats["lifetimeCash"] = Money(At(state, "lifetimeCash"));
        return stats;
    }

    private static JsonObject Location(JsonElement state)
    {
        var strains = new JsonObject();
        foreach (var rarity in Rarities)
        {
            // Zero counts are left out: Common 3 and Rare 0 give only Common.
            if (Count(At(state, "strainStatus", rarity)) is > 0 and var count)
                strains[rarity] = count;
        }

        // The names cross over: coins comes from money, and cash from seeds.
        var stats = new JsonObject
        {
            ["locationID"] = Text(At(state, "locationID")) ?? "Default",
            ["timeSpend"] = Number(At(state, "timeSpend")),
            ["season"] = Count(At(state, "season")),
            ["coins"] = Money(At(state, "money", "Value")),
            ["cash"] = Money(At(state, "seeds", "Value")),
            ["jars"] = $"{Count(At(state, "jars", "Value"))}",
            ["goldJars"] = $"{Count(At(state, "goldJars", "Value"))}",
            ["pps"] = Money(At(state, "pps")),
            ["strains"] = strains,
            ["strainsCount"] = Count(At(state, "strainsCount")),
        };
        // Turntable wins over Music, which is used only when the first gives no text.
        if ((Booster(state, "Turntable") ?? Booster(state, "Music")) is { } music)
            stats["djBoost"] = music;
        if (Booster(state, "Lights") is { } lights)
            stats["ledBoost"] = lights;
        return stats;
    }

    /// <summary>
    /// Without a matching boost FirstOrDefault gives an undefined element, which At accepts and
    /// Text turns into null.
    /// </summary>
    private static string? Booster(JsonElement state, string key) =>
        Text(At(Items(At(state, "boosts")).FirstOrDefault(boost => Text(At(boost, "key")) == key), "overridenBoost"));

    /// <summary>
    /// The parameter doubles as the cursor. The kind is checked at each step because TryGetProperty
    /// throws on anything but an object.
    /// </summary>
    private static JsonElement At(JsonElement value, params ReadOnlySpan<string> path)
    {
        foreach (var name in path)
        {
            if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty(name, out value))
                return default;
        }
        return value;
    }

    private static IEnumerable<JsonElement> Items(JsonElement value) =>
        value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : [];

    private static string? Text(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>
    /// A number such as 1e999 can be read as infinity, which JSON cannot express, hence the check
    /// for a finite value.
    /// </summary>
    private static double Number(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetDouble(out var number) && double.IsFinite(number)
            ? number
            : 0;

    private static int Count(JsonElement value) => (int)Number(value);

    /// <summary>
    /// Returns the text as it stood in the save, not the parsed amount, so no digits are lost.
    /// </summary>
    private static string Money(JsonElement value) =>
        value.ValueKind is JsonValueKind.String or JsonValueKind.Number && Amount.TryParse(value.ToString(), out _)
            ? value.ToString()
            : "0";

    /// <summary>
    /// A time without an offset is taken as UTC: "1970-01-02T00:00:00" gives 86400.
    /// </summary>
    private static long UnixTime(JsonElement value) =>
        DateTimeOffset.TryParse(Text(value), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var time)
            ? time.ToUnixTimeSeconds()
            : 0;
}

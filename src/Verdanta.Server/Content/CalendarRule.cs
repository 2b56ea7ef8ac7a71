using System.Globalization;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Verdanta.Server.Content;

/// <summary>
/// One thing that comes round again. Occurrence 0 starts at the anchor and the others are numbered from it in both
/// directions, so what an occurrence holds depends on its number alone, never on when it is asked for.
/// </summary>
internal sealed partial class CalendarRule
{
    /// <summary>The path of the list that gets an entry for each listed occurrence.</summary>
    public string? AddTo { get; init; }

    /// <summary>The path of the object that gets the members of the running occurrence, or else of the next.</summary>
    public string? SetOn { get; init; }

    public required DateTimeOffset Anchor { get; init; }

    public required Length Every { get; init; }

    public required Length Lasts { get; init; }

    public Length ListedBeforeStart { get; init; } = Length.Parse("30d");

    public Length ListedAfterEnd { get; init; } = Length.Parse("90d");

    /// <summary>Placeholders of the rule's own, each with the values that occurrences take in turn.</summary>
    public Dictionary<string, JsonArray> Turns { get; init; } = [];

    public required JsonObject Template { get; init; }

    /// <summary>The item of the news that tells of each occurrence, listed from a day before it starts until it ends.</summary>
    public JsonObject? News { get; init; }

    private static readonly long NewsBeforeStart = Length.Parse("1d").Seconds;

    public static CalendarRule Read(string path)
    {
        var rule = Json.ReadFile<CalendarRule>(path);
        try
        {
            if (rule.AddTo is null == rule.SetOn is null)
                throw new InvalidDataException("A rule needs either addTo or setOn.");
            if (
                rule.Every.Seconds == 0
                || rule.Lasts.Seconds == 0
                || rule.Turns.Values.Any(values => values.Count == 0)
            )
                throw new InvalidDataException("Neither every, lasts nor a list of turns may be empty.");
            rule.Fill(0);
            rule.Fill(0, Calendar.News);
            return rule;
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{path}: {error.Message}", error);
        }
    }

    public long StartOf(long number) => Anchor.ToUnixTimeSeconds() + number * Every.Seconds;

    /// <summary>The occurrences that one of the served documents lists at that time.</summary>
    public IEnumerable<long> NumbersAt(DateTimeOffset time, string document = Calendar.Configuration)
    {
        var news = document == Calendar.News;
        if (news && News is null)
            yield break;
        var now = time.ToUnixTimeSeconds();
        var (before, after) = news ? (NewsBeforeStart, 0) : (ListedBeforeStart.Seconds, ListedAfterEnd.Seconds);
        var onlyOne = !news && SetOn is not null;
        var first = FirstStartingFrom(now - Lasts.Seconds - (onlyOne ? 0 : after));
        var end = onlyOne ? first + 1 : FirstStartingFrom(now + before + 1);
        for (var number = first; number < end; number++)
            yield return number;
    }

    /// <summary>What an occurrence adds to one of the served documents.</summary>
    public JsonObject? Fill(long number, string document = Calendar.Configuration) =>
        Fill(document == Calendar.News ? News : Template, number)?.AsObject();

    private long FirstStartingFrom(long time) => (long)Math.Ceiling((time - StartOf(0)) / (double)Every.Seconds);

    private JsonNode? Fill(JsonNode? node, long number) =>
        node switch
        {
            JsonObject members => new JsonObject(
                members.Select(member => KeyValuePair.Create(member.Key, Fill(member.Value, number)))
            ),
            JsonArray items => new JsonArray([.. items.Select(item => Fill(item, number))]),
            JsonValue value when value.TryGetValue(out string? text) => FillText(text, number),
            _ => node?.DeepClone(),
        };

    /// <summary>A text that is nothing but a placeholder becomes the value itself, such as a number or a list.</summary>
    private JsonNode? FillText(string text, long number) =>
        Placeholder().Match(text) is { Success: true } whole && whole.Length == text.Length
            ? ValueOf(whole.Groups[1].Value, number)
            : Placeholder().Replace(text, match => $"{ValueOf(match.Groups[1].Value, number)}");

    private JsonNode? ValueOf(string name, long number) =>
        name switch
        {
            "start" => StartOf(number),
            "end" => StartOf(number) + Lasts.Seconds,
            "duration" => Lasts.Seconds,
            "date" => DateTimeOffset
                .FromUnixTimeSeconds(StartOf(number))
                .ToString("yyyyMMdd", CultureInfo.InvariantCulture),
            _ when Turns.TryGetValue(name, out var values) => values[
                (int)((number % values.Count + values.Count) % values.Count)
            ]
                ?.DeepClone(),
            _ => throw new InvalidDataException($"There is no placeholder named {name}."),
        };

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex Placeholder();

    /// <summary>A length of time, written as a whole number of days, hours or minutes: "7d", "36h", "90m".</summary>
    [JsonConverter(typeof(LengthConverter))]
    internal readonly record struct Length(long Seconds)
    {
        public static Length Parse(string? text) =>
            text is [.. var digits, ('d' or 'h' or 'm') and var unit] && uint.TryParse(digits, out var count)
                ? new Length(
                    count
                        * (
                            unit == 'd' ? 86400L
                            : unit == 'h' ? 3600L
                            : 60L
                        )
                )
                : throw new JsonException($"\"{text}\" is not a length of time such as 7d, 36h or 90m.");
    }

    private sealed class LengthConverter : JsonConverter<Length>
    {
        public override Length Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            Length.Parse(reader.GetString());

        public override void Write(Utf8JsonWriter writer, Length value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"{value.Seconds / 60}m");
    }
}

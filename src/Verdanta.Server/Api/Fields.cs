namespace Verdanta.Server.Api;

/// <summary>
/// The members of a JSON object that a client sent. One that is missing, or not of the kind asked for, refuses the
/// request. The game sends an empty text for a value it does not have, so empty counts as absent.
/// </summary>
internal readonly struct Fields
{
    private const int MaxIdLength = 200;

    private readonly JsonElement mObject;

    private Fields(JsonElement element) =>
        mObject = element.ValueKind == JsonValueKind.Object ? element : throw Refusal.BadRequest("Expected an object");

    public static Fields Parse(string json) => new(ParseValue(json));

    /// <summary>Cuts a text that is only ever shown down to a length, between whole characters.</summary>
    public static string Clip(string text, int length) =>
        text.Length <= length ? text : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    public string Id(string name) => OptionalId(name) ?? throw Missing(name);

    public string? OptionalId(string name) => AsId(Member(name), name);

    public string Text(string name) => OptionalText(name) ?? throw Missing(name);

    public string? OptionalText(string name) => AsText(Member(name), name);

    public string? OptionalText(string name, int clipTo) => OptionalText(name) is { } text ? Clip(text, clipTo) : null;

    public long Number(string name) => OptionalNumber(name) ?? throw Missing(name);

    public long? OptionalNumber(string name) =>
        Member(name) switch
        {
            { ValueKind: JsonValueKind.Undefined or JsonValueKind.Null } => null,
            { ValueKind: JsonValueKind.Number } member when member.TryGetInt64(out var number) => number,
            _ => throw Malformed(name),
        };

    /// <summary>A list of ids that travels as JSON inside a text.</summary>
    public List<string> IdList(string name, int maxCount) =>
        [.. Items(name, maxCount).Select(item => AsId(item, name)).OfType<string>()];

    /// <summary>A list of objects that travels as JSON inside a text.</summary>
    public List<Fields> ObjectList(string name, int maxCount) =>
        [.. Items(name, maxCount).Select(item => new Fields(item))];

    public static Refusal Malformed(string name) => Refusal.BadRequest($"The field {name} is malformed");

    private static Refusal Missing(string name) => Refusal.BadRequest($"The field {name} is missing");

    private JsonElement Member(string name)
    {
        try
        {
            return mObject.TryGetProperty(name, out var member) ? member : default;
        }
        catch (InvalidOperationException)
        {
            throw Refusal.BadRequest("A field's name is malformed");
        }
    }

    private JsonElement.ArrayEnumerator Items(string name, int maxCount) =>
        ParseValue(Text(name)) is { ValueKind: JsonValueKind.Array } list && list.GetArrayLength() <= maxCount
            ? list.EnumerateArray()
            : throw Malformed(name);

    private static JsonElement ParseValue(string json)
    {
        try
        {
            return JsonElement.Parse(json);
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest("Malformed JSON");
        }
    }

    /// <summary>Ids reach the operator's terminal, so they hold no control characters, and so no escapes.</summary>
    private static string? AsId(JsonElement value, string name) =>
        AsText(value, name) switch
        {
            { Length: > MaxIdLength } => throw Malformed(name),
            { } text when text.Any(char.IsControl) => throw Malformed(name),
            var text => text,
        };

    private static string? AsText(JsonElement value, string name)
    {
        string? text;
        try
        {
            text = value.ValueKind == JsonValueKind.Undefined ? null : value.GetString();
        }
        catch (InvalidOperationException)
        {
            throw Malformed(name);
        }

        if (string.IsNullOrEmpty(text))
            return null;
        // PostgreSQL cannot store the null character.
        return text.Contains('\0') ? throw Malformed(name) : text;
    }
}

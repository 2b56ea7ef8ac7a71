/*
 * Holds one logged action with its key, an optional value or set of fields, and the event time
 * that was left. The constructors set what happened, and EventRecorder.AddEvent fills in
 * RemainingTime when it stores the record. ToString then turns the record into an HTML table row,
 * which EventRecorder.GenerateContent joins into its report.
 */
using System.Net;

namespace Verdanta.Events;

/// <summary>One line of an <see cref="EventRecorder"/>.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class EventRecord()
{
    public EventRecord(EventTypes eventType, string key)
        : this() => (EventType, Key) = (eventType, key);

    public EventRecord(EventTypes eventType, string key, string? value)
        : this(eventType, key) => Value = value;

    public EventRecord(EventTypes eventType, string key, Dictionary<string, object?>? data)
        : this(eventType, key) => Data = data;

    public enum EventTypes
    {
        Bong,
        Analytics,
    }

    /// <summary>
    /// In seconds. AddEvent overwrites whatever was set here before.
    /// </summary>
    [JsonProperty("i")]
    public double RemainingTime { get; set; }

    [JsonProperty("k")]
    public string? Key { get; set; }

    [JsonProperty("t")]
    public EventTypes EventType { get; set; }

    [JsonProperty("v")]
    public string? Value { get; set; }

    /// <summary>The fields can be of any class, and a save that named a foreign one could not be read again.</summary>
    [JsonProperty("d", ItemTypeNameHandling = TypeNameHandling.None)]
    public Dictionary<string, object?>? Data { get; set; }

    /// <summary>A row of the report's table.</summary>
    public override string ToString()
    {
        // The fields become a table nested in the last cell, one row each. Row encodes their names
        // and values.
        var fields = Data is null
            ? ""
            : $"<table>{string.Concat(Data.Select(field => EventRecorder.Row(field.Key, Show(field.Value))))}</table>";
        string?[] cells = [Show(TimeSpan.FromSeconds(RemainingTime)), Key, $"{EventType}", Value];
        // The four plain cells are encoded here, but fields is already markup made of encoded
        // parts. Encoding it again would show its tags as text.
        return $"<tr>{string.Concat(cells.Select(cell => $"<td>{WebUtility.HtmlEncode(cell)}</td>"))}<td>{fields}</td></tr>";
    }

    /// <summary>
    /// Null falls to the last arm and becomes an empty text.
    /// </summary>
    private static string Show(object? value) =>
        value switch
        {
            TimeSpan span => span.ToReadableString(showSeconds: true),
            Currency amount => amount.ToString(readable: true),
            _ => $"{value}",
        };
}

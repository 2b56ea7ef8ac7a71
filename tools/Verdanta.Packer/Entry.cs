using System.Globalization;
using System.Text.Json.Nodes;

namespace Verdanta.Packer;

/// <summary>A place in the configuration that may hold nothing, so that checks can walk it without testing each hop.</summary>
internal sealed record Entry(JsonNode? Node, Entry? Parent, string Key)
{
    public bool Exists => Node is not null;
    public string Text => Node is JsonValue value ? value.ToString() : "";

    /// <summary>A number, written as one or as a text. An absent value is 0, as it is for the game.</summary>
    public double Number =>
        !Exists ? 0
        : double.TryParse(Text, CultureInfo.InvariantCulture, out var number) ? number
        : double.NaN;

    public List<Entry> Children =>
        Node switch
        {
            JsonObject members => [.. members.Select(member => this[member.Key])],
            JsonArray items => [.. items.Select((item, index) => new Entry(item, this, $"{index}"))],
            _ => [],
        };

    public IEnumerable<Entry> Descendants => Children.SelectMany(child => child.Descendants.Prepend(child));
    public string Path => Parent is { Parent: not null } ? $"{Parent.Path}.{Key}" : Key;

    /// <summary>This node, or the one that ought to hold it.</summary>
    public JsonNode Nearest => Node ?? Parent!.Nearest;

    public Entry this[string key] => new((Node as JsonObject)?[key], this, key);
}

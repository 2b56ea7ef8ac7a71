/*
 * Reads authored JSON files and joins them into one document while remembering which file each
 * part came from. Of reads each file in the given order, wraps it in the objects of its place and
 * merges it. Clones go into the document and their origins into a dictionary, from which checks
 * and conflict messages later name the file to look at.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Verdanta.Packer;

/// <summary>Joins small JSON files into one document: objects merge, arrays concatenate, and a value is set only once.</summary>
public sealed class JsonMerger
{
    /// <summary>
    /// By default the last of two equal keys would win unnoticed; here a repeated key within one
    /// file is an error.
    /// </summary>
    private static readonly JsonDocumentOptions mAuthored = new()
    {
        AllowDuplicateProperties = false,
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// Nodes are compared by reference, so equal values from different files keep separate origins.
    /// </summary>
    private readonly Dictionary<JsonNode, string> mOrigins = [];

    public JsonObject Document { get; } = [];

    /// <summary>Each file joins the document at the path that <paramref name="placeOf"/> gives, or else at its top.</summary>
    public static JsonMerger Of(IEnumerable<string> files, Func<string, string[]>? placeOf = null)
    {
        var merger = new JsonMerger();
        foreach (var file in files)
        {
            var fragment =
                Read(file) as JsonObject ?? throw new ContentException($"{file}: the file must hold an object.");
            // Wrapped from the inside out: for locationSettings and Cove, the fragment first goes
            // under Cove and that object then under locationSettings.
            foreach (var key in Enumerable.Reverse(placeOf?.Invoke(file) ?? []))
                fragment = new() { [key] = fragment };
            merger.Merge(merger.Document, fragment, file);
        }
        return merger;
    }

    public static JsonNode? Read(string file)
    {
        try
        {
            return JsonNode.Parse(File.ReadAllText(file), documentOptions: mAuthored);
        }
        catch (JsonException error)
        {
            throw new ContentException($"{file}: {error.Message}");
        }
    }

    /// <summary>The file that brought a node into the document.</summary>
    public string FileOf(JsonNode node) =>
        mOrigins.GetValueOrDefault(node) ?? (node.Parent is { } parent ? FileOf(parent) : "");

    /// <summary>
    /// A key that is present with null counts as set, and a second equal value is a conflict as
    /// well. Only two objects or two arrays can be combined.
    /// </summary>
    private void Merge(JsonObject target, JsonObject source, string file)
    {
        foreach (var (key, value) in source)
        {
            if (!target.TryGetPropertyValue(key, out var present))
                target[key] = Adopt(value, file);
            else if (present is JsonObject inner && value is JsonObject members)
                Merge(inner, members, file);
            else if (present is JsonArray list && value is JsonArray items)
                foreach (var item in items)
                    list.Add(Adopt(item, file));
            else
                throw new ContentException(
                    $"{file}: {target.GetPath()}.{key} is already set in {FileOf(present ?? target)}."
                );
        }
    }

    /// <summary>
    /// A node can have just one parent, so it is cloned before it joins the document. Only the top
    /// of the clone is recorded; FileOf climbs from nodes below to it. A null has no node to
    /// record.
    /// </summary>
    private JsonNode? Adopt(JsonNode? node, string file)
    {
        var copy = node?.DeepClone();
        if (copy is not null)
            mOrigins[copy] = file;
        return copy;
    }
}

namespace Verdanta.Server.Content;

/// <summary>
/// Turns repeating rules into the dated events, tournaments, sales and offers of a configuration document. The format of
/// a rule is described in docs/server.md.
/// </summary>
public sealed class Calendar
{
    public const string Folder = "calendar";

    private readonly CalendarRule[] mRules;

    private Calendar(CalendarRule[] rules) => mRules = rules;

    /// <summary>Reads a folder of rules. A faulty one raises an <see cref="InvalidDataException"/> that names its file.</summary>
    public static Calendar Load(string folder) =>
        new([.. new ContentFolder(folder).JsonFilesIn("").Select(CalendarRule.Read)]);

    /// <summary>Occurrences that go into one list follow what it already holds, in the order they start.</summary>
    public void ExpandInto(JsonObject document, DateTimeOffset now)
    {
        var occurrences = mRules
            .SelectMany(rule => rule.NumbersAt(now).Select(number => (Rule: rule, Number: number)))
            .OrderBy(occurrence => occurrence.Rule.StartOf(occurrence.Number));
        foreach (var (rule, number) in occurrences)
        {
            var entry = rule.Fill(number);
            if (rule.AddTo is { } list)
            {
                Reach(document, list, () => new JsonArray()).AsArray().Add(entry);
                continue;
            }

            var target = Reach(document, rule.SetOn!, () => new JsonObject());
            foreach (var (name, value) in entry)
                target[name] = value?.DeepClone();
        }
    }

    /// <summary>Equal for two moments exactly when they list the same occurrences.</summary>
    internal string Fingerprint(DateTimeOffset now) =>
        string.Join('|', mRules.Select(rule => string.Join(',', rule.NumbersAt(now))));

    /// <summary>Only the last member of a path is made when missing, so a misspelt location is an error.</summary>
    private static JsonNode Reach(JsonObject document, string path, Func<JsonNode> create)
    {
        var names = path.Split('/');
        var parent = names[..^1]
            .Aggregate<string, JsonNode>(
                document,
                (node, name) =>
                    node[name] ?? throw new InvalidDataException($"The calendar names {path}, but there is no {name}.")
            );
        return parent[names[^1]] ??= create();
    }
}

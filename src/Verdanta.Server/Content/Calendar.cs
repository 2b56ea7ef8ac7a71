namespace Verdanta.Server.Content;

/// <summary>
/// Turns repeating rules into the dated events, tournaments, sales and offers of a configuration document, and into the
/// items of the news that tell of them. The format of a rule is described in docs/server.md.
/// </summary>
public sealed class Calendar
{
    public const string Folder = "calendar";

    public const string Configuration = "Config.json";

    public const string News = "News.json";

    private readonly CalendarRule[] mRules;

    private Calendar(CalendarRule[] rules) => mRules = rules;

    /// <summary>Reads a folder of rules. A faulty one raises an <see cref="InvalidDataException"/> that names its file.</summary>
    public static Calendar Load(string folder) =>
        new([.. new ContentFolder(folder).JsonFilesIn("").Select(CalendarRule.Read)]);

    /// <summary>
    /// Occurrences that go into one list follow what it already holds, in the order they start. The news is a list
    /// itself, of the items that tell of the occurrences.
    /// </summary>
    public void ExpandInto(JsonNode document, DateTimeOffset now, string served = Configuration)
    {
        var occurrences = mRules
            .SelectMany(rule => rule.NumbersAt(now, served).Select(number => (Rule: rule, Number: number)))
            .OrderBy(occurrence => occurrence.Rule.StartOf(occurrence.Number));
        foreach (var (rule, number) in occurrences)
        {
            var entry = rule.Fill(number, served)!;
            if (served == News)
            {
                document.AsArray().Add(entry);
                continue;
            }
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

    /// <summary>Equal for two moments exactly when they list the same occurrences in that document.</summary>
    internal string Fingerprint(DateTimeOffset now, string served) =>
        string.Join('|', mRules.Select(rule => string.Join(',', rule.NumbersAt(now, served))));

    /// <summary>Only the last member of a path is made when missing, so a misspelt location is an error.</summary>
    private static JsonNode Reach(JsonNode document, string path, Func<JsonNode> create)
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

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

    /// <summary>The documents that rules can feed.</summary>
    public static readonly string[] Documents = [Configuration, News];

    private readonly CalendarRule[] mRules;

    private Calendar(CalendarRule[] rules) => mRules = rules;

    /// <summary>Reads a folder of rules. A faulty one raises an <see cref="InvalidDataException"/> that names its file.</summary>
    public static Calendar Load(string folder) =>
        new([.. new ContentFolder(folder).JsonFilesIn("").Select(CalendarRule.Read)]);

    /// <summary>Occurrences that go into one list follow what it already holds, in the order they start.</summary>
    public void ExpandInto(JsonNode document, DateTimeOffset now, string feeds = Configuration)
    {
        var occurrences = RulesFeeding(feeds)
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
    internal string Fingerprint(DateTimeOffset now, string feeds) =>
        string.Join('|', RulesFeeding(feeds).Select(rule => string.Join(',', rule.NumbersAt(now))));

    private IEnumerable<CalendarRule> RulesFeeding(string document) => mRules.Where(rule => rule.Feeds == document);

    /// <summary>
    /// Only the last member of a path is made when missing, so a misspelt location is an error. The empty path is the
    /// document itself, as for the news, which is a list.
    /// </summary>
    private static JsonNode Reach(JsonNode document, string path, Func<JsonNode> create)
    {
        if (path.Length == 0)
            return document;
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

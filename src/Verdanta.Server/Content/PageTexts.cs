/*
 * Render turns a page template into finished text: it loads the tables, settles on one language
 * for the request, then fills in the keys and the language code. Load keeps the parsed
 * Languages.json in mTables and parses it again when the file's stamp has changed, so edited texts
 * show without a restart.
 */
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.WebUtilities;

namespace Verdanta.Server.Content;

/// <summary>
/// The game's own text tables, for the pages that a browser reaches. A page speaks the language that the game names in
/// its link, or else the first of the browser's that has a table, or else English.
/// </summary>
internal sealed partial class PageTexts(ContentFolder content)
{
    private const string English = "English";

    private Tables? mTables;

    [GeneratedRegex(@"\[#([^\]]+)\]")]
    private static partial Regex Key { get; }

    /// <summary>Fills in a page's "[#keys]", escaped for HTML, and its "{language}" with the code of the one chosen.</summary>
    public string Render(string page, Request request)
    {
        var tables = Load();
        var language = Choose(request, tables.Languages);
        var code = LanguageCodes.CodeOf(language) ?? "en";
        // A key that neither the chosen table nor the English one has stays visible, for example
        // as "!Pages.Collect".
        return Key.Replace(
                page,
                key => WebUtility.HtmlEncode(tables.Find(language, key.Groups[1].Value) ?? $"!{key.Groups[1].Value}")
            )
            .Replace("{language}", code, StringComparison.Ordinal);
    }

    private static string Choose(Request request, JsonObject languages)
    {
        var asked = QueryHelpers.ParseQuery(request.Query).GetValueOrDefault(LanguageCodes.Parameter).ToString();
        // Best weight first, with ties in header order: "de;q=0.5, fr" gives fr (1) and then de
        // (0.5), while an entry with "q=0" is dropped.
        var offered = request
            .AcceptLanguage.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(entry => entry.Split(';', StringSplitOptions.TrimEntries))
            .Select(parts => (Code: parts[0], Weight: WeightOf(parts.Skip(1))))
            .Where(choice => choice.Weight > 0)
            .OrderByDescending(choice => choice.Weight)
            .Select(choice => choice.Code);
        return asked
                .Split(',')
                .Concat(offered)
                .Select(LanguageCodes.NameOf)
                .FirstOrDefault(name => name is not null && languages[name] is JsonObject)
            ?? English;
    }

    /// <summary>
    /// No "q=" counts as 1, and one that can't be parsed as 0, which rules the entry out.
    /// </summary>
    private static double WeightOf(IEnumerable<string> parameters) =>
        parameters.FirstOrDefault(parameter => parameter.StartsWith("q=", StringComparison.Ordinal)) is { } weight
            ? double.TryParse(weight[2..], CultureInfo.InvariantCulture, out var value)
                ? value
                : 0
            : 1;

    private Tables Load()
    {
        var file = content.PathOf("resources/Languages.json");
        // A missing file has the empty stamp and empty tables, so pages still render, and the file
        // is read once it appears.
        var stamp = File.Exists(file) ? content.StampOf([file]) : "";
        if (mTables is { } known && known.Stamp == stamp)
            return known;
        var languages = stamp.Length > 0 ? Json.ReadFile<JsonObject>(file) : [];
        return mTables = new Tables(stamp, languages);
    }

    private sealed record Tables(string Stamp, JsonObject Languages)
    {
        public string? Find(string language, string path) => Look(language, path) ?? Look(English, path);

        /// <summary>
        /// Walks down one name at a time, as in Pages, Landing, Title. A missing step carries null
        /// to the end, and a path that stops at a branch gives null too.
        /// </summary>
        private string? Look(string language, string path) =>
            path.Split('.').Aggregate((JsonNode?)Languages[language], (branch, name) => (branch as JsonObject)?[name])
                is JsonValue leaf
                ? leaf.ToString()
                : null;
    }
}

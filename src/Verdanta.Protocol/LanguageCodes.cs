namespace Verdanta.Protocol;

/// <summary>
/// The two-letter codes by which browsers and systems name a language, and the names of the game's text tables. The
/// game names its language to the server's pages with <see cref="Parameter"/>.
/// </summary>
public static class LanguageCodes
{
    public const string Parameter = "lang";

    private static readonly Dictionary<string, string> mNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["de"] = "German",
        ["en"] = "English",
        ["es"] = "Spanish",
        ["fr"] = "French",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["nl"] = "Dutch",
        ["pt"] = "Portuguese",
        ["ru"] = "Russian",
        ["zh"] = "Chinese",
    };

    /// <summary>The table's name for a code such as "es" or "es-MX", or null.</summary>
    public static string? NameOf(string code) => mNames.GetValueOrDefault(code.Split('-', '_')[0].Trim());

    /// <summary>The code of a table's name, or null.</summary>
    public static string? CodeOf(string name) =>
        mNames.FirstOrDefault(pair => pair.Value.Equals(name, StringComparison.Ordinal)).Key;
}

/*
 * Compares the texts of each language with the English ones and yields a line for each difference.
 * Both documents are flattened to dotted paths, which are then matched in both directions: English
 * keys that a language lacks or fills with other placeholders, and keys that English does not
 * have. Without an English folder there is nothing to compare with and no mistake is reported.
 */
using System.Text.RegularExpressions;

namespace Verdanta.Packer;

/// <summary>Holds every language to the keys and placeholders of English, on which the game would silently fall back.</summary>
public static partial class LanguageChecks
{
    private const string English = "English";

    /// <summary>A parameter by its name, also where a noun's forms follow it ("{count|coin|coins}"), a key or a sprite.</summary>
    [GeneratedRegex(@"\{[^{}|]*(?=[|}])|\[#[^\]]*\]|<sprite[^>]*>")]
    private static partial Regex Placeholder { get; }

    public static IEnumerable<string> Mistakes(AuthoredContent content) =>
        content.Languages.TryGetValue(English, out var english)
            ? content
                .Languages.Where(language => language.Key != English)
                .SelectMany(language => Compare(english, language.Key, language.Value))
            : [];

    private static IEnumerable<string> Compare(JsonMerger english, string name, JsonMerger language)
    {
        var (originals, texts) = (TextsOf(english), TextsOf(language));
        foreach (var (key, original) in originals)
        {
            if (!texts.TryGetValue(key, out var text))
                yield return $"{english.FileOf(original.Nearest)}: {key} has no {name} text.";
            else if (PlaceholdersOf(text) != PlaceholdersOf(original))
                yield return $"{language.FileOf(text.Nearest)}: {key} has the placeholders ({PlaceholdersOf(text)}), but English has ({PlaceholdersOf(original)}).";
        }
        foreach (var (key, text) in texts.ExceptBy(originals.Keys, pair => pair.Key))
            yield return $"{language.FileOf(text.Nearest)}: {key} has no English text.";
    }

    /// <summary>
    /// Empty texts are left out, so a translation left blank is reported as missing, just like an
    /// absent key.
    /// </summary>
    private static Dictionary<string, Entry> TextsOf(JsonMerger language) =>
        new Entry(language.Document, null, "")
            .Descendants.Where(entry => entry.Text != "")
            .ToDictionary(entry => entry.Path);

    /// <summary>
    /// Order and repeats don't matter, as a translation may need to move or repeat a parameter.
    /// "{b} {a} {b}" becomes "{a {b": the closing brace is left out of the match, so "{count}" and
    /// "{count|coin|coins}" compare as equal.
    /// </summary>
    private static string PlaceholdersOf(Entry text) =>
        string.Join(
            ' ',
            Placeholder.Matches(text.Text).Select(match => match.Value).Distinct().Order(StringComparer.Ordinal)
        );
}

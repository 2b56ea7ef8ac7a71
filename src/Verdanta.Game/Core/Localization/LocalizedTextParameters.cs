namespace Verdanta.Core;

/// <summary>
/// A text, with or without keys in it, and the values of the "{names}" it holds. A value may be a text of its own, with
/// parameters of its own, such as "x{multiplier} profit" inside "While it runs: {bonuses}": it is resolved anew each time
/// the text is, so both follow the language together.
/// </summary>
public sealed class LocalizedTextParameters
{
    public string? Text { get; set; }
    public Dictionary<string, string>? Parameters { get; set; }

    /// <summary>The values that are texts of their own, filled in after <see cref="Parameters"/>.</summary>
    public Dictionary<string, LocalizedTextParameters>? Texts { get; set; }

    /// <summary>
    /// For a text that brings its own translations, as a loading tip or a piece of news does, by the name of the
    /// language: the player's stands in for <see cref="Text"/> where it has one.
    /// </summary>
    public Dictionary<string, string>? Translations { get; set; }

    public static implicit operator LocalizedTextParameters(string? text) => Create(text ?? "");

    public static LocalizedTextParameters Create(string? text, Dictionary<string, string>? parameters = null) =>
        new() { Text = text, Parameters = parameters };

    /// <summary>A text and its translations, of which those that are empty count as missing.</summary>
    public static LocalizedTextParameters Translated(
        string? text,
        IEnumerable<KeyValuePair<string, string?>> translations
    ) =>
        new()
        {
            Text = text,
            Translations = translations
                .Where(translation => translation.Value is { Length: > 0 })
                .ToDictionary(translation => translation.Key, translation => translation.Value!),
        };

    /// <summary>Several texts, one after the other with <paramref name="separator"/> between them, as one.</summary>
    public static LocalizedTextParameters Join(string separator, IEnumerable<LocalizedTextParameters> texts)
    {
        var joined = new LocalizedTextParameters();
        var names = new List<string>();
        foreach (var (index, text) in texts.Index())
        {
            joined.SetParameter($"{index}", text);
            names.Add($"{{{index}}}");
        }
        return joined.SetText(string.Join(separator, names));
    }

    public LocalizedTextParameters SetText(string? text)
    {
        Text = text;
        return this;
    }

    public LocalizedTextParameters SetParameter(string name, string value)
    {
        (Parameters ??= [])[name] = value;
        Texts?.Remove(name);
        return this;
    }

    public LocalizedTextParameters SetParameter(string name, LocalizedTextParameters value)
    {
        (Texts ??= [])[name] = value;
        Parameters?.Remove(name);
        return this;
    }

    public LocalizedTextParameters SetParameters(Dictionary<string, string>? parameters)
    {
        foreach (var (name, value) in parameters ?? [])
            SetParameter(name, value);
        return this;
    }
}

namespace Verdanta.Core;

/// <summary>Sets a label's text. Keys are resolved only where the label has a <see cref="LocalizedText"/> beside it.</summary>
public static class LocalizedTextExtension
{
    public static LocalizedText? GetLocalizedText(this Label? label) => label?.Node.Get<LocalizedText>();

    public static void SetLocalText(this Label? label, LocalizedTextParameters? text)
    {
        if (label.GetLocalizedText() is { } localized)
            localized.SetText(text ?? "");
        else
            label?.Text = text?.Text ?? "";
    }

    public static void SetLocalText(this Label? label, string? text, Dictionary<string, string>? parameters) =>
        label.SetLocalText(LocalizedTextParameters.Create(text, parameters));

    public static void SetLocalText(
        this IEnumerable<Label?> labels,
        string? text,
        Dictionary<string, string>? parameters = null
    )
    {
        var shared = LocalizedTextParameters.Create(text, parameters);
        foreach (var label in labels)
            label.SetLocalText(shared);
    }

    public static void SetStaticText(this Label? label, string? text) => label.SetLocalText(text);

    /// <summary>A text that somebody typed, shown as it stands: no key or parameter in it is read.</summary>
    public static void SetTypedText(this Label? label, string? text)
    {
        if (label.GetLocalizedText() is { } localized)
            localized.SetTypedText(text);
        else
            label?.Text = text ?? "";
    }
}

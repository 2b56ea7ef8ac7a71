using System.Text.RegularExpressions;

namespace Verdanta.Core;

/// <summary>Keeps the label on its node in the player's language, with its parameters filled in.</summary>
public partial class LocalizedText : Component
{
    [Cloned]
    private LocalizedTextParameters? mDefaultText;
    private Dictionary<string, string>? mParameters;

    /// <summary>The text shows currency icons, which the location's skin replaces with its own.</summary>
    public bool HasCurrencyIcons { get; set; }
    public LocalizedTextParameters? UserText { get; private set; }

    public LocalizedTextParameters Text => UserText ?? DefaultText;

    /// <summary>What the view wrote on the label.</summary>
    public LocalizedTextParameters DefaultText => GetDefaultText(CaptureDefaultText());

    public string? CurrentText
    {
        get => Node.Get<Label>()?.Text ?? "";
        set => Node.Get<Label>()?.Text = value ?? "";
    }

    [GeneratedRegex("""(?<=<sprite name=["']?)(?=coins\b|cash\b)""")]
    private static partial Regex CurrencyIconName { get; }

    /// <summary>On an inactive node, the text appears with the next activation.</summary>
    public void SetText(LocalizedTextParameters? text)
    {
        CaptureDefaultText();
        UserText = text;
        if (Node.IsActiveInTree)
            Refresh();
    }

    public void SetParameter(string name, string value)
    {
        (mParameters ??= [])[name] = value;
        Refresh();
    }

    public void SetParameters(Dictionary<string, string>? parameters)
    {
        foreach (var (name, value) in parameters ?? [])
            (mParameters ??= [])[name] = value;
        Refresh();
    }

    public void Refresh()
    {
        CaptureDefaultText();
        if (LocalizationManager.Instance?.Resolve(Text, mParameters) is { } text)
            CurrentText = HasCurrencyIcons ? CurrencyIconName.Replace(text, AssetResources.SkinnedSpritePrefix) : text;
    }

    protected virtual LocalizedTextParameters GetDefaultText(LocalizedTextParameters text) => text;

    protected override void OnActivate() => Refresh();

    private LocalizedTextParameters CaptureDefaultText() => mDefaultText ??= CurrentText;
}

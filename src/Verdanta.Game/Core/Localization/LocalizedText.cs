using System.Text.RegularExpressions;

namespace Verdanta.Core;

/// <summary>
/// Keeps the label on its node in the player's language, with its parameters filled in. What other code writes on the
/// label itself, a figure or a name that somebody typed, stays as it was written until the next <see cref="SetText"/>:
/// a change of language or of parameters leaves it alone.
/// </summary>
public partial class LocalizedText : Component
{
    [Cloned]
    private LocalizedTextParameters? mDefaultText;
    private Dictionary<string, string>? mParameters;
    private Dictionary<string, LocalizedTextParameters>? mTexts;

    /// <summary>What this component wrote on the label last, to tell whether anybody else has written on it since.</summary>
    private string? mWritten;
    private bool mIsTyped;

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

    /// <summary>Whether the label shows what other code wrote on it, which no refresh replaces.</summary>
    public bool IsWrittenOver => mIsTyped || mWritten is not null && CurrentText != mWritten;

    /// <summary>Whether the label shows a text as somebody typed it, which no language words.</summary>
    public bool IsTyped => mIsTyped;

    [GeneratedRegex("""(?<=<sprite name=["']?)(?=coins\b|cash\b)""")]
    private static partial Regex CurrencyIconName { get; }

    /// <summary>On an inactive node, the text appears with the next activation.</summary>
    public void SetText(LocalizedTextParameters? text)
    {
        CaptureDefaultText();
        UserText = text;
        (mWritten, mIsTyped) = (null, false);
        if (Node.IsActiveInTree)
            Refresh();
    }

    /// <summary>Shows a text as it stands, never read for keys or parameters, as a name that somebody typed must be.</summary>
    public void SetTypedText(string? text)
    {
        CaptureDefaultText();
        mIsTyped = true;
        CurrentText = text;
    }

    public void SetParameter(string name, string value)
    {
        (mParameters ??= [])[name] = value;
        mTexts?.Remove(name);
        Refresh();
    }

    /// <summary>A parameter that is a text of its own, resolved anew with every refresh.</summary>
    public void SetParameter(string name, LocalizedTextParameters value)
    {
        (mTexts ??= [])[name] = value;
        mParameters?.Remove(name);
        Refresh();
    }

    /// <param name="texts">Parameters that are texts of their own.</param>
    public void SetParameters(
        Dictionary<string, string>? parameters,
        Dictionary<string, LocalizedTextParameters>? texts = null
    )
    {
        foreach (var (name, value) in parameters ?? [])
        {
            (mParameters ??= [])[name] = value;
            mTexts?.Remove(name);
        }
        foreach (var (name, value) in texts ?? [])
        {
            (mTexts ??= [])[name] = value;
            mParameters?.Remove(name);
        }
        Refresh();
    }

    public void Refresh()
    {
        CaptureDefaultText();
        if (IsWrittenOver || LocalizationManager.Instance is not { } texts)
            return;
        var parameters = mParameters;
        if (texts.Filled(mTexts) is { } filled)
        {
            parameters = new(mParameters ?? []);
            foreach (var (name, value) in filled)
                parameters[name] = value;
        }
        var text = texts.Resolve(Text, parameters);
        CurrentText = mWritten = HasCurrencyIcons
            ? CurrencyIconName.Replace(text, AssetResources.SkinnedSpritePrefix)
            : text;
    }

    protected virtual LocalizedTextParameters GetDefaultText(LocalizedTextParameters text) => text;

    protected override void OnActivate() => Refresh();

    private LocalizedTextParameters CaptureDefaultText() => mDefaultText ??= CurrentText;
}

using System.Text;
using Newtonsoft.Json.Linq;

namespace Verdanta.Core;

/// <summary>The first "[#A.B]" of a text, brackets included, and where it stands.</summary>
public readonly record struct ResolvableResult(
    bool Resolvable,
    LocalizedTextParameters? Input,
    string Key,
    int StartIndex,
    int Length
);

/// <summary>
/// Turns the "[#keys]" of a text into the player's language, or else English, and fills in its "{parameters}". A key
/// that no table has reads as "!" and the key. A noun that an amount counts is written with both its forms,
/// "{count} {count|coin|coins}": the first where the amount reads as one, the second otherwise, in either language.
/// </summary>
public sealed partial class LocalizationManager : BasePersistingSubManager
{
    private const string LanguageKey = "Language";
    private const string KeyStart = "[#";

    private GameSettingsManager mGameSettingsManager = null!;
    private DeviceLanguage? mActiveLanguage;
    private JObject? mLanguagesContainer;
    private JObject? mActiveLanguageContainer;
    private JObject? mDefaultLanguageContainer;
    private List<DeviceLanguage>? mSupportedLanguagesKeys;

    public static LocalizationManager? Instance => PerGame<LocalizationManager>.Value;

    public override int EventExecutionOrder => 5;

    public DeviceLanguage SystemLanguage =>
        ParseLanguage(PlatformServices.Current.Device.Language) ?? DeviceLanguage.Unknown;
    public DeviceLanguage DefaultLanguage => DeviceLanguage.English;

    public DeviceLanguage ActiveLanguage
    {
        get => mActiveLanguage ??= ParseLanguage(Runtime.Current.Store.GetString(LanguageKey)) ?? SystemLanguage;
        set
        {
            if (value == ActiveLanguage)
                return;
            (mActiveLanguage, mActiveLanguageContainer) = (value, null);
            Runtime.Current.Store.SetString(LanguageKey, value.ToString());
            // What is kept beside the scene, such as a device's sheet or the video's guard, stands on the same screen.
            foreach (var text in Runtime.Current.Scenes.Root.FindAll<LocalizedText>(includeInactive: true))
                text.Refresh();
        }
    }

    /// <summary>One tree of texts for each language. Texts on the screen keep their words until they refresh.</summary>
    public JObject? LanguagesContainer
    {
        get => mLanguagesContainer ??= mGameSettingsManager.DefaultConfig.Languages;
        set
        {
            mLanguagesContainer = value;
            (mActiveLanguageContainer, mDefaultLanguageContainer, mSupportedLanguagesKeys) = (null, null, null);
        }
    }

    public JObject? ActiveLanguageContainer =>
        mActiveLanguageContainer ??= LanguagesContainer?[ActiveLanguage.ToString()] as JObject;
    public JObject? DefaultLanguageContainer =>
        mDefaultLanguageContainer ??= LanguagesContainer?[DefaultLanguage.ToString()] as JObject;

    public List<DeviceLanguage> SupportedLanguagesKeys =>
        mSupportedLanguagesKeys ??= [
            .. (LanguagesContainer ?? [])
                .Properties()
                .Select(table => ParseLanguage(table.Name))
                .OfType<DeviceLanguage>(),
        ];

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    public static bool HasDynamicParameters(LocalizedTextParameters? input) => input?.Text?.Contains('{') == true;

    public static ResolvableResult Resolvable(string? text)
    {
        var start = text?.IndexOf(KeyStart, StringComparison.Ordinal) ?? -1;
        var end = start < 0 ? -1 : text!.IndexOf(']', start);
        return end < 0 ? default : new(true, text, text![start..(end + 1)], start, end + 1 - start);
    }

    public void LoadLanguages(JObject? languages) => LanguagesContainer = languages;

    /// <summary>
    /// How many texts a key holds as a list numbered from 1 ("Shop.Upgrades.Farm.Speed.1", ".2" and on): in English,
    /// which every language follows key for key. None where the key holds no such list.
    /// </summary>
    public int CountOf(string path)
    {
        var count = 0;
        while (LookUp(DefaultLanguageContainer, $"{path}.{count + 1}") is not null)
            count++;
        return count;
    }

    /// <summary>The given parameters win over the input's own.</summary>
    public string Resolve(LocalizedTextParameters? input, Dictionary<string, string>? parameters = null) =>
        ResolveParameters(ResolveKeys(TextIn(input) ?? ""), input?.Parameters, Filled(input?.Texts), parameters);

    /// <summary>The values that are texts of their own, each resolved with its own parameters.</summary>
    public Dictionary<string, string>? Filled(Dictionary<string, LocalizedTextParameters>? texts)
    {
        if (texts is null or { Count: 0 })
            return null;
        var filled = new Dictionary<string, string>(texts.Count);
        foreach (var (name, text) in texts)
            filled[name] = Resolve(text);
        return filled;
    }

    /// <summary>A value may itself hold keys. A later map wins over an earlier one.</summary>
    public string ResolveParameters(string? text, params ReadOnlySpan<Dictionary<string, string>?> maps)
    {
        text ??= "";
        if (!text.Contains('{'))
            return text;
        var merged = new LocalizedTextParameters();
        foreach (var map in maps)
            merged.SetParameters(map);
        if (merged.Parameters is not { } parameters)
            return text;
        text = ChooseForms(text, parameters);
        foreach (var (name, value) in parameters)
        {
            if (text.Contains(name, StringComparison.Ordinal))
                text = text.Replace($"{{{name}}}", ResolveKeys(value));
        }
        return text;
    }

    /// <summary>
    /// Writes each "{amount|one|other}" of a text as its form for the amount's value. The forms may hold parameters and
    /// keys of their own; a choice whose amount has no value stays as it is.
    /// </summary>
    private string ChooseForms(string text, Dictionary<string, string> parameters)
    {
        for (var start = text.IndexOf('{'); start >= 0; start = text.IndexOf('{', start + 1))
        {
            var bar = text.IndexOfAny(['|', '}'], start + 1);
            if (bar < 0 || text[bar] != '|' || !parameters.TryGetValue(text[(start + 1)..bar], out var amount))
                continue;
            List<int> bars = [bar];
            var (depth, end) = (0, -1);
            for (var i = bar + 1; i < text.Length && end < 0; i++)
            {
                switch (text[i])
                {
                    case '{':
                        depth++;
                        break;
                    case '}' when depth == 0:
                        end = i;
                        break;
                    case '}':
                        depth--;
                        break;
                    case '|' when depth == 0:
                        bars.Add(i);
                        break;
                }
            }
            if (end < 0 || bars.Count != 2)
                continue;
            var form = IsOne(ResolveKeys(amount)) ? text[(bars[0] + 1)..bars[1]] : text[(bars[1] + 1)..end];
            text = text[..start] + form + text[(end + 1)..];
            start--;
        }
        return text;
    }

    /// <summary>An amount that reads as one, whatever tags it is dressed in: "1", "<b>1</b>".</summary>
    private static bool IsOne(string amount) => RichTags().Replace(amount, "").Trim() == "1";

    [System.Text.RegularExpressions.GeneratedRegex("<[^>]*>")]
    private static partial System.Text.RegularExpressions.Regex RichTags();

    protected override void OnInit() => PerGame<LocalizationManager>.Value = this;

    private static DeviceLanguage? ParseLanguage(string name) =>
        Enum.IsDefined(typeof(DeviceLanguage), name) ? Enum.Parse<DeviceLanguage>(name) : null;

    /// <summary>The player's translation of a text that brings its own, or else the text.</summary>
    private string? TextIn(LocalizedTextParameters? input) =>
        input?.Translations?.GetValueOrDefault(ActiveLanguage.ToString()) ?? input?.Text;

    private static string? LookUp(JToken? table, string path) =>
        path.Split('.')
            .Aggregate(table, (branch, name) => name.Length > 0 ? (branch as JObject)?[name] : null)
            ?.ToString();

    private string ResolveKeys(string text)
    {
        if (!Resolvable(text).Resolvable)
            return text;
        var resolved = new StringBuilder();
        Expand(text, resolved, []);
        return resolved.Replace(@"\r", "\r").Replace(@"\n", "\n").ToString();
    }

    // A key met again inside its own text counts as missing, which ends what would otherwise never end.
    private void Expand(string text, StringBuilder resolved, HashSet<string> openKeys)
    {
        while (Resolvable(text) is { Resolvable: true } found)
        {
            resolved.Append(text, 0, found.StartIndex);
            var path = found.Key[KeyStart.Length..^1];
            var words = LookUp(ActiveLanguageContainer, path) ?? LookUp(DefaultLanguageContainer, path);
            if (words is not null && openKeys.Add(path))
            {
                Expand(words, resolved, openKeys);
                openKeys.Remove(path);
            }
            else
            {
                resolved.Append('!').Append(path);
            }
            text = text[(found.StartIndex + found.Length)..];
        }
        resolved.Append(text);
    }
}

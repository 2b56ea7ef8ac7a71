using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>Chooses Spanish in the shop's settings, as a player does, and closes the shop once it reads so.</summary>
    public void SpeakSpanish()
    {
        Tap("Shop Button");
        Tap("Settings Tab");
        Tap(Target.Text("Language"));
        Tap(Target.Text("Español"));
        Back();
        WaitFor(Target.Text("Monedas").In("Coins Tab"));
        Tap(Target.Named("Close").In("Shop"));
    }

    /// <summary>
    /// Changes the language to Spanish under the screen as it stands, as a player's choice in the settings does under a
    /// toast that is still up, and lists the texts on screen that are still worded in English, wholly or in part: they
    /// hold a word that only the English texts use, as "Hecho: Pet the dogs 2 times" does where the goal kept its words
    /// and only the line around it followed. What somebody typed is not read. The language is put back as it was, and no
    /// clock moves meanwhile.
    /// </summary>
    public List<string> EnglishLeftInSpanish()
    {
        using var scope = Game.Enter();
        var texts = LocalizationManager.Instance!;
        var language = texts.ActiveLanguage;
        var stored = Game.Store.Has(Wording.StoreKey) ? Game.Store.GetString(Wording.StoreKey) : null;
        try
        {
            texts.ActiveLanguage = DeviceLanguage.Spanish;
            FollowInNoTime();
            var tables = texts.LanguagesContainer!;
            return
            [
                .. Texts()
                    .Where(label => !Wording.IsTyped(label))
                    .Select(label => label.PlainText.Trim())
                    .Where(text => Wording.HoldsWordsOnlyOf(tables, text, Languages.English, Languages.Spanish))
                    .Distinct(),
            ];
        }
        finally
        {
            texts.ActiveLanguage = language;
            if (stored is null)
                Game.Store.Delete(Wording.StoreKey);
            FollowInNoTime();
        }
    }

    /// <summary>
    /// Frames of no time: the first fits the camera to the window, and lays out; a text that fits its box gives the box its
    /// size in the next pass, and what follows the layout, as the pointing hand does, follows it in the frame after. The
    /// game stays the current one, as after every frame the rig runs.
    /// </summary>
    private void FollowInNoTime()
    {
        RunFrame(0);
        Layout.Refresh(Game.Scenes.Root);
        RunFrame(0);
        RunFrame(0);
        Game.Enter();
    }
}

/// <summary>What tells one language's texts from another's.</summary>
internal static class Wording
{
    /// <summary>Where the store keeps the player's language.</summary>
    public const string StoreKey = "Language";

    /// <summary>The shortest word that tells a language: shorter ones, "de", "la", "in", are shared too often.</summary>
    private const int LeastWord = 4;

    /// <summary>The words of each language's texts, of four letters or more.</summary>
    private static readonly ConcurrentDictionary<(JObject, string), HashSet<string>> mWords = [];

    /// <summary>
    /// What somebody typed, which no language words: a text field's, or a label the game gives a text as it was typed, as a
    /// player's name in a standing.
    /// </summary>
    public static bool IsTyped(Label label) =>
        label.Node.FindAbove<TextField>() is not null || label.Node.Get<LocalizedText>() is { IsTyped: true };

    /// <summary>Whether a text holds a word that the first language's texts use and the second's never do.</summary>
    public static bool HoldsWordsOnlyOf(JObject tables, string text, string first, string second)
    {
        var (ones, others) = (WordsOf(tables, first), WordsOf(tables, second));
        return Words(text).Any(word => ones.Contains(word) && !others.Contains(word));
    }

    private static HashSet<string> WordsOf(JObject tables, string language) =>
        mWords.GetOrAdd(
            (tables, language),
            static key =>
                [
                    .. key.Item1[key.Item2]
                        ?.SelectTokens("..*")
                        .OfType<JValue>()
                        .Where(value => value.Type == JTokenType.String)
                        .SelectMany(value => Words((string)value!))
                        ?? [],
                ]
        );

    /// <summary>
    /// The words of a text that tell its language. A link, an address or a path ("http://…", "support@…", "/tmp/…") is
    /// no language's, though words stand in it; the marks of rich text are none.
    /// </summary>
    private static IEnumerable<string> Words(string text) =>
        Regex
            .Replace(text.ToLowerInvariant(), "<[^<>]*>", " ")
            .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
            .Where(token => token.IndexOfAny(['/', '@', '\\']) < 0)
            .SelectMany(token => Regex.Split(token, @"[^\p{L}]+"))
            .Where(word => word.Length >= LeastWord);
}

/*
 * Checks how texts are resolved from language tables and how labels follow a change of language.
 * The constructor loads a small set of tables into the game's LocalizationManager, and the tests
 * then resolve strings directly or through labels. Label tests read the shown text, set
 * ActiveLanguage and read again, so the second reading proves that the labels were refreshed
 * without being given their texts anew. The last test looks at pictures instead: reward icons and
 * the currency sprites inside a text.
 */
using Newtonsoft.Json.Linq;

namespace Verdanta.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// German lacks Shop.Coins, which makes the fallback to English visible, and Elvish is empty.
    /// In a raw string the two backslashes in Lines reach the JSON parser as they stand, so the
    /// loaded text holds one backslash and an n.
    /// </summary>
    private const string Tables = """
        {
          "English": {
            "Shop": { "Buy": "Buy {what}", "Coins": "coins", "Twice": "[#Shop.Coins], [#Shop.Coins]", "Lines": "a\\nb" },
            "Loop": { "Self": "again [#Loop.Self][#Loop.Self]", "Ping": "ping [#Loop.Pong]", "Pong": "pong [#Loop.Ping]" },
            "Cup": { "Bonus": "While it runs: {bonuses}", "Profit": "x{multiplier} profit", "Time": "{time} left" }
          },
          "German": {
            "Shop": { "Buy": "{what} kaufen" },
            "Cup": { "Bonus": "Solange er läuft: {bonuses}", "Profit": "x{multiplier} Gewinn", "Time": "noch {time}" }
          },
          "Elvish": {}
        }
        """;

    private readonly TestGame mGame = new();

    /// <summary>
    /// Field initialisers run before a constructor's body, so the game already exists when its
    /// tables are loaded here.
    /// </summary>
    public LocalizationTests() => Texts.LoadLanguages(JObject.Parse(Tables));

    private LocalizationManager Texts => mGame.Get<LocalizationManager>();

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// A key met again while it is still being resolved becomes an exclamation mark and its name:
    /// Ping gives "ping ", then Pong gives "pong ", then Ping is met again and ends as !Loop.Ping.
    /// Using a key twice side by side, as Shop.Twice does, is no loop. An unknown key gets the same
    /// mark, and an unclosed one stays as written. A backslash and n become a line break in a
    /// table's text, but not in the text passed in.
    /// </summary>
    [Theory]
    [InlineData("[#Shop.Buy]!", "Buy coins!")]
    [InlineData("[#Shop.Coins]: [#Shop.Twice]", "coins: coins, coins")]
    [InlineData("[#Shop.Lines]", "a\nb")]
    [InlineData(@"a\nb {what} {other}", @"a\nb coins {other}")]
    [InlineData("[#Shop.Buy", "[#Shop.Buy")]
    [InlineData("[#Shop..Buy] [#Shop.Buy.Now]", "!Shop..Buy !Shop.Buy.Now")]
    [InlineData("[#Loop.Self]", "again !Loop.Self!Loop.Self")]
    [InlineData("[#Loop.Ping]", "ping pong !Loop.Ping")]
    public void KeysAndParametersAreResolved(string text, string resolved) =>
        Assert.Equal(resolved, Texts.Resolve(text, new() { ["what"] = "[#Shop.Coins]" }));

    // A noun that an amount counts takes its first form where the amount reads as one, its tags aside, and its second
    // otherwise; its forms may hold parameters and keys of their own, and a choice without an amount stays as written.
    [Theory]
    [InlineData("1", "Open 1 jar, the last one")]
    [InlineData("<b>1</b>", "Open <b>1</b> jar, the last one")]
    [InlineData("0", "Open 0 jars, all coins")]
    [InlineData("21", "Open 21 jars, all coins")]
    [InlineData("1.5K", "Open 1.5K jars, all coins")]
    public void ACountedNounTakesTheFormOfItsAmount(string count, string resolved)
    {
        // Three uses of one amount, and a choice on a name that has no parameter. For "0" the
        // second forms are taken, giving "jars" and "all [#Shop.Coins]", whose key then resolves
        // to "coins".
        var text = "Open {count} {count|jar|jars}, {count|the last one|all [#Shop.Coins]}{other|x|y}";
        Assert.Equal(
            $"{resolved}{{other|x|y}}",
            Texts.Resolve(text, new() { ["count"] = count, ["what"] = "[#Shop.Coins]" })
        );
    }

    [Fact]
    public void ALabelAndItsCloneFollowTheLanguageAndFallBackToEnglish()
    {
        Title("[#Shop.Buy]").As(out Label label).SetParent(mGame.Runtime.Scenes.Active);
        label.GetLocalizedText()!.SetParameter("what", "[#Shop.Coins]");
        // The clone is made after the parameter was set, yet it must show "{what} kaufen" later:
        // it takes over the key but not the label's parameter.
        var clone = label.Node.Clone(mGame.Runtime.Scenes.Active).Get<Label>()!;
        Assert.Equal("Buy coins", label.Text);

        Texts.ActiveLanguage = DeviceLanguage.German;

        // The German pattern is filled with the English "coins", so the fallback works for each
        // key by itself and not for a whole text.
        Assert.Equal(("coins kaufen", "{what} kaufen"), (label.Text, clone.Text));
        // Elvish has a table but no texts, and is not offered.
        Assert.Equal([DeviceLanguage.English, DeviceLanguage.German], Texts.SupportedLanguagesKeys);
        // The language was set only on the first game, so the second can know it only from what
        // was stored.
        using var next = mGame.Restart();
        Assert.Equal(DeviceLanguage.German, next.Get<LocalizationManager>().ActiveLanguage);
    }

    // Every text on the screen follows a change of language, with its parameters; what other code wrote on a label, and
    // what somebody typed, stays as it was.
    [Fact]
    public void TextsGivenWithTheirParametersFollowTheLanguageWhereverTheyStand()
    {
        var scene = mGame.Runtime.Scenes.Active;
        Label Made(Node parent)
        {
            Caption("").Localised().As(out Label label).SetParent(parent);
            return label;
        }
        var (bonus, kept, news, count, typed, timer) = (
            Made(scene),
            Made(new Node("Sheet")),
            Made(scene),
            Made(scene),
            Made(scene),
            Made(scene)
        );
        // This label's parent is a node outside the active scene, handed to Keep, so the test also
        // covers texts that no search of the scene would reach.
        mGame.Runtime.Scenes.Keep(kept.Node.Parent!);
        // These stay parameters with a key and are not finished strings. That is why the joined
        // list can turn from "x2 profit, x3 profit" into "x2 Gewinn, x3 Gewinn" later.
        var profits = new[] { "2", "3" }.Select(multiplier =>
            LocalizedTextParameters.Create("[#Cup.Profit]").SetParameter("multiplier", multiplier)
        );
        bonus.SetLocalText(
            LocalizedTextParameters
                .Create("[#Cup.Bonus]")
                .SetParameter("bonuses", LocalizedTextParameters.Join(", ", profits))
        );
        kept.SetLocalText(LocalizedTextParameters.Create("[#Shop.Buy]").SetParameter("what", "[#Shop.Coins]"));
        // A text that is in no table: the plain string serves for English, and the dictionary is
        // looked up by the language's name.
        news.SetLocalText(
            LocalizedTextParameters.Translated("Hello", new Dictionary<string, string?> { ["German"] = "Hallo" })
        );
        count.SetLocalText("[#Cup.Profit]");
        // Writing Text directly takes the label away from its key, so "42" must survive the change
        // of language below.
        count.Text = "42";
        // The typed text looks like a key and a parameter, so any attempt to resolve it would
        // change what is shown.
        typed.SetTypedText("[#Shop.Coins] {what}");
        // The component's own parameter, a text of its own, wins over the text's, and is resolved on its own.
        timer.SetLocalText(LocalizedTextParameters.Create("[#Cup.Time]").SetParameter("time", "1m"));
        timer
            .GetLocalizedText()!
            .SetParameter("time", LocalizedTextParameters.Create("[#Cup.Profit]").SetParameter("multiplier", "4"));
        // A function and not an array, so that each call reads the labels as they are at that
        // moment.
        string[] Shown() => [bonus.Text, kept.Text, news.Text, count.Text, typed.Text, timer.Text];
        Assert.Equal(
            [
                "While it runs: x2 profit, x3 profit",
                "Buy coins",
                "Hello",
                "42",
                "[#Shop.Coins] {what}",
                "x4 profit left",
            ],
            Shown()
        );

        Texts.ActiveLanguage = DeviceLanguage.German;

        Assert.Equal(
            [
                "Solange er läuft: x2 Gewinn, x3 Gewinn",
                "coins kaufen",
                "Hallo",
                "42",
                "[#Shop.Coins] {what}",
                "noch x4 Gewinn",
            ],
            Shown()
        );
        // A text given again takes the label back.
        count.SetLocalText(LocalizedTextParameters.Create("[#Cup.Profit]").SetParameter("multiplier", "5"));
        // The key is now resolved, where the same characters were kept as typed before. German has
        // no Shop.Coins, so the English word appears.
        typed.SetLocalText("[#Shop.Coins]");
        Assert.Equal(("x5 Gewinn", "coins"), (count.Text, typed.Text));
    }

    [Fact]
    public void EveryKindOfRewardAndEveryInlineCurrencyHasItsPicture()
    {
        var assets = mGame.Get<AssetResources>();
        // An icon that is not found is told by the shared missing sprite, so the comparison is by
        // reference. A new RewardType is covered without touching the test.
        Assert.All(
            Enum.GetValues<RewardType>(),
            reward => Assert.NotSame(assets.DefaultMissingSprite, assets.GetIcon(reward))
        );

        // The sprite names come both with and without quotes, and PlainText must drop both kinds
        // of tag and leave just the amounts.
        Title("<sprite name=\"coins\">5 <sprite name=cash>6 <sprite name=gems>7")
            .With(new LocalizedText { HasCurrencyIcons = true })
            .As(out Label label)
            .SetParent(mGame.Runtime.Scenes.Active);
        Assert.Equal("5 6 7", label.PlainText);
        Assert.Empty(mGame.Errors);
    }
}

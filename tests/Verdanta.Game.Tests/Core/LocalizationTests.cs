using Newtonsoft.Json.Linq;

namespace Verdanta.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    private const string Tables = """
        {
          "English": {
            "Shop": { "Buy": "Buy {what}", "Coins": "coins", "Twice": "[#Shop.Coins], [#Shop.Coins]", "Lines": "a\\nb" },
            "Loop": { "Self": "again [#Loop.Self][#Loop.Self]", "Ping": "ping [#Loop.Pong]", "Pong": "pong [#Loop.Ping]" }
          },
          "German": { "Shop": { "Buy": "{what} kaufen" } },
          "Elvish": {}
        }
        """;

    private readonly TestGame mGame = new();

    public LocalizationTests() => Texts.LoadLanguages(JObject.Parse(Tables));

    private LocalizationManager Texts => mGame.Get<LocalizationManager>();

    public void Dispose() => mGame.Dispose();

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

    [Fact]
    public void ALabelAndItsCloneFollowTheLanguageAndFallBackToEnglish()
    {
        Title("[#Shop.Buy]").As(out Label label).SetParent(mGame.Runtime.Scenes.Active);
        label.GetLocalizedText()!.SetParameter("what", "[#Shop.Coins]");
        var clone = label.Node.Clone(mGame.Runtime.Scenes.Active).Get<Label>()!;
        Assert.Equal("Buy coins", label.Text);

        Texts.ActiveLanguage = DeviceLanguage.German;

        Assert.Equal(("coins kaufen", "{what} kaufen"), (label.Text, clone.Text));
        Assert.Equal([DeviceLanguage.English, DeviceLanguage.German], Texts.SupportedLanguagesKeys);
        using var next = mGame.Restart();
        Assert.Equal(DeviceLanguage.German, next.Get<LocalizationManager>().ActiveLanguage);
    }

    [Fact]
    public void EveryKindOfRewardAndEveryInlineCurrencyHasItsPicture()
    {
        var assets = mGame.Get<AssetResources>();
        Assert.All(
            Enum.GetValues<RewardType>(),
            reward => Assert.NotSame(assets.DefaultMissingSprite, assets.GetIcon(reward))
        );

        Title("<sprite name=\"coins\">5 <sprite name=cash>6 <sprite name=gems>7")
            .With(new LocalizedText { HasCurrencyIcons = true })
            .As(out Label label)
            .SetParent(mGame.Runtime.Scenes.Active);
        Assert.Equal("5 6 7", label.PlainText);
        Assert.Empty(mGame.Errors);
    }
}

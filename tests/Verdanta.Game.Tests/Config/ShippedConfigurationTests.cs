/*
 * Checks the configuration that ships with the game rather than invented fragments: its keys
 * against the properties that read them, its cards on a planted farm, and its texts in every
 * language. The key tests compare BuildSettingsJson with the settings types, so renaming a
 * property's JSON key without changing the data fails here.
 */
using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Verdanta.Tests.Config;

public sealed class ShippedConfigurationTests : ConfiguredGame
{
    [Fact]
    public void EveryDefaultIsSetAndNoneIsMisspelt()
    {
        // Properties without a JSON name yield null, which OfType drops.
        var known = typeof(DefaultSettings)
            .GetProperties()
            .Select(member => member.GetCustomAttribute<JsonPropertyAttribute>()?.PropertyName)
            .OfType<string>();
        var set = ((JObject)JObject.Parse(Settings.BuildSettingsJson!)["defaults"]!)
            .Properties()
            .Select(member => member.Name);

        // Sorting removes order from the comparison, so a default missing on either side fails.
        Assert.Equal(known.Order(), set.Order());
    }

    /// <summary>
    /// There is no assertion because Json.NET itself throws on a key without a matching member.
    /// </summary>
    [Fact]
    public void EveryKeyInTheTablesIsOneThatTheGameReads() =>
        JsonConvert.DeserializeObject<GameSettings>(
            Settings.BuildSettingsJson!,
            new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error }
        );

    [Fact]
    public void EveryCardOfAPlantedFarmHasAnIconAndAFinishedText()
    {
        NewFarm();
        var farm = Settings.DefaultLocationSettings;
        foreach (var plot in farm.Plots)
        {
            // A plot's first coin card has no icon before a strain is planted, so each plot is
            // unlocked and planted before the cards are gathered.
            Assert.Null(plot.CoinCards[0].IconSprite);
            var state = Player.State.Plots[plot.Index];
            state.IsUnlocked.Value = true;
            state.PlotBusinessState = PlotBusinessState.Create(
                Container.Resolve<DependencyManager>(),
                plot,
                farm.Businesses[plot.Index]
            );
        }
        BaseCardSetting[] cards =
        [
            .. farm.Plots.SelectMany(plot => plot.AllCards),
            .. farm.CoinCards,
            .. farm.CashCards,
            .. farm.GemCardSettingCollection,
            .. Settings.Setting.IAPCardSettingCollection!,
        ];

        Assert.All(
            cards,
            card =>
            {
                // The shop works out what a time skip would pay.
                Assert.Matches(
                    @"^[^!{}\[]+$",
                    Container
                        .Resolve<LocalizationManager>()
                        .Resolve(card.LocalizedDescription.SetParameter("coins", "1"))
                );
                Assert.NotNull(card.IconSprite);
                // An icon that cannot be found may come back as the missing-image sprite, which
                // passes a null check.
                Assert.NotSame(Container.Resolve<AssetResources>().DefaultMissingSprite, card.IconSprite);
            }
        );
    }

    // A currency's name that follows an amount is worded by the amount, as every counted noun is: "1 Billete", never
    // "1 Billetes", in every text of every language.
    [Fact]
    public void EveryCurrencyNameBesideAnAmountTakesTheFormOfTheAmount()
    {
        var languages = Container.Resolve<LocalizationManager>().LanguagesContainer!;
        // Finds a parameter followed directly by {currency} or by a fixed plural such as
        // {coin.many}.
        var bare = new System.Text.RegularExpressions.Regex(@"\{([\w.]+)\}\s*\{(currency|[\w]+\.many)\}");
        var faults = languages
            .Descendants()
            .OfType<JValue>()
            .Where(text => text.Value is string words && bare.IsMatch(words))
            .Select(text => $"{text.Path}: {text.Value}")
            .ToList();
        // Without this, an empty set of languages would pass.
        Assert.True(languages.Count >= 2);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}

using Verdanta.Tests.Config;

namespace Verdanta.Tests.UI;

public sealed class UpgradeNameTests : ConfiguredGame
{
    /// <summary>
    /// The shop lays a farm's upgrades side by side with those of its plots, and the front shelf holds the cheapest of
    /// each currency, so an upgrade of one place reads apart from every other of that place, in every language.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.Spanish)]
    public void NoTwoUpgradesOfAFarmOrOfAPlotShareAName(DeviceLanguage language)
    {
        var texts = Container.Resolve<LocalizationManager>();
        texts.ActiveLanguage = language;
        foreach (var location in Settings.Setting.LocationSettings.Values)
        {
            IEnumerable<BaseCardSetting>[] shelves =
            [
                [.. location.CoinCards, .. location.CashCards, .. location.GoldBarCards],
                .. location.Plots.Select(plot => plot.AllCards),
                .. location.Businesses.Select(strain => strain.AllCards),
            ];
            foreach (var shelf in shelves)
            {
                var names = shelf
                    .Where(card => card.Booster is not null)
                    .Select(card => texts.Resolve(UpgradeNames.NameOf(card, card.Booster!, location, texts)))
                    .ToList();
                Assert.All(names, name => Assert.Matches(@"^[^!{}\[]+$", name));
                var twice = names.GroupBy(name => name).Where(same => same.Count() > 1).Select(same => same.Key);
                Assert.True(!twice.Any(), $"{location.LocationId}: {string.Join(", ", twice)}");
            }
        }
    }

    /// <summary>
    /// The shop lays a row by price, so a family's names climb their ladder with its prices, however its cards are
    /// listed: the same cards read alike listed from the cheapest and from the dearest.
    /// </summary>
    [Fact]
    public void AnUpgradeTakesItsRungByItsPriceWhereverItIsListed()
    {
        var texts = Container.Resolve<LocalizationManager>();
        string[] cards =
        [
            """{ "key": "Cheap", "price": "500", "booster": "permanentProfitX1.5" }""",
            """{ "key": "Dear", "price": "5000", "booster": "permanentProfitX1.5" }""",
        ];
        Dictionary<string, string> NamesListed(IEnumerable<string> listed)
        {
            var location = Read<LocationGameSettings>(
                $$"""{ "seedCardSettingCollection": [{{string.Join(",", listed)}}] }"""
            );
            return location.CashCards.ToDictionary(
                card => card.Key,
                card => texts.Resolve(UpgradeNames.NameOf(card, card.Booster!, location, texts))
            );
        }
        var cheapestFirst = NamesListed(cards);
        Assert.NotEqual(cheapestFirst["Cheap"], cheapestFirst["Dear"]);
        Assert.Equal(cheapestFirst, NamesListed(Enumerable.Reverse(cards)));
    }
}

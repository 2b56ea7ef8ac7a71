using Verdanta.Settings.Elements;
using Verdanta.Settings.Elements.Cards;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>A card, and the plot that it improves; none for a card of the whole farm.</summary>
internal readonly record struct CardOffer(BaseCardSetting Card, PlotState? Plot);

/// <summary>The shop, as far as the player looks into it: the cheapest few cards of the farm and of each planted plot.</summary>
internal static class Shop
{
    private const int CardsLookedAt = 2;

    public static IEnumerable<CardOffer> Cards(GrowLocationState farm, CurrencyTypes currency)
    {
        var tables = farm.LocationSettings;
        var forCoins = currency == CurrencyTypes.Money;
        foreach (var card in Cheapest(forCoins ? tables.CoinCards : tables.CashCards, farm))
            yield return new(card, null);
        foreach (var plot in farm.Plots.Where(plot => plot.IsProducing))
        {
            var table = tables.Plots[plot.Index];
            foreach (var card in Cheapest(forCoins ? table.CoinCards : table.CashCards, plot))
                yield return new(card, plot);
        }
    }

    public static void Buy(Playthrough play, BaseCardSetting card)
    {
        if (card.Price is not { } price || !play.Player.Deduct(card.CurrencyType, price) || !play.Player.AddCard(card))
            throw new InvalidOperationException($"The card \"{card.Key}\" could not be bought.");
    }

    // The tables list their cards by price.
    private static IEnumerable<BaseCardSetting> Cheapest(
        IEnumerable<BaseCardSetting> cards,
        BaseBonusCardsContainer owner
    ) => cards.Where(owner.IsCardSupported).Take(CardsLookedAt);
}

using Verdanta.Settings.Elements;

namespace Verdanta.Tools;

/// <summary>Buys a cash card when it takes only a small bite out of the cash.</summary>
internal sealed class BuyCashCards : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        var budget = play.SpareCash;
        if (
            Shop.Cards(play.Farm, CurrencyTypes.Seed).FirstOrDefault(offer => offer.Card.Price <= budget)
            is not { Card: { } card }
        )
            return false;
        Shop.Buy(play, card);
        play.Timeline.First(play.Now, "Cash card bought");
        play.Spend(1);
        return true;
    }
}

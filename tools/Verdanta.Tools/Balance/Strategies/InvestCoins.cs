namespace Verdanta.Tools;

/// <summary>Saves up for whatever repays its price soonest, and buys small things out of pocket meanwhile.</summary>
internal sealed class InvestCoins : IStrategy
{
    private const double PocketMoney = 0.25;

    /// <summary>What adds less than this share to the income is worth a tap only when a second's income pays for it.</summary>
    private const double Noticeable = 0.002;

    /// <summary>After saving for this long, the player settles for the best thing within reach.</summary>
    private static readonly TimeSpan mPatience = TimeSpan.FromMinutes(2);

    public bool TryMove(Playthrough play)
    {
        var coins = play.Farm.Money.Value.ToDouble();
        var market = new Investments(play);
        var income = market.Income;
        var ranked = market
            .All()
            .Where(offer => offer.Gain > income * Noticeable || offer.Price < income)
            .OrderBy(offer => SecondsUntilRepaid(offer, coins, income));
        var lastPurchase = play.Timeline.Purchases.LastOrDefault();
        var isImpatient = lastPurchase >= play.Visit.Start && play.Now - lastPurchase > mPatience;
        var chosen = ranked
            .Where((offer, rank) => offer.Price <= (rank == 0 || isImpatient ? coins : coins * PocketMoney))
            .FirstOrDefault();
        if (chosen is null)
            return false;
        chosen.Buy();
        play.Timeline.Purchases.Add(play.Now);
        play.Spend(chosen.Seconds);
        return true;
    }

    // The time of the taps counts as a cost too, so that a rich player takes big steps.
    private static double SecondsUntilRepaid(Investment offer, double coins, double income) =>
        (offer.Price > coins ? (offer.Price - coins) / income : 0)
        + ((offer.Price + (income * offer.Seconds)) / offer.Gain);
}

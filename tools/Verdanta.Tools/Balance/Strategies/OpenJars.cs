/*
 * Opens one jar per move, gold ones first, and tries to buy more with coins when no jar is left.
 * Each call first updates the unlock flags from the plots in use, and nothing is opened or bought
 * until the jar store is unlocked.
 */
using Verdanta.Settings.Elements;

namespace Verdanta.Tools;

/// <summary>Opens every jar, and buys the market's when they cost little of the coins at hand.</summary>
internal sealed class OpenJars : IStrategy
{
    /// <summary>
    /// Share of the coins that a purchase may cost: with 1000 coins, a price of 250 is still
    /// accepted.
    /// </summary>
    private const double LargestBite = 0.25;
    private const string Purchases = "JarFromCoinCardPurchasedCount";

    public bool TryMove(Playthrough play)
    {
        var (farm, draws) = (play.Farm, play.Player.GatchaManager);
        // These flags are only ever raised here, so a later drop in plots in use doesn't lock
        // anything again.
        farm.JarRewardUnlocked |= farm.PlotsInUseCount >= play.Defaults.JarsRewardGiveAfterPlot;
        farm.JarCropsCollectionUnlocked |= farm.PlotsInUseCount >= play.Defaults.JarsButtonShowAfterPlot;
        farm.JarStoreUnlocked |= farm.PlotsInUseCount >= play.Defaults.JarsStoreEnableAfterPlot;
        if (!farm.JarStoreUnlocked)
            return false;
        var isGold = farm.GoldJars.Value > 0;
        var shelf = isGold ? farm.GoldJars : farm.Jars;
        if (shelf.Value == 0)
            return TryBuy(play);
        shelf.Value--;
        play.Reveal(isGold ? draws.GetUniqueGachaGift(farm) : draws.GetRandomGachaGift(farm), isGold);
        return true;
    }

    private static bool TryBuy(Playthrough play)
    {
        var farm = play.Farm;
        var item = farm.LocationSettings.JarStore.Find(each => each.Type == JarStoreItemType.GetJarsByCoins)!;
        var bought = farm.GetCustomData<long>(Purchases);
        // The purchases so far pick the row of the price list. Past its end the result is null,
        // and buying stops.
        var price = play.Game.Settings.Setting.JarCosts[item.CostLookup].ElementAtOrDefault((int)bought);
        if (price is null || price.Cost > farm.Money.Value * LargestBite)
            return false;
        play.Player.DeductMoney(price.Cost);
        farm.SetCustomData(Purchases, bought + 1);
        play.Player.AddJar(item.RewardCount);
        return true;
    }
}

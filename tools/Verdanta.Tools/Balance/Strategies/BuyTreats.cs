/*
 * Spends the premium currencies, one purchase per move. TryMove gathers offers from four sources
 * as Treats, each with a price, an estimated gain in income and an action that applies it, then
 * picks the best one for each currency. Investments tells how much a plot contributes, which
 * scales the gains that touch a single plot. The actions run only for the treat that is bought.
 */
using Verdanta.Core;
using Verdanta.ItemDecoration;
using Verdanta.Settings.Elements;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>
/// Saves gems and gold bars for whatever adds most to the income for its price, and buys a decoration for coins out of
/// pocket. Shops towards the end of a visit, when the farm has grown back and shows which plots matter.
/// </summary>
internal sealed class BuyTreats : IStrategy
{
    /// <summary>What a decoration's looks are worth, as a share of income.</summary>
    private const double Charm = 0.03;

    /// <summary>What a sign or a ride is worth beyond that, for its boost.</summary>
    private const double Boost = 0.1;

    public bool TryMove(Playthrough play)
    {
        // In the first hour the player may shop at any time after the tutorial; in later visits
        // only in the last two minutes.
        if (play.Farm.IsTutorialActive || (play.Visit != Visit.FirstHour && play.TimeLeft.TotalMinutes > 2))
            return false;
        var market = new Investments(play);
        Treat[] treats =
        [
            .. GemCards(play, market),
            .. GoldBarCards(play),
            .. Multipliers(play, market),
            .. Decorations(play),
        ];
        // Each currency is judged on its own, because prices in different currencies cannot be
        // weighed against each other.
        foreach (var shelf in treats.GroupBy(treat => treat.PaidIn))
        {
            // Gains multiply, so their logarithms are what adds up per unit of price. A gain of 1
            // for 100 scores 0.0069 and a gain of 0.5 for 50 scores 0.0081, so the second wins:
            // two of them make 2.25 times the income for the same 100.
            var best = shelf.MaxBy(treat => Math.Log(1 + treat.Gain) / treat.Price.ToDouble())!;
            // When the best treat is too dear, nothing cheaper is taken in its place. That is how
            // the player saves up, while the next currency still gets its turn.
            if (!play.Player.Deduct(best.PaidIn, best.Price))
                continue;
            best.Take();
            play.Timeline.Treats.Add(play.Now);
            play.Timeline.First(play.Now, $"{best.Name} bought");
            play.Spend(3);
            return true;
        }
        return false;
    }

    private static IEnumerable<Treat> GemCards(Playthrough play, Investments market)
    {
        var farm = play.Farm;
        foreach (var card in farm.LocationSettings.GemCardSettingCollection)
        {
            // A limit of 0 means that the card may be bought any number of times.
            if (card.Excluded || (card.LimitPlayers > 0 && farm.GetGemCardPurchaseCount(card) >= card.LimitPlayers))
                continue;
            var effect = card.Booster!.BoosterEffect;
            // A plot's card comes first, whatever its booster, and counts only by the plot's
            // share: an effect of 2 on a multiplier of 4, for a plot with 0.3 of the income, gains
            // 0.15. Cards of any other kind gain 0 and so come last on their shelf.
            var (name, gain) = card.Booster.BoosterType switch
            {
                _ when card.IsPlotGemCard && farm.Plots[card.GetAppliedPlotIndex] is var plot => (
                    "A plot's gem card",
                    market.ShareOf(plot) * effect / plot.GemProfitMultiplier
                ),
                BoosterTypes.Profit => ($"Gem card of +{effect} profit", effect / farm.GemProfitMultiplier),
                BoosterTypes.CashEarned => ("Gem card of more cash", effect / (1.0 + farm.GemCashEarnedMultiplier)),
                _ => ("", 0),
            };
            yield return new(name, CurrencyTypes.Gem, card.Price!.Value, gain, () => farm.AddGemCard(card));
        }
    }

    /// <summary>
    /// A factor includes the income there is already, so 1 is taken off: a factor of 1.5 is a gain
    /// of 0.5.
    /// </summary>
    private static IEnumerable<Treat> GoldBarCards(Playthrough play) =>
        from card in play.Farm.LocationSettings.GoldBarCards.Where(play.Farm.IsCardSupported)
        select new Treat(
            card.Key,
            card.CurrencyType,
            card.Price!.Value,
            Investments.FactorOf(card.Booster!) - 1,
            () => play.Player.AddCard(card)
        );

    /// <summary>
    /// Offers only the level right after the plot's present one, so none can be skipped. Going from
    /// a multiplier of 2 to 3 on a plot with 0.4 of the income gains 0.4 * (3 / 2 - 1) = 0.2.
    /// </summary>
    private static IEnumerable<Treat> Multipliers(Playthrough play, Investments market) =>
        from upgrade in play.Farm.LocationSettings.PlotUpgrades
        let plot = play.Farm.Plots[upgrade.Plot]
        where upgrade.Level == plot.UpgradeLevel + 1
        let gain = market.ShareOf(plot) * ((upgrade.ProfitMultiplier / plot.UpgradeMultiplier) - 1)
        select new Treat(
            $"A {upgrade.Skin} bed",
            CurrencyTypes.Metacurrency,
            upgrade.UnlockPrice,
            gain,
            () => Install(upgrade, plot)
        );

    /// <summary>
    /// The gain is an estimate from fixed shares: with a boost and a harvest bonus of 0.02 it is
    /// 0.03 + 0.02 + 0.1 = 0.15.
    /// </summary>
    private static IEnumerable<Treat> Decorations(Playthrough play)
    {
        var decorations = play.Game.Get<ItemDecorationManager>();
        return from item in decorations.ItemCollectionSetting
            where
                play.Game.State.GoldBarHudUnlocked.Value && !item.Hidden && !ItemDecorationManager.IsItemUnlocked(item)
            let gain = Charm
                + item.PermanentHarvestBonus
                + (item.BoostType == ItemDecorationBoostTypes.None ? 0 : Boost)
            select new Treat(
                $"A {item.Rarity} decoration",
                item.CurrencyType,
                item.Price,
                gain,
                () =>
                {
                    decorations.Unlock(item);
                    decorations.Swap(item);
                }
            );
    }

    /// <summary>
    /// Charges nothing, as TryMove has deducted the price by then. The new level is what makes
    /// Multipliers offer the following one next time.
    /// </summary>
    private static void Install(PlotUpgradeSetting upgrade, PlotState plot)
    {
        (plot.UpgradeLevel, plot.UpgradeMultiplier, plot.PlotUpgradeKey) = (
            upgrade.Level,
            upgrade.ProfitMultiplier,
            upgrade.Key
        );
        plot.PlotUpgradeCardPurchases.Add(upgrade.Key);
    }

    /// <summary>Something that outlasts a harvest, and the share that it should add to the income.</summary>
    private sealed record Treat(string Name, CurrencyTypes PaidIn, Currency Price, double Gain, Action Take);
}

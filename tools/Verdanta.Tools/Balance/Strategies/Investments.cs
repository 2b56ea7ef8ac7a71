/*
 * Lists what coins can buy right now as Investment records, each with a price, an estimated gain
 * and an action that carries out the purchase. The constructor takes a snapshot of the plots'
 * rates, and NextPlot, Card and Waterings derive their gains from it. Neither the rates nor Income
 * follow a purchase, so a new instance is needed after buying. All builds the offers without
 * changing the farm; only Buy does that.
 */
using Verdanta.GrowGoal;
using Verdanta.Settings.Elements;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>Something for coins, the coins a second that it should add, and the seconds that buying it takes.</summary>
internal sealed record Investment(double Price, double Gain, double Seconds, Action Buy);

/// <summary>What coins can buy at one moment, valued as roughly as a player would. The purchases themselves are exact.</summary>
internal sealed class Investments
{
    private const double SecondsToPlant = 4;

    /// <summary>An automated plot also earns between visits, so it is worth a multiple of its income.</summary>
    private const double AutomationFactor = 3;

    private readonly Playthrough mPlay;
    private readonly GrowLocationState mFarm;
    /// <summary>
    /// Filled in the order of mFarm.Plots but read by PlotState.Index, so the two orders must
    /// agree.
    /// </summary>
    private readonly double[] mRates;

    public Investments(Playthrough play)
    {
        (mPlay, mFarm) = (play, play.Farm);
        mRates = [.. mFarm.Plots.Select(Rate)];
        Income = mRates.Sum();
    }

    /// <summary>Coins a second while somebody taps the plots that are not automated.</summary>
    public double Income { get; }

    public IEnumerable<Investment> All() =>
        [
            .. NextPlot(),
            .. Shop.Cards(mFarm, CurrencyTypes.Money).Select(Card),
            .. mFarm.Plots.Where(plot => plot.IsProducing).SelectMany(Waterings),
        ];

    public double ShareOf(PlotState plot) => Income > 0 ? mRates[plot.Index] / Income : 0;

    /// <summary>
    /// A shortening booster's effect counts as a factor on the time: 0.5 gives 1 / 0.5 = 2, twice
    /// the income. A booster of neither kind gives 1, which means no gain.
    /// </summary>
    public static double FactorOf(Booster boost) =>
        boost.RaisesProfit ? boost.BoosterEffect
        : boost.ShortensTime ? 1 / boost.BoosterEffect
        : 1;

    /// <summary>
    /// Income is taken to grow in proportion to the level, times the boost of each milestone
    /// reached on the way. Ten levels on top of 20 give 1 + 10 / 20 = 1.5, and a milestone that
    /// doubles the profit makes it 3.
    /// </summary>
    private static double FactorOfLevels(PlotBusinessState planted, int levels) =>
        planted
            .GetNextMilestonesWithBoosters(levels)
            .Aggregate(
                1 + ((double)levels / planted.Level.Value),
                (factor, reached) => factor * FactorOf(reached.Boost!)
            );

    private double Rate(PlotState plot) =>
        plot.IsProducing
            ? (mFarm.Bonuses.ProfitBonus * plot.Bonuses.ProfitBonus).ToDouble()
                / (mFarm.Bonuses.DurationBonus * plot.Bonuses.DurationBonus)
            : 0;

    // A new plot is trusted to double the income, once it has been watered.
    private IEnumerable<Investment> NextPlot()
    {
        if (mFarm.Plots.Find(plot => !plot.IsUnlocked.Value) is not { Index: var index })
            yield break;
        var price = mFarm.LocationSettings.Plots[index].UnlockPrice;
        // The gain is at least 1, because with an income of 0 the first plot would otherwise seem
        // worthless and InvestCoins would filter it out.
        yield return new(
            price.ToDouble(),
            Math.Max(Income, 1),
            SecondsToPlant,
            () =>
            {
                mPlay.Player.DeductMoney(price);
                mPlay.Game.Plant(index, strain: BestStrain(index));
                mPlay.Timeline.Planted(mPlay.Now, index);
            }
        );
    }

    /// <summary>
    /// Ranks the strains by initial profit times rarity multiplier, leaving out those still locked
    /// or meant for another plot. First throws if none is left.
    /// </summary>
    private BusinessSetting BestStrain(int plot) =>
        (
            from strain in mFarm.UnlockedBusinessSettings
            where strain.PlotSupported == plot
            let owned = mFarm.BusinessStates.GetByKey(strain.Key)
            where owned.BusinessTreeState.CurrentRarity != BusinessTreeTypes.Locked
            orderby strain.InitialProfit * owned.RarityProfitMultiplier descending
            select strain
        ).First();

    private Investment Card(CardOffer offer)
    {
        var (card, plot) = offer;
        var boost = card.Booster!;
        var perCash = mFarm.PerSeedBonus.Value;
        // Only the part above 1 counts as gain, so automation, at a factor of 3, adds twice the
        // plot's income. For a cash boost the share above 1 is compared: with perCash at 1.5 and
        // an effect of 1.2 it grows from 0.5 to 0.8, a factor of 1.6.
        var factor = boost.BoosterType switch
        {
            BoosterTypes.AutoCollect => AutomationFactor,
            BoosterTypes.AddProductLevel => FactorOfLevels(plot!.PlotBusinessState!, (int)boost.BoosterEffect),
            BoosterTypes.CashBoost when mFarm.TotalCashBonusActual > 1 => ((perCash * boost.BoosterEffect) - 1)
                / (perCash - 1),
            _ => FactorOf(boost),
        };
        // A card without a plot improves the whole income, any other just its own plot's rate.
        return new(
            card.Price!.Value.ToDouble(),
            (plot is null ? Income : mRates[plot.Index]) * (factor - 1),
            1,
            () =>
            {
                Shop.Buy(mPlay, card);
                if (boost.BoosterType == BoosterTypes.AutoCollect)
                    mPlay.Timeline.First(mPlay.Now, $"Plot {plot!.Index + 1} automated");
            }
        );
    }

    // One level, ten, up to the next milestone, or as many as half the coins pay for.
    private IEnumerable<Investment> Waterings(PlotState plot)
    {
        var planted = plot.PlotBusinessState!;
        if (planted.GetNextMilestone() is not { } milestone)
            yield break;
        var (first, growth) = (
            planted.GetNextLevelUpgradePrice().ToDouble(),
            (double)planted.BusinessSetting!.PriceMultipler
        );
        // Solves the price sum first * (growth^n - 1) / (growth - 1) = half the coins for n. With
        // 2000 coins, a first price of 100 and a growth of 1.1, that is the logarithm of 2 to base
        // 1.1, about 7.27, so 7 levels.
        var forHalf = (int)Math.Log(1 + (mFarm.Money.Value.ToDouble() / 2 * (growth - 1) / first), growth);
        var most = planted.MilestoneSettingCollection[^1].Level - planted.Level.Value;
        foreach (var wanted in new[] { 1, 10, milestone.Level - planted.Level.Value, forHalf })
        {
            // Lifts a forHalf of 0 to one level and stops at the last milestone. Math.Clamp throws
            // if most is below 1, so the plot must still have a milestone ahead.
            var levels = Math.Clamp(wanted, 1, most);
            var price = first * ((Math.Pow(growth, levels) - 1) / (growth - 1));
            yield return new(
                price,
                mRates[plot.Index] * (FactorOfLevels(planted, levels) - 1),
                1,
                () => Water(planted, levels)
            );
        }
    }

    private void Water(PlotBusinessState planted, int levels)
    {
        // Amount and levels are worked out anew from the coins at hand when buying, not taken from
        // the estimate. If the deduction fails nothing changes; otherwise goals and achievements
        // are told of the levels really added.
        var order = planted.GetMaxUpgradePrice(mFarm.Money.Value, levels);
        if (!mPlay.Player.DeductMoney(order.Amount))
            return;
        planted.AddLevels(order.Levels);
        mPlay.Game.Get<GrowGoalManager>().OnPlotWatered(planted, order.Levels);
        mPlay.Achievements.OnPlotWatered(planted, order.Levels);
    }
}

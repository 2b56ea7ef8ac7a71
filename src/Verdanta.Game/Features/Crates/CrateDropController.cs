/*
 * Decides which drops a crate deals and draws their amounts. ForCrate builds the first round at
 * once, so its ranges can be previewed before any card is drawn. NextDrop takes the first drop of
 * the round, draws its amount, and builds a new round when the old one has run out.
 */
namespace Verdanta.Crates;

/// <summary>
/// Deals a crate's cards in rounds of coins, cash, gems and jars. Each round is scaled to the location as it then stands.
/// </summary>
public sealed class CrateDropController
{
    /// <summary>
    /// Upper end of a range that starts from a floor: a floor of 100 coins gives 100 to 130.
    /// </summary>
    private const double FloorSpread = 1.3;

    private CrateDropController() { }

    public required CrateSetting CrateSetting { get; init; }
    public required PlayerStateManager PlayerStateManager { get; init; }
    public required GrowLocationState LocationState { get; init; }
    public List<CrateDropSetting> DropsAvailable { get; private set; } = [];

    public int DropsAvailableCount => DropsAvailable.Count;
    public bool HasDropAvailable => DropsAvailableCount > 0;

    /// <summary>Each read deals another card.</summary>
    public CrateDropSetting? NextDrop
    {
        get
        {
            // A crate with coins and gems deals five cards as coin, gem, coin, gem, coin.
            if (!HasDropAvailable)
                assignDropsAvailable();
            // Still empty after a refill only if the crate has none of the four kinds.
            if (DropsAvailable is not [var drop, ..])
            {
                Log.Warning("No valid drops found for player");
                return null;
            }
            DropsAvailable.RemoveAt(0);
            drop.AssignDropValue();
            return drop;
        }
    }

    public static CrateDropController ForCrate(
        CrateSetting crate,
        PlayerStateManager playerStateManager,
        GrowLocationState location
    )
    {
        var controller = new CrateDropController
        {
            CrateSetting = crate,
            PlayerStateManager = playerStateManager,
            LocationState = location,
        };
        controller.assignDropsAvailable();
        return controller;
    }

    /// <summary>
    /// The order of these checks is the order in which the cards are dealt.
    /// </summary>
    private void assignDropsAvailable()
    {
        DropsAvailable = [];
        if (CrateSetting.HasCoins)
            DropsAvailable.Add(CoinDrop());
        if (CrateSetting.HasCash)
            DropsAvailable.Add(CashDrop());
        if (CrateSetting.HasGems)
            DropsAvailable.Add(new(CrateDropTypes.Gem, CrateSetting.minGemsCount, CrateSetting.maxGemsCount));
        if (CrateSetting.HasJars)
            DropsAvailable.Add(new(CrateDropTypes.Jar, CrateSetting.minJarsCount, CrateSetting.maxJarsCount));
    }

    private CrateDropSetting CoinDrop()
    {
        var perSecond = LocationState.ProfitPerSecond.ToDouble();
        var bonus = LocationState.TotalCashBonusActual.ToDouble();
        // A bonus of 0 counts as 1, so that the floor does not vanish: with minCoinsValue 50, a
        // bonus of 0 gives 50 and a bonus of 4 gives 200.
        var floor = (bonus == 0 ? 1 : bonus) * CrateSetting.minCoinsValue;
        var low = perSecond * CrateSetting.minCoinsSeconds;
        // With 60 minimum seconds and a floor of 200, earnings of 10 a second give a low end of
        // 600. Earnings of 2 give only 120, so the range becomes 200 to 260.
        return low < floor
            ? new(CrateDropTypes.Coin, floor, floor * FloorSpread)
            : new(CrateDropTypes.Coin, low, perSecond * CrateSetting.maxCoinsSeconds);
    }

    private CrateDropSetting CashDrop()
    {
        var stock = LocationState.CashStockpileFromBonus.ToDouble();
        var floor = CrateSetting.minCashValue;
        var low = stock * CrateSetting.minCashMultiplier;
        // On the floor the upper end is itself random: a floor of 10 ends somewhere from 10 to 13,
        // so two rounds may differ.
        return low > floor
            ? new(CrateDropTypes.Cash, low, stock * CrateSetting.maxCashMultiplier)
            : new(CrateDropTypes.Cash, floor, Math.Round(floor * Chance.Range(1f, (float)FloorSpread)));
    }
}

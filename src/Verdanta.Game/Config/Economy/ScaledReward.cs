namespace Verdanta.Settings.Elements;

/// <summary>Rewards that grow with the farm, so that one row of a table suits the first day and the sixtieth.</summary>
public static class ScaledReward
{
    /// <summary>What the automated plots earn in that time, but at least the floor times the location's cash bonus.</summary>
    public static Currency Coins(
        PlayerStateManager playerStateManager,
        GrowLocationState? location,
        double seconds,
        Currency floor
    )
    {
        if (seconds <= 0 || location is null)
            return Currency.ZERO;
        var bonus = location.TotalCashBonusActual;
        var income = playerStateManager.PredictIncomeBySeconds(location, seconds);
        return Currency.Max(bonus > Currency.ZERO ? floor * bonus : floor, income);
    }

    /// <summary>A share of the location's stock of cash, but at least the floor.</summary>
    public static Currency Cash(GrowLocationState? location, double share, Currency floor) =>
        share <= 0 || location is null ? Currency.ZERO : Currency.Max(floor, location.CashStockpileFromBonus * share);
}

/*
 * Translates a card that has not been bought into factors for the preview calculators. Each
 * question checks the booster type and the target of the card first, and answers 1 when they do
 * not match, so callers can multiply without testing. Location questions need a global card, while
 * plot questions need a plot or business card for that plot. GetAddLevels also gathers the boosts
 * of the milestones that the extra levels would reach.
 */
namespace Verdanta.State;

/// <summary>What a card's extra levels would bring a plot.</summary>
public sealed class PredictAddLevelsResponse
{
    public double Profit { get; set; } = 1;
    public double ProductionTime { get; set; } = 1;
    public int Levels { get; set; }
}

/// <summary>The "what if" of an income prediction: a card to count as bought, and the cash to assume.</summary>
public sealed class PredictIncomeParameters
{
    /// <summary>
    /// Null means no assumption about cash: the main farm's preview then uses the current balance,
    /// and the other preview subtracts nothing from it.
    /// </summary>
    public Currency? Cash { get; set; }
    public BaseCardSetting? CardSetting { get; set; }

    private float Effect => CardSetting?.Booster?.BoosterEffect ?? 1;

    public bool IsValid(BoosterTypes type) => CardSetting?.Booster?.BoosterType == type;

    /// <summary>
    /// A plot card matches by the index of its plot, a business card by the plot that its business
    /// supports. Other cards, global ones included, match no plot.
    /// </summary>
    public bool IsValid(BoosterTypes type, int plotIndex) =>
        IsValid(type)
        && CardSetting switch
        {
            BasePlotCardSetting card => card.PlotSetting?.Index == plotIndex,
            BaseBusinessCardSetting card => card.BusinessSetting?.PlotSupported == plotIndex,
            _ => false,
        };

    public float GetLocationProfitBonusEffect(BoosterTypes type) =>
        IsValid(type) && CardSetting is BaseGlobalCardSetting ? Effect : 1;

    public float GetPlotProfitBonusEffect(BoosterTypes type, int plotIndex) => IsValid(type, plotIndex) ? Effect : 1;

    /// <summary>
    /// At most one of the two factors differs from 1, as a card has one booster type. A global
    /// PermanentProfit card with effect 3 gives 1 * 3 = 3.
    /// </summary>
    public float GetLocationProfitBonus() =>
        GetLocationProfitBonusEffect(BoosterTypes.Profit) * GetLocationProfitBonusEffect(BoosterTypes.PermanentProfit);

    public float GetLocationDurationBonus() =>
        GetLocationProfitBonusEffect(BoosterTypes.ProductionTime)
        * GetLocationProfitBonusEffect(BoosterTypes.PermanentProductionTime);

    public float GetCashBoost() => GetLocationProfitBonusEffect(BoosterTypes.CashBoost);

    public float GetPlotProfitBonus(int plotIndex) =>
        GetPlotProfitBonusEffect(BoosterTypes.Profit, plotIndex)
        * GetPlotProfitBonusEffect(BoosterTypes.PermanentProfit, plotIndex);

    public float GetPlotDurationBonus(int plotIndex) =>
        GetPlotProfitBonusEffect(BoosterTypes.ProductionTime, plotIndex)
        * GetPlotProfitBonusEffect(BoosterTypes.PermanentProductionTime, plotIndex);

    public PredictAddLevelsResponse GetAddLevels(PlotBusinessState? planted)
    {
        var response = new PredictAddLevelsResponse();
        if (planted is null || !IsValid(BoosterTypes.AddProductLevel, planted.PlotIndex))
            return response;

        // The cast drops any fraction of the effect. If 10 extra levels reach a Profit milestone
        // of 2 and a ProductionTime milestone of 0.5, the response holds 10, 2 and 0.5; milestone
        // boosts of other types are left out.
        response.Levels = (int)Effect;
        foreach (
            var boost in planted.GetNextMilestonesWithBoosters(response.Levels).Select(milestone => milestone.Boost!)
        )
        {
            if (boost.BoosterType is BoosterTypes.Profit or BoosterTypes.PermanentProfit)
                response.Profit *= boost.BoosterEffect;
            else if (boost.BoosterType is BoosterTypes.ProductionTime or BoosterTypes.PermanentProductionTime)
                response.ProductionTime *= boost.BoosterEffect;
        }
        return response;
    }

    /// <summary>
    /// Multiplies the whole per-seed value, as buying the card does: 1.02 with a CashBoost of 1.5
    /// becomes 1.53, or 53% per unit of cash.
    /// </summary>
    internal Currency GetCashBonus(GrowLocationState location, Currency cash) =>
        location.CalculateCashBonus(cash, location.PerSeedBonus.Value * GetCashBoost());
}

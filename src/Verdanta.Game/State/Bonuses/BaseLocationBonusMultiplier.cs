/*
 * Works out the profit and duration factors of a location and leaves them in the two fields that
 * the base class hands out. Setup stores the location and calculates at once; later reads go
 * through the base class, which calls CalculateBonus again when the figures are due. Subclasses
 * change the outcome by overriding the multipliers, the cash bonus or the two Update hooks, which
 * run last.
 */
namespace Verdanta.State;

/// <summary>The factors that a location puts on all its plots: cards, gems, the cash bonus and subscriptions.</summary>
public abstract class BaseLocationBonusMultiplier : BaseBonusMultiplier
{
    public GrowLocationState LocationState { get; private set; } = null!;

    public override double ProfitMultiplier => LocationState.ProfitMultiplier;
    public override double DurationMultiplier => LocationState.DurationMultiplier;
    public virtual Currency LocationCashBonus => LocationState.TotalCashBonusActual;

    public void Setup(GrowLocationState locationState)
    {
        LocationState = locationState;
        RefreshBonus();
    }

    /// <summary>A calculator for one prediction, which counts a card as already bought.</summary>
    public abstract BaseLocationBonusMultiplier CloneMutable(PredictIncomeParameters parameters);

    protected virtual double UpdateDurationBonus(double durationBonus) => durationBonus;

    protected virtual Currency UpdateProfitBonus(Currency profitBonus) => profitBonus;

    protected override void CalculateBonus()
    {
        Currency profit =
            ProfitMultiplier * LocationState.PermanentProfitMultiplier * LocationState.GemProfitMultiplier;
        var cashBonus = LocationCashBonus;
        // Cash counts only above a factor of 1, so a location without cash keeps its profit
        // instead of having it multiplied by 0. At 2% per unit, 40 cash gives 0.8 and is ignored,
        // while 100 cash gives 2 and doubles the profit.
        if (cashBonus > 1)
            profit *= cashBonus;

        mProfitBonus = UpdateProfitBonus(profit * SubscriptionMultiplier());
        mDurationBonus = UpdateDurationBonus(DurationMultiplier * LocationState.PermanentDurationMultiplier);
    }

    /// <summary>
    /// Starts from 1, so no active subscription leaves the profit as it is. A subscription without
    /// a state counts as not subscribed.
    /// </summary>
    private double SubscriptionMultiplier()
    {
        var product = 1.0;
        foreach (var subscription in LocationState.LocationSettings.SubscriptionSettings)
        {
            if (subscription.SubscriptionState?.IsSubscribed.Value == true)
                product *= subscription.ProfitMultiplier;
        }
        return product;
    }
}

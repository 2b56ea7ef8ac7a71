namespace Verdanta.GrowGoal.Processor;

/// <summary>A goal that keeps its own count, of what happens while it is assigned.</summary>
public abstract class CountingProcessor : BaseGrowGoalProcessor
{
    public override double CurrentValue => GoalState?.Counter ?? 0;

    protected void Count(Currency amount)
    {
        if (amount > 0)
            GoalState?.Counter += amount.ToDouble();
    }
}

/// <summary>Asks for the cash that so many seconds of the best income would fetch at the market.</summary>
public sealed class CashCollectProcessor : CountingProcessor
{
    public override void OnCashAdded(Currency cashAdded) => Count(cashAdded);

    public override double TargetValueForState(GrowGoalState goalState)
    {
        var farm = CurrentLocationState;
        var seconds = goalState.GrowGoalSetting?.RandomBetweenMinMaxFloat ?? 0;
        var cash = farm.CalculateCashFromCoins(farm.HighestProfitPerSecond * seconds).ToDouble();
        return cash < Defaults.CashGrowGoalMinTarget ? farm.CashBalanceAfterLastHarvest.ToDouble() : cash;
    }
}

/// <summary>Asks for so many seconds of income.</summary>
public sealed class CoinSwipeProcessor : CountingProcessor
{
    public override void OnMoneyAdded(Currency moneyAdded) => Count(moneyAdded);

    public override double TargetValueForState(GrowGoalState goalState)
    {
        var farm = CurrentLocationState;
        var least = Currency.Max(1, farm.TotalCashBonusActual) * Defaults.CoinSwipeGrowGoalMinIncomeRate;
        return (Currency.Max(least, farm.ProfitPerSecond) * DrawAmount(goalState)).ToDouble();
    }
}

public sealed class GemsSpentProcessor : CountingProcessor
{
    public override void OnGemsSpent(Currency gemsSpent) => Count(gemsSpent);
}

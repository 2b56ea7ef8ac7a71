namespace Verdanta.GrowGoal;

/// <summary>Fills the player's goal slots and tells their goals what the player does.</summary>
public sealed class GrowGoalManager : BasePersistingSubManager
{
    public override int EventExecutionOrder => 20;

    public void OnMoneyAdded(Currency moneyAdded) { }

    public void OnCashAdded(Currency cashAdded) { }

    public void OnGemsSpent(Currency gemsSpent) { }

    public GrowGoalSetting? GetRandomUnassignedGrowGoal(GrowGoalType? excludeGoalType) => null;

    public BaseGrowGoalProcessor? GetProcessor(GrowGoalType type, GrowGoalState? state) =>
        Enum.IsDefined(type) ? new() { GoalState = state } : null;
}

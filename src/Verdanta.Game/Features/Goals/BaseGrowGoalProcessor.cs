namespace Verdanta.GrowGoal.Processor;

/// <summary>Measures one type of goal and sets its target. By default a goal asks for a random number more of what is measured.</summary>
public class BaseGrowGoalProcessor
{
    public GrowGoalState? GoalState { get; set; }

    public virtual double CurrentValue => 0;
    public virtual string? CustomTitle => null;
    public bool HasCustomTitle => CustomTitle.HasContent();

    public virtual string CustomDataForState(GrowGoalState goalState) => "";

    public virtual double TargetValueForState(GrowGoalState goalState) =>
        CurrentValue + (goalState.GrowGoalSetting?.RandomBetweenMinMaxRound ?? 0);

    public virtual double StartingCounterForState(GrowGoalState goalState) => 0;

    public virtual double ValueAtStartForState(GrowGoalState goalState) => CurrentValue;

    public virtual void OnMoneyAdded(Currency moneyAdded) { }

    public virtual void OnCashAdded(Currency cashAdded) { }

    public virtual void OnGemsSpent(Currency gemsSpent) { }
}

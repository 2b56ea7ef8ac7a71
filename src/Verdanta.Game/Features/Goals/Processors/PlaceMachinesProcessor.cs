/*
 * Recounts the machines standing on plots at each read, so progress can fall as well as rise until
 * the goal is marked as reached.
 */
namespace Verdanta.GrowGoal.Processor;

/// <summary>Asks for the player's machines to stand on plots.</summary>
public sealed class PlaceMachinesProcessor : BaseGrowGoalProcessor
{
    public override double CurrentValue => PlacedMachineCount;

    private int PlacedMachineCount
    {
        get
        {
            var placed = 0;
            foreach (var plot in CurrentLocationState.Plots)
            {
                if (plot.IsUnlockedAndAssigned() && plot.PlotBusinessState is { BusinessSetting.IsMachine: true })
                    placed++;
            }
            return placed;
        }
    }

    private int UnlockedMachineCount => OwnedStrains.Count(strain => strain.BusinessSetting is { IsMachine: true });

    public override bool IsPlayerEligible(GrowGoalSetting goalSetting) =>
        base.IsPlayerEligible(goalSetting)
        && goalSetting.minValue <= UnlockedMachineCount
        && PlacedMachineCount < UnlockedMachineCount;

    /// <summary>
    /// Capped at what the player owns: a maxValue of 5 with 3 unlocked machines gives a target of
    /// 3.
    /// </summary>
    public override double TargetValueForState(GrowGoalState goalState) =>
        Math.Min(goalState.GrowGoalSetting?.maxValue ?? 0, UnlockedMachineCount);

    /// <summary>
    /// Machines already standing count too, so with 2 placed and a target of 3 the goal opens at 2
    /// of 3.
    /// </summary>
    public override double ValueAtStartForState(GrowGoalState goalState) => 0;
}

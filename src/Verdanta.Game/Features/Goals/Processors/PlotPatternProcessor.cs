namespace Verdanta.GrowGoal.Processor;

/// <summary>Asks for exactly these plots of the three-by-three grid to be planted. Any other spoils the pattern.</summary>
public abstract class PlotPatternProcessor(params int[] pattern) : BaseGrowGoalProcessor
{
    public override double CurrentValue
    {
        get
        {
            // A harvest clears the plots one by one, which would draw patterns by accident.
            if (GameScene is not { GameInterface.Value: not GameInterfaceType.Harvesting })
                return 0;
            var planted = 0;
            foreach (var plot in CurrentLocationState.Plots)
            {
                if (!plot.IsUnlockedAndAssigned())
                    continue;
                if (Array.IndexOf(pattern, plot.Index) < 0)
                    return 0;
                planted++;
            }
            return planted;
        }
    }

    public override bool IsPlayerEligible(GrowGoalSetting goalSetting) =>
        base.IsPlayerEligible(goalSetting) && CurrentValue < pattern.Length;

    public override double TargetValueForState(GrowGoalState goalState) => pattern.Length;

    public override double ValueAtStartForState(GrowGoalState goalState) => 0;
}

public sealed class FourCornersProcessor() : PlotPatternProcessor(0, 2, 6, 8);

public sealed class CropCircleProcessor() : PlotPatternProcessor(0, 1, 2, 3, 5, 6, 7, 8);

public sealed class DroneDilemmaProcessor() : PlotPatternProcessor(1);

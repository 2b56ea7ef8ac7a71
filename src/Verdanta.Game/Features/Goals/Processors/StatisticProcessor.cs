namespace Verdanta.GrowGoal.Processor;

/// <summary>A goal that asks for some more of a thing that the farm has always counted.</summary>
public class StatisticProcessor(Func<PlayerState, int> statistic) : BaseGrowGoalProcessor
{
    // Goals are only played on the main farm, and must not measure another location during a visit.
    public override double CurrentValue => statistic(PlayerStateManager.State);
}

/// <summary>A statistic that only grows for a player with friends.</summary>
public sealed class GiftsProcessor(Func<PlayerState, int> statistic) : StatisticProcessor(statistic)
{
    public override bool RequiresFacebook => true;
}

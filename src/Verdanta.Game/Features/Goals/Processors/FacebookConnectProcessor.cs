namespace Verdanta.GrowGoal.Processor;

/// <summary>Asks a player who has not done so to log in to the social network.</summary>
public sealed class FacebookConnectProcessor : BaseGrowGoalProcessor
{
    public override double CurrentValue => FacebookManager.IsConnected ? 1 : 0;
    public override bool RequiresFacebook => true;

    public override bool IsPlayerEligible(GrowGoalSetting goalSetting) =>
        base.IsPlayerEligible(goalSetting) && !FacebookManager.IsConnected;
}

namespace Verdanta.Subscriptions;

/// <summary>Runs the player's subscriptions and the rewards that they earn.</summary>
public sealed class SubscriptionManager : BasePersistingSubManager
{
    public override int EventExecutionOrder => 13;

    public void OnAddSeconds(double seconds, GrowLocationState locationState) { }
}

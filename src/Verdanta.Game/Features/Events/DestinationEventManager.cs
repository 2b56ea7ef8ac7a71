namespace Verdanta.Events;

/// <summary>Runs the timed event locations.</summary>
public sealed class DestinationEventManager : BasePersistingSubManager
{
    private PlayerStateManager mPlayerStateManager = null!;

    public override int EventExecutionOrder => 20;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    public void OnAddSeconds(double seconds)
    {
        var destinations = mPlayerStateManager.State.DestinationState;
        if (!string.IsNullOrEmpty(destinations.EventReminded))
            destinations.EventReminderCoolDown += seconds;
    }
}

/*
 * Keeps one subscription to a value of the chosen location, which a subclass picks in
 * GetSubscriber and writes to its widget.
 */
namespace Verdanta.UI;

/// <summary>A widget that shows a value of one location: the current one, until it is given another.</summary>
public abstract class BaseLocationComponent : BaseComponent, IInjectable
{
    private IDisposable? Subscriber;

    public GrowLocationState? CurrentLocationState { get; private set; }

    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => PlayerStateManager = playerStateManager;

    public void ShowForLocation(GrowLocationState? state)
    {
        // Null keeps the location already chosen, or takes the player's current one the first
        // time. While the node is out of sight the choice is just stored, and OnActivate
        // subscribes to it.
        CurrentLocationState = state ?? CurrentLocationState ?? PlayerStateManager.CurrentLocationState;
        if (!Node.IsActiveInTree)
            return;
        Subscriber?.Dispose();
        Subscriber = GetSubscriber(CurrentLocationState).WhileAlive(this);
    }

    protected override void OnActivate() => ShowForLocation(null);

    protected abstract IDisposable GetSubscriber(GrowLocationState state);
}

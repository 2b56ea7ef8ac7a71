namespace Verdanta.UI;

/// <summary>A counter of a currency that each location has its own of. It can be lent to another location for a while.</summary>
public abstract class LocationBasedInventoryComponent : InventoryComponent
{
    public Node ContainerIconMainFarm = null!;
    public Node ContainerIconLocation = null!;

    private GrowLocationState? mLocationState;

    public GrowLocationState LocationState => mLocationState ??= PlayerStateManager.CurrentLocationState;

    /// <summary>Keeps the counter visible, and on that location, until the result is disposed.</summary>
    public IDisposable Show(GrowLocationState state)
    {
        var before = LocationState;
        if (state == before)
            return Show();
        SetLocationState(state);
        return new LocationBasedInventoryComponentLock(this, before, Show());
    }

    public virtual void SetLocationState(GrowLocationState state)
    {
        if (state == LocationState)
            return;
        mLocationState = state;
        SubscribeInventory();
    }

    protected override void SubscribeInventory()
    {
        ContainerIconMainFarm.SetActive(LocationState.IsDefault);
        ContainerIconLocation.SetActive(!LocationState.IsDefault);
        base.SubscribeInventory();
    }

    protected Node Icons(string picture, SkinnedGameSpriteType skinned) =>
        Box(
            IconSize,
            IconSize,
            Icon(picture, IconSize).As(out ContainerIconMainFarm),
            Icon(picture, IconSize).Skinned(skinned).As(out ContainerIconLocation)
        );

    private sealed record LocationBasedInventoryComponentLock(
        LocationBasedInventoryComponent Container,
        GrowLocationState LocationState,
        IDisposable SubDisposable
    ) : IDisposable
    {
        public void Dispose()
        {
            Container.SetLocationState(LocationState);
            SubDisposable.Dispose();
        }
    }
}

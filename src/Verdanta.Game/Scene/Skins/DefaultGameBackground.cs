/*
 * Swaps the ride, LED, kennel or couch of the main farm for a decoration and back. While active,
 * the background is registered with the decoration manager. Apply and RestoreDefault both go
 * through Change, which finds the slot of the type, lets it switch what it shows, and then hands
 * on the truck's journey or moves the dogs. The slots share one list of copies, so a decoration
 * shown before is reused as long as its node has not been destroyed.
 */
namespace Verdanta.Scene;

/// <summary>The main farm's background, four of whose things a decoration can replace.</summary>
public sealed partial class DefaultGameBackground : GameBackground, IItemDecorationController, IInjectable
{
    /// <summary>The part of a ride that drives.</summary>
    public const string TruckContainer = "[Container] Truck";

    public ReplaceableItemSetting[] ReplaceableItems = [];
    public Node? DogsContainer;

    private readonly List<Node> ObjectsCache = [];
    private DiContainer mDiContainer = null!;
    private ItemDecorationManager mItemDecorationManager = null!;
    private Vector2? DefaultDogsContainerPosition;

    public ItemDecorationType[] SupportedTypes { get; } =
    [ItemDecorationType.Ride, ItemDecorationType.LED, ItemDecorationType.Kennel, ItemDecorationType.Couch];

    [Inject]
    public void Construct(DiContainer diContainer, ItemDecorationManager itemDecorationManager) =>
        (mDiContainer, mItemDecorationManager) = (diContainer, itemDecorationManager);

    public void Apply(RemoteDecorationItem template, ItemDecorationType key) =>
        Change(key, slot => slot.ApplyInternal(template.CloneObject, ObjectsCache, mDiContainer));

    public void RestoreDefault(ItemDecorationType itemType) => Change(itemType, slot => slot.RestoreDefault());

    protected override void OnActivate() => mItemDecorationManager.RegisterController(this);

    protected override void OnDeactivate() => mItemDecorationManager.UnregisterController(this);

    /// <summary>
    /// Compares the slot's shown node before and after the change, so applying what is already
    /// shown, or restoring a default that is in place, disturbs neither truck nor dogs. A type
    /// without a slot is ignored.
    /// </summary>
    private void Change(ItemDecorationType type, Action<ReplaceableItemSetting> change)
    {
        if (Array.Find(ReplaceableItems, each => each.ItemType == type) is not { } slot)
            return;
        var before = slot.Active;
        change(slot);
        if (slot.Active == before)
            return;
        if (type == ItemDecorationType.Ride)
            HandOverTheRoad(slot.Active);
        else if (type == ItemDecorationType.Kennel)
            MoveDogsTo(slot.Active);
    }

    /// <summary>A truck on its way keeps its place.</summary>
    private void HandOverTheRoad(Node ride)
    {
        if (ride.Find<HarvestVehicle>() is not { } next)
            return;
        // Vehicle still names the old truck here, so the handover has to come before the
        // assignment.
        next.TakeOverFrom(Vehicle);
        Vehicle = next;
    }

    private void MoveDogsTo(Node kennel)
    {
        if (DogsContainer is not { } dogs)
            return;
        // Remembered at the first kennel change, before this method has moved the dogs, and kept
        // from then on.
        var home = DefaultDogsContainerPosition ??= dogs.WorldPosition;
        // A decorated kennel puts the dogs at its anchor, or leaves them where they are if it has
        // none; any other kennel sends them home.
        dogs.WorldPosition = kennel.Get<RemoteKennelDecorationItem>() is { } item
            ? item.DogsAnchor?.WorldPosition ?? dogs.WorldPosition
            : home;
    }
}

/// <summary>A place in the background that shows either its built-in thing or a decoration.</summary>
[Cloned]
public sealed class ReplaceableItemSetting
{
    public ItemDecorationType ItemType;
    public Node Container = null!;
    public Node Default = null!;

    private Node? mActive;

    public Node Active
    {
        get => mActive ?? Default;
        set => mActive = value;
    }

    /// <summary>Shows a copy of a decoration. Copies are kept in the cache, by name, for the next time.</summary>
    public void ApplyInternal(Node? replacement, List<Node> cache, DiContainer diContainer)
    {
        if (replacement is null || Active.Name == replacement.Name)
            return;

        Active.SetActive(false);
        // Destroyed copies go first, or the search by name could return one of them.
        cache.RemoveAll(cached => cached.IsDestroyed);
        if (cache.Find(cached => cached.Name == replacement.Name) is not { } shown)
            cache.Add(shown = diContainer.InstantiateTemplate(replacement, Container, active: false));
        Active = shown;
        shown.SetActive(true);
    }

    public void RestoreDefault()
    {
        if (Active == Default)
            return;
        Active.SetActive(false);
        // With null here, Active falls back to Default.
        mActive = null;
        Default.SetActive(true);
    }
}

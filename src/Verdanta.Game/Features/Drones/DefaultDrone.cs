/*
 * Builds a drone whose body sits in a slot that a decoration can take over. While active it is
 * registered with the decoration manager as a controller for the Drone kind: Apply fills the slot
 * from a template, RestoreDefault brings back the built-in rig, and both ignore other kinds.
 */
namespace Verdanta.Drones;

/// <summary>The everyday drone, which wears the equipped drone decoration.</summary>
public sealed class DefaultDrone : Drone, IItemDecorationController
{
    public ReplaceableItemSetting DroneReplaceableItem = null!;

    private readonly List<Node> ObjectsCache = [];
    private ItemDecorationManager mItemDecorationManager = null!;

    public ItemDecorationType[] SupportedTypes { get; } = [ItemDecorationType.Drone];

    public static Node View()
    {
        // The rig is captured because it is needed twice: as the slot's first content and as the
        // Default to go back to.
        var slot = new Node("Drone Slot").Holding(Rig.Of("drones/Default").As(out var builtIn));
        var drone = new DefaultDrone
        {
            Flip = true,
            DroneReplaceableItem = new()
            {
                ItemType = ItemDecorationType.Drone,
                Container = slot,
                Default = builtIn,
            },
        };
        return drone.Carrying(slot);
    }

    [Inject]
    public void Construct(ItemDecorationManager itemDecorationManager) =>
        mItemDecorationManager = itemDecorationManager;

    public void Apply(RemoteDecorationItem template, ItemDecorationType key)
    {
        if (key == ItemDecorationType.Drone)
            DroneReplaceableItem.ApplyInternal(template.CloneObject, ObjectsCache, DiContainer);
    }

    public void RestoreDefault(ItemDecorationType itemType)
    {
        if (itemType == ItemDecorationType.Drone)
            DroneReplaceableItem.RestoreDefault();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        mItemDecorationManager.RegisterController(this);
    }

    /// <summary>
    /// Pairs with OnActivate, so that an inactive drone does not stay registered.
    /// </summary>
    protected override void OnDeactivate() => mItemDecorationManager.UnregisterController(this);
}

namespace Verdanta.ItemDecoration;

// Equipping: from an item's bundle to the things in the scene that show its slot.
public sealed partial class ItemDecorationManager
{
    private readonly List<IItemDecorationController> mRegisteredControllers = [];
    private readonly Dictionary<string, ItemSkinLoader> BundleLoaders = [];

    /// <summary>A copy, because showing a decoration may bring controllers in and out.</summary>
    private IItemDecorationController[] RegisteredControllers
    {
        get
        {
            mRegisteredControllers.RemoveAll(controller => !IsAtWork(controller));
            return [.. mRegisteredControllers];
        }
    }

    /// <summary>The controller is given everything that is equipped, each look as soon as it has been downloaded.</summary>
    public void RegisterController(IItemDecorationController controller)
    {
        if (RegisteredControllers.Contains(controller))
            return;

        mRegisteredControllers.Add(controller);
        foreach (var slot in controller.SupportedTypes)
        {
            if (GetEquippedItemSetting(slot) is { } item)
                SwapSkinInternal(controller, item);
        }
    }

    public void UnregisterController(IItemDecorationController controller) => mRegisteredControllers.Remove(controller);

    /// <summary>Equips an item, if the player owns it.</summary>
    public void Swap(ItemDecorationSetting setting)
    {
        if (IsItemUnlocked(setting))
            SwapInternal(setting);
    }

    public void SwapDefault(ItemDecorationType slot)
    {
        ItemDecorationState.RestoreDefault(slot);
        foreach (var controller in ControllersOf(slot))
            controller.RestoreDefault(slot);
    }

    /// <summary>Items that name the same template share a loader.</summary>
    public ItemSkinLoader GetItemSkinLoader(ItemDecorationSetting setting)
    {
        if (BundleLoaders.TryGetValue(setting.TemplateName, out var loader))
            return loader;

        loader = mDiContainer.InstantiateComponent<ItemSkinLoader>(Node);
        loader.SkinID = setting.TemplateName;
        return BundleLoaders[setting.TemplateName] = loader;
    }

    private static bool IsAtWork(IItemDecorationController controller) =>
        controller.Node is { IsDestroyed: false, IsActive: true };

    private IEnumerable<IItemDecorationController> ControllersOf(ItemDecorationType slot) =>
        RegisteredControllers.Where(controller => controller.SupportedTypes.Contains(slot));

    private void SwapInternal(ItemDecorationSetting setting)
    {
        if (ItemDecorationState.IsEquipped(setting.ItemID))
            return;
        ItemDecorationState.Apply(setting.ItemType, setting.ItemID);
        foreach (var controller in ControllersOf(setting.ItemType))
            SwapSkinInternal(controller, setting);
    }

    // By the time a look arrives, the controller may have left or the player may have chosen another.
    private void SwapSkinInternal(IItemDecorationController controller, ItemDecorationSetting setting) =>
        setting
            .SkinBundle.Skin.WhereNotNull()
            .Take(1)
            .Where(_ => RegisteredControllers.Contains(controller) && ItemDecorationState.IsEquipped(setting.ItemID))
            .Subscribe(template => controller.Apply(template, setting.ItemType))
            .WhileAlive((Component)controller);
}

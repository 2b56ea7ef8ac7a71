namespace Verdanta.ItemDecoration;

/// <summary>Grants, equips and uses decorations, and runs their timers.</summary>
public sealed class ItemDecorationManager : BasePersistingSubManager
{
    private readonly List<IItemDecorationController> mRegisteredControllers = [];
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    public ItemDecorationState ItemDecorationState => mPlayerStateManager.State.ItemDecorationState;

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager) =>
        (mGameSettingsManager, mPlayerStateManager) = (gameSettingsManager, playerStateManager);

    public void RegisterController(IItemDecorationController controller)
    {
        if (!mRegisteredControllers.Contains(controller))
            mRegisteredControllers.Add(controller);
    }

    public void UnregisterController(IItemDecorationController controller) => mRegisteredControllers.Remove(controller);

    public ItemDecorationSetting? GetEquippedItemSetting(ItemDecorationType slot) =>
        EquippedID(slot) is { } id
            ? mGameSettingsManager.Setting.ItemDecorationsSetting.Find(item => item.ItemID == id)
            : null;

    public ItemState? GetEquippedItemState(ItemDecorationType slot) =>
        EquippedID(slot) is { } id ? ItemDecorationState.GetItemState2(id) : null;

    /// <summary>Starts an item's bonus. Only with <paramref name="override"/> does an LED item take over a running boost.</summary>
    public bool Use(ItemDecorationSetting setting, bool @override)
    {
        switch (setting.BoostType)
        {
            case ItemDecorationBoostTypes.LED:
                var boost = ItemDecorationState.GetBoostState(setting.BoostType);
                if (boost.IsActive && !@override)
                    return false;
                boost
                    .SetItemID(setting.ItemID)
                    .SetDefaultBoost(setting.BoosterTransformed())
                    .ResetTime(setting.BoostTime);
                return true;
            case ItemDecorationBoostTypes.InstantHarvest:
                setting.ItemState.CoolDownTimeLeft.Value = setting.CooldownTimer;
                mPlayerStateManager.CurrentLocationState.SeasonHarvestBonus += setting.HarvestBonus;
                return true;
            default:
                return false;
        }
    }

    public void OnAddSeconds(double timePassed) { }

    private string? EquippedID(ItemDecorationType slot) =>
        ItemDecorationState.GetEquippedReactive(slot).Value is { Length: > 0 } id ? id : null;
}

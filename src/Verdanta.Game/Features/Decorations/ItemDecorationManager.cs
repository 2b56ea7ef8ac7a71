namespace Verdanta.ItemDecoration;

/// <summary>Grants, equips and uses decorations, and runs their timers.</summary>
public sealed partial class ItemDecorationManager : BasePersistingSubManager
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private StageManager mStageManager = null!;
    private DiContainer mDiContainer = null!;

    public ItemCollectionSetting ItemCollectionSetting => mGameSettingsManager.Setting.ItemDecorationsSetting;
    public ItemDecorationState ItemDecorationState => mPlayerStateManager.State.ItemDecorationState;
    public GrowLocationState CurrentLocationState => mPlayerStateManager.CurrentLocationState;
    public LocationGameSettings CurrentLocationSetting => mGameSettingsManager.CurrentLocationSettings;

    /// <summary>
    /// Whether the player has come as far as the store: its button shows once the main farm has enough plots in use,
    /// which may well be before the first gold bar. The pictures of the store's items are fetched from then on.
    /// </summary>
    public bool IsStoreReached =>
        mPlayerStateManager is { IsStateLoaded: true, State: var player }
        && (player.GoldBarHudUnlocked.Value || HasPlotsForStore(player, mGameSettingsManager.DefaultLocationSettings));

    /// <summary>Whether decorations are on and a farm has the plots in use that the store's button waits for.</summary>
    public bool HasPlotsForStore(GrowLocationState farm, LocationGameSettings settings) =>
        mGameSettingsManager.DefaultLocationDefaults.ItemDecorationIconActive
        && farm.PlotsInUseCount >= settings.Defaults.PlotsInUseForItemDecoration;

    /// <summary>What the lights give by themselves. An LED item's effect is added to it.</summary>
    public float LightsEffect =>
        CurrentLocationState.ActiveBoostWithMultiplyer(CurrentLocationState.GetBoost(BoostTypes.Lights)).BoosterEffect;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        StageManager stageManager,
        DiContainer diContainer
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mStageManager = stageManager;
        mDiContainer = diContainer;
    }

    public static ItemDecorationBoostTypes GetItemTypeFromItemBoostType(ItemDecorationType slot) =>
        slot switch
        {
            ItemDecorationType.Ride => ItemDecorationBoostTypes.InstantHarvest,
            ItemDecorationType.LED => ItemDecorationBoostTypes.LED,
            _ => ItemDecorationBoostTypes.None,
        };

    public static bool IsItemUnlocked(ItemDecorationSetting setting) => setting.ItemState.Purchased.Value;

    public override void OnGameSettingsLoaded() =>
        ItemCollectionSetting.ForEach(item => item.SkinBundle.DownloadBundles());

    public override void OnGameStateLoaded()
    {
        ItemCollectionSetting.ForEach(item => item.ClearStateCache());
        foreach (var equipped in ItemDecorationState.AppliedDecorations.Values)
        {
            if (!equipped.Value.IsNullOrEmpty() && FindItem(equipped.Value) is null)
                equipped.Value = "";
        }

        // A save holds a boost's time but not its booster, which the catch-up is about to need.
        foreach (var boost in ItemDecorationState.ItemsBoosts.Values)
            boost.SetDefaultBoost(FindItem(boost.ItemID)?.BoosterTransformed());
    }

    /// <summary>
    /// The looks of the equipped items, fetched ahead of the store's other pictures, so that the farm can wear them
    /// from its first frame.
    /// </summary>
    public List<ItemSkinLoader> FetchWornLooks()
    {
        List<ItemSkinLoader> looks =
        [
            .. ItemDecorationState
                .AppliedDecorations.Values.Select(equipped => FindItem(equipped.Value))
                .OfType<ItemDecorationSetting>()
                .Select(item => item.SkinBundle)
                .Distinct(),
        ];
        looks.ForEach(look => look.DownloadAhead(RemoteAssetsManager.Priorities.Assets));
        return looks;
    }

    public ItemDecorationSetting? FindItem(string? itemID) => ItemCollectionSetting.Find(item => item.ItemID == itemID);

    public ItemDecorationSetting? GetEquippedItemSetting(ItemDecorationType slot) =>
        EquippedID(slot) is { } id ? FindItem(id) : null;

    public ItemState? GetEquippedItemState(ItemDecorationType slot) =>
        EquippedID(slot) is { } id ? ItemDecorationState.GetItemState2(id) : null;

    /// <summary>An id that is not configured grants nothing.</summary>
    public void Unlock(string? itemID)
    {
        if (FindItem(itemID) is { } setting)
            Unlock(setting);
    }

    /// <summary>Grants an item for good, and equips it if its slot is empty.</summary>
    public void Unlock(ItemDecorationSetting setting)
    {
        if (!IsItemUnlocked(setting))
        {
            setting.ItemState.Purchased.Value = true;

            // Only the main farm has the bonus, and a reward may arrive during a visit.
            mPlayerStateManager.State.RecalculatePermanentHarvestBonus();
            if (GetEquippedItemSetting(setting.ItemType) is null)
                SwapInternal(setting);
        }

        mPlayerStateManager.State.GoldBarHudUnlocked.Value = true;
    }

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
                StartCoolDown(setting);
                CurrentLocationState.SeasonHarvestBonus += setting.HarvestBonus;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Ends the running boost of a kind early. Its item cools down as if it had run out.</summary>
    public void ClearBoostState(ItemDecorationBoostTypes kind)
    {
        var boost = ItemDecorationState.GetBoostState(kind);
        boost.ResetTime(0);
        if (FindItem(boost.ItemID) is { } item)
            StartCoolDown(item);
    }

    public void OnAddSeconds(double timePassed)
    {
        foreach (var item in ItemCollectionSetting)
            RunCoolDown(item.ItemState, RunBoost(item, timePassed));
    }

    public LocalizedTextParameters GetMessageForCard(ItemDecorationSetting setting)
    {
        var message = LocalizedTextParameters
            .Create(setting.Message)
            .SetParameter("seasonHarvestBonus", setting.HarvestBonus.ToPercentText())
            .SetParameter("permanentHarvestBonus", setting.PermanentHarvestBonus.ToPercentText())
            .SetParameter("cash.many", CurrentLocationSetting.CashManyKey)
            .SetParameter("cooldownTime", TimeSpan.FromSeconds(setting.CooldownTimer).ToSingleUnit().WithUnitKey());
        return setting.BoostType == ItemDecorationBoostTypes.LED
            ? message
                .SetParameter("multiplier", BoostMultiplier.Text(LightsEffect + setting.BoostEffect))
                .SetParameter("time", TimeSpan.FromSeconds(setting.BoostTime).ToSingleUnit().WithUnitKey())
            : message;
    }

    private static void StartCoolDown(ItemDecorationSetting item) =>
        item.ItemState.CoolDownTimeLeft.Value = item.CooldownTimer;

    private string? EquippedID(ItemDecorationType slot) =>
        ItemDecorationState.GetEquippedReactive(slot).Value is { Length: > 0 } id ? id : null;

    /// <returns>The seconds that the item's boost did not take.</returns>
    private double RunBoost(ItemDecorationSetting item, double seconds)
    {
        var boost = ItemDecorationState.GetBoostState(item.BoostType);
        if (!boost.IsActive || boost.ItemID != item.ItemID)
            return seconds;

        var rest = boost.TimeLeft() - seconds;
        if (rest <= 0)
            StartCoolDown(item);
        boost.SetTime(rest);
        return Math.Max(0, -rest);
    }

    private void RunCoolDown(ItemState item, double seconds)
    {
        if (item.CoolDownTimeLeft.CountDown(seconds) && !ItemStorePopupVisible)
            ItemDecorationState.HasUpdatedNotification.Value = true;
    }
}

/*
 * Keeps one store card in step with its item. Setup must run before the card is activated, since
 * OnActivate reads the item to subscribe to its download, ownership, equipped state, cooldown and
 * boost. Changes in these lead to a refresh, which works out a set of Show flags and switches the
 * buttons by them. Clicks go by the same flags and end in a purchase, a swap or a use.
 */
namespace Verdanta.ItemDecoration.Elements;

/// <summary>One decoration in the store. It offers the one thing that can be done with the item now: buy, equip or use it.</summary>
public sealed partial class ItemDecorationCard : BaseDecorationCard
{
    private PlayerStateManager mPlayerStateManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private GameScene mGameScene = null!;
    private ItemStorePopup ParentPopup = null!;

    public ItemDecorationSetting ItemSetting { get; private set; } = null!;

    private ItemState ItemState => ItemSetting.ItemState;
    private ItemDecorationState State => Decorations.ItemDecorationState;
    /// <summary>
    /// Looked up by boost type, not by item, so cards with the same type read the same state.
    /// IsBoostActiveForItem is what tells whether this item is the one boosting.
    /// </summary>
    private BoostState Boost => State.GetBoostState(ItemSetting.BoostType);
    /// <summary>
    /// Progress runs up to 1; at 0.4 the card still counts as downloading, and that outranks every
    /// other state.
    /// </summary>
    private bool IsDownloading => ItemSetting.SkinBundle.Progress.Value < 1;
    private bool IsPurchasable => !ItemState.Purchased.Value;
    private bool IsEquipped => State.IsEquipped(ItemSetting.ItemID);
    private bool IsBoostActive => State.IsBoostActiveForItem(ItemSetting);
    private bool IsCoolingDown => ItemState.CoolDownTimeLeft.Value > 0;
    private bool IsBoostEnabled => ItemSetting.BoostType != ItemDecorationBoostTypes.None;
    /// <summary>
    /// Downloaded, owned and equipped: the common ground of the last four flags, which then differ
    /// only by boost.
    /// </summary>
    private bool IsInService => !IsDownloading && !IsPurchasable && IsEquipped;

    // The buttons lie on top of each other, and exactly one of these holds.
    private bool ShowButtonLoader => IsDownloading;
    private bool ShowButtonPurchase => !IsDownloading && IsPurchasable;
    private bool ShowButtonSwap => !IsDownloading && !IsPurchasable && !IsEquipped;
    private bool ShowButtonEquipped => IsInService && !IsBoostEnabled;
    /// <summary>
    /// A running boost is tested before the cooldown, so an item with both shows its time left and
    /// not the resting mark.
    /// </summary>
    private bool ShowButtonBoostActive => IsInService && IsBoostEnabled && IsBoostActive;
    /// <summary>
    /// An equipped item with a boost that is not running and 30 seconds of cooldown lands here;
    /// when the cooldown reaches 0, ShowButtonUse takes over.
    /// </summary>
    private bool ShowButtonUseDisabled => IsInService && IsBoostEnabled && !IsBoostActive && IsCoolingDown;
    private bool ShowButtonUse => IsInService && IsBoostEnabled && !IsBoostActive && !IsCoolingDown;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        AnalyticsManager analyticsManager,
        GameScene gameScene
    ) => (mPlayerStateManager, mAnalyticsManager, mGameScene) = (playerStateManager, analyticsManager, gameScene);

    /// <summary>
    /// Call once, on an inactive card: ShowPriceAndRarity scales the icon in place, and OnActivate
    /// needs ItemSetting.
    /// </summary>
    public void Setup(ItemDecorationSetting itemSetting, ItemStorePopup popup)
    {
        (ItemSetting, ParentPopup, Node.Name) = (itemSetting, popup, itemSetting.ItemID);
        TextHeader.SetLocalText(itemSetting.Name);
        ShowPriceAndRarity();
    }

    /// <summary>
    /// Does what the visible button would do. While loading, resting, boosting or merely equipped,
    /// a tap has no effect.
    /// </summary>
    public void OnCardClicked()
    {
        if (ShowButtonPurchase)
            OnPurchaseClicked();
        else if (ShowButtonSwap)
            OnEquipClicked();
        else if (ShowButtonUse)
            OnUseClicked();
    }

    public void OnEquipClicked() => Equip(ItemSetting.BoostType, () => Decorations.Swap(ItemSetting));

    public void OnUseClicked()
    {
        // Without the override, Use can refuse. The player is then asked about giving up the
        // boost, and TakeOverTheBoost repeats the call with the override if the answer calls it
        // back.
        if (!Decorations.Use(ItemSetting, @override: false))
        {
            Decorations.ConfirmGivingUp(ItemSetting.BoostType, TakeOverTheBoost);
            return;
        }

        ParentPopup.ManualHide();
        // The flight of cash towards the harvest vehicle belongs to instant harvest alone; other
        // boosts just close the store.
        if (ItemSetting.BoostType != ItemDecorationBoostTypes.InstantHarvest)
            return;

        var controllers = mGameScene.ControllerSettings;
        controllers.FlyingCoinController.DOAnimateCash(
            new()
            {
                StartPosition = ButtonUse.WorldPosition,
                EndPosition = controllers.HarvestController.Vehicle.PlaceHolder.WorldPosition,
                ShowBefore = true,
                Count = 3,
            }
        );
    }

    protected override void OnActivate()
    {
        // Every subscription here ends with the card's activity and is made anew at the next
        // activation.
        ItemSetting.SkinBundle.Progress.Subscribe(OnProgressChanged).WhileActive(this);
        // The skin is null until it has loaded, so nulls are filtered out before the template's
        // icon is read.
        ItemSetting.SkinBundle.Skin.WhereNotNull().Subscribe(OnTemplateLoaded).WhileActive(this);
        ItemState.Purchased.Subscribe(_ => RefreshLayout()).WhileActive(this);
        State.GetEquippedReactive(ItemSetting.ItemType).Subscribe(_ => RefreshLayout()).WhileActive(this);
        ItemState.CoolDownTimeLeft.SampleAsTimer().Subscribe(_ => RefreshLayout()).WhileActive(this);
        Boost.TimeLeftReactive.SampleAsTimer().Subscribe(_ => RefreshLayout()).WhileActive(this);
        // Gems have no Balance, so nothing is subscribed for them. The new amount is ignored
        // because IsAffordable reads the balance itself.
        Balance?.Subscribe(_ => DODisableInteractible(IsAffordable)).WhileActive(this);

        // Not left to the next frame, which would show the button of the last showing for a moment.
        RefreshLayoutInternal();
    }

    protected override void RefreshLayoutInternal()
    {
        ButtonLoader.SetActive(ShowButtonLoader);
        ButtonPurchase.Node.SetActive(ShowButtonPurchase);
        ButtonSwap.SetActive(ShowButtonSwap);
        ButtonEquipped.SetActive(ShowButtonEquipped);
        ButtonBoostActive.SetActive(ShowButtonBoostActive);
        ButtonUseDisabled.SetActive(ShowButtonUseDisabled);
        ButtonUse.SetActive(ShowButtonUse);
        InUseRibbon.SetActive(IsEquipped);
        // Rounded up, so 0.2 seconds still reads as 1 and zero appears only when the time is over.
        // It is written even while the label is hidden.
        TextBoostTimeLeft.Text = TimeSpan.FromSeconds(Boost.TimeLeft().CeilToInt()).ToDigitalString();
        RefreshMessage();
    }

    /// <summary>
    /// Downloading comes first. The cooldown text needs an owned item but not an equipped one, so a
    /// resting item that has been swapped out still tells when it will be ready.
    /// </summary>
    private void RefreshMessage()
    {
        if (IsDownloading)
            TextMessage.SetLocalText("[#ItemDecoration.Message.Loader]");
        else if (IsPurchasable || !IsCoolingDown)
            TextMessage.SetLocalText(Decorations.GetMessageForCard(ItemSetting));
        else
        {
            var time = TimeSpan.FromSeconds(ItemState.CoolDownTimeLeft.Value.CeilToInt()).ToReadableString();
            TextMessage.SetLocalText("[#ItemDecoration.Message.RewardReadyIn]", new() { ["time"] = time });
        }
    }

    // A disabled button greys its own pictures, the currency's among them.
    private void DODisableInteractible(bool isEnabled) => ButtonPurchase.Interactable = isEnabled;

    private void OnProgressChanged(float progress)
    {
        // Both ends are left out: at 0 the waiting text from View stays, and at 1 the loader gives
        // way to another button. In between, 0.42 reads as 42%.
        if (progress is > 0 and < 1)
            TextLoader.SetLocalText($"{progress * 100:n0}%");
    }

    private void OnTemplateLoaded(RemoteDecorationItem template)
    {
        ImageLoader.SetActive(false);
        ImageIcon.Picture = template.Icon;
        RefreshLayout();
    }

    /// <summary>
    /// Runs as the callback of ConfirmGivingUp, after a plain Use was refused.
    /// </summary>
    private void TakeOverTheBoost()
    {
        Decorations.Use(ItemSetting, @override: true);
        ParentPopup.ManualHide();
    }
}

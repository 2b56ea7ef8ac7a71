/*
 * Presents a gift and decides when it may appear. Show stores the gift and starts a single waiting
 * routine, which holds back until the narration is over and then passes the trigger to the base
 * popup. OnActivate fills the cells from whatever gift is stored by then. The accept button leads
 * to the granting code, which hides the visuals through SetSeen and uses SaveLock to mark that a
 * handover is running.
 */
namespace Verdanta.SpecialOffers;

/// <summary>Shows a gift from the operators. Once that is accepted, it stays up unseen until the last of it is handed over.</summary>
public sealed partial class AdminGiftPopup : BasePopup
{
    public Node ContainerTitle = null!;
    public Label TextTitle = null!;
    public Label TextMessage = null!;
    public Node ItemsArea = null!;
    public Node ItemsContainer = null!;
    public AdminGiftItem PresetItem = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private DiContainer mDiContainer = null!;
    private ComponentPooler? mItemsPooler;
    private Action? AcceptStartedCallBack;
    /// <summary>
    /// Covers the wait between Show and the real request, a time in which IsQueued cannot yet tell
    /// that the popup is on its way.
    /// </summary>
    private bool mIsAboutToShow;

    public AdminGiftSetting GiftSetting { get; private set; } = null!;

    public override InventoryFlag HasInventory => InventoryFlag.All;
    public override GameInterfaceType? FixedLeftInterfaceType => GameInterfaceType.Gameplay;
    public override bool ManualHideTriggerAllowedDefault => false;
    /// <summary>
    /// Hiding automatically during a handover would cut short the crates and gold bars still to be
    /// shown.
    /// </summary>
    public override bool IsAutoHideTriggerAllowed => SaveLock is null;

    /// <summary>
    /// Gold bars may be switched off for display; they are then left out of the cells but still
    /// paid.
    /// </summary>
    private bool AreGoldBarsShown => GameScene.GameSettingsManager.DefaultLocationDefaults.ItemDecorationIconActive;

    public static Node View()
    {
        var popup = new AdminGiftPopup();
        return popup.Frame(
            Ribbon(Title("[#Popups.AdminGift.Title]", 56), Tone.Gold),
            null,
            Row(
                32,
                Figure("popups/AdminGift", 250),
                Column(
                    8,
                    Title("", 48, Palette.Gold)
                        .Localised()
                        .Sized(700, 64)
                        .As(out popup.ContainerTitle)
                        .As(out popup.TextTitle),
                    Body("", 700).Localised().Tall(160).As(out popup.TextMessage)
                )
            ),
            RewardCell
                .Shelf(
                    1060,
                    RewardCell.Row(AdminGiftItem.View().As(out popup.PresetItem)).As(out popup.ItemsContainer),
                    scrolls: true
                )
                .As(out popup.ItemsArea),
            TextButton(Tone.Green, "[#Popups.AdminGift.Accept]", popup.OnAcceptClicked, 380)
        );
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, DiContainer diContainer) =>
        (mAnalyticsManager, mDiContainer) = (analyticsManager, diContainer);

    /// <summary>A gift takes the place of one that waits for its turn, but not of one that is on show.</summary>
    public void Show(PopupTrigger trigger, AdminGiftSetting giftSetting, Action? acceptStartedCallBack = null)
    {
        // A gift of nothing but gold bars is not offered while these are hidden, since it would
        // show no items. In a mixed gift the other items are shown as usual.
        if (IsVisible || (giftSetting.ValidGifts is [{ Type: GiftType.Credit }] && !AreGoldBarsShown))
            return;
        (GiftSetting, AcceptStartedCallBack) = (giftSetting, acceptStartedCallBack);
        // A second request would show, and pay, the same gift again.
        if (mIsAboutToShow || IsQueued)
            return;
        // Set before the routine starts, so a further call during the wait swaps the gift but
        // starts no second routine.
        mIsAboutToShow = true;
        GameScene.StartRoutine(ShowAfterNarration(trigger));
    }

    protected override void OnActivate()
    {
        // The popup can be activated many times: the pool is made once, and the sweep clears the
        // cells of the last gift before new ones are taken.
        mItemsPooler ??= ComponentPooler.Create(mDiContainer, ItemsContainer, PresetItem);
        mItemsPooler.Sweep();
        ContainerTitle.SetActive(GiftSetting.Title.HasContent());
        TextMessage.Node.SetActive(GiftSetting.Message.HasContent());
        TextTitle.SetLocalText(RichText.Escape(GiftSetting.Title ?? ""));
        TextMessage.SetLocalText(RichText.Escape(GiftSetting.Message ?? ""));
        ItemsArea.SetActive(GiftSetting.ValidGifts.Length > 0);
        foreach (var item in GiftSetting.ValidGifts.Where(item => item.Type != GiftType.Credit || AreGoldBarsShown))
            mItemsPooler.CreateObject<AdminGiftItem>()?.Setup(GiftSetting, item);
        // Undoes the hiding left over from an earlier accepted gift, as the same popup is used
        // again.
        SetSeen(true);
    }

    /// <summary>
    /// Switches the overlay, if there is one, and the container, leaving the popup itself active so
    /// its routines go on.
    /// </summary>
    private void SetSeen(bool isSeen)
    {
        Overlay?.Node.SetActive(isSeen);
        Container.SetActive(isSeen);
    }

    private IEnumerator<WaitFor> ShowAfterNarration(PopupTrigger trigger)
    {
        // Waits half a second first, then looks every 0.1 seconds until no narration is active.
        yield return WaitFor.Seconds(0.5f);
        while (GameScene.LayoutReferences.NarrativeController.IsActive)
            yield return WaitFor.Seconds(Beat);
        // Cleared just before the request, from where IsQueued and IsVisible take over the
        // guarding. If it stayed set, no later gift could be shown.
        mIsAboutToShow = false;
        Show(trigger);
    }
}

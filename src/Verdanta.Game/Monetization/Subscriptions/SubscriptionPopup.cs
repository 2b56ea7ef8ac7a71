/*
 * Shows one subscription at a time, in a sheet built from its downloaded skin. Both Show methods
 * that take a card go through Setup, which puts up the spinner, hides the old sheet and waits for
 * the skin; Present then fills the sheet and swaps it in. Sheets are kept for reuse.
 */
namespace Verdanta.Subscriptions;

/// <summary>Holds a subscription's sheet, which comes with its skin, and a spinner until then.</summary>
public sealed class SubscriptionPopup : BasePopup, IHasView
{
    public Node ContainerComponent = null!;
    public Node ContainerLoader = null!;

    /// <summary>
    /// Keyed by SkinID, so cards that share a skin share a sheet, and Present must set it up each
    /// time.
    /// </summary>
    private readonly Dictionary<string, SubscriptionComponent> SubscriptionComponents = [];
    private DiContainer mDiContainer = null!;
    private IDisposable? mPendingLoad;

    public SubscriptionCardSetting? SubscriptionSetting { get; private set; }

    public override bool IsAutoHideTriggerAllowed => false;
    public override GameInterfaceType? FixedLeftInterfaceType => GameInterfaceType.Gameplay;
    /// <summary>
    /// SubscriptionComponent forbids manual hiding while rewards wait, and the whole inventory is
    /// shown for that time.
    /// </summary>
    public override InventoryFlag HasInventory =>
        IsManualHideTriggerAllowed.Value ? base.HasInventory : InventoryFlag.All;

    public static Node View()
    {
        var popup = new SubscriptionPopup();
        var loader = Sheet(Ribbon(Title("[#SpecialOffer.Loading]", 56)), Closer(), Box(520, 220, Spinner()));
        return popup.Bare(
            Row(0, loader.As(out popup.ContainerLoader), Row(0).As(out popup.ContainerComponent)).At(0, -40)
        );
    }

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public void Show(SubscriptionCardSetting setting)
    {
        Setup(setting);
        Show(forceShow: false);
    }

    /// <summary>For rewards. It does not count as the invitation.</summary>
    public void Show(PopupTrigger trigger, SubscriptionCardSetting setting)
    {
        Setup(setting);
        // Calls the base directly, because the override below would set IsShown. A popup already
        // visible or queued only changes its content.
        if (!IsVisible && !IsQueued)
            base.Show(trigger);
    }

    public override void Show(PopupTrigger trigger)
    {
        SubscriptionSetting?.SubscriptionState?.IsShown = true;
        base.Show(trigger);
    }

    public void Setup(SubscriptionCardSetting setting)
    {
        SubscriptionSetting = setting;
        ContainerLoader.SetActive(true);
        // Even a sheet that is about to return is hidden: its subscription starts on activation,
        // so it has to be activated anew to follow another card.
        SubscriptionComponents.Values.SetActiveOptimized(false);
        // Otherwise a late skin of the former card could replace the sheet of this one.
        mPendingLoad?.Dispose();
        mPendingLoad = setting.LoadedSkin.Subscribe(skin => Present(setting, skin)).WhileAlive(GameScene);
    }

    protected override void OnActivate() => RestoreButtons();

    private void Present(SubscriptionCardSetting setting, RemoteSubscription skin)
    {
        if (!SubscriptionComponents.TryGetValue(setting.SkinID, out var content))
            SubscriptionComponents[setting.SkinID] = content =
                mDiContainer.InstantiateTemplateForComponent<SubscriptionComponent>(
                    skin.Content,
                    ContainerComponent,
                    active: false
                );
        // Must precede activation, since the sheet's OnActivate reads the card that is stored
        // here.
        content.Setup(this, setting);
        content.Node.SetActive(true);
        ContainerLoader.SetActive(false);
    }
}

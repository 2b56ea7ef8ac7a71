/*
 * Opens the store and fills it on the first showing. View has already made the empty rows;
 * OnActivate goes through them and CreateCards copies CardPreset for each item that belongs.
 * IsSetup then keeps later showings from adding the cards again, and the cards follow changes
 * through their own subscriptions.
 */
namespace Verdanta.ItemDecoration.Popups;

/// <summary>The decoration store: a list for each slot, and one for couches and kennels together. Its cards are made once.</summary>
public sealed partial class ItemStorePopup : BasePopup
{
    private const string IAPTab = "IAP";

    public ItemDecorationCard CardPreset = null!;
    public ItemStorePopupStoreList[] CardsContainer = [];
    public Node MiscContainer = null!;
    public DefaultItemDecorationCard[] DefaultMiscCards = [];

    private DiContainer mDiContainer = null!;
    private ItemDecorationManager mItemDecorationManager = null!;
    private bool IsSetup;

    /// <summary>
    /// Decides which slots share the Misc page, both for the default cards in View and for the
    /// items in OnActivate. Each read makes a new array.
    /// </summary>
    public static ItemDecorationType[] MiscItemTypes => [ItemDecorationType.Couch, ItemDecorationType.Kennel];

    public override InventoryFlag HasInventory => InventoryFlag.All;
    public override GameInterfaceType InterfaceType => GameInterfaceType.PopupCropCollection;
    public TabsContainer TabsContainer => Node.Get<TabsContainer>()!;

    [Inject]
    public void Construct(DiContainer diContainer, ItemDecorationManager itemDecorationManager) =>
        (mDiContainer, mItemDecorationManager) = (diContainer, itemDecorationManager);

    public void SwitchToIAPTab() => TabsContainer.SetTab(IAPTab);

    public void OnShopClicked()
    {
        ManualHide();
        // The store is hidden first, and the callback shows it again.
        GameScene.ToggleIAPMenu(() => Show(), null);
    }

    protected override void OnActivate()
    {
        // Comes before the IsSetup test, so that every opening clears the notification.
        mItemDecorationManager.ItemDecorationState.HasUpdatedNotification.Value = false;
        if (IsSetup)
            return;

        IsSetup = true;
        // A hidden item gets a card only if it is already unlocked at the first opening, as the
        // filter is not run again.
        foreach (var list in CardsContainer)
            CreateCards(
                list.Container,
                item => item.ItemType == list.ItemType && (!item.Hidden || ItemDecorationManager.IsItemUnlocked(item))
            );
        foreach (var card in DefaultMiscCards)
            card.Node.SetActive(MiscItemTypes.Contains(card.ItemType));
        CreateCards(MiscContainer, item => MiscItemTypes.Contains(item.ItemType));
    }

    private void CreateCards(Node container, Func<ItemDecorationSetting, bool> belongs)
    {
        // Items with equal Order keep the collection's sequence, since OrderBy is stable.
        foreach (var item in mItemDecorationManager.ItemCollectionSetting.Where(belongs).OrderBy(item => item.Order))
        {
            // Made inactive, so that Setup can supply the item and popup before activation makes
            // the card read them.
            var card = mDiContainer.InstantiateTemplateForComponent<ItemDecorationCard>(
                CardPreset,
                container,
                active: false
            );
            card.Setup(item, this);
            card.Node.SetActive(true);
        }
    }
}

/// <summary>Where the cards of one slot go.</summary>
[Cloned]
public sealed class ItemStorePopupStoreList
{
    public ItemDecorationType ItemType;
    public Node Container = null!;
}

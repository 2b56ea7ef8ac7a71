/*
 * Shows an offer's crate with its price and drop ranges, and can sell it. ShowForCrate finds an
 * offer and passes it to ShowForStoreItem, which stores the context before showing, because
 * activation calls Refresh and that reads it. Buying takes two steps: Confirm asks the player, and
 * OnConfirmationAccepted then pays. Closing by hand runs CloseCallBack, whereas going on to a
 * crate or to the gem packs hides the popup without running it here.
 */
namespace Verdanta.Crates;

/// <summary>Previews what a crate would hold for the player right now, may sell it, and leads back to where it was opened.</summary>
public sealed partial class CrateInfoPopup : BasePopup
{
    public const string FromGrowGoal = "GrowGoal";
    public const string FromMenu = "Menu";
    public const string FromEventRewardCard = "EventRewardCard";

    public SkinnedCrateIcon CrateIcon = null!;
    public Label TitleLabel = null!;
    public Label CardCountLabel = null!;
    public Label CrateCost = null!;
    public Node CrateDropListRoot = null!;
    public CrateDropInfo CrateDropInfoPreset = null!;
    public Button PurchaseButton = null!;
    public CrateInfoAssetsContainer CrateAssets = null!;

    private DiContainer mDiContainer = null!;
    private Action? CloseCallBack;

    public CrateStoreItem StoreItem { get; private set; } = null!;
    public GrowLocationState LocationState { get; private set; } = null!;

    /// <summary>Given anew with each showing. Without it, closing leads to the farm.</summary>
    public string? CalledFrom { get; private set; }

    public override GameInterfaceType InterfaceType => GameInterfaceType.PopupGrowGoals;
    /// <summary>
    /// Only the menu keeps its own interface; other callers, or none, get the gameplay one.
    /// </summary>
    public override GameInterfaceType? FixedLeftInterfaceType =>
        CalledFrom == FromMenu ? GameInterfaceType.Menu : GameInterfaceType.Gameplay;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    private GameSettings Setting => GameScene.GameSettingsManager.Setting;
    /// <summary>
    /// Created at first use, since the container is injected only after construction.
    /// </summary>
    private CratePurchase Purchase => field ??= mDiContainer.Instantiate<CratePurchase>();
    private bool CanAfford => PlayerStateManager.HasGems(StoreItem.Gems);
    private bool LeadsToGems => CalledFrom is FromGrowGoal or FromMenu;

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    /// <summary>Shows the store's first offer of the crate's skin, if it has one.</summary>
    public void ShowForCrate(
        CrateSetting? crate,
        GrowLocationState locationState,
        bool purchasable,
        string? calledFrom = null,
        Action? closeCallBack = null
    )
    {
        // Matches by skin, not by crate ID, so two crates with the same skin lead to the same
        // offer, and the preview shows that offer's crate. Without a crate, a list of offers or a
        // match, nothing opens.
        if (
            crate is not null
            && Setting.CrateStoreItems?.Find(offer =>
                Setting.Crates.FindById(offer.CrateId)?.CrateSkinType == crate.CrateSkinType
            )
                is { } match
        )
            ShowForStoreItem(match, locationState, purchasable, calledFrom, closeCallBack);
    }

    /// <param name="closeCallBack">Brings back the caller's own popup.</param>
    public void ShowForStoreItem(
        CrateStoreItem storeItem,
        GrowLocationState locationState,
        bool purchasable,
        string? calledFrom = null,
        Action? closeCallBack = null
    )
    {
        (StoreItem, LocationState, CalledFrom, CloseCallBack) = (storeItem, locationState, calledFrom, closeCallBack);
        PurchaseButton.Node.SetActive(purchasable);
        Show(forceShow: true);
    }

    public void PurchaseClicked()
    {
        // A player short of gems is sent on only if the caller leads to the gem packs; otherwise
        // the click does nothing.
        if (CanAfford)
            Purchase.Confirm(StoreItem, OnConfirmationAccepted);
        else if (LeadsToGems)
            Popups
                .NeedMoreGemsPopup.ReleaseCallBack<NeedMoreGemsPopup>()
                .SetAcceptCallBack<NeedMoreGemsPopup>(_ => GoToGemPacks())
                .Show(forceShow: true);
    }

    /// <summary>
    /// Passes the base's hide, not the override, so that paying does not bring back the caller's
    /// popup.
    /// </summary>
    public void OnConfirmationAccepted() => Purchase.Buy(StoreItem, LocationState, paid: base.ManualHide);

    /// <summary>The close button and the back key. Moving on to a crate or to the shop does not lead back.</summary>
    public override void ManualHide()
    {
        // Hides first, so that the caller's popup returns only after this one has been told to go.
        base.ManualHide();
        CloseCallBack?.Invoke();
    }

    protected override void OnActivate() => Refresh();

    private void GoToGemPacks()
    {
        // The base's hide skips the callback. The menu only needs a change of tab; elsewhere the
        // callback is handed to the shop menu instead.
        base.ManualHide();
        if (CalledFrom == FromMenu)
            GameScene.ControllerSettings.MenuManager.SwitchTabToIAP();
        else
            GameScene.ToggleIAPMenu(CloseCallBack, null);
    }

    private void Refresh()
    {
        // An offer whose crate isn't found leaves the former contents in place.
        if (Setting.Crates.FindById(StoreItem.CrateId) is not { } crate)
            return;
        CrateIcon.Show(crate.CrateSkinType);
        CrateAssets.Show(crate.CrateSkinType);
        TitleLabel.SetLocalText(StoreItem.Title);
        CrateCost.Text = $"{StoreItem.Gems}";
        CardCountLabel.Text = $"{crate.dropCount}";
        // With 50 gems and a price of 80, the button still works from the menu, where it leads to
        // the gem packs, but not from an event reward card.
        PurchaseButton.Interactable = CanAfford || LeadsToGems;

        // Clears the clones of the last showing. The preset has to stay, being both the first row
        // and the template for the others.
        foreach (var clone in CrateDropListRoot.GetChildren().Where(row => row != CrateDropInfoPreset.Node))
            clone.DestroyNow();
        // Asks for the drops at each refresh, so the ranges follow the location's present
        // earnings. NextDrop is not read, so previewing draws no card.
        foreach (var (index, drop) in crate.GetDropController(PlayerStateManager, LocationState).DropsAvailable.Index())
        {
            // Three drops use the preset and two clones.
            var row =
                index == 0
                    ? CrateDropInfoPreset
                    : mDiContainer.InstantiateTemplateForComponent<CrateDropInfo>(
                        CrateDropInfoPreset.Node,
                        CrateDropListRoot
                    );
            row.DropSetting = drop;
            row.Refresh();
        }
    }
}

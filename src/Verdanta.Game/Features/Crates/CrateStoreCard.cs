/*
 * Shows one gem offer and takes the player from a tap to the opened crate. Refresh fills in the
 * price and contents. OnBuyClicked leads to a confirmation, or to an offer of more gems, and an
 * accepted confirmation goes to CratePurchase, which takes the payment and opens the crate.
 */
namespace Verdanta.Crates;

/// <summary>A crate on the shop's shelf, to preview or to buy.</summary>
public sealed class CrateStoreCard : BaseCrateCard
{
    public Button BuyButton = null!;
    public Label BuyButtonText = null!;
    public Label Contents = null!;

    private DiContainer mDiContainer = null!;

    /// <summary>
    /// Made on first use, since the container is there only after Construct has run.
    /// </summary>
    private CratePurchase Purchase => field ??= mDiContainer.Instantiate<CratePurchase>();

    public static Node View()
    {
        var card = new CrateStoreCard();
        return card.Build(
            ShopCard.Info(card.OnInfoClicked),
            ShopCard.Lines().As(out card.Contents),
            ShopCard
                .Buy(
                    CurrencyTypes.Gem.ToneOfPrice(),
                    Icon("icons/Gem", 54),
                    Title("", 38).As(out card.BuyButtonText),
                    card.OnBuyClicked
                )
                .As(out card.BuyButton)
        );
    }

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public override void Refresh()
    {
        base.Refresh();
        Node.Name = StoreItem.Id;
        BuyButtonText.Text = $"{StoreItem.Gems}";
        // Without a crate the contents line keeps the text it had.
        if (Crate is { } crate)
            Contents.SetLocalText(
                $"[#Crates.Contents.{crate.CrateSkinType}]",
                new() { ["count"] = $"{crate.dropCount}" }
            );
    }

    public void OnInfoClicked() =>
        Popups.CrateInfoPopup.ShowForStoreItem(
            StoreItem,
            PlayerStateManager.CurrentLocationState,
            purchasable: true,
            CrateInfoPopup.FromMenu
        );

    /// <summary>
    /// This test only chooses the popup. The gems are taken in CratePurchase.Buy, which stops if
    /// DeductGems refuses after the confirmation.
    /// </summary>
    public void OnBuyClicked()
    {
        if (PlayerStateManager.HasGems(StoreItem.Gems))
            Purchase.Confirm(StoreItem, OnConfirmationAccepted);
        else
            ShowIAPMenu();
    }

    public void ShowIAPMenu() => Popups.NeedMoreGemsPopup.Offer();

    /// <summary>
    /// The location is read when the player accepts, not when the button was tapped.
    /// </summary>
    public void OnConfirmationAccepted() => Purchase.Buy(StoreItem, PlayerStateManager.CurrentLocationState);
}

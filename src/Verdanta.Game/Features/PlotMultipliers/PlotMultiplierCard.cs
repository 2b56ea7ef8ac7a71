/*
 * Shows one multiplier and lets the player buy it or choose it again. The ShowButton properties
 * work out the card's condition from the plot's state on each read; Setup uses them to dress the
 * card, and OnCardClicked reads them again to pick its path. A purchase goes through the
 * confirmation popup and Pay, a free choice goes straight on, and both end in OnUpgradePurchased.
 */
namespace Verdanta.UI;

/// <summary>One multiplier of a plot: locked until the level below is bought, then for sale, then free to choose.</summary>
public sealed class PlotMultiplierCard : BasePlotMultiplierCard
{
    public Label TitleText = null!;
    public Label Message = null!;
    public Label PriceText = null!;
    public Button PurchaseButton = null!;
    public Node LockedButton = null!;

    public PlotUpgradeSetting PlotUpgradeSetting { get; private set; } = null!;

    /// <summary>
    /// Also true for the bed being worn, which is why Setup tests ShowButtonEquipped beside it.
    /// </summary>
    private bool ShowButtonEquip => PlotState.PlotUpgradeCardPurchases.Contains(PlotUpgradeSetting.Key);
    private bool ShowButtonEquipped => PlotState.PlotUpgradeKey == PlotUpgradeSetting.Key;
    /// <summary>
    /// The next level up is open. At UpgradeLevel 1, a level 2 card is not locked (2 &lt; 2 is
    /// false) but a level 3 card is (2 &lt; 3).
    /// </summary>
    private bool ShowButtonLocked => PlotState.UpgradeLevel + 1 < PlotUpgradeSetting.Level;
    private bool ShowButtonPurchase => !ShowButtonEquip && !ShowButtonEquipped && !ShowButtonLocked;
    private bool HavePurchaseCurrency =>
        GameScene.PlayerStateManager.State.Metacurrency.Value.Covers(PlotUpgradeSetting.UnlockPrice);

    public static Node View()
    {
        var card = new PlotMultiplierCard();
        return Showcase(
                TapArea(card.OnCardClicked).As(out card.CardButton),
                ShowcaseTile(Tone.Blue, Icon("icons/MultiplierLarge", 236).As(out card.IconImage)),
                Title("", 36).Localised().As(out card.TitleText),
                Box(312, 0, ShowcaseText().As(out card.Message), ShowcaseText().As(out card.AlternateMessage)),
                ShowcaseButton(
                        CurrencyTypes.Metacurrency.ToneOfPrice(),
                        card.OnCardClicked,
                        Icon("icons/GoldBar", 56),
                        Title("", 42).As(out card.PriceText)
                    )
                    .Called("Buy")
                    .As(out card.PurchaseButton),
                ShowcaseEquip(card.OnCardClicked).As(out card.EquipButton),
                ShowcaseEquipped("[#Popups.PlotMultiplier.Equipped]").As(out card.EquippedButton),
                ShowcaseStatus(Icon("icons/Lock", 48), Caption("[#Popups.PlotMultiplier.Locked]", 30, Palette.Faded))
                    .As(out card.LockedButton)
            )
            .With(card);
    }

    public void Setup(PlotUpgradeSetting plotUpgradeSetting, PlotMultiplierPopup popup)
    {
        // Must come first, then the setting: the ShowButton properties below read the plot through
        // the popup and compare it with PlotUpgradeSetting.
        Show(popup);
        var upgrade = PlotUpgradeSetting = plotUpgradeSetting;
        Node.Name = upgrade.Key;
        TitleText.SetLocalText(upgrade.Title);
        PriceText.Text = upgrade.UnlockPrice.ToString(true);
        // Without a skin or a matching bed icon, the present picture stays.
        IconImage.Picture = Skin?.FindBedIcon(upgrade.Skin) ?? IconImage.Picture;

        EquipButton.SetActive(ShowButtonEquip && !ShowButtonEquipped);
        EquippedButton.SetActive(ShowButtonEquipped);
        LockedButton.SetActive(ShowButtonLocked);
        PurchaseButton.Node.SetActive(ShowButtonPurchase);
        PurchaseButton.Interactable = HavePurchaseCurrency;
        // Funds play no part here: a tap on a card for sale opens the confirmation even when the
        // buy button is disabled.
        CardButton.Interactable = !ShowButtonEquipped && !ShowButtonLocked;

        Message.SetLocalText(
            ShowButtonLocked ? "[#Boosts.LockedProfit]" : "[#Boosts.PurchasableProfit]",
            new() { ["effect"] = Booster.Format(upgrade.ProfitMultiplier) }
        );
        // Exactly one of the two texts shows: this card's own profit while it is locked or for
        // sale, otherwise the plot's current effect.
        Message.Node.SetActive(ShowButtonLocked || ShowButtonPurchase);
        AlternateMessage.Node.SetActive(!Message.Node.IsActive);
    }

    public void OnCardClicked()
    {
        if (ShowButtonPurchase)
        {
            GameScene
                .ControllerSettings.PopupManager.CurrencyConfirmationPopup.SetAcceptCallBack(Pay)
                .Show(PlotUpgradeSetting.Title, PlotUpgradeSetting.UnlockPrice, CurrencyTypes.Metacurrency);
        }
        else if (ShowButtonEquip)
            OnUpgradePurchased();
    }

    private void Pay()
    {
        // The deduction has the last word; if it fails, the plot stays unchanged and the popup
        // stays open.
        if (GameScene.PlayerStateManager.DeductMetacurrency(PlotUpgradeSetting.UnlockPrice))
            OnUpgradePurchased();
    }

    private void OnUpgradePurchased()
    {
        // Serves paid and free choices alike, and OnPlotUpgraded tells them apart by the list of
        // purchases. The refresh comes last so that the plot picks up the new key.
        ParentPopup.ManualHide();
        ParentPopup.OnPlotUpgraded(PlotUpgradeSetting, Plot);
        Plot.RefreshForLocation();
    }
}

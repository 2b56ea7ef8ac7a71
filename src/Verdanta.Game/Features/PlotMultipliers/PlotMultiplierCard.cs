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

    private bool IsBought => PlotState.PlotUpgradeCardPurchases.Contains(PlotUpgradeSetting.Key);
    private bool IsInUse => PlotState.PlotUpgradeKey == PlotUpgradeSetting.Key;
    private bool IsLocked => PlotState.UpgradeLevel + 1 < PlotUpgradeSetting.Level;
    private bool IsForSale => !IsBought && !IsInUse && !IsLocked;

    public static Node View()
    {
        var card = new PlotMultiplierCard();
        return Showcase(
                TapArea(card.OnCardClicked).As(out card.CardButton),
                ShowcaseTile(Tone.Blue, Icon("icons/MultiplierLarge", 236).As(out card.IconImage)),
                Title("", 36).Localised().As(out card.TitleText),
                Box(312, 0, ShowcaseText().As(out card.Message), ShowcaseText().As(out card.AlternateMessage)),
                ShowcaseButton(
                        Tone.Green,
                        card.OnCardClicked,
                        Icon("icons/GoldBar", 56),
                        Title("", 42).As(out card.PriceText)
                    )
                    .Called("Buy")
                    .As(out card.PurchaseButton),
                ShowcaseEquip(card.OnCardClicked).As(out card.EquipButton),
                ShowcaseEquipped().As(out card.EquippedButton),
                ShowcaseStatus(Icon("icons/Lock", 48), Caption("[#Popups.PlotMultiplier.Locked]", 30, Palette.Faded))
                    .As(out card.LockedButton)
            )
            .With(card);
    }

    public void Setup(PlotUpgradeSetting plotUpgradeSetting, PlotMultiplierPopup popup)
    {
        Show(popup);
        var upgrade = PlotUpgradeSetting = plotUpgradeSetting;
        Node.Name = upgrade.Key;
        TitleText.SetLocalText(upgrade.Title);
        PriceText.Text = upgrade.UnlockPrice.ToString(true);
        IconImage.Picture = Skin?.FindBed($"{upgrade.Skin}Icon") ?? Skin?.FindBed(upgrade.Skin) ?? IconImage.Picture;

        EquipButton.SetActive(IsBought && !IsInUse);
        EquippedButton.SetActive(IsInUse);
        LockedButton.SetActive(IsLocked);
        PurchaseButton.Node.SetActive(IsForSale);
        PurchaseButton.Interactable = GameScene.PlayerStateManager.State.Metacurrency.Value >= upgrade.UnlockPrice;
        CardButton.Interactable = !IsInUse && !IsLocked;

        Message.SetLocalText(
            IsLocked ? "[#Boosts.LockedProfit]" : "[#Boosts.PurchasableProfit]",
            new() { ["effect"] = Booster.Format(upgrade.ProfitMultiplier) }
        );
        Message.Node.SetActive(IsLocked || IsForSale);
        AlternateMessage.Node.SetActive(!Message.Node.IsActive);
    }

    public void OnCardClicked()
    {
        if (IsForSale)
        {
            GameScene
                .ControllerSettings.PopupManager.CurrencyConfirmationPopup.SetAcceptCallBack(Pay)
                .Show(PlotUpgradeSetting.Title, PlotUpgradeSetting.UnlockPrice, CurrencyTypes.Metacurrency);
        }
        else if (IsBought)
            OnUpgradePurchased();
    }

    private void Pay()
    {
        if (GameScene.PlayerStateManager.DeductMetacurrency(PlotUpgradeSetting.UnlockPrice))
            OnUpgradePurchased();
    }

    private void OnUpgradePurchased()
    {
        ParentPopup.ManualHide();
        ParentPopup.OnPlotUpgraded(PlotUpgradeSetting, Plot);
        Plot.RefreshForLocation();
    }
}

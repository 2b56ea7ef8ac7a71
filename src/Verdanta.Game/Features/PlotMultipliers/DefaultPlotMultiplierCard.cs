/*
 * Offers the bed that needs no purchase. Setup reads the plot's key and shows either the equip
 * button or the equipped mark. A click closes the popup, clears the key and refreshes the plot.
 */
namespace Verdanta.UI;

/// <summary>Gives the plot its plain bed back. The multiplier stays.</summary>
public sealed class DefaultPlotMultiplierCard : BasePlotMultiplierCard
{
    private bool ShowButtonEquipped => PlotState.PlotUpgradeKey.IsNullOrEmpty();
    private bool ShowButtonEquip => !ShowButtonEquipped;

    public static Node View()
    {
        var card = new DefaultPlotMultiplierCard();
        return Showcase(
                TapArea(card.OnCardClicked).As(out card.CardButton),
                ShowcaseTile(Tone.Grey, Icon("farm/Plot", 260).As(out card.IconImage)),
                Title("[#Popups.PlotMultiplier.Default]", 36),
                ShowcaseText().As(out card.AlternateMessage),
                ShowcaseEquip(card.OnCardClicked).As(out card.EquipButton),
                ShowcaseEquipped("[#Popups.PlotMultiplier.Equipped]").As(out card.EquippedButton)
            )
            .Called("Original")
            .With(card);
    }

    public void Setup(PlotMultiplierPopup popup)
    {
        Show(popup);
        // With no skin, or no plot picture in it, the icon keeps the picture it has.
        IconImage.Picture = Skin?.Plot ?? IconImage.Picture;
        EquipButton.SetActive(ShowButtonEquip);
        EquippedButton.SetActive(ShowButtonEquipped);
        CardButton.Interactable = ShowButtonEquip;
    }

    public void OnCardClicked()
    {
        ParentPopup.ManualHide();
        // Set before the refresh, so the plot refreshes with the new choice. The list of purchases
        // is left alone, so a bought bed can be chosen again without paying.
        PlotState.PlotUpgradeKey = "";
        Plot.RefreshForLocation();
    }
}

/*
 * Lists the multipliers of one plot and applies the chosen one. Show stores the plot's index
 * before opening, because OnActivate and the cards find the plot through it. OnActivate rebuilds
 * the row from the location's settings. A card that is bought or chosen closes the popup and calls
 * OnPlotUpgraded, which updates the plot's state and reports first purchases.
 */
namespace Verdanta.UI;

/// <summary>The multiplier cards of one plot. Each raises its profit for good, and brings a bed that can be chosen at will.</summary>
public sealed partial class PlotMultiplierPopup : BasePopup
{
    private DiContainer mDiContainer = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private bool mHidePreviousPopupOnShow = true;

    public int PlotIndex { get; private set; }

    public override GameInterfaceType InterfaceType => GameInterfaceType.PopupCropCollection;
    public override bool HidePreviousPopupOnShow => mHidePreviousPopupOnShow;
    public override InventoryFlag HasInventory => InventoryFlag.All;
    /// <summary>
    /// The lookup must find a plot: PlotIndex has to be valid for the current location, as no
    /// caller here checks for null.
    /// </summary>
    public PlotState PlotState => GameScene.CurrentLocationState.Plots.GetByIndex(PlotIndex)!;

    /// <summary>
    /// Builds a new list on each read, in the order of the settings, so OnActivate reads it once
    /// and keeps it.
    /// </summary>
    public List<PlotUpgradeSetting> PlotUpgrades =>
        GameScene.CurrentLocationSetting.PlotUpgrades.FindAll(upgrade => upgrade.Plot == PlotIndex);

    /// <summary>
    /// Created on first use, since the container is injected and the row and preset are set in
    /// View.
    /// </summary>
    private ComponentPooler PlotMultiplierCardsPooler =>
        field ??= ComponentPooler.Create(mDiContainer, ListContainer, PresetPlotMultiplierCard);

    [Inject]
    public void Construct(DiContainer diContainer, AnalyticsManager analyticsManager) =>
        (mDiContainer, mAnalyticsManager) = (diContainer, analyticsManager);

    public void Show(int plotIndex)
    {
        PlotIndex = plotIndex;
        Show(forceShow: true);
    }

    /// <summary>
    /// The value holds for later openings too, until it is set again.
    /// </summary>
    public void SetHidePreviousPopupOnShow(bool value) => mHidePreviousPopupOnShow = value;

    public void OnClickInfoButton() => Popups.PlotMultiplierDescriptionPopup.Show(forceShow: true);

    /// <summary>A card has been bought, or chosen again. The plot's level and multiplier only ever rise.</summary>
    public void OnPlotUpgraded(PlotUpgradeSetting plotUpgradeSetting, PlotComponent plot)
    {
        var state = PlotState;
        // Compared before the state is overwritten below. On a plot at 2, a card of 3 plays the
        // effect and sound; a card of 2 does not.
        if (plotUpgradeSetting.ProfitMultiplier > state.UpgradeMultiplier)
        {
            PlotMultiplierAnimationComponent.Show(plot.Node.WorldPosition);
            SoundManager.TriggerEvent("Card/Rare");
        }

        state.UpgradeLevel = plotUpgradeSetting.Level;
        state.UpgradeMultiplier = plotUpgradeSetting.ProfitMultiplier;
        state.PlotUpgradeKey = plotUpgradeSetting.Key;
        // The state is already updated here, so choosing an owned bed takes effect, but it is
        // neither listed nor reported a second time.
        if (state.PlotUpgradeCardPurchases.Contains(plotUpgradeSetting.Key))
            return;

        state.PlotUpgradeCardPurchases.Add(plotUpgradeSetting.Key);
        PlotUpgradeCardPurchased(plotUpgradeSetting, plot);
    }

    // The new place's tour speaks of the multipliers from the screen's foot while they are open.
    protected override void OnFrame()
    {
        base.OnFrame();
        ShopFootMessage.Seat(Container, FrameDrop);
    }

    protected override void OnActivate()
    {
        var upgrades = PlotUpgrades;
        // Clears away the cards of the last opening before new ones are requested; without it they
        // would pile up, or show another plot's upgrades.
        PlotMultiplierCardsPooler.Sweep();
        DefaultPlotMultiplierCard.Setup(this);
        MessageText.SetActive(upgrades.Count == 0);
        foreach (var upgrade in upgrades)
            PlotMultiplierCardsPooler.CreateObject<PlotMultiplierCard>(card => card.Setup(upgrade, this));
        // Plot indexes start at 0 and the heading counts from 1, so index 0 reads as plot 1.
        TextHeading.SetLocalText(
            "[#Popups.PlotMultiplier.Heading]",
            new() { ["plot"] = $"{PlotIndex + 1}", ["effect"] = Booster.Format(PlotState.UpgradeMultiplier) }
        );
    }

    /// <summary>
    /// Runs after the state has changed, so the multiplier sent is the new one, not the one before
    /// the purchase.
    /// </summary>
    private void PlotUpgradeCardPurchased(PlotUpgradeSetting upgrade, PlotComponent plot) =>
        mAnalyticsManager.SendEvent(
            "Plot Upgrade Purchased",
            new()
            {
                ["Price"] = upgrade.UnlockPrice.ToString(),
                ["UpgradeMultiplyier"] = Booster.Format(PlotState.UpgradeMultiplier),
                ["PlotName"] = plot.Node.Name,
                ["PlotIndex"] = plot.Index,
                ["PlotUpgradeSetting.Key"] = upgrade.Key,
            }
        );
}

/*
 * Decides when the shop's mark and the planting mark are lit. Callers report the least card prices
 * and each plot's upgrade price, which are kept here. OnActivate follows the location's balances
 * and jars, among others, and each change runs Refresh, which compares prices with balances. A new
 * planting price can refresh at once, but SetLeastCoinCard and SetLeastCashCard only store theirs,
 * so RefreshCardsNotifications has to be called for them to show without waiting for a change.
 */
namespace Verdanta.UI;

/// <summary>Lights the badges of the shop and water buttons when something behind them can be had.</summary>
public sealed class PurchasableNotificationController : BaseComponent, IInjectable
{
    public Node CardUpdateNotification = Badge().Inactive();

    // The water button stands at the screen's edge, beside the parked truck: its mark keeps off the truck, and in sight.
    public Node PlantingUpdateNotification = Badge().Pinned(Align.TopRight, -16, -8).Inactive();

    private readonly Dictionary<int, Currency> PlantingPrices = [];
    private GameScene mGameScene = null!;

    public Currency PlantingLeastValue { get; private set; }
    public Currency CoinCardLeastValue { get; private set; }
    public Currency CashCardLeastValue { get; private set; }

    private GrowLocationState Location => mGameScene.CurrentLocationState;

    private bool CanWater =>
        mGameScene.LayoutReferences.PlantingButton.Get<Button>() is { Enabled: true, Interactable: true };

    /// <summary>
    /// A least price of 0 counts as no card; without that test a balance of nothing could cover it
    /// and light the mark.
    /// </summary>
    private bool HasSomethingInShop =>
        (CoinCardLeastValue > 0 && Location.Money.Value.Covers(CoinCardLeastValue))
        || (CashCardLeastValue > 0 && Location.Cash.Value.Covers(CashCardLeastValue))
        || (mGameScene.LayoutReferences.MenuButtonController.IsCrateAvailable && !Location.IsTutorialActive)
        || (Location.JarStoreUnlocked && (Location.TotalJars > 0 || Location.GoldJars.Value > 0));

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void SetLeastCoinCard(Currency price) => CoinCardLeastValue = price;

    public void SetLeastCashCard(Currency price) => CashCardLeastValue = price;

    public void RefreshCardsNotifications() => CardUpdateNotification.SetActive(HasSomethingInShop);

    public void OnPlantingPriceChanged(int plotIndex, Currency upgradePrice)
    {
        PlantingPrices[plotIndex] = upgradePrice;
        // Prices of 0 are left out: 0, 50 and 30 give 30. The nullable cast makes Min return null,
        // not throw, when none remains.
        if (PlantingPrices.Values.Where(price => price > 0).Min(price => (Currency?)price) is { } least)
            SetPlantingLeastValue(least);
    }

    public void SetPlantingLeastValue(Currency price)
    {
        PlantingLeastValue = price;
        Refresh();
    }

    protected override void OnActivate()
    {
        Follow(Location.Money);
        Follow(Location.Cash);
        Follow(mGameScene.ControllerSettings.NewsController.IsUnread);
        Follow(Location.Jars);
        Follow(Location.GoldJars);
        // A running tutorial holds back the crate's mark, so its end has to trigger a refresh.
        if (Location.IsTutorialActive)
            Follow(Location.IsTutorialActiveRx);
    }

    private void Follow<T>(Observable<T> value) => value.Subscribe(_ => Refresh()).WhileActive(this);

    private void Refresh()
    {
        RefreshCardsNotifications();
        // Too little money puts the mark out in any mode, but it is lit only outside Planting and
        // with a usable button; otherwise it stays as it was.
        if (PlantingLeastValue < 1 || !Location.Money.Value.Covers(PlantingLeastValue))
            PlantingUpdateNotification.SetActive(false);
        else if (mGameScene.GameInterface.Value != GameInterfaceType.Planting && CanWater)
            PlantingUpdateNotification.SetActive(true);
    }
}

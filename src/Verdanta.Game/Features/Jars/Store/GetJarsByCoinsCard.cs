/*
 * Sells along a price table chosen by the entry's CostLookup. The number of purchases, kept in the
 * location's custom data, is the index of the next price, and the card is sold out once it reaches
 * the table's length. A click checks the coins and asks for confirmation; ProceedWithPurchase then
 * takes the money, raises the counter, adds the jars and notifies the controller.
 */
namespace Verdanta.Jars;

/// <summary>Sells jars for coins, each time at the next price of a table, until the table ends.</summary>
public sealed class GetJarsByCoinsCard : BaseJarCard
{
    public Node AvailableContainer = null!;
    public Node NotAvailableContainer = null!;

    public bool MaxedOut => Purchases >= Prices.Count;

    /// <summary>
    /// Stops at the last entry, so a sold-out card still has a price to read: with 5 prices and 5
    /// purchases the index is 4. The table needs at least one entry.
    /// </summary>
    protected override Currency Cost => Prices[(int)Math.Min(Purchases, Prices.Count - 1)].Cost;
    protected override LocalizedTextParameters DefaultButtonCaption => Cost.ToString(true);

    /// <summary>
    /// Cards with the same CostLookup share one counter per location, and so advance each other's
    /// price.
    /// </summary>
    private string CounterKey =>
        ItemSetting.CostLookup == "Default" ? "JarFromCoinCardPurchasedCount" : $"JarsLookUp{ItemSetting.CostLookup}";
    private long Purchases => Location.GetCustomData<long>(CounterKey);

    private List<JarCostSetting> Prices =>
        GameScene.GameSettingsManager.Setting.JarCosts.GetValueOrDefault(ItemSetting.CostLookup)
        ?? throw new InvalidOperationException($"GetJarFromCoinCost LookUp Not Found: {ItemSetting.CostLookup}");

    public static Node View()
    {
        var card = new GetJarsByCoinsCard();
        var coin = Icon("icons/Coin", 54).Skinned(SkinnedGameSpriteType.CoinHudIcon);
        var view = card.Build(
            Tone.Green,
            CurrencyTypes.Money.ToneOfPrice(),
            coin,
            ShopCard.MaxedOut().As(out card.NotAvailableContainer)
        );
        // The buy button itself is what CanBeUsed swaps with the sold-out node. It exists only
        // after Build.
        card.AvailableContainer = card.BuyButton;
        return view;
    }

    public override JarStoreItemType GetCardType() => JarStoreItemType.GetJarsByCoins;

    public override void OnClicked()
    {
        if (!MaxedOut && PlayerStateManager.HasCoins(Cost))
            Confirm(CurrencyTypes.Money, ProceedWithPurchase);
    }

    protected override LocalizedTextParameters ModifyToastParameters(LocalizedTextParameters toast) => WithTerms(toast);

    // The store sets its cards up anew after a purchase, so the price holds for as long as the card is active.
    protected override Observable<bool> CanBeUsed()
    {
        var (price, isOnSale) = (Cost, !MaxedOut);
        AvailableContainer.SetActive(isOnSale);
        NotAvailableContainer.SetActive(!isOnSale);
        return Location.Money.Select(coins => isOnSale && coins.Covers(price));
    }

    private void ProceedWithPurchase()
    {
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        // Checked again because things may have changed while the confirmation was open. MaxedOut
        // comes first, so no coins are taken for a sold-out card.
        if (MaxedOut || !PlayerStateManager.DeductMoney(Cost, Location))
            return;
        // Has to precede the counter's rise: the toast's text reads Cost, which would already be
        // the next price afterwards.
        ShowToast();
        Location.SetCustomData(CounterKey, Purchases + 1);
        SoundManager.TriggerEvent("OnJarCollect");
        PlayerStateManager.AddJar(ItemSetting.RewardCount, Location);
        CardController.CardSuccessCallBack();
    }
}

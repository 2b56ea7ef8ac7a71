/*
 * Fills the general tab from the cards the other rows hold at that moment. RefreshGeneralTab picks
 * a setting and a pool for each entry, and CreateSpecificCards pulls one more card from that same
 * pool into this tab's list. The rows must therefore be refreshed first. CachedCards remembers
 * what was borrowed, so that the next RefreshCards can release it before the pools are used again.
 */
namespace Verdanta.UI;

// The general tab: one card for each currency, borrowed from the pool of that currency's row.
public sealed partial class MenuManager
{
    public Node GeneralUpgradeList = null!;

    private List<SpecificCard> CachedCards = [];
    private Node? GeneralTab2xSaleAdvert;
    private bool UpdateIAPGeneralCard;
    /// <summary>
    /// A zero-based place among the active cards of the real-money row, not a pack itself. It is
    /// kept between refreshes, so the choice stays put until the next draw.
    /// </summary>
    private int IAPCardIndex;

    public List<Node> GeneralUpgradeCardList { get; } = [];

    private void RefreshGeneralTab()
    {
        var bundle = GemsOfferUpgradeCardList.FindActive(card =>
            card.CardSetting is GlobalGemCardSetting gem && IsWithinLimit(gem)
        );
        if (UpdateIAPGeneralCard)
            DrawGeneralPack();
        CreateSpecificCards(
            Entry(SpecificCard.Orders.Coins, CashCardComponentPreset, MoneyUpgradeCardList),
            Entry(SpecificCard.Orders.Cash, SeedCardComponentPreset, SeedUpgradeCardList),
            Entry(SpecificCard.Orders.GoldBars, GoldPlotCardComponentPreset, GoldUpgradePlotCardList),
            bundle is null
                ? Entry(SpecificCard.Orders.Gems, GemCardComponentPreset, GemsUpgradeCardList)
                : new(
                    SpecificCard.Orders.Gems,
                    bundle.BaseCardSetting,
                    GemCardOfferComponentPreset,
                    GemsOfferUpgradeCardList
                ),
            Entry(SpecificCard.Orders.IAP, IAPCardComponentPreset, IAPUpgradeCardList, IAPCardIndex)
        );

        var isSale = mSale2xFirstPurchaseManager.IsSaleActive;
        // The copy is made at the first refresh that finds a sale on, and from then on it is kept
        // and merely shown or hidden.
        if (isSale)
            GeneralTab2xSaleAdvert ??= mDiContainer.InstantiateTemplate(FirstPurchase2xAdvert, GeneralUpgradeList);
        GeneralTab2xSaleAdvert?.Named("Buy")?.SetActive(true);
        GeneralTab2xSaleAdvert?.MoveToFirst();
        GeneralTab2xSaleAdvert?.SetActive(isSale);
    }

    /// <summary>
    /// Gives null when the pool has no active card at that index, and CreateSpecificCards then
    /// leaves the entry out.
    /// </summary>
    private static SpecificCard? Entry(
        SpecificCard.Orders order,
        CardComponent preset,
        PoolableCardList<CardComponent> pool,
        int index = 0
    ) => pool.ActiveList.ElementAtOrDefault(index) is { } card ? new(order, card.BaseCardSetting, preset, pool) : null;

    private void DrawGeneralPack()
    {
        UpdateIAPGeneralCard = false;
        var draw = new ChanceStackRequest<int>();
        foreach (var (index, card) in IAPUpgradeCardList.ActiveList.Index())
        {
            if (card.CardSetting is GlobalIAPCardSetting { ShowOnGeneralTab: true } pack)
                draw.Add(new() { Item = index, Chance = pack.GeneralTabChances });
        }
        // Used when the draw yields nothing. The subtraction binds before the fallback, so a
        // setting of 3 gives index 2, the third pack.
        IAPCardIndex =
            draw.GetChanceItemByStack()?.Item
            ?? mGameSettingsManager.DefaultLocationDefaults.WeedShopGeneralIAPCard - 1;
    }

    private void CreateSpecificCards(params IEnumerable<SpecificCard?> entries)
    {
        CachedCards = [.. entries.OfType<SpecificCard>().OrderBy(entry => entry.Order)];
        GeneralUpgradeCardList.Clear();
        foreach (var entry in CachedCards)
        {
            var card = CreateCard(entry.Preset, GeneralUpgradeList, entry.CardSetting, entry.Pooler);
            entry.SetGeneratedCard(card);
            GeneralUpgradeCardList.Add(card.Node);
        }
    }
}

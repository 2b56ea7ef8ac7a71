/*
 * Rebuilds the shop's rows from the settings that are on offer now. RefreshCards is the way in: it
 * releases the general tab's borrowed cards, rebuilds each row marked dirty, then fills the
 * general tab from the rows' pools, and last brings crates, tabs and notifications up to date. A
 * row is rebuilt by putting its pool's cards back and pulling one for each setting through
 * CreateCard. RefreshCardsAfter wraps all this with the effects that follow a purchase.
 */
namespace Verdanta.UI;

// The rows of cards. Whoever changes what a row should hold marks it dirty and calls RefreshCards.
public sealed partial class MenuManager
{
    private const double SlideSeconds = 0.22;

    /// <summary>
    /// Money in these names means the row on the coins tab, and Seed the row on the cash tab. The
    /// presets differ again: CashCardComponentPreset makes the coin cards and
    /// SeedCardComponentPreset the cash cards.
    /// </summary>
    public Node MoneyUpgradeList = null!;
    public Node SeedUpgradeList = null!;
    public Node GemUpgradeList = null!;
    public Node GemsUpgradePlotList = null!;
    public Node GoldPlotList = null!;
    public Node IAPUpgradeList = null!;
    public CardComponent CashCardComponentPreset = null!;
    public CardComponent SeedCardComponentPreset = null!;
    public CardComponent GemCardComponentPreset = null!;
    public CardComponent GemCardOfferComponentPreset = null!;
    public CardComponent GemPlotCardComponentPreset = null!;
    public CardComponent GoldPlotCardComponentPreset = null!;
    public CardComponent IAPCardComponentPreset = null!;
    public HarvestBonusCard PresetHarvestBonusCard = null!;
    public Node FirstPurchase2xAdvert = null!;
    public Node FreeGemsCardAdvert = null!;
    public Node NoMoneyCardsText = null!;
    public Node NoSeedCardsText = null!;
    public Node NoGemCardsText = null!;
    public Particles PurchaseBurst = null!;

    private ComponentPooler? mHarvestBonusPooler;

    /// <summary>
    /// These three start out true so that the first refresh fills the rows. Each is cleared by its
    /// own row's refresh, so a later change goes unseen until someone sets the flag again.
    /// </summary>
    public bool MoneyUpgradeDirty { get; set; } = true;
    public bool SeedUpgradeDirty { get; set; } = true;
    public bool GoldBarUpgradeDirty { get; set; } = true;

    /// <summary>Never cleared: what the gem rows offer depends on too much to keep track of.</summary>
    public bool GemsUpgradeDirty { get; set; } = true;

    /// <summary>Never cleared either.</summary>
    public bool IAPUpgradeDirty { get; set; } = true;

    public PoolableCardList<CardComponent> MoneyUpgradeCardList { get; } = new();
    public PoolableCardList<CardComponent> SeedUpgradeCardList { get; } = new();
    public PoolableCardList<CardComponent> GoldUpgradePlotCardList { get; } = new();
    public PoolableCardList<CardComponent> GemsOfferUpgradeCardList { get; } = new();
    public PoolableCardList<CardComponent> GemsUpgradeCardList { get; } = new();
    public PoolableCardList<CardComponent> GemsUpgradePlotCardList { get; } = new();
    public PoolableCardList<CardComponent> IAPUpgradeCardList { get; } = new();
    public HarvestBonusCard? HarvestBonusCard { get; private set; }
    /// <summary>
    /// Whether the real-money row showed the free gems card when last refreshed. Initialize
    /// compares it with the current setting.
    /// </summary>
    public bool LastOfferWallCardStatus { get; private set; }

    public void RefreshCards()
    {
        // First, or a row could take a borrowed card back and use it before the general tab lets go of it.
        CachedCards.ForEach(entry => entry.ReleaseGeneratedCard());
        // Cleared once, ahead of the three rows, if any of them is about to be rebuilt.
        if (MoneyUpgradeDirty || SeedUpgradeDirty || GoldBarUpgradeDirty)
            (mPlotsSettingState, mBusinessesSettingState) = (null, null);
        if (SeedUpgradeDirty)
            RefreshCashRow();
        if (GoldBarUpgradeDirty)
            RefreshGoldBarRow();
        if (MoneyUpgradeDirty)
            RefreshCoinRow();
        if (GemsUpgradeDirty)
            RefreshGemRows();
        if (IAPUpgradeDirty)
            RefreshRealMoneyRow();
        RefreshGeneralTab();
        if (IsRunning && !Location.IsTutorialActive)
            StartRoutine(CreateFreeCrateCard());
        CreateCrateCards();
        RefreshTabs();
        Notifications.RefreshCardsNotifications();
    }

    /// <summary>Refreshes the rows after a purchase: the card bursts, and if it is gone, those behind it move up.</summary>
    public void RefreshCardsAfter(CardComponent bought)
    {
        // Read before the refresh, which may put this card back in its pool and hand it out again
        // with another setting or in another row.
        var (row, setting, wasSeen) = (bought.Node.Parent!, bought.BaseCardSetting, bought.IsRunning);
        var place = row.FindAll<CardComponent>().IndexOf(bought);
        if (wasSeen)
            Celebrate(bought);
        RefreshCards();
        var cards = row.FindAll<CardComponent>();
        // Nothing moves up if the card was out of sight or if its setting is still on offer in the
        // row. The general tab is left out as well, since its places are filled anew for each
        // currency.
        if (!wasSeen || row == GeneralUpgradeList || cards.Exists(card => card.BaseCardSetting == setting))
            return;
        // The card that followed now has the bought card's index. If the one at index 2 of 5 is
        // gone, those now at 2 and 3 start one card and one gap to the right and slide back to 0.
        foreach (var card in cards.Skip(place))
            card.Face.At(ShopCard.Width + CardGap, 0).MoveToX(0, SlideSeconds);
    }

    public void Celebrate(Node card)
    {
        // One burst serves all the cards, so it is moved to the card before it plays.
        PurchaseBurst.Node.WorldPosition = card.WorldPosition;
        PurchaseBurst.Play();
    }

    private PurchasableNotificationController Notifications =>
        mGameScene.ControllerSettings.PurchasableNotificationController;

    private void RefreshCoinRow()
    {
        var cards = Cheapest(GetAvailableCoinsCard());
        MoneyUpgradeCardList.PutAll();
        CreateCards(CashCardComponentPreset, MoneyUpgradeList, cards, MoneyUpgradeCardList);
        NoMoneyCardsText.SetActive(cards.Count == 0);
        MoneyUpgradeDirty = false;
        // The first card's price is reported as the least, so the list must come cheapest first.
        // An empty row reports zero.
        Notifications.SetLeastCoinCard(cards.FirstOrDefault()?.Price ?? Currency.ZERO);
    }

    private void RefreshCashRow()
    {
        var cards = Cheapest(GetAvailableSeedCard());
        SeedUpgradeCardList.PutAll();
        // Has to come before the note below is set, because a harvest bonus alone is enough to
        // make the row not empty.
        CreateHarvestBonusCard();
        CreateCards(SeedCardComponentPreset, SeedUpgradeList, cards, SeedUpgradeCardList);
        NoSeedCardsText.SetActive(cards.Count == 0 && HarvestBonusCard is null);
        SeedUpgradeDirty = false;
        Notifications.SetLeastCashCard(cards.FirstOrDefault()?.Price ?? Currency.ZERO);
    }

    private void CreateHarvestBonusCard()
    {
        mHarvestBonusPooler ??= ComponentPooler.Create(mDiContainer, SeedUpgradeList, PresetHarvestBonusCard);
        using var batch = mHarvestBonusPooler.Batch();
        var steps = LocationSettings.HarvestBonusCardSetting;
        // Takes the first step in list order whose index lies above the number purchased, so the
        // steps must be listed in ascending order. With steps 1, 2 and 3 and one purchased, that
        // is step 2; with three purchased, none lies above and the last step is offered again. An
        // empty list makes no card.
        if ((steps.Find(step => step.Index > Location.HarvestBonusCardPurchased) ?? steps.LastOrDefault()) is { } next)
            HarvestBonusCard = mHarvestBonusPooler.CreateObject<HarvestBonusCard>(card => card.Setup(next));
    }

    private void RefreshGoldBarRow()
    {
        var cards = Cheapest(GetAvailableGoldBarCard());
        GoldUpgradePlotCardList.PutAll();
        CreateCards(GoldPlotCardComponentPreset, GoldPlotList, cards, GoldUpgradePlotCardList);
        // This row has no note for being empty; its tab is disabled instead, and RefreshTabs then
        // leaves it if it is open.
        TabItemGoldBar.IsEnabled = cards.Count > 0;
        GoldBarUpgradeDirty = false;
    }

    private void RefreshGemRows()
    {
        // Bundles and single cards lie in the same row but come from different pools, so both
        // pools are put back before either is drawn on.
        GemsUpgradeCardList.PutAll();
        GemsOfferUpgradeCardList.PutAll();
        GemsUpgradePlotCardList.PutAll();
        var cards = LocationSettings.GemCardSettingCollection.FindAll(card => !card.Excluded);
        var forPlots = cards.FindAll(card => card.IsPlotGemCard && IsListed(card));
        TabItemGemsPlot.IsEnabled = forPlots.Count > 0;
        CreateCards(GemPlotCardComponentPreset, GemsUpgradePlotList, forPlots, GemsUpgradePlotCardList);
        CreateCards(
            GemCardOfferComponentPreset,
            GemUpgradeList,
            [.. RealMoneyOverrides(IsListedBundle), .. cards.Where(IsListedBundle)],
            GemsOfferUpgradeCardList
        );
        // WouldPay filters the location's own cards but not the real-money overrides, which are
        // listed whenever IsListedSingly accepts them.
        CreateCards(
            GemCardComponentPreset,
            GemUpgradeList,
            [.. RealMoneyOverrides(IsListedSingly), .. cards.Where(IsListedSingly).Where(WouldPay)],
            GemsUpgradeCardList
        );
        CreateJarCards();
        // Looks at the row's children and not at the card lists, because jars and a free crate
        // fill the row too. The jars must be in place by now.
        NoGemCardsText.SetActive(!GemUpgradeList.Children.Any(item => item.IsActive));
    }

    private void RefreshRealMoneyRow()
    {
        // A missing collection counts as no packs. The filter is lazy and runs while CreateCards
        // goes through the packs.
        var packs = mGameSettingsManager.Setting.IAPCardSettingCollection?.Where(IAPManager.IsValidIAP);
        IAPUpgradeCardList.PutAll();
        FirstPurchase2xAdvert.SetActive(mSale2xFirstPurchaseManager.IsSaleActive);
        CreateCards(IAPCardComponentPreset, IAPUpgradeList, packs ?? [], IAPUpgradeCardList);
        LastOfferWallCardStatus = ShowOfferCardInMenu && mAdsManager.OfferAvailable();
        FreeGemsCardAdvert.SetActive(LastOfferWallCardStatus);
        // The advert is a fixture that was in the row before its cards, so it is moved behind them
        // after each refill.
        FreeGemsCardAdvert.MoveToLast();
    }

    private void RefreshTabs()
    {
        // Comes after the rows, which decide whether the gold bar and gem plot tabs are enabled.
        TabContainer.DoSetup();
        // The last card of the open tab may just have been bought.
        if (ItemOf(CurrentTab) is { IsActive: true, IsEnabled: false })
            SwitchTab(MenuTabs.General);
    }

    private void CreateCards(
        CardComponent preset,
        Node row,
        IEnumerable<BaseCardSetting> settings,
        PoolableCardList<CardComponent> pool
    )
    {
        foreach (var setting in settings)
            CreateCard(preset, row, setting, pool);
    }

    /// <summary>
    /// Used by the rows and by the general tab alike. The card is set up before it is activated, so
    /// that a reused one does not come into view with its former setting.
    /// </summary>
    private CardComponent CreateCard(
        CardComponent preset,
        Node row,
        BaseCardSetting setting,
        PoolableCardList<CardComponent> pool
    )
    {
        var card = pool.Pull(mDiContainer, preset, row);
        card.Setup(setting);
        card.Node.SetActive(true);
        return card;
    }
}

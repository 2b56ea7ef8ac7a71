/*
 * Runs the sale of one boulder. OnActivate lays out the offers from the setting, hides those
 * without a price and ties the cash and coin buttons to the player's balance. The buy methods for
 * cash and gems deduct the price and unlock the boulder directly, coins go through a question and
 * then PayCoins, and the store purchase is handed to IAPManager.
 */
namespace Verdanta.Locations;

/// <summary>Sells a boulder for the main farm's cash or coins, for gems or in the store. Once it is the player's, it sells nothing.</summary>
public sealed partial class BoulderUnlockPopup : BaseBoulderPopup
{
    private BoulderManager mBoulderManager = null!;
    private IAPManager mIAPManager = null!;

    public override InventoryFlag HasInventory => InventoryFlag.All;
    public override GrowLocationState InventoryState => PlayerStateManager.State;

    /// <summary>
    /// Asked again at each purchase step, so a click after the boulder has become the player's does
    /// nothing.
    /// </summary>
    private bool IsForSale => !BoulderSetting.HasPlayerJoined;
    private string Wait => TimeSpan.FromSeconds(BoulderSetting.UnlockCoolDownTime).ToReadableString();

    [Inject]
    public void Construct(BoulderManager boulderManager, IAPManager iapManager) =>
        (mBoulderManager, mIAPManager) = (boulderManager, iapManager);

    public void BuyWithCash()
    {
        // The order matters: the sale is checked before cash is taken, and the unlock runs only if
        // the deduction succeeded.
        if (IsForSale && PlayerStateManager.DeductSeeds(BoulderSetting.Cash, InventoryState))
            mBoulderManager.UnlockBoulder(BoulderSetting, BoulderPurchaseMethod.Cash);
    }

    public void BuyWithCoins()
    {
        if (!IsForSale)
            return;
        var question = LocalizedTextParameters
            .Create("[#Boulder.Unlock.Coins.Message]")
            .SetParameter("icon", "<sprite name=\"coins\">")
            .SetParameter("price", BoulderSetting.Coins.ToString(true))
            .SetParameter("currency.1", InventoryState.LocationSettings.CoinOneKey)
            .SetParameter("currency", InventoryState.LocationSettings.CoinManyKey)
            .SetParameter("time", Wait);
        // Nothing is paid yet. PayCoins does that once the player accepts.
        Popups.CurrencyConfirmationPopup.SetAcceptCallBack(PayCoins).Show(question, captionNo: null, captionYes: null);
    }

    public void BuyWithGems()
    {
        if (!IsForSale)
            return;
        if (PlayerStateManager.DeductGems(BoulderSetting.Gems))
        {
            mBoulderManager.UnlockBoulder(BoulderSetting, BoulderPurchaseMethod.Gems);
            return;
        }
        // Short of gems, this popup steps aside, and the hide callback of the other one shows it
        // again.
        ManualHide();
        Popups
            .NeedMoreGemsPopup.ReleaseCallBack<NeedMoreGemsPopup>()
            .SetGeneralHideCallBack<NeedMoreGemsPopup>(_ => Show())
            .SetAcceptCallBack<NeedMoreGemsPopup>(_ => Popups.SelectLocationPopup.MakeWayForGemPacks())
            .Show(forceShow: true);
    }

    public void BuyWithIAP()
    {
        if (IsForSale)
            mIAPManager.BuyProductID(BoulderSetting);
    }

    protected override void OnActivate()
    {
        var boulder = BoulderSetting;
        TextTitle.SetLocalText(boulder.Title);
        CashOffer.Lay(boulder.Cash > 0, boulder.Cash.ToString(true));
        CoinsOffer.Lay(boulder.Coins > 0, boulder.Coins.ToString(true));
        GemsOffer.Lay(boulder.Gems > 0, ((Currency)boulder.Gems).ToString(true));
        StoreOffer.Lay(boulder.UnlockableWithIAP, boulder.Price);
        // Only coins can involve a wait. With a cooldown of 0 their note keeps the "at once" text
        // that the view gave it.
        if (boulder.UnlockCoolDownTime > 0)
            CoinsOffer.Note.SetLocalText("[#Boulder.Unlock.After]", new() { ["time"] = Wait });
        // There is no such watch for gems: their button stays usable, since BuyWithGems answers a
        // shortage with a popup.
        InventoryState
            .Cash.Subscribe(cash => CashOffer.Button.Interactable = cash.Covers(boulder.Cash))
            .WhileActive(this);
        InventoryState
            .Money.Subscribe(coins => CoinsOffer.Button.Interactable = coins.Covers(boulder.Coins))
            .WhileActive(this);
    }

    private void PayCoins()
    {
        // Checked anew because the balance or the ownership may have changed while the question
        // was open. On refusal this popup stays as it is.
        if (!IsForSale || !PlayerStateManager.DeductMoney(BoulderSetting.Coins, InventoryState))
            return;
        mBoulderManager.UnlockBoulder(BoulderSetting, BoulderPurchaseMethod.Coins);
        ManualHide();
        Popups.SelectLocationPopup.Show();
    }
}

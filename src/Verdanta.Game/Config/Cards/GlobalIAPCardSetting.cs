/*
 * Represents a gem pack as a store product and grants its gems once the purchase completes. It
 * takes its own managers through a second injected Construct, while the player state and icons
 * come through the base class's one, so both must run before the card is used. A completed
 * purchase credits and saves the gems first, then informs the sale manager, and last updates the
 * game scene if it is showing.
 */
namespace Verdanta.Settings.Elements.Cards;

/// <summary>A pack of gems for real money.</summary>
public sealed class GlobalIAPCardSetting : BaseCardSetting, IAPProduct, IAPProductSimple
{
    private Sale2xFirstPurchaseManager mSale = null!;
    private StageManager mStageManager = null!;
    private SoundManager mSoundManager = null!;
    private IAPManager mIAPManager = null!;

    [JsonProperty("text")]
    public string Text { get; set; } = "";

    [JsonProperty("gems")]
    public int Gems { get; set; }

    [JsonProperty("IAPPrice")]
    public double DefaultPrice { get; set; }

    [JsonProperty("iconKey")]
    public string IconKey { get; set; } = "";

    [JsonProperty("isOnSale")]
    public bool IsOnSale { get; set; }

    [JsonProperty("isBestValue")]
    public bool IsBestValue { get; set; }

    [JsonProperty("isBestOffer")]
    public bool IsBestOffer { get; set; }

    [JsonProperty("isMostPopular")]
    public bool IsMostPopular { get; set; }

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    [JsonProperty("discountOffer")]
    public string DiscountOffer { get; set; } = "";

    [JsonProperty("showOnGeneralTab")]
    public bool ShowOnGeneralTab { get; set; }

    [JsonProperty("generalTabChances")]
    public int GeneralTabChances { get; set; }

    public override CurrencyTypes CurrencyType => CurrencyTypes.IAP;
    public override CardTypes CardType => CardTypes.Global;
    /// <summary>
    /// No skin is consulted here, unlike on the cards priced in gems, so a pack looks the same in
    /// every location.
    /// </summary>
    public override Picture? IconSprite => AssetResources.GetGemIcon(IconKey);
    /// <summary>
    /// The text comes from the IAP manager, with this card passed as the product; Text itself is
    /// offered only as the default title and description.
    /// </summary>
    public override LocalizedTextParameters LocalizedDescription => mIAPManager.GetDescription(this);

    /// <summary>
    /// Consumable products can be bought repeatedly, which suits a pack whose gems are added to a
    /// balance.
    /// </summary>
    public ProductType ProductType => ProductType.Consumable;
    public string DefaultDescription => Text;
    public string DefaultTitle => Text;
    /// <summary>
    /// Formats DefaultPrice as dollars; the base class's Price plays no part in it.
    /// </summary>
    public string DefaultPriceString => IAPProduct.InDollars(DefaultPrice);
    public string UniqueID => "";

    [Inject]
    public void Construct(
        Sale2xFirstPurchaseManager sale,
        StageManager stageManager,
        SoundManager soundManager,
        IAPManager iapManager
    ) => (mSale, mStageManager, mSoundManager, mIAPManager) = (sale, stageManager, soundManager, iapManager);

    /// <summary>
    /// The order matters: the gems are credited and saved before the sale manager and the display
    /// are involved, so trouble in those later steps cannot cost the player the gems.
    /// </summary>
    public void OnPurchasedComplete()
    {
        mSoundManager.TriggerEvent("OnIAPCardPurchased");
        PlayerStateManager.AddGems(Gems, isPaid: true, doSave: true);
        mSale.OnIAPPurchased(this);
        // GameScene is null while another scene or none is active; the gems are still granted,
        // only without the toast and the card refresh.
        if (mStageManager.GameScene is { } scene)
            Log.Guard(() => Announce(scene));
    }

    /// <summary>
    /// Logging is enough, because gems are added only on completion and there is nothing to take
    /// back.
    /// </summary>
    public void OnPurchasedFailed(PurchaseFailureReason reason) => Log.Info($"PurchaseFailureReason {reason}");

    // Guarded by its caller: a grant that throws is handed over again, and the gems are paid by now.
    private void Announce(GameScene scene)
    {
        scene.ShowLevelUpToast(IconSprite, LocalizedDescription);
        scene.ControllerSettings.MenuManager.IAPUpgradeDirty = true;
        scene.ControllerSettings.MenuManager.RefreshCards();
    }
}

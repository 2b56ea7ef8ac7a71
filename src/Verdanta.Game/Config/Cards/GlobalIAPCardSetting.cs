namespace Verdanta.Settings.Elements.Cards;

/// <summary>A pack of gems for real money.</summary>
public sealed class GlobalIAPCardSetting : BaseCardSetting, IAPProduct, IAPProductSimple
{
    private SoundManager mSoundManager = null!;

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
    public override Picture? IconSprite => AssetResources.GetGemIcon(IconKey);
    public override LocalizedTextParameters LocalizedDescription => DefaultDescription;

    public ProductType ProductType => ProductType.Consumable;
    public string DefaultDescription => Text;
    public string DefaultTitle => Text;
    public string DefaultPriceString => IAPProduct.InDollars(DefaultPrice);
    public string UniqueID => "";

    [Inject]
    public void Construct(SoundManager soundManager) => mSoundManager = soundManager;

    public void OnPurchasedComplete()
    {
        mSoundManager.TriggerEvent("OnIAPCardPurchased");
        PlayerStateManager.AddGems(Gems, isPaid: true, doSave: true);
    }

    public void OnPurchasedFailed(PurchaseFailureReason reason) => Log.Info($"PurchaseFailureReason {reason}");
}

namespace Verdanta.Settings.Elements.Cards;

/// <summary>Sells one of a location's gem cards for real money instead.</summary>
public sealed class IAPOverrideGemCardSetting : BaseCardSetting, IAPProduct, IAPProductSimple
{
    private GlobalGemCardSetting? mCardSetting;

    [JsonProperty("location")]
    public string Location { get; set; } = "";

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    /// <summary>Takes over the key of <see cref="BaseCardSetting.Price"/>, which stays missing.</summary>
    [JsonProperty("price")]
    public double DefaultPrice { get; set; }

    /// <summary>The title of the gem card that is sold.</summary>
    [JsonProperty("cardID")]
    public string CardID { get; set; } = "";

    public GlobalGemCardSetting? CardSetting =>
        mCardSetting ??= GameSettingsManager
            .GetLocationSetting(Location)
            ?.GemCardSettingCollection.Find(card => card.Title == CardID);

    public override CurrencyTypes CurrencyType => CurrencyTypes.IAP;
    public override CardTypes CardType => CardTypes.Global;
    public override Picture? IconSprite => CardSetting?.IconSprite;
    public override LocalizedTextParameters LocalizedDescription => DefaultDescription;

    public ProductType ProductType => ProductType.Consumable;
    public string DefaultDescription => CardSetting?.Text ?? "";
    public string DefaultTitle => DefaultDescription;
    public string DefaultPriceString => IAPProduct.InDollars(DefaultPrice);
    public string UniqueID => CardID;

    public void OnPurchasedComplete() => CardSetting?.LocationState.AddGemCard(CardSetting);

    public void OnPurchasedFailed(PurchaseFailureReason reason) { }
}

/*
 * Describes a real-money offer that stands in for one gem card of a location. Location and CardID
 * come from the JSON and lead to the underlying GlobalGemCardSetting, from which the icon and
 * texts are read. Construct has to supply the stage manager before OnPurchasedComplete runs, since
 * that method grants the card and then tells the card on screen, if there is one.
 */
namespace Verdanta.Settings.Elements.Cards;

/// <summary>Sells one of a location's gem cards for real money instead.</summary>
public sealed class IAPOverrideGemCardSetting : BaseCardSetting, IAPProduct, IAPProductSimple
{
    private GlobalGemCardSetting? mCardSetting;
    private StageManager mStageManager = null!;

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

    /// <summary>
    /// Looks the card up by title on first use and keeps it. Only a hit is kept: while the location
    /// or the card is not found the result is null, and the next read searches again.
    /// </summary>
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

    [Inject]
    public void Construct(StageManager stageManager) => mStageManager = stageManager;

    public void OnPurchasedComplete()
    {
        // Throws before anything is granted, so a purchase whose card cannot be found does not
        // pass as completed.
        var sold = CardSetting ?? throw new InvalidOperationException($"{Location} has no gem card {CardID}.");
        sold.LocationState.AddGemCard(sold);
        // The offer list is searched first and the plain upgrade list only if it has no match. No
        // scene, no menu or no match leaves null, and the grant stands without a visual update.
        var menu = mStageManager.GameScene?.ControllerSettings.MenuManager;
        var shown =
            menu?.GemsOfferUpgradeCardList.FindActive(IsShownBy) ?? menu?.GemsUpgradeCardList.FindActive(IsShownBy);
        // A grant that throws is handed over again, and the card is given by now.
        if (shown is not null)
            Log.Guard(shown.OnCardAdded);
    }

    public void OnPurchasedFailed(PurchaseFailureReason reason) { }

    /// <summary>
    /// Matches on the card id rather than the instance, so a component bound to another setting
    /// object with the same id still counts.
    /// </summary>
    private bool IsShownBy(CardComponent card) =>
        card.BaseCardSetting is IAPOverrideGemCardSetting offer && offer.CardID == CardID;
}

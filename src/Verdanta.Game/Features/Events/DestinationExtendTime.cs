/*
 * Holds one offer, read from the game's settings, that sells more time in an event. The text in
 * mCurrencyType decides whether GetPrice asks the store for the price or formats DefaultPrice as
 * gems. A completed purchase arrives at OnPurchasedComplete, which passes the event's setting on
 * to DestinationEventManager. Construct must have run first, because the setting, the price and
 * the completion all go through injected managers.
 */
namespace Verdanta.Events;

/// <summary>An offer of extra time in an event, for gems or for real money.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DestinationExtendTime : IInjectable, IAPProduct, IAPProductSimple
{
    private DestinationEventSetting? mEventSetting;
    private GameSettingsManager mGameSettingsManager = null!;
    private IAPManager mIAPManager = null!;
    private DestinationEventManager mEvents = null!;

    [JsonProperty("eventID")]
    public string EventID { get; set; } = "";

    [JsonProperty("currencyType")]
    public string mCurrencyType { get; set; } = "";

    /// <summary>In gems or in dollars, by <see cref="CurrencyType"/>.</summary>
    [JsonProperty("price")]
    public double DefaultPrice { get; set; }

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("time")]
    public long Duration { get; set; }

    [JsonProperty("playersGroup")]
    public List<string>? PlayersGroup { get; set; }

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    /// <summary>
    /// Parsed again on each read. Enum.Parse throws on text that names no member, the default ""
    /// included, so the settings must give a valid currencyType before anything asks for a price.
    /// </summary>
    public CurrencyTypes CurrencyType => Enum.Parse<CurrencyTypes>(mCurrencyType);
    /// <summary>
    /// Looked up by EventID on first use and then kept. A miss is not kept: while the result is
    /// null, each read searches the list again.
    /// </summary>
    public DestinationEventSetting? EventSetting =>
        mEventSetting ??= mGameSettingsManager.Setting.DestinationEvents.Find(setting => setting.EventID == EventID);

    public ProductType ProductType => ProductType.Consumable;
    public string DefaultDescription => Title;
    public string DefaultTitle => Title;
    public string DefaultPriceString => IAPProduct.InDollars(DefaultPrice);
    public string UniqueID => EventID;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        IAPManager iapManager,
        DestinationEventManager events
    ) => (mGameSettingsManager, mIAPManager, mEvents) = (gameSettingsManager, iapManager, events);

    /// <summary>
    /// A currency other than these two gives an empty text, not an exception.
    /// </summary>
    public string GetPrice() =>
        CurrencyType switch
        {
            CurrencyTypes.IAP => mIAPManager.GetPrice(this),
            CurrencyTypes.Gem => ((Currency)DefaultPrice).ToString(true),
            _ => "",
        };

    public void OnPurchasedComplete() => mEvents.AddExtendedDuration(EventSetting);

    public void OnPurchasedFailed(PurchaseFailureReason reason) { }
}

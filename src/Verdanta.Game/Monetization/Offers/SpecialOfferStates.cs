namespace Verdanta.SpecialOffers;

/// <summary>One location's offers: those met so far, the one that is on, and the wait before the next.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SpecialOfferStates : IInjectable
{
    private const string LegacyActiveKey = "ActiveSpecialOfferKey";

    [JsonProperty("offers")]
    private List<SpecialOfferState>? mSpecialOfferState;

    [JsonProperty("activeSpecialOfferKey")]
    private string? _mActiveSpecialOfferKey;

    [JsonProperty("coolDownTimeLeft")]
    private ReactiveProperty<double>? mCoolDownTimeLeft;

    private GameSettingsManager mGameSettingsManager = null!;
    private ReactiveProperty<SpecialOfferSetting?>? mActiveSpecialOffer;

    [JsonProperty("locationID")]
    public string LocationID { get; set; } = null!;

    public List<SpecialOfferState> SpecialOfferState => mSpecialOfferState ??= [];
    public ReactiveProperty<double> CoolDownTimeLeft => mCoolDownTimeLeft ??= new();
    public ReactiveProperty<SpecialOfferSetting?> ActiveSpecialOffer =>
        mActiveSpecialOffer ??= new(GetActiveSpecialOfferSetting());

    /// <summary>Empty while no offer is on.</summary>
    public string ActiveSpecialOfferKey
    {
        get =>
            _mActiveSpecialOfferKey.HasContent()
                ? _mActiveSpecialOfferKey
                : _mActiveSpecialOfferKey = TakeLegacyActiveKey();
        set
        {
            _mActiveSpecialOfferKey = value;
            ActiveSpecialOffer.Value = GetActiveSpecialOfferSetting();
        }
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    public SpecialOfferSetting? GetActiveSpecialOfferSetting() =>
        mGameSettingsManager
            .GetLocationSetting(LocationID)
            ?.SpecialOffers.Find(offer => offer.Key == ActiveSpecialOfferKey);

    public void SetActiveSpecialOffer(SpecialOfferSetting? selectedOffer, float? offerTime = null)
    {
        if (selectedOffer is not null)
        {
            var time = offerTime ?? selectedOffer.OfferLifeTime;
            selectedOffer.OfferState.TimeLeft.Value = time;
            CoolDownTimeLeft.Value = time + selectedOffer.CoolDownTime;
        }
        ActiveSpecialOfferKey = selectedOffer?.Key ?? "";
    }

    // Older versions kept the main farm's active offer beside the save.
    private string TakeLegacyActiveKey()
    {
        var store = Runtime.Current.Store;
        if (LocationID != GameSettingsManager.DefaultLocationID || !store.Has(LegacyActiveKey))
            return "";
        var key = store.GetString(LegacyActiveKey);
        store.Delete(LegacyActiveKey);
        return key;
    }
}

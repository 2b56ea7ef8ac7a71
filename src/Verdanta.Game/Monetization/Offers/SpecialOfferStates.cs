/*
 * Keeps one location's progress with offers in the save. The key of the active offer is what gets
 * saved, while ActiveSpecialOffer holds the setting it stands for and is what the offers manager
 * subscribes to. SetActiveSpecialOffer switches an offer on: timers first, then the key, whose
 * setter looks up the setting and publishes it.
 */
namespace Verdanta.SpecialOffers;

/// <summary>One location's offers: those met so far, the one that is on, and the wait before the next.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SpecialOfferStates : IInjectable
{
    [JsonProperty("offers")]
    private List<SpecialOfferState>? mSpecialOfferState;

    [JsonProperty("activeSpecialOfferKey")]
    private string? _mActiveSpecialOfferKey;

    [JsonProperty("coolDownTimeLeft")]
    private ReactiveProperty<double>? mCoolDownTimeLeft;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private ReactiveProperty<SpecialOfferSetting?>? mActiveSpecialOffer;

    [JsonProperty("locationID")]
    public string LocationID { get; set; } = null!;

    public List<SpecialOfferState> SpecialOfferState => mSpecialOfferState ??= [];
    public ReactiveProperty<double> CoolDownTimeLeft => mCoolDownTimeLeft ??= new();
    /// <summary>
    /// Made on first read from the saved key, so LocationID and the managers must be in place by
    /// then.
    /// </summary>
    public ReactiveProperty<SpecialOfferSetting?> ActiveSpecialOffer =>
        mActiveSpecialOffer ??= new(GetActiveSpecialOfferSetting());

    /// <summary>Empty while no offer is on.</summary>
    public string ActiveSpecialOfferKey
    {
        // An empty key asks the old store on each read. Once the value there has been taken over,
        // and on farms other than the main one, the answer is empty again.
        get =>
            _mActiveSpecialOfferKey.HasContent()
                ? _mActiveSpecialOfferKey
                : _mActiveSpecialOfferKey = SpecialOffersManager.GetLegacySupportedCustomData(
                    "ActiveSpecialOfferKey",
                    mPlayerStateManager.GetLocationState(LocationID),
                    ""
                );
        set
        {
            // Stored first, because the lookup in the next line reads the key.
            _mActiveSpecialOfferKey = value;
            ActiveSpecialOffer.Value = GetActiveSpecialOfferSetting();
        }
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager) =>
        (mGameSettingsManager, mPlayerStateManager) = (gameSettingsManager, playerStateManager);

    /// <summary>
    /// Null when the location has no settings or none of its offers has the active key.
    /// </summary>
    public SpecialOfferSetting? GetActiveSpecialOfferSetting() =>
        mGameSettingsManager
            .GetLocationSetting(LocationID)
            ?.SpecialOffers.Find(offer => offer.Key == ActiveSpecialOfferKey);

    /// <summary>
    /// Null takes the active offer down and leaves the wait as it is. An offerTime replaces the
    /// offer's own lifetime, as for a window that is already partly over.
    /// </summary>
    public void SetActiveSpecialOffer(SpecialOfferSetting? selectedOffer, float? offerTime = null)
    {
        if (selectedOffer is not null)
        {
            var time = offerTime ?? selectedOffer.OfferLifeTime;
            // Set before the key: its setter publishes the offer, and a subscriber would otherwise
            // still see the old time.
            selectedOffer.OfferState.TimeLeft.Value = time;
            // Both timers count down side by side, so the wait includes the offer's own time: a
            // lifetime of 3600 and a cooldown of 7200 give 10800, of which 7200 remain when the
            // offer ends.
            CoolDownTimeLeft.Value = time + selectedOffer.CoolDownTime;
        }
        ActiveSpecialOfferKey = selectedOffer?.Key ?? "";
    }
}

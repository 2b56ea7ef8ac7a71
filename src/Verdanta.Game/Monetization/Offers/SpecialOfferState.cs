/*
 * Keeps what is saved about one offer at one location: its time left, whether it was bought and a
 * display count. SpecialOfferSetting.OfferState creates it on first need and finds it again by
 * Key, and the offers manager counts its time down. Values that a save may lack are nullable
 * fields, filled on first read.
 */
namespace Verdanta.SpecialOffers;

/// <summary>How long one offer still runs, and whether it was bought.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SpecialOfferState : IInjectable
{
    [JsonProperty("timeLeft")]
    private ReactiveProperty<double>? mTimeLeft;

    [JsonProperty("purchased")]
    private bool? mPurchased;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    [JsonProperty("key")]
    public string Key { get; set; } = null!;

    [JsonProperty("locationID")]
    public string LocationID { get; set; } = null!;

    [JsonProperty("displayTimes")]
    public int DisplayTimes { get; set; }

    /// <summary>
    /// Starts at zero, so an offer that was never switched on has no time left.
    /// </summary>
    public ReactiveProperty<double> TimeLeft => mTimeLeft ??= new();
    public bool HasTimeLeft => TimeLeft.Value > 0;
    public GrowLocationState? LocationState => mPlayerStateManager.GetLocationState(LocationID);
    public LocationGameSettings? LocationSetting => mGameSettingsManager.GetLocationSetting(LocationID);

    /// <summary>
    /// Searches the offers of every location and takes the first with this key; null if the
    /// settings no longer have it.
    /// </summary>
    public SpecialOfferSetting? SpecialOfferSetting =>
        mGameSettingsManager
            .Setting.LocationSettings.Values.SelectMany(location => location.SpecialOffers)
            .FirstOrDefault(offer => offer.Key == Key);

    /// <summary>Older saves keep the main farm's bought offers in a list, from which the first read moves this one here.</summary>
    public bool Purchased
    {
        // Remove gives the answer and deletes the entry in one step. The result, false included,
        // is kept, so the list is not asked again.
        get => mPurchased ??= LocationState is { IsDefault: true } farm && farm.SpecialOffersBought.Remove(Key);
        set => mPurchased = value;
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
    }
}

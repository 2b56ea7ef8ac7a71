/*
 * Keeps the records of other features with the location, so that they are stored per location.
 * Collections and states are created on first access, because a save may lack them. Drone and
 * subscription states are looked up by the ID or key of their setting, and a missing one is made
 * through the dependency manager and put in its dictionary, so later calls return the same object.
 * Custom data is an open store of named values whose type is checked on reading.
 */
namespace Verdanta.State;

// What other features keep for each location.
public partial class GrowLocationState
{
    [JsonProperty("specialOffersBought")]
    private List<string>? mSpecialOffersBought;

    [JsonProperty("specialOffer")]
    private SpecialOfferStates? mSpecialOfferStates;

    [JsonProperty("customData")]
    private Dictionary<string, object?>? mCustomData;

    [JsonProperty("droneStates")]
    private Dictionary<string, DroneState>? mDroneStates;

    [JsonProperty("crates")]
    private Dictionary<CrateSkinType, int>? mCratesInventory;

    [JsonProperty("subscriptions")]
    private Dictionary<string, SubscriptionState>? mSubscriptionStates;

    /// <summary>
    /// The name in the attribute is what ties the value to existing saves. Changing it would leave
    /// a stored code unread, while the field itself can be renamed freely.
    /// </summary>
    [JsonProperty("_pendingCode")]
    private ReactiveProperty<string?>? mPendingCode;

    [JsonProperty("unpaidCodes")]
    private List<UnpaidCode>? mUnpaidCodes;

    [JsonProperty("narration")]
    private NarrationState? mNarrationState;

    [JsonProperty("dailyRewardState")]
    public DailyRewardState? DailyRewardState { get; set; }

    public List<string> SpecialOffersBought => mSpecialOffersBought ??= [];
    /// <summary>
    /// The location's ID is handed over on creation; offers that came from the save are returned as
    /// they are.
    /// </summary>
    public SpecialOfferStates SpecialOfferStates =>
        mSpecialOfferStates ??= DependencyManager.Create<SpecialOfferStates>(offers => offers.LocationID = LocationID);
    public Dictionary<string, DroneState> DroneStates => mDroneStates ??= [];

    /// <summary>Crates that wait to be opened.</summary>
    public Dictionary<CrateSkinType, int> CratesInventory => mCratesInventory ??= [];

    /// <summary>A code that came in through a link and waits to be redeemed here.</summary>
    public ReactiveProperty<string?> PendingCode => mPendingCode ??= new();
    public List<UnpaidCode> UnpaidCodes => mUnpaidCodes ??= [];
    public NarrationState NarrationState => mNarrationState ??= DependencyManager.Create<NarrationState>();

    protected Dictionary<string, object?> CustomData => mCustomData ??= [];
    protected Dictionary<string, SubscriptionState> SubscriptionStates => mSubscriptionStates ??= [];

    /// <summary>
    /// The assignment both stores the new drone and returns it, so asking for an unknown drone adds
    /// it to the saved dictionary.
    /// </summary>
    public DroneState GetDroneState(DroneSetting setting) =>
        DroneStates.TryGetValue(setting.ID, out var drone)
            ? drone
            : DroneStates[setting.ID] = DependencyManager.Create<DroneState>();

    public SubscriptionState GetSubscriptionState(SubscriptionCardSetting setting)
    {
        if (SubscriptionStates.TryGetValue(setting.Key, out var subscription))
            return subscription;

        subscription = DependencyManager.Create<SubscriptionState>();
        // The key and location are copied from the setting only when the state is made. One that
        // is already stored is returned above without being brought up to date.
        subscription.Key = setting.Key;
        subscription.LocationID = setting.LocationID;
        return SubscriptionStates[setting.Key] = subscription;
    }

    /// <summary>
    /// True also for a key that holds null, which GetCustomData cannot tell from a missing one, as
    /// it returns the default for both.
    /// </summary>
    public bool HasCustomData(string key) => CustomData.ContainsKey(key);

    /// <summary>Whole numbers come back from a save as <see cref="long"/>, so store and read them as that.</summary>
    public T? GetCustomData<T>(string key) =>
        CustomData.GetValueOrDefault(key) switch
        {
            null => default,
            T value => value,
            var other => throw new InvalidCastException(
                $"Invalid Casting: {typeof(T).FullName} To {other.GetType().FullName}"
            ),
        };

    /// <summary>
    /// Replaces any earlier value, whatever its type. An int of 5 can be read as int until the
    /// location is saved and loaded; then it is a long, and GetCustomData throws when asked for an
    /// int.
    /// </summary>
    public void SetCustomData<T>(string key, T value) => CustomData[key] = value;
}

namespace Verdanta.SpecialOffers;

/// <summary>A bundle of rewards that the operators grant to a player.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class AdminGiftSetting : IInjectable
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("message")]
    public string Message { get; set; } = "";

    [JsonProperty("location")]
    public string mLocationID { get; set; } = "";

    [JsonProperty("gifts")]
    public AdminGiftItemSetting[]? mGifts { get; set; }

    public string LocationID =>
        string.IsNullOrEmpty(mLocationID) ? mLocationID = GameSettingsManager.DefaultLocationID : mLocationID;
    public AdminGiftItemSetting[] Gifts => mGifts ??= [];
    public AdminGiftItemSetting[] ValidGifts => field ??= [.. Gifts.Where(IsValid)];
    public LocationGameSettings? LocationSetting => mGameSettingsManager.GetLocationSetting(LocationID);

    // Not kept: a gift in the configuration outlives a restored farm, and must not pay into the old one.
    public GrowLocationState? LocationState => mPlayerStateManager.GetLocationState(LocationID);

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
    }

    public bool IsValid(AdminGiftItemSetting item) =>
        item.Type == GiftType.Business
            ? !string.IsNullOrEmpty(item.Value) && LocationSetting?.Businesses.GetByKey(item.Value) is not null
            : item.ParsedCurrency > Currency.ZERO || item.ParsedInt > 0;
}

/// <summary>A gift for every player who calls in during its window. Times are Unix seconds.</summary>
public sealed class GlobalAdminGift : AdminGiftSetting
{
    [JsonProperty("key")]
    public string Key { get; set; } = "";

    [JsonProperty("startsAt")]
    public long StartsAt { get; set; }

    [JsonProperty("expiresIn")]
    public long ExpiresIn { get; set; }

    public long ExpiresAt => StartsAt + ExpiresIn;
}

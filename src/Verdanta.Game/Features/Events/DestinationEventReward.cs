using System.Globalization;

namespace Verdanta.Events;

/// <summary>One milestone of an event: the cash to earn there, and the prize.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DestinationEventReward : IInjectable
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    [JsonProperty("cashRequirement")]
    public Currency CashRequirement { get; set; }

    [JsonProperty("ID")]
    public string? RewardID { get; set; }

    [JsonProperty("dropType")]
    public RewardType RewardType { get; set; }

    [JsonProperty("location")]
    public string mLocation { get; set; } = "";

    /// <summary>Names the reward that stands in when this one is of no use to the player.</summary>
    [JsonProperty("fallbackID")]
    public string? FallbackID { get; set; }

    /// <summary>A count, a multiple of the player's cash, a strain's key or a decoration's id, by type.</summary>
    [JsonProperty("dropValue")]
    public string RewardValue { get; set; } = "";

    [JsonProperty("minDropValue")]
    public Currency? MininumDropValue { get; set; }

    [JsonProperty("icon")]
    public string IconName { get; set; } = "";

    [JsonProperty("iconText")]
    public string IconText { get; set; } = "";

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    /// <summary>The location that receives the prize.</summary>
    public string Location =>
        string.IsNullOrEmpty(mLocation) ? mLocation = GameSettingsManager.DefaultLocationID : mLocation;
    public GrowLocationState? LocationState => mPlayerStateManager.GetLocationState(Location);

    public double RewardQuantity =>
        RewardType is RewardType.Business or RewardType.ItemDecoration
            ? 1
            : double.Parse(RewardValue, CultureInfo.InvariantCulture);

    public int Count => (int)Math.Round(RewardQuantity);
    public bool IsStrain => RewardType == RewardType.Business;

    /// <summary>None for what is not a crate.</summary>
    public CrateSkinType? CrateSkin => RewardType.CrateSkin;

    public BusinessSetting? RewardBusinessSetting =>
        RewardType == RewardType.Business
            ? mGameSettingsManager.GetLocationSetting(Location)?.Businesses.GetByKey(RewardValue)
            : null;

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
    }

    /// <summary>What a cash milestone pays a player who joined with that much on the main farm.</summary>
    public Currency CashFor(Currency joinedCash) =>
        Currency.Max(Currency.Parse(RewardValue) * joinedCash, MininumDropValue ?? Currency.ZERO);

    public override string ToString() => $"{Title}: {RewardValue} at {CashRequirement.ToString(true)}";
}

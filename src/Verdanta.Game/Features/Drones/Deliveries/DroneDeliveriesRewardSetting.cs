namespace Verdanta.Drones;

/// <summary>One rung of the delivery drone's ladder.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DroneDeliveriesRewardSetting : IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;

    [JsonProperty("locationID")]
    public string LocationID { get; set; } = "";

    [JsonProperty("rewardType")]
    public RewardType RewardType { get; set; }

    /// <summary>A count; for coins and cash the floor, for a time skip its seconds.</summary>
    [JsonProperty("rewardQuantity")]
    public double RewardQuantity { get; set; }

    /// <summary>For coins, seconds of income; for cash, a share of the stock.</summary>
    [JsonProperty("rewardPercent")]
    public double RewardPercent { get; set; }

    public GrowLocationState? LocationState => mPlayerStateManager.GetLocationState(LocationID);

    /// <summary>What it would pay now.</summary>
    public Currency Value =>
        RewardType switch
        {
            RewardType.Coins => CalculateCoinDrop(),
            RewardType.Cash => CalculateCashDrop(),
            _ => RewardQuantity,
        };

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    public Currency CalculateCoinDrop() =>
        ScaledReward.Coins(mPlayerStateManager, LocationState, RewardPercent, RewardQuantity);

    public Currency CalculateCashDrop() => ScaledReward.Cash(LocationState, RewardPercent, RewardQuantity);
}

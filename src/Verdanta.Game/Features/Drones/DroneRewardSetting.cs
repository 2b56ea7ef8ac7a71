namespace Verdanta.Drones;

/// <summary>Whether a reward is paid on any tap or comes in the briefcase.</summary>
public enum RewardCategory
{
    Default,
    Premium,
}

/// <summary>One entry of a drone's pool. Coins count in seconds of profit and cash in shares of the last harvest.</summary>
public sealed class DroneRewardSetting
{
    [JsonProperty("rewardType")]
    public RewardType RewardType { get; set; }

    [JsonProperty("minLevel")]
    public int MinLevel { get; set; }

    [JsonProperty("min")]
    public float MinReward { get; set; }

    [JsonProperty("max")]
    public float MaxReward { get; set; }

    /// <summary>The least that a reward of coins or cash pays.</summary>
    [JsonProperty("default")]
    public Currency Default { get; set; }

    [JsonProperty("poolChances")]
    public int PoolChances { get; set; }

    [JsonProperty("rewardCategory")]
    public RewardCategory RewardCategory { get; set; }

    public Currency DrawAmount(GrowLocationState location)
    {
        double drawn = Chance.Range(MinReward, MaxReward);
        return RewardType switch
        {
            RewardType.Cash => Currency.Max(location.CashFromLastHarvest * drawn, Default),
            RewardType.Coins => Currency.Max(location.ProfitPerSecond * drawn, Default),
            _ => drawn,
        };
    }
}

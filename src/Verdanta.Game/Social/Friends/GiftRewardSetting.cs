namespace Verdanta.Social;

/// <summary>One thing a friend's gift may hold. Coins count in seconds of profit and cash in multiples of the last harvest.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GiftRewardSetting
{
    [JsonProperty("rewardType")]
    public RewardType RewardType { get; set; }

    [JsonProperty("default")]
    public Currency MinimumDefault { get; set; }

    [JsonProperty("min")]
    public int MinReward { get; set; }

    /// <summary>Exclusive.</summary>
    [JsonProperty("max")]
    public int MaxReward { get; set; }

    [JsonProperty("poolChances")]
    public int PoolChances { get; set; }

    public ChanceStackRequestItem<GiftRewardSetting> ChanceItem =>
        field ??= new() { Item = this, Chance = PoolChances };
}

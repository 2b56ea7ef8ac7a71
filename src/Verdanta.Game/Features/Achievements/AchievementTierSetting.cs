namespace Verdanta.Achievements;

public enum AchievementRewardType
{
    Coins,
    Cash,
    Gems,
    Jars,
    GoldJars,
    WoodCrate,
    BronzeCrate,
    SilverCrate,
    GoldCrate,
}

/// <summary>One target of an achievement and its reward.</summary>
public sealed class AchievementTierSetting
{
    [JsonProperty("id")]
    public string TierID { get; set; } = "";

    [JsonProperty("target")]
    public double Target { get; set; }

    [JsonProperty("reward")]
    public AchievementRewardType RewardType { get; set; }

    /// <summary>For coins, seconds of profit; for cash, a share of the stock; otherwise a count.</summary>
    [JsonProperty("rewardCount")]
    public double RewardCount { get; set; }

    [JsonProperty("rewardCountMin")]
    public double RewardCountMinimum { get; set; }

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    /// <summary>The tier's key in the save, kept because every step of the economy looks some up.</summary>
    internal string? Key { get; set; }

    /// <summary>Coins count in seconds of that farm's income, and cash in shares of its stock.</summary>
    public Currency RewardAt(GrowLocationState farm)
    {
        Currency unit = RewardType switch
        {
            AchievementRewardType.Coins => farm.ProfitPerSecond,
            AchievementRewardType.Cash => farm.Cash.Value,
            _ => 1,
        };
        return Currency.Max(unit * RewardCount, RewardCountMinimum);
    }
}

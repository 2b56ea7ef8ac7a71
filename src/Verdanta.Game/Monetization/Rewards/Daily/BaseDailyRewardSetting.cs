namespace Verdanta.DailyRewards.Settings;

/// <summary>A reward that a day of the calendar can hold.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class BaseDailyRewardSetting
{
    [JsonProperty("reward")]
    public DailyRewardType Reward { get; set; }

    /// <summary>For coins, cash and experience a share of what the player has; for a time skip seconds; else a count.</summary>
    [JsonProperty("quantity")]
    public float Quantity { get; set; }

    [JsonProperty("minQuantity")]
    public Currency? mMinQuantity { get; set; }

    public Currency MinQuantity => mMinQuantity ?? Currency.ZERO;

    [JsonProperty("facebookDouble")]
    public bool FacebookDouble { get; set; }

    /// <summary>The amount as worked out for this player, kept until the calendar is refreshed.</summary>
    public Currency? ActualQuantity { get; set; }

    public abstract int GetOrder();

    public abstract bool GetMustHave();

    public abstract int GetWeight();
}

/// <summary>A reward with its position in the location's list, which is what a saved calendar remembers.</summary>
public sealed record DailyRewardSettingOrganized(int RewardIndex, BaseDailyRewardSetting Element);

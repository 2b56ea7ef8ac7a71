namespace Verdanta.Drones;

/// <summary>A drone's reward that is held back until the player connects the social account.</summary>
public sealed class FacebookIncentiveReward
{
    [JsonProperty("type")]
    public RewardType Type { get; set; }

    [JsonProperty("value")]
    public Currency Value { get; set; }

    /// <summary>By the device's clock.</summary>
    [JsonProperty("assignedAt")]
    public DateTime AssignedAt { get; set; }
}

namespace Verdanta.DailyRewards.States;

/// <summary>One location's calendar of daily rewards, and how far the player has claimed it. Times are UTC.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DailyRewardState
{
    [JsonProperty("startAt")]
    public DateTime StartAt { get; set; }

    [JsonProperty("endAt")]
    public DateTime EndAt { get; set; }

    [JsonProperty("lastRewardIndex")]
    public int? LastRewardReceivedIndex { get; set; }

    [JsonProperty("lastRewardReceivedAt")]
    public DateTime? LastRewardReceivedAt { get; set; }

    /// <summary>For each day, its place in the location's list of rewards. Empty for an event's fixed calendar.</summary>
    [JsonProperty("rewardsIndexes")]
    public List<int> RewardsIndexes { get; set; } = [];

    [JsonProperty("isFixedRewards")]
    public bool IsFixedRewards { get; set; }

    /// <summary>The day that can be claimed now, as of the calendar's last refresh.</summary>
    public int? ClaimableRewardIndex { get; set; }

    public override string ToString() =>
        $"[DailyRewardState StartAt: {StartAt:D}, EndAt: {EndAt:D}, LastRewardReceivedIndex: {Show(LastRewardReceivedIndex)}, "
        + $"LastRewardReceivedAt: {Show(LastRewardReceivedAt)}, ClaimableRewardIndex: {Show(ClaimableRewardIndex)}]";

    private static string Show(object? value) => value?.ToString() ?? "null";
}

namespace Verdanta.Tournaments;

/// <summary>The player's place in a tournament, from joining until the reward is collected.</summary>
public sealed class GoalTournamentState
{
    [JsonProperty("joinedTs")]
    public long JoinedTime { get; set; }

    [JsonProperty("joinedTier")]
    public string? JoinedTier { get; set; }

    [JsonProperty("joinedLeaderboardId")]
    public string? JoinedLeaderboardId { get; set; }

    [JsonProperty("adsWhenJoined")]
    public int AdsWatchedWhenJoined { get; set; }

    [JsonProperty("gemsWhenJoined")]
    public int GemsSpentWhenJoined { get; set; }

    public static int GemsSpentBy(PlayerState player) => (int)Math.Round(player.TotalGemsSpent.ToDouble());
}

/*
 * Builds the request for the joined tournament's standings and reads the reply into the player's
 * own rank and score and two lists of rows.
 */
namespace Verdanta.Backend;

/// <summary>Asks for the standings of the tournament that the player joined, which may be over by now.</summary>
public sealed class TournamentLeaderboard
    : BaseClientEndpointRequest<TournamentLeaderboard, TournamentLeaderboardResponse>
{
    public override string Url => "players/tournament/leaderboard";

    public override void OnCreated()
    {
        base.OnCreated();
        AddPlayerID();
        // Takes the joined event, where TournamentJoin and TournamentScore take the active one,
        // because the two can differ once an event ends. A missing ID goes out as empty text.
        AddToRequest("eventID", GoalTournamentManager.JoinedTournamentEvent?.Id);
        AddToRequest("leaderboardID", PlayerStateManager.State.GoalTournamentState?.JoinedLeaderboardId);
    }
}

public sealed class TournamentLeaderboardResponse
    : BaseClientEndpointResponse<TournamentLeaderboard, TournamentLeaderboardResponse>
{
    [JsonProperty("result")]
    public string? Result { get; set; }

    [JsonProperty("playerRank")]
    public int PlayerRank { get; set; }

    [JsonProperty("playerScore")]
    public int PlayerScore { get; set; }

    /// <summary>
    /// Null when the reply leaves it out, as is the surrounding list, so check both before
    /// enumerating.
    /// </summary>
    [JsonProperty("top")]
    public List<TournamentLeaderboardEntry>? TopPlayers { get; set; }

    [JsonProperty("surrounding")]
    public List<TournamentLeaderboardEntry>? SurroundingPlayers { get; set; }
}

/// <summary>One row of the standings. The numbers come as text.</summary>
public sealed class TournamentLeaderboardEntry
{
    [JsonProperty("playerId")]
    public string? PlayerId { get; set; }

    [JsonProperty("facebookId")]
    public string? FacebookId { get; set; }

    [JsonProperty("name")]
    public string? Nickname { get; set; }

    /// <summary>
    /// Parse it before comparing or sorting: as text, "9" comes after "10".
    /// </summary>
    [JsonProperty("score")]
    public string? Score { get; set; }

    [JsonProperty("rank")]
    public string? Rank { get; set; }
}

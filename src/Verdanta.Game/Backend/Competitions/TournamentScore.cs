/*
 * Builds the request that reports tournament points, tied to the active event and to the
 * leaderboard that the player joined.
 */
namespace Verdanta.Backend;

/// <summary>Raises the player's score in the running tournament. The caller adds "points".</summary>
public sealed class TournamentScore : BaseClientEndpointRequest<TournamentScore, TournamentScoreResponse>
{
    public override string Url => "players/tournament/score";

    public override void OnCreated()
    {
        base.OnCreated();
        AddPlayerID();
        AddToRequest("eventID", GoalTournamentManager.ActiveTournamentEvent?.Id);
        AddToRequest("leaderboardID", PlayerStateManager.State.GoalTournamentState?.JoinedLeaderboardId);
        // The time comes from base.OnCreated, so it marks the request's creation, not the moment
        // of Call.
        AddToRequest("stamp", Timestamp);
    }
}

public sealed class TournamentScoreResponse : BaseClientEndpointResponse<TournamentScore, TournamentScoreResponse>;

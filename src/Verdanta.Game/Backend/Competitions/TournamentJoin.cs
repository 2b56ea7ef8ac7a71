/*
 * Builds the request that enters the player in the active tournament, and reads a group ID from
 * the reply.
 */
namespace Verdanta.Backend;

/// <summary>Enters the running tournament. The caller adds "nickname".</summary>
public sealed class TournamentJoin : BaseClientEndpointRequest<TournamentJoin, TournamentJoinResponse>
{
    public override string Url => "players/tournament/join";

    public override void OnCreated()
    {
        base.OnCreated();
        var tournament = GoalTournamentManager.ActiveTournamentEvent;
        AddPlayerID();
        AddFacebookID();
        // Without an active tournament this value and the tier are null; both keys stay in the
        // data and SerializeData sends them as empty text.
        AddToRequest("eventID", tournament?.Id);
        AddToRequest("tierID", tournament?.GetPlayerRewardTier(PlayerStateManager));
        AddBuildID();
    }
}

public sealed class TournamentJoinResponse : BaseClientEndpointResponse<TournamentJoin, TournamentJoinResponse>
{
    [JsonProperty("groupId")]
    public string? GroupId { get; set; }
}

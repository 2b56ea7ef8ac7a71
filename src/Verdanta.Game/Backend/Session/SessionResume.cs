namespace Verdanta.Backend;

/// <summary>Asks for the server's time when the player returns to the game.</summary>
public sealed class SessionResume : BaseClientEndpointRequest<SessionResume, SessionResumeResponse>
{
    public override string Url => "players/session/resume";

    public override void OnCreated()
    {
        base.OnCreated();
        AddWhenKnown("playerID", PlayerStateManager.GetPlayerID());
    }
}

public sealed class SessionResumeResponse : BaseClientEndpointResponse<SessionResume, SessionResumeResponse>
{
    [JsonProperty("serverTimestamp")]
    public long? ServerTimestamp { get; set; }
}

namespace Verdanta.Backend;

/// <summary>Puts the player on an event's leaderboard.</summary>
public sealed class EventJoin : BaseEventRequest<EventJoin, EventJoinResponse>
{
    public override string Endpoint => "players/event/join";
}

public sealed class EventJoinResponse : BaseWildcardEndpointResponse<EventJoin, EventJoinResponse>;

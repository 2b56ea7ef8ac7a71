namespace Verdanta.Backend;

/// <summary>Posts the whole of the player's score in an event.</summary>
public sealed class EventScore : BaseEventRequest<EventScore, EventScoreResponse>
{
    public override string Endpoint => "players/event/score";

    public Currency ScorePosted { get; private set; }

    public EventScore SetScore(Currency score)
    {
        ScorePosted = score;
        return AddToRequest("score", score.ToString());
    }
}

public sealed class EventScoreResponse : BaseWildcardEndpointResponse<EventScore, EventScoreResponse>;

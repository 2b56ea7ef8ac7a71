/*
 * Gives requests about destination events their shared data: OnCreated adds the player's identity,
 * and SetEventSetting, called on the created request, names the event.
 */
namespace Verdanta.Backend;

/// <summary>A request about the leaderboard of one destination event.</summary>
public abstract class BaseEventRequest<TRequest, TResponse> : BaseWildcardEndpointRequest<TRequest, TResponse>
    where TRequest : BaseEventRequest<TRequest, TResponse>
    where TResponse : BaseEndpointResponse<TRequest, TResponse>
{
    public DestinationEventSetting? EventSetting { get; private set; }

    public override void OnCreated()
    {
        base.OnCreated();
        AddPlayerID();
        AddToRequest("nickname", PlayerStateManager.State.Nickname);
        AddFacebookID();
    }

    /// <summary>
    /// Must follow OnCreated, which replaces Data with an empty dictionary; a second call
    /// overwrites the first event's ID.
    /// </summary>
    public TRequest SetEventSetting(DestinationEventSetting setting)
    {
        EventSetting = setting;
        return AddToRequest("eventID", setting.EventID);
    }
}

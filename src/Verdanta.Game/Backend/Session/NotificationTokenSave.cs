/*
 * Registers the push token held in StateMeta, together with the build and platform, and reads back
 * whether it was saved.
 */
namespace Verdanta.Backend;

/// <summary>Tells the backend where to send this device's push messages.</summary>
public sealed class NotificationTokenSave
    : BaseClientEndpointRequest<NotificationTokenSave, NotificationTokenSaveResponse>
{
    public override string Url => "players/data/notifsSaveToken";

    public override void OnCreated()
    {
        base.OnCreated();
        AddBuildID();
        AddToRequest("pnToken", PlayerStateManager.StateMeta.PushToken);
        AddPlatform();
        // The token can be sent before a player ID exists, so the ID goes through AddWhenKnown.
        AddWhenKnown("playerID", PlayerStateManager.GetPlayerID());
    }
}

public sealed class NotificationTokenSaveResponse
    : BaseClientEndpointResponse<NotificationTokenSave, NotificationTokenSaveResponse>
{
    [JsonProperty("saved")]
    public bool Saved { get; set; }
}

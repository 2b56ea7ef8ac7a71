namespace Verdanta.Backend;

/// <summary>Sends the whole save to the cloud; with an action, it also settles a conflict.</summary>
public sealed class StateSave : BaseWildcardEndpointRequest<StateSave, StateSaveResponse>
{
    private FacebookManager mFacebookManager = null!;

    public override string Endpoint => "players/state/save";

    [Inject]
    public void Construct(FacebookManager facebookManager) => mFacebookManager = facebookManager;

    public StateSave SetGameData(string gameData) => AddToRequest("gameData", gameData);

    public StateSave SetAction(StateSaveAction action)
    {
        AddToRequest("action", action.Action.ToString().ToLowerInvariant());
        return action.SelectedState is { } selected ? AddToRequest("actionData", selected.Hash) : this;
    }

    protected override void Prepare()
    {
        AddWhenKnown("facebookID", mFacebookManager.Profile?.ID);
        AddToRequest("playerID", PlayerStateManager.GetPlayerID());
        AddToRequest("deviceID", AnalyticsManager.DeviceID);
        AddToRequest("deviceName", AnalyticsManager.DeviceName);
        AddToRequest("saveID", PlayerStateManager.State.SaveID);
    }
}

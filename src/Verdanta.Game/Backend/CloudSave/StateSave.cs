/*
 * Builds the request that uploads a save. The setters add the game data and, after a conflict, the
 * player's choice; Prepare adds the IDs of the player, the device and the save.
 */
namespace Verdanta.Backend;

/// <summary>Sends the whole save to the cloud; with an action, it also settles a conflict.</summary>
public sealed class StateSave : BaseWildcardEndpointRequest<StateSave, StateSaveResponse>
{
    private GameCenterManager mGameCenterManager = null!;

    public override string Endpoint => "players/state/save";

    [Inject]
    public void Construct(GameCenterManager gameCenterManager) => mGameCenterManager = gameCenterManager;

    public StateSave SetGameData(string gameData) => AddToRequest("gameData", gameData);

    public StateSave SetAction(StateSaveAction action)
    {
        // Sends the enum name in lower case, "save" or "load", so renaming a member changes what
        // the server receives.
        AddToRequest("action", action.Action.ToString().ToLowerInvariant());
        // Only a forced load selects a state, whose hash tells the server which save to take.
        return action.SelectedState is { } selected ? AddToRequest("actionData", selected.Hash) : this;
    }

    protected override void Prepare()
    {
        AddFacebookID();
        AddWhenKnown("gameCenterID", mGameCenterManager.GameCenterID);
        AddPlayerID();
        AddToRequest("deviceID", AnalyticsManager.DeviceID);
        AddToRequest("deviceName", AnalyticsManager.DeviceName);
        AddToRequest("saveID", PlayerStateManager.State.SaveID);
    }
}

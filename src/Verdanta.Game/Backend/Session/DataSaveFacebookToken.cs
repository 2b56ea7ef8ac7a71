/*
 * Posts a Facebook access token for the current player: OnCreated adds the player's ID, and the
 * caller supplies the token with SetAccessToken before making the call.
 */
namespace Verdanta.Backend;

/// <summary>Hands the social network's access token to the backend.</summary>
public sealed class DataSaveFacebookToken
    : BaseWildcardEndpointRequest<DataSaveFacebookToken, DataSaveFacebookTokenResponse>
{
    public override string Endpoint => "players/data/saveFacebookToken";

    public override void OnCreated()
    {
        base.OnCreated();
        AddPlayerID();
    }

    /// <summary>
    /// Hands back AddToRequest's result, so it can sit in a chain of calls.
    /// </summary>
    public DataSaveFacebookToken SetAccessToken(string? accessToken) => AddToRequest("facebookToken", accessToken);
}

public sealed class DataSaveFacebookTokenResponse
    : BaseWildcardEndpointResponse<DataSaveFacebookToken, DataSaveFacebookTokenResponse>;

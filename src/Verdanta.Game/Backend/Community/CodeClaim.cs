/*
 * Sends a community code with the player's ID and location, and receives the rewards. Creation
 * fills in the player and the location, leaving the code to SetCode.
 */
namespace Verdanta.Backend;

/// <summary>Redeems a community code for the location being played.</summary>
public sealed class CodeClaim : BaseWildcardEndpointRequest<CodeClaim, CodeClaimResponse>
{
    public override string Endpoint => "players/codes/claim";

    public override void OnCreated()
    {
        base.OnCreated();
        AddPlayerID();
        // Read at creation, so changing location afterwards does not alter the claim.
        AddToRequest("location", PlayerStateManager.CurrentLocationID);
    }

    public CodeClaim SetCode(string? code) => AddToRequest("code", code);
}

public sealed class CodeClaimResponse : BaseWildcardEndpointResponse<CodeClaim, CodeClaimResponse>
{
    [JsonProperty("code")]
    public string? Code { get; set; }

    [JsonProperty("rewards")]
    public List<CodeClaimReward>? Rewards { get; set; }
}

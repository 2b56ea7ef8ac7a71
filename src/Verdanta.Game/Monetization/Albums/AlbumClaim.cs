namespace Verdanta.Backend;

/// <summary>Asks for the player's own link to a bought album.</summary>
public sealed class AlbumClaim : BaseClientEndpointRequest<AlbumClaim, AlbumClaimResponse>
{
    public override string Url => "players/albums/claim";

    public override void OnCreated()
    {
        base.OnCreated();
        AddToRequest("playerID", PlayerStateManager.GetPlayerID());
    }

    public AlbumClaim SetAlbum(AlbumState album) =>
        AddToRequest("albumID", album.AlbumID).AddToRequest("transactionID", album.TransactionID);
}

public sealed class AlbumClaimResponse : BaseClientEndpointResponse<AlbumClaim, AlbumClaimResponse>
{
    [JsonProperty("accessURL")]
    public string? AccessURL { get; set; }
}

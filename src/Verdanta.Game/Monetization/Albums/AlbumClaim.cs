/*
 * Request and response with which AlbumState obtains a download link: the request names the
 * player, the album and the purchase transaction, and the answer carries the link, which may be
 * null.
 */
namespace Verdanta.Backend;

/// <summary>Asks for the player's own link to a bought album.</summary>
public sealed class AlbumClaim : BaseWildcardEndpointRequest<AlbumClaim, AlbumClaimResponse>
{
    public override string Endpoint => "players/albums/claim";

    public override void OnCreated()
    {
        base.OnCreated();
        AddPlayerID();
    }

    public AlbumClaim SetAlbum(AlbumState album) =>
        AddToRequest("albumID", album.AlbumID).AddToRequest("transactionID", album.TransactionID);
}

public sealed class AlbumClaimResponse : BaseWildcardEndpointResponse<AlbumClaim, AlbumClaimResponse>
{
    [JsonProperty("accessURL")]
    public string? AccessURL { get; set; }
}

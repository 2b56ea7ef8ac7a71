/*
 * Holds the player's saved purchases and fetches the personal download link for each. AlbumManager
 * creates an AlbumState on purchase and then calls RefreshDownloadURL, whose answer lands in
 * DownloadURL, where the download popup is listening. The cool-down is not saved but recomputed
 * from PurchasedTime on each Refresh.
 */
namespace Verdanta.Albums;

[JsonObject(MemberSerialization.OptIn)]
public sealed class AlbumCollectionState
{
    [JsonProperty("states")]
    private List<AlbumState>? mItemState;

    /// <summary>
    /// Created on first read, so a save without the list gives an empty one instead of null.
    /// </summary>
    public List<AlbumState> ItemState => mItemState ??= [];
}

/// <summary>A bought album and the player's own link to it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AlbumState : IInjectable
{
    [JsonProperty("downloadURL")]
    private ReactiveProperty<string?>? mDownloadURL;

    private ServerManager mServerManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;

    [JsonProperty("id")]
    public string? AlbumID { get; set; }

    [JsonProperty("transactionID")]
    public string? TransactionID { get; set; }

    [JsonProperty("purchasedAt")]
    public long PurchasedTime { get; set; }

    /// <summary>
    /// Starts empty, which AlbumManager takes as a sign that the link has still to be requested.
    /// </summary>
    public ReactiveProperty<string?> DownloadURL => mDownloadURL ??= new("");

    /// <summary>How long the album still stays on the HUD after its purchase.</summary>
    public ReactiveProperty<long> CoolDownTimeLeftReactive { get; } = new();
    public long CoolDownTimeLeft => CoolDownTimeLeftReactive.Value;

    [Inject]
    public void Construct(ServerManager serverManager, GameSettingsManager gameSettingsManager)
    {
        mServerManager = serverManager;
        mGameSettingsManager = gameSettingsManager;
    }

    public void Refresh(AlbumSetting setting)
    {
        // Without a cool-down the value stays at its initial 0. Otherwise it counts down and stops
        // at 0: bought at 1000 with 300 seconds, it gives 50 at 1250.
        if (setting.PurchaseCoolDownTime > 0)
            CoolDownTimeLeftReactive.Value = Math.Max(
                0,
                PurchasedTime + setting.PurchaseCoolDownTime - TimeManager.Time
            );
    }

    /// <summary>Asks the backend for the link, unless the album has one for everybody.</summary>
    public void RefreshDownloadURL()
    {
        if (
            mGameSettingsManager.Setting.AlbumSettings.Any(album =>
                album.AlbumID == AlbumID && album.DownloadURL.HasContent()
            )
        )
            return;
        mServerManager
            .Create<AlbumClaim, AlbumClaimResponse>()
            .SetAlbum(this)
            .Call(DownloadURLComplete, DownloadURLFailed);
    }

    /// <summary>
    /// The link stays as it was, so an empty one is requested again when the game state next loads.
    /// </summary>
    private static void DownloadURLFailed(ServerError error) =>
        Diagnostics.LogError2("AlbumState", error.ErrorCode, error.ErrorMessage, error.ResponseStatusCode);

    private void DownloadURLComplete(AlbumClaim request, AlbumClaimResponse response) =>
        DownloadURL.Value = response.AccessURL;
}

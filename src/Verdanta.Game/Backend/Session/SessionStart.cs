/*
 * Opens a backend session and applies the answer to local state. The request describes this
 * install and build in OnCreated. The response's Process then writes to StateMeta, the player ID
 * and the clock, using the managers that Construct received, so injection has to come before
 * Process. The restore offer is only checked here; ServerLoader passes it to the boot's popup.
 */
namespace Verdanta.Backend;

/// <summary>Introduces this device to the backend at boot.</summary>
public sealed class SessionStart : BaseClientEndpointRequest<SessionStart, SessionStartResponse>
{
    public override string Url => "players/session/start";

    public override void OnCreated()
    {
        base.OnCreated();
        AddBuildID();
        AddToRequest("sessionID", PlayerStateManager.StateMeta.SessionID);
        AddToRequest("timestamp", Timestamp);
        AddToRequest("version", PlatformServices.Current.Device.AppVersion);
        AddToRequest("deviceID", AnalyticsManager.DeviceID);
        AddToRequest("isFreshInstall", PlayerStateManager.StateMeta.FirstBootAfterInstall);
        AddPlatform();
        // A new install may have no ID yet; the response can supply one.
        AddWhenKnown("playerID", PlayerStateManager.GetPlayerID());
    }
}

/// <summary>Stores what the backend says about the player, the time and this build.</summary>
public sealed class SessionStartResponse : BaseClientEndpointResponse<SessionStart, SessionStartResponse>, IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;
    private TimeManager mTimeManager = null!;

    [JsonProperty("playerID")]
    public string? PlayerID { get; set; }

    [JsonProperty("serverTimestamp")]
    public long? ServerTimestamp { get; set; }

    [JsonProperty("timeDifference")]
    public long? ServerTimeDifference { get; set; }

    [JsonProperty("isObsolete")]
    public bool IsObsolete { get; set; }

    [JsonProperty("minVersion")]
    public string? MinVersion { get; set; }

    [JsonProperty("restoreProgress")]
    public AdminRestoreProgress? AdminRestoreProgress { get; set; }

    [JsonProperty("adminGift")]
    public AdminGiftSetting? GiftFromAdmin { get; set; }

    [JsonProperty("tournamentsBlocked")]
    public bool TournamentsBlocked { get; set; }

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, TimeManager timeManager) =>
        (mPlayerStateManager, mTimeManager) = (playerStateManager, timeManager);

    public override void Process(SessionStart request)
    {
        var meta = mPlayerStateManager.StateMeta;
        meta.IsObsolete = IsObsolete;
        meta.IsTournamentBlocked = TournamentsBlocked;
        // An up-to-date build leaves the stored MinVersion alone. GameSceneLoader reads it only
        // when IsObsolete is set.
        if (IsObsolete)
            meta.MinVersion = MinVersion;
        // A missing or empty ID must not overwrite the one this device already has.
        if (!string.IsNullOrEmpty(PlayerID))
            mPlayerStateManager.SetPlayerID(PlayerID);
        // Without a timestamp in the answer the clock is left as it was.
        if (ServerTimestamp is { } now)
            mTimeManager.SetServerTimestamp(now);
        // The pattern doesn't match null, so this drops just an offer that is present but invalid,
        // and later readers need only handle null or a valid one.
        if (AdminRestoreProgress is { IsValid: false })
            AdminRestoreProgress = null;
        if (GiftFromAdmin is not null)
            meta.KeepGift(GiftFromAdmin);
    }
}

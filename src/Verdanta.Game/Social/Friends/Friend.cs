namespace Verdanta.Social;

/// <summary>A friend, known by the backend's player id, by the social network's id, or by both.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Friend : IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;
    private FacebookManager mFacebookManager = null!;

    [JsonProperty("playerID")]
    public string? PlayerID { get; set; }

    [JsonProperty("id")]
    public string? FacebookID { get; set; }

    [JsonProperty("name")]
    public string? FacebookName { get; set; }

    /// <summary>When the last gift went to this friend, on the game's clock; 0 for never.</summary>
    [JsonProperty("lastSent")]
    public long LastSentDateTime { get; set; }

    [JsonProperty("statusDeleted")]
    public bool StatusDeleted { get; private set; }

    public bool HasPlayerID => PlayerID.HasContent();
    public bool HasFacebookID => FacebookID.HasContent();
    public bool HasFacebookName => FacebookName.HasContent();

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, FacebookManager facebookManager) =>
        (mPlayerStateManager, mFacebookManager) = (playerStateManager, facebookManager);

    /// <summary>Asks the social network the first time, and does not call back if that has no name.</summary>
    public void GetName(Action<string?> callBack)
    {
        if (HasFacebookName || !HasFacebookID)
            callBack(FacebookName);
        else
            mFacebookManager.GetUsername(FacebookID, name => callBack(FacebookName = name));
    }

    public void OnGiftSent()
    {
        LastSentDateTime = TimeManager.Time;
        mPlayerStateManager.PlayerStateSaveManager.OnFriendsChanged();
    }

    /// <summary>Fills in only what is not known yet.</summary>
    public void Merge(params Friend[] others)
    {
        PlayerID = Fill(PlayerID, others.Select(other => other.PlayerID));
        FacebookID = Fill(FacebookID, others.Select(other => other.FacebookID));
        FacebookName = Fill(FacebookName, others.Select(other => other.FacebookName));
        StatusDeleted = false;
        mPlayerStateManager.FriendsState.RefreshActiveFriends();
    }

    public void Merge(params FriendLeaderboardItem[] rows) =>
        Merge(Array.ConvertAll(rows, row => new Friend { PlayerID = row.PlayerID, FacebookID = row.FacebookID }));

    internal bool IsPlayer(string? playerID) => HasPlayerID && PlayerID == playerID;

    internal bool IsFacebookUser(string? facebookID) => HasFacebookID && FacebookID == facebookID;

    private static string? Fill(string? known, IEnumerable<string?> offered) =>
        offered.Prepend(known).FirstOrDefault(text => text.HasContent()) ?? known;
}

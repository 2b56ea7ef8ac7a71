/*
 * Sends the ids of the active friends along with the player's own id, and receives leaderboard
 * rows and gifts in one reply.
 */
namespace Verdanta.Backend;

/// <summary>Tells the backend who the player's friends are, and asks how they are doing and what they have sent.</summary>
public sealed class FriendsLeaderboard : BaseWildcardEndpointRequest<FriendsLeaderboard, FriendsLeaderboardResponse>
{
    public override string Endpoint => "players/friends/leaderboard";

    public override void OnCreated()
    {
        base.OnCreated();
        // An active friend needs only one of the two ids, so either field may be empty here.
        var friends = PlayerStateManager.FriendsState.ActiveFriends.ConvertAll(friend => new
        {
            pID = friend.PlayerID,
            fID = friend.FacebookID,
        });
        AddPlayerID();
        AddToRequest("friends", DependencyManager.Serialize(friends));
    }
}

public sealed class FriendsLeaderboardResponse
    : BaseWildcardEndpointResponse<FriendsLeaderboard, FriendsLeaderboardResponse>
{
    [JsonProperty("friends")]
    public List<FriendLeaderboardItem> Friends { get; } = [];

    [JsonProperty("gifts")]
    public List<InboxGift> Gifts { get; } = [];

    /// <summary>
    /// Sync reads every row without a null check, so null rows must go first. Gifts need no such
    /// pass, for ProcessGifts skips null ones.
    /// </summary>
    public override void Process(FriendsLeaderboard request) => Friends.RemoveAll(row => row is null);
}

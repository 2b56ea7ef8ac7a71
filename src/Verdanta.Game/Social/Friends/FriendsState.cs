/*
 * Keeps the lists of friends and gifts, and derives from them the active friends, the bonus count
 * and the gift count. The first two are caches that RefreshActiveFriends drops and the next read
 * rebuilds, while GiftCount is reactive and is recomputed by RefreshGiftCount. New friends go
 * through AddFriend, which merges duplicates, drops the caches, makes the leaderboard count as
 * stale and reports the change to the save manager. Replies from the backend are applied friends
 * first and gifts second, because a gift counts only when its sender is known.
 */
namespace Verdanta.Social;

/// <summary>The player's friends and the gifts they sent: a document of its own, beside the save.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class FriendsState : IInjectable
{
    [JsonProperty("friends")]
    private List<Friend>? mFriends;

    [JsonProperty("gifts")]
    private List<InboxGift>? mGifts;

    [JsonProperty("giftCount")]
    private ReactiveProperty<int>? mGiftCount;

    /// <summary>
    /// A loaded value answers BonusFriendsCount without a recount until RefreshActiveFriends clears
    /// it.
    /// </summary>
    [JsonProperty("bonusFriendsCount")]
    private int? mBonusFriendsCount;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private AchievementManager mAchievementManager = null!;
    private DependencyManager mDependencyManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private ServerManager mServerManager = null!;
    private List<Friend>? mActiveFriends;

    public List<Friend> Friends => mFriends ??= [];
    public List<InboxGift> Gifts => mGifts ??= [];

    /// <summary>Gifts whose sender is on the list.</summary>
    public ReactiveProperty<int> GiftCount => mGiftCount ??= new();

    /// <summary>
    /// Hands out the cached list itself. After changing a friend's ids or deleted status, call
    /// RefreshActiveFriends, or this keeps its old members.
    /// </summary>
    public List<Friend> ActiveFriends =>
        mActiveFriends ??= Friends.FindAll(friend =>
            !friend.StatusDeleted && (friend.HasPlayerID || friend.HasFacebookID)
        );

    /// <summary>Invited, but not playing yet.</summary>
    public List<Friend> FacebookFriendsNonPlayer => ActiveFriends.FindAll(friend => !friend.HasPlayerID);

    /// <summary>Friends who play, each of whom raises the main farm's profit.</summary>
    public int BonusFriendsCount => mBonusFriendsCount ?? CountBonusFriends();

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        AchievementManager achievementManager,
        DependencyManager dependencyManager,
        AnalyticsManager analyticsManager,
        ServerManager serverManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mAchievementManager = achievementManager;
        mDependencyManager = dependencyManager;
        mAnalyticsManager = analyticsManager;
        mServerManager = serverManager;
    }

    public void RefreshActiveFriends() => (mActiveFriends, mBonusFriendsCount) = (null, null);

    /// <summary>A friend who is on the list already, by either id, only fills in what that entry lacks.</summary>
    public void AddFriend(Friend? friend)
    {
        if (friend is null)
            return;
        // Matches by player id come last, so they win as the merge target. If A shares the
        // Facebook id and B the player id, the array is [A, B], and B takes in the new friend and
        // then A.
        Friend[] matches =
        [
            .. Friends.Where(known => known.IsFacebookUser(friend.FacebookID)),
            .. Friends.Where(known => known.IsPlayer(friend.PlayerID)),
        ];
        if (matches is [.. var others, var target])
            target.Merge([friend, .. others]);
        else
            Friends.Add(friend);
        RefreshActiveFriends();
        // Makes the last reply look out of date, so the next Refresh asks the backend unless a
        // request is already running.
        LastSynced = DateTime.MinValue;
        mPlayerStateManager.PlayerStateSaveManager.OnFriendsChanged();
    }

    public void AddFriends(IEnumerable<Friend?> friends) => friends.ForEach(AddFriend);

    public void AddFriendsByFacebookID(IEnumerable<string?> facebookIDs)
    {
        foreach (var id in facebookIDs)
        {
            // Looks through Friends rather than ActiveFriends, so somebody marked as deleted is
            // not added again. An id that occurs twice in the input is found the second time.
            if (id.HasContent() && !Friends.Exists(friend => friend.IsFacebookUser(id)))
                AddFriend(mDependencyManager.Create<Friend>(friend => friend.FacebookID = id));
        }
    }

    /// <summary>The inbox holds one gift from each sender at most.</summary>
    public void ProcessGifts(IEnumerable<InboxGift?> received)
    {
        foreach (var gift in received)
        {
            if (gift is { PlayerID.Length: > 0 } && !Gifts.Exists(waiting => waiting.PlayerID == gift.PlayerID))
            {
                Gifts.Add(gift);
                // The backend hands a gift over only once.
                mPlayerStateManager.PlayerStateSaveManager.OnFriendsChanged();
            }
        }
        // Needed even when no gift was added: a friend who has just joined the list can make a
        // gift that was already waiting count.
        RefreshGiftCount();
    }

    /// <summary>
    /// Gifts from unknown senders stay in the inbox uncounted: three gifts of which two have known
    /// senders give 2.
    /// </summary>
    public void RefreshGiftCount() =>
        GiftCount.Value = Gifts.Count(gift => Friends.Exists(friend => friend.IsPlayer(gift.PlayerID)));

    /// <summary>The caller grants the reward.</summary>
    public void GiftClaimed(InboxGift gift)
    {
        // Removed before the recount below, and this also lets the same sender's next gift into
        // the inbox.
        Gifts.Remove(gift);
        mPlayerStateManager.CurrentLocationState.TotalGiftsReceived++;
        mAchievementManager.Processor.OnGiftReceived();
        mAnalyticsManager.GiftAccepted(gift);
        RefreshGiftCount();
    }

    private int CountBonusFriends() => (mBonusFriendsCount = ActiveFriends.Count(friend => friend.HasPlayerID)).Value;
}

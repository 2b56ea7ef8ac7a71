namespace Verdanta.Social;

// Keeping up with the backend's leaderboard.
public sealed partial class FriendsState
{
    /// <summary>What a failed refresh says, for the backend's own error is not passed on.</summary>
    public const string TryLater = "Please try again Later";

    private FriendsLeaderboardResponse? mLeaderboard;

    /// <summary>The last reply of this run. It is written with the document but, having no setter, never read back.</summary>
    [JsonProperty("Leaderboard")]
    public FriendsLeaderboardResponse? Leaderboard => mLeaderboard;

    /// <summary>By the device's clock.</summary>
    public DateTime LastSynced { get; private set; }
    public bool IsRefreshing { get; private set; }

    /// <summary>
    /// Asks the backend unless the last reply is fresh or one is on its way. Success means that there is a leaderboard,
    /// however old. Nobody is called once <paramref name="context"/> is gone.
    /// </summary>
    public void Refresh(
        Component? context,
        Action<FriendsLeaderboardResponse>? successCallBack,
        Action<ServerError>? failedCallBack,
        bool forceSync = false
    )
    {
        if (forceSync)
            LastSynced = DateTime.MinValue;
        var age = (TimeManager.DeviceTime - LastSynced).TotalSeconds;
        if (
            IsRefreshing
            || (Leaderboard is not null && age <= mGameSettingsManager.CurrentLocationDefaults.FriendsSyncDelay)
        )
        {
            ProcessComplete();
            return;
        }
        IsRefreshing = true;
        mServerManager.Create<FriendsLeaderboard, FriendsLeaderboardResponse>().Call(OnReply, OnFailure);

        void OnReply(FriendsLeaderboard request, FriendsLeaderboardResponse reply)
        {
            LastSynced = TimeManager.DeviceTime;
            mLeaderboard = reply;
            Sync(reply.Friends);
            ProcessGifts(reply.Gifts);
            Log.Guard(ProcessComplete);
            IsRefreshing = false;
            ReportSync();
        }

        void OnFailure(ServerError error)
        {
            Log.Guard(ProcessComplete);
            IsRefreshing = false;
        }

        void ProcessComplete()
        {
            if (!context.Exists())
                return;
            if (successCallBack is not null && Leaderboard is { } leaderboard)
                successCallBack(leaderboard);
            else
                failedCallBack.Trigger(new() { ErrorMessage = TryLater });
        }
    }

    public void Sync(IEnumerable<FriendLeaderboardItem> rows)
    {
        foreach (var row in rows)
        {
            var matches = ActiveFriends
                .Where(friend => friend.IsPlayer(row.PlayerID))
                .Union(ActiveFriends.Where(friend => friend.IsFacebookUser(row.FacebookID)))
                .ToList();
            matches.ForEach(friend => friend.Merge(row));
            row.OriginalItem = matches.LastOrDefault() ?? Introduce(row);
        }
        RefreshActiveFriends();
    }

    private Friend Introduce(FriendLeaderboardItem row)
    {
        var friend = mDependencyManager.Create<Friend>();
        (friend.PlayerID, friend.FacebookID) = (row.PlayerID, row.FacebookID);
        AddFriend(friend);
        return friend;
    }

    private void ReportSync() =>
        mAnalyticsManager.SendEvent(
            "FriendsSync",
            new()
            {
                ["InvitedWithFacebook"] = FacebookFriendsNonPlayer.Count,
                ["Connected"] = BonusFriendsCount,
                ["GiftsCount"] = GiftCount.Value,
                ["CurrentBonus"] = mPlayerStateManager.State.FriendsBonus,
                ["MaxBonus"] = mPlayerStateManager.State.CurrentXPLevel.MaxFriendsBonus,
            }
        );
}

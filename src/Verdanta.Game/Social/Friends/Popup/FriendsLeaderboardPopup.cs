/*
 * Shows the player ranked among friends by level, with gifts received, gifts to send and the
 * friends bonus. Activation starts LoadLeaderboard, which shows the loader until the friends state
 * answers. A good reply rebuilds the pooled rows and then the inbox, buttons and bonus; a failure
 * shows the error text instead. CreatedFriends, filled while rows are placed, is what gift sending
 * and its button work from. Claimed inbox rows call back into RefreshInboxLayout.
 */
using Verdanta.Scenes.Game.Popups.FriendsLeaderboardUI;

namespace Verdanta.Social;

/// <summary>The friends' leaderboard, the gifts they sent, and the bonus they bring.</summary>
public sealed partial class FriendsLeaderboardPopup : BasePopup
{
    private const int PreparedRows = 3;

    /// <summary>
    /// Holds the rows of friends but not the player's own, which Place leaves out. It is emptied
    /// along with the swept rows, so gift sending never works on rows of an earlier reply.
    /// </summary>
    private readonly List<FriendItemUI> CreatedFriends = [];

    private AchievementManager mAchievementManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private FacebookManager mFacebookManager = null!;
    private ServerManager mServerManager = null!;
    private DiContainer mDiContainer = null!;

    public override InventoryFlag HasInventory => InventoryFlag.All;

    private FriendsState Friends => PlayerStateManager.FriendsState;
    /// <summary>
    /// The pools are made on first use, by which time injection must have supplied mDiContainer.
    /// </summary>
    private ComponentPooler FriendRows => field ??= PoolOf(FriendItemUIPreset);
    private ComponentPooler InvitedRows => field ??= PoolOf(FacebookFriendItemPreset);
    private ComponentPooler InboxRows => field ??= PoolOf(InboxItemUIPreset);

    [Inject]
    public void Construct(
        AchievementManager achievementManager,
        AnalyticsManager analyticsManager,
        FacebookManager facebookManager,
        ServerManager serverManager,
        DiContainer diContainer
    )
    {
        mAchievementManager = achievementManager;
        mAnalyticsManager = analyticsManager;
        mFacebookManager = facebookManager;
        mServerManager = serverManager;
        mDiContainer = diContainer;
    }

    public void LoadLeaderboard()
    {
        ShowOnly(ContainerLoader);
        Friends.Refresh(this, OnFriendsLeaderboardComplete, OnLoadFailed);
    }

    public void SwitchTab(TabItem tab) => Tabs.SetTab(tab);

    public void OnFacebookConnectClicked() => mFacebookManager.ConnectFrom(this);

    /// <summary>
    /// Null ids let the player choose whom to invite. Only success reloads the list; a cancelled
    /// invitation leaves the popup as it was.
    /// </summary>
    public void InviteWithFacebook() => mFacebookManager.Invite(null, _ => LoadLeaderboard());

    public void OnSendAllClicked() => SendGifts(CreatedFriends);

    public void RefreshSendToAllButton() => ContainerSendGiftsAllFriends.SetActive(CreatedFriends.Exists(CanGetGift));

    public void RefreshInbox()
    {
        InboxRows.Sweep();
        foreach (var gift in Friends.Gifts)
            InboxRows.CreateObject<InboxItemUI>(row => row.Setup(gift));
        RefreshInboxLayout();
    }

    /// <summary>
    /// Switches between the gift list and the empty notice without rebuilding rows. A claimed row
    /// hides itself and calls this, so the other rows stay untouched.
    /// </summary>
    public void RefreshInboxLayout()
    {
        var hasGifts = Friends.GiftCount.Value > 0;
        ContainerInboxContent.SetActive(hasGifts);
        ContainerInboxNoContent.SetActive(!hasGifts);
        InboxBadge.SetActive(hasGifts);
    }

    public void OnFriendsLeaderboardComplete(FriendsLeaderboardResponse reply)
    {
        // Old rows go back before new ones are placed, and CreatedFriends is cleared with them,
        // since Place adds to it below.
        FriendRows.Sweep();
        InvitedRows.Sweep();
        CreatedFriends.Clear();
        // Drops the player's own entry when the reply includes it, matched by Facebook ID. Entries
        // without such an ID are kept.
        var others = reply.Friends.Where(row => !row.HasFacebookID || row.FacebookID != mFacebookManager.FacebookID);
        // The appended null stands for the player. With friends at levels 12 and 5 and the player
        // at 7, the order is 12, player, 5. The sort is stable, so a friend at the same level
        // comes before the player.
        foreach (var row in others.Append(null).OrderByDescending(LevelOf))
            FriendRows.CreateObject<FriendItemUI>(item => Place(item, row));
        foreach (var invited in Friends.FacebookFriendsNonPlayer)
            InvitedRows.CreateObject<FacebookFriendItemUI>(item => item.Setup(invited));
        // Without them, their column would leave a gap under the last row, which the list would scroll by.
        FacebookFriendItemPreset.Node.Parent!.SetActive(Friends.FacebookFriendsNonPlayer.Count > 0);
        ShowOnly(ContainerContent);
        // Needs CreatedFriends complete, so it follows the row creation.
        RefreshSendToAllButton();
        RefreshInbox();
        RefreshBonus();
    }

    public void OnIsConnectedToInternetChanged(bool isConnected)
    {
        if (isConnected)
            return;
        AutoHide();
        Popups.MustBeOnlinePopup.Show();
    }

    /// <summary>One request for all the rows that may have a gift. Rows that stand for the same player share one.</summary>
    internal void SendGifts(List<FriendItemUI> candidates)
    {
        var rows = candidates.FindAll(CanGetGift);
        // A row whose original item is not a Friend still has its ID sent, but has no friend
        // object to update afterwards.
        var friends = rows.Select(row => row.Represent!.OriginalItem).OfType<Friend>().ToList();
        // Null IDs are dropped and repeats merged. Three rows for two players give two IDs, and
        // the totals in OnSent rise by two.
        var ids = rows.Select(row => row.Represent!.PlayerID).OfType<string>().Distinct().ToList();
        if (ids.Count == 0)
            return;
        // Marked rows fail CanGetGift, so a second click while the request runs cannot send to
        // them again.
        MarkSending(true);
        mServerManager
            .Create<FriendsSendGift, FriendsSendGiftResponse>()
            .TakeUntilDeactivate(this)
            .AddFriendIDs(ids)
            .Call((_, _) => OnSent(), _ => MarkSending(false));

        // Updates the friends first, then the timers of the whole list, because rows outside this
        // request may show the same player. Clearing the sending mark comes after both, since it
        // also decides whether the send-all button still has someone to serve.
        void OnSent()
        {
            friends.ForEach(friend => friend.OnGiftSent());
            CreatedFriends.ForEach(row => row.RefreshTimer());
            MarkSending(false);
            PlayerStateManager.CurrentLocationState.TotalGiftsSent += ids.Count;
            mAchievementManager.Processor.OnGiftSent(ids.Count);
            mAnalyticsManager.GiftSent(ids);
        }

        // Flags just the rows of this request and re-evaluates the send-all button both when
        // sending starts and when it ends.
        void MarkSending(bool isSending)
        {
            rows.ForEach(row => row.IsSendingGift = isSending);
            RefreshSendToAllButton();
        }
    }

    protected override void OnActivate()
    {
        LoadLeaderboard();
        ContainerFacebookConnected.SetActive(mFacebookManager.IsConnected);
        ContainerFacebookNotConnected.SetActive(!mFacebookManager.IsConnected);
        // The tab is chosen from the gift count known now. The reply to the refresh updates the
        // inbox but does not switch tabs.
        StartRoutine(Settle(Friends.GiftCount.Value > 0 ? TabItemInbox : TabItemLeaderboard));
    }

    private static bool CanGetGift(FriendItemUI row) => row is { IsAvailableGifting: true, IsSendingGift: false };

    // A popup cannot be hidden while it is still being shown.
    private IEnumerator<WaitFor> Settle(TabItem tab)
    {
        yield return WaitFor.EndOfFrame;
        SwitchTab(tab);
        PlayerStateManager.IsConnectedToInternetReactive.Subscribe(OnIsConnectedToInternetChanged).WhileActive(this);
    }

    private ComponentPooler PoolOf<T>(T template)
        where T : Component => ComponentPooler.Create(mDiContainer, template.Node.Parent!, template, PreparedRows);

    /// <summary>
    /// Null means the player, whose level comes from the local state. A friend without stats counts
    /// as level 0 and sinks to the bottom.
    /// </summary>
    private int LevelOf(FriendLeaderboardItem? row) =>
        row is null ? PlayerStateManager.State.PlayerLevel : row.Stats?.PlayerLevel ?? 0;

    /// <summary>
    /// The player's own row returns early and stays out of CreatedFriends, so it is never offered a
    /// gift.
    /// </summary>
    private void Place(FriendItemUI item, FriendLeaderboardItem? row)
    {
        if (row is null)
        {
            item.SetupForCurrentUser();
            return;
        }
        item.SetupForFriend(row);
        CreatedFriends.Add(item);
    }

    private void OnLoadFailed(ServerError error)
    {
        // The friends state words its only failure itself, so that one is said in the player's language.
        var reason =
            error.ErrorMessage == FriendsState.TryLater
                ? "[#Popups.Gifts.TryLater]"
                : Standing.Plain(error.ErrorMessage);
        TextError.SetLocalText(
            LocalizedTextParameters.Create("[#Popups.Gifts.Error]{reason}").SetParameter("reason", reason)
        );
        ShowOnly(ContainerError);
    }

    /// <summary>
    /// Keeps loader, content and error mutually exclusive. A node outside these three would hide
    /// them all.
    /// </summary>
    private void ShowOnly(Node shown)
    {
        foreach (var root in (Node[])[ContainerLoader, ContainerContent, ContainerError])
            root.SetActive(root == shown);
    }

    private void RefreshBonus()
    {
        var player = PlayerStateManager.State;
        TextFriendsCount.Text = $"{Friends.BonusFriendsCount}";
        TextBonus.Text = $"{player.FriendsBonus.ToExactPercentText()}%";
        TextUpToBonus.SetLocalText(
            "[#Popups.Gifts.Bonus.Description2]",
            new()
            {
                ["perFriendBonus"] =
                    GameScene.GameSettingsManager.DefaultLocationDefaults.PerFriendBonus.ToWholePercentText(),
                ["maxBonus"] = player.CurrentXPLevel.MaxFriendsBonus.ToWholePercentText(),
            }
        );
    }
}

/*
 * Fetches an event's leaderboard and shows it as three tabs with the player's prizes beside them.
 * OnActivate sets what is visible and calls Refresh, which shows the loading view and sends the
 * request; a reply fills rows and prizes before the content appears, and a failure shows the error
 * view. Rows and cards come from pools that are created on first use, after View has set the
 * templates and Construct the container, and that are swept before each refill. SetupForCollection
 * changes the flow: no next prize, no screenshot, and collect buttons when there is a prize.
 */
using Verdanta.Scenes.Game.Popups.DestinationEvent.Leaderboard;

namespace Verdanta.Events;

/// <summary>An event's leaderboard. Set up for collection, it pays the prize of the final rank as it closes.</summary>
public sealed partial class DestinationEventLeaderboardPopup : BaseDestinationEventLocalPopup, IFriendsPromptContainer
{
    private const int LongestList = 100;
    private const int Leaders = 3;
    private const float ChosenTabScale = 1.2f;
    private const float TabGap = 24;

    public Node RootContent = null!;
    public Node RootLoading = null!;
    public Node RootError = null!;
    public Node RootMyRank = null!;
    public Node RootTop100 = null!;
    public Node RootFriends = null!;
    public Node MyRankTab = null!;
    public Node Top100Tab = null!;
    public Node FriendsTab = null!;
    public Node PlayerRankContainer = null!;
    public Node AroundYouCaption = null!;
    public Node Top3ListContainer = null!;
    public Node Top100ListContainer = null!;
    public Node FriendsListContainer = null!;
    public Node RootRewardsAvailable = null!;
    public Node RootNoRewardsAvailable = null!;
    public Node RootViewAll = null!;
    public Node RootViewAllList = null!;
    public Node RootViewAllButton = null!;
    public Node[] RootsCollectRewards = [];
    public Node[] RootsLeaderboards = [];
    public Node[] RootsRewardingProgress = [];
    public Node[] RootsFriendsListEmpty = [];
    public Node[] RootsFriendsList = [];
    public Node[] ExcludeScreenshot = [];
    public EmptyFriendsPrompt ComponentsFriendsPrompt = null!;
    public Label TextPlayersCount = null!;
    public string TextPlayerCountDefault = "[#Events.Leaderboard.Players]";
    public ScreenshotShareButton ShareButton = null!;
    public LeaderboardLargeItem PresetTopListItem = null!;
    public MyLeaderboardLargeItem PresetMyLeaderboardLargeItem = null!;
    public LeaderboardSmallItem PresetLeaderboardSmallItem = null!;
    public MyLeaderboardSmallItem PresetMyLeaderboardSmallItem = null!;
    public DestinationEventLeaderboardRewardCard PresetEventLeaderboardRewardCard = null!;
    public DestinationEventLeaderboardRewardCard PresetViewAllPrice = null!;

    /// <summary>
    /// Taken from the event's state when a reply arrives, not from the reply itself. Until then
    /// ShowAllRewards has no tier to list and returns.
    /// </summary>
    private string? CurrentTierID;
    private int PlayerRank;
    private bool EventLeaderboardLoaded;
    /// <summary>
    /// Null until first asked for; after that the answer is kept for the life of this popup, even
    /// if the location's defaults change.
    /// </summary>
    private bool? mHasFriendsEnabled;
    private GoalTournamentReward? CurrentReward;
    private DiContainer mDiContainer = null!;
    private ServerManager mServerManager = null!;
    private DestinationEventManager mEvents = null!;
    private AnalyticsManager mAnalyticsManager = null!;

    public override InventoryFlag HasInventory => SetupForCollection ? InventoryFlag.All : InventoryFlag.None;
    public override GrowLocationState InventoryState => PlayerStateManager.State;

    private bool HasFriendsEnabled =>
        mHasFriendsEnabled ??= !GameScene.GameSettingsManager.CurrentLocationDefaults.HideEventFriends;

    /// <summary>
    /// One pool serves all three lists of large rows, so a sweep empties all of them together.
    /// </summary>
    private ComponentPooler LargeRows =>
        field ??= RowPool(
            PresetTopListItem,
            105,
            PresetMyLeaderboardLargeItem,
            Top100ListContainer,
            Top3ListContainer,
            FriendsListContainer
        );

    private ComponentPooler SmallRows =>
        field ??= RowPool(PresetLeaderboardSmallItem, 3, PresetMyLeaderboardSmallItem, PlayerRankContainer);

    /// <summary>
    /// ShowPrizes makes two cards at most, the current prize and the next one.
    /// </summary>
    private ComponentPooler PrizeCards =>
        field ??= ComponentPooler.Create(mDiContainer, RootRewardsAvailable, PresetEventLeaderboardRewardCard, 2);

    private ComponentPooler AllPrizes =>
        field ??= ComponentPooler.Create(mDiContainer, RootViewAllList, PresetViewAllPrice);

    /// <summary>
    /// The player between the two nearest, or beside all who are sent when nobody is on the other side, less those
    /// already shown among the leaders: on a small board everyone is a leader, and nobody is listed twice.
    /// </summary>
    public static List<EventLeaderboardItem> Neighbourhood(EventLeaderboardResponse board, int leaders)
    {
        // Without the player on the board there is nobody to be a neighbour of, so the list is
        // empty and ShowRows hides its caption.
        if (board is not { Player: { } player, Before: var before, After: var after })
            return [];
        // A missing list counts as empty, so then nobody is filtered out below.
        var shown = (board.List ?? []).Take(leaders).Select(Identity).ToHashSet();
        // Take keeps the order that was sent, so the first entry of Before and of After counts as
        // the nearest. With entries on both sides the result is one, the player and one; with
        // After empty and two in Before, it is those two and the player.
        List<EventLeaderboardItem> near =
        [
            .. before.Take(after is [] ? before.Count : 1),
            player,
            .. after.Take(before is [] ? after.Count : 1),
        ];
        // With three leaders, a player of rank 2 between ranks 1 and 3 leaves nothing here, while
        // a player of rank 4 loses the neighbour of rank 3 and keeps ranks 4 and 5.
        return [.. near.Where(entry => !shown.Contains(Identity(entry)))];

        // PlayerID may be null, so the rank is compared too; otherwise entries without an ID would
        // all pass for the same player.
        static (string?, int) Identity(EventLeaderboardItem entry) => (entry.PlayerID, entry.Rank);
    }

    [Inject]
    public void Construct(
        DiContainer diContainer,
        ServerManager serverManager,
        DestinationEventManager events,
        AnalyticsManager analyticsManager
    ) =>
        (mDiContainer, mServerManager, mEvents, mAnalyticsManager) = (
            diContainer,
            serverManager,
            events,
            analyticsManager
        );

    public void OnMyRankClicked() => ShowTab(RootMyRank);

    public void OnTop100Clicked() => ShowTab(RootTop100);

    public void OnFriendsClicked() => ShowTab(RootFriends);

    /// <summary>
    /// The Container methods are the friends prompt's way to drive this popup, which OnActivate
    /// hands to it.
    /// </summary>
    public void ContainerRefresh() => Refresh();

    /// <summary>Hiding the popup would move on from a prize that has not been paid, so then it only reloads.</summary>
    public void ContainerHide()
    {
        RestoreButtons();
        // Three outcomes: without collection the popup hides, with a prize still to be paid it
        // reloads, and while the payment is in progress nothing happens beyond the restored
        // buttons.
        if (!SetupForCollection)
            ManualHide();
        else if (!RewardedInProgress)
            Refresh();
    }

    public void ContainerDisableControls() => DisableButtons();

    public void ContainerRestoreControls() => RestoreButtons();

    /// <summary>
    /// Also serves as the retry of the error view. The share button goes first because its picture
    /// shows the board that is about to be replaced; OnCaptureComplete brings it back.
    /// </summary>
    public void Refresh()
    {
        EventLeaderboardLoaded = false;
        ShareButton.Node.SetActive(false);
        ShowContainer(RootLoading);
        mServerManager
            .Create<EventLeaderboard, EventLeaderboardResponse>()
            .TakeUntilDeactivate(this)
            .SetEventSetting(EventSetting!)
            .Call((_, board) => EventLeaderboardComplete(board), EventLeaderboardFailed);
    }

    public void ShowAllRewards()
    {
        // The tier is null or empty before the first reply and for a player without one; the
        // overview then stays closed.
        if (CurrentTierID.IsNullOrEmpty())
            return;

        RootViewAll.SetActive(true);
        // Without the sweep, a second opening would add the same prizes again after the first
        // ones.
        AllPrizes.Sweep();
        foreach (var reward in mEvents.GetRewardsByTierID(CurrentTierID))
            AllPrizes.CreateObject<DestinationEventLeaderboardRewardCard>()!.Initialize(reward);
    }

    public void HideAllRewards() => RootViewAll.SetActive(false);

    protected override void OnActivate()
    {
        RootsRewardingProgress.SetActiveOptimized(false);
        RootsCollectRewards.SetActiveOptimized(SetupForCollection);
        RootsLeaderboards.SetActiveOptimized(!SetupForCollection);
        RootViewAllButton.SetActive(!SetupForCollection);
        // Has to come before ShowTab, because LayTabs counts the active tabs: with friends
        // disabled, the remaining two are centred as a pair.
        FriendsTab.SetActive(HasFriendsEnabled);
        ComponentsFriendsPrompt.Setup(this);
        HideAllRewards();
        ShowTab(RootMyRank);
        Refresh();
    }

    /// <summary>
    /// Adds a row for each entry, of type TOwn for the player and TOther for anyone else. It does
    /// not clear the container, so the caller sweeps the pool first.
    /// </summary>
    private static void CreateItems<TOther, TOwn>(
        ComponentPooler pool,
        Node container,
        IEnumerable<EventLeaderboardItem?> entries
    )
        where TOther : BaseLeaderboardItem
        where TOwn : BaseLeaderboardItem
    {
        // OfType drops null entries, which the parameter allows.
        foreach (var entry in entries.OfType<EventLeaderboardItem>())
        {
            BaseLeaderboardItem? row = entry.IsCurrentPlayer
                ? pool.CreateObject<TOwn>(container)
                : pool.CreateObject<TOther>(container);
            row?.Setup(entry);
        }
    }

    /// <summary>
    /// Prepares as many of the player's own rows as there are containers, since the player can
    /// appear in each of them: three for the large rows, one for the small ones.
    /// </summary>
    private ComponentPooler RowPool<TOther, TOwn>(TOther other, int count, TOwn own, params Node[] containers)
        where TOther : Component
        where TOwn : Component =>
        ComponentPooler.Create(
            mDiContainer,
            [
                new ComponentPoolerParameter<TOther>(count, other),
                new ComponentPoolerParameter<TOwn>(containers.Length, own),
            ],
            containers
        );

    /// <summary>
    /// Leaves one of the three views active. The comparison is by node, so passing any other node
    /// would hide them all.
    /// </summary>
    private void ShowContainer(Node shown)
    {
        foreach (var root in new[] { RootContent, RootLoading, RootError })
            root.SetActive(root == shown);
    }

    private void ShowTab(Node shown)
    {
        // Goes through all the tabs, not just the chosen one, so that the previous choice gets
        // back its scale, tone and label size.
        foreach (
            var (page, tab) in new[] { (RootMyRank, MyRankTab), (RootTop100, Top100Tab), (RootFriends, FriendsTab) }
        )
        {
            // The chosen tab stands out larger, but its word reads at the size of the others beside it.
            var scale = page == shown ? ChosenTabScale : 1;
            page.SetActive(page == shown);
            tab.Scaled(scale).SetTone(page == shown ? Tone.Gold : Tone.Grey);
            tab.Find<Label>(includeInactive: true)!.Node.Scaled(1 / scale);
            if (page == shown)
                tab.MoveToLast();
        }
        // Comes after the loop because the widths depend on the scales set there.
        LayTabs();
    }

    /// <summary>
    /// The tabs that show, side by side around the row's middle and one gap apart as they are drawn, the larger chosen one
    /// too, so that its neighbours move aside for it.
    /// </summary>
    private void LayTabs()
    {
        // The order from left to right is that of this array. The children's order cannot serve,
        // as ShowTab changes it.
        Node[] tabs = [.. new[] { MyRankTab, Top100Tab, FriendsTab }.Where(tab => tab.IsActive)];
        // The row is centred on zero. With three faces 232 wide and the first chosen, the widths
        // are 278.4, 232 and 232; two gaps of 24 make 790.4, so left starts at -395.2 and the
        // centres fall at -256, 23.2 and 279.2.
        var left = -(tabs.Sum(WidthOf) + TabGap * (tabs.Length - 1)) / 2;
        foreach (var tab in tabs)
        {
            var width = WidthOf(tab);
            tab.At(left + width / 2, 0);
            left += width + TabGap;
        }

        // A tab is as wide as its face, which has a size of its own before the tab is first laid out.
        static float WidthOf(Node tab) => tab.Get<Button>()!.Face!.Size.X * tab.Scale.X;
    }

    /// <summary>
    /// Fills everything while the loading view is still up, so that the player does not see the old
    /// rows being replaced.
    /// </summary>
    private void EventLeaderboardComplete(EventLeaderboardResponse board)
    {
        EventLeaderboardLoaded = true;
        ShowRows(board);
        ShowPrizes(board.Player);
        TextPlayersCount.SetLocalText(
            TextPlayerCountDefault,
            new() { ["players"] = board.TotalPlayers.ToString(true) }
        );
        ShowContainer(RootContent);

        // The sheet is still springing in when a quick reply arrives.
        if (!SetupForCollection)
            this.Wait(CaptureScreenshot, 0.3f);
    }

    private void EventLeaderboardFailed(ServerError error) => ShowContainer(RootError);

    /// <summary>
    /// Both pools are swept once, before any list is filled. A sweep between the lists would take
    /// away the large rows already made, as they share a pool.
    /// </summary>
    private void ShowRows(EventLeaderboardResponse board)
    {
        LargeRows.Sweep();
        SmallRows.Sweep();
        var near = Neighbourhood(board, Leaders);
        CreateItems<LeaderboardSmallItem, MyLeaderboardSmallItem>(SmallRows, PlayerRankContainer, near);
        AroundYouCaption.SetActive(near is not []);
        List(Top3ListContainer, board.List?.Take(Leaders));
        List(Top100ListContainer, board.List?.Take(LongestList));
        List(FriendsListContainer, HasFriendsEnabled ? board.Friends : null);
        // An empty list of friends shows the prompt. A null one is not empty in this test, so it
        // shows the list without rows. With friends disabled both stay hidden.
        RootsFriendsListEmpty.SetActiveOptimized(HasFriendsEnabled && board.Friends is []);
        RootsFriendsList.SetActiveOptimized(HasFriendsEnabled && board.Friends is not []);

        void List(Node container, IEnumerable<EventLeaderboardItem>? entries) =>
            CreateItems<LeaderboardLargeItem, MyLeaderboardLargeItem>(LargeRows, container, entries ?? []);
    }

    /// <summary>
    /// Sets the tier, rank and prize that the rest of the popup uses. A null player gives rank 0
    /// and neither prize, so the text for no prize is shown.
    /// </summary>
    private void ShowPrizes(EventLeaderboardItem? player)
    {
        CurrentTierID = EventSetting!.EventState?.CurrentPlayerTierID;
        PlayerRank = player?.Rank ?? 0;
        CurrentReward = player is null ? null : mEvents.GetRewardByTierIdAndRank(CurrentTierID, PlayerRank);
        // In a collection the rank is final, so there is no next prize to aim for.
        var next = player is null || SetupForCollection ? null : mEvents.GetNextRewardByRank(CurrentTierID, PlayerRank);

        PrizeCards.Sweep();
        Offer("[#Tournament.CurrentPrize]", CurrentReward);
        Offer("[#Tournament.NextPrize]", next);
        RootRewardsAvailable.SetActive((CurrentReward ?? next) is not null);
        RootNoRewardsAvailable.SetActive(!RootRewardsAvailable.IsActive);
        // Narrows what OnActivate set: the collect buttons stay only if the reply brought a prize
        // to collect.
        RootsCollectRewards.SetActiveOptimized(SetupForCollection && CurrentReward is not null);

        void Offer(string title, GoalTournamentReward? reward)
        {
            if (reward is not null)
                PrizeCards.CreateObject<DestinationEventLeaderboardRewardCard>()!.Initialize(title, reward);
        }
    }

    private void CaptureScreenshot() =>
        GameScene.CaptureController.CaptureScreen(OnCaptureComplete, ExcludeScreenshot, [Node.FindAbove<Canvas>()]);

    private void OnCaptureComplete(Picture picture)
    {
        ShareButton.Setup(picture, forceShow: true, ManualHide);
        // Runs after Setup, which is told to force the button to show, so that the popup's mode
        // has the last word.
        ShareButton.Node.SetActive(!SetupForCollection);
    }
}

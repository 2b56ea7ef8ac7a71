/*
 * Builds the node tree of the event leaderboard popup and hands its parts to the other half of the
 * class. View creates the popup, then calls the builder methods, which return nodes and, as a side
 * effect, store the parts that change later in the popup's fields through As(out ...). Those
 * fields are null until their builder has run, so whatever reads them has to come after it. Pages,
 * side column and prize overview are built once; later code switches them on and off and fills
 * their containers from pools.
 */
using Verdanta.Scenes.Game.Popups.DestinationEvent.Leaderboard;

namespace Verdanta.Events;

public sealed partial class DestinationEventLeaderboardPopup : IHasView
{
    private const float Width = 1484;
    private const float Height = 716;
    private const float PageWidth = BaseLeaderboardItem.Width + 56;
    /// <summary>
    /// Tabs are docked at the top and pages at the bottom of the same board, so both heights have
    /// to fit: 92 + 616 = 708, which leaves 8 of the 716 in Height.
    /// </summary>
    private const float PageHeight = 616;
    private const float SideWidth = 632;

    public static Node View()
    {
        var popup = new DestinationEventLeaderboardPopup();
        var close = CloseButton(popup.OnCloseClicked);
        var rewarding = Box(0, 0, Rays(640), Icon("icons/TrophyLarge", 320)).With(new Entrance()).Inactive();
        var board = Box(
            Width,
            Height,
            Group("Content", popup.TabsView(), popup.PagesView(), popup.SideView(), popup.AllPrizesView())
                .As(out popup.RootContent),
            Standing.LoadingView().As(out popup.RootLoading),
            Standing.ErrorView(popup.Refresh).As(out popup.RootError)
        );
        popup.RootsRewardingProgress = [rewarding];
        // RootViewAllButton is assigned inside SideView, so this array can be made only after the
        // board above has been built; earlier it would hold null.
        popup.ExcludeScreenshot = [close, popup.RootViewAllButton];
        return popup
            .Frame(Ribbon(Title("[#Events.Leaderboard.Title]", 56), Tone.Gold), close, board)
            .Holding(rewarding);
    }

    /// <summary>
    /// The order given here does not fix where the tabs stand: ShowTab moves the chosen one to the
    /// end of the children, and LayTabs computes the positions.
    /// </summary>
    private Node TabsView() =>
        Box(
                PageWidth,
                92,
                TextButton(Tone.Grey, "[#Events.Leaderboard.MyRank]", OnMyRankClicked, 232, 76).As(out MyRankTab),
                TextButton(Tone.Grey, "[#Events.Leaderboard.Top100]", OnTop100Clicked, 232, 76).As(out Top100Tab),
                TextButton(Tone.Grey, "[#Events.Leaderboard.Friends]", OnFriendsClicked, 232, 76).As(out FriendsTab)
            )
            .OneSize()
            .Docked(Align.TopLeft);

    /// <summary>
    /// The three pages share one box, and ShowTab keeps one of them active. The items built into
    /// the lists are templates, from which the row pools make the rows that ShowRows fills.
    /// </summary>
    private Node PagesView()
    {
        var myRank = Column(
            0,
            Caption("[#Events.Leaderboard.Leaders]", 28),
            Column(0).As(out Top3ListContainer),
            Caption("[#Events.Leaderboard.AroundYou]", 28).As(out AroundYouCaption),
            Column(
                    0,
                    new LeaderboardSmallItem().Dress(isOwn: false).As(out PresetLeaderboardSmallItem),
                    new MyLeaderboardSmallItem().Dress(isOwn: true).As(out PresetMyLeaderboardSmallItem)
                )
                .As(out PlayerRankContainer)
        );
        var top = Standing.ListView(
            PageWidth,
            PageHeight,
            out Top100ListContainer,
            new LeaderboardLargeItem().Dress(isOwn: false).As(out PresetTopListItem),
            new MyLeaderboardLargeItem().Dress(isOwn: true).As(out PresetMyLeaderboardLargeItem)
        );
        // The friends page holds a list and a prompt for an empty list. They are kept as separate
        // arrays so that ShowRows can switch between them, or hide both when friends are disabled.
        RootsFriendsList = [Standing.ListView(PageWidth, PageHeight, out FriendsListContainer)];
        RootsFriendsListEmpty =
        [
            Box(PageWidth, PageHeight, EmptyFriendsPrompt.View().As(out ComponentsFriendsPrompt)).InWell(),
        ];
        return Box(
                PageWidth,
                PageHeight,
                Box(PageWidth, PageHeight, myRank.Docked(Align.Top, 0, -16))
                    .InWell()
                    .Called("My Rank")
                    .As(out RootMyRank),
                top.Called("Top 100").As(out RootTop100),
                Group("Friends", [.. RootsFriendsList, .. RootsFriendsListEmpty]).As(out RootFriends)
            )
            .Docked(Align.BottomLeft);
    }

    private Node SideView()
    {
        RootsLeaderboards = [DestinationEventCountdownLabel.View()];
        // Collecting is closing: the button runs the same handler as the close button of the
        // frame.
        RootsCollectRewards = [TextButton(Tone.Green, "[#Events.Collect.Collect]", OnCloseClicked, 400)];
        var prizes = Row(12, DestinationEventLeaderboardRewardCard.View().As(out PresetEventLeaderboardRewardCard));
        return Column(
                14,
                Box(SideWidth, 180, Rays(250), Icon("icons/TrophyLarge", 176)),
                Caption("", 30).Localised().As(out TextPlayersCount),
                Row(0, RootsLeaderboards),
                prizes.As(out RootRewardsAvailable),
                Body("[#Events.Leaderboard.NoPrize]", 520).Tall(270).As(out RootNoRewardsAvailable),
                Row(
                    16,
                    IconButton(Tone.Blue, "icons/Gift", "[#Events.Leaderboard.AllPrizes]", ShowAllRewards, 360)
                        .As(out RootViewAllButton),
                    RootsCollectRewards[0],
                    ScreenshotShareButton.View().Pinned(Align.Right, 64, 4).As(out ShareButton)
                )
            )
            .Sized(SideWidth, Height)
            .Docked(Align.Right);
    }

    /// <summary>
    /// Starts inactive and is opened by ShowAllRewards, which fills the grid from the card template
    /// placed in it. It belongs to the content group, so it is out of sight while the loading or
    /// error view is up.
    /// </summary>
    private Node AllPrizesView() =>
        Column(
                16,
                ScrollList(
                    1000,
                    570,
                    Cells(3, new(310, 270), 20, DestinationEventLeaderboardRewardCard.View().As(out PresetViewAllPrice))
                        .As(out RootViewAllList)
                ),
                TextButton(Tone.Blue, "[#Events.Leaderboard.Back]", HideAllRewards)
            )
            .Called("All Prizes")
            .Filling(-4)
            .InWell()
            .With(Panel.HitArea())
            .Inactive()
            .As(out RootViewAll);
}

/*
 * Builds the popup's whole node tree: a row of three tabs over a box that holds the pages, a
 * loading view and an error view. View creates the popup first, since the page builders are
 * instance methods that store the nodes they make in its fields and bind buttons to its handlers.
 * Those fields are null until View has run, so code that fills or toggles them depends on it.
 * Apart from the inbox badge, nothing is hidden here: alternatives such as the loader and the
 * content are built side by side.
 */
using Verdanta.Scenes.Game.Popups.FriendsLeaderboardUI;

namespace Verdanta.Social;

public sealed partial class FriendsLeaderboardPopup
{
    private const float PageWidth = 1400;
    private const float PageHeight = 560;

    /// <summary>The friends that the list shows whole as it opens, with the ways to invite more under it.</summary>
    private const int ShownFriends = 3;

    /// <summary>The gifts that the inbox shows whole as it opens.</summary>
    private const int ShownGifts = 4;

    /// <summary>
    /// Used both as the spacing of the column and in the height left for the invite row; the two
    /// must agree for the page to fit.
    /// </summary>
    private const float InviteGap = 12;

    public TabsContainer Tabs = new()
    {
        DoScale = false,
        DoSceneObjectSwitch = true,
        DoSwitchOrder = false,
    };
    public TabItem TabItemLeaderboard = null!;
    public TabItem TabItemInbox = null!;
    public TabItem TabItemBonus = null!;
    public Node InboxBadge = null!;
    /// <summary>
    /// Each of the three presets is the single row of its kind that the page builders put into its
    /// list.
    /// </summary>
    public FriendItemUI FriendItemUIPreset = null!;
    public FacebookFriendItemUI FacebookFriendItemPreset = null!;
    public InboxItemUI InboxItemUIPreset = null!;
    public Node ContainerInviteFriends = null!;
    public Node ContainerInboxContent = null!;
    public Node ContainerInboxNoContent = null!;
    public Node ContainerLoader = null!;
    public Node ContainerContent = null!;
    public Node ContainerError = null!;
    public Label TextError = null!;
    public Node ContainerFacebookConnected = null!;
    public Node ContainerFacebookNotConnected = null!;
    public Node ContainerSendGiftsAllFriends = null!;
    public Label TextUpToBonus = null!;
    public Label TextFriendsCount = null!;
    public Label TextBonus = null!;

    public static Node View()
    {
        var popup = new FriendsLeaderboardPopup();
        // Built before the tabs, because each tab takes its page as the container to switch. The
        // positions matter: 0 is the leaderboard, 1 the inbox and 2 the bonus.
        Node[] pages = [popup.LeaderboardPage(), popup.InboxPage(), popup.BonusPage()];
        var tabs = Row(
            12,
            TabFor(pages[0], "Friends", "Leaderboard").As(out popup.TabItemLeaderboard),
            TabFor(pages[1], "Gift", "Inbox")
                .As(out popup.TabItemInbox)
                .Holding(Badge().Inactive().As(out popup.InboxBadge)),
            TabFor(pages[2], "Multiplier", "Bonus").As(out popup.TabItemBonus),
            Spacer()
        );
        // Content, loader and error view share one box of the same size, so the popup keeps its
        // shape whichever is visible. The error view is given LoadLeaderboard, so loading can be
        // started again from there.
        return popup.Frame(
            "[#Popups.Gifts.Title]",
            tabs.Wide(PageWidth).With(popup.Tabs),
            Box(
                PageWidth,
                PageHeight,
                Group("Pages", pages).As(out popup.ContainerContent),
                Standing.LoadingView().As(out popup.ContainerLoader),
                Standing
                    .ErrorView(popup.LoadLeaderboard, Body("", 900).Localised().As(out popup.TextError))
                    .As(out popup.ContainerError)
            )
        );
    }

    /// <summary>
    /// The name serves twice: "Inbox" gives both the text key "[#Popups.Gifts.Tabs.Inbox]" and the
    /// node name "Inbox Tab", so renaming a tab needs a matching text. The calls run in order, so
    /// button and chosen are set by the time the TabItem is made from them.
    /// </summary>
    private static Node TabFor(Node page, string icon, string name) =>
        Tab($"icons/{icon}", $"[#Popups.Gifts.Tabs.{name}]", null, out var chosen, 290)
            .Called($"{name} Tab")
            .As(out Button button)
            .With(
                new TabItem
                {
                    Button = button,
                    ButtonClicked = chosen,
                    Container = page,
                }
            );

    /// <summary>
    /// The figure starts out empty and is handed back through the out parameter, so the caller can
    /// keep the label and fill it later.
    /// </summary>
    private static Node FigureCard(Tone tone, string icon, string caption, out Label figure) =>
        Card(
            300,
            350,
            Tile(tone, 268, 196, Icon(icon, 160)),
            Title("", 60, Palette.Gold).Wide(260).As(out figure),
            Caption(caption, 28).Wide(260)
        );

    /// <summary>
    /// An iterator, so nothing is built until Row walks through it in LeaderboardPage; only then
    /// are the two Facebook containers set. Both the connect and the invite button are made,
    /// whether or not the player is logged in.
    /// </summary>
    private IEnumerable<Node> InviteButtons()
    {
        yield return FacebookConnectPopup.ConnectButton(OnFacebookConnectClicked).As(out ContainerFacebookNotConnected);
        yield return EmptyFriendsPrompt.InviteButton(InviteWithFacebook).As(out ContainerFacebookConnected);
        yield return InviteLinkLoader.View();
    }

    /// <summary>
    /// The friends scroll in a list that opens on whole rows, and the ways to invite more stand whole under it, however
    /// many friends there are and whatever the shape of the screen.
    /// </summary>
    private Node LeaderboardPage()
    {
        // One scrolling list holds two columns, friends who play above those who were only
        // invited, so the two kinds never mix.
        var list = Standing.ListView(
            PageWidth,
            Standing.ListHeight(ShownFriends, BaseLeaderboardItem.Height),
            out _,
            Column(4, FriendItemUI.View().As(out FriendItemUIPreset)),
            Column(4, FacebookFriendItemUI.View().As(out FacebookFriendItemPreset))
        );
        // Takes what the list leaves of the page: a list 340 high would leave 560 - 340 - 12 =
        // 208. Raising ShownFriends therefore squeezes this row.
        var invite = Row(
                40,
                Figure("popups/Friends", 170),
                Column(14, Body("[#Popups.Gifts.InviteHint]", 960, 30), Row(20, InviteButtons()).OneSize())
            )
            .Tall(PageHeight - list.SizeDelta.Y - InviteGap)
            .As(out ContainerInviteFriends);
        // The button to send to all is pinned to the page and not placed in the list, so it stays
        // put while the friends scroll.
        return Group(
            "Leaderboard Page",
            Column(InviteGap, list, invite),
            IconButton(Tone.Green, "icons/Gift", "[#Popups.Gifts.SendAll]", OnSendAllClicked, 360, 84)
                .Pinned(Align.TopRight, -200, 66)
                .As(out ContainerSendGiftsAllFriends)
        );
    }

    /// <summary>
    /// The list and the empty notice are separate containers in one group, so that either can be
    /// shown in place of the other.
    /// </summary>
    private Node InboxPage() =>
        Group(
            "Inbox Page",
            Standing
                .ListView(
                    PageWidth,
                    Standing.ListHeight(ShownGifts, BaseLeaderboardItem.Height),
                    out _,
                    InboxItemUI.View().As(out InboxItemUIPreset)
                )
                .Docked(Align.Top)
                .As(out ContainerInboxContent),
            Group("No Gifts", Column(20, Figure("popups/AdminGift", 300), Body("[#Popups.Gifts.Empty]")))
                .InWell()
                .As(out ContainerInboxNoContent)
        );

    /// <summary>
    /// Sets the number of friends beside the profit it brings, with an arrow from one to the other.
    /// The two figures and the line beneath start out empty and are reached through their fields.
    /// </summary>
    private Node BonusPage() =>
        Group(
                "Bonus Page",
                Column(
                    28,
                    Row(
                        36,
                        FigureCard(Tone.Blue, "icons/Friends", "[#Popups.Gifts.Bonus.Friends]", out TextFriendsCount),
                        Icon($"ui/Round{Tone.Gold}", 96).Holding(Icon("icons/ArrowRight", 56)),
                        FigureCard(Tone.Green, "icons/CoinStack4Large", "[#Popups.Gifts.Bonus.Profit]", out TextBonus)
                    ),
                    Body("", 1000).Localised().As(out TextUpToBonus)
                )
            )
            .InWell();
}

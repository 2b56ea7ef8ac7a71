/*
 * Builds the node tree of the shop's settings page and hands its changeable parts to the
 * controller. The static View creates the controller, lets Switches, Buttons and Pages fill the
 * fields below through out arguments, and attaches the controller to the finished page. Those
 * fields are null until View has run, and the other half of the class reads them when the tab is
 * activated. Clicks in the first two wells go to this controller, while those on the social pages
 * go to the menu passed in.
 */
namespace Verdanta.UI;

public sealed partial class SettingsController
{
    /// <summary>
    /// Also the cell width in Buttons, so an Option added there later, such as the language button,
    /// comes in the same size.
    /// </summary>
    private const float ButtonWidth = 310;
    private const float ButtonHeight = 76;
    /// <summary>
    /// Shared by the switch lines and the page links, so the wells on both sides hold content of
    /// one width.
    /// </summary>
    private const float SideWidth = 400;

    /// <summary>The page's foot under the three wells, which holds the player ID whole on one line.</summary>
    private const float FootHeight = 52;

    public Node SwitchesContainer = null!;
    /// <summary>
    /// The controller adds the language and redeem code buttons under this node when the tab is
    /// activated, after the fixed ones.
    /// </summary>
    public Node ButtonsContainer = null!;
    public Node PrivacyPolicyButton = null!;
    public Node RestorePurchasesContainer = null!;
    public Node LogoutContainer = null!;
    public Toggle MusicSwitch = null!;
    public Toggle SoundSwitch = null!;
    /// <summary>
    /// The red cross on the icon, active exactly when its switch is off; Show sets the two
    /// together.
    /// </summary>
    public Node MusicOff = null!;
    public Node SoundOff = null!;
    public Toggle PushReminderSwitch = null!;
    public Node PushReminderOff = null!;
    public Node PushReminderLoading = null!;
    /// <summary>
    /// Shares one box with FacebookVisitVersion. ShowPage keeps one of the pair active and the
    /// other inactive, and the Twitter and Instagram pairs work alike.
    /// </summary>
    public Node FacebookGemsVersion = null!;
    public Node FacebookVisitVersion = null!;
    public Label FacebookGemsVersionText = null!;
    public Node TwitterGemsVersion = null!;
    public Node TwitterVisitVersion = null!;
    public Label TwitterGemsVersionText = null!;
    public Node InstagramGemsVersion = null!;
    public Node InstagramVisitVersion = null!;
    public Label InstagramGemsVersionText = null!;
    public Node ContainerReddit = null!;
    public Label PlayerIDText = null!;

    /// <summary>
    /// The menu is only needed here, for the click handlers of the page links; the controller keeps
    /// no reference to it.
    /// </summary>
    public static Node View(MenuManager menu)
    {
        var tab = new SettingsController();
        // The second caption starts empty and gets the player's ID on activation. The row is as
        // tall as the strip that Section leaves free under the wells.
        var playerID = Row(
                14,
                Caption("[#Popups.Settings.PlayerID]", LeastType, Palette.Faded),
                Caption("", LeastType).As(out tab.PlayerIDText)
            )
            .Called("Player ID")
            .Tall(FootHeight);
        // The column has no gap, so the wells (PageHeight less 52) and the foot (52) add up to
        // exactly PageHeight. A gap here would have to come off the height in Section too.
        return Group("Settings Page", Column(0, Row(16, tab.Switches(), tab.Buttons(), tab.Pages(menu)), playerID))
            .With(tab);
    }

    /// <summary>A button for the middle of the tab, with the text "Popups.Settings.Button.{name}".</summary>
    public static Node Option(string icon, string name, Action clicked) =>
        IconButton(Tone.Blue, $"icons/{icon}", $"[#Popups.Settings.Button.{name}]", clicked, ButtonWidth, ButtonHeight);

    /// <summary>A line for the left of the tab, with the text "Popups.Settings.{name}".</summary>
    public static Node SwitchLine(string icon, string name, Action clicked, out Toggle toggle, out Node offMark) =>
        Row(
                14,
                Icon($"icons/{icon}", 72)
                    .Holding(Icon($"ui/Round{Tone.Red}", 38).Holding(Icon("ui/Cross", 22)).At(24, -22).As(out offMark)),
                Caption($"[#Popups.Settings.{name}]", 32).Aligned(Align.Left).Growing(),
                Switch(clicked).Called($"{name} Switch").As(out toggle)
            )
            .Sized(SideWidth, ButtonHeight);

    /// <summary>
    /// Frames one of the three wells: a localized title above the content, held to the top, so that
    /// wells with less in them still line up with the others.
    /// </summary>
    private static Node Section(string name, Node content) =>
        Column(14, Title($"[#Popups.Settings.Sections.{name}]", 38), content)
            .Padded(new(28, 20))
            .Aligned(Align.Top)
            .Tall(MenuManager.PageHeight - FootHeight)
            .InWell();

    /// <summary>
    /// Eight taller than an Option: 76 + 8 = 84. PaidLink sizes its box by the same sum, so change
    /// both together.
    /// </summary>
    private static Node Link(Tone tone, string icon, string text, Action clicked) =>
        IconButton(tone, $"icons/{icon}", text, clicked, SideWidth, ButtonHeight + 8);

    /// <summary>
    /// Lays two links over each other in one box of 400 by 84: purple with the gem reward, blue for
    /// a plain visit. Both run the same handler, so the look does not change what a click does.
    /// Only the gems link hands out its label, because its text takes an amount.
    /// </summary>
    private static Node PaidLink(
        string icon,
        string page,
        Action clicked,
        out Node gems,
        out Label text,
        out Node visit
    ) =>
        Box(
            SideWidth,
            ButtonHeight + 8,
            Link(Tone.Purple, icon, $"[#Popups.Settings.Button.{page}.Gems]", clicked).As(out gems).As(out text),
            Link(Tone.Blue, icon, $"[#Popups.Settings.Button.{page}.Visit]", clicked).As(out visit)
        );

    /// <summary>
    /// The spinner lies over the reminders line and starts inactive; ShowPushReminderLoading and
    /// HidePushReminderLoading switch it.
    /// </summary>
    private Node Switches() =>
        Section(
                "Switches",
                Column(
                        8,
                        SwitchLine("Music", "Music", MusicClicked, out MusicSwitch, out MusicOff),
                        SwitchLine("Sound", "Sound", SoundClicked, out SoundSwitch, out SoundOff),
                        SwitchLine(
                                "Clock",
                                "Reminders",
                                PushReminderClicked,
                                out PushReminderSwitch,
                                out PushReminderOff
                            )
                            .Holding(Spinner(48).Pinned(Align.Left, 36).Inactive().As(out PushReminderLoading))
                    )
                    .As(out SwitchesContainer)
            )
            .Holding(Figure("popups/MusicBoost", 160).Docked(Align.Bottom, 0, 14));

    /// <summary>
    /// Logout and Privacy hand out their nodes because the controller shows or hides them by login
    /// state and settings; most of the others stay as built.
    /// </summary>
    private Node Buttons() =>
        Section(
            "Farm",
            Cells(
                    2,
                    new(ButtonWidth, ButtonHeight),
                    6,
                    Option("Cloud", "Sync", SyncClicked),
                    Option("Profile", "Logout", LogoutClicked).As(out LogoutContainer),
                    Option("Leaderboard", "Stats", StatsClicked),
                    Option("Gift", "CheckGifts", CheckGiftsClicked),
                    Option("Star", "Rate", RateGameClicked),
                    Option("Help", "Support", SupportPageClicked),
                    Option("Heart", "Credits", CreditsClicked),
                    Option("Lock", "Privacy", PrivacyPolicyClicked).As(out PrivacyPolicyButton),
                    Option("Cloud", "Restore", RestorePurchasesClicked).As(out RestorePurchasesContainer)
                )
                .OneSize()
                .As(out ButtonsContainer)
        );

    /// <summary>
    /// Clicks here reach the menu, while the gems are paid by the controller's OnFacebookLike,
    /// OnTwitterFollow and OnInstagramFollow. Reddit has no reward, so it is a single link, shown
    /// or hidden as a whole.
    /// </summary>
    private Node Pages(MenuManager menu) =>
        Section(
            "Pages",
            Column(
                    14,
                    PaidLink(
                        "News",
                        "Facebook",
                        menu.FacebookClicked,
                        out FacebookGemsVersion,
                        out FacebookGemsVersionText,
                        out FacebookVisitVersion
                    ),
                    PaidLink(
                        "Mail",
                        "Twitter",
                        menu.TwitterClicked,
                        out TwitterGemsVersion,
                        out TwitterGemsVersionText,
                        out TwitterVisitVersion
                    ),
                    PaidLink(
                        "Camera",
                        "Instagram",
                        menu.InstragramClicked,
                        out InstagramGemsVersion,
                        out InstagramGemsVersionText,
                        out InstagramVisitVersion
                    ),
                    Link(Tone.Blue, "Friends", "[#Popups.Settings.Button.Reddit]", menu.RedditClicked)
                        .As(out ContainerReddit)
                )
                .OneSize()
        );
}

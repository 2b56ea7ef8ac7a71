/*
 * Lays out a goal card as layers in one box: three background windows, the goal page, the waiting
 * page and the skip question. View makes the card first, and the instance methods store their
 * parts in its fields while they build. Everything is created once, and Refresh later switches
 * layers and buttons on and off by the slot's state. Layout therefore has to allow for parts that
 * share a place.
 */
namespace Verdanta.Scenes.Game.Popups.GrowGoal;

public sealed partial class GrowGoalCard
{
    /// <summary>
    /// The card's width of 440 less 16 on either side. Pages, pictures and wells are sized from it,
    /// so it must change together with the insets in Page.
    /// </summary>
    private const float InnerWidth = 408;
    /// <summary>
    /// Shared by the coloured window and the picture box in Page, which keeps the picture centred
    /// in its window.
    /// </summary>
    private const float WindowHeight = 232;

    public static Node View()
    {
        var card = new GrowGoalCard();
        // Later children lie over earlier ones: the windows at the back, then the two pages, and
        // the skip question on top of all. The windows fill the same spot, and Refresh picks the
        // one for cooling, active or ready.
        return Box(
                440,
                646,
                Window(Tone.Grey).As(out card.BackgroundIfCooldown),
                Window(Tone.Blue).As(out card.BackgroundIfActive),
                Window(Tone.Gold, Rays(330), new Node("Glitter").With(Celebration.Glitter(8, new(360, 180))))
                    .As(out card.BackgroundIfReadyToClaim),
                card.GoalView().As(out card.GoalActiveRoot),
                card.CooldownView().As(out card.GoalCooldownRoot),
                card.SkipQuestion().Inactive().As(out card.ConfirmSkipRoot)
            )
            .Called("Goal Card")
            .OnCard()
            .With(card);
    }

    /// <summary>
    /// Docked 16 from the top to line up with the first row of Page, which is inset by the same
    /// amount.
    /// </summary>
    private static Node Window(Tone tone, params IEnumerable<Node?> light) =>
        Tile(tone, InnerWidth, WindowHeight, light).Docked(Align.Top, 0, -16);

    /// <summary>
    /// Both pages start with a gently moving picture over the window, followed by their own lines
    /// in a column from the top.
    /// </summary>
    private static Node Page(Node picture, params IEnumerable<Node?> lines) =>
        Column(10, [Box(InnerWidth, WindowHeight, Idle.Around(picture, "y -4 4 2.6")), .. lines])
            .Aligned(Align.Top)
            .Filling(new(16, 16, 16, 26));

    /// <summary>
    /// Claim and Connect are both 252 wide and are not shown together, so the last row holds one of
    /// them and Skip: 252 + 10 + 146 = 408, the full inner width. The tournament points are stored
    /// twice, as a label to write to and as a node to hide.
    /// </summary>
    private Node GoalView() =>
        Page(
            Icon((Picture?)null, 184).As(out GoalIcon),
            Body("", InnerWidth - 16, 32, Palette.Ink).Tall(88).Localised().As(out Title),
            Bar(Tone.Green, InnerWidth - 12, 46, Kit.FigureText().Filling(new(16, 0, 16, 2)).As(out TextProgress))
                .As(out ProgressFill),
            Row(
                    16,
                    Amount("icons/Star", size: 38).As(out XPDropLabel),
                    Pressable(SkinnedCrateIcon.Flat(100).As(out RewardIcon), Crate_Clicked),
                    Amount("icons/TournamentPoint", size: 38)
                        .As(out TournamentPointDropLabel)
                        .As(out TournamentPointDropRoot)
                )
                .Sized(InnerWidth, 112)
                .InWell(),
            Row(
                10,
                TextButton(Tone.Green, "[#Popups.GrowGoal.Claim]", Claim_Clicked, 252, 88)
                    .Called("Claim")
                    .As(out ClaimButton),
                TextButton(Tone.Blue, "[#Popups.GrowGoal.Connect]", Facebook_Connect_Clicked, 252, 88)
                    .As(out FacebookConnectRoot),
                TextButton(Tone.Red, "[#Popups.GrowGoal.Skip]", Skip_Clicked, 146, 88).Called("Skip").As(out SkipButton)
            )
        );

    /// <summary>
    /// The three video faces have the same size, 320 by 88, so the gem button below does not move
    /// when one replaces another. The ready face gives both its label, for the time a video saves,
    /// and its root, for switching. The clock needs no field because its picture does not change.
    /// </summary>
    private Node CooldownView() =>
        Page(
            Icon("icons/Clock", 168),
            Caption("[#Popups.GrowGoal.Resting]", 32).Sized(InnerWidth, 60),
            Kit.Title("", 60).Sized(InnerWidth, 76).As(out CountdownLabel),
            Spacer(),
            IconButton(Tone.Blue, "icons/Video", "", AdButtonClicked, 320, 88)
                .Called("Video")
                .As(out VideoSkipCooldownLabel)
                .Set((Label label) => label.Node.Localised())
                .As(out VideoReadyRoot),
            Box(320, 88, Spinner(72)).As(out VideoLoadingRoot),
            IconButton(Tone.Grey, "icons/Warning", "[#Popups.GrowGoal.VideoError]", AdButtonClicked, 320, 88)
                .As(out VideoErrorRoot),
            IconButton(CurrencyTypes.Gem.ToneOfPrice(), "icons/Gem", "", SkipCooldown_WithGems, 320, 88)
                .Called("Gems")
                .As(out SkipGemCostLabel)
        );

    /// <summary>
    /// Fills the card and catches the pointer, so the claim and skip buttons beneath cannot be
    /// pressed while the question is open. It starts inactive, and its Entrance begins at a scale
    /// of 0.94.
    /// </summary>
    private Node SkipQuestion() =>
        Column(
                16,
                Icon("icons/Warning", 150),
                Body("[#Popups.GrowGoal.ConfirmSkip]", InnerWidth - 32, 32, Palette.Ink),
                TextButton(Tone.Green, "[#Popups.GrowGoal.Keep]", Skip_ChangeMind_Clicked, 320, 88),
                TextButton(Tone.Red, "[#Popups.GrowGoal.Skip]", Skip_Confirm_Clicked, 320, 88).Called("Confirm Skip")
            )
            .Filling()
            .OnCard()
            .Set((Image image) => image.CatchesPointer = true)
            .With(new Entrance { StartScale = 0.94f });
}

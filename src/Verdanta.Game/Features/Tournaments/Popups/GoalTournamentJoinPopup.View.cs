/*
 * Builds the nodes of the join popup, and separately a banner that slides in along the foot of the
 * screen. View creates the popup object first, and the builders it calls on that object store the
 * nodes they make in its public fields, so these fields stay null until View has run. The nickname
 * prompt and the error sheet are held beside the main frame and have dimmers of their own. Which
 * of these nodes is visible is decided by the other half of the class, in OnActivate, Tick and the
 * click handlers.
 */
namespace Verdanta.Tournaments;

public sealed partial class GoalTournamentJoinPopup
{
    public Node RewardsRoot = null!;
    public TournamentRewardCard PrizeCardPreset = null!;
    public Node JoinLoadingRoot = null!;
    public Node JoinButtonRoot = null!;
    public Node NicknamePromptRoot = null!;
    public TextField NicknamePrompt = null!;
    public Node ErrorDisplayRoot = null!;
    public Node ErrorDisplayOverlay = null!;
    public Label ErrorLabel = null!;
    public Node UpcomingRoot = null!;
    public Label UpcomingCountdownTimerLabel = null!;
    public Node CountdownRoot = null!;
    public Label CountdownTimerLabel = null!;

    public static Node View()
    {
        var popup = new GoalTournamentJoinPopup();
        return popup
            .Frame(
                Ribbon(Title("[#Tournament.Title]", 56), Tone.Gold),
                Closer(),
                Column(4, Body("[#Tournament.Invitation]", 1160), popup.BonusView(1160)),
                Row(24, new TournamentRewardCard().Showcase().As(out popup.PrizeCardPreset)).As(out popup.RewardsRoot),
                popup.Answers()
            )
            .Holding(popup.NicknameView(), popup.ErrorView());
    }

    /// <summary>The banner that crosses the farm once the player is in, and stops at the foot where it finds room.</summary>
    public static Node SlideView()
    {
        // Kept in a variable because the node is used twice: as the content of the sliding box,
        // and as a part handed to FootBannerPlace.
        var banner = Row(
                20,
                Icon("icons/TrophyLarge", 130),
                Column(
                    2,
                    Title("[#Tournament.Joined.Title]", 52, Palette.Gold),
                    Caption("[#Tournament.Joined.Hint]", 28)
                )
            )
            .Padded(new(32, 12, 48, 22))
            .OnCard();
        var slide = new SlideComponent
        {
            Slide = Box(1920, 170, banner),
            AnimationType = SlideAnimationType.Move,
            Direction = SlideDirection.Right,
            Easing = Ease.OutQuad,
        };
        // The whole box starts inactive, so nothing of it is seen until the slide is shown.
        return Canvas.Of(
            "Tournament Slide",
            Layers.Hud,
            Box(1920, 170, slide.Slide)
                .Called("Tournament Joined")
                .Pinned(Align.Bottom, 0, 84)
                .With(slide)
                .With(new FootBannerPlace { Frame = slide.Slide, Parts = [banner] })
                .Inactive()
        );
    }

    /// <summary>
    /// Holds both countdowns at once: Tick shows the pill and the join button while the tournament
    /// runs, and the clock row before that. The spinner is held by the join button, so it
    /// disappears with it, and OnJoinClick reads its active state to tell that a request is under
    /// way.
    /// </summary>
    private Node Answers() =>
        Row(
                28,
                GoalTournamentCountdown.Pill(out CountdownTimerLabel).As(out CountdownRoot),
                Row(12, Icon("icons/Clock", 88), Title("", 38).Localised().As(out UpcomingCountdownTimerLabel))
                    .As(out UpcomingRoot),
                TextButton(Tone.Blue, "[#Tournament.AllPrizes]", ViewAllRewardsClicked),
                TextButton(Tone.Green, "[#Tournament.Join]", OnJoinClick)
                    .Holding(Row(0, Spinner(64)).Pinned(Align.Right, -48, 6).As(out JoinLoadingRoot))
                    .As(out JoinButtonRoot)
            )
            .Tall(100);

    private Node NicknameView()
    {
        var sheet = Sheet(
            Ribbon(Title("[#Tournament.Nickname.Title]", 52)),
            CloseButton(OnNicknamePromptCloseClick),
            Figure("popups/Nickname", 240),
            Body("[#Tournament.Nickname.Message]"),
            Field("[#Tournament.Nickname.Placeholder]").As(out NicknamePrompt),
            TextButton(Tone.Green, "[#Tournament.Nickname.Confirm]", OnJoinClick)
        );
        // Has to follow the sheet, whose construction assigns NicknamePrompt. Submitting the field
        // ends in OnJoinClick, just as the confirm button does.
        NicknamePrompt.Submitted = OnNicknameSubmitted;
        return Group("Nickname Prompt", Dimmer(), sheet).As(out NicknamePromptRoot);
    }

    /// <summary>
    /// The dimmer is stored apart from the root so that ShowError can leave it out while the
    /// nickname prompt, which has its own, is open.
    /// </summary>
    private Node ErrorView() =>
        Group(
                "Join Error",
                Dimmer().As(out ErrorDisplayOverlay),
                Sheet(
                    Ribbon(Title("[#Tournament.Error.Title]", 52), Tone.Red),
                    null,
                    Figure("popups/Warning", 220),
                    Body().Localised().As(out ErrorLabel),
                    TextButton(Tone.Green, "[#Tournament.Error.Ok]", OnErrorOkClick)
                )
            )
            .As(out ErrorDisplayRoot);
}

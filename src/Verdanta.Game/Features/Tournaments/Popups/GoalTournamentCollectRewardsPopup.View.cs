/*
 * Builds the popup that ends a tournament: the final standings, a summary row with the rank and a
 * share button, and a box with two alternative panels. The nodes are kept in fields, which the
 * reply handler later fills, shows or hides.
 */
namespace Verdanta.Tournaments;

public sealed partial class GoalTournamentCollectRewardsPopup
{
    public Node CloseButton = null!;
    public TournamentRewardCard Prize = null!;
    public Label PlayerFinishedRankLabel = null!;
    public GoalTournamentLeaderboard Leaderboard = null!;
    public ScreenshotShareButton ShareButton = null!;
    public Node ContainerRewardAvailable = null!;
    public Node ContainerNoReward = null!;

    public static Node View()
    {
        var popup = new GoalTournamentCollectRewardsPopup();
        var board = popup.Leaderboard = new();
        var summary = Row(
            16,
            Title("", 52, Palette.Gold).Localised().Wide(600).As(out popup.PlayerFinishedRankLabel),
            ScreenshotShareButton.View().As(out popup.ShareButton)
        );
        var view = popup.Frame(
            Ribbon(Title("[#Tournament.Finished]", 56), Tone.Gold),
            Closer().As(out popup.CloseButton),
            board.View(Box(640, 270, popup.WinningsView(), popup.ConsolationView()), summary)
        );
        // WinningsView creates Prize while the arguments of Frame are evaluated, so the board can
        // receive the card only after that call; any earlier it would get null.
        board.CurrentPrize = popup.Prize;
        return view;
    }

    /// <summary>
    /// Shares a box with the consolation panel. The reply handler activates exactly one of the two.
    /// </summary>
    private Node WinningsView() =>
        Row(
                20,
                new TournamentRewardCard().Compact(Caption("[#Tournament.CurrentPrize]", 28)).As(out Prize),
                Column(
                    8,
                    Box(160, 160, Rays(240), Icon("icons/TrophyLarge", 160)),
                    TextButton(Tone.Green, "[#Tournament.Collect]", OnCollectClicked, 300)
                )
            )
            .As(out ContainerRewardAvailable);

    /// <summary>
    /// Its button also calls OnCollectClicked, which without winnings only clears the participation
    /// and closes the popup.
    /// </summary>
    private Node ConsolationView() =>
        Column(
                20,
                Body("[#Tournament.NoReward]", 580),
                TextButton(Tone.Blue, "[#Tournament.NextTime]", OnCollectClicked)
            )
            .As(out ContainerNoReward);
}

/*
 * Builds the leaderboard's nodes: a podium over the prizes, the player's neighbours over a footer,
 * and the loading and error views that take their place. The prizes and the footer are passed into
 * View by the caller, and PrizesView and FooterView make the usual ones. The builders fill the
 * fields that the other half of the class writes to when a reply arrives. The content starts
 * inactive, and the error view is given Refresh to call.
 */
namespace Verdanta.Tournaments;

public sealed partial class GoalTournamentLeaderboard
{
    /// <summary>
    /// Also the most neighbours that can be seen, as Fill has no row for a sixth entry.
    /// </summary>
    private const int SurroundingRows = 5;

    /// <summary>
    /// Indexed like the top players: the first entry gets the place at x 0, the second the one at
    /// -218 and the third the one at 218.
    /// </summary>
    private static readonly Vector2[] mPodiumPlaces = [new(0, 16), new(-218, -10), new(218, -22)];

    public Node ContentRoot = null!;
    public Node LoadingRoot = null!;
    public Node LoadingErrorRoot = null!;
    public Node LeaderboardTop3Root = null!;
    public Node LeaderboardSurroundingRoot = null!;
    /// <summary>
    /// Stays null unless FooterView is used, and OnFrame then skips the label.
    /// </summary>
    public Label? LastUpdatedLabel;
    /// <summary>
    /// Must be assigned before a reply arrives, since Show uses it without a null check, unlike
    /// NextPrize.
    /// </summary>
    public TournamentRewardCard CurrentPrize = null!;
    public TournamentRewardCard? NextPrize;

    private static Colour RowColor1 => Colour.White;
    private static Colour RowColor2 => Standing.OddColour;
    private static Colour PlayerRowColor => Standing.OwnColour;
    private static Colour PlayerRowTextColor => Colour.Hex(0xE4FFC4);
    private static Colour DefaultRowTextColor => Colour.White;

    /// <param name="prizes">Lies under the podium.</param>
    /// <param name="footer">Lies under the player's neighbours.</param>
    public Node View(Node prizes, Node footer) =>
        Box(
                1440,
                590,
                Row(28, Column(20, Podium(), prizes), Column(12, Neighbours(), footer.Tall(88)))
                    .Inactive()
                    .As(out ContentRoot),
                Standing.LoadingView().As(out LoadingRoot),
                Standing.ErrorView(Refresh).As(out LoadingErrorRoot)
            )
            .Called("Leaderboard")
            .With(this);

    /// <summary>
    /// Assigns both cards while building them, so it has to run on the same object that is to show
    /// the standings.
    /// </summary>
    public Node PrizesView() =>
        Row(
            20,
            (CurrentPrize = new()).Compact(Caption("[#Tournament.CurrentPrize]", 28)),
            (NextPrize = new()).Compact(Caption("[#Tournament.NextPrize]", 28))
        );

    public Node FooterView()
    {
        var updated = Caption("", colour: Palette.Faded).Localised().Wide(440).Aligned(Align.Left);
        LastUpdatedLabel = updated.Get<Label>();
        return Row(16, updated, TextButton(Tone.Blue, "[#Tournament.AllPrizes]", ViewAllPrizesClicked, 290, 84));
    }

    /// <summary>
    /// Marks a podium place without an entrant, set off by 4 from the row that belongs there.
    /// </summary>
    private static Node Vacancy(Vector2 place) =>
        Column(
                8,
                Icon("icons/Trophy", 96).Set((Image trophy) => trophy.Alpha = 0.35f),
                Caption("[#Tournament.Vacant]", colour: Palette.Faded)
            )
            .Sized(194, 224)
            .InWell()
            .At(place.X, place.Y + 4);

    /// <summary>
    /// The vacancies are added before the rows and lie at the same places, so a row covers its
    /// vacancy, and one that Fill turns off uncovers it. Fill looks for TournamentLeaderboardRow,
    /// so the vacancies don't upset its numbering.
    /// </summary>
    private Node Podium() =>
        Box(
                650,
                296,
                [
                    .. mPodiumPlaces.Select(Vacancy),
                    .. mPodiumPlaces.Select(place => TournamentLeaderboardRow.PodiumView().At(place.X, place.Y)),
                ]
            )
            .Called("Podium")
            .As(out LeaderboardTop3Root);

    // The hint lies where the last row goes, and so shows only in a group that is still small.
    private Node Neighbours() =>
        Box(
                760,
                486,
                Caption("[#Tournament.RoomForMore]", colour: Palette.Faded).Wide(680).Pinned(Align.Bottom, 0, 62),
                Column(0, Enumerable.Range(0, SurroundingRows).Select(_ => TournamentLeaderboardRow.View()))
                    .Called("Neighbours")
                    .Docked(Align.Top, 0, -16)
                    .As(out LeaderboardSurroundingRoot)
            )
            .InWell();
}

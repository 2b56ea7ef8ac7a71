/*
 * Picks the active tournament on opening, loads its standings, and checks once per clock second
 * whether it has ended.
 */
namespace Verdanta.Tournaments;

/// <summary>The standings of the running tournament. When that ends, it makes way for the prize.</summary>
public sealed class GoalTournamentActivePopup : BaseTournamentPopup
{
    public GoalTournamentLeaderboard Leaderboard = null!;

    public static Node View()
    {
        var popup = new GoalTournamentActivePopup();
        var board = popup.Leaderboard = new();
        return popup.Frame(
            Ribbon(Title("[#Tournament.Title]", 56), Tone.Gold),
            Closer(),
            Row(24, GoalTournamentCountdown.View(), popup.BonusView(900)),
            board.View(board.PrizesView(), board.FooterView())
        );
    }

    public void Refresh()
    {
        // Choose has to come first, since it sets the Tournament that the leaderboard is given
        // next.
        Choose(Tournaments.ActiveTournamentEvent);
        Leaderboard.Tournament = Tournament;
        if (Tournament is not null)
            Leaderboard.Refresh();
    }

    protected override void OnActivate() => Refresh();

    protected override void Tick()
    {
        // Without a tournament the comparison with null is false, so the popup closes itself at
        // the first tick.
        if (TimeManager.Time < Tournament?.EndTime)
            return;
        ManualHide();
        if (Tournaments.PlayerHasUncollectedReward)
            Popups.GoalTournamentCollectRewardsPopup.Show();
    }
}

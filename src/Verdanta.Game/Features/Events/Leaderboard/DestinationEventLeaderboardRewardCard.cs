/*
 * Puts a heading above the inherited tournament card, which handles the prize itself; View builds
 * the inactive template that the leaderboard popup's pools copy.
 */
namespace Verdanta.Events;

public sealed class LeaderboardRewardCardRow : TournamentRewardCardRow;

/// <summary>The prize of a band of ranks, under a heading.</summary>
public sealed class DestinationEventLeaderboardRewardCard : TournamentRewardCard
{
    public Label TextHeader = null!;

    public static Node View()
    {
        var card = new DestinationEventLeaderboardRewardCard();
        var header = Caption("[#Events.Leaderboard.Prize]", 30).As(out card.TextHeader);
        return card.Compact(header, new LeaderboardRewardCardRow()).Inactive();
    }

    /// <summary>
    /// Sets the heading, then leaves the prize to the inherited overload.
    /// </summary>
    public void Initialize(string title, GoalTournamentReward reward)
    {
        TextHeader.SetLocalText(title);
        Initialize(reward);
    }
}

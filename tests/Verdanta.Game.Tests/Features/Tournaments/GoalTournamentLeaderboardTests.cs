/*
 * Checks, at the edges of each range, how a leaderboard's age in seconds is put into words.
 */
using Verdanta.Tests.Config;

namespace Verdanta.Tests.Tournaments;

public sealed class GoalTournamentLeaderboardTests : ConfiguredGame
{
    /// <summary>
    /// The bounds 300 and 3600 belong to the lower range. Between them minutes are rounded: 450 /
    /// 60 = 7.5 gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, "Updated: < 1 minute ago")]
    [InlineData(59, "Updated: < 1 minute ago")]
    [InlineData(60, "Updated: few minutes ago")]
    [InlineData(300, "Updated: few minutes ago")]
    [InlineData(301, "Updated: 5 minutes ago")]
    [InlineData(450, "Updated: 8 minutes ago")]
    [InlineData(3600, "Updated: 60 minutes ago")]
    [InlineData(3601, "Updated: over an hour ago")]
    public void TheBoardSaysHowOldItsStandingsAre(long age, string text) =>
        Assert.Equal(
            text,
            Container.Resolve<LocalizationManager>().Resolve(GoalTournamentLeaderboard.LastUpdated(age))
        );
}

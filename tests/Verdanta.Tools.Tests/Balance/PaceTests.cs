/*
 * Plays the farm with scripted strategies and holds the resulting timeline to pace targets. Each
 * test builds a playthrough, moves it to another location if needed, makes its visits in order and
 * only then judges the outcome. The runs cover the first hour at home, three days at home, three
 * days elsewhere and an event, and one run without strategies serves as the counterexample.
 */
namespace Verdanta.Tools.Tests;

public sealed class PaceTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheFirstHourOfTheShippedFarmKeepsItsPace(int seed)
    {
        using var play = new Playthrough(SensiblePlayer.Strategies(), seed);

        play.Make(Visit.FirstHour);

        Assert.All(PaceTargets.FirstHour(play.Timeline), verdict => Assert.True(verdict.IsMet, verdict.ToString()));
    }

    [Fact]
    public void EveryFeaturePaysOutWithinThreeDaysAndASeedRepeatsItsRun()
    {
        // Two separate playthroughs with seed 7 must give equal timelines, entry by entry, so
        // anything random outside the seed would show up here.
        Assert.Equal(Play(), Play());

        static List<(TimeSpan, string)> Play()
        {
            using var play = new Playthrough(SensiblePlayer.Strategies(), seed: 7);
            foreach (var visit in Visit.Schedule(days: 3))
                play.Make(visit);

            var farm = play.Game.State;
            int[] counts =
            [
                farm.PlayerLevel,
                farm.TotalDailyRewardsClaimed,
                farm.TotalGrowGoalsCleared,
                farm.TotalCratesOpened,
                farm.TotalJarsOpened,
                farm.TotalDroneTaps,
                farm.TotalTimesRewardsCollectedFromDrone,
                farm.TotalTimesDjActivated,
                farm.TotalTimesLightActivated,
                farm.VipParkLevel.Value,
                farm.AchievementsState.TiersClaimed.Count,
                farm.TotalGemsSpent.ToInt(),
                farm.TotalGoldBarsSpent.ToInt(),
            ];
            // A count of 1 fails too: each feature has to have paid out or advanced at least to 2.
            Assert.All(counts, count => Assert.True(count > 1));
            return play.Timeline.Entries;
        }
    }

    [Theory]
    [InlineData("Cove")]
    [InlineData("Workshop")]
    [InlineData("Lodge")]
    [InlineData("Desert")]
    public void TheFirstDaysOfAnotherLocationKeepTheirPace(string location)
    {
        using var play = new Playthrough(SensiblePlayer.AwayStrategies());
        play.MoveTo(location);

        foreach (var visit in Visit.ShortOnes(days: 3))
            play.Make(visit);

        Assert.All(PaceTargets.AwayFromHome(play.Timeline), verdict => Assert.True(verdict.IsMet, verdict.ToString()));
    }

    [Theory]
    [InlineData("Lodge")]
    [InlineData("Desert")]
    public void FourFreeVisitsADayReachAboutSevenOfAnEventsMilestones(string location)
    {
        using var play = new Playthrough(SensiblePlayer.AwayStrategies());
        play.MoveTo(location);
        // The run is built from the playthrough after its move, and supplies both the visits and
        // the verdict.
        var run = EventRun.At(location, play)!;

        foreach (var visit in run.Visits)
            play.Make(visit);

        var verdict = run.Judge(play);
        Assert.True(verdict.IsMet, verdict.ToString());
    }

    [Fact]
    public void AFarmThatNobodyTendsMissesEveryTargetOfTheFirstHour()
    {
        // No strategies means that nobody acts during the visit. One target met here would be a
        // target that proves nothing about the player, so a single met verdict fails the test.
        using var play = new Playthrough([]);

        play.Make(Visit.FirstHour);

        Assert.DoesNotContain(PaceTargets.FirstHour(play.Timeline), verdict => verdict.IsMet);
    }
}

namespace Verdanta.Tools.Tests;

public sealed class PaceTests
{
    [Fact]
    public void TheFirstHourOfTheShippedFarmKeepsItsPace()
    {
        using var play = new Playthrough(SensiblePlayer.Strategies());

        play.Make(Visit.FirstHour);

        Assert.All(PaceTargets.FirstHour(play.Timeline), verdict => Assert.True(verdict.IsMet, verdict.ToString()));
    }

    [Theory]
    [InlineData("Cove")]
    [InlineData("Workshop")]
    [InlineData("Lodge")]
    [InlineData("Desert")]
    public void TheFirstDaysOfAnotherLocationKeepTheirPace(string location)
    {
        using var play = new Playthrough(SensiblePlayer.Strategies());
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
        using var play = new Playthrough(SensiblePlayer.Strategies());
        play.MoveTo(location);
        var run = EventRun.At(location, play)!;

        foreach (var visit in run.Visits)
            play.Make(visit);

        var verdict = run.Judge(play);
        Assert.True(verdict.IsMet, verdict.ToString());
    }

    [Fact]
    public void AFarmThatNobodyTendsMissesEveryTargetOfTheFirstHour()
    {
        using var play = new Playthrough([]);

        play.Make(Visit.FirstHour);

        Assert.DoesNotContain(PaceTargets.FirstHour(play.Timeline), verdict => verdict.IsMet);
    }
}

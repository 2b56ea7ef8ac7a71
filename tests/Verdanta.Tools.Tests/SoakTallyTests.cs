namespace Verdanta.Tools.Tests;

public sealed class SoakTallyTests
{
    [Theory]
    [InlineData(0, null, true)]
    [InlineData(0, "Oops", false)]
    [InlineData(1, null, true)]
    [InlineData(2, null, false)]
    public void ARunPassesOnlyWithoutAFindingAndWithSteadyMemoryAfterItsFirstTenth(
        int leak,
        string? finding,
        bool passes
    )
    {
        var tally = new SoakTally(TextWriter.Null);
        for (var seed = 0; seed < 100; seed++)
            tally.Add(job: 0, new(seed, 10, seed == 50 ? finding : null, seed < 10 ? 500 : 1000 + leak * seed, []));

        Assert.Equal(passes, tally.Close());
    }
}

/*
 * Checks small helpers that share little with each other: formats for times and percentages,
 * weighted draws, cache files, link parameters, repeated calls and lock handles. Most tests call a
 * helper and compare its result directly. The cache and the repeated calls work within the running
 * game, which is created for each test and disposed after it.
 */
namespace Verdanta.Tests.Core;

public sealed class UtilityTests : IDisposable
{
    private readonly TestGame mGame = new();

    public void Dispose() => mGame.Dispose();

    [Theory]
    [InlineData("1.02:03:04", "1d 2h 3m 4s|1d 2h|26h 03m 04s|26:03:04|26h 3m 4s|1 day")]
    [InlineData("2.00:05:00", "2d 5m|2d|48h 05m|48:05:00|48h 5m|2 days")]
    [InlineData("01:00:05", "1h 5s|1h|1h 05s|1:00:05|1h 5s|1 hour")]
    [InlineData("00:01:30", "1m 30s|1m 30s|01m 30s|01:30|1m 30s|2 minutes")]
    [InlineData("00:00:05", "5s|5s|05s|05|5s|5 seconds")]
    [InlineData("00:00:00", "|||||0 seconds")]
    public void SpansOfTimeReadInEachOfTheirForms(string time, string forms)
    {
        // The expected forms stand in the order of the array below. Limited to 2, the readable
        // form looks at the largest unit and the one next to it, so 2d 5m becomes 2d because there
        // are no hours. The single unit is rounded: 1m 30s reads as 2 minutes.
        var span = TimeSpan.Parse(time);
        Assert.Equal(
            forms.Split('|'),
            new[]
            {
                span.ToReadableString(true),
                span.ToReadableString(2),
                span.ToHourMinSecond(),
                span.ToDigitalString(),
                span.ToReadableHoursMaxString(),
                span.ToSingleUnit(),
            }
        );
    }

    /// <summary>A share as a whole percentage, halves to the even neighbour, and with every digit it was given.</summary>
    [Theory]
    [InlineData(0.125f, "12", "12.5")]
    [InlineData(0.135f, "14", "13.5")]
    [InlineData(0.145f, "14", "14.5")]
    [InlineData(0.375f, "38", "37.5")]
    [InlineData(0.625f, "62", "62.5")]
    [InlineData(0.05f, "5", "5")]
    [InlineData(2.5f, "250", "250")]
    [InlineData(0.025f, "2", "2.5")]
    [InlineData(0.015f, "2", "1.5")]
    [InlineData(0.195f, "20", "19.5")]
    [InlineData(0.15f, "15", "15")]
    [InlineData(0.075f, "8", "7.5")]
    [InlineData(0.00125f, "0", "0.125")]
    [InlineData(0.1234568f, "12", "12.34568")]
    public void APercentageIsWholeWithHalvesToEvenOrExactToItsDigits(float share, string whole, string exact) =>
        Assert.Equal((whole, exact), (share.ToWholePercentText(), share.ToExactPercentText()));

    [Fact]
    public void WeightedDrawsFollowTheirChancesAndCanDrawWithoutReplacement()
    {
        // Each item is its own chance, so a drawn value shows which weight it had. The sum is 8,
        // so of 8000 draws about 5000 should give 5; the range leaves 200 either way, over four
        // standard deviations.
        int[] chances = [5, 0, 3];
        var request = new ChanceStackRequest<int>();
        request.AddRange(chances.Select(chance => new ChanceStackRequestItem<int> { Item = chance, Chance = chance }));

        Assert.All<Func<int>>(
            [() => request.GetChanceItemByStack()!.Item, () => chances.WeightedRandom(chance => chance)],
            draw =>
            {
                var drawn = Enumerable.Range(0, 8000).CountBy(_ => draw()).ToDictionary();
                Assert.InRange(drawn[5], 4800, 5200);
                Assert.DoesNotContain(0, drawn.Keys);
            }
        );
        // Must come after the repeated draws, since it uses up the request. Ten are asked for and
        // three exist, among them the one with chance 0, and the next draw finds nothing. The
        // result is sorted because the order of drawing is random.
        Assert.Equal([0, 3, 5], request.GetChanceItemsByStack(10).Order());
        Assert.Null(request.GetChanceItemByStack());
    }

    [Fact]
    public void AWriteThatFailsLeavesTheEarlierFileWhole()
    {
        Assert.True(CacheUtil.SaveToCacheText("notes/a.txt", "first"));
        // A directory takes the name under which the new text would first be written, which makes
        // that write fail. The name contains the thread's id, so the save has to run on this same
        // thread.
        Directory.CreateDirectory(
            $"{CacheUtil.GetCacheFullPath("notes/a.txt")}.{Environment.CurrentManagedThreadId}.new"
        );

        // The failure is reported as false and not thrown, and the first text must still be
        // readable.
        Assert.False(CacheUtil.SaveToCacheText("notes/a.txt", "second"));
        Assert.Equal("first", CacheUtil.LoadFromCacheText("notes/a.txt"));
    }

    [Fact]
    public void ACacheGivesBackOnlyWhatWasPutInAsThatClass()
    {
        Assert.True(CacheUtil.SaveToCache("drone", new DroneState { Views = 4 }, CacheFormat.Binary));

        Assert.Equal(4, CacheUtil.LoadFromCache<DroneState>("drone", CacheFormat.Binary)!.Views);
        // The same entry asked for as another class, or in another format, gives null just as a
        // missing one does.
        Assert.Null(CacheUtil.LoadFromCache<ItemState>("drone", CacheFormat.Binary));
        Assert.Null(CacheUtil.LoadFromCache<DroneState>("drone", CacheFormat.JSON));
        Assert.Null(CacheUtil.LoadFromCache<DroneState>("none", CacheFormat.Binary));
    }

    /// <summary>
    /// In the second link a further question mark also separates parameters, and the value is what
    /// follows the last equals sign. In the third, x and X collide once case is ignored, and then
    /// even invitedBy is not found.
    /// </summary>
    [Theory]
    [InlineData("https://example.test/join?InvitedBy=42&code=a%20b", "42")]
    [InlineData("verdanta://open?x=1?invitedby=7=8", "8")]
    [InlineData("https://example.test/?invitedBy=1&x=1&X=2", null)]
    [InlineData("https://example.test/", null)]
    public void ALinksParameterIsFoundInAnyCase(string link, string? value) =>
        Assert.Equal(value, new UriCustom(link).GetParameter("invitedBy"));

    [Fact]
    public void RepeatedCallsStopWithTheirComponentAndASampleKeepsOnlyTheLatest()
    {
        var host = mGame.Runtime.Scenes.Active.Add<RoutineRunnerComponent>();
        var count = new ReactiveInt();
        List<int> sampled = [];
        using var sampling = count.SampleAsTimer().Subscribe(sampled.Add);

        // Runs at 0, 0.4 and 0.8 seconds, so three times within the 1.1 played. Were it to go on
        // after the component is disabled, the 3 seconds that follow would push the count past 3.
        host.InvokeRepeating(() => count.Value++, 0, 0.4f);
        mGame.Play(1.1);
        host.Enabled = false;
        mGame.Play(3);

        // The 0 is the value at the time of subscribing. 1 and 2 were replaced before the sample
        // was taken, so they never arrive.
        Assert.Equal([0, 3], sampled);
    }

    [Fact]
    public void ALockHandleCountsOnceAndATreeClearsFromALevelDown()
    {
        var locks = new LockSystem();
        var tree = new CompositeDisposableTree();
        locks.Lock().AddTo(tree, 0);
        // This handle is released at once but stays in the tree, so Clear(1) releases it a second
        // time. If that counted again, it would undo the lock held at level 0 and IsLocked would
        // be false too early.
        locks.Lock().AddTo(tree, 2).Dispose();

        tree.Clear(1);
        Assert.True(locks.IsLocked);
        tree.Clear();
        Assert.False(locks.IsLocked);
    }
}

/*
 * Checks how background work and the main thread deal with each other when something goes wrong:
 * an action that throws, a game that stops, a serialisation that is aborted and a download without
 * a usable reply. Work is started first and Settle then lets it finish, so results are read only
 * after that call. The test of the stopping game disposes the runtime instead.
 */
namespace Verdanta.Tests.Core;

public sealed class JobTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and each row of data, so no errors or
    /// jobs carry over from one to the next.
    /// </summary>
    private readonly TestGame mGame = new();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AnActionThatThrowsOnTheMainThreadEndsItsJobAndIsLoggedOnce()
    {
        var wentOn = false;
        JobManager.StartJob("Weeding", Steps());
        mGame.Settle();

        Assert.False(wentOn);
        Assert.Contains("The job Weeding failed: no gloves", Assert.Single(mGame.Errors));

        IEnumerator<object?> Steps()
        {
            // The exception has to come back out of this call into the job. If it stayed on the
            // main thread, the next line would run and wentOn would be true.
            JobManager.ExecuteOnMainThread(() => throw new IOException("no gloves"));
            wentOn = true;
            yield break;
        }
    }

    [Fact]
    public void AWorkerThatWaitsForTheMainThreadIsLetGoWhenTheGameStops()
    {
        var gaveUp = new ManualResetEventSlim();
        mGame.Runtime.RunInBackground(() =>
        {
            // The empty action has nothing to fail on, so a cancellation can come only from the
            // wait being broken off.
            if (Record.Exception(() => JobManager.ExecuteOnMainThread(() => { })) is OperationCanceledException)
                gaveUp.Set();
            return Task.CompletedTask;
        });
        mGame.Runtime.Dispose();
        // The wait has a limit, so a worker that is never released shows as a failed assertion and
        // not as a hanging test run.
        Assert.True(gaveUp.Wait(TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void AnAbortedSerialisationNeverCallsBack()
    {
        List<string> texts = [];
        // The abort comes before Settle has run anything to its end, so only the second text may
        // reach the list they share.
        mGame.Json.Serialize("old", new { a = 1 }, texts.Add)!.Abort();
        mGame.Json.Serialize("new", new { a = 2 }, texts.Add);
        mGame.Settle();
        Assert.Equal(["""{"a":2}"""], texts);
    }

    [Theory]
    [InlineData("""{"index":2}""", "slot 2 from the cache")]
    [InlineData("", "failed")]
    [InlineData("null", "failed")]
    [InlineData("{ torn", "failed")]
    public void OfflineADownloadCallsBackExactlyOnce(string cached, string outcome)
    {
        List<string> calls = [];
        new DeserializeThreadedParameters<GrowGoalSlotState>
        {
            Url = "http://example.test/slot.json",
            CacheProviderCallBack = () => cached,
            // Reading the cool-down throws unless the record has been injected by now.
            CompleteCallBack = (reply, fromCache) =>
                calls.Add(
                    fromCache && reply.ContentObject is { Cooldown: >= 0 } slot
                        ? $"slot {slot.Index} from the cache"
                        : "wrong"
                ),
            FailCallBack = () => calls.Add("failed"),
        }.Create(mGame.Container);
        mGame.Settle();

        // Comparing the whole list catches a missing call, a second call and a success followed by
        // a failure, which a check for the outcome alone would miss.
        Assert.Equal([outcome], calls);
        Assert.Empty(mGame.Errors);
    }
}

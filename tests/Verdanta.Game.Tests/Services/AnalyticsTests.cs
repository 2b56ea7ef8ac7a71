/*
 * Tests what an analytics event carries, when it reaches the disk and how the ad counters age.
 * Events are read from the game's list or, with the sandbox writers, from files in a temporary
 * folder that each test makes and Dispose deletes. Files appear once the terms are accepted and
 * the consent is refreshed.
 */
using Verdanta.Sandbox;

namespace Verdanta.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    private readonly DirectoryInfo mFolder = Directory.CreateTempSubdirectory("verdanta-analytics-");

    public void Dispose() => mFolder.Delete(recursive: true);

    [Fact]
    public void AnEventCarriesTheSnapshotAndItsOwnFieldsMarkedApart()
    {
        using var game = new TestGame();
        game.State.Money.Value = 1500;
        game.Get<AnalyticsManager>()
            .SendEvent(
                "Watered",
                new()
                {
                    ["Coins"] = 3,
                    ["Nothing"] = null,
                    [""] = 1,
                }
            );

        var fields = game.Events[^1].Fields!;
        // The snapshot's Coins come from the 1500 of money, with the exponent 3 as a long. The
        // event's own Coins, the int 3, gets an underscore and so does not overwrite them.
        Assert.Equal<object?>(["1.50K", 3L, 3], [fields["Coins"], fields["Coins_Exp"], fields["_Coins"]]);
        // The null value and the empty key are left out, so one marked field remains.
        Assert.Single(fields, field => field.Key.StartsWith('_'));
    }

    [Fact]
    public void NothingIsWrittenBeforeConsentAndTheFilesStaySmallAfterIt()
    {
        const int limit = 20_000;
        using var game = new TestGame(
            platform: new()
            {
                Analytics = new SandboxAnalytics(mFolder.FullName, limit),
                CrashReporter = new SandboxCrashReporter(mFolder.FullName, limit),
            }
        );
        var analytics = game.Get<AnalyticsManager>();
        analytics.SendEvent("Early");
        Assert.Empty(mFolder.GetFiles());

        game.Player.TermsAccepted = true;
        analytics.RefreshConsent();
        Assert.Contains("[GameStarted] [GameEventManager]", Read("breadcrumbs.log"));
        for (var i = 0; i < 50; i++)
            analytics.SendEvent($"Late{i}");

        Assert.Contains("\"Late49\"", Read("analytics.jsonl"));
        // Both bounds matter: at least 10,000 bytes must be kept, and at most 40,000 may pile up
        // over all analytics files.
        Assert.InRange(mFolder.GetFiles("analytics*").Sum(file => file.Length), limit / 2, 2 * limit);
    }

    [Fact]
    public void AdCountersForgetWhatIsADayOld()
    {
        using var game = new TestGame();
        var analytics = game.Get<AnalyticsManager>();
        foreach (var time in new[] { 1000, 1001 })
        {
            TimeManager.TimeFractional = time;
            analytics.AddAdviewStat();
            // The count is taken before the new entry is added, so it is 0 at 1000 and 1 at 1001.
            Assert.Equal(time - 1000, analytics.AdNotFill_Get24HourCount_AddOne());
        }
        TimeManager.TimeFractional = 1000 + 86_400;
        // The entry from 1000 is now exactly a day old and no longer counts; the one from 1001
        // still does.
        Assert.Equal((1, 1), (analytics.AdView_Get24HourCount(), analytics.AdNotFill_Get24HourCount_AddOne()));
    }

    private string Read(string file) => File.ReadAllText(Path.Combine(mFolder.FullName, file));
}

/*
 * Plays one farm from its first launch to its first harvest and checks which analytics events are
 * reported and what they carry. An event raised before consent must leave no trace; then a
 * Newcomer plays the tutorial, an hour passes and the harvest is made. The reports are grouped by
 * name at the end, and a temporary folder receives what the attribution writes.
 */
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

public sealed class AnalyticsJourneys
{
    [Fact]
    public void APlayedHourLeavesItsEventsWithTheirSnapshotAndNoneComeBeforeConsent()
    {
        var attribution = Directory.CreateTempSubdirectory("verdanta-attribution-");
        using var player = Player.Start(
            Saves.New with
            {
                Platform = services => services with { Attribution = new SandboxAttribution(attribution.FullName) },
            }
        );
        player.WaitFor(The<TermsOfServicePopup>());
        player.Get<AnalyticsManager>().OnPurchaseInitiated("gems");
        // The restart gives a held-back event a chance to slip out, so the empty checks cover a
        // second launch too.
        player.Restart();
        Assert.Empty(player.ReportedEvents);
        Assert.Empty(attribution.GetFiles());

        new Newcomer(player).PlayUntil(() => player.Farm.NarrationState.HasTrigger("tutorial_end"));
        player.Wait(10);
        Saves.HearAll(player.Farm);
        Saves.Plant(player.Farm, player.Farm.HarvestSetting.HarvestPlot);
        player.Get<PlayerStateManager>().AddMoney(1e7);
        player.Restart(away: TimeSpan.FromHours(1));
        player.Tap(Named("Close").In(The<IdleIncomePopup>()));
        player.Tap("Harvest Button");
        player.Tap("Free Harvest");
        player.SwipeOverPlotsUntil(() => player.Farm.Season == 1);
        player.WaitUntil(() => player.ReportedEvents.Exists(each => $"{each["name"]}" == "HarvestComplete"), 30);

        var events = player.ReportedEvents.ToLookup(each => $"{each["name"]}", each => each["properties"]!);
        Assert.Single(events["TutorialStarted"]);
        Assert.Contains(events["TutorialStep"], step => $"{step["_StepS"]}" == "Collect_DailyReward");
        Assert.Equal("4", $"{Assert.Single(events["TutorialComplete"])["PlotsInUseCount"]}");
        Assert.Equal(["0", "1", "2", "3"], events["PlotUnlocked"].Select(plot => $"{plot["_PlotIndex"]}"));
        var harvest = Assert.Single(events["HarvestComplete"]);
        // Farm.Season counts from 0 and has just become 1, while the events count from 1: season 1
        // was harvested, and the snapshot already says 2.
        Assert.Equal(
            ("1", "2", "Default"),
            ($"{harvest["_HarvestSeason"]}", $"{harvest["Season"]}", $"{harvest["LocationId"]}")
        );
        Assert.Contains("harvest1", File.ReadAllText(Assert.Single(attribution.GetFiles()).FullName));
        // Quitting first keeps the game from writing to the folder while it is deleted.
        player.Quit();
        attribution.Delete(recursive: true);
    }
}

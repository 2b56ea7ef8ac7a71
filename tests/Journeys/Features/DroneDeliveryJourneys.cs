/*
 * Follows the delivery drone through charging by video, waiting out its cool-down and claiming the
 * reward for the charges made. Most tests set the charge count in the save to begin at a chosen
 * rung, then open the popup with TapTheDrone, which first waits for the drone to land. Results are
 * read from the farm's counters and balances, with short waits before checks that nothing more is
 * paid or shown. Restarts and skipped hours test that time away lowers the cool-down once.
 */
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

public sealed class DroneDeliveryJourneys
{
    private static readonly Setup mFivePlots = Saves.Started.With(farm => Saves.Plant(farm, plots: 5));

    [Fact]
    public void TwoChargesAndTheirWaitDeliverExactlyTwoRungs()
    {
        using var player = Player.Start(mFivePlots);
        TapTheDrone(player);
        player.Picture("popup-drone-charge-empty");
        player.Tap(Text("Charge"));
        player.WatchVideo();
        player.WaitUntil(() => player.Farm.DroneDeliveriesAdsWatchedCount == 1);
        // The second charge has to count although its video fails.
        player.Ads.Supply = AdSupply.Fails;
        player.Tap(Text("Charge"));
        player.WaitUntil(() => player.Farm.DroneDeliveriesAdsWatchedCount == 2);
        player.Picture("popup-drone-charge", after: 2);
        player.Tap("Info");
        player.Picture("popup-drone-info");

        // Time away counts once.
        player.Restart(TimeSpan.FromHours(1));
        // Two charges set a wait of about 7200 seconds, so one hour away leaves just under 3600.
        // Counting the hour twice would leave none.
        Assert.InRange(player.Farm.DroneDeliveriesRewardCoolDownTimeLeft.Value, 3500, 3600);
        player.Restart(TimeSpan.FromHours(1));
        TapTheDrone(player);
        player.Picture("popup-drone-reward");
        // Taken after the last restart, so that the balances below belong to the game in which the
        // reward is claimed.
        var farm = player.Farm;
        var (coins, gems, cash, bars) = (farm.Money.Value, farm.Gems.Value, farm.Cash.Value, farm.Metacurrency.Value);
        player.Tap(Text("Claim"));

        Assert.False(player.Sees(The<DroneDeliveriesRewardPopup>()));
        // Coins get a lower bound because the plots go on earning; gems, cash and gold bars must
        // match exactly.
        Assert.True(farm.Money.Value >= coins + 5000);
        Assert.Equal((gems + 5, cash, bars), (farm.Gems.Value, farm.Cash.Value, farm.Metacurrency.Value));
        // Claiming empties the charge count and adds both rungs to the running total, after which
        // the drone asks to be charged again.
        Assert.Equal((0, 2), (farm.DroneDeliveriesAdsWatchedCount, farm.TotalTimesRewardsCollectedFromDrone));
        TapTheDrone(player);
        player.WaitFor(The<ChargeDroneDeliveriesPopup>());
    }

    [Fact]
    public void WithoutAVideoTheDroneIsChargedFreeAndOfflineNotAtAll()
    {
        using var player = Player.Start(mFivePlots with { Prepare = each => each.HaveNoAds() });
        TapTheDrone(player);
        player.Tap(Text("Charge"));
        // With no video to be had, a popup offers the charge for free.
        player.Tap(Named("Button").In(The<FreeAdRewardPopup>()));
        player.WaitFor(Text("Ready in"));

        player.IsOnline = false;
        player.Wait(2);
        player.Tap(Text("Charge"));
        player.Tap(Text("OK").In(The<MustBeOnlinePopup>()));
        TapTheDrone(player);
        player.WaitFor(TextWith("No video"));

        // Still the one free charge, so the attempt made offline added nothing.
        Assert.Equal(1, player.Farm.DroneDeliveriesAdsWatchedCount);

        player.Popups.DroneDeliveriesComeBackPopup.Show();
        player.Picture("popup-drone-come-back");
        player.Tap(Text("I'll wait"));
    }

    /// <summary>
    /// Five charges end in a crate without gold bars, six in a crate and 20 bars.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 20)]
    public void GoldBarsAfterACrateArePaidOnceAndOnlyWhenEarned(int charges, int bars)
    {
        using var player = Player.Start(mFivePlots.With(farm => farm.DroneDeliveriesAdsWatchedCount = charges));
        var before = player.Farm.Metacurrency.Value;

        TapTheDrone(player);
        player.Tap(Text("Claim"));
        player.TapThroughCrates();
        // Leaves time for a second payment or a late popup, which would fail the checks below;
        // paying the 20 twice would show as 40.
        player.Wait(2);

        Assert.False(player.Popups.IsVisible);
        Assert.Equal(before + bars, player.Farm.Metacurrency.Value);
    }

    [Fact]
    public void AFullLadderIsClaimedOnlyOnceAStrainIsChosen()
    {
        using var player = Player.Start(mFivePlots.With(farm => farm.DroneDeliveriesAdsWatchedCount = 7));
        var popups = player.Popups;
        TapTheDrone(player);
        player.WaitFor(Text("Pick a strain"));
        Assert.False(player.Sees(Text("Claim")));

        // Closing the popup drops the choice, so the strain has to be picked again before Claim
        // appears.
        player.Tap("Strain Choice");
        player.Back();
        TapTheDrone(player);
        player.WaitFor(Text("Pick a strain"));
        player.Tap("Strain Choice");
        player.Picture("popup-drone-reward-full");
        player.Tap(Text("Claim"));
        var (jars, crates) = (0, 0);
        // Jars and crates may come in either order, so each pass waits for whichever popup opens
        // and counts it, until three have been opened.
        while (jars + crates < 3)
        {
            player.WaitUntil(() => popups.CrateOpenPopup.IsVisible || popups.StrainUpgradePopup.IsVisible);
            if (popups.CrateOpenPopup.IsVisible)
            {
                crates++;
                player.TapThroughCrates();
            }
            else
            {
                jars++;
                player.TapThroughJar();
            }
        }
        // A fourth reward would show its popup in this time and fail the visibility check.
        player.Wait(2);

        Assert.Equal((2, 1, false), (jars, crates, popups.IsVisible));
        // The choice is cleared once claimed, so the next full ladder has to ask anew.
        Assert.Empty(player.Scene.ControllerSettings.DroneDeliveriesController.SelectedBusinessKey.Value);
    }

    [Fact]
    public void AVisitElsewhereHasTapDronesButLowersTheWaitOnlyOnce()
    {
        using var player = Player.Start(
            Saves.Late.With<BoulderManager>(
                (farm, boulders) =>
                {
                    // Joins the boulder and clears its wait and tutorial beforehand, so that
                    // neither gets in the way of the trip.
                    boulders.JoinBoulder(boulders.BoulderSettings[0], BoulderPurchaseMethod.Coins);
                    boulders.BoulderSettings[0].BoulderState!.UnlockCoolDownTimeLeft.Value = 0;
                    boulders.BoulderSettings[0].BoulderState!.HasSeenTutorial = true;
                    farm.DroneDeliveriesRewardCoolDownTimeLeft.Value = 7200;
                }
            )
        );
        player.Get<LocationManager>().TravelToEventRoutine(player.Boulder("Cove"));
        player.WaitForArrival();
        // This hour passes at the event, while the home farm's wait stands at 7200 seconds.
        player.World.Skip(TimeSpan.FromHours(1));
        player.Wait(2);
        player.Scene.ControllerSettings.DoopersController.ShowDefaultDrone();
        player.TapDrone();
        // The tap counts for the place visited and not for the home farm.
        Assert.Equal((1, 0), (player.Here.TotalDroneTaps, player.Farm.TotalDroneTaps));
        Assert.False(player.Sees("Landing Place") || player.Sees(The<VipParkComponent>()));

        player.Get<LocationManager>().TravelTo();
        player.WaitForArrival();

        // 7200 less the hour away leaves about 3600. If the trip home took the hour off again,
        // nothing would be left.
        Assert.InRange(player.Farm.DroneDeliveriesRewardCoolDownTimeLeft.Value, 3500, 3600);
    }

    /// <summary>
    /// Allows 30 seconds for the landing, since the drone is tapped on the ground and not in
    /// flight.
    /// </summary>
    private static void TapTheDrone(Player player)
    {
        player.WaitUntil(() => player.Find<DroneDeliveries>().IsLanded, 30);
        player.Picture("farm-delivery-drone", after: 0.1);
        player.Tap(The<DroneDeliveries>());
    }
}

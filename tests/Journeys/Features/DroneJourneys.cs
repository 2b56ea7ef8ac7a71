/*
 * Checks the drones that fly over the farm: how they appear, what a tap pays, and what becomes of
 * the briefcase that the premium one drops. SettingOf hands out the running game's own drone
 * settings, which tests change to fix a reward or make a drone due. BringDownBriefcase taps the
 * premium drone until its case falls and returns the gems held before payment. The briefcase tests
 * then open it, leave the game or go elsewhere, and expect exactly 40 gems more.
 */
namespace Verdanta.Journeys;

public sealed class DroneJourneys
{
    private static readonly Setup mFourPlots = Saves.Started.With(farm => Saves.Plant(farm, plots: 4));

    [Fact]
    public void ADroneComesByItselfPaysAtEveryTapAndWaitsBehindAPopup()
    {
        using var player = Player.Start(Saves.Started);
        var setting = SettingOf(player, "Default");
        // Equal bounds take chance out of the reward: three taps at 3 gems make the 9 expected
        // below.
        setting.Rewards =
        [
            new()
            {
                RewardType = RewardType.Gems,
                MinReward = 3,
                MaxReward = 3,
            },
        ];
        var gems = player.Farm.Gems.Value;

        player.TapDrone();
        player.TapDrone();
        player.Picture("farm-drone", after: 0.3);
        player.Back();
        // Ten seconds go by between two presses of Back. The drone must still be there to tap
        // afterwards, though six seconds in the open are enough for it to leave at the end.
        player.Wait(10);
        player.Back();
        player.TapDrone();

        Assert.Equal(gems + 9, player.Farm.Gems.Value);
        // Three taps on one flight count as one unique tap and one view.
        Assert.Equal((3, 1, 1), (player.Farm.TotalDroneTaps, setting.DroneState.UniqueTaps, setting.DroneState.Views));
        player.Wait(6);
        Assert.False(player.Sees(The<Drone>()));
        Assert.Contains("OnDroneFinished", player.Heard);
    }

    [Fact]
    public void TheDefaultDroneWearsTheEquippedDecoration()
    {
        using var player = Player.Start(
            Saves.Started.With(farm =>
            {
                farm.GoldBarHudUnlocked.Value = true;
                // The decoration has to be both owned and applied to the drone slot before the
                // farm starts.
                farm.ItemDecorationState.GetItemState2("FlyingPig").Purchased.Value = true;
                farm.ItemDecorationState.Apply(ItemDecorationType.Drone, "FlyingPig");
            })
        );

        player.Scene.ControllerSettings.DoopersController.ShowDefaultDrone();
        player.TapDrone();
        player.Picture("farm-drone-decorated", after: 1);

        Assert.True(player.Sees(The<RemoteDroneDecorationItem>()));
        // The default look has to give way, or both would be drawn together.
        Assert.False(player.Sees(player.Find<DefaultDrone>().DroneReplaceableItem.Default));
    }

    [Fact]
    public void NoDroneFliesWhileTheyAreDisabled()
    {
        using var player = Player.Start(Saves.Started);
        var drones = player.Scene.ControllerSettings.DoopersController;
        drones.ShowDefaultDrone();

        // Drones stay disabled until the end of this block disposes the handle; the wait after it
        // shows that they fly again.
        using (drones.DisableDrones())
        {
            // Puts the drone's timer far ahead, so that it is the ban and not the timer that keeps
            // it away.
            SettingOf(player, "Default").DroneState.TimePassed = 1000;
            player.Wait(5);
            Assert.Null(drones.ActiveDrone.Value);
        }

        player.WaitFor(The<DefaultDrone>());
    }

    [Fact]
    public void ABriefcaseComesDownAfterEnoughTapsAndPaysOnce()
    {
        using var player = Player.Start(mFourPlots);
        var gems = BringDownBriefcase(player);
        player.Picture("farm-briefcase", after: 2.2);
        // It falls past the plots, and waits where it hides no sign of theirs.
        Assert.Empty(
            player
                .WordsHiddenBy(player.Find<BriefcaseDropAnimationComponent>().Node)
                .Select(hidden => hidden.Word.PlainText)
        );

        player.Tap(The<BriefcaseDropAnimationComponent>());
        player.Picture("popup-briefcase", after: 1.8);
        player.WaitUntilGone(The<BriefcaseOpenPopup>());
        // Restarting after the payout shows that the gems were saved and that the opened case does
        // not pay again, which would make 80.
        player.Restart();

        Assert.Equal(gems + 40, player.Farm.Gems.Value);
    }

    /// <summary>
    /// Covers quitting with the case on the ground, being killed while minimised, and quitting
    /// while the case is opening. Opening followed by a kill is not among the cases.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LeavingKeepsTheRewardOfABriefcase(bool isOpening, bool isKilledWhileMinimised)
    {
        using var player = Player.Start(mFourPlots);
        var gems = BringDownBriefcase(player);
        if (isOpening)
            player.Tap(The<BriefcaseDropAnimationComponent>());

        if (isKilledWhileMinimised)
        {
            // Nothing runs between the pause and the kill, so the reward must be safe by the time
            // the game is paused.
            player.Pause();
            player.Kill();
        }
        else
            player.Quit();
        player.Launch();

        Assert.Equal(gems + 40, player.Farm.Gems.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABriefcaseLeftOnTheGroundIsPaidBeforeAHarvestOrATrip(bool isHarvest)
    {
        using var player = Player.Start(Saves.Late);
        // The case is never tapped here, so the gems can come only from leaving the farm view.
        var gems = BringDownBriefcase(player);

        if (isHarvest)
            player.Scene.SwitchInterface(GameInterfaceType.Harvesting);
        else
        {
            player.Get<LocationManager>().TravelTo();
            player.WaitForArrival();
        }
        player.Wait(1);

        Assert.Equal(gems + 40, player.Farm.Gems.Value);
    }

    /// <summary>
    /// A negative second number lies above the drone's tap point, so 120 above still hits and 220
    /// above misses.
    /// </summary>
    [Theory]
    [InlineData(0, -120, 1)]
    [InlineData(0, 100, 1)]
    [InlineData(-120, -50, 1)]
    [InlineData(0, -220, 0)]
    public void TheGoldDroneTakesATapAnywhereOnItsPictureItsBarAndBriefcaseToo(float right, float down, int taps)
    {
        using var player = Player.Start(mFourPlots);
        var premium = SettingOf(player, "Premium");
        player.Scene.ControllerSettings.DoopersController.ShowDrone(premium);

        player.TapDrone(right, down);

        // Checks the exact count, so a tap where picture, bar and case overlap may not register
        // twice.
        Assert.Equal(taps, premium.DroneState.TapCount);
    }

    [Fact]
    public void TheSocialDroneHoldsItsRewardBack()
    {
        using var player = Player.Start(Saves.Started);
        var gems = player.Farm.Gems.Value;

        player.Scene.ControllerSettings.DoopersController.ShowDrone(SettingOf(player, "Social"));
        player.TapDrone();

        // The reward is kept on the farm as pending, and the gem balance must not move yet.
        Assert.Equal(RewardType.Gems, player.Farm.FacebookIncentiveReward?.Type);
        Assert.Equal(gems, player.Farm.Gems.Value);
    }

    /// <summary>
    /// Single throws when the ID is missing or occurs twice, so a wrong name fails here and not
    /// later.
    /// </summary>
    private static DroneSetting SettingOf(Player player, string id) =>
        player.Farm.LocationSettings.DroneSettings.Single(drone => drone.ID == id);

    /// <returns>The gems before the briefcase, which holds 40.</returns>
    private static Currency BringDownBriefcase(Player player)
    {
        var premium = SettingOf(player, "Premium");
        // This becomes the drone's sole reward, fixed at 40, so the prize cannot vary between
        // runs.
        var prize = premium.Rewards.Single(reward => reward.RewardType == RewardType.Gems);
        (prize.MinReward, prize.MaxReward, premium.Rewards) = (40, 40, [prize]);
        // Brings the timer to its longest delay, which makes the drone due without waiting.
        premium.DroneState.TimePassed = premium.MaxDelay;

        player.TapDrone();
        player.Picture("farm-premium-drone", after: 0.2);
        // The case may not show before the last required tap, so its absence is checked ahead of
        // each further one.
        while (premium.DroneState.RewardTaps < premium.DroneState.RequiredRewardTaps)
        {
            Assert.False(player.Sees(The<BriefcaseDropAnimationComponent>()));
            player.TapDrone();
        }
        // Read after the case has dropped but before it pays, so callers can add 40 to it.
        return player.Farm.Gems.Value;
    }
}

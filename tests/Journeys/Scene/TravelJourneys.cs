/*
 * Takes a late farm to boulders and event places, and checks their look, their money and what they
 * send home. TravelTo does the going for all the tests and returns once the player has arrived;
 * from then on Here is the visited place, while Farm stays the home farm. Tests that touch event
 * places start the clock during the event, since the place cannot be reached otherwise. Values
 * from home are read before leaving when they must turn out unchanged.
 */
namespace Verdanta.Journeys;

public sealed class TravelJourneys
{
    [Theory]
    [InlineData("Cove", BoostTypes.Turntable)]
    [InlineData("Workshop", BoostTypes.Music)]
    [InlineData("Lodge", BoostTypes.Music)]
    [InlineData("Desert", BoostTypes.Music)]
    public void ALocationIsPlayedInItsOwnLookAndMoney(string location, BoostTypes show)
    {
        // The clock is set from the usual start to a time when the event at this place, if it has
        // one, is running.
        using var player = Player.Start(Saves.Late, at: Player.DuringAnEventAt(location, World.UsualStart));
        var name = location.ToLowerInvariant();
        TravelTo(player, location);
        Assert.Equal(location, player.Here.LocationID);
        // An event's place is travelled to as the server gives it: with its name and its prizes.
        if (player.Get<LocationManager>().VisitingEventSetting is { } visited)
            Assert.True(
                visited is { Title.Length: > 0, mRewards.Count: > 0 },
                $"{visited.EventID} has no name or prizes"
            );
        player.Picture($"{name}-arrival");
        // The first plot costs nothing, and its popup says so rather than show a price of 0; the next one's price is
        // in the place's own coins.
        player.Tap(player.Plot(0));
        // The popup is kept in a variable, as the same one serves the second plot further down.
        var selection = player.Find<BusinessSelectionPopup>();
        Assert.True(player.Sees(Text("This plot is on the house")) && !player.Sees(selection.PriceAmount));
        player.Picture($"{name}-free-plot");
        player.Back();
        // The next plot has a price, and a plot without the coins for it does not open its popup.
        player.Get<PlayerStateManager>().AddMoney(1e9);
        player.Tap(player.Plot(1));
        Assert.True(player.Sees(Text("This plot costs")) && player.Sees(selection.PriceAmount));
        // The very picture from the visited place's skin is expected, so the home farm's coin
        // would fail here.
        Assert.Same(player.Get<LocationManager>().VisitingSkin!.CoinIcon, selection.PriceAmount.Find<Image>()!.Picture);
        player.Back();
        Assert.Same(
            player.Get<LocationManager>().VisitingSkin!.BackgroundMusic,
            player.Find<AmbientAudioComponent>().Node.Get<AudioPlayer>()!.Source.PlayingClip
        );

        Saves.Plant(player.Here, plots: 9);
        player.Get<PlayerStateManager>().AddMoney(1e9);
        // The market's clock is set to its full span, which opens the market for the harvest truck
        // and the sign checked at the end.
        player.Here.MarketOpenIn.Value = player.Here.HarvestSetting.Timer;
        player.Picture($"{name}-farm", after: 4);
        // Icons are looked up in the skin's own sprites, so a plant still drawn in the home farm's
        // style is caught.
        Assert.All(
            player.Scene.Plots,
            plot => Assert.Contains(plot.Business!.Icon, player.Get<LocationManager>().VisitingSkin!.Sprites)
        );

        player.Tap(Text("Water"));
        player.Picture($"{name}-watering");
        player.Tap(Text("Done"));
        player.Tap(Text("Shop"));
        player.Picture($"{name}-shop");
        player.Back();

        player.Tap("Harvest Truck");
        player.Picture($"{name}-harvest");
        player.Back();

        player.Here.AddBoostTime(BoostTypes.Lights);
        player.Here.AddBoostTime(show);
        player.Picture($"{name}-show", after: 2.5);
        // Music brings the band on stage and the turntable brings the DJ, so the theory's second
        // value decides which one to look for.
        Assert.True(player.Sees(show == BoostTypes.Music ? "BandPlaying" : "DjPlaying") && player.Sees(Text("OPEN")));
    }

    [Theory]
    [InlineData("Cove")]
    [InlineData("Lodge")]
    public void AHarvestAwayFromHomePaysThatPlaceAndLeavesThePlayerThere(string location)
    {
        using var player = Player.Start(Saves.Late, at: Player.DuringAnEventAt(location, World.UsualStart));
        // Home cash and season are noted before the journey, to show at the end that the harvest
        // paid the other place alone.
        var (cash, season) = (player.Farm.Cash.Value, player.Farm.Season);
        TravelTo(player, location);
        Saves.Plant(player.Here, plots: 9);
        player.Get<PlayerStateManager>().AddMoney(1e7);
        player.Here.MarketOpenIn.Value = player.Here.HarvestSetting.Timer;
        var truck = player.Scene.ControllerSettings.HarvestController;
        player.WaitUntil(() => truck.HasHarvestEnabled);

        player.Tap("Harvest Truck");
        player.Tap("Free Harvest");
        player.Wait(2);
        // The harvest needs swipes over the plots until the crop is in, and the moving truck is
        // the sign that it is.
        player.SwipeOverPlotsUntil(() => truck.IsTruckMoving);
        player.WaitUntil(() => player.Here.Season == 1);
        player.WaitForFarm();
        // The controller is fetched anew, because the harvest ends in a new game scene and the
        // earlier variable belongs to the old one.
        player.WaitUntil(() => player.Scene.ControllerSettings.HarvestController.CanShowPopup);

        Assert.Equal(location, player.Here.LocationID);
        Assert.True(player.Here.Cash.Value > 0);
        Assert.Equal((cash, season), (player.Farm.Cash.Value, player.Farm.Season));
    }

    [Theory]
    [InlineData("Cove")]
    [InlineData("Workshop")]
    [InlineData("Lodge")]
    [InlineData("Desert")]
    public void JarsWonAwayFromHomeGoToTheFarmWhereTheyCanBeOpened(string location)
    {
        using var player = Player.Start(Saves.Late, at: Player.DuringAnEventAt(location, World.UsualStart));
        TravelTo(player, location);
        var jars = player.Farm.Jars.Value;

        // The jars are handed over with the visited place as their target, yet they must land on
        // the home farm and leave that place at zero.
        player.Get<PlayerStateManager>().AddJar(2, player.Here);

        Assert.Equal((jars + 2, 0), (player.Farm.Jars.Value, player.Here.Jars.Value));
    }

    [Fact]
    public void ABouldersShopHasNoEmptyPagesAndTheListOfPlacesBorrowsTheCounters()
    {
        using var player = Player.Start(Saves.Late);
        TravelTo(player, "Cove");
        // The home farm's cash is what the counter should show while the list is open, although
        // the player is standing in the cove.
        var cash = Text(player.Farm.Cash.Value.ToString(true)).In("Cash");

        player.Tap("Shop Button");
        foreach (var tab in new[] { MenuTabs.Gems, MenuTabs.CrateStore })
        {
            player.Tap($"{tab} Tab");
            player.Picture($"cove-shop-{tab}".ToLowerInvariant());
        }
        Assert.False(player.Sees("JarStore Tab"));
        player.Back();

        player.Tap("Locations Button");
        player.WaitFor(cash);
        player.Back();
        // With the list closed the counter goes back to the cove's own cash, which is still zero.
        player.WaitFor(Text("0").In("Cash"));
    }

    /// <summary>
    /// Goes to a place as the game knows it: a boulder's, or that of an event that the server gives, which is running
    /// if the world began <see cref="Player.DuringAnEventAt"/> that place.
    /// </summary>
    internal static void TravelTo(Player player, string location)
    {
        // Boulders are tried first, and a place not found among them is taken to be an event's.
        if (player.Get<BoulderManager>().BoulderSettings.Find(each => each.LocationID == location) is { } boulder)
        {
            player.Get<BoulderManager>().TravelTo(boulder);
            // The tutorial is marked as seen before the arrival, so that it does not come between
            // the test and the place; the event branch does the same with its harvest popup.
            boulder.BoulderState!.HasSeenTutorial = true;
        }
        else
        {
            var destination = player
                .Get<DestinationEventManager>()
                .ActiveEventsSetting.Single(each => each.LocationID == location);
            player.Get<LocationManager>().TravelTo(destination);
            destination.EventState!.HasSeenHarvestPopup = true;
            Saves.HearAll(destination.EventState);
        }
        player.WaitForArrival();
    }
}

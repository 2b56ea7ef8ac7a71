/*
 * Plays through buying, visiting and leaving a second place in a running game, by tapping what is
 * on screen and then reading the game's state. A journey starts a Player from a save, usually
 * opens a place's card through OpenCard, and pays by coins, gems, cash or store. Coins start a
 * wait that gems can shorten, while the other ways lead straight to the place. The remaining
 * journeys cover a place that is unavailable, a list that has been closed and a trip that cannot
 * be made. Places are found by the names Cove and Workshop, so the late save must offer both.
 */
namespace Verdanta.Journeys;

public sealed class BoulderJourneys
{
    /// <summary>
    /// The late save with enough coins and cash for the priced ways in. The first journey compares
    /// the balance with the same 1e22, so the two figures must change together.
    /// </summary>
    private static readonly Setup mRich = Saves.Late.With<PlayerStateManager>(
        (_, manager) =>
        {
            manager.AddMoney(1e22);
            manager.AddSeeds(1e7);
        }
    );

    /// <summary>
    /// Joins the first configured place with coins, without going through the popups, so its wait
    /// is already running when play starts. The journeys then look for Cove, which therefore has to
    /// stay first in BoulderSettings.
    /// </summary>
    private static readonly Setup mWaiting = Saves.Late.With<BoulderManager>(
        (_, boulders) => boulders.JoinBoulder(boulders.BoulderSettings[0], BoulderPurchaseMethod.Coins)
    );

    [Fact]
    public void APlaceBoughtWithCoinsOpensAfterItsWaitAndLeavesTheFarmIntact()
    {
        using var player = Player.Start(mRich);
        OpenCard(player, "Cove", picture: "select-location");
        player.Picture("boulder-unlock-cove");
        player.Tap("Pay Coins");
        player.Picture("boulder-unlock-coins");
        Confirm(player);
        player.Picture("select-location-waiting");
        // The late save's own coins come on top of the 1e22, so the balance drops below that
        // figure only if the price is more than those coins.
        Assert.True(player.Farm.Money.Value < 1e22);
        Assert.False(player.Sees(Text("Visit")));

        // Stays away for all but 200 seconds of the wait: a wait of 3600 would mean 3400 away.
        // Starting up may use some of the rest, hence the range of 100 to 200 below, and 210
        // seconds are then enough to see it end.
        player.Restart(away: TimeSpan.FromSeconds(player.Boulder("Cove").UnlockCoolDownTime - 200));
        var cove = player.Boulder("Cove").BoulderState!;
        // Marks the tour as seen, since it would otherwise hold the screen on arrival and block
        // the planting and tapping below.
        cove.HasSeenTutorial = true;
        player.Popups.IdleIncome.ManualHide();
        Assert.InRange(cove.UnlockCoolDownTimeLeft.Value, 100, 200);
        player.WaitFor(TextWith("A new place is open"), seconds: 210);
        // Taken just before the visit, so that the comparison after coming home covers the whole
        // stay.
        var (cash, levels) = (player.Farm.Cash.Value, Levels(player.Farm));
        OpenCard(player, "Cove");
        player.WaitForArrival();

        player.Plant(0, "PearlDiver");
        player.SwipeOverPlotsUntil(() => cove.Money.Value >= 12);
        player.Tap(Named("Info").In("Cash Info"));
        player.Picture("boulder-cash");
        player.Tap(Text("Got it"));
        player.WaitFor(Text(cove.Money.Value.ToString(true)).In("Top/Coins"));
        player.Tap("Shop Button");
        player.WaitFor(Text("Cove Shop"));
        player.Back();
        player.WaitUntilGone(Text("Cove Shop"));
        player.Tap("Locations Button");
        player.WaitFor(Text("You are here").In(Card("Cove")));
        // With the list of locations open the counter shows the farm's coins, although the player
        // still stands in Cove, where it showed Cove's own coins a moment ago.
        player.WaitFor(Text(player.Farm.Money.Value.ToString(true)).In("Top/Coins"));
        player.Tap(Text("Go home"));
        player.WaitForArrival();

        Assert.Same(player.Farm, player.Here);
        Assert.Equal(cash, player.Farm.Cash.Value);
        Assert.Equal(levels, Levels(player.Farm));
        // The pearl plot was planted only during the visit, so finding it after a restart shows
        // that the place's state was saved.
        player.Restart();
        Assert.Equal(1, player.Boulder("Cove").BoulderState!.PlotsInUseCount);
    }

    [Fact]
    public void TheFirstVisitIsATourThatCannotBeLeftAndIsGivenOnce()
    {
        using var player = Player.Start(Saves.Late);
        OpenCard(player, "Workshop");
        player.Tap("Pay Gems");
        player.WaitForArrival();

        Target next = Text("Next");
        // The tour in order, one tap per step. The loop numbers the pictures from 1, so these
        // eight taps give boulder-tutorial-1 to boulder-tutorial-8, and adding a step renumbers
        // those after it.
        Target[] taps = [next, next, "Tour Shop", next, next, "Tour Multipliers", next, Text("Let's grow")];
        foreach (var (index, tap) in taps.Index())
        {
            player.Picture($"boulder-tutorial-{index + 1}", after: 1);
            Assert.False(player.CanTap("Close"));
            player.Tap(tap);
        }

        player.Plant(0, "CrankyGrinder");
        player.Tap("Shop Button");
        player.Tap(Named("Close").In("Shop"));
        // Travels to the place the player is already in, which counts as a second arrival and must
        // not bring the tour back.
        player.Get<BoulderManager>().TravelTo(player.Boulder("Workshop"));
        player.WaitForArrival();
        Assert.False(player.Sees(The<BoulderTutorialPopup>()));
    }

    [Fact]
    public void GemsSkipAFixedStretchOfALongWaitAndThenTheRest()
    {
        using var player = Player.Start(mWaiting);
        var gems = player.Farm.Gems.Value;

        OpenCard(player, "Cove");
        player.Picture("boulder-skip");
        Confirm(player);
        Assert.Equal(gems - 50, player.Farm.Gems.Value);
        // The list is still open after the first skip, so the card is tapped directly. This second
        // skip costs 60, which with the first 50 makes the 110 checked below.
        player.Tap(Card("Cove"));
        Confirm(player);

        player.WaitFor(Text("Visit").In(Card("Cove")));
        Assert.Equal(gems - 110, player.Farm.Gems.Value);
    }

    [Fact]
    public void ASkipAcceptedAfterTheWaitHasEndedCostsNothing()
    {
        using var player = Player.Start(mWaiting);
        var gems = player.Farm.Gems.Value;
        // Six seconds are left when the confirmation opens and seven pass before Yes is tapped, so
        // the wait ends under the open question.
        player.Boulder("Cove").BoulderState!.UnlockCoolDownTimeLeft.Value = 6;

        OpenCard(player, "Cove");
        player.Wait(7);
        Confirm(player);

        Assert.Equal(gems, player.Farm.Gems.Value);
    }

    [Theory]
    [InlineData("Pay Gems")]
    [InlineData("Pay Cash")]
    public void ASecondClickDuringTheFadePaysNothing(string way)
    {
        using var player = Player.Start(mRich);
        var (gems, cash, cove) = (player.Farm.Gems.Value, player.Farm.Cash.Value, player.Boulder("Cove"));
        OpenCard(player, "Cove");

        player.Tap(way);
        var popup = player.Find<BoulderUnlockPopup>();
        // Calls the popup's methods directly, between the paying tap and the arrival, to stand for
        // further clicks while the screen fades. Each of the three ways to pay is tried, whichever
        // one was tapped.
        popup.BuyWithGems();
        popup.BuyWithCash();
        popup.BuyWithIAP();
        player.WaitForArrival();

        Assert.Equal("Cove", player.Here.LocationID);
        // Just one currency may fall, and by one price only: paying with gems leaves the cash as
        // it was, and the other way round.
        Assert.Equal(
            way == "Pay Gems" ? (gems - cove.Gems, cash) : (gems, cash - cove.Cash),
            (player.Farm.Gems.Value, player.Farm.Cash.Value)
        );
        Assert.False(player.Sees("Purchase Sheet"));
    }

    [Fact]
    public void APlayerWhoIsShortOfGemsIsLedToThePacksAndBackAndCanBuyThePlaceInTheStore()
    {
        using var player = Player.Start(Saves.Late.With(farm => farm.Gems.Value = 3));
        OpenCard(player, "Workshop");
        player.Picture("boulder-unlock-workshop");

        // The shortage popup is met twice: closing it returns to the unlock popup, where Pay Gems
        // can be tapped again, and its own button leads to the store page.
        player.Tap("Pay Gems");
        player.Tap(Named("Close").In("NeedMoreGemsPopup"));
        player.Tap("Pay Gems");
        player.Tap(Named("Button").In("NeedMoreGemsPopup"));
        player.WaitFor("IAP Page");
        player.Back();
        player.Tap(Card("Workshop"));
        player.Tap("Pay Money");
        player.Pay();

        player.WaitUntil(() => player.Here.LocationID == "Workshop");
    }

    [Fact]
    public void ACardTakesNoClickWhenItsPlaceIsComingSoonOrItIsReusedForAMissingBundle()
    {
        using var player = Player.Start(Saves.Late);
        // Opens and closes the list once while both places are in order, so that the second
        // opening has to bring cards already shown up to date with the changes below.
        player.Tap("Locations Button");
        player.WaitFor(Text("Unlock").In(Card("Workshop")));
        player.Back();
        player.Boulder("Cove").ComingSoon = true;
        player.Boulder("Workshop").SkinTemplateID = "Nowhere";

        OpenCard(player, "Cove");
        player.Tap(Card("Workshop"));
        player.Picture("select-location-unavailable");

        Assert.True(
            player.Sees(Text("Coming soon").In(Card("Cove"))) && player.Sees(Text("Waiting").In(Card("Workshop")))
        );
        Assert.False(player.Sees(The<BoulderUnlockPopup>()));
    }

    [Fact]
    public void AClosedListNoLongerFollowsTheConfiguration()
    {
        using var player = Player.Start(Saves.Late);
        player.Tap("Locations Button");
        // Keeps hold of the container from before the list closes, because its cards are counted
        // afterwards.
        var cards = player.Find<SelectLocationPopup>().ListContainer;
        player.Back();

        player.Get<BoulderManager>().BoulderSettings.Add(player.Boulder("Cove"));
        player.Get<GameSettingsManager>().SettingsReactive.ForceNotify();

        // Two cards were made when the list opened. A list still listening would have answered the
        // added entry, so inactive cards are counted too.
        Assert.Equal(2, cards.FindAll<BoulderLocationCard>(includeInactive: true).Count);
    }

    [Fact]
    public void ATripToAPlaceWhoseBundleIsMissingEndsAtHome()
    {
        using var player = Player.Start(Saves.Late);
        player.Boulder("Cove").SkinTemplateID = "Nowhere";

        player.Get<BoulderManager>().TravelTo(player.Boulder("Cove"));
        player.WaitForArrival();

        Assert.Same(player.Farm, player.Here);
        Assert.Contains(player.LogLines, line => line.Contains("does not have skin: Nowhere"));
    }

    /// <summary>
    /// Skips cards that are hidden in the tree, as a closed list keeps its cards and one of them
    /// could carry the same location.
    /// </summary>
    private static Target Card(string location) =>
        The<BoulderLocationCard>(card => card.Node.IsActiveInTree && card.LocationID == location);

    /// <summary>
    /// Copies the levels into a new array, so a later change on the farm does not alter an earlier
    /// result. Each plot must be planted, since one without a business state throws here.
    /// </summary>
    private static int[] Levels(PlayerState farm) =>
        [.. farm.Plots.Select(plot => plot.PlotBusinessState!.Level.Value)];

    private static void Confirm(Player player) => player.Tap(Text("Yes").In(The<CurrencyConfirmationPopup>()));

    /// <summary>
    /// Ends right after the tap on the card and does not wait for what the card opens. A picture,
    /// if named, is taken of the list before that tap.
    /// </summary>
    private static void OpenCard(Player player, string location, string? picture = null)
    {
        player.Tap("Locations Button");
        if (picture is not null)
            player.Picture(picture);
        player.Tap(Card(location));
    }
}

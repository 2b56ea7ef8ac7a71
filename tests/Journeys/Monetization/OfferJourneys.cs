/*
 * Plays the special offers through a simulated player, from the button on the farm to the popup,
 * the purchase and the opening of the crate. A purchase goes through a tap on the price, then Pay
 * or CancelPurchase, and the crate is tapped through last. Offers run on real time, so the
 * journeys move it with restarts after time away or by skipping the world's clock. Managers are
 * fetched again after a restart, since the earlier ones belong to the ended session.
 */
namespace Verdanta.Journeys;

public sealed class OfferJourneys
{
    private static readonly Setup mFivePlots = Saves.Started.With(farm => Saves.Plant(farm, plots: 5));
    private static readonly Setup mSixPlots = Saves.Started.With(farm => Saves.Plant(farm, plots: 6));
    /// <summary>
    /// The start of the timed offer's window, in UTC. Its date is also part of the offer's key,
    /// "Moonlight-20260313", so the two change together.
    /// </summary>
    private static readonly DateTimeOffset mMoonlight = new(2026, 3, 13, 16, 0, 0, TimeSpan.Zero);
    private static readonly Target mButton = The<OfferButton>();

    [Fact]
    public void AnOfferAppearsCountsDownIsBoughtAndStaysBought()
    {
        // The "with" makes a changed copy, so the shared setup stays as it is for the other
        // journeys.
        using var player = Player.Start(mFivePlots with { IsShownOffers = true });
        player.Wait(3);
        Assert.Equal("23h", player.Read(mButton));
        player.Picture("hud-offer");
        // The popup comes up by itself within 50 seconds; the button is not tapped.
        player.WaitFor(Text("Starter Crate"), seconds: 50);
        player.Picture("popup-offer");
        Assert.True(player.Sees(Text("50% off")) && player.Sees(Text("$3.98")));

        player.Tap(Text("$1.99"));
        // A cancelled purchase must grant nothing and leave the price ready to be tapped again.
        player.CancelPurchase();
        Assert.Equal(0, player.Farm.Gems.Value.ToDouble());
        player.Tap(Text("$1.99"));
        player.Pay();
        Assert.Equal(150, player.Farm.PaidGems.ToDouble());
        player.WaitFor(Text("Starter Crate is yours!"));
        player.TapThroughCrates();

        // Three days are longer than an unbought offer takes to run out and return, so a missing
        // button shows that the purchase is remembered.
        player.Restart(away: TimeSpan.FromDays(3));
        player.Wait(2);
        Assert.False(player.Sees(mButton));
        Assert.Equal((150, 1), (player.Farm.PaidGems.ToDouble(), (int)player.Farm.TotalBronzeCratesOpened));
    }

    [Fact]
    public void ABoughtCrateWhoseOpeningIsCutShortOpensAtTheNextStart()
    {
        using var player = Player.Start(mFivePlots);
        player.Tap(mButton);
        player.Tap(Text("$1.99"));
        player.Pay();
        // Stops partway through the crate, so that the kill comes after the payment but before the
        // opening is finished.
        player.TapUntilACardIsPaid();
        player.Kill();
        player.Launch();

        player.WaitFor(The<CrateOpenPopup>());
        player.TapThroughCrates();
        // The opening resumes without granting twice: the same 150 gems, one crate opened and none
        // left in the inventory.
        Assert.Equal((150, 1), (player.Farm.PaidGems.ToDouble(), (int)player.Farm.TotalBronzeCratesOpened));
        Assert.Equal(0, player.Farm.CratesInventory.Values.Sum());
        // Single also requires that the purchase was reported just once, in spite of the kill.
        var report = $"{Assert.Single(player.ReportedEvents, each => $"{each}".Contains("SpecialOfferPurchased"))}";
        Assert.All(
            ["_Gems", "_BronzeCrates", "_OfferID", "_DisplayTimes", "_ProductID", "$1.99"],
            field => Assert.Contains(field, report)
        );
    }

    [Fact]
    public void AnOfferWithoutItsSkinShowsLoadingViewsThatCanBeLeft()
    {
        using var player = Player.Start(mFivePlots);
        // The skin is changed before the scene is loaded again, so that the button and popup are
        // built with one that cannot be found.
        player.Get<SpecialOffersManager>().CurrentSpecialOffer.Value!.mSkinID = "NotYetPublished";
        player.Get<StageManager>().LoadGameScene();
        player.WaitForFarm();
        player.Wait(11);
        Assert.False(player.Sees(mButton));
        player.Picture("hud-offer-loading");

        // The offer's usual button is not visible, yet its place can still be tapped by name and
        // opens the popup.
        player.Tap("Offer Button");
        player.WaitFor(The<SpecialOfferPopup>());
        player.Picture("popup-offer-loading");
        player.Back();
        player.WaitUntilGone(The<SpecialOfferPopup>());
    }

    [Fact]
    public void AnOfferRunsOutOnRealTimeOnlyAndComesBackAfterItsWait()
    {
        using var player = Player.Start(mFivePlots);
        var offers = player.Get<SpecialOffersManager>();
        // 90,000 seconds are 25 hours of farm time, granted as a boost. The offer outlasts them
        // but not the same 25 hours of real time below, and returns after 24 more.
        player.Get<PlayerStateManager>().AddSeconds(90_000, TimestepReason.Boost);
        Assert.Equal("Starter", offers.CurrentSpecialOffer.Value?.Key);

        player.Restart(away: TimeSpan.FromHours(25));
        Assert.Null(player.Get<SpecialOffersManager>().CurrentSpecialOffer.Value);
        player.Restart(away: TimeSpan.FromHours(24));
        Assert.Equal("Starter", player.Get<SpecialOffersManager>().CurrentSpecialOffer.Value?.Key);
    }

    [Fact]
    public void ATimedOfferTakesOverForItsWindowAndClosesItsPopupAtTheEnd()
    {
        using var player = Player.Start(mSixPlots, at: mMoonlight.AddMinutes(-10));
        Assert.Equal("Starter", player.Get<SpecialOffersManager>().CurrentSpecialOffer.Value?.Key);
        // From ten minutes before the window, 15 minutes lead five minutes into it.
        player.World.Skip(TimeSpan.FromMinutes(15));
        player.WaitUntil(() =>
            player.Get<SpecialOffersManager>().CurrentSpecialOffer.Value?.Key == "Moonlight-20260313"
        );

        // The time away is worked out from the current clock so that the player returns 20 seconds
        // before the window closes at 56 hours. The wait of 25 seconds below then covers the end.
        player.Restart(away: mMoonlight.AddHours(56).AddSeconds(-20) - player.World.Clock.GetUtcNow());
        player.Tap(mButton);
        player.WaitFor(Text("Moonlight Market"));
        player.Picture("popup-offer-timed");
        player.WaitUntilGone(Text("Moonlight Market"), seconds: 25);
        Assert.False(player.Sees(mButton));
    }

    [Fact]
    public void APurchaseAfterARestoreIsRecordedInTheRestoredFarmAndOpensTheOfferThatDependsOnIt()
    {
        using var player = Player.Start(mSixPlots);
        var saves = player.Get<PlayerStateManager>().PlayerStateSaveManager;
        var offers = player.Get<SpecialOffersManager>();
        var starter = Assert.Single(offers.AvailableOffers, offer => !offer.IsTimeBased);
        // Loading the farm's own serialized state replaces the farm under a running game. The
        // purchase must then be written to the new farm and not to the one held before.
        saves.LoadExternal(saves.GetSerializedState());
        player.Get<StageManager>().LoadGameScene();
        player.WaitForFarm();

        player.Tap(mButton);
        player.Tap(Text("$1.99"));
        player.Pay();
        player.TapThroughCrates();
        Assert.True(
            player.Farm.SpecialOfferStates.SpecialOfferState.Single(state => state.Key == starter.Key).Purchased
        );

        // Once the starter offer is bought and 2.1 days have passed, the offer that depends on it
        // takes the button.
        player.Restart(away: TimeSpan.FromDays(2.1));
        player.Tap(mButton);
        player.WaitFor(Text("Encore"));
        player.Picture("popup-offer-generic");
    }

    [Fact]
    public void EveryProductInTheCatalogueGrantsAndNoTwoOffersShareAStoreID()
    {
        using var player = Player.Start(Saves.Started);
        var products = player.Get<IAPManager>().ProductSettings;
        var offers = player.Get<GameSettingsManager>().CurrentLocationSettings.SpecialOffers;

        // Each product must be of one of these four kinds; a product of a new kind fails here
        // until it is added.
        Assert.All(
            products,
            product =>
                Assert.True(
                    product
                        is IAPProductSimple
                            or IAPProductWithReceipt
                            or IAPProductWithState
                            or IAPProductWithStateReceipt
                )
        );
        // Makes sure the uniqueness check below covers timed offers too. Two offers without an ID
        // would also count as sharing one.
        Assert.Contains(offers, offer => offer.IsTimeBased);
        Assert.Distinct(offers.Select(offer => offer.GoogleID));
    }
}

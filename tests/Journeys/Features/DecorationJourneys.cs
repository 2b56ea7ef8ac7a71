/*
 * Plays through buying, wearing and outgrowing farm decorations with a simulated player, then
 * checks balances, popups, visible nodes and manager state. Each test starts its own Player from a
 * prepared save and reaches the store through OpenStore, or calls ItemDecorationManager directly
 * where no tap is needed. Looks arrive some time after the game starts, so tests that read a Skin
 * wait for it first. EarnedWhileAway restarts the game, which makes it both the measure of a boost
 * and the proof that the boost was saved.
 */
namespace Verdanta.Journeys;

public sealed class DecorationJourneys
{
    /// <summary>
    /// Starts from the late save with each item of the collection unlocked, so a test can tap Use
    /// or Equip without paying first.
    /// </summary>
    private static readonly Setup mCollector = Saves.Late.With<ItemDecorationManager>(
        (_, decorations) => decorations.ItemCollectionSetting.ForEach(decorations.Unlock)
    );

    [Fact]
    public void ASignIsBoughtAndUsedAndItsBoostStillPaysAfterARestart()
    {
        using var player = Player.Start(Saves.Late);
        // The unboosted hour has to be measured before the sign is bought, because the ratio below
        // divides by it.
        var plain = EarnedWhileAway(player);
        // Read after the restart inside EarnedWhileAway, so that the price of the sign is the
        // difference checked below.
        var bars = player.Farm.Metacurrency.Value;

        OpenStore(player, "LED");
        player.Tap(Named("Buy").In("TikiSign"));
        player.Picture("popup-decoration-confirmation");
        player.Tap("Confirm");
        player.Picture("decoration-bought", after: 1.3);
        player.Tap(Named("Use").In("TikiSign"));

        var sign = player.Get<ItemDecorationManager>().FindItem("TikiSign")!;
        Assert.Equal(bars - sign.GoldBars, player.Farm.Metacurrency.Value);
        // The second hour away includes another restart, so the ratio holds only if the boost was
        // saved. With a plain hour of 100 and a boost of 2, the boosted hour must bring between
        // 190 and 210.
        Assert.Equal(sign.BoostEffect, (EarnedWhileAway(player) / plain).ToDouble(), 0.1);
        player.WaitFor(sign.TemplateName);
        player.Tap(Named("Trigger").In(The<LongBoostComponent>()));
        player.Picture("popup-lights-decorated");
    }

    [Fact]
    public void ChoosingAnotherSignAsksBeforeItEndsTheBoost()
    {
        using var player = Player.Start(mCollector);
        var decorations = player.Get<ItemDecorationManager>();
        var rainbow = decorations.FindItem("RainbowSign")!;
        OpenStore(player, "LED");
        player.Tap(Named("Use").In("RainbowSign"));
        OpenStore(player, "LED");
        player.Picture("popup-decorations-boosting");

        player.Tap(Named("Equip").In("Default LED"));
        player.Picture("popup-decoration-override");
        player.Tap("Decline");
        // Declining has to leave the boost running, or the next Equip would have nothing to ask
        // about.
        Assert.True(decorations.ItemDecorationState.IsBoostActiveForItem(rainbow));

        player.Tap(Named("Equip").In("SaucerSign"));
        player.Tap("Confirm");
        // Confirming ends the boost early, and the sign that lost it goes into its wait at once,
        // which its card shows.
        player.WaitFor(TextWith("Ready again in").In("RainbowSign"));
        Assert.False(decorations.ItemDecorationState.IsBoostActiveForItem(rainbow));
        Assert.True(player.Sees("DecorationSaucerSign"));

        // Going from this sign back to the default takes no Confirm, unlike leaving the boosting
        // one.
        player.Tap(Named("Equip").In("Default LED"));
        player.WaitUntilGone("DecorationSaucerSign");
    }

    [Fact]
    public void ADecorationThatWasGivenCanBePresentedOverTheStore()
    {
        using var player = Player.Start(mCollector);
        var decorations = player.Get<ItemDecorationManager>();
        var ride = decorations.FindItem("HotRod")!;
        OpenStore(player, "Ride");
        // The look is null until it has loaded, and the call below dereferences it for the icon.
        player.WaitUntil(() => ride.SkinBundle.Skin.Value is not null);

        decorations.ShowPurchasedPopup(ride.SkinBundle.Skin.Value!.Icon!, ride.Name);
        player.Picture("popup-decoration-given");
        player.Tap(Text("OK"));

        // The store must be on top again after OK, which shows that the popup was laid over it and
        // did not replace it.
        Assert.IsType<ItemStorePopup>(player.Popups.LastVisiblePopup);
    }

    [Fact]
    public void ARideAddsToThisSeasonsHarvestOnceAndThenRests()
    {
        using var player = Player.Start(mCollector);
        OpenStore(player, "Ride");
        player.Tap(Named("Use").In("FlowerBus"));
        // Compares the whole season bonus with that of this one ride, so the save must bring no
        // harvest bonus of its own.
        Assert.Equal(
            player.Get<ItemDecorationManager>().FindItem("FlowerBus")!.HarvestBonus,
            player.Farm.SeasonHarvestBonus
        );

        OpenStore(player, "Ride");
        player.WaitFor(Text("Resting"));
        // Names no card, so a Use button in view on another ride would fail this as well.
        Assert.False(player.Sees("Use"));
        player.Back();
        player.Tap(player.Scene.LayoutReferences.HarvestButton);
        player.Picture("popup-harvest-decorated");
        // The bus stands in for the default truck in the harvest popup, so the truck has to be
        // hidden.
        Assert.False(player.Find<HarvestPopup>().DefaultTruck.IsActive);
    }

    [Fact]
    public void EveryDecorationShowsInItsSlot()
    {
        using var player = Player.Start(mCollector);
        var decorations = player.Get<ItemDecorationManager>();
        // The rounds below cast and dereference looks, so each must have loaded first. Comparing
        // types also catches a look that was made for another slot.
        player.WaitUntil(() =>
            decorations.ItemCollectionSetting.TrueForAll(item => item.SkinBundle.Skin.Value?.Type == item.ItemType)
        );

        // Round 0 wears the first item of each type, round 1 the second and round 2 the third.
        // ElementAt throws if a type has fewer than three items.
        for (var round = 0; round < 3; round++)
        {
            var set = decorations
                .ItemCollectionSetting.GroupBy(item => item.ItemType)
                .ToDictionary(slot => slot.Key, slot => slot.ElementAt(round));
            set.Values.ForEach(decorations.Swap);
            // A drone has to be called before its decoration can be seen, and the wait for its
            // template comes before the picture so that it is in it.
            player.Scene.ControllerSettings.DoopersController.ShowDefaultDrone();
            player.WaitFor(set[ItemDecorationType.Drone].TemplateName);
            player.Picture($"farm-decorated-{round + 1}", after: 2);

            // Single fails on no active look as well as on two, so a look left over from the round
            // before is caught. The name is compared by its start, which leaves room for a suffix
            // on the node.
            foreach (var slot in player.Find<DefaultGameBackground>().ReplaceableItems)
                Assert.StartsWith(
                    set[slot.ItemType].TemplateName,
                    Assert.Single(slot.Container.Children, look => look.IsActive).Name
                );
            // The base also supplies the background of the plots, which must be the very same
            // picture object and not merely a similar one.
            var bed = (RemoteBaseDecorationItem)set[ItemDecorationType.Base].SkinBundle.Skin.Value!;
            Assert.All(player.Scene.Plots, plot => Assert.Same(bed.PlotBackground, plot.DefaultPlotBackground.Picture));
        }
    }

    // A farm that wears the last look of every slot, those the store would fetch last, has them on again in the very
    // first frame after a restart, beside the signs of its locked plots.
    [Fact]
    public void AFarmComesBackInItsDecorationsFromItsFirstFrame()
    {
        using var player = Player.Start(
            Saves.Started.With<ItemDecorationManager>(
                (_, decorations) =>
                {
                    decorations.ItemCollectionSetting.ForEach(decorations.Unlock);
                    decorations
                        .ItemCollectionSetting.GroupBy(item => item.ItemType)
                        .Select(Enumerable.Last)
                        .ToList()
                        .ForEach(decorations.Swap);
                }
            )
        );
        // OfType drops the null of a slot that wears nothing, so such a slot gets no key here. IDs
        // are kept instead of settings, and they are looked up again in the manager of the
        // restarted game.
        var worn = Enum.GetValues<ItemDecorationType>()
            .Select(player.Get<ItemDecorationManager>().GetEquippedItemSetting)
            .OfType<ItemDecorationSetting>()
            .ToDictionary(item => item.ItemType, item => item.ItemID);
        // The lookup of the base after the restart would throw without this key.
        Assert.Contains(ItemDecorationType.Base, worn.Keys);

        // Waiting for the farm as usual would let later frames repair a missing look before the
        // test could see it.
        player.Restart(away: TimeSpan.FromDays(3), waitForFarm: false);
        var (stage, decorations) = (player.Get<StageManager>(), player.Get<ItemDecorationManager>());
        // Stops as soon as the scene exists and nothing is loading; the picture then follows with
        // no delay.
        player.WaitUntil(() => stage.GameScene is not null && !player.Game.Scenes.IsLoading, seconds: 60);
        player.Picture("farm-first-frame", after: 0);

        foreach (var slot in player.Find<DefaultGameBackground>().ReplaceableItems)
            Assert.StartsWith(
                decorations.FindItem(worn[slot.ItemType])!.TemplateName,
                Assert.Single(slot.Container.Children, look => look.IsActive).Name
            );
        var bed = (RemoteBaseDecorationItem)decorations.FindItem(worn[ItemDecorationType.Base])!.SkinBundle.Skin.Value!;
        foreach (var plot in player.Scene.Plots)
        {
            Assert.Same(bed.PlotBackground, plot.DefaultPlotBackground.Picture);
            // An unlocked plot passes at once; a locked one must have its sign in view.
            Assert.True(
                plot.IsUnlocked || player.Sees(plot.GameplayData.Locked.Container),
                $"{plot.Node.Path} has no sign."
            );
        }
    }

    [Fact]
    public void ALookThatArrivesAfterThePlayerHasChosenAnotherIsNotShown()
    {
        using var player = Player.Start(Saves.Started);
        var decorations = player.Get<ItemDecorationManager>();
        var couch = decorations.FindItem("RoyalCouch")!;
        // The case needs a look that is still missing, since one already loaded could not arrive
        // late.
        Assert.Null(couch.SkinBundle.Skin.Value);

        decorations.Unlock(couch);
        // The default is chosen with no wait after the unlock, so the couch is still loading. The
        // wait below then lets its look arrive when it is no longer wanted.
        decorations.SwapDefault(couch.ItemType);
        player.WaitUntil(() => couch.SkinBundle.Skin.Value is not null);

        Assert.False(player.Sees(couch.TemplateName));
    }

    [Fact]
    public void CoinsAndGemsBuyTooAndThePricePaidIsReported()
    {
        // The drone costs 120 of these 130 gems, and the 10 left are too few for CloudCouch at the
        // end.
        using var player = Player.Start(Saves.Late.With(farm => farm.Gems.Value = 130));
        OpenStore(player, "Ride");
        // The order matters: the loop ends on Misc, the page from which BurgerCouch is then
        // bought.
        foreach (var tab in (string[])["Ride", "LED", "Drone", "Base", "IAP", "Misc"])
        {
            player.Tap($"{tab} Tab");
            player.Picture($"popup-decorations-{tab.ToLowerInvariant()}");
        }

        player.Tap(Named("Buy").In("BurgerCouch"));
        player.Tap("Confirm");
        player.Tap("Drone Tab");
        player.Tap(Named("Buy").In("BumbleDrone"));
        player.Tap(Text("Yes"));
        player.Tap("Misc Tab");
        Assert.Equal(10, player.Farm.Gems.Value.ToDouble());
        var couch = player.Get<ItemDecorationManager>().FindItem("BurgerCouch")!;
        // Index 0 is the first purchase reported, the couch paid for in coins, and not the drone
        // bought after it.
        Assert.Equal(couch.Coins.ToString(true), (string?)player.Reported("DecorationCardPurchased")[0]["_Price"]);

        player.ScrollTo(Named("Buy").In("CloudCouch"));
        player.Tap(Named("Buy").In("CloudCouch"));
        // The purchase that cannot be paid for opens the gem popup over the store, and Back must
        // lead to the store again.
        player.WaitFor(The<NeedMoreGemsPopup>());
        player.Back();
        player.WaitFor(The<ItemStorePopup>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStoreShowsWhatItSellsAsSoonAsItOpensLongBeforeTheFirstGoldBar(bool plantsTheFifthPlot)
    {
        using var player = Player.Start(
            Saves.Started.With(farm =>
            {
                // With true, four plots come planted and the player plants the fifth during play;
                // with false, all five are in the save. The store has to be ready either way.
                Saves.Plant(farm, plots: plantsTheFifthPlot ? 4 : 5);
                farm.Money.Value = 1e9;
            })
        );
        if (plantsTheFifthPlot)
        {
            var strains = player.Farm.LocationSettings.Businesses;
            // Index 4 is the fifth plot. The strain must belong to that plot and need no
            // unlocking, and First throws if there is none.
            player.Plant(4, strains.First(strain => strain.PlotSupported == 4 && !strain.RequiresUnlock).Key);
        }

        OpenStore(player, "Ride");
        var cards = player.Find<ItemStorePopup>().Node.FindAll<ItemDecorationCard>();
        // A card is ready once neither its picture nor its button is loading.
        player.WaitUntil(() => cards.TrueForAll(card => !card.ImageLoader.IsActive && !card.ButtonLoader.IsActive));
        player.Picture("popup-decorations-before-gold");
        // Guards the premise that the store was opened before gold bars had appeared.
        Assert.False(player.Farm.GoldBarHudUnlocked.Value);
        Assert.True(player.Sees(Named("Buy").In("FlowerBus")));
    }

    [Fact]
    public void TheFirstGoldBarLeadsToTheStoreAndOnlyAPriceInGoldBarsRaisesTheBadge()
    {
        using var player = Player.Start(
            Saves.Started.With(farm =>
            {
                Saves.Plant(farm, plots: 5);
                farm.GoldBarTutorialShown = false;
            })
        );
        var (wallet, badge) = (player.Get<PlayerStateManager>(), Named("Badge").In("Decorations Button"));
        player.WaitFor("Decorations Button");
        wallet.AddMetacurrency(1);
        player.WaitFor(The<MetacurrencyDescriptionPopup>());
        // One bar is too little to raise the badge, and the Buy button below is shown but cannot
        // be pressed.
        Assert.False(player.Farm.ItemDecorationState.HasUpdatedNotification.Value);
        player.Tap(Named("Tap Area").In(The<MetacurrencyDescriptionPopup>()));
        player.Tap(Text("Have a Look"));
        Assert.False(player.WaitFor(Named("Buy").In("FlowerBus")).Get<Button>()!.Interactable);
        player.Back();

        // Makes 21 bars in all, enough to raise the badge.
        wallet.AddMetacurrency(20);
        player.WaitFor(badge);
        OpenStore(player, "Ride");
        player.Back();
        // The badge sits inside this button, so without the wait it could count as gone merely
        // because the button was not yet back.
        player.WaitFor("Decorations Button");
        Assert.False(player.Sees(badge));
    }

    // The store's pages scroll sideways under a bar that lies below their cards, clear of the cards' borders, and the
    // names of a page's cards read at one size: where one is too long for its card, the others shrink with it.
    [Theory]
    [InEveryShape]
    public void TheStoresPagesScrollUnderTheirCardsAndTheirNamesReadAlike(int width, int height)
    {
        using var player = Player.Start(mCollector.Speaking(Languages.Spanish), width, height);
        OpenStore(player, "Ride");
        // Counts the scroll bars that were checked, so that the test cannot pass by finding none.
        var seen = 0;
        foreach (var tab in (string[])["Ride", "LED", "Drone", "Base", "IAP", "Misc"])
        {
            player.Tap($"{tab} Tab");
            player.Wait(0.5);
            foreach (var scroll in player.Find<ItemStorePopup>().Node.FindAll<ScrollView>())
            {
                ReadAlike.AssertOneSize(
                    scroll.Content.FindAll<ItemDecorationCard>().Select(card => card.TextHeader),
                    tab
                );
                // A bar with no footprint is not drawn, so there is nothing for the cards to meet.
                if (player.Footprint(scroll.Node.Named("ScrollBar")!) is not { } bar)
                    continue;
                seen++;
                foreach (var card in scroll.Content.FindAll<ItemDecorationCard>())
                    if (player.Footprint(card.Node) is { } face)
                        Assert.True(face.Intersect(bar).IsEmpty, $"The bar meets {card.Node.Name} on the {tab} page.");
            }
        }
        Assert.True(seen > 0, "No page scrolled.");

        player.Tap("Ride Tab");
        var names = player
            .Find<ItemStorePopup>()
            .Node.FindAll<ItemDecorationCard>()
            .Where(card => card.Node.IsActiveInTree)
            .Select(card => card.TextHeader)
            .ToList();
        // The first name grows, letter by letter, until it no longer fits its card at its size.
        var (longest, size, words) = (names[0], names[0].DrawnFontSize, names[0].Text + " ");
        // The first pass trims to the name itself, and each further pass adds a character. A name
        // of 8 letters makes 9 with its space, so the count runs from 9 to at most 36; if the size
        // had not changed by then, the slice would throw.
        for (var count = words.Length; longest.DrawnFontSize == size; count++)
            longest.Text = string.Concat(Enumerable.Repeat(words, 4))[..count].Trim();
        // Gives the other cards time to follow the one that shrank.
        player.Wait(0.1);
        ReadAlike.AssertOneSize(names);
    }

    /// <summary>
    /// Starts from the farm, where the Decorations Button is, so an open popup has to be closed
    /// first.
    /// </summary>
    private static void OpenStore(Player player, string tab)
    {
        player.Tap("Decorations Button");
        player.Tap($"{tab} Tab");
    }

    /// <summary>
    /// Returns what the first plot made in one hour away. The plot is looked up again after the
    /// restart, and the income popup is closed so that the caller is back on the farm.
    /// </summary>
    private static Currency EarnedWhileAway(Player player)
    {
        var before = player.Plot(0).PlotState.ProductionAmount.Value;
        player.Restart(away: TimeSpan.FromHours(1));
        player.WaitFor(The<IdleIncomePopup>());
        player.Back();
        return player.Plot(0).PlotState.ProductionAmount.Value - before;
    }
}

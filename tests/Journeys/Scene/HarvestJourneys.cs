/*
 * Plays the harvest from the truck's arrival to the new season: a popup offers the harvest free,
 * for gems or for a video, swipes over the plots load the truck, and the farm comes back one
 * season later with its cash. Other journeys cover the truck stop during the tutorial, dialogues
 * and popups that cut in, and the instant harvest, which needs no swiping. The setups choose the
 * state of the market, and the helpers at the end reach the harvest controller, pay an instant
 * harvest and check that the player has control again. Waits run on the game's clock, so many
 * checks depend on the order and length of the waits before them.
 */
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

public sealed class HarvestJourneys
{
    private const string Truck = "Harvest Truck";

    /// <summary>Four plots grow, the market has opened, and coins are plenty.</summary>
    private static readonly Setup mMarketOpen = Saves.Started.With<PlayerStateManager>(
        (farm, manager) =>
        {
            Saves.Plant(farm, plots: 4);
            manager.AddMoney(1e10);
            // MarketOpenIn counts up, despite its name: 0 is the start of the wait and the
            // setting's Timer is its end, so this opens the market at once. A fifth plot is still
            // needed before a harvest is offered.
            farm.MarketOpenIn.Value = farm.HarvestSetting.Timer;
        }
    );

    /// <summary>
    /// Ready to harvest except for the market, whose whole wait is still ahead, so the popup offers
    /// a video instead of a free harvest.
    /// </summary>
    private static readonly Setup mMarketClosed = Saves.FirstHarvestReady.With(farm => farm.MarketOpenIn.Value = 0);

    /// <summary>From the eleventh season on, an early harvest costs gems.</summary>
    private static readonly Setup mVeteran = Saves.Late.With(farm =>
    {
        // Seasons are stored from zero, as Season 1 is shown to the player as Season 2. Ten is
        // therefore the eleventh.
        farm.Season = 10;
        farm.MarketOpenIn.Value = 0;
    });

    /// <summary>
    /// Plays one frame of 1.5 seconds and one of 0.25. Only the short one may be added, so the
    /// counter grows by 0.25 and not by 1.75.
    /// </summary>
    [Fact]
    public void AStalledFrameDoesNotCountAsTimePlayedThisSeason()
    {
        using var player = Player.Start(Saves.Started);
        var before = player.Farm.GameTimeSinceHarvest;

        player.Frames(1, secondsEach: 1.5);
        player.Frames(1, secondsEach: 0.25);

        Assert.Equal(0.25, player.Farm.GameTimeSinceHarvest - before, precision: 3);
    }

    // The road runs under the HUD's lower corners; the buttons there stay readable as the truck comes and goes, on its
    // way back from the market too, when it is lifted over all that stands on the farm.
    [Fact]
    public void TheTruckDrivesUnderTheHudsButtonsComingAndGoing()
    {
        using var player = Player.Start(mMarketOpen);
        // Gives null as long as the truck and the HUD's corner have no overlap to judge, true when
        // the HUD is drawn over the truck and false when the truck is on top.
        bool? IsUnder() =>
            player.IsDrawnOver(player.Scene.LayoutReferences.HudBottomRight, Harvest(player).Vehicle.TruckContainer);
        // Steps one frame at a time until the two meet or the truck stops. A drive that never
        // passes under the button leaves null, which Assert.True rejects as well, so the check
        // cannot succeed without an overlap.
        void DrivesUnder(string drive)
        {
            bool? isUnder = null;
            while (isUnder is null && Harvest(player).Vehicle.IsMoving)
            {
                player.Frames(1);
                isUnder = IsUnder();
            }
            Assert.True(isUnder, $"The truck drove over the Water button {drive}.");
        }
        // Plants the fifth plot, counted from zero, with the first business that fits it and needs
        // no unlocking. This completes the conditions for the truck to come.
        player.Plant(
            4,
            player
                .Farm.LocationSettings.Businesses.First(each => each is { PlotSupported: 4, RequiresUnlock: false })
                .Key
        );
        player.WaitUntil(() => Harvest(player).Vehicle.IsMoving);
        DrivesUnder("as the market opened");
        player.WaitUntil(() => Harvest(player).HasHarvestEnabled && !Harvest(player).Vehicle.IsMoving);
        // The parked truck may stand clear of the corner, which gives null, so only a truck drawn
        // over the HUD fails here.
        Assert.NotEqual(false, IsUnder());

        player.Tap(Truck);
        player.Tap("Free Harvest");
        player.SwipeOverPlotsUntil(() => Harvest(player).IsTruckMoving);
        player.WaitUntil(() => player.Farm.Season == 1);
        player.WaitForFarm();
        // The farm has been entered anew for the next season, and this waits for the truck's drive
        // back, which has to pass the same check as the first one.
        player.WaitUntil(() => Harvest(player).Vehicle.IsMoving);
        DrivesUnder("on its way back from the market");
    }

    [Fact]
    public void APopupThatAlwaysLeadsBackToTheFarmDoesNotStrandAHarvest()
    {
        using var player = Player.Start(Saves.FirstHarvestReady);
        player.Tap(Truck);
        player.Tap("Free Harvest");
        player.Wait(2);

        // Opens a popup that normally closes to the farm in the middle of the swiping. After Back
        // the swipes must still load the truck, otherwise the harvest could not be finished.
        player.Popups.ShowCropCollection();
        player.Wait(1);
        player.Back();

        player.SwipeOverPlotsUntil(() => Harvest(player).IsTruckMoving);
    }

    [Fact]
    public void TheTruckComesAndAHarvestStartsANewSeasonWithThePromisedCash()
    {
        using var player = Player.Start(mMarketOpen);
        // With four plots the stop explains what is missing and no truck is there, even though the
        // market is open.
        player.Tap("Truck Stop");
        player.WaitFor(TextWith("Get 5 plots"));
        player.Picture("popup-harvest-info");
        player.Back();
        Assert.False(player.Sees(Truck));

        player.Plant(
            4,
            player
                .Farm.LocationSettings.Businesses.First(strain => strain is { PlotSupported: 4, RequiresUnlock: false })
                .Key
        );
        player.WaitUntil(() => Harvest(player).HasHarvestEnabled);
        player.Picture("farm-truck-waiting");
        player.Tap(Truck);
        player.Picture("popup-harvest");
        // Kept as the text the player read, plus sign included, so the later checks compare the
        // promise with the cash in the same rounded form.
        var promised = player.Popups.Harvest.AccumulatedSeeds.PlainText;

        player.Tap("Free Harvest");
        player.Picture("farm-harvesting", after: 2);
        Assert.False(player.Sees("Harvest Button") || player.Sees(player.Scene.LayoutReferences.PlantingButton));
        // During the swiping the truck can still be tapped but must not open its popup again.
        player.Tap(Truck);
        Assert.False(player.Popups.IsVisible);
        // A single pass over the plots must not be enough to send the truck off, so this is
        // checked before swiping on until it leaves.
        player.SwipeOverPlots();
        Assert.False(Harvest(player).IsTruckMoving);
        player.SwipeOverPlotsUntil(() => Harvest(player).IsTruckMoving);
        player.Picture("farm-truck-leaving", after: 1.2);

        player.WaitUntil(() => player.Farm.Season == 1);
        player.WaitForFarm();
        player.Picture("farm-truck-returning", after: 1.6);
        // The lock is held from the return until the cash has flown. AssertPlayable further down
        // expects it to be released.
        Assert.True(player.Get<PlayerStateManager>().HarvestUiLock.Value);
        player.WaitUntil(() => player.Heard.Contains("OnHarvestTruckComeBackFromMarket"));
        player.Picture("farm-cash-flying", after: 0.45);
        player.WaitFor(Text("Season 2"));
        player.Picture("farm-new-season", after: 1.4);
        Assert.True(player.Sees(Text(promised)));
        // Compares the whole balance and not a gain, so it relies on the farm having had no cash
        // before this harvest.
        Assert.Equal(promised, $"+{player.Farm.Cash.Value.ToString(true)}");
        Assert.False(Harvest(player).CanShowPopup);
        // The new season is announced over bare plots, and their signs come up once the farm is the player's again.
        var plots = player.Scene.Plots.Select(plot => plot.Node).ToList();
        // Looks for words covered by the season's slide that belong to a plot. None may be there,
        // and on failure the assertion lists the texts it found.
        Assert.Empty(
            player
                .WordsHiddenBy(Harvest(player).UISettings.Slide.Node)
                .Where(hidden => plots.Exists(hidden.Word.Node.IsWithin))
                .Select(hidden => hidden.Word.PlainText)
        );

        player.WaitUntil(() => Harvest(player).CanShowPopup);
        AssertPlayable(player);
        player.WaitFor(Text("Free").In(plots[0]));
        player.Picture("farm-season-begun");
        // Starting again must neither lose the season and cash nor play the collecting animation a
        // second time.
        player.Restart();
        Assert.Equal((1, promised), (player.Farm.Season, $"+{player.Farm.Cash.Value.ToString(true)}"));
        Assert.False(Harvest(player).IsAnimatingHarvestCollect);
    }

    [Fact]
    public void InTheTutorialTheStopBeforeTheMarketOpensHasTheLessonsMessageMakeWayForAWhile()
    {
        using var player = Player.Start(Saves.New);
        var newcomer = AtTheLessonOfSaving(player);
        var lesson = newcomer.Message;
        var clock = player.World.Clock;
        var since = clock.GetUtcNow();
        // Waits until the given number of seconds after the last reset of since, taking off what
        // the steps in between have used. If finding the popup took 0.3 seconds,
        // WaitUntilAfter(2.5) waits 2.2 more. The function reads the variable itself, so setting
        // since again moves its starting point.
        void WaitUntilAfter(double seconds) => player.Wait(seconds - (clock.GetUtcNow() - since).TotalSeconds);

        player.Tap("Truck Stop");
        since = clock.GetUtcNow();
        player.WaitFor(TextWith("Get 5 plots"));
        // The lesson's message stays for at least 2.5 seconds beside the explanation and is gone
        // by the fourth second, which leaves some room for the exact moment.
        WaitUntilAfter(2.5);
        Assert.Equal(lesson, newcomer.Message);
        WaitUntilAfter(4);
        Assert.True(player.Sees(The<HarvestInfoPopup>()));
        Assert.Equal("", newcomer.Message);

        player.Tap(Text("OK").In(The<HarvestInfoPopup>()));
        since = clock.GetUtcNow();
        // After OK the message stays away for another 2.5 seconds and is back, unchanged, by 3.5.
        WaitUntilAfter(2.5);
        Assert.Equal("", newcomer.Message);
        WaitUntilAfter(3.5);
        Assert.Equal(lesson, newcomer.Message);
        // Plays on to the next lesson, to show that hiding the message did not hold up the
        // tutorial.
        newcomer.PlayUntil(() => newcomer.Message.Contains("shop"));
        Assert.Equal(TutorialSteps.Automate_FirstPlot, newcomer.Step);
    }

    // A lesson that puts the truck out of reach puts its stop out of reach as well, and the next lesson brings both back.
    [Fact]
    public void InTheTutorialTheStopAnswersAtTheLessonsThatLeaveTheTruckInReachOnly()
    {
        using var player = Player.Start(Saves.New);
        var newcomer = new Newcomer(player);
        (TutorialSteps Step, bool Answers)[] lessons =
        [
            (TutorialSteps.Collect_16Coins, false),
            (TutorialSteps.Collect_1200_Coins, true),
            (TutorialSteps.Turn_On_Lights, false),
            (TutorialSteps.Collect_100K_Coins, true),
        ];
        foreach (var (step, answers) in lessons)
        {
            // Waits for a quiet moment in the lesson, with its message shown and no dialogue or
            // popup open, so that the result of the tap can only come from the stop.
            newcomer.PlayUntil(() =>
                newcomer.Step == step && newcomer.Message != "" && !player.Narrator.IsActive && !player.Popups.IsVisible
            );
            var lesson = newcomer.Message;
            player.Tap("Truck Stop");
            player.Wait(1);
            Assert.True(answers == player.Sees(The<HarvestInfoPopup>()), $"The stop answers wrongly at {step}.");
            if (answers)
                player.Tap(Text("OK").In(The<HarvestInfoPopup>()));
            else
            {
                // Makes four seconds since the tap, by which time a stop that answers has cleared
                // the message in the journey above. The message must still be there, so a stop out
                // of reach does nothing at all.
                player.Wait(3);
                Assert.Equal((lesson, false), (newcomer.Message, player.Popups.IsVisible));
            }
        }
    }

    [Fact]
    public void ALessonThatBeginsWhileTheStopExplainsShowsItsMessageAfterwards()
    {
        using var player = Player.Start(Saves.New);
        var newcomer = AtTheLessonOfSaving(player);
        var target = player.Get<GameSettingsManager>().DefaultLocationDefaults.tutorialCoins2;
        // Tops the farm up to one coin below the lesson's target: with a target of 1200 and 300 in
        // hand, 899 are added. The next coins swiped then finish the lesson while its message is
        // still making way for the stop's explanation.
        player.Get<PlayerStateManager>().AddMoney((Currency)(target - 1) - player.Farm.Money.Value);

        player.Tap("Truck Stop");
        player.Tap(Text("OK").In(The<HarvestInfoPopup>()));
        // Steps are compared by their order in the enum, so any step after the saving lesson ends
        // the swiping.
        player.SwipeOverPlotsUntil(() => newcomer.Step > TutorialSteps.Collect_1200_Coins);
        player.WaitUntil(() => newcomer.Message.Contains("shop"));
    }

    [Fact]
    public void AnEarlyHarvestCostsGemsWhichAreTakenOnlyWithTheHarvest()
    {
        using var player = Player.Start(mVeteran);
        // A bonus is stored as a fraction, so 0.25 is what the popup has to show as 25%.
        player.Farm.SeasonHarvestBonus = 0.25f;
        var gems = player.Farm.Gems.Value;
        player.Tap("Harvest Button");
        player.Picture("popup-harvest-gems");
        Assert.True(player.Sees(TextWith("25% bonus")));

        player.Tap("Gem Harvest");
        // Choosing the gem harvest only reserves it. The balance stays whole until the truck is
        // loaded, and the ten gems are counted as spent once the season has changed.
        Assert.Equal(gems, player.Farm.Gems.Value);
        var spent = player.Farm.TotalGemsSpent;
        player.SwipeOverPlotsUntil(() => Harvest(player).IsTruckMoving);
        player.WaitUntil(() => player.Farm.Season == 11);
        Assert.Equal(spent + 10, player.Farm.TotalGemsSpent);
    }

    [Fact]
    public void WithoutTheGemsThePlayerCanWaitForTheMarketToOpen()
    {
        using var player = Player.Start(
            mVeteran.With(farm =>
            {
                // One gem short of the price of ten, so the purchase leads to the popup for more
                // gems.
                farm.Gems.Value = 9;
                // Leaves twelve seconds until the market opens: long enough to try the gems and
                // return, and short enough to wait out with the popup open.
                farm.MarketOpenIn.Value = farm.HarvestSetting.Timer - 12;
            })
        );
        player.Tap(Truck);
        player.Tap("Gem Harvest");
        player.WaitFor(The<NeedMoreGemsPopup>());
        player.Back();
        player.WaitFor("Gem Harvest");

        // The harvest popup stays open throughout, so the offer has to change from gems to free by
        // itself.
        player.WaitFor("Free Harvest");
        Assert.False(player.Sees("Gem Harvest") || player.Sees(TextWith("market opens")));
        // The attempt that failed for lack of gems must leave no price waiting, or the free
        // harvest could still be charged.
        Assert.Null(player.Get<PlayerStateManager>().PendingHarvestGems);
    }

    [Fact]
    public void OnlyAVideoThatPlaysBuysAnEarlyHarvest()
    {
        using var player = Player.Start(mMarketClosed);
        // A video that fails shows an error and starts nothing, and the harvest must still be on
        // offer afterwards for the second attempt.
        player.Ads.Supply = AdSupply.Fails;
        player.Tap(Truck);
        player.Picture("popup-harvest-video");
        player.Tap("Video Harvest");
        player.WaitFor(The<VideoErrorPopup>());
        player.Back();
        Assert.True(Harvest(player).HasHarvestEnabled);

        player.Ads.Supply = AdSupply.Plays;
        player.Wait(30);
        player.Tap(Truck);
        player.Tap("Video Harvest");
        player.WatchVideo();
        player.WaitUntil(() => player.Scene.GameInterface.Value == GameInterfaceType.Harvesting);
    }

    // The first harvest's dialogue leaves a hand on the truck and only the truck to be tapped. A newcomer who goes by
    // the HUD's harvest button instead, and takes the early harvest for a video, loads a crate with the first swipe.
    [Fact]
    public void ANewcomerWhoHarvestsByTheHudDuringTheTrucksLessonLoadsACratePerSwipe()
    {
        using var player = Player.Start(
            Saves.Started.With<PlayerStateManager>(
                (farm, manager) =>
                {
                    // Marks the other dialogues as heard, so that the one about the truck is the
                    // only one to interrupt.
                    Saves.HearAll(farm, except: "first_reno_available");
                    manager.AddMoney(1e7);
                }
            )
        );
        // Plants on the running farm, after the start, so the harvest becomes available during
        // play and sets off its dialogue.
        Saves.Plant(player.Farm, player.Farm.HarvestSetting.HarvestPlot);
        player.TapThroughNarration("first_reno_available");
        player.WaitFor("HandFlat");
        player.Wait(1);

        player.Tap("Harvest Button");
        player.Wait(1);
        // The HUD's button may not have brought up the popup during the lesson. The truck is then
        // tapped instead, as both lead to the same offer.
        if (!player.Sees(The<HarvestPopup>()))
            player.Tap(Truck);
        player.Tap("Video Harvest");
        player.WatchVideo();
        player.WaitUntil(() => player.Scene.GameInterface.Value == GameInterfaceType.Harvesting);
        var plot = player.Plot(0);
        var left = plot.HarvestTapLeft;
        // One stroke over the plot's centre has to take exactly one from the touches left, so
        // neither the lesson's hand nor the way in may swallow it.
        player.SwipeAcross(plot.Trigger.WorldBounds.Centre);
        Assert.Equal(left - 1, plot.HarvestTapLeft);
    }

    // A tap and a stroke across the plot count alike, and each that counts shows and sounds on its own plot.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryHarvestTouchThatCountsFillsACrateOnItsPlot(bool isStroke)
    {
        using var player = Player.Start(Saves.FirstHarvestReady);
        player.Tap(Truck);
        player.Tap("Free Harvest");
        player.Wait(1);
        var (plot, other) = (player.Plot(0), player.Plot(1));
        // The number of touches a plot needs comes from the configuration. With three, the first
        // two are heard as OnHarvestLoad1 and OnHarvestLoad2, and the third as CollectInTruck.
        var touches = player.Get<GameSettingsManager>().DefaultLocationDefaults.HarvestSwipeCount;
        Assert.True(player.Sees(plot.LoadContainer) && player.Sees(other.LoadContainer));

        for (var touch = 1; touch <= touches; touch++)
        {
            // Emptied before each touch, so a sound from an earlier one cannot satisfy the check
            // below.
            player.Heard.Clear();
            if (isStroke)
                player.SwipeAcross(plot.Trigger.WorldBounds.Centre);
            else
                player.Tap(plot);
            Assert.Equal(touch, Filled(plot));
            Assert.Contains(
                touch < touches ? $"OnHarvestLoad{touch}" : "CollectInTruck",
                string.Join(" ", player.Heard)
            );
            if (touch == 1)
                player.Picture("farm-harvest-loading", after: 0.1);
        }
        Assert.True(plot.HarvestComplete);
        // The neighbouring plot was never touched, so a crate filled there would mean that touches
        // reach beyond their own plot.
        Assert.Equal(0, Filled(other));

        // Counts the active nodes named Full under the plot's load, one for each filled crate.
        static int Filled(PlotComponent plot) =>
            plot.LoadContainer.Subtree().Count(node => node is { Name: "Full", IsActive: true });
    }

    [Fact]
    public void ARecipeFoundAsTheTruckIsLoadedIsToldOnTheFarmItComesBackTo()
    {
        string[] recipe = ["first_recipe_book_found", "recipe_book_found_unlocked"];
        using var player = Player.Start(
            mMarketClosed.With(farm =>
            {
                farm.JarRewardUnlocked = true;
                Saves.HearAll(farm, except: recipe);
            })
        );
        // Has the video bring one jar, which is how the recipe is found in this journey. The count
        // of jars below confirms that it did before the dialogue is looked for.
        player.Get<GameSettingsManager>().CurrentLocationDefaults.jarDropFromAdView = 1;
        var jars = player.Farm.Jars.Value;
        player.Tap(Truck);
        player.Tap("Video Harvest");
        player.WatchVideo();
        player.WaitUntil(() => player.Scene.GameInterface.Value == GameInterfaceType.Harvesting);
        Assert.Equal(jars + 1, player.Farm.Jars.Value);

        // The dialogue is due by now but must hold back while the truck is being loaded, where it
        // would interrupt the swiping.
        player.Wait(3);
        Assert.False(player.Narrator.IsActive);
        player.SwipeOverPlotsUntil(() => Harvest(player).IsTruckMoving);
        Assert.Equal(GameInterfaceType.Harvesting, player.Scene.GameInterface.Value);

        player.WaitUntil(() => player.Farm.Season == 1);
        player.WaitForFarm();
        // Only the farm of the new season tells it, and the trigger is then recorded as heard.
        player.TapThroughNarration(recipe[0]);
        Assert.True(player.Farm.NarrationState.HasTrigger(recipe[0]));
    }

    // A gift's popup may come up in the middle of the swiping, and leads back to it when it closes.
    [Fact]
    public void ADialogueAskedForUnderAPopupInTheMiddleOfAHarvestWaitsForTheFarmTheTruckComesBackTo()
    {
        const string recipe = "first_recipe_book_found";
        using var player = Player.Start(Saves.FirstHarvestReady.With(farm => Saves.HearAll(farm, except: [recipe])));
        player.Tap(Truck);
        player.Tap("Free Harvest");
        player.Wait(2);
        player.Popups.ShowCropCollection();
        player.Wait(0.5);

        // Asks for the dialogue while a popup covers the harvest. Closing the popup leads back to
        // the swiping and not to the farm, so the dialogue has to go on waiting.
        player.Narrator.Trigger(recipe, 100);
        player.Wait(1);
        Assert.False(player.Narrator.IsActive);
        player.Back();
        player.SwipeOverPlotsUntil(() => Harvest(player).IsTruckMoving);

        player.WaitUntil(() => player.Farm.Season == 1);
        player.WaitForFarm();
        player.TapThroughNarration(recipe);
    }

    // The moments of the skip: none, before the truck has left, on its way back, and after the cash has flown.
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, null)]
    [InlineData(true, 0.5)]
    [InlineData(true, 4.5)]
    [InlineData(false, 9.0)]
    public void AnInstantHarvestEndsOnceAndLeavesTheTruckAsTheMarketSays(bool isMarketOpen, double? skipAfter)
    {
        using var player = Player.Start(isMarketOpen ? Saves.FirstHarvestReady : Saves.Started);
        PayInstantly(player);
        if (skipAfter is { } seconds)
        {
            // The harvest must still be running when the tap comes, so each of these times has to
            // lie within the animation. The tap then ends it at once and gives control back in the
            // same step.
            player.Wait(seconds);
            Assert.True(Harvest(player).InstantHarvestActive);
            player.TapAt(960, 200);
            Assert.False(Harvest(player).InstantHarvestActive || Harvest(player).DontAllowInteraction);
        }
        else if (isMarketOpen)
            player.Picture("farm-instant-harvest");
        // Passes at once after a skip. Without one, this waits for the animation to reach its own
        // end.
        player.WaitUntil(() => !Harvest(player).InstantHarvestActive);

        // A return that ran on would end a second time, and throw the player out of this mode.
        player.Tap(player.Scene.LayoutReferences.PlantingButton);
        player.Wait(6);
        Assert.Equal(GameInterfaceType.Planting, player.Scene.GameInterface.Value);
        player.Tap(player.Scene.LayoutReferences.PlantingButton);

        AssertPlayable(player);
        // Exactly 500, so neither the skip nor the return has paid the cash a second time or lost
        // it.
        Assert.Equal((Currency)500, player.Farm.Cash.Value);
        // The truck stands loaded on the farm and offers a harvest only if the market was open
        // before, because an instant harvest does not change the market.
        Assert.Equal(isMarketOpen, player.Sees("load1"));
        Assert.Equal(isMarketOpen, Harvest(player).HasHarvestEnabled);
    }

    [Fact]
    public void TheClickThatBuysAnInstantHarvestDoesNotSkipItAndAPopupDoesNotStrandIt()
    {
        using var player = Player.Start(Saves.FirstHarvestReady.With(farm => farm.Gems.Value = 120));
        player.Tap("Shop Button");
        player.Tap("Gems Tab");
        player.ScrollTo(Text("Instant Cash"));
        player.Tap(Text("Instant Cash"));
        player.Tap(player.Popups.CurrencyConfirmationPopup.TextYes);
        // A click during an instant harvest skips it, and the click on Yes is what starts this
        // one. Still running a second later, it was not ended by its own purchase.
        player.Wait(1);
        Assert.True(Harvest(player).InstantHarvestActive);

        // Goes back once while the harvest runs and once after it has ended. The harvest must
        // reach its end either way and leave the farm in its normal mode.
        player.Back();
        player.WaitUntil(() => !Harvest(player).InstantHarvestActive);
        player.Back();
        AssertPlayable(player);
    }

    [Fact]
    public void LeavingTheSceneBeforeTheCashHasFlownReleasesTheCounter()
    {
        using var player = Player.Start(Saves.FirstHarvestReady);
        PayInstantly(player);
        player.Wait(4);
        // Makes sure that the lock is really held at this moment, as the check after the reload
        // would otherwise prove nothing.
        Assert.True(player.Get<PlayerStateManager>().HarvestUiLock.Value);

        // Loads the scene again, which cuts the animation off before it can release the lock by
        // itself. The lock belongs to the manager and not to the scene, so it must be released on
        // leaving.
        player.Get<StageManager>().LoadGameScene();
        player.Wait(1);
        AssertPlayable(player);
    }

    [Fact]
    public void ARideThatIsChangedOnTheWayFinishesTheDrive()
    {
        using var player = Player.Start(Saves.Started);
        // Builds a ride from the truck's picture under another name, by which the check below can
        // tell that the vehicle was replaced.
        var ride = HarvestVehicle.View(Pictures.Get("farm/Truck")).Called("Bus").Add(new Ride());
        PayInstantly(player);
        player.Wait(1);

        player.Find<DefaultGameBackground>().Apply(ride, ItemDecorationType.Ride);
        player.Wait(1.5);

        // Read again after the change, because the controller now has the new ride as its vehicle.
        // It has to have finished the drive the old one began and stand still at its resting
        // place, where X is 0.
        var bus = Harvest(player).Vehicle;
        Assert.Equal(("Bus", false), (bus.Node.Name, bus.IsMoving));
        Assert.Equal(0, bus.TruckContainer.Position.X, tolerance: 0.001f);
    }

    /// <summary>Plays the tutorial as a newcomer does, up to where the truck stop can first be tapped.</summary>
    private static Newcomer AtTheLessonOfSaving(Player player)
    {
        var newcomer = new Newcomer(player);
        newcomer.PlayUntil(() =>
            newcomer.Step == TutorialSteps.Collect_1200_Coins && newcomer.Message != "" && !player.Narrator.IsActive
        );
        return newcomer;
    }

    /// <summary>
    /// Looks the controller up through the current scene on each call, so journeys that pass into a
    /// new season do not hold on to an earlier one.
    /// </summary>
    private static HarvestController Harvest(Player player) => player.Scene.ControllerSettings.HarvestController;

    /// <summary>
    /// Pays a harvest of 500 cash straight through the manager, without the shop, so the journeys
    /// that use it can start from any save.
    /// </summary>
    private static void PayInstantly(Player player) =>
        player.Get<PlayerStateManager>().InstantHarvest(new(new() { Cash = 500 }));

    /// <summary>
    /// The three signs that a harvest has let go of the game: the normal mode is back, input is
    /// allowed and the cash counter is unlocked.
    /// </summary>
    private static void AssertPlayable(Player player)
    {
        Assert.Equal(GameInterfaceType.Gameplay, player.Scene.GameInterface.Value);
        Assert.False(Harvest(player).DontAllowInteraction);
        Assert.False(player.Get<PlayerStateManager>().HarvestUiLock.Value);
    }

    /// <summary>
    /// The least that counts as a ride: a decoration item that reports that type.
    /// </summary>
    private sealed class Ride : RemoteDecorationItem
    {
        public override ItemDecorationType Type => ItemDecorationType.Ride;
    }
}

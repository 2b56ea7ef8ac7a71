/*
 * Plays the destination event through a simulated player: joining, reaching milestones, running
 * out of time, buying more and bringing the prizes home. Most journeys start with InEvent, which
 * joins from a saved farm and reaches a milestone. The end then usually comes in one of two ways:
 * LetItEnd skips the world's clock by the time remaining, or mDuration is cut so that the event is
 * over where the clock stands. The progress popup's Collect button pays out, so balances to
 * compare must be read before that tap. A finished event leaves the farm's EventStates empty.
 */
namespace Verdanta.Journeys;

public sealed class EventJourneys
{
    /// <summary>
    /// In user group A extra time costs gems, 60 of them below; group D, used by one journey, is
    /// offered a store price instead.
    /// </summary>
    private static readonly Setup mPaysInGems = Saves.Late.With(farm => farm.UserGroup = "A");
    /// <summary>
    /// Bound to the progress popup, so a Collect button elsewhere, such as the leaderboard's, does
    /// not match.
    /// </summary>
    private static readonly Target mCollect = Text("Collect").In("DestinationEventProgressPopup");

    [Fact]
    public void AnEventIsJoinedPlayedExtendedAndCollectedOnce()
    {
        using var player = Player.Start(mPaysInGems);
        // Read now because the event is over by the time the unlocked strain is looked up. Single
        // also fails the journey if the event offers no strain or several.
        var strain = player.Event.StrainRewards.Single().RewardBusinessSetting!.Key;
        player.Picture("farm-event-running");
        player.TapEventCard();
        player.Picture("popup-event-join");
        player.Tap(Text("Join the event"));
        player.WaitForArrival();

        Assert.Contains("Frostbud Lodge", player.TapThroughNarration("event_start")[0]);
        player.Picture("event-first-look");
        player.Tap("Event Progress");
        player.Picture("popup-event-progress-fresh");
        player.TapThroughNarration("event_start_1");
        player.TapThroughNarration("event_start_2");
        // The tour is over, and the prizes that it opened are still up.
        player.Back();
        Saves.HearAll(player.Here);

        player.ReachMilestone(5);
        player.Picture("event-hud");
        Assert.Single(player.Heard, "OnEventRewardEarned");
        ToastsStayUnderTheBoard(player);
        player.Tap("Event Progress");
        player.Picture("popup-event-progress");
        player.Back();

        LetItEnd(player);
        player.WaitFor(mCollect);
        player.Picture("popup-event-collect-or-extend");
        var gems = player.Farm.Gems.Value;
        player.Tap(Text("Extra time"));
        player.Picture("popup-event-extend");
        player.Back();
        player.Tap(Text("Extra time"));
        // The button's place is read before the first tap, because the second is aimed at the bare
        // point, whether or not the button is still there. The double tap must cost 60 gems once,
        // not 120.
        var buy = player.WaitFor("Buy Time").WorldRect.Centre;
        player.Tap("Buy Time");
        player.TapAt(buy);
        player.WaitForArrival();
        Assert.Equal(gems - 60, player.Farm.Gems.Value);
        // Twelve hours are 43200 seconds; the range allows 20 seconds for the way back into the
        // event.
        Assert.InRange(player.Event.TimeRemaining, 43180, 43200);
        Assert.False(player.Sees("Event Leaderboard") || player.CanTap("Daily Reward"));

        player.ReachMilestone(6);
        player.WaitFor(The<AchievementCompleteAnimationComponent>());
        player.Picture("event-strain-earned", after: 1.5);
        // The board stays bright over the show, as the counters do; the show's words stand clear of it.
        Assert.Empty(
            player
                .WordsHiddenBy(player.Find<DestinationEventProgress>().Board)
                .Where(hidden => hidden.Word.Node.IsWithin(player.Find<AchievementCompleteAnimationComponent>().Node))
                .Select(hidden => hidden.Word.PlainText)
        );
        player.WaitUntil(() => !AchievementCompleteAnimationComponent.IsAnimationPlaying);
        var (jars, bars) = (player.Farm.Jars.Value, player.Farm.Metacurrency.Value);

        LetItEnd(player);
        player.WaitFor(mCollect);
        player.Picture("popup-event-collect");
        // Six milestones were reached, so six cards must show an icon. An icon counts when it is
        // wider than half a unit, which passes over those shrunk to nothing.
        Assert.Equal(
            6,
            player
                .Scene.Node.FindAll<DestinationEventRewardCard>()
                .Count(card => card.IconImage.Node.WorldRect.Size.X > 0.5f)
        );
        Assert.False(player.Sees(Text("Extra time")));
        player.Tap(mCollect);
        player.WaitFor(The<CrateOpenPopup>());
        player.TapThroughCrates();
        player.TapGoldBars();
        player.WaitForArrival();

        Assert.Equal(bars + 10, player.Farm.Metacurrency.Value);
        // Gold bars are compared exactly, gems and jars against a floor. With 100 gems before the
        // purchase, 60 go for the time and 35 come back, so at least 75 must be left.
        Assert.True(player.Farm.Gems.Value >= gems - 60 + 35 && player.Farm.Jars.Value >= jars + 3);
        // The exact balance is read anew, as the check above gives a floor. After the kill the
        // farm must hold the same gems, the strain and no event, so nothing can be collected
        // twice.
        gems = player.Farm.Gems.Value;
        player.Kill();
        player.Launch();
        Assert.Equal(gems, player.Farm.Gems.Value);
        Assert.Contains(player.Farm.UnlockedBusinessSettings, each => each.Key == strain);
        Assert.Empty(player.Farm.DestinationState.EventStates);
    }

    /// <summary>
    /// Payout and removal of the event have to be saved together. A kill on the way home must give
    /// back the old balance with the event still open, after which the prize is collected once in
    /// full.
    /// </summary>
    [Fact]
    public void AGameKilledOnItsWayHomeNeverHoldsBothThePrizesAndTheEvent()
    {
        using var player = InEvent(milestone: 1);
        var gems = player.Farm.Gems.Value;
        LetItEnd(player);
        player.Tap(mCollect);
        player.WaitFor(The<FadeBlackComponent>());
        player.Frames(3);
        player.Kill();
        player.Launch();
        Assert.Equal(gems, player.Farm.Gems.Value);

        player.Tap(Named("Close").In("IdleIncomePopup"));
        player.TapEventCard();
        player.WaitForArrival();
        CollectTheFirstMilestone(player, gems);
    }

    [Fact]
    public void MilestonesOpenedAfterAnEndThatWasMissedStillEndTheEvent()
    {
        using var player = InEvent(milestone: 1);
        // Ends the event three seconds from now: if it has run for 100 seconds, its duration
        // becomes 103. The five-second wait passes that moment with the crate still up, so the end
        // arrives behind another popup.
        player.Event.mDuration = TimeManager.Time - player.Event.StartTime + 3;
        player.Popups.CrateOpenPopup.OpenCrates(CrateSkinType.Wood, 1, player.Farm);
        player.Wait(5);
        player.TapThroughCrates();
        var gems = player.Farm.Gems.Value;

        player.Tap("Event Progress");
        CollectTheFirstMilestone(player, gems);
    }

    [Fact]
    public void AnEventSleptThroughIsCollectedUnderTheCalendarThatReplacedItsOwn()
    {
        using var player = InEvent(milestone: 1);
        // The old event is kept by reference, since the wait below recognises the new calendar by
        // player.Event turning into another object. Twenty days pass while the game is paused, and
        // the milestone must still pay.
        var (joined, gems) = (player.Event, player.Farm.Gems.Value);
        player.Pause();
        player.World.Skip(TimeSpan.FromDays(20));
        player.Resume();
        player.WaitUntil(() => player.Event != joined);

        CollectTheFirstMilestone(player, gems);
    }

    [Fact]
    public void ExtraTimeCanBeBoughtInTheStore()
    {
        using var player = InEvent(milestone: 2, Saves.Late.With(farm => farm.UserGroup = "D"));
        LetItEnd(player);
        player.Tap(Text("Extra time"));
        player.Tap(Text("$1.99"));
        player.Pay(waitForDelivery: false);
        player.WaitForArrival();

        // A day is 86400 seconds, twice what the gems buy. Some seconds have gone when the label
        // is read, so 86390, for example, shows as 23h 59m.
        Assert.InRange(player.Event.TimeRemaining, 86380, 86400);
        player.Tap("Event Progress");
        Assert.StartsWith("23h 59m", player.Read(player.WaitFor(TextWith("23h").In("Countdown"))));
    }

    [Fact]
    public void APlayerWhoLacksTheGemsForExtraTimeComesBackFromTheShopToThePrizes()
    {
        using var player = InEvent(milestone: 1, mPaysInGems.With(farm => farm.Gems.Value = 5));
        LetItEnd(player);
        player.Tap(Text("Extra time"));
        player.Tap("Buy Time");
        player.Tap(Named("Button").In("NeedMoreGemsPopup"));
        player.WaitFor(The<MenuManager>());
        player.Wait(1);
        player.Back();
        player.WaitFor(mCollect);

        // Closing the prizes without collecting takes the player home, but pays nothing and gives
        // nothing up: the gems stay at 5 and the event is still listed as collectible.
        player.Tap(Named("Close").In("DestinationEventProgressPopup"));
        player.WaitForArrival();
        Assert.Equal(5, player.Farm.Gems.Value);
        Assert.Single(player.Get<DestinationEventManager>().CollectibleEventsSettings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACashPrizeHasAFloorAndPiecesGoToTheChosenStrainAfterAnyGoldBars(bool hasGoldBars)
    {
        using var player = InEvent(milestone: 0);
        var rewards = player.Event.Rewards;
        // Both lists lose the entries at indexes 2 to 9, so they stay in step and the prize from
        // index 10 moves up to index 2. The check below makes sure that it is the three truck
        // pieces.
        player.Event.RawRewards.RemoveRange(2, 8);
        rewards.RemoveRange(2, 8);
        Assert.Equal((RewardType.TruckPiece, 3), (rewards[2].RewardType, rewards[2].Count));
        (rewards[0].RewardType, rewards[0].RewardValue, rewards[0].MininumDropValue) = (RewardType.Cash, "0.5", 1e9);
        if (hasGoldBars)
            (rewards[1].RewardType, rewards[1].RewardValue) = (RewardType.Credit, "10");
        player.Get<GameSettingsManager>().DefaultLocationDefaults.ItemDecorationIconActive = hasGoldBars;
        var (cash, bars) = (player.Farm.Cash.Value, player.Farm.Metacurrency.Value);
        player.ReachMilestone(3);
        // Ends the event where the clock stands, unlike LetItEnd, which would also let hours pass
        // on the farm at home.
        player.Event.mDuration = 0;

        player.WaitFor(mCollect);
        if (hasGoldBars)
            player.Picture("popup-event-collect-pieces");
        player.Tap(mCollect);
        if (hasGoldBars)
            player.TapGoldBars();
        player.Tap(The<DroneDeliveriesChooseOneBusinessCard>());
        player.Picture(hasGoldBars ? "popup-event-choose-strain-after-bars" : "popup-event-choose-strain");
        player.Tap(Text("Claim"));
        for (var piece = 0; piece < 3; piece++)
            player.TapThroughJar();
        player.WaitForArrival();

        // The cash must grow by exactly 1e9: the prize's value of 0.5 comes to less than
        // MininumDropValue here, so the floor is paid. Gold bars grow by ten in the run that put
        // them among the prizes.
        Assert.Equal(
            (cash + 1e9, bars + (hasGoldBars ? 10 : 0)),
            (player.Farm.Cash.Value, player.Farm.Metacurrency.Value)
        );
        Assert.Empty(player.Farm.DestinationState.EventStates);
    }

    [Fact]
    public void TheHudLeadsToTheDealsAndMakesWayForTheBand()
    {
        using var player = InEvent(milestone: 0);
        player.Tap("Event Deals");
        player.WaitFor(The<MenuManager>());
        player.Wait(1);
        player.Back();

        player.Here.GetBoost(BoostTypes.Music).AddTime(5);
        player.WaitUntil(() => !player.CanTap("Event Progress"));
        player.WaitUntil(() => player.CanTap("Event Progress"), seconds: 30);
    }

    /// <summary>
    /// The end arrives during a harvest, in the shop or right after a narration. In each case
    /// Collect must come up without the player clearing the way first.
    /// </summary>
    [Theory]
    [InlineData("harvest")]
    [InlineData("shop")]
    [InlineData("pointing")]
    public void AnEndInTheMiddleOfSomethingStillLeadsHomeWithThePrizes(string doing)
    {
        using var player = InEvent(milestone: 1);
        if (doing == "shop")
            player.Tap("Event Deals");
        else if (doing == "pointing")
        {
            Saves.HearAll(player.Here, except: "event_start");
            player.Scene.LayoutReferences.NarrativeController.Trigger("event_start");
            player.TapThroughNarration("event_start");
            player.Wait(1);
        }
        else
            StartHarvest(player);

        // The duration is cut first and Refresh called straight after, so the event sees its end
        // while the action above is still going on.
        player.Event.mDuration = 0;
        player.Event.Refresh();

        player.Tap(mCollect);
        player.WaitForArrival();

        Assert.Empty(player.Farm.DestinationState.EventStates);
        player.Tap("Locations Button");
    }

    [Fact]
    public void AHarvestOnItsWayToMarketAtTheEndStillCounts()
    {
        using var player = InEvent(milestone: 0);
        StartHarvest(player);
        // The swipe stops as soon as the truck moves, so the event ends with the harvest on the
        // road. Here is still the event's farm when its season is checked, since nothing has been
        // collected.
        player.SwipeOverPlotsUntil(() => player.Scene.ControllerSettings.HarvestController.IsTruckMoving);
        player.Event.mDuration = 0;
        player.Event.Refresh();

        player.WaitFor(mCollect);
        Assert.Equal(1, player.Here.Season);
    }

    [Fact]
    public void AnEventWithNothingEarnedEndsAtHome()
    {
        using var player = InEvent(milestone: 0);
        LetItEnd(player);
        player.WaitForArrival();

        Assert.Same(player.Farm, player.Here);
        Assert.Empty(player.Farm.DestinationState.EventStates);
    }

    [Fact]
    public void LosingTheConnectionSendsThePlayerHomeAndKeepsTheEvent()
    {
        using var player = InEvent(milestone: 1);
        player.IsOnline = false;
        player.WaitForArrival();

        Assert.Same(player.Farm, player.Here);
        Assert.Single(player.Event.EventState!.EarnedRewards);
    }

    [Fact]
    public void TheDesertExplainsItselfAndHasADailyRewardOfItsOwn()
    {
        using var player = Player.Start(Saves.Late, at: World.UsualStart.AddDays(3));
        player.JoinEvent();
        player.Tap("Daily Reward");
        player.Picture("popup-event-daily");
        player.Tap("Claim");
        Assert.True(player.Here.Money.Value >= 500);
        // The claim is counted on the event's farm alone; the home farm's own count stays at zero.
        Assert.Equal((1, 0), (player.Here.TotalDailyRewardsClaimed, player.Farm.TotalDailyRewardsClaimed));

        player.Tap("Event Progress");
        player.Tap(Text("How it works"));
        // Next is tapped on the fourth page as well, and that last tap has to lead back to the
        // prize cards used below.
        for (var page = 1; page <= 4; page++)
        {
            player.Picture($"popup-event-tutorial-{page}");
            player.Tap(Text("Next"));
        }

        var strain = The<DestinationEventRewardCard>(card => card.Reward is { IsStrain: true });
        player.ScrollTo(strain);
        player.Tap(strain);
        player.WaitFor(The<CropInfoPopup>());
        player.Back();
        var crate = The<DestinationEventRewardCard>(card => card.Reward?.CrateSkin == CrateSkinType.Wood);
        player.ScrollTo(crate);
        player.Tap(crate);
        player.WaitFor(The<CrateInfoPopup>());
        player.Back();
        player.WaitFor(Text("Milestones"));
        player.Back();

        // The popup that announces the open market depends on this flag, so it is cleared before
        // the harvest is made ready. The steps then follow StartHarvest, spelled out because the
        // popup has to be closed before the truck is tapped.
        player.Event.EventState!.HasSeenHarvestPopup = false;
        Saves.Plant(player.Here, plots: 9);
        player.Get<PlayerStateManager>().AddMoney(1e40);
        player.Here.MarketOpenIn.Value = player.Here.HarvestSetting.Timer;
        player.WaitFor(Text("The market is open"));
        player.Picture("popup-event-harvest-ready");
        player.Tap(Text("Got it"));
        player.WaitUntil(() => player.Scene.ControllerSettings.HarvestController.HasHarvestEnabled);
        player.Tap("Harvest Truck");
        player.Tap("Free Harvest");
        player.SwipeOverPlotsUntil(() => player.Scene.ControllerSettings.HarvestController.IsTruckMoving);
        // The new strain waits for the season's slide and for the show of the truck that was won, both of which come
        // first.
        var (busy, shows) = (new List<string>(), 0);
        // The condition is polled, so it doubles as a recorder: busy notes what was on screen
        // together with the strain popup, and shows counts the polls that saw the truck's show,
        // not the shows themselves.
        player.WaitUntil(
            () =>
            {
                var isShown = player.Sees(Text("A new strain!"));
                var slide = player.Get<StageManager>().GameScene?.ControllerSettings.HarvestController.UISettings.Slide;
                shows += AchievementCompleteAnimationComponent.IsAnimationPlaying ? 1 : 0;
                if (isShown && AchievementCompleteAnimationComponent.IsAnimationPlaying)
                    busy.Add("the truck's show");
                if (isShown && slide?.Node.IsActive == true)
                    busy.Add("the season's slide");
                return isShown;
            },
            seconds: 60
        );
        Assert.Empty(busy);
        // Without this, an empty busy list would also pass if the truck's show had not played.
        Assert.True(shows > 0);
        player.Picture("popup-event-strain");
        Assert.Empty(player.Event.EventState.UnseenBusinessRewards);
    }

    [Fact]
    public void TheReminderCountsDownToTheStartAndThenLeadsIn()
    {
        var start = new DateTimeOffset(2026, 3, 6, 16, 0, 0, TimeSpan.Zero);
        // The player starts 90 seconds before the event. The reminder may take 40 of them and the
        // wait takes 25, so the check that it has not returned falls before the start.
        using var player = Player.Start(Saves.Late with { IsRemindedOfEvents = true }, at: start.AddSeconds(-90));
        player.WaitFor(TextWith("Starts in"), seconds: 40);
        player.Picture("popup-event-reminder-upcoming");
        player.Back();
        player.Wait(25);
        Assert.False(player.Sees(The<EventReminderPopup>()));

        player.Tap("Locations Button");
        player.ScrollTo(The<EventLocationCard>(card => card.BaseSetting is not null));
        player.Picture("popup-locations-event");
        player.Tap(The<EventLocationCard>(card => card.BaseSetting is not null));
        player.WaitFor(Text("Take a look"), seconds: 60);
        player.Picture("popup-event-reminder-running");
        player.Tap(Text("Take a look"));
        player.WaitFor(Text("Join the event"));
        player.Picture("popup-event-join-desert");
    }

    [Fact]
    public void EveryKindOfTheLodgesPrizesFitsOnItsReminder()
    {
        using var player = Player.Start(mPaysInGems);
        player.Popups.EventReminderPopup.Show(player.Event);
        player.WaitFor(Text("Take a look"), seconds: 60);
        player.Picture("popup-event-reminder-lodge");

        var well = player.Find<EventReminderComponent>().CurrencyRewardsRoot.WorldRect;
        var cards = player
            .Find<EventReminderComponent>()
            .CurrencyRewardsRoot.FindAll<EventReminderRewardCard>()
            .Where(card => card.Node.IsActiveInTree)
            .ToList();
        // The count comes first because Assert.All would pass on an empty list. A card fits when
        // both its lowest and its highest corner lie inside the root's rectangle.
        Assert.Equal(9, cards.Count);
        Assert.All(
            cards,
            card => Assert.True(well.Contains(card.Node.WorldRect.Min) && well.Contains(card.Node.WorldRect.Max))
        );
    }

    [Fact]
    public void ACountdownShowsBoughtTimeBeforeTheClocksAreRefreshed()
    {
        using var player = InEvent(milestone: 0);
        player.Tap("Event Progress");
        var countdown = player.WaitFor("Countdown").Get<DestinationEventCountdownLabel>()!;

        // Makes the reactive value stale: it says zero while the event itself still has almost six
        // hours. The label must get its text from the event and not from this value.
        player.Event.TimeRemainingReactive.Value = 0;
        countdown.Refresh();

        Assert.StartsWith("5h 59m", countdown.Label.Text);
    }

    [Fact]
    public void TheMapSaysWhatItTakesToLeaveTheFarm()
    {
        using var player = Player.Start(Saves.Started.With(farm => Saves.Plant(farm, plots: 5)));
        player.Tap("Locations Button");
        player.WaitFor(TextWith("Plant 6 plots"));
        player.Picture("popup-event-info");
    }

    [Fact]
    public void AJoinedEventOutlastsAnOfflineLaunchWithoutTheCachedConfiguration()
    {
        using var player = InEvent(milestone: 1);
        // Broken JSON in the cache and no connection leave the launch without event settings, as
        // the empty list below confirms. The joined event's state must survive that and still hold
        // its reward at the next launch online.
        player.Get<GameSettingsManager>().CacheConfigJson = "{ torn";
        player.IsOnline = false;
        player.Restart();
        player.Wait(5);
        Assert.Empty(player.Get<GameSettingsManager>().Setting.DestinationEvents);

        player.IsOnline = true;
        player.Restart();

        Assert.True(Assert.Single(player.Farm.DestinationState.EventStates).PlayerHasUncollectedReward);
    }

    /// <summary>
    /// Starts a player inside the running event; without a setup the farm pays in gems. Milestone 0
    /// means joined and no further. The caller owns the player and disposes of it.
    /// </summary>
    private static Player InEvent(int milestone, Setup? setup = null)
    {
        var player = Player.Start(setup ?? mPaysInGems);
        player.JoinEvent();
        if (milestone > 0)
            player.ReachMilestone(milestone);
        return player;
    }

    /// <summary>The first milestone pays ten gems, and the event is over once they are home.</summary>
    private static void CollectTheFirstMilestone(Player player, Currency gemsBefore)
    {
        // Expects the event to be over with just the first milestone earned, and gemsBefore to be
        // read before this tap: 5 gems must become 15.
        player.Tap(mCollect);
        player.WaitForArrival();

        Assert.Equal(gemsBefore + 10, player.Farm.Gems.Value);
        Assert.Empty(player.Farm.DestinationState.EventStates);
    }

    private static void StartHarvest(Player player)
    {
        Saves.Plant(player.Here, plots: 9);
        player.Get<PlayerStateManager>().AddMoney(1e20);
        // MarketOpenIn is set to the full timer, not to zero, to open the market without the wait.
        // The truck may be tapped once the harvest is enabled, hence the wait that follows.
        player.Here.MarketOpenIn.Value = player.Here.HarvestSetting.Timer;
        player.WaitUntil(() => player.Scene.ControllerSettings.HarvestController.HasHarvestEnabled);
        player.Tap("Harvest Truck");
        player.Tap("Free Harvest");
    }

    // At its end an event lists what is coming home and what was nearly won, under the counters that show what it paid:
    // its title and its close button stay under them in every shape, in the language that runs longer too.
    [Theory]
    [InEveryShape]
    public void AtAnEventsEndItsTitleAndItsCloseButtonStayUnderTheCounters(int width, int height)
    {
        foreach (var language in new[] { Languages.English, Languages.Spanish })
        {
            using var player = Player.Start(mPaysInGems.Speaking(language), width, height);
            // Joins by hand rather than through JoinEvent, since the event's state has to be
            // marked between the join and the arrival: otherwise a narration or the harvest popup
            // could cover the prizes.
            player.TapEventCard();
            player.WaitFor(The<DestinationEventJoinPopup>());
            player.Tap(player.Find<DestinationEventJoinPopup>().Content);
            Saves.HearAll(player.Event.EventState!);
            player.Event.EventState!.HasSeenHarvestPopup = true;
            player.WaitForArrival();
            player.ReachMilestone(5);
            LetItEnd(player);
            // Found by its active button and not by the word Collect, which would not match in
            // Spanish.
            player.WaitFor(The<DestinationEventProgressPopup>(popup => popup.CollectButton.IsActiveInTree));
            player.Picture($"popup-event-collect-{width}x{height}-{language.ToLowerInvariant()}");

            var popup = player.Find<DestinationEventProgressPopup>();
            Assert.Empty(player.SheetsMeetingTheCounters());
            Assert.True(player.CanTap(Named("Close").In(popup.Node)), "The close button is out of reach");
            Assert.True(player.Sees(Named("Ribbon").In(popup.Node)));
        }
    }

    /// <summary>
    /// Moves the world's clock by exactly what is left, for instance 43200 seconds right after
    /// extra time was bought. It taps nothing; the caller waits for what the ending brings.
    /// </summary>
    private static void LetItEnd(Player player) => player.World.Skip(TimeSpan.FromSeconds(player.Event.TimeRemaining));

    private static void ToastsStayUnderTheBoard(Player player)
    {
        for (var number = 1; number <= 3; number++)
            player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), Errands.Done(number));
        player.Wait(1);
        player.Picture("event-toasts");
        var board = player.Drawn(player.Find<DestinationEventProgress>().Board);
        var toasts = player.Find<ToastManager>().Node.FindAll<Toast>().SelectMany(toast => player.Drawn(toast.Node));
        // A board with no drawn area would let the toasts pass wherever they stood, so that is
        // ruled out first. An overlap is an intersection that is not empty.
        Assert.NotEmpty(board);
        Assert.DoesNotContain(toasts, toast => board.Exists(area => !area.Intersect(toast).IsEmpty));
        player.WaitUntil(() => player.Find<ToastManager>().Node.FindAll<Toast>().Count == 0);
    }
}

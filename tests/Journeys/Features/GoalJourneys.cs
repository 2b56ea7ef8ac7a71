/*
 * Plays the goals: how they are handed out, finished, claimed, skipped and kept across a kill.
 * mFarm gives the three slots different states, and mGoalDone finishes the first of them, so a
 * journey can go straight to the part it checks. Card finds a slot's card by its index, and Assign
 * puts a chosen goal in a slot. A claim empties the slot and then opens a crate, and some journeys
 * cut in between those two steps or during the crate.
 */
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

public sealed class GoalJourneys
{
    /// <summary>
    /// Slot 0 needs two dog taps, slot 1 has progress to lose and slot 2 is at the start of its
    /// wait for a goal. Fifty gems cover ending a wait, which costs ten.
    /// </summary>
    private static readonly Setup mFarm = Saves.Started.With(farm =>
    {
        Saves.Plant(farm, plots: 4);
        farm.Gems.Value = 50;
        Assign(farm.GrowGoalSlots[0], "DogTaps").TargetValue = 2;
        Assign(farm.GrowGoalSlots[1], "CoinSwipe").Counter = 1000;
        farm.GrowGoalSlots[2].TimePassed = 0;
    });

    /// <summary>
    /// Two taps meet the TargetValue of 2 set in mFarm, so slot 0 can be claimed at once.
    /// </summary>
    private static readonly Setup mGoalDone = mFarm.With(farm => farm.TotalDogTaps = 2);

    [Fact]
    public void TheFourthPlotBringsThreeDifferentGoals()
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.Money.Value = 1e6));
        Assert.False(player.Sees(Named("Button").In("Goals Button")));

        player.Plant(3, "PlumPudding");
        player.WaitFor(Named("Badge").In("Goals Button"));
        player.Tap("Goals Button");
        player.Picture("popup-goals-new", after: 1.2);
        player.Back();

        Assert.Equal(3, player.Farm.GrowGoalSlots.Select(slot => slot.GrowGoalState!.GrowGoalType).Distinct().Count());
        player.WaitUntilGone(Named("Badge").In("Goals Button"));
    }

    [Fact]
    public void AFinishedGoalPaysItsCrateAndGemsBringTheNext()
    {
        using var player = Player.Start(mFarm);
        var slot = player.Farm.GrowGoalSlots[0];
        player.Tap(The<DogsComponent>());
        player.Wait(3);
        player.Tap(The<DogsComponent>());
        player.WaitFor(Text("Goal complete!"));
        player.Picture("goal-complete");

        player.Tap("Goals Button");
        player.Picture("popup-goals", after: 5);
        player.Tap(Named("Claim").In(Card(0)));
        player.TapThroughCrates();
        Assert.Equal((1, 1), (player.Farm.TotalGrowGoalsCleared, player.Farm.TotalWoodCratesOpened));
        Assert.False(slot.IsAssigned);

        // Read after the crate, so gems from it do not blur the price. Ending the wait costs ten,
        // and the goal that comes must differ in kind from the one just finished.
        var gems = player.Farm.Gems.Value;
        player.Tap("Goals Button");
        player.Tap(Named("Gems").In(Card(0)));
        player.Tap(Confirm(player));
        Assert.Equal(gems - 10, player.Farm.Gems.Value);
        Assert.NotEqual(GrowGoalType.DogTaps, slot.GrowGoalState!.GrowGoalType);
    }

    [Fact]
    public void TheFirstJarInAGoalsCrateIsTalkedAboutAndThenOpened()
    {
        using var player = Player.Start(
            mGoalDone.With(farm =>
            {
                farm.JarStoreUnlocked = true;
                // The two names are the narrations left unheard; the rest count as heard, so these
                // two are what interrupts the crate.
                Saves.HearAll(farm, "first_recipe_book_found", "recipe_book_found_unlocked");
            })
        );
        player.Tap("Goals Button");
        player.Tap(Named("Claim").In(Card(0)));
        // The number of taps is left open: the crate is tapped until the narrator appears, with
        // three frames between taps for it to start.
        do
        {
            player.Tap(Named("Tap Area").In(The<CrateOpenPopup>()));
            player.Frames(3);
        } while (!player.Narrator.IsActive);
        player.Picture("narration-over-crate");
        player.TapThroughNarration("first_recipe_book_found");
        player.TapThroughNarration("recipe_book_found_unlocked");
        player.TapThroughCrates();

        player.Tap("Shop Button");
        player.Tap(player.Scene.ControllerSettings.MenuManager.TabItemJar.Button!);
        player.Tap(Named("Buy").In("OpenJar"));
        player.TapThroughJar();

        Assert.Equal((1, false), (player.Farm.TotalJarsOpened, player.Narrator.IsActive));
    }

    [Fact]
    public void ClosingThePopupRightAfterAClaimStillOpensTheCrate()
    {
        using var player = Player.Start(mGoalDone);
        player.Tap("Goals Button");
        player.Tap(Named("Claim").In(Card(0)));
        player.Back();
        Assert.False(player.Popups.IsVisible);

        player.TapThroughCrates();

        Assert.Equal(1, player.Farm.TotalWoodCratesOpened);
    }

    [Fact]
    public void AGemSkipAcceptedAfterTheWaitHasEndedDoesNothing()
    {
        using var player = Player.Start(mFarm);
        var slot = player.Farm.GrowGoalSlots[2];
        player.Tap("Goals Button");
        player.Tap(Named("Gems").In(Card(2)));
        // Leaves one second of the wait, so the slot gets its goal while the question about gems
        // is still open. Saying yes then must neither swap the goal nor take from the 50 gems.
        slot.TimePassed = slot.Cooldown - 1;
        player.WaitUntil(() => slot.IsAssigned);
        var goal = slot.GrowGoalState;

        player.Tap(Confirm(player));

        Assert.Same(goal, slot.GrowGoalState);
        Assert.Equal(50, player.Farm.Gems.Value);
    }

    [Theory]
    [InlineData(AdSupply.Plays)]
    [InlineData(AdSupply.Fails)]
    public void SkippingProgressAsksFirstAndAVideoEndsTheShortWait(AdSupply supply)
    {
        using var player = Player.Start(mFarm);
        player.Ads.Supply = supply;
        var slots = player.Farm.GrowGoalSlots;
        player.Tap("Goals Button");
        player.Tap(Named("Skip").In(Card(0)));
        player.Tap(Named("Skip").In(Card(1)));
        player.Picture("popup-goals-skip");
        // Slot 0 has no progress and is skipped at once; slot 1 has some, so it keeps its goal
        // until the skip is confirmed.
        Assert.Equal((false, true), (slots[0].IsAssigned, slots[1].IsAssigned));
        player.Tap("Confirm Skip");
        // The wait after a skip begins with 3000 already counted as passed, which shortens it; the
        // range leaves ten for the time spent meanwhile.
        Assert.InRange(slots[1].TimePassed, 3000, 3010);

        // When the video fails there is nothing to watch, but the wait must end just the same:
        // Skip comes back with the next goal.
        player.Tap(Named("Video").In(Card(1)));
        if (supply == AdSupply.Plays)
            player.WatchVideo();

        player.WaitFor(Named("Skip").In(Card(1)));
    }

    [Fact]
    public void AStrayPlotSpoilsAPatternButNotOneThatWasCompleted()
    {
        using var player = Player.Start(mFarm);
        var circle = Assign(player.Farm.GrowGoalSlots[2], "CropCircle");
        var corners = Assign(player.Farm.GrowGoalSlots[1], "FourCorners");
        Assert.Equal((4, 0), (circle.CurrentValue, corners.CurrentValue));

        // Nine plots spoil the circle. Locking plot 4 leaves eight and completes it, and the two
        // frames let the goal notice. Unlocking the plot again must not undo the progress of 1.
        Saves.Plant(player.Farm, plots: 9);
        Assert.Equal(0, circle.CurrentValue);
        player.Farm.Plots[4].IsUnlocked.Value = false;
        player.Frames(2);
        player.Farm.Plots[4].IsUnlocked.Value = true;

        Assert.Equal(1, circle.Progress);
    }

    [Fact]
    public void ALateFarmsGoalsFitTheirCardsAndLackingGemsLeadsBackToThem()
    {
        using var player = Player.Start(
            Saves.Late.With(farm =>
            {
                farm.Gems.Value = 0;
                Assign(farm.GrowGoalSlots[0], "GiftsSent");
                Assign(farm.GrowGoalSlots[1], "WaterBusinessXTimes");
                Assign(farm.GrowGoalSlots[2], "CashCollect");
            })
        );
        player.Tap("Goals Button");
        player.WaitFor(Text("Connect").In(Card(0)));
        player.Picture("popup-goals-late", after: 8);
        foreach (var card in player.Find<GrowGoalPopup>().Node.FindAll<GrowGoalCard>())
        {
            var height = Figures.HeightOf(player, card.TextProgress);
            Assert.True(height >= Player.LeastTextSize, $"\"{card.TextProgress.Text}\" stands {height:0.0} tall.");
        }

        player.Tap(Named("Skip").In(Card(0)));
        player.Tap(Named("Gems").In(Card(0)));
        player.Tap(Named("Close").In(The<NeedMoreGemsPopup>()));

        player.WaitFor(Named("Gems").In(Card(0)));
    }

    [Fact]
    public void ACratesPreviewLeadsBackToTheGoals()
    {
        using var player = Player.Start(mFarm);
        player.Tap("Goals Button");
        player.Tap(The<SkinnedCrateIcon>().In(Card(0)));
        player.Tap(Named("Close").In(The<CrateInfoPopup>()));
        player.WaitFor(Card(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillLeavesEitherTheGoalOrItsWholeReward(bool afterTheLastCard)
    {
        using var player = Player.Start(mGoalDone);
        var before = Holdings(player);
        player.Tap("Goals Button");
        player.Tap(Named("Claim").In(Card(0)));
        if (afterTheLastCard)
            player.TapThroughCrates();
        else
            player.TapUntilACardIsPaid();
        player.Wait(2);
        var after = Holdings(player);

        player.Kill();
        player.Launch();

        // Shows that something was paid before the kill, without which the next check would prove
        // little. Killed midway, the farm returns to its earlier holdings with the goal claimable;
        // killed after the last card, it keeps the whole reward.
        Assert.NotEqual(before, after);
        Assert.Equal(afterTheLastCard ? after : before, Holdings(player));
        Assert.Equal(!afterTheLastCard, player.Farm.GrowGoalSlots[0].IsReadyToClaim);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndBetweenAClaimAndItsCrateLosesNothing(bool isKilled)
    {
        using var player = Player.Start(mGoalDone);
        var before = player.Purse;
        player.Tap("Goals Button");
        player.Tap(Named("Claim").In(Card(0)));
        Assert.False(player.Farm.GrowGoalSlots[0].IsAssigned || player.Sees(The<CrateOpenPopup>()));

        player.CutShort(isKilled);

        // A kill brings back the goal and the old purse; the other ending keeps the reward, and
        // the goal stays claimed.
        Assert.Equal(isKilled, player.Farm.GrowGoalSlots[0].IsReadyToClaim);
        Assert.Equal(isKilled, player.Purse == before);
    }

    /// <summary>
    /// A tuple, so two readings are equal when their amounts are, which lets a journey compare them
    /// across a relaunch.
    /// </summary>
    private static object Holdings(Player player) =>
        (player.Purse, player.Farm.TotalGrowGoalsCleared, player.Farm.PlayerLevel, player.Farm.Experience.Value);

    private static Target Card(int slot) => The<GrowGoalCard>(card => card.GrowGoalSlot?.Index == slot);

    private static Target Confirm(Player player) => player.Popups.CurrencyConfirmationPopup.TextYes;

    /// <summary>
    /// Replaces whatever goal the slot held and returns the very state it stored, so callers can go
    /// on to set its target or counter. The id has to exist in the game's settings.
    /// </summary>
    internal static GrowGoalState Assign(GrowGoalSlotState slot, string id) =>
        slot.GrowGoalState = GrowGoalState.CreateForSetting(
            Saves.Get<DependencyManager>(),
            Saves.Get<GameSettingsManager>().Setting.GrowGoals.FindById(id)
        )!;
}

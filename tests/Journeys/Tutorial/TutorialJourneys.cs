/*
 * Plays the tutorial from a new save as a player would, then checks that it can be finished,
 * interrupted, resumed or skipped without leaving the farm stuck. A Newcomer follows the lessons
 * until a given step or condition holds, and the test then steps in through mPlayer with a
 * restart, a skip, a lost connection or a change of step. Some tests set TutorialStep or call the
 * scene's managers directly, to reach moments that taps alone would rarely hit. Several end in
 * AssertFarmWorks, which plays on the farm to prove that nothing is still locked.
 */
using Xunit.Abstractions;
using static Verdanta.Tutorial.TutorialSteps;

namespace Verdanta.Journeys;

public sealed class TutorialJourneys(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every row of a theory starts from its own
    /// new save and no case sees another's progress.
    /// </summary>
    private readonly Player mPlayer = Player.Start(Saves.New);

    public void Dispose() => mPlayer.Dispose();

    // From every shape of window, since a picture looks at the screen in the other shapes as the window changes to them.
    [Theory]
    [InEveryShape(AtFullSize = true)]
    public void ANewcomerWhoDoesAsToldHasAnAutomatedFarmWithinTenMinutes(int width, int height)
    {
        mPlayer.Game.Camera.ScreenSize = new(width, height);
        var newcomer = new Newcomer(mPlayer) { TakesPictures = true, Shape = $"{width}x{height}" };
        // GetValues returns the steps in numeric order, so their numbers must follow the order of
        // play. Completed is among them and gets a turn too.
        foreach (var step in Enum.GetValues<TutorialSteps>())
        {
            newcomer.PlayUntil(step);
            // Asks for exactly this step, so a step that is passed over fails here.
            Assert.Equal(step, newcomer.Step);
            output.WriteLine($"{newcomer.TimePlayed:m\\:ss} {step}");
        }
        // Reaching Completed is not yet the end, as the goodbye has still to be heard.
        newcomer.PlayUntil(() => mPlayer.Farm.NarrationState.HasTrigger("tutorial_end"));
        mPlayer.Picture($"tutorial-13-done-{width}x{height}");

        Assert.InRange(newcomer.TimePlayed.TotalMinutes, 0, 10);
        Assert.Equal((4, 1), (mPlayer.Farm.PlotsInUseCount, (int)mPlayer.Farm.TotalDailyRewardsClaimed));
        Assert.True(mPlayer.Farm.GetBoost(BoostTypes.Lights).IsActive);
        // Nothing is tapped between the two readings, so only the automated plot itself can make
        // the pile grow.
        var pile = mPlayer.Farm.Plots[0].ProductionAmount;
        var before = pile.Value;
        mPlayer.Wait(5);
        Assert.True(before > 0 && pile.Value > before);
    }

    [Fact]
    public void NothingBeginsUntilTheTermsAreAccepted()
    {
        mPlayer.WaitFor(The<TermsOfServicePopup>());
        mPlayer.Back();
        // Neither Back nor a tap in the corner may count as consent. The wait gives a narration
        // time to start, without which the check could pass too early.
        mPlayer.TapAt(20, 20);
        mPlayer.Wait(2);
        Assert.False(mPlayer.Narrator.IsActive);

        // The terms were not accepted, so they must be asked again after the restart, or there is
        // no Accept to tap.
        mPlayer.Restart();
        mPlayer.Tap(Text("Accept"));
        mPlayer.TapThroughNarration("game_start");
        mPlayer.WaitFor(TextWith("green sign"));
    }

    [Fact]
    public void ClickingAllOverTheFarmLeadsIntoNoDeadEnd()
    {
        // The fixed seed repeats the same clicks on each run, so a failure can be replayed. Next
        // leaves out its upper bound: x runs from 200 to 1919 and y from 120 to 1079.
        var (newcomer, chance) = (new Newcomer(mPlayer), new Random(7));
        for (var step = Unlock_FirstPlot; step < Completed; step++)
        {
            // The clicks may themselves finish lessons. If those made during one step also carry
            // the tutorial past the next, the first half of the condition lets that next turn
            // through at once instead of waiting for a message that has gone.
            newcomer.PlayUntil(() => newcomer.Step > step || (newcomer.Step == step && newcomer.Message != ""));
            // Right of the skip button, and below the top bar.
            for (var click = 0; click < 25; click++)
                mPlayer.TapAt(chance.Next(200, 1920), chance.Next(120, 1080));
        }
        newcomer.PlayUntil(Completed);
    }

    [Fact]
    public void ARestartAtEveryStepResumesIt()
    {
        var newcomer = new Newcomer(mPlayer);
        foreach (var step in Enum.GetValues<TutorialSteps>())
        {
            newcomer.PlayUntil(step);
            mPlayer.Restart();
            // The same newcomer is kept across the restart, so its Step has to reflect the newly
            // loaded game, neither a step back nor a step on.
            Assert.Equal(step, newcomer.Step);
        }
        AssertFarmWorks();
    }

    /// <summary>
    /// The rows are written out by hand, so a new step needs its own row here, while the loops over
    /// Enum.GetValues pick it up by themselves.
    /// </summary>
    [Theory]
    [InlineData(Unlock_FirstPlot)]
    [InlineData(Collect_16Coins)]
    [InlineData(Water_FirstPlot_5Times)]
    [InlineData(Unlock_SecondPlot)]
    [InlineData(Collect_1200_Coins)]
    [InlineData(Automate_FirstPlot)]
    [InlineData(Turn_On_Lights)]
    [InlineData(Collect_100K_Coins)]
    [InlineData(Turn_On_Music)]
    [InlineData(Collect_DailyReward)]
    [InlineData(Collect_21M_Coins)]
    [InlineData(Show_Harvest_Toast)]
    public void ASkipLeavesAWorkingFarm(TutorialSteps step)
    {
        var newcomer = new Newcomer(mPlayer);
        // The step's number can change before its message appears, so the message is awaited too,
        // to skip a lesson that is under way.
        newcomer.PlayUntil(() => newcomer.Step == step && newcomer.Message != "" && IsOnTheFarm);
        Skip();

        Assert.Equal(Completed, newcomer.Step);
        AssertFarmWorks();
    }

    [Fact]
    public void ASkipEndsAStepThatHasYetToLockTheFarm()
    {
        new Newcomer(mPlayer).PlayUntil(Unlock_SecondPlot);
        // Opens the question and leaves it unanswered, so that the step can change underneath it.
        mPlayer.Scene.ControllerSettings.TutorialManager.SkipTutorialClicked();
        // Its routine now waits for the question to close, and its dialogue comes after that.
        mPlayer.Farm.TutorialStep.Value = Automate_FirstPlot;
        mPlayer.Tap(SkipAnswer);
        // Leaves time for the new step's dialogue to start, which the skip must have prevented.
        mPlayer.Wait(2);

        Assert.False(mPlayer.Narrator.IsActive);
        AssertFarmWorks();
    }

    [Fact]
    public void ASkipSurvivesAKillBeforeTheNextSave()
    {
        new Newcomer(mPlayer).PlayUntil(Collect_16Coins);
        mPlayer.Restart();
        // The save from before the skip is put back after it, as if the game had died before
        // saving again. The skip therefore has to be remembered somewhere other than under SaveKey
        // for the launch to find the tutorial completed.
        var saved = mPlayer.Game.Store.GetString(LocalSaveManager.SaveKey, "");
        Skip();
        mPlayer.Game.Store.SetString(LocalSaveManager.SaveKey, saved);
        mPlayer.Game.Store.Flush();
        mPlayer.Kill();
        mPlayer.Launch();

        Assert.Equal(Completed, mPlayer.Farm.TutorialStep.Value);
        AssertFarmWorks();
    }

    [Theory]
    [InEveryShape]
    public void TheLessonStaysInSightBesideADialogueAndTheShopAndMakesWayForTheWateringSlide(int width, int height)
    {
        mPlayer.Game.Camera.ScreenSize = new(width, height);
        var (tutorial, narrator) = (mPlayer.Scene.ControllerSettings.TutorialManager, mPlayer.Narrator);
        var message = tutorial.TutorialDescriptionContainer;
        var newcomer = new Newcomer(mPlayer);
        newcomer.PlayUntil(() =>
            newcomer.Step == Automate_FirstPlot && newcomer.Message.Contains("shop") && narrator.IsIdle
        );
        // Kept to compare with the words shown once the shop and the planting view have been left.
        var lesson = newcomer.Message;
        mPlayer.Picture($"tutorial-06-dialogue-message-{width}x{height}");
        // The dialogue brings its own Barnaby, and its bubble stands above the message.
        Assert.False(mPlayer.Sees(tutorial.MessageSpeaker));
        foreach (var side in new[] { narrator.CharacterLeft, narrator.CharacterRight })
            Assert.Null(mPlayer.IsDrawnOver(side.ContainerSpeech.Node, message));
        newcomer.PlayUntil(() => mPlayer.CanTap("Shop Button"));

        mPlayer.Tap("Shop Button");
        mPlayer.Wait(0.5);
        mPlayer.Picture($"tutorial-06-shop-message-{width}x{height}");
        // The shop is open, so the words ask only for what is left to do there.
        Assert.Equal(mPlayer.Get<LocalizationManager>().Resolve("[#Tutorial.6.Shop]"), newcomer.Message);
        // Under the sheet the message goes without Barnaby, who comes back with the farm.
        Assert.False(mPlayer.Sees(tutorial.MessageSpeaker));
        Assert.Null(mPlayer.IsDrawnOver(message, mPlayer.Scene.ControllerSettings.MenuManager.Sheet));

        mPlayer.Tap(Named("Close").In("Shop"));
        // The watering slide needs the room, so the message must empty here and return unchanged
        // with the farm.
        mPlayer.Scene.SwitchInterface(GameInterfaceType.Planting);
        mPlayer.Wait(0.5);
        Assert.Equal("", newcomer.Message);
        mPlayer.Scene.SwitchInterface(GameInterfaceType.Gameplay);
        mPlayer.Wait(0.5);
        Assert.Equal(lesson, newcomer.Message);
        Assert.True(mPlayer.Sees(tutorial.MessageSpeaker));
    }

    // The hand is hired and the shop closed, so the lesson's words are gone from under the dialogue that follows.
    [Fact]
    public void TheStallsSignReadsClosedAboveTheDimWhileTheDialogueSaysSo()
    {
        var newcomer = new Newcomer(mPlayer);
        // With no narrative running the trigger is null and matches nothing, so the newcomer plays
        // on until this very line is on show.
        newcomer.PlayUntil(() =>
            mPlayer.Narrator.IsIdle
            && mPlayer.Narrator.CurrentNarrative.Value?.Current?.TriggerEvent == "tutorial_ad_view_reached"
        );
        var closed = mPlayer.Scene.ControllerSettings.LightBoostComponent!.UnlitObjects[0];
        mPlayer.Picture("tutorial-06-dialogue-closed-sign");
        Assert.Equal(Automate_FirstPlot, newcomer.Step);
        Assert.Equal("", newcomer.Message);

        Assert.True(mPlayer.Sees(closed));
        var centre = mPlayer.Footprint(closed)!.Value.Centre;
        // An empty list means that nothing, the dim included, is drawn over the sign at its
        // centre.
        Assert.Empty(mPlayer.CoversAt(closed, centre)!);
    }

    [Theory]
    [InlineData(Turn_On_Lights)]
    [InlineData(Turn_On_Music)]
    public void AShopLeftOpenIntoTheLessonIsClosedWhereTheHandPoints(TutorialSteps step)
    {
        var tutorial = mPlayer.Scene.ControllerSettings.TutorialManager;
        var exit = mPlayer.Scene.ControllerSettings.MenuManager.ExitButton;
        var newcomer = new Newcomer(mPlayer);
        newcomer.PlayUntil(() => newcomer.Step == step && mPlayer.Sees(tutorial.Hand));
        // As when the shop was opened in the moment before the lesson turned its button off.
        mPlayer.Scene.SwitchInterface(GameInterfaceType.Menu);
        // The hand has to move from the lesson's own target to the exit button, so both its anchor
        // and its visibility are awaited.
        mPlayer.WaitUntil(() => tutorial.LastAttachedAnchor?.Evaluate() == exit && mPlayer.Sees(tutorial.Hand));
        mPlayer.Wait(0.5);

        var tip = tutorial.HandTip.WorldPosition;
        Assert.Contains(mPlayer.Drawn(exit), area => area.Contains(tip));
        // Taps the point under the fingertip rather than the button, so a hand that points beside
        // it would fail.
        mPlayer.TapAt(tip);
        mPlayer.WaitUntil(() => mPlayer.Scene.GameInterface.Value == GameInterfaceType.Gameplay);
        newcomer.PlayUntil(() => newcomer.Step > step);
    }

    [Fact]
    public void NeitherAClaimNorAnEarlierStepsCheckEndsAnotherStep()
    {
        var newcomer = new Newcomer(mPlayer);
        newcomer.PlayUntil(() => newcomer.Message.Contains("Swipe"));
        // Asks for the next step while the coins are still uncollected, which must change nothing.
        mPlayer.Scene.ControllerSettings.TutorialManager.ChangeTutorialStep();
        Assert.Equal(Collect_16Coins, newcomer.Step);

        // The 100 coins added are more than 16 but fewer than 1200, so a check left over from the
        // earlier step would pass and wrongly end this one.
        mPlayer.Farm.TutorialStep.Value = Collect_1200_Coins;
        mPlayer.Get<PlayerStateManager>().AddMoney(100);
        mPlayer.Wait(2);
        Assert.Equal(Collect_1200_Coins, newcomer.Step);

        // A saved step number beyond Completed must load as a finished tutorial.
        mPlayer.Farm.TutorialStep.Value = Completed + 4;
        mPlayer.Restart();
        AssertFarmWorks();
    }

    [Fact]
    public void OfflineTheDailyRewardsLessonSaysWhyItCannotGoOn()
    {
        var newcomer = new Newcomer(mPlayer);
        newcomer.PlayUntil(Collect_DailyReward);
        mPlayer.IsOnline = false;
        mPlayer.Restart();
        mPlayer.WaitFor(TextWith("needs a connection"));
        mPlayer.Picture("tutorial-10-offline");
        Assert.True(mPlayer.CanTap("Skip Tutorial"));

        mPlayer.IsOnline = true;
        // Coming back to the game is enough for the lesson to notice the connection, with no
        // restart.
        mPlayer.Pause();
        mPlayer.Resume();
        mPlayer.WaitFor(TextWith("Tap the calendar"));
        newcomer.PlayUntil(Collect_21M_Coins);
    }

    [Fact]
    public void AJarFoundDuringTheLastSlideIsOpenedBeforeTheGoodbye()
    {
        var newcomer = new Newcomer(mPlayer);
        newcomer.PlayUntil(() => newcomer.Step == Show_Harvest_Toast && newcomer.Message != "" && IsOnTheFarm);
        // Leaves unheard only the two narrations tapped through below, so no other one comes
        // between them.
        Saves.HearAll(mPlayer.Farm, except: ["recipe_book_found_unlocked", "tutorial_end"]);
        mPlayer.Get<PlayerStateManager>().DropJar();
        mPlayer.Wait(4);

        mPlayer.TapThroughNarration("recipe_book_found_unlocked");
        mPlayer.Tap("Shop Button");
        mPlayer.Tap(mPlayer.Scene.ControllerSettings.MenuManager.TabItemJar.Button!);
        mPlayer.Tap(Text("Open"));
        mPlayer.TapThroughJar();
        mPlayer.Back();
        // The goodbye is expected only now, after the jar has been opened and the shop left.
        mPlayer.TapThroughNarration("tutorial_end");
    }

    // The message stays up over a dialogue and under a popup.
    private bool IsOnTheFarm => mPlayer.Scene.GameInterface.Value == GameInterfaceType.Gameplay;

    /// <summary>
    /// Looked up anew on each use, so it also works after a restart. Searching only inside the
    /// popup keeps the same words elsewhere from matching.
    /// </summary>
    private Target SkipAnswer =>
        Text(mPlayer.Get<LocalizationManager>().Resolve("[#Popups.SkipTutorial.Continue]"))
            .In(The<SkipTutorialPopup>());

    /// <summary>
    /// The first tap only brings up the question; the tutorial ends with the answer.
    /// </summary>
    private void Skip()
    {
        mPlayer.Tap("Skip Tutorial");
        mPlayer.Tap(SkipAnswer);
    }

    /// <summary>
    /// Can be called from any state a test leaves behind: it first clears narrations, popups and
    /// the planting view, since these would get in the way of the taps that follow.
    /// </summary>
    private void AssertFarmWorks()
    {
        var (farm, layout) = (mPlayer.Farm, mPlayer.Scene.LayoutReferences);
        var popups = mPlayer.Popups;
        Saves.HearAll(farm);
        mPlayer.Wait(1);
        new Newcomer(mPlayer).PlayUntil(() => !mPlayer.Narrator.IsActive && !popups.IsVisible);
        if (mPlayer.Scene.GameInterface.Value == GameInterfaceType.Planting)
            mPlayer.Tap("Water Button");
        Assert.False(mPlayer.Sees("Tutorial"));

        mPlayer.Get<PlayerStateManager>().AddMoney(1e6);
        // Buys whichever of the first three plots are still locked. The third must have a business
        // by the end of the loop, as its state is read next.
        foreach (var plot in mPlayer.Scene.Plots.Take(3).Where(plot => !plot.IsUnlocked))
        {
            mPlayer.Tap(plot);
            mPlayer.Tap(The<BusinessSelectionItem>());
        }
        var (taps, strain) = (farm.TotalCropTaps, farm.Plots[2].PlotBusinessState!);
        mPlayer.SwipeOverPlotsUntil(() => farm.TotalCropTaps > taps);
        var level = strain.Level.Value;
        mPlayer.Water(2);
        Assert.True(strain.Level.Value > level);

        mPlayer.WaitFor(layout.CashInventory);
        mPlayer.WaitFor(layout.GemsInventory);
        mPlayer.Tap("Shop Button");
        mPlayer.Tap("Coins Tab");
        Assert.Equal(MenuTabs.Coins, mPlayer.Scene.ControllerSettings.MenuManager.CurrentTab);
        mPlayer.WaitFor("Settings Tab");
        mPlayer.Back();
        // Each popup is closed before the next opener is tapped, as an open one would satisfy the
        // wait by itself.
        foreach (var opener in new[] { layout.LightBoostTrigger!, layout.MusicBoostTrigger!, layout.DailyRewardButton })
        {
            mPlayer.Tap(opener);
            mPlayer.WaitUntil(() => popups.IsVisible);
            mPlayer.Back();
        }
        Assert.All(layout.HarvestTrigger, trigger => Assert.True(trigger.IsActive));
        // Hidden buttons are included, so one that a lesson turned off is caught even while it is
        // out of sight.
        Assert.All(layout.Hud.FindAll<Button>(includeInactive: true), button => Assert.True(button.Enabled));
    }
}

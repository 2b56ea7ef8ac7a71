/*
 * Watches the game for what a lesson asks of the player and then moves the tutorial on. The plain
 * checks give a condition to AdvanceWhen, which waits through Until and finishes with Conclude;
 * the longer ones chain the same pieces, with popups, dialogues or hand anchors in between. They
 * end in GotoNextTutorial, except SayGoodbye, which runs after the step has changed and checks the
 * closing narrations.
 */
namespace Verdanta.Tutorial;

// How the steps end. These run inside their step's routine, and so stop when the step changes.
public sealed partial class TutorialManager
{
    /// <summary>
    /// The pause comes first, so a condition that already holds still leaves the step up for
    /// StandardWaitTime.
    /// </summary>
    private static IEnumerator<WaitFor> Until(Func<bool> isDone)
    {
        yield return WaitFor.Seconds(StandardWaitTime);
        yield return WaitFor.Condition(isDone);
    }

    private IEnumerator<WaitFor> AdvanceWhen(Func<bool> isDone)
    {
        yield return WaitFor.Steps(Until(isDone));
        yield return WaitFor.Steps(Conclude());
    }

    /// <summary>
    /// Ends a lesson whose player has done what it asked: its words go at once, and the dialogue that rounds it off, if
    /// any, is said without them before the next lesson brings its own.
    /// </summary>
    private IEnumerator<WaitFor> Conclude(string? dialogue = null)
    {
        HideMessage();
        if (dialogue is not null)
            yield return WaitFor.Steps(NarrativeController.TriggerAsync(dialogue));
        GotoNextTutorial();
    }

    private IEnumerator<WaitFor> ShowWelcomePopup()
    {
        yield return WaitFor.Steps(NarrativeController.TriggerAsync("game_start"));
        while (Popups.TermsOfServicePopup.Node.IsActiveInTree)
            yield return WaitFor.Frame;
        GotoNextTutorial();
    }

    /// <summary>
    /// This is no iterator itself: the savings are shown as soon as it is called, whereas
    /// CheckIfCollectedGold shows them once its routine runs.
    /// </summary>
    private IEnumerator<WaitFor> CheckIfPlotIsUnlocked(int plotIndex)
    {
        ShowSavingsFor(mGameScene.Plots[plotIndex].PlotSetting.UnlockPrice);
        return AdvanceWhen(() => Farm.Plots[plotIndex].IsUnlockedAndAssigned());
    }

    private IEnumerator<WaitFor> CheckIfCollectedGold(Currency money)
    {
        ShowSavingsFor(money);
        yield return WaitFor.Steps(Until(() => Farm.Money.Value.Covers(money)));
        yield return WaitFor.Steps(
            Conclude(Step == TutorialSteps.Collect_100K_Coins ? "tutorial_music_boost_reached" : null)
        );
    }

    /// <summary>
    /// The level is exclusive: with 4, the plot has to reach 5. Without a business state the
    /// comparison is false and the wait goes on.
    /// </summary>
    private IEnumerator<WaitFor> CheckIfFirstPlanted(int plotIndex, int level) =>
        AdvanceWhen(() => Farm.Plots[plotIndex].PlotBusinessState?.Level.Value > level);

    private IEnumerator<WaitFor> CheckIfSceneObjectIsActive(Node node) => AdvanceWhen(() => node.IsActiveInTree);

    private IEnumerator<WaitFor> CheckIfAutomatedPlot(int plotIndex)
    {
        yield return WaitFor.Steps(Until(() => Farm.Plots[plotIndex].AutoProduce));
        // With the other two anchors cleared, the hand has a target in the Menu mode alone, until
        // PointAtMenuButtonInStore finds the shop closed.
        GameplayModeHandAnchor = PlantingModeHandAnchor = null;
        MenuModeHandAnchor = OutOfShop();
        Say("Bought");
        yield return WaitFor.Steps(PointAtMenuButtonInStore(0));
    }

    private IEnumerator<WaitFor> PointAtMenuButtonInStore(float waitDelay)
    {
        yield return WaitFor.Seconds(waitDelay);
        while (MenuManager.Node.IsActiveInTree)
            yield return WaitFor.Frame;
        yield return WaitFor.Steps(Conclude("tutorial_ad_view_reached"));
    }

    private IEnumerator<WaitFor> CheckIfMusicBoostIsActiveStep1()
    {
        yield return WaitFor.Steps(Until(() => Popups.SunMultiplier.Node.IsActiveInTree));
        HideHand();
        HideMessage();
        EnableCoinCollection(true);
        yield return WaitFor.Steps(CheckIfMusicBoostIsActiveStep2());
    }

    /// <summary>
    /// All four have to hold at the same moment, so a boost that has run out does not end the step
    /// while a dialogue or either popup is up.
    /// </summary>
    private IEnumerator<WaitFor> CheckIfMusicBoostIsActiveStep2() =>
        AdvanceWhen(() =>
            !IsMusicBoostActive
            && !NarrativeController.IsActive
            && !Popups.SunMultiplier.Node.IsActiveInTree
            && !Popups.FreeAdRewardPopup.Node.IsActiveInTree
        );

    private IEnumerator<WaitFor> WaitForDelay(float delay)
    {
        yield return WaitFor.Seconds(delay);
        // No yield separates these two calls, so the goodbye is still started although this
        // routine's step has just ended, and it runs as a routine of its own.
        GotoNextTutorial();
        StartRoutine(SayGoodbye());
    }

    private IEnumerator<WaitFor> SayGoodbye()
    {
        // The taps that another dialogue still asks for cannot be made in the Narration mode.
        while (mGameScene.GameInterface.Value != GameInterfaceType.Gameplay || NarrativeController.IsActive)
            yield return WaitFor.Frame;
        mGameScene.SwitchInterface(GameInterfaceType.Narration);
        NarrativeController.CheckTriggerForTutorialEnd();
        NarrativeController.CheckTriggerForEventAvailable();
    }
}

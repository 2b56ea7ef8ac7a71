namespace Verdanta.Tutorial;

// The dialogues that wait for their moment. The waiting runs on the game scene, and so ends with it.
public sealed partial class NarrativeController
{
    private const double ShortWait = 0.1;

    private bool IsMusicBoostActive => Location.GetBoost(BoostTypes.Music).IsActive;

    // The dialogue ends by pointing at the location button, so without that it could never end.
    private bool HasEventToJoin =>
        Hud.LocationButton is { IsActiveInTree: true }
        && mLocationManager.AreLocationUnlocked
        && mDestinationEventManager.ActiveEventsSetting.Exists(active => !active.HasPlayerJoinedEvent);

    // In a tournament's closing stretch there is no button for the hand to point at.
    private bool HasTournamentToJoin =>
        mGoalTournamentManager is { IsTournamentAvailableForNarrative: true, HasPlayerJoinedActiveEvent: false }
        && mGoalTournamentManager.ActiveTournamentEvent!.CanJoin(mGameScene.GameSettingsManager);

    public bool CanShowNarrative() => CanShowNarrativeStripped() && !Location.IsTutorialActive;

    /// <summary>No show of the band's is on, and nothing that the player has to see is up: a popup, or a banner at the foot.</summary>
    public bool CanShowNarrativeStripped() =>
        !IsMusicBoostActive && !Controllers.PopupManager.IsVisible && ToastManager.Instance?.IsBannerAtTheFoot != true;

    public void CheckTriggerRecipeFound()
    {
        if (Location.Jars.Value <= 0)
            return;
        Trigger("first_recipe_book_found", 100);
        CheckTriggerRecipeFoundUnlocked();
    }

    public void CheckTriggerForEventAvailable()
    {
        if (TimeManager.HasSyncedWithServerOnce)
            mGameScene.StartRoutine(
                TriggerWhenReady("first_event_available", static narrator => narrator.HasEventToJoin)
            );
    }

    public void CheckTriggerForTournamentAvailable() =>
        mGameScene.StartRoutine(
            TriggerWhenReady("first_tournament_available", static narrator => narrator.HasTournamentToJoin)
        );

    public void CheckTriggerForFirstRenovationAvailable() =>
        mGameScene.StartRoutine(TriggerWhenReady("first_reno_available"));

    public void CheckTriggerForPlayerLevelUp(int level) =>
        mGameScene.StartRoutine(TriggerWhenReady($"player_level_{level}"));

    public void CheckTriggerForEventTruckEarned() => mGameScene.StartRoutine(TriggerForEventTruckEarned());

    public void CheckTriggerForTimeSkipUnlock() => mGameScene.StartRoutine(TriggerForTimeSkipUnlock());

    public void CheckTriggerForTutorialEnd() => mGameScene.StartRoutine(TriggerForTutorialEnd());

    private static IEnumerator<WaitFor> Poll(Func<bool> test, double seconds)
    {
        while (!test())
            yield return WaitFor.Seconds(seconds);
    }

    private void CheckTriggerRecipeFoundUnlocked()
    {
        if (Location.Jars.Value > 0 && Location.JarStoreUnlocked)
            Trigger("recipe_book_found_unlocked", 50);
    }

    private void CheckTriggerRenovationComplete()
    {
        if (!Controllers.HarvestController.HasHarvestedThisSession)
            return;
        Trigger("first_reno_complete", 175);
        Trigger("first_cash_in", 150);
        Trigger("first_cash_in_1", 100);
        Trigger("first_cash_in_2", 50);
    }

    private IEnumerator<WaitFor> CheckOnArrival()
    {
        while (IsTruckReturning)
            yield return WaitFor.Frame;
        CurrentNarrative.Subscribe(OnCurrentNarrativeChanged).WhileActive(this);
        CheckTriggerRenovationComplete();
        CheckTriggerRecipeFound();
        mHasArrived = true;
        yield return WaitFor.Seconds(ShortWait);
        CheckTriggerForTournamentAvailable();
    }

    private bool IsOnTheFarm => mGameScene.GameInterface.Value == GameInterfaceType.Gameplay;

    /// <summary>The farm in sight, with no popup over it, no show on and no lesson running.</summary>
    private static bool IsFree(NarrativeController narrator) => narrator.IsOnTheFarm && narrator.CanShowNarrative();

    /// <summary>
    /// Queues a dialogue once the farm is in sight and the test holds, tried every so many seconds. Once queued it may
    /// still wait behind others, and it starts only while the test, and what makes it wanted, hold again.
    /// </summary>
    private IEnumerator<WaitFor> TriggerWhen(
        string triggerEvent,
        int priority,
        Func<NarrativeController, bool> isReady,
        double pollSeconds,
        Func<NarrativeController, bool>? isWanted = null,
        double delay = 0,
        bool waitsForTheFarm = true
    )
    {
        var request = new NarrationTrigger(triggerEvent, priority, Location.LocationID, isReady, isWanted);
        mAwaiting.Add(request);
        if (delay > 0)
            yield return WaitFor.Seconds(delay);
        while (waitsForTheFarm && !IsOnTheFarm)
            yield return WaitFor.Frame;
        yield return WaitFor.Steps(Poll(() => isReady(this), pollSeconds));
        mAwaiting.Remove(request);
        if (request.IsWanted(this))
            QueuedEvents.Add(request);
    }

    private IEnumerator<WaitFor> TriggerWhenReady(
        string triggerEvent,
        Func<NarrativeController, bool>? isWanted = null
    ) => TriggerWhen(triggerEvent, 0, IsFree, 1, isWanted);

    private IEnumerator<WaitFor> TriggerForEventTruckEarned() =>
        TriggerWhen("earned_truck", 200, IsFree, 0.5, delay: 0.5);

    private IEnumerator<WaitFor> TriggerForTimeSkipUnlock() =>
        TriggerWhen(
            "on_timeskip_unlock",
            0,
            static narrator => narrator.IsOnTheFarm && narrator.CanShowNarrativeStripped(),
            ShortWait
        );

    // The lessons end in the dialogue's own mode, so this one does not wait for the farm.
    private IEnumerator<WaitFor> TriggerForTutorialEnd()
    {
        if (IsMusicBoostActive)
            mGameScene.SwitchInterface(GameInterfaceType.Gameplay);
        return TriggerWhen(
            "tutorial_end",
            0,
            static narrator => narrator.CanShowNarrative(),
            1,
            waitsForTheFarm: false
        );
    }
}

namespace Verdanta.Events;

// A visit, and the chain that ends it: the leaderboard's prize, the milestones, and the way home.
public sealed partial class DestinationEventManager
{
    private readonly CompositeDisposable EventCompleteSubscriber = [];
    private DestinationEventSetting? mVisited;
    private IDisposable? mFinishing;

    public override void OnGameSceneLoaded()
    {
        EventCompleteSubscriber.Clear();
        FinishCollectedEvent();
        mVisited = mLocationManager.VisitingEventSetting;
        if (mVisited is not { EventState: { } state } setting)
            return;

        // One may arrive offline and stay, unless the only way on is through a leaderboard that cannot be had.
        var needsConnection = !setting.IsActive && IsCompeting(setting);
        PlayerStateManager
            .IsConnectedToInternetReactive.Skip(needsConnection ? 0 : 1)
            .Where(isConnected => !isConnected)
            .Subscribe(_ => GameScene?.StartRoutine(GoHomeOffline()))
            .AddTo(EventCompleteSubscriber);

        if (!setting.IsActive)
        {
            TriggerEventComplete(setting);
            return;
        }

        // A harvest that has left for market still counts: the scene that it returns to ends the event.
        setting
            .IsActiveReactive.Where(_ => mLocationManager.IsVisitingEvent && !setting.IsActive)
            .Where(_ => GameScene is { ControllerSettings.HarvestController.IsTruckMoving: false })
            .Subscribe(_ => TriggerEventComplete(setting))
            .AddTo(EventCompleteSubscriber);

        if (CurrentLocationSetting.Defaults.ShowNarrativeAtEventStartup)
        {
            NarrativeController?.Trigger("event_start");
            NarrativeController?.Trigger("event_start_1");
            NarrativeController?.Trigger("event_start_2");
        }
        else if (!state.HasSeenTutorial)
            ShowEventTutorialPopup(setting);
    }

    public void TriggerEventComplete(DestinationEventSetting setting) =>
        Popups?.HideAllPopups(() =>
        {
            if (GameScene is { GameInterface.Value: not GameInterfaceType.Gameplay } scene)
                scene.SwitchInterface(GameInterfaceType.Gameplay);
            EventCompleteClaimLeaderboardRewards(setting);
        });

    public void EventCompleteClaimLeaderboardRewards(DestinationEventSetting setting)
    {
        if (IsCompeting(setting))
            Popups
                ?.DestinationEventLeaderboardPopup.SetupForCollect(setting)
                .ReleaseCallBack<BasePopup>()
                .SetGeneralHideCallBack<BasePopup>(_ => EventCompleteClaimRewards(setting))
                .Show();
        else
            EventCompleteClaimRewards(setting);
    }

    public void EventCompleteClaimRewards(DestinationEventSetting setting)
    {
        if (setting.EventState is { PlayerHasUncollectedReward: true })
            GetEventProgressPopup(setting)?.SetupForCollect(EventCompleteCallBack).Show();
        else
            EventCompleteCallBack(setting);
    }

    /// <summary>Nothing is saved until the event is gone: a save with both the prizes and the event would pay twice.</summary>
    public void EventCompleteCallBack(DestinationEventSetting setting)
    {
        if (mFinishing is not null)
            return;

        var saveLock = mPlayerStateManager.PlayerStateSaveManager.Pause();
        mFinishing = Disposable.Create(() =>
        {
            using (saveLock)
                mLocationManager.FinsihedEvent(setting);
        });
        mLocationManager.TravelToMainFarm(FinishCollectedEvent);
    }

    protected override void OnTeardown()
    {
        EventCompleteSubscriber.Dispose();
        base.OnTeardown();
    }

    private static bool IsCompeting(DestinationEventSetting setting) =>
        setting.EventState is { IsEventLeaderboardActive: true, HasJoinedEventTournament: true };

    private void FinishCollectedEvent()
    {
        (var finishing, mFinishing) = (mFinishing, null);
        finishing?.Dispose();
    }

    // Prizes that are being handed out hold the save lock, and must not be cut short.
    private IEnumerator<WaitFor> GoHomeOffline()
    {
        while (mPlayerStateManager.PlayerStateSaveManager.IsPaused)
            yield return WaitFor.Frame;

        if (!PlayerStateManager.IsConnectedToInternet)
            mLocationManager.TravelTo();
    }
}

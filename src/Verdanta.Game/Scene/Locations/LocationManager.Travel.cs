namespace Verdanta.Locations;

// A trip fades out and loads the travel scene. Only there does the visited location change.
public sealed partial class LocationManager
{
    /// <summary>Joins the event first, if need be. One whose location has no tables cannot be joined.</summary>
    public void TravelTo(DestinationEventSetting setting)
    {
        Log.Info($"TravelTo {setting.EventID}---{setting.LocationID}");
        if (!setting.HasPlayerJoinedEvent)
        {
            var state = mPlayerStateManager.State.DestinationState.CreateEventState(setting);
            Log.Info($"EventState {state}");
            if (state is null)
                return;
            mAnalyticsManager.OnJoinedDestinationEvent(setting, state);
        }
        TravelToEventRoutine(setting);
    }

    public void TravelTo() => TravelToMainFarm(null);

    public void TravelToMainFarm(Action? callBack) => StartRoutine(TravelToMainFarmRoutine(callBack));

    public IEnumerator<WaitFor> TravelToMainFarmRoutine(Action? callBack)
    {
        yield return WaitFor.EndOfFrame;
        FadeOut(() => TakeTheRoad(() => ForceLocationToMainFarm(callBack)));
    }

    public void TravelToEventRoutine(IVisitableSetting setting)
    {
        Log.Info($"TravelToEventRoutine {setting.ID}");
        FadeOut(() =>
        {
            Log.Info($"TravelToEventRoutineCallBack {setting.ID}");
            TakeTheRoad(() => TravelToEventLoaded(setting));
        });
    }

    /// <summary>Has the visited location's bundle hear of its skin's arrival, even though an earlier download failed.</summary>
    public void AwaitVisitingSkin()
    {
        if (VisitingEventSetting is { } destination)
            LocationBundlesManager.LoadTemplate(this, destination);
        else if (VisitingBoulderSetting is { } boulder)
            LocationBundlesManager.LoadTemplate(this, boulder);
    }

    private void FadeOut(Action done)
    {
        FadeBlackComponent.FadeInGameScene = true;
        if (mStageManager.GameScene is { } scene)
            scene.ControllerSettings.FadeBlackComponent.Show(done);
        else
            done();
    }

    private void TakeTheRoad(Action loaded)
    {
        Tweens.KillAll();
        mStageManager.LoadTravelScene(loaded);
    }

    private void TravelToEventLoaded(IVisitableSetting setting)
    {
        if (setting is DestinationEventSetting)
            (VisitingEventID, VisitingBoulderID) = (setting.ID, null);
        else if (setting is BoulderSetting)
            (VisitingEventID, VisitingBoulderID) = (null, setting.ID);
        Log.Info($"TravelToEventLoaded {setting.ID}");
    }
}

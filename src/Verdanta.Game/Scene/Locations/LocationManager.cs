/*
 * Holds the two IDs that say where the player is, and works out the setting, skin and bundle of
 * that place from them at each read, so a change of ID needs no refresh here. Once the game state
 * is loaded, it clears broken event states and starts the downloads of skins. It also decides when
 * other places open and closes events whose prizes were collected. The injected managers must be
 * in place before these reads.
 */
namespace Verdanta.Locations;

/// <summary>Knows which location is being visited. With neither an event nor a boulder, it is the main farm.</summary>
public sealed partial class LocationManager : BasePersistingSubManager
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private StageManager mStageManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private DependencyManager mDependencyManager = null!;
    private DiContainer mDiContainer = null!;
    private LocationBundlesManager? mLocationBundlesManager;
    private LocationExternalAssets? mExternalAssets;

    public override int EventExecutionOrder => 10;

    public string? VisitingEventID { get; set; }
    public string? VisitingBoulderID { get; set; }

    /// <summary>
    /// An empty ID counts as none, just like null.
    /// </summary>
    public bool IsVisitingEvent => !string.IsNullOrEmpty(VisitingEventID);
    public bool IsVisitingBoulder => !string.IsNullOrEmpty(VisitingBoulderID);
    public bool IsVisiting => IsVisitingEvent || IsVisitingBoulder;

    public DestinationEventSetting? VisitingEventSetting =>
        IsVisitingEvent
            ? mGameSettingsManager.Setting.DestinationEvents.FindBy(setting => setting.ID, VisitingEventID)
            : null;
    public BoulderSetting? VisitingBoulderSetting =>
        IsVisitingBoulder
            ? mGameSettingsManager.Setting.BoulderSettings.FindBy(setting => setting.ID, VisitingBoulderID)
            : null;
    /// <summary>
    /// If both IDs were set, the event would win. On the main farm the second branch runs and gives
    /// null, as it also does for a boulder whose skin has not arrived.
    /// </summary>
    public GameSkin? VisitingSkin =>
        IsVisitingEvent ? VisitingEventSetting?.SkinBundle.Skin.Value : VisitingBoulderSetting?.SkinBundle.Skin.Value;
    public ILocationBundle? VisitingSkinBundle =>
        IsVisitingEvent ? VisitingEventSetting?.SkinBundle : VisitingBoulderSetting?.SkinBundle;

    /// <summary>
    /// Made at the first read and then kept, so its cache of bundles lasts as long as this manager.
    /// </summary>
    public LocationBundlesManager LocationBundlesManager =>
        mLocationBundlesManager ??= mDependencyManager.Create<LocationBundlesManager>();
    public LocationExternalAssets ExternalAssets =>
        mExternalAssets ??= mDiContainer.InstantiateComponent<LocationExternalAssets>(Node);

    /// <summary>Whether the HUD shows the way to other places, which may be before they open.</summary>
    public bool IsLocationButtonUnlocked =>
        mGameSettingsManager.DefaultLocationDefaults is { LocationButtonEnabled: true } defaults
        && (
            mPlayerStateManager.State.Season > 0
            || mPlayerStateManager.State.PlotsInUseCount >= defaults.PlotsInUseForEventHudIcon
        );

    /// <summary>Whether the player may leave the main farm. Reading it also notes the answer in the save.</summary>
    public bool AreLocationUnlocked
    {
        get
        {
            var (defaults, farm) = (mGameSettingsManager.DefaultLocationDefaults, mPlayerStateManager.State);
            // Leaves before the assignment below, so while the button is switched off the saved
            // answer stays as it was.
            if (!defaults.LocationButtonEnabled)
                return false;
            // Every type other than Plot is measured in seasons.
            var progress =
                defaults.LocationButtonEnabledType == LocationUnlockTypes.Plot ? farm.PlotsInUseCount : farm.Season;
            // After season 0 the answer is yes whatever the threshold. In season 0 with type Plot
            // and a threshold of 5, 4 plots in use give false and 5 give true. The save is
            // overwritten at each read, so it holds the latest answer.
            return farm.LocationsUnlocked = farm.Season > 0 || progress >= defaults.LocationButtonEnabledOnValue;
        }
    }

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        StageManager stageManager,
        AnalyticsManager analyticsManager,
        DependencyManager dependencyManager,
        DiContainer diContainer
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mStageManager = stageManager;
        mAnalyticsManager = analyticsManager;
        mDependencyManager = dependencyManager;
        mDiContainer = diContainer;
    }

    public override void OnGameStateLoaded()
    {
        // The built-in configuration has no calendar, so it cannot tell which events are over.
        if (mGameSettingsManager.Setting.DestinationEvents.Count > 0)
            mPlayerStateManager.State.DestinationState.CleanUpBrokenStates();
        // Runs even with an empty event list, since boulders are listed separately.
        LocationBundlesManager.DownloadAssetBundles();
    }

    /// <summary>Forgets an event whose prizes have been paid.</summary>
    public void FinsihedEvent(DestinationEventSetting setting)
    {
        // No state means that the event was not joined or is already cleared, so a second call
        // does nothing.
        if (setting.EventState is not { } state)
            return;
        // Reported before the state is cleared, because the report needs it.
        mAnalyticsManager.OnCollectDestinationEvent(setting, state);
        mPlayerStateManager.State.DestinationState.ClearEventState(setting);
    }

    /// <summary>Returns to the main farm at once, without a change of scene.</summary>
    public void ForceLocationToMainFarm(Action? callBack = null)
    {
        // Both IDs are cleared before the callback, which thus already sees the main farm. A trip
        // home uses this as its last step, after the travel scene has loaded.
        VisitingEventID = VisitingBoulderID = null;
        callBack?.Invoke();
    }
}

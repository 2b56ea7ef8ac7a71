/*
 * Takes a boulder from payment to first visit. UnlockBoulder has JoinBoulder record the state in
 * the player's data, then travels there unless a wait is running; AddLocationIndependentSeconds
 * runs such waits down for the listed boulders. The popups belong to the game scene, so without a
 * scene nothing is shown.
 */
namespace Verdanta.Locations;

/// <summary>Unlocks the extra farms, and counts down the wait of those that were paid for in coins.</summary>
public sealed class BoulderManager : BasePersistingSubManager, ITrackLocationIndependentTime
{
    private LocationManager mLocationManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private StageManager mStageManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    public List<BoulderSetting> BoulderSettings => mGameSettingsManager.Setting.BoulderSettings;

    private GamePopupManager? Popups => mStageManager.GameScene?.ControllerSettings.PopupManager;

    [Inject]
    public void Construct(
        LocationManager locationManager,
        GameSettingsManager gameSettingsManager,
        StageManager stageManager,
        AnalyticsManager analyticsManager,
        PlayerStateManager playerStateManager
    )
    {
        mLocationManager = locationManager;
        mGameSettingsManager = gameSettingsManager;
        mStageManager = stageManager;
        mAnalyticsManager = analyticsManager;
        mPlayerStateManager = playerStateManager;
    }

    public override void OnGameSceneLoaded()
    {
        // The pattern also fails when no boulder is being visited or when it has no state yet, so
        // the tour opens only at a joined boulder.
        if (mLocationManager.VisitingBoulderSetting is { BoulderState.HasSeenTutorial: false } setting)
            ShowBoulderTutorialPopup(setting);
    }

    /// <summary>When it is not, the game scene tells the player so.</summary>
    public bool IsConnectedToInternet() =>
        mStageManager.GameScene?.IsConnectedToInternet() ?? PlayerStateManager.IsConnectedToInternet;

    public void ShowBoulderUnlockPopup(BoulderSetting setting, bool force)
    {
        if (IsConnectedToInternet())
            Popups?.GetBoulderPopup<BoulderUnlockPopup>(setting)?.Show(force);
    }

    public void ShowBoulderTutorialPopup(BoulderSetting setting)
    {
        if (IsConnectedToInternet())
            Popups?.GetBoulderPopup<BoulderTutorialPopup>(setting)?.Show();
    }

    public void ShowBoulderCashInfoPopup(BoulderSetting setting) =>
        Popups?.GetBoulderPopup<BoulderCashDescriptionPopup>(setting)?.Show();

    public void JoinBoulder(BoulderSetting setting, BoulderPurchaseMethod method)
    {
        // A repeated call must neither touch a wait that is already running nor report a second
        // join to analytics.
        if (setting.HasPlayerJoined)
            return;
        mPlayerStateManager.State.BoulderState.CreateBoulderState(setting, method);
        mAnalyticsManager.OnJoinedBoulder(setting, method);
    }

    public void UnlockBoulder(BoulderSetting setting, BoulderPurchaseMethod method)
    {
        JoinBoulder(setting, method);
        // Read after joining, because joining creates the state. With 3600 seconds to wait after a
        // coin payment the player stays where they are; with 0 left, travel starts at once.
        if (setting.BoulderState is { IsUnlockCoolDownTimeLeft: false } && mStageManager.GameScene is not null)
            TravelTo(setting);
    }

    public void TravelTo(BoulderSetting setting)
    {
        // Joining with None starts no wait. For a boulder that is already joined this changes
        // nothing.
        JoinBoulder(setting, BoulderPurchaseMethod.None);
        mLocationManager.TravelToEventRoutine(setting);
    }

    public void AddLocationIndependentSeconds(double seconds)
    {
        foreach (var setting in BoulderSettings)
            OnAddSeconds(setting, seconds);
    }

    public void OnAddSeconds(BoulderSetting setting, double seconds)
    {
        // Passes over boulders that were never joined and waits already at zero, so a finished
        // wait is not announced again.
        if (setting.BoulderState is not { IsUnlockCoolDownTimeLeft: true } state)
            return;
        var left = state.UnlockCoolDownTimeLeft.Value - seconds;
        if (left < 0)
            mStageManager.GameScene?.ShowLevelUpToast(
                setting.SkinBundle.Skin.Value?.DestinationTravelIcon,
                "[#Boulder.Unlock.Toast]"
            );
        // Clamped so that a long step cannot store a negative wait: 2 seconds left less 5 gives
        // -3, kept as 0.
        state.UnlockCoolDownTimeLeft.Value = Math.Max(0, left);
    }
}

/*
 * Ties reminders to the game's life cycle: starting and resuming cancel what is scheduled, while a
 * manual pause and quitting schedule afresh through CreateNotifications. Construct must run before
 * any of these hooks, since they use the injected managers. The player's choice and the last token
 * the server confirmed are kept in the key-value store and read from it each time. Asking for
 * permission runs from RegisterForNotifications through the backend to OnPermissionAnswered. The
 * backend and the settings tab may be absent, and calls to them are then skipped.
 */
namespace Verdanta.Notifications;

/// <summary>
/// Turns the game's running timers into reminders when the player leaves, and takes them all back on return. It also
/// keeps the player's choice about reminders, and the backend's copy of the push token.
/// </summary>
public sealed partial class NotificationManager : BasePersistingSubManager
{
    public const string NotificationTopic = "game";

    /// <summary>
    /// Changing this key would lose sight of the stored token, and the next check would send it
    /// again.
    /// </summary>
    private const string TokenKey = "PnLastTokenSaved";

    private Sale2xFirstPurchaseManager mSaleManager = null!;
    private DestinationEventManager mDestinationEventManager = null!;
    private GoalTournamentManager mGoalTournamentManager = null!;
    private FreeCrateCardManager mFreeCrateCardManager = null!;
    private LocalizationManager mLocalizationManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private MobileBackendManager mMobileBackendManager = null!;
    private BoulderManager mBoulderManager = null!;
    private ServerManager mServerManager = null!;
    private StageManager mStageManager = null!;
    /// <summary>
    /// Starts at zero with each manager and is not stored, so the first index handed out is 1.
    /// </summary>
    private int mNotificationIndex;

    public override int EventExecutionOrder => 8;

    /// <summary>Always reads true: this platform shows reminders without asking.</summary>
    public bool RegisteredForNotifications
    {
        get => true;
        set => Store.SetString(nameof(RegisteredForNotifications), value ? "yes" : "no");
    }

    public bool SubscribedForNotifications
    {
        // A player who has never chosen counts as subscribed, because a missing value reads as
        // "yes".
        get => Store.GetString(nameof(SubscribedForNotifications), "yes") == "yes";
        set => Store.SetString(nameof(SubscribedForNotifications), value ? "yes" : "no");
    }

    /// <summary>
    /// With registration always reading true, the player's own subscription decides this.
    /// </summary>
    public bool AreRemindersOn => RegisteredForNotifications && SubscribedForNotifications;

    /// <summary>A new one at every read.</summary>
    public int NotificationIndex => ++mNotificationIndex;

    public string LastPnTokenSentToServer
    {
        get => Store.GetString(TokenKey, "");
        set => Store.SetString(TokenKey, value);
    }

    private static KeyValueStore Store => Runtime.Current.Store;
    private static IMobileBackend? Backend => PlatformServices.Current.MobileBackend;
    /// <summary>
    /// Looked up at each use because the tab belongs to the current scene; null while there is
    /// none.
    /// </summary>
    private SettingsController? SettingsTab =>
        mStageManager.GameScene?.ControllerSettings.MenuManager.SettingController;

    [Inject]
    public void Construct(
        Sale2xFirstPurchaseManager saleManager,
        DestinationEventManager destinationEventManager,
        GoalTournamentManager goalTournamentManager,
        FreeCrateCardManager freeCrateCardManager,
        LocalizationManager localizationManager,
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        MobileBackendManager mobileBackendManager,
        BoulderManager boulderManager,
        ServerManager serverManager,
        StageManager stageManager
    )
    {
        mSaleManager = saleManager;
        mDestinationEventManager = destinationEventManager;
        mGoalTournamentManager = goalTournamentManager;
        mFreeCrateCardManager = freeCrateCardManager;
        mLocalizationManager = localizationManager;
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mMobileBackendManager = mobileBackendManager;
        mBoulderManager = boulderManager;
        mServerManager = serverManager;
        mStageManager = stageManager;
    }

    /// <summary>
    /// Has nothing to clear, so it yields a single true and ends.
    /// </summary>
    public static IEnumerator<bool> iOSCheckNativeClear()
    {
        yield return true;
    }

    /// <summary>
    /// A fresh start is handled like a return: reminders from the last session go, and an unsent
    /// token gets another try.
    /// </summary>
    public override void OnGameStarted() => OnGameResumed();

    public override void OnGameResumed()
    {
        ClearNotifications();
        CheckPnTokenSave();
    }

    public override void OnGamePaused()
    {
        // Pauses for any other reason schedule nothing and send no token.
        if (mPlayerStateManager.LastPausedReason != PlayerStatePauseReason.Manual)
            return;
        CheckPnTokenSave();
        CreateNotifications();
    }

    /// <summary>
    /// Does not look at the pause reason, so quitting schedules even when no manual pause came
    /// before.
    /// </summary>
    public override void OnGameQuit() => CreateNotifications();

    public void ClearNotifications() => AndroidNotification.CancelAllNotifications();

    public string? GetDeviceToken() => mPlayerStateManager.StateMeta.PushToken;

    public void CheckPnTokenSave()
    {
        // Stops when there is no token yet or the server already has this one. Called on start,
        // resume and manual pause, so a token that was not saved is tried again at the next of
        // these.
        if (GetDeviceToken() is not { Length: > 0 } token || token == LastPnTokenSentToServer)
            return;
        mServerManager
            .Create<NotificationTokenSave, NotificationTokenSaveResponse>()
            .Call(
                (_, response) =>
                {
                    // The token captured at the time of the call is stored, not a new reading, so
                    // the record matches what was sent even if the token has changed since.
                    // Without a confirmed save nothing is recorded.
                    if (response.Saved)
                        LastPnTokenSentToServer = token;
                },
                null
            );
    }

    public void RegisterForNotifications()
    {
        Log.Info("NotificationManager : Register For Notification");
        // The listeners are added before permission is requested, so they are in place when the
        // answer comes.
        mMobileBackendManager.AddMessagingEventListeners();
        SetUserProperties();
        Backend?.RequestPermission(OnPermissionAnswered);
    }

    public void RegisterUnlessRegistered()
    {
        if (!RegisteredForNotifications)
            RegisterForNotifications();
    }

    public void SetUserProperties()
    {
        var build = BuildConfigurationManager.BuildConfiguration;
        Backend?.SetUserProperty("buildName", build.BuildName);
        Backend?.SetUserProperty("buildNumber", build.BuildNumber);
        // The backend gets a user id only once the player has one.
        if (mPlayerStateManager.GetPlayerID() is { Length: > 0 } playerID)
            Backend?.SetUserID(playerID);
    }

    public void SetSubscription(bool isSubscribed)
    {
        // Stored before the backend is asked, so the choice holds for CreateNotifications at once.
        // The topic request's outcome is only logged and does not change it.
        SubscribedForNotifications = isSubscribed;
        var action = isSubscribed ? "Subscribed" : "Un-Subscribed";
        Backend?.SetSubscribed(
            NotificationTopic,
            isSubscribed,
            outcome =>
                Log.Info(
                    $"{action} To Topic {NotificationTopic} {(outcome == RequestOutcome.Completed ? "Success" : "Failed")}"
                )
        );
    }

    /// <summary>Only a platform that asks for permission itself has an answer to pass on.</summary>
    public void UserResponseToPushNotificationPrompt(bool accepted) { }

    public void CallHidePushReminderLoading() => SettingsTab?.HidePushReminderLoading();

    public void CallSettingsControllerRefresh() => SettingsTab?.Refresh();

    private void OnPermissionAnswered(RequestOutcome outcome)
    {
        // Anything but Completed counts as a refusal and leaves the stored value and the settings
        // tab as they are.
        if (outcome != RequestOutcome.Completed)
        {
            Log.Info("Notification Permission Denied");
            return;
        }
        Log.Info("Notification Permission Granted");
        RegisteredForNotifications = true;
        CallSettingsControllerRefresh();
    }
}

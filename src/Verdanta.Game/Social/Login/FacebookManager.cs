/*
 * Manages login, the stored connection choice and the token handed to the backend. Login asks the
 * network, and OnLoginResult judges the outcome by whether a token now exists, then reports to the
 * queued callbacks. These callbacks must be added before Login is called and serve one result
 * only. When the game state loads, a player who chose to be connected is logged in again without
 * the toast.
 */
namespace Verdanta.Social;

/// <summary>
/// The game's one way to the social network. "Connected" is what the player chose and outlives a restart; "logged in" is
/// what the network says now.
/// </summary>
public sealed partial class FacebookManager : BasePersistingSubManager
{
    private const string ConnectedKey = "FBConnected";
    private const string TokenKey = "FBToken";

    /// <summary>
    /// One-shot callbacks: Report empties both lists whichever result arrives, so a success also
    /// discards the failure callbacks queued beside it.
    /// </summary>
    private readonly List<Action> CachedLoginSuccessCallBack = [];
    private readonly List<Action> CachedLoginFailedCallBack = [];

    private PlayerStateManager mPlayerStateManager = null!;
    private AchievementManager mAchievementManager = null!;
    private DependencyManager mDependencyManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private ServerManager mServerManager = null!;
    private StageManager mStageManager = null!;
    private LocalizationManager mLocalizationManager = null!;

    public override int EventExecutionOrder => 6;

    public bool HasSeenFacebookToast { get; set; }
    /// <summary>
    /// Starts from the stored choice on first access; afterwards the IsConnected setter keeps it in
    /// step.
    /// </summary>
    public ReactiveProperty<bool> HasConnected => field ??= new(IsConnected);
    public FacebookProfileManager FacebookProfileManager =>
        field ??= mDependencyManager.Create<FacebookProfileManager>();
    public AccessToken? CurrentAccessToken => Network?.CurrentAccessToken;
    public bool IsLoggedIn => CurrentAccessToken is not null;
    /// <summary>
    /// An empty user ID is turned into null, so callers need only one check.
    /// </summary>
    public string? FacebookID => CurrentAccessToken?.UserId is { Length: > 0 } id ? id : null;

    public bool IsConnected
    {
        get => Runtime.Current.Store.GetString(ConnectedKey, "off") == "on";
        set
        {
            // Stored before the property is raised, so that a subscriber reading IsConnected sees
            // the new value.
            Runtime.Current.Store.SetString(ConnectedKey, value ? "on" : "off");
            HasConnected.Value = value;
        }
    }

    /// <summary>
    /// The last token the backend accepted, or an empty string if none is stored. It survives
    /// restarts and spares a repeated upload.
    /// </summary>
    public string LastSavedTokenOnServer
    {
        get => Runtime.Current.Store.GetString(TokenKey, "");
        set => Runtime.Current.Store.SetString(TokenKey, value);
    }

    private static ISocialNetwork? Network => PlatformServices.Current.SocialNetwork;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        AchievementManager achievementManager,
        DependencyManager dependencyManager,
        AnalyticsManager analyticsManager,
        ServerManager serverManager,
        StageManager stageManager,
        LocalizationManager localizationManager
    )
    {
        mPlayerStateManager = playerStateManager;
        mAchievementManager = achievementManager;
        mDependencyManager = dependencyManager;
        mAnalyticsManager = analyticsManager;
        mServerManager = serverManager;
        mStageManager = stageManager;
        mLocalizationManager = localizationManager;
    }

    public override void OnGameStarted() => DoInit();

    public override void OnGameResumed() => DoInit();

    public override void OnGameStateLoaded()
    {
        // If this login answers later, the check below returns and OnLoginResult loads the profile
        // and sends the token instead. A session that is already live goes straight on.
        if (IsConnected && !IsLoggedIn)
            Login(autoLogin: true);
        if (!IsConnected || !IsLoggedIn)
            return;
        FacebookProfileManager.Load();
        OnConnectedToFacebook();
    }

    /// <summary>
    /// Activation waits for initialization when that is still due, and otherwise happens at once.
    /// Without a network, ActivateApp does nothing.
    /// </summary>
    public void DoInit()
    {
        if (Network is { IsInitialized: false } network)
            network.Initialize(ActivateApp);
        else
            ActivateApp();
    }

    public void Login(bool autoLogin)
    {
        if (!PlayerStateManager.IsConnectedToInternet || Network is null)
            CallLoginFailed();
        mPlayerStateManager.LastPausedReason = PlayerStatePauseReason.Facebook;
        // The callback carries no outcome of its own; OnLoginResult finds it in the current token.
        Network?.LogIn(["public_profile", "email"], () => OnLoginResult(autoLogin));
    }

    public void Logout()
    {
        HasSeenFacebookToast = false;
        // Cleared even without a live session, or the next state load would log the player in
        // again.
        IsConnected = false;
        ShowFacebookDisconnectToast();
        if (!IsLoggedIn)
            return;
        FacebookProfileManager.Discard();
        Network?.LogOut();
    }

    /// <summary>Runs <paramref name="successCallBack"/> now, or once the player has been asked to log in and has.</summary>
    public void CheckFacebookLoggedIn(Action? successCallBack, Action? failedCallBack)
    {
        // Drops callbacks from an earlier, unfinished attempt, so this login cannot set them off.
        ReleaseCallBack(clearSuccess: true, clearFailed: true);
        AddLoginSuccess(successCallBack);
        AddLoginFailed(failedCallBack);
        // An existing session reports success right away. Otherwise the connect popup asks the
        // player first, and only without a game scene does the login start directly.
        if (IsLoggedIn)
            CallLoginSuccess();
        else if (mStageManager.GameScene is { } scene)
            scene.ControllerSettings.PopupManager.FacebookConnectPopup.ReleaseCallBack<BasePopup>().Show();
        else
            Login(autoLogin: false);
    }

    /// <summary>Hands the backend a token that it does not have yet.</summary>
    public void OnConnectedToFacebook()
    {
        if (CurrentAccessToken?.TokenString is not { Length: > 0 } token || token == LastSavedTokenOnServer)
            return;
        // The token is remembered only once the backend has accepted it. After a failed request
        // the comparison above still differs, so the next call sends it again.
        mServerManager
            .Create<DataSaveFacebookToken, DataSaveFacebookTokenResponse>()
            .SetAccessToken(token)
            .Call((_, _) => LastSavedTokenOnServer = token, null);
    }

    /// <summary>
    /// Index 0 runs first, so of two priority callbacks the later one added leads. Others keep
    /// their order, and null is ignored.
    /// </summary>
    public void AddLoginSuccess(Action? callBack, bool isTopPriority = false)
    {
        if (callBack is not null)
            CachedLoginSuccessCallBack.Insert(isTopPriority ? 0 : CachedLoginSuccessCallBack.Count, callBack);
    }

    public void AddLoginFailed(Action? callBack)
    {
        if (callBack is not null)
            CachedLoginFailedCallBack.Add(callBack);
    }

    public void ReleaseCallBack(bool clearSuccess, bool clearFailed)
    {
        if (clearSuccess)
            CachedLoginSuccessCallBack.Clear();
        if (clearFailed)
            CachedLoginFailedCallBack.Clear();
    }

    public void CallLoginSuccess()
    {
        mAchievementManager.Processor.OnFacebookConnected();
        Report(CachedLoginSuccessCallBack);
    }

    public void CallLoginFailed() => Report(CachedLoginFailedCallBack);

    public void ShowFacebookDisconnectToast() =>
        mStageManager.GameScene?.ShowLevelUpToast(null, "[#GameScene.Notification.FacebookDisconnected]");

    public void ShowFacebookConnectedToast()
    {
        // Without a scene nothing is shown, and the toast is not marked as seen either.
        if (mStageManager.GameScene is not { } scene)
            return;
        HasSeenFacebookToast = true;
        scene.ShowLevelUpToast(null, "[#GameScene.Notification.FacebookConnected]");
    }

    private static void ActivateApp()
    {
        if (Network is { IsInitialized: true } network)
            network.ActivateApp();
    }

    private void OnLoginResult(bool autoLogin)
    {
        if (!IsLoggedIn)
        {
            CallLoginFailed();
            return;
        }
        if (!autoLogin)
            ShowFacebookConnectedToast();
        // Set before the callbacks run, so a view they open or refresh already finds the player
        // connected.
        IsConnected = true;
        FacebookProfileManager.Load();
        CallLoginSuccess();
        OnConnectedToFacebook();
        // Only a login the player asked for raises this save event; the automatic one merely
        // restores a choice stored earlier.
        if (!autoLogin)
            mPlayerStateManager.PlayerStateSaveManager.OnEvent(SaveMajorEvents.FacebookConnected);
    }

    private void Report(List<Action> callBacks)
    {
        // Callbacks run from a copy after both lists are cleared. One that starts another login
        // can therefore queue new callbacks without their being wiped or run in this round.
        Action[] waiting = [.. callBacks];
        ReleaseCallBack(clearSuccess: true, clearFailed: true);
        waiting.Trigger();
    }
}

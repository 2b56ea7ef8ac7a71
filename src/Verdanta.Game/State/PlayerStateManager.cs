/*
 * Holds the loaded save and answers which location is being played, with the farm, the boulders
 * and the events all seen as GrowLocationState. LoadPlayerState puts a save in place, sends the
 * player to the main farm and then announces it. Until then State and the current-location
 * properties throw, while LocationStates is empty and the player ID comes from StateMeta. The
 * pause and resume hooks tell the save manager and switch IsPaused, and resuming or loading may
 * also send the daily balances.
 */
namespace Verdanta.State;

/// <summary>Why the game was last sent to the background.</summary>
public enum PlayerStatePauseReason
{
    Manual,
    IAP,
    Facebook,
    Ad,
}

/// <summary>
/// The one way to the loaded <see cref="PlayerState"/> and to the location being played. Every change of a balance,
/// every step of time, every grant and every harvest goes through it; each of those has a file of its own.
/// An operation that takes a location reads "none" as the one being played.
/// </summary>
public sealed partial class PlayerStateManager : BasePersistingSubManager
{
    internal const string FriendsKey = "FriendsData";
    private const string TermsKey = "IsTermsAccepted";
    private const int GlobalGiftsKept = 5;

    private GameSettingsManager mGameSettingsManager = null!;
    private StageManager mStageManager = null!;
    private SoundManager mSoundManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private DiContainer mDiContainer = null!;
    private DestinationEventManager mDestinationEventManager = null!;
    private AchievementManager mAchievementManager = null!;
    private GrowGoalManager mGrowGoalManager = null!;
    private ItemDecorationManager mItemDecorationManager = null!;
    private GameEventManager mGameEventManager = null!;
    private FreeCrateCardManager mFreeCrateCardManager = null!;
    private LocationManager mLocationManager = null!;
    private DependencyManager mDependencyManager = null!;
    private RemoteAssetsManager mRemoteAssetsManager = null!;
    private SubscriptionManager mSubscriptionManager = null!;
    private ITrackLocationIndependentTime[] LocationIndependentTimeManagers = [];

    private PlayerState? mState;
    private PlayerStateMeta? mStateMeta;
    private FriendsState? mFriendsState;
    private GatchaManager? mGatchaManager;
    private PlayerStateSaveManager? mPlayerStateSaveManager;
    private ReactiveProperty<string?>? mPlayerID;
    private Version? mStartVersion;

    public static PlayerStateManager Instance => PerGame<PlayerStateManager>.Value!;

    /// <summary>The test groups that players are shared out among.</summary>
    public static IReadOnlyList<string> UserGroups { get; } = ["A", "B", "C", "D"];

    public override int EventExecutionOrder => 3;

    /// <summary>
    /// Settled in OnInit from the cached player ID, so an ID that is cached later in the run does
    /// not change it by itself.
    /// </summary>
    public bool IsNewInstall { get; set; }
    public PlayerStatePauseReason LastPausedReason { get; set; }
    public ReactiveBool IsPaused { get; } = new();

    public bool IsStateLoaded => mState is not null;
    /// <summary>
    /// Throws until LoadPlayerState has run; code that may come earlier has to ask IsStateLoaded
    /// first.
    /// </summary>
    public PlayerState State => mState ?? throw new PlayerStateNotAvailableException();

    /// <summary>
    /// A visited event wins over a visited boulder, and the main farm is what remains when neither
    /// is visited.
    /// </summary>
    public string CurrentLocationID =>
        mState is null
            ? throw new InvalidOperationException("CurrentLocationID should be accessed before State is Loaded")
            : mLocationManager.VisitingEventSetting?.LocationID
                ?? mLocationManager.VisitingBoulderSetting?.LocationID
                ?? GameSettingsManager.DefaultLocationID;

    /// <summary>
    /// Same order as CurrentLocationID, but by state: a visited event that has no EventState falls
    /// through to the boulder, then to the save, which is itself the main farm's state.
    /// </summary>
    public GrowLocationState CurrentLocationState =>
        mState is null
            ? throw new InvalidOperationException("State should be accessed before State is Loaded")
            : mLocationManager.VisitingEventSetting?.EventState
                ?? (GrowLocationState?)mLocationManager.VisitingBoulderSetting?.BoulderState
                ?? mState;

    /// <summary>
    /// Built anew at each read, main farm first. Adding to the list does not add to the save, but
    /// the states in it are the live ones.
    /// </summary>
    public List<GrowLocationState> LocationStates =>
        mState is null ? [] : [mState, .. mState.BoulderState.States, .. mState.DestinationState.EventStates];

    public PlayerStateMeta StateMeta => mStateMeta ??= mDependencyManager.Create<PlayerStateMeta>();
    /// <summary>
    /// Read from the store once and then kept. When nothing can be deserialized, a fresh state
    /// takes its place.
    /// </summary>
    public FriendsState FriendsState =>
        mFriendsState ??=
            mDependencyManager.TryDeserialize<FriendsState>(Runtime.Current.Store.GetString(FriendsKey, ""))
            ?? mDependencyManager.Create<FriendsState>();

    /// <summary>
    /// Made on first use. Exists is asked rather than a plain null test, and a component that fails
    /// it is replaced by a new one on this Node.
    /// </summary>
    public GatchaManager GatchaManager =>
        mGatchaManager.Exists()
            ? mGatchaManager
            : mGatchaManager = mDiContainer.InstantiateComponent<GatchaManager>(Node);

    public PlayerStateSaveManager PlayerStateSaveManager
    {
        get
        {
            if (mPlayerStateSaveManager.Exists())
                return mPlayerStateSaveManager;
            // The field is set before Initialize runs, so code reached from there that asks for
            // this property finds this component and does not start a second one.
            mPlayerStateSaveManager = mDiContainer.InstantiateComponent<PlayerStateSaveManager>(Node);
            mPlayerStateSaveManager.Initialize();
            return mPlayerStateSaveManager;
        }
    }

    /// <summary>
    /// Takes its first value from GetPlayerID at the first read; SetPlayerID passes on later ones.
    /// </summary>
    public ReactiveProperty<string?> PlayerID => mPlayerID ??= new(GetPlayerID());

    /// <summary>The version of the game in which this save was started.</summary>
    public Version? StartVersion => mStartVersion ??= mState?.StartVersion.TryParseVersion();

    /// <summary>Belongs to the device; the save only mirrors it.</summary>
    public bool TermsAccepted
    {
        get
        {
            if (mGameSettingsManager.DefaultLocationDefaults.TermsDisabled)
                return true;
            var accepted = PrefsUtil.GetSwitch(TermsKey);
            // Reading has a side effect: the device's answer is copied into the save if one is
            // loaded. With terms disabled, neither the device nor the save is consulted.
            mState?.TermsAccepted = accepted;
            return accepted;
        }
        set
        {
            mState?.TermsAccepted = value;
            PrefsUtil.SetBool(TermsKey, value);
        }
    }

    /// <summary>
    /// The manager fields stay null until the container calls this, so nothing that uses them may
    /// run earlier.
    /// </summary>
    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        StageManager stageManager,
        SoundManager soundManager,
        AnalyticsManager analyticsManager,
        DiContainer diContainer,
        DestinationEventManager destinationEventManager,
        AchievementManager achievementManager,
        GrowGoalManager growGoalManager,
        ItemDecorationManager itemDecorationManager,
        GameEventManager gameEventManager,
        FreeCrateCardManager freeCrateCardManager,
        LocationManager locationManager,
        DependencyManager dependencyManager,
        RemoteAssetsManager remoteAssetsManager,
        SubscriptionManager subscriptionManager,
        ITrackLocationIndependentTime[] locationIndependentTimeManagers
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mStageManager = stageManager;
        mSoundManager = soundManager;
        mAnalyticsManager = analyticsManager;
        mDiContainer = diContainer;
        mDestinationEventManager = destinationEventManager;
        mAchievementManager = achievementManager;
        mGrowGoalManager = growGoalManager;
        mItemDecorationManager = itemDecorationManager;
        mGameEventManager = gameEventManager;
        mFreeCrateCardManager = freeCrateCardManager;
        mLocationManager = locationManager;
        mDependencyManager = dependencyManager;
        mRemoteAssetsManager = remoteAssetsManager;
        mSubscriptionManager = subscriptionManager;
        LocationIndependentTimeManagers = locationIndependentTimeManagers;
    }

    public void LoadPlayerState(PlayerState state)
    {
        mState = state;
        // StartVersion keeps its parsed value, so without this reset a second save would report
        // the version of the first.
        mStartVersion = null;
        OnStateLoaded();
    }

    /// <summary>An event can be joined again in a later run: of its states, the visited one counts, else the last.</summary>
    public GrowLocationState? GetLocationState(string? locationID)
    {
        if (mState is null || mState.LocationID == locationID)
            return mState;
        // The visited run has to be tried before the search below, which would return the last
        // joined run with this ID even if the player is in another.
        if (mLocationManager.VisitingEventSetting?.EventState is { } visited && visited.LocationID == locationID)
            return visited;
        return FindAwayState(mState, locationID);
    }

    /// <summary>
    /// Once a save is loaded its own ID counts, even when that is null; the cached one is not used
    /// as a fallback.
    /// </summary>
    public string? GetPlayerID() => mState is null ? StateMeta.CachedPlayerID : mState.PlayerID;

    /// <summary>
    /// The save and the cache are written before the reactive property, so a subscriber that calls
    /// GetPlayerID already gets the new ID.
    /// </summary>
    public void SetPlayerID(string? playerID)
    {
        mState?.PlayerID = playerID;
        StateMeta.CachedPlayerID = playerID;
        PlayerID.Value = playerID;
    }

    public List<string> GetGlobalGiftsReceived() => State.GlobalGiftsRecieved ??= [];

    /// <summary>
    /// Keeps the newest keys in order: after a, b, c, d, e, adding f leaves b to f. The save gets a
    /// new list, so one fetched earlier does not show the addition.
    /// </summary>
    public void AddGlobalGiftReceived(GlobalAdminGift activeGift) =>
        State.GlobalGiftsRecieved = [.. GetGlobalGiftsReceived().Append(activeGift.Key).TakeLast(GlobalGiftsKept)];

    public override void OnGameStateLoaded() => SendDailyAnalyticsEvent();

    public override void OnGamePaused()
    {
        // Without an active scene that allows saving, the pause is neither flagged nor reported to
        // the save manager.
        if (mStageManager.ActiveScene is not { AllowDataSaveOnPaused: true })
            return;
        IsPaused.Value = true;
        PlayerStateSaveManager.OnEvent(SaveMajorEvents.GamePaused);
    }

    public override void OnGameResumed()
    {
        PlayerStateSaveManager.OnEvent(SaveMajorEvents.GameResumed);
        SendDailyAnalyticsEvent();
        StartRoutine(ContinueGame());
    }

    public override void OnGameQuit() => PlayerStateSaveManager.OnEvent(SaveMajorEvents.GameSuspended);

    protected override void OnInit()
    {
        PerGame<PlayerStateManager>.Value = this;
        IsNewInstall = string.IsNullOrEmpty(StateMeta.CachedPlayerID);
    }

    /// <summary>
    /// Boulders are searched before events. Null means the player has no state for this location.
    /// </summary>
    private static GrowLocationState? FindAwayState(PlayerState player, string? locationID) =>
        player.BoulderState.States.Find(boulder => boulder.LocationID == locationID)
        ?? (GrowLocationState?)player.DestinationState.EventStates.FindLast(joined => joined.LocationID == locationID);

    /// <summary>
    /// Needs mState in place. The announcement comes last, so that its listeners find the new
    /// session number and a player already sent to the main farm.
    /// </summary>
    private void OnStateLoaded()
    {
        State.SessionID++;
        RequestStrainTemplates();
        mLocationManager.ForceLocationToMainFarm();
        mGameEventManager.Trigger_GameStateLoaded();
    }

    private void RequestStrainTemplates()
    {
        // Covers the main farm and the configured boulders; a location the player has no state for
        // adds nothing. ToList ends the walk over the live states before the first template is
        // requested.
        var containers = mGameSettingsManager
            .Setting.BoulderSettings.Select(boulder => boulder.LocationID)
            .Prepend(GameSettingsManager.DefaultLocationID)
            .Distinct()
            .SelectMany(id => GetLocationState(id)?.UnlockedBusinessSettings ?? [])
            .Where(strain =>
                string.IsNullOrEmpty(strain.TemplateName) || strain.TemplateName == strain.RemoteTemplateContainer
            )
            .Select(strain => strain.RemoteTemplateContainer!)
            .ToList();
        // The filter runs lazily, so each name is checked right before its own request and not for
        // the whole list beforehand.
        foreach (var container in containers.Where(name => !mRemoteAssetsManager.HasTemplate(name)))
            mRemoteAssetsManager.LoadTemplate(this, container, RemoteAssetsManager.Priorities.Strains);
    }

    private void SendDailyAnalyticsEvent()
    {
        if (mState is null || !TimeManager.IsOnlineAndSynced)
            return;
        var now = TimeManager.EpochToDateTime(TimeManager.Time);
        // A full 24 hours must pass, not a change of date: after sending at 20:00, a resume at
        // 19:59 the next day sends nothing.
        if (now - mState.DailyEventSentLastTime < TimeSpan.FromDays(1))
            return;

        // One stamp covers both events. It is set before they are sent, so a failure in sending
        // does not lead to another try on the next resume.
        mState.DailyEventSentLastTime = now;
        mAnalyticsManager.SendEvent("TotalGemBalance", new() { ["Gems"] = mState.Gems.Value });
        mAnalyticsManager.SendEvent("TotalGoldBarBalance", new() { ["GoldBars"] = mState.Metacurrency.Value });
    }

    /// <summary>
    /// The wait keeps IsPaused and LastPausedReason as they were for the rest of the frame, so
    /// other resume code can still see why the game was paused.
    /// </summary>
    private IEnumerator<WaitFor> ContinueGame()
    {
        yield return WaitFor.EndOfFrame;
        LastPausedReason = PlayerStatePauseReason.Manual;
        IsPaused.Value = false;
    }
}

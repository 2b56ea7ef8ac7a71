namespace Verdanta.State;

/// <summary>
/// Decides when the state is saved, on the device and in the cloud. Pausing, quitting and taking a save lock save at
/// once and wait for the disk. Every other save is made at the end of the frame, when no change is half done, and the
/// store writes it in the background. The state is always serialised on the main thread and stored in the same breath,
/// so an older text can never land on a newer one.
/// </summary>
public sealed partial class PlayerStateSaveManager : Component, IInjectable
{
    private readonly List<SaveLockDisposable> SaveLocks = [];

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private DependencyManager mDependencyManager = null!;
    private ServerManager mServerManager = null!;
    private StageManager mStageManager = null!;
    private DiContainer mDiContainer = null!;
    private LocalSaveManager? mPlayerStateIOManager;
    private Targets mDue;

    private float LocalSaveInterval;
    private float CloudSaveInterval;
    private double TimePassedLocalSave;
    private double TimePassedCloudSave;
    private double TimePassed;
    private double LastChecked;

    [Flags]
    private enum Targets
    {
        None = 0,
        Local = 1,
        Cloud = 2,
        Friends = 4,
    }

    /// <summary>The text of the last save.</summary>
    public string? SerializedState { get; private set; }

    /// <summary>A save lock is held.</summary>
    public bool IsPaused => SaveLocks.Count > 0;

    /// <summary>There is a state, its scene allows saving, and no lock is held.</summary>
    public bool CanSave => CheckDependency();

    private LocalSaveManager PlayerStateIOManager =>
        mPlayerStateIOManager ??= mDiContainer.InstantiateComponent<LocalSaveManager>(Node);

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager,
        ServerManager serverManager,
        StageManager stageManager,
        DiContainer diContainer
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mDependencyManager = dependencyManager;
        mServerManager = serverManager;
        mStageManager = stageManager;
        mDiContainer = diContainer;
    }

    public void Initialize()
    {
        LocalSaveInterval = mGameSettingsManager.DefaultLocationDefaults.LocalSaveInterval;
        CloudSaveInterval = mGameSettingsManager.DefaultLocationDefaults.CloudSaveInterval;
    }

    public void OnEvent(SaveMajorEvents saveEvent)
    {
        if (!CheckDependency())
            return;

        if (
            saveEvent
            is SaveMajorEvents.GamePaused
                or SaveMajorEvents.GameSuspended
                or SaveMajorEvents.SaveManagerLocked
        )
        {
            SaveToDisk();
            return;
        }

        mDue |= saveEvent switch
        {
            SaveMajorEvents.GotJar when mGameSettingsManager.DefaultLocationDefaults.DataSaveOnGotJar <= 0 =>
                Targets.Local,
            SaveMajorEvents.SaveManagerUnlocked => Targets.Local | Targets.Cloud | Targets.Friends,
            _ => Targets.Local | Targets.Cloud,
        };
    }

    /// <summary>Writes the friends' document at the end of the frame, or with the release of a lock that is held.</summary>
    public void OnFriendsChanged() => mDue |= Targets.Friends;

    /// <summary>Returns when the state is on the disk. It heeds no lock: for what must not be lost, such as a purchase.</summary>
    public void SaveToDisk()
    {
        SaveRespectively(Targets.Local | Targets.Friends);
        PlayerStateIOManager.Flush();
    }

    /// <summary>Saves, then holds back further saves until the lock, and every other, has been disposed.</summary>
    public SaveLockDisposable Pause()
    {
        OnEvent(SaveMajorEvents.SaveManagerLocked);
        var saveLock = new SaveLockDisposable(this);
        SaveLocks.Add(saveLock);
        return saveLock;
    }

    public void ReleasePause(SaveLockDisposable saveLock)
    {
        SaveLocks.Remove(saveLock);
        OnEvent(SaveMajorEvents.SaveManagerUnlocked);
    }

    public string GetSerializedState()
    {
        // The server's summary of a farm reads these figures, which are in the document only once they have been worked out.
        var state = mPlayerStateManager.State;
        _ = (state.StrainTotalCount, state.StrainStatus, state.ProfitPerSecond);
        return SerializedState = mDependencyManager.Serialize(state);
    }

    /// <summary>Calls back at the start of the next frame, with the state as it is then.</summary>
    public void GetSerializedState(Action<string> callBack) =>
        Runtime.Current.Post(() => callBack(GetSerializedState()));

    protected override void OnFrame()
    {
        if (!CheckDependency())
            return;
        TimePassed += Clock.Delta;
        if (TimePassed - LastChecked <= 1)
            return;
        SaveStep(TimePassed - LastChecked);
        LastChecked = TimePassed;
    }

    protected override void OnEndOfFrame()
    {
        (var due, mDue) = (mDue, Targets.None);
        if (due != Targets.None && CheckDependency())
            SaveRespectively(due);
    }

    private bool CheckDependency() =>
        !IsPaused && mPlayerStateManager.IsStateLoaded && mStageManager.ActiveScene is { AllowDataSaveOnPaused: true };

    private void SaveStep(double seconds)
    {
        if (HasRunOut(ref TimePassedLocalSave, seconds, LocalSaveInterval))
            mDue |= Targets.Local;
        if (HasRunOut(ref TimePassedCloudSave, seconds, CloudSaveInterval))
            mDue |= Targets.Cloud;
    }

    private static bool HasRunOut(ref double timer, double seconds, float interval)
    {
        timer += seconds;
        if (timer <= interval)
            return false;
        timer = 0;
        return true;
    }

    private void SaveRespectively(Targets targets)
    {
        PrepareForSave();
        SaveRespectivelyInternal(targets, GetSerializedState());
    }

    private void SaveRespectivelyInternal(Targets targets, string text)
    {
        if (targets.HasFlag(Targets.Local))
            SaveLocal(text);
        if (targets.HasFlag(Targets.Friends))
            SaveFriendsState();
        if (targets.HasFlag(Targets.Cloud) && PlayerStateManager.IsConnectedToInternet)
            SaveCloud(text);
    }

    private void PrepareForSave()
    {
        if (TimeManager.HasSyncedWithServerOnce)
            mPlayerStateManager.State.SavedServerTime = TimeManager.Time;
    }

    private void SaveLocal(string text)
    {
        PlayerStateIOManager.Save(text);
        if (!IsPaused)
            mPlayerStateManager.StateMeta.ForgetAcceptedGift();
        TimePassedLocalSave = 0;
    }

    private void SaveFriendsState() =>
        Runtime.Current.Store.SetString(
            PlayerStateManager.FriendsKey,
            mDependencyManager.Serialize(mPlayerStateManager.FriendsState)
        );
}

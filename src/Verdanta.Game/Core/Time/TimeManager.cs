namespace Verdanta.Core;

/// <summary>
/// The game's clock, in Unix seconds. The backend sets it, frames advance it, and the store carries it from run to run,
/// so the device's own clock cannot be used to cheat. Each frame's time also steps the economy, except while the game is
/// paused: under a sheet or an ad frames go on, and the clock counts them while the farm owes them, to be caught up as
/// the game resumes. Time in the background runs no frames, and the backend's answer to the resume catches it up.
/// </summary>
public sealed class TimeManager : BasePersistingSubManager
{
    private const string TrackedTimeKey = "TrackedTime";
    private const string HasSyncedKey = "HasSyncedTime";
    private const string TimeSkippedKey = "TimeSkipped";
    private const double SecondsBetweenWrites = 30;

    private ServerManager mServerManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private GameEventManager mGameEventManager = null!;

    public override int EventExecutionOrder => 2;
    public string? ActiveSessionResumeRequestID { get; private set; }

    public static long Time => (long)TimeFractional;
    public static double TimeAsDouble => TimeFractional;
    public static DateTime DeviceTime => Clock.UtcNow;
    public static bool HasSyncedThisSession => Face.HasSyncedThisSession;
    public static bool IsOnlineAndSynced => PlayerStateManager.IsConnectedToInternet && HasSyncedThisSession;

    public static double TimeFractional
    {
        get => Face.Time ??= StoredTime;
        set
        {
            var face = Face;
            face.Time = value;
            if (value - face.mTimeLastPrefsWrite > SecondsBetweenWrites)
                Store(value);
        }
    }

    public static bool HasSyncedWithServerOnce
    {
        get => PrefsUtil.GetBool(HasSyncedKey);
        set => PrefsUtil.SetBool(HasSyncedKey, value);
    }

    /// <summary>Fast-forward for testing: each frame is followed by a time skip of this many times its length.</summary>
    public static float Speed
    {
        get => Face.mSpeed;
        set
        {
            Face.mSpeed = value;
            Clock.Scale = Math.Max(1, value + 1);
        }
    }

    /// <summary>The clock as last written. A first launch has none, which is nothing to warn of.</summary>
    public static double StoredTime =>
        Runtime.Current.Store.Has(TrackedTimeKey) ? PrefsUtil.GetDouble(TrackedTimeKey) : 0;

    private static ClockFace Face => Runtime.Current.Local<ClockFace>();

    [Inject]
    public void Construct(
        ServerManager serverManager,
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        GameEventManager gameEventManager
    )
    {
        mServerManager = serverManager;
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        mGameEventManager = gameEventManager;
    }

    public static long TimeSince(long stamp) => Time - stamp;

    public static TimeSpan SpanSince(long stamp) => TimeSpan.FromSeconds(TimeSince(stamp));

    public static DateTime EpochToDateTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static double AdjustTime(double seconds) => seconds;

    public static void TimeScalePause()
    {
        if (Face.PausedTimeScale is not null)
            return;
        Face.PausedTimeScale = Clock.Scale;
        Clock.Scale = 0;
    }

    public static void TimeScaleResume()
    {
        Clock.Scale = Face.PausedTimeScale ?? Clock.Scale;
        Face.PausedTimeScale = null;
    }

    public void SetServerTimestamp(long timestamp)
    {
        HasSyncedWithServerOnce = true;
        Face.HasSyncedThisSession = true;
        TimeFractional = timestamp;
    }

    public void Save() => Store(TimeFractional);

    /// <summary>Advances the economy; the clock itself stays where it is.</summary>
    public void AddTimeSkip(float seconds)
    {
        Runtime.Current.Store.SetFloat(TimeSkippedKey, seconds);
        StepEconomy(seconds);
        if (seconds >= 0)
            return;
        foreach (var location in mPlayerStateManager.LocationStates)
            location.TimeSynced += seconds;
    }

    public void SetTimeSkip(float seconds) => AddTimeSkip(seconds);

    public override void OnGamePaused() => Save();

    public override void OnGameQuit() => Save();

    /// <summary>
    /// Catches the farm up with the time that the clock counted while the game was paused. This comes before any
    /// manager hears that the game has resumed, so whatever waits for that, such as the reward of an ad, finds the
    /// farm's time whole; the backend's answer to the resume then pays only what the clock could not count.
    /// </summary>
    public override void OnGameResuming()
    {
        if (!mPlayerStateManager.IsStateLoaded)
            return;
        mPlayerStateManager.SyncLocationTime(IdleIncomeReason.Resume);
        mPlayerStateManager.SyncIndependentTime(TimeFractional);
    }

    public override void OnGameResumed()
    {
        var request = mServerManager.Create<SessionResume, SessionResumeResponse>();
        ActiveSessionResumeRequestID = request.RequestID;
        request.Call(SessionResumeComplete, SessionResumeFailed);
    }

    protected override void OnFrame()
    {
        if (!mPlayerStateManager.IsStateLoaded)
            return;
        var (seconds, isPlaying) = (Clock.UnscaledDelta, !mGameEventManager.IsPaused);
        // A longer frame is a stall or a return from the background, which the next sync with the backend catches up.
        if (seconds <= mGameSettingsManager.DefaultLocationDefaults.MaxTimeDeltaFromUpdate)
        {
            TimeFractional += seconds;
            // Under a sheet the game is paused while frames go on: the farm owes their time until it resumes.
            if (isPlaying)
                StepEconomy(seconds);
        }
        if (Speed > 0 && isPlaying)
            AddTimeSkip(seconds * Speed);
    }

    private static void Store(double time)
    {
        Face.mTimeLastPrefsWrite = time;
        PrefsUtil.SetDouble(TrackedTimeKey, time);
    }

    // The clock goes on as it is, and the next resume asks again.
    private static void SessionResumeFailed(ServerError error) { }

    private void SessionResumeComplete(SessionResume request, SessionResumeResponse response)
    {
        if (request.RequestID != ActiveSessionResumeRequestID || response.ServerTimestamp is not { } timestamp)
            return;
        SetServerTimestamp(timestamp);
        mPlayerStateManager.SyncLocationTime(IdleIncomeReason.Resume);
    }

    private void StepEconomy(double seconds)
    {
        mPlayerStateManager.AddSeconds(seconds, TimestepReason.Ticks, null);
        mPlayerStateManager.SyncIndependentTime(TimeFractional);
    }

    private sealed class ClockFace
    {
        public double? Time;
        public double mTimeLastPrefsWrite;
        public bool HasSyncedThisSession;
        public float mSpeed;
        public float? PausedTimeScale;
    }
}

public static class TimeManagerExtensions
{
    public static long Unix(this DateTime time) => Convert.ToInt64((time - DateTime.UnixEpoch).TotalSeconds);
}

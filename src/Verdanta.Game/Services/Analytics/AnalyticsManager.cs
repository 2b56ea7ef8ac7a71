/*
 * Takes named events, adds the player's snapshot and logs them with the platform's analytics
 * service, and keeps user properties in step with the crash reporter. SendEvent is the centre: it
 * writes to the visited event's recorder, stops if analytics has not started, registers the player
 * id if needed, then logs the merged fields. Construct has to supply the managers before anything
 * else is used, and OnGameStarted opens the IsInited gate that SendEvent and Describe both check.
 * The platform services may be absent, in which case calls to them do nothing.
 */
using System.Globalization;
using Fields = System.Collections.Generic.Dictionary<string, object?>;

namespace Verdanta.Services;

/// <summary>
/// The one way out for product analytics. Each event carries a snapshot of the player's state, and the caller's own
/// fields with a leading "_". Nothing is recorded until the player has accepted the terms.
/// </summary>
public sealed partial class AnalyticsManager : BasePersistingSubManager
{
    private PlayerStateManager mPlayerStateManager = null!;
    private FacebookManager mFacebookManager = null!;
    private LocalizationManager mLocalizationManager = null!;
    private LocationManager mLocationManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private AttributionManager mAttributionManager = null!;
    /// <summary>
    /// Null until SavePlayerID has registered an id, and the mark that stops it from doing so
    /// again.
    /// </summary>
    private string? savedPlayerID;

    public static AnalyticsManager? Instance => PerGame<AnalyticsManager>.Value;
    /// <summary>
    /// Empty, never null, when the device gives no id, so callers test it with HasContent.
    /// </summary>
    public static string DeviceID => AdvertisingIdPlugin.GetIDFA() ?? "";
    /// <summary>
    /// Falls back to the model when the device has no name.
    /// </summary>
    public static string DeviceName =>
        PlatformServices.Current.Device is var device && device.Name.HasContent() ? device.Name : device.Model;

    public override int EventExecutionOrder => 10;
    /// <summary>
    /// Turns true at the end of OnGameStarted. Before that, events reach only the recorder and user
    /// properties are dropped, while ReportRevenue waits for it.
    /// </summary>
    public bool IsInited { get; private set; }

    private static IAnalytics? Service => PlatformServices.Current.Analytics;
    private static ICrashReporter? CrashReporter => PlatformServices.Current.CrashReporter;
    private DefaultSettings Defaults => mGameSettingsManager.DefaultLocationDefaults;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        FacebookManager facebookManager,
        LocalizationManager localizationManager,
        LocationManager locationManager,
        AttributionManager attributionManager,
        GameSettingsManager gameSettingsManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mAttributionManager = attributionManager;
        mPlayerStateManager = playerStateManager;
        mFacebookManager = facebookManager;
        mLocalizationManager = localizationManager;
        mLocationManager = locationManager;
    }

    /// <summary>
    /// Writes one amount under four keys: readable text, plain text, numerator and exponent. Null
    /// counts as zero, so the keys are there in any case. Add throws if one of them exists already.
    /// </summary>
    public static void AddCurrencyField(Fields data, string key, Currency? value)
    {
        var amount = value ?? Currency.ZERO;
        data.Add(key, amount.ToString(readable: true));
        data.Add($"{key}_Sci", amount.ToString());
        data.Add($"{key}_Num", amount.Numerator);
        data.Add($"{key}_Exp", amount.Exponent);
    }

    /// <summary>
    /// Writes seconds and hours: 5400 under "TimeLeft" also gives "TimeLeft_Hr" 1.5.
    /// </summary>
    public static void AddSecondsField(Fields data, string key, double seconds)
    {
        data.Add(key, seconds);
        data.Add($"{key}_Hr", seconds / TimeSpan.SecondsPerHour);
    }

    public override void OnGameStarted()
    {
        // Consent is set before Start, so the service does not begin with an outdated opt-out.
        // IsInited comes last, once the service has been started.
        RefreshConsent();
        Service?.Start(trackSessions: true);
        IsInited = true;
    }

    public override void OnGameStateLoaded() => SendGDPRProperties();

    /// <summary>
    /// The two flags are opposites: accepted terms mean HasConsent true and OptOut false. Call it
    /// again whenever the acceptance changes, since the services hold only the value last set.
    /// </summary>
    public void RefreshConsent()
    {
        Log.Guard(() => CrashReporter?.HasConsent = mPlayerStateManager.TermsAccepted);
        Log.Guard(() => Service?.OptOut = !mPlayerStateManager.TermsAccepted);
    }

    public void SendGDPRProperties()
    {
        // The state must be loaded before its dates can be read, and nothing is sent without
        // acceptance.
        if (!mPlayerStateManager.IsStateLoaded || !mPlayerStateManager.TermsAccepted)
            return;
        var state = mPlayerStateManager.State;
        // Goes straight to the service, not through Describe, so it does not wait for IsInited and
        // is not copied to crash reports.
        Service?.SetUserProperties(
            new()
            {
                ["termsVersionDate"] = state.TermsAcceptedVersion.ToString(CultureInfo.InvariantCulture),
                ["termsAcceptanceDate"] = state.TermsAcceptanceDate.ToString(CultureInfo.InvariantCulture),
            }
        );
    }

    /// <summary>Registers the player once, with the first event after there is an id.</summary>
    public void SavePlayerID()
    {
        // SendEvent calls this each time; it does nothing once an id is saved, before the start,
        // or while the player has no id.
        if (savedPlayerID is not null || !IsInited || mPlayerStateManager.GetPlayerID() is not { Length: > 0 } playerID)
            return;
        SwitchUser(playerID);
        CrashReporter?.SetUserID(playerID);
        CrashReporter?.SetKey("playerID", playerID);
        if (DeviceID.HasContent())
            Describe(new() { ["IDFA"] = DeviceID });
        // Set after the calls above, so if one of them throws, the next event tries the
        // registration again.
        savedPlayerID = playerID;
        SavePlayerLanguage();
    }

    public void SavePlayerLanguage() =>
        Describe(
            new()
            {
                ["Language"] = $"{mLocalizationManager.ActiveLanguage}",
                ["PhoneLanguage"] = $"{mLocalizationManager.SystemLanguage}",
            }
        );

    public void SavePlayerFacebook(FacebookProfile? profile)
    {
        SetUserProperty("facebookConnected", mFacebookManager.IsConnected);
        if (profile is not null)
            Describe(new() { ["facebookID"] = profile.ID, ["name"] = profile.Name });
    }

    public void SavePlayerNickname()
    {
        if (mPlayerStateManager.State.Nickname is { Length: > 0 } nickname)
            Describe(new() { ["nickname"] = nickname });
    }

    /// <summary>
    /// Changes the id at the service only; savedPlayerID stays as it was.
    /// </summary>
    public void SwitchUser(string playerID) => Service?.SetUserID(playerID);

    public void SetUserProperty(string key, object value) => Describe(new() { [key] = value });

    public void SendEvent(string name, Fields? data = null)
    {
        // Comes before the IsInited check, so the recorder also gets events from before the start.
        // It receives the caller's own table, without snapshot or "_".
        SendEventToRecorder(name, data);
        if (!IsInited)
            return;
        // Registers the id first, so that this very event is logged under it.
        SavePlayerID();
        Service?.LogEvent(name, Merge(CompileCurrentState(), data));
    }

    /// <summary>Goes to the event recorder only.</summary>
    public void SendDebugEvent(string name, string value = "") => SendDebugEventToRecorder(name, value);

    /// <summary>
    /// Null unless an event is being visited, and then the record is dropped.
    /// </summary>
    public EventRecorder? GetActiveEventRecorder() => VisitedEvent?.EventRecorder;

    public void SendEventToRecorder(string name, Fields? data) =>
        GetActiveEventRecorder()?.AddEvent(new(EventRecord.EventTypes.Analytics, name, data));

    public void SendDebugEventToRecorder(string name, string value) =>
        GetActiveEventRecorder()?.AddEvent(new(EventRecord.EventTypes.Bong, name, value));

    protected override void OnInit() => PerGame<AnalyticsManager>.Value = this;

    /// <summary>
    /// Writes the caller's fields into the snapshot and returns it, or a new table if there is no
    /// snapshot. Fields with an empty key or null value are skipped. A snapshot "Season" of "3" and
    /// a caller's "Season" of 2 end as "Season" "3" and "_Season" 2. The caller's table is left
    /// unchanged, which matters because the recorder was handed the same one.
    /// </summary>
    private static Fields? Merge(Fields? properties, Fields? data)
    {
        if (data is null)
            return properties;
        properties ??= [];
        foreach (var (key, value) in data.Where(field => field is { Key.Length: > 0, Value: not null }))
            properties[$"_{key}"] = value;
        return properties;
    }

    /// <summary>Sets user properties and mirrors them as keys of a crash report.</summary>
    private void Describe(Fields properties)
    {
        // Properties set before the start are dropped, not queued. SavePlayerID sends the language
        // again when it registers the player.
        if (!IsInited)
            return;
        Service?.SetUserProperties(properties);
        foreach (var (key, value) in properties)
            CrashReporter?.SetKey(key, $"{value}");
    }
}

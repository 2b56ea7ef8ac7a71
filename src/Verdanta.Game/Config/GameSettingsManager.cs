namespace Verdanta.Settings;

/// <summary>
/// Chooses the configuration document (the last download, or else the copy in the build), installs it, and hands out
/// its tables. Reading <see cref="DefaultConfig"/> announces nothing; the first read of <see cref="Config"/> does.
/// </summary>
public sealed partial class GameSettingsManager : BasePersistingSubManager
{
    public const string DefaultLocationID = "Default";

    private readonly Dictionary<string, DefaultSettings> mLocationDefaults = [];
    private ServerCombinedData? mConfig;
    private ServerCombinedData? mDefaultConfig;
    private ReactiveProperty<GameSettings>? mSettingsReactive;
    private Version? mVersion;
    private LocalizationManager mLocalizationManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private GameEventManager mGameEventManager = null!;
    private DependencyManager mDependencyManager = null!;
    private DiContainer mDiContainer = null!;

    public static GameSettingsManager? Instance => PerGame<GameSettingsManager>.Value;

    public override int EventExecutionOrder => 1;

    public ServerCombinedData DefaultConfig => mDefaultConfig ??= ReadCached() ?? ReadBuiltIn();
    public bool IsConfigLoaded => mDefaultConfig is not null;

    public ServerCombinedData Config
    {
        get
        {
            if (mConfig is null)
                LoadConfig(DefaultConfig);
            return mConfig!;
        }
    }

    public GameSettings Setting => Config.Settings;

    public ReactiveProperty<GameSettings> SettingsReactive
    {
        get
        {
            // Read first: that may install the document, and a manager that hears of it may ask for this property.
            var setting = Setting;
            return mSettingsReactive ??= new(setting);
        }
    }

    public Version? CurrentVersion =>
        mVersion ??= EngineExtensions.TryParseVersion(PlatformServices.Current.Device.AppVersion);

    public LocationGameSettings DefaultLocationSettings => GetLocationSetting(DefaultLocationID)!;
    public LocationGameSettings CurrentLocationSettings =>
        GetLocationSetting(mPlayerStateManager.CurrentLocationID) ?? DefaultLocationSettings;

    /// <summary>The shared values, without even the main farm's overrides.</summary>
    public DefaultSettings DefaultLocationDefaults => Setting.Defaults;
    public DefaultSettings CurrentLocationDefaults => GetLocationDefaults(mPlayerStateManager.CurrentLocationID);

    /// <summary>The most characters a nickname holds, on every farm alike, counted as a text field counts them.</summary>
    public int LongestNickname => DefaultLocationDefaults.TournamentNicknameMaxLen;

    [Inject]
    public void Construct(
        LocalizationManager localizationManager,
        PlayerStateManager playerStateManager,
        GameEventManager gameEventManager,
        DependencyManager dependencyManager,
        DiContainer diContainer
    )
    {
        mLocalizationManager = localizationManager;
        mPlayerStateManager = playerStateManager;
        mGameEventManager = gameEventManager;
        mDependencyManager = dependencyManager;
        mDiContainer = diContainer;
    }

    public void LoadConfig(ServerCombinedData? document)
    {
        if (document is null)
            return;
        mConfig = mDefaultConfig = document;
        mLocationDefaults.Clear();
        mGameEventManager.Trigger_GameSettingsLoaded();
        mSettingsReactive?.Value = Setting;
    }

    public LocationGameSettings? GetLocationSetting(string? locationId) =>
        locationId is null ? null : Setting?.LocationSettings?.GetValueOrDefault(locationId);

    /// <summary>The shared values with a location's overrides. An override that does not fit is skipped with a warning.</summary>
    public DefaultSettings GetLocationDefaults(string? locationId)
    {
        if (GetLocationSetting(locationId) is not { DefaultsOverrides: [_, ..] overrides })
            return Setting.Defaults;
        if (mLocationDefaults.TryGetValue(locationId!, out var defaults))
            return defaults;
        defaults = Setting.Defaults.Copy();
        foreach (var value in overrides)
        {
            if (value.ApplyTo(defaults) is { } failure)
                Log.Warning(failure);
        }
        return mLocationDefaults[locationId!] = defaults;
    }

    public BusinessSetting? GetBusinessSetting(string? key)
    {
        foreach (var location in Setting.LocationSettings.Values)
        {
            if (location.Businesses?.GetByKey(key) is { } strain)
                return strain;
        }
        return null;
    }

    protected override void OnInit()
    {
        base.OnInit();
        PerGame<GameSettingsManager>.Value = this;
    }
}

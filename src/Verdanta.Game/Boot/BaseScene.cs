namespace Verdanta.Boot;

/// <summary>The root component of a scene.</summary>
public abstract class BaseScene : BaseComponent, IInjectable
{
    /// <summary>The state is saved only while a scene that allows it is active.</summary>
    public abstract bool AllowDataSaveOnPaused { get; }

    /// <summary>The top of the scene that was loaded when this root last became active.</summary>
    public Node? Scene { get; private set; }
    public IReadOnlyList<Node> RootElements => Runtime.Current.Scenes.Active.Children;

    public GameSettingsManager GameSettingsManager { get; private set; } = null!;
    public RemoteAssetsManager RemoteAssetsManager { get; private set; } = null!;
    public PlayerStateManager PlayerStateManager { get; private set; } = null!;
    public LocationManager LocationManager { get; private set; } = null!;
    public StageManager StageManager { get; private set; } = null!;

    public GrowLocationState CurrentLocationState => PlayerStateManager.CurrentLocationState;
    public LocationGameSettings CurrentLocationSetting => GameSettingsManager.CurrentLocationSettings;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        RemoteAssetsManager remoteAssetsManager,
        PlayerStateManager playerStateManager,
        LocationManager locationManager,
        StageManager stageManager
    )
    {
        GameSettingsManager = gameSettingsManager;
        RemoteAssetsManager = remoteAssetsManager;
        PlayerStateManager = playerStateManager;
        LocationManager = locationManager;
        StageManager = stageManager;
    }

    protected override void OnActivate()
    {
        StageManager.ActiveScene = this;
        Scene = Runtime.Current.Scenes.Active;
    }
}

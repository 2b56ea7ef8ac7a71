using System.Globalization;

namespace Verdanta.UI;

/// <summary>A place that a save has been to. Its icon comes with its skin, which is fetched ahead of everything else.</summary>
public abstract class LocationStateComponent : BaseComponent, IInjectable
{
    public Label TextCaption = null!;
    public Node ImageLoader = null!;
    public Image ImageIcon = null!;

    private RemoteAssetsManager mRemoteAssetsManager = null!;
    private LocationManager mLocationManager = null!;
    private IDisposable? mSkinSubscription;

    protected GameSettingsManager GameSettingsManager { get; private set; } = null!;

    public static Node View(LocationStateComponent row) =>
        Row(
                10,
                Icon((Picture?)null, 48).As(out row.ImageIcon).Holding(Spinner(40).As(out row.ImageLoader)),
                Caption().Localised().Aligned(Align.Left).Truncated().Growing().As(out row.TextCaption)
            )
            .Wide(StateComponent.LineWidth)
            .With(row);

    [Inject]
    public void Construct(
        RemoteAssetsManager remoteAssetsManager,
        LocationManager locationManager,
        GameSettingsManager gameSettingsManager
    )
    {
        mRemoteAssetsManager = remoteAssetsManager;
        mLocationManager = locationManager;
        GameSettingsManager = gameSettingsManager;
    }

    protected bool Setup<TSkin>(string caption, BaseSkinnedLocationSetting<TSkin> setting)
        where TSkin : GameSkin
    {
        TextCaption.SetLocalText(caption);
        mSkinSubscription?.Dispose();
        mSkinSubscription = setting.SkinBundle.Skin.Subscribe(ShowIcon).WhileAlive(GameScene.Instance!);
        mLocationManager.LocationBundlesManager.LoadTemplate<BaseSkinnedLocationSetting<TSkin>, TSkin>(
            mLocationManager,
            setting,
            null,
            downloadPending: Hurry
        );
        return true;
    }

    private void ShowIcon(GameSkin? skin)
    {
        ImageIcon.Picture = skin?.DestinationTravelIcon;
        ImageLoader.SetActive(skin is null);
    }

    // The farm on this device may be too young to be allowed the download.
    private void Hurry(AssetBundleState bundle)
    {
        bundle.HasOverrideAllowed = true;
        mRemoteAssetsManager.BundlesLoadManager.RefreshQueue();
    }
}

public sealed class BoulderStateComponent : LocationStateComponent
{
    /// <returns>Whether there is anything to show.</returns>
    public bool Setup(ConflictingStateBoulderLocationStats stats) =>
        GameSettingsManager.Setting.BoulderSettings.Find(boulder => boulder.BoulderID == stats.BoulderID) is { } setting
        && Setup(setting.Title, setting);
}

public sealed class EventStateComponent : LocationStateComponent
{
    /// <returns>Whether there is anything to show.</returns>
    public bool Setup(ConflictingStateEventLocationStats stats)
    {
        if (stats.EventSetting is not { } setting || !(stats.IsActive || stats.IsCollectible))
            return false;
        var percent = Math.Floor(stats.Progress * 100).ToString("n0", CultureInfo.InvariantCulture);
        return Setup($"{setting.Title} ({percent}%)", setting);
    }
}

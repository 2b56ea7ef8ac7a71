using System.Globalization;

namespace Verdanta.UI;

/// <summary>A place that a save has been to. Its icon comes with its skin, which is fetched ahead of everything else.</summary>
public abstract class LocationStateComponent : BaseComponent, IInjectable
{
    public Label TextCaption = null!;
    public Node ImageLoader = null!;
    public Image ImageIcon = null!;

    private RemoteAssetsManager mRemoteAssetsManager = null!;
    private IVisitableSetting? mShown;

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
    public void Construct(RemoteAssetsManager remoteAssetsManager, GameSettingsManager gameSettingsManager)
    {
        mRemoteAssetsManager = remoteAssetsManager;
        GameSettingsManager = gameSettingsManager;
    }

    protected bool Setup<TSkin>(string caption, BaseSkinnedLocationSetting<TSkin> setting)
        where TSkin : GameSkin
    {
        TextCaption.SetLocalText(caption);
        (mShown, ImageIcon.Picture) = (setting, null);
        ImageLoader.SetActive(true);
        mRemoteAssetsManager.LoadTemplate<TSkin>(
            GameScene.Instance!,
            setting.SkinTemplateID,
            setting.AssetBundlePriorty,
            skin => OnSkinLoaded(setting, skin),
            pending: bundle => bundle.HasOverrideAllowed = true
        );
        return true;
    }

    // A pooled row may have been given another place meanwhile.
    private void OnSkinLoaded(IVisitableSetting setting, GameSkin? skin)
    {
        if (setting != mShown)
            return;
        ImageIcon.Picture = skin?.DestinationTravelIcon ?? Pictures.Get("icons/Map");
        ImageLoader.SetActive(false);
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

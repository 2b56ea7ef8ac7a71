/*
 * Keeps one bundle per skin ID and fills it through RemoteAssetsManager. GetSkin makes the bundle
 * on first request, and LoadTemplate writes progress and the finished skin into it before telling
 * its caller, so cards that merely watch the bundle learn of them too. DownloadAssetBundles uses
 * the same path to fetch skins in advance for events and boulders.
 */
namespace Verdanta.Locations;

/// <summary>Keeps the download of every location's skin, and fetches ahead those that the player may soon need.</summary>
public sealed class LocationBundlesManager : IInjectable
{
    /// <summary>
    /// Keyed by SkinTemplateID and not by location, so two settings that name the same skin get the
    /// same bundle.
    /// </summary>
    private readonly Dictionary<string, ILocationBundle> GameSkins = [];

    private RemoteAssetsManager mRemoteAssetsManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;

    [Inject]
    public void Construct(RemoteAssetsManager remoteAssetsManager, GameSettingsManager gameSettingsManager) =>
        (mRemoteAssetsManager, mGameSettingsManager) = (remoteAssetsManager, gameSettingsManager);

    public LocationBundle<TSkin> GetSkin<TSkin>(BaseSkinnedLocationSetting<TSkin> setting)
        where TSkin : GameSkin
    {
        if (!GameSkins.TryGetValue(setting.SkinTemplateID, out var bundle))
            GameSkins[setting.SkinTemplateID] = bundle = new LocationBundle<TSkin>(setting.SkinTemplateID);
        // An ID must belong to one skin type: asking for it again with another type makes this
        // cast throw.
        return (LocationBundle<TSkin>)bundle;
    }

    /// <summary>For those who watch the setting's <c>SkinBundle</c> and need no callbacks.</summary>
    public void LoadTemplate<TSkin>(Component context, BaseSkinnedLocationSetting<TSkin> setting)
        where TSkin : GameSkin => LoadTemplate<BaseSkinnedLocationSetting<TSkin>, TSkin>(context, setting, null);

    public void LoadTemplate<TParentType, TSkin>(
        Component context,
        TParentType setting,
        Action<TParentType, TSkin>? downloadComplete,
        AssetErrorCallBack? downloadFailed = null,
        Action<TParentType, float>? downloadProgress = null,
        Action<AssetBundleState>? downloadPending = null
    )
        where TParentType : BaseSkinnedLocationSetting<TSkin>
        where TSkin : GameSkin
    {
        var bundle = GetSkin(setting);
        mRemoteAssetsManager.LoadTemplate<TSkin>(
            context,
            bundle.SkinID,
            setting.AssetBundlePriorty,
            skin =>
            {
                // An asset that arrives but is not of the wanted type counts as a failure. The
                // bundle stays without a skin, and neither Receive nor downloadComplete runs.
                if (skin is null)
                {
                    downloadFailed?.Invoke(bundle.SkinID, ErrorCode.AssetNotFound, $"It is no {typeof(TSkin).Name}.");
                    return;
                }
                // The bundle is filled first, so that downloadComplete already finds the skin
                // there.
                bundle.Receive(skin);
                downloadComplete?.Invoke(setting, skin);
            },
            downloadFailed,
            progress =>
            {
                bundle.DownloadProgress.Value = progress;
                downloadProgress?.Invoke(setting, progress);
            },
            downloadPending
        );
    }

    public void DownloadAssetBundles()
    {
        var settings = mGameSettingsManager.Setting;
        // Just the first upcoming event in list order is fetched. With none, this is null and
        // matches no event below.
        var next = settings.DestinationEvents.Find(each => each.IsUpcoming);
        // Since false sorts before true, descending order puts collectible events first, then
        // active ones, and the upcoming one last.
        var events = settings
            .DestinationEvents.Where(each => each.IsActive || each.IsCollectible || each == next)
            .OrderByDescending(each => each.IsCollectible)
            .ThenByDescending(each => each.IsActive);
        foreach (var destination in events)
        {
            // An event's companions are requested before its own skin. The names may be empty, as
            // for a reward whose business has no setting, and those are skipped.
            foreach (var name in CompanionsOf(destination).Where(name => name.HasContent()))
                mRemoteAssetsManager.LoadTemplate(mRemoteAssetsManager, name, RemoteAssetsManager.Priorities.Strains);
            LoadTemplate(mRemoteAssetsManager, destination);
        }
        // Boulders are requested after the events, and those still marked as coming soon not at
        // all.
        foreach (var boulder in settings.BoulderSettings.Where(each => !each.ComingSoon))
            LoadTemplate(mRemoteAssetsManager, boulder);
    }

    /// <summary>The bundles of an event's prize strains and of its reminder.</summary>
    private IEnumerable<string> CompanionsOf(DestinationEventSetting destination) =>
        destination
            .RawRewards.Where(reward => reward.RewardType == RewardType.Business)
            .Select(reward =>
                mGameSettingsManager.GetBusinessSetting(reward.RewardValue)?.RemoteTemplateContainer ?? ""
            )
            .Append(destination.EventReminderSkin);
}

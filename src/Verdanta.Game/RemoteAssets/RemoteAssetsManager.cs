namespace Verdanta.RemoteAssets;

/// <summary>The one way to art that comes in bundles. It files what each opened bundle holds, and answers requests now or on arrival.</summary>
public sealed partial class RemoteAssetsManager : BasePersistingSubManager
{
    public const int LOAD_BUNDLES_SIMULTANEOUSLY = 2;

    private readonly Queue<Action> BundleLoadCallBacks = [];
    private readonly AssetShelf<Picture> SpritesCollection = new();
    private readonly AssetShelf<AudioClip> AudioClipCollection = new();

    private DiContainer mDiContainer = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private LocationManager mLocationManager = null!;
    private ItemDecorationManager mItemDecorationManager = null!;

    public override int EventExecutionOrder => 8;

    public bool UsingExternalAssetBundles => BuildConfigurationManager.BuildConfiguration.ExternalAssetBundles;
    public BundlesSchemaLoadManager SchemaLoadManager =>
        field ??= mDiContainer.InstantiateComponent<BundlesSchemaLoadManager>(Node);
    public AssetBundleLoadManager BundlesLoadManager =>
        field ??= mDiContainer.InstantiateComponent<AssetBundleLoadManager>(Node);

    /// <summary>Installing a manifest serves the requests that were waiting for one.</summary>
    public BundleManifestCollection? BundleManifestCollection
    {
        get;
        set
        {
            field = value;
            for (var waiting = BundleLoadCallBacks.Count; waiting > 0; waiting--)
                Log.Guard(BundleLoadCallBacks.Dequeue());
        }
    }

    [Inject]
    public void Construct(
        DiContainer diContainer,
        PlayerStateManager playerStateManager,
        LocationManager locationManager,
        ItemDecorationManager itemDecorationManager
    ) =>
        (mDiContainer, mPlayerStateManager, mLocationManager, mItemDecorationManager) = (
            diContainer,
            playerStateManager,
            locationManager,
            itemDecorationManager
        );

    /// <summary>A picture by "Bundle@Picture", or a sound by its name. It starts no download.</summary>
    /// <returns>
    /// Ends the request. One that had to wait is answered by every bundle that brings its key, until it is ended: whoever
    /// asked holds it for as long as they show the asset (<see cref="Lifetime.WhileAlive{T}"/>).
    /// </returns>
    public IDisposable GetAsset<T>(string? key, Action<T>? callback)
        where T : class =>
        callback is null ? new DisposableAction() : GetAsset<T, object?>(key, (asset, _) => callback(asset), null);

    public IDisposable GetAsset<T, TData>(string? key, Action<T, TData>? callback, TData data)
        where T : class
    {
        if (callback is null || string.IsNullOrEmpty(key))
            return new DisposableAction();
        return callback switch
        {
            Action<Picture, TData> takesPicture => GetSpriteAsset(key, takesPicture, data),
            Action<AudioClip, TData> takesSound => GetAudioClipAsset(key, takesSound, data),
            _ => new DisposableAction(),
        };
    }

    public IDisposable GetSpriteAsset<TData>(string key, Action<Picture, TData> callback, TData data) =>
        SpritesCollection.Request(key, picture => callback(picture, data));

    public IDisposable GetAudioClipAsset<TData>(string key, Action<AudioClip, TData> callback, TData data) =>
        AudioClipCollection.Request(key, sound => callback(sound, data));

    public bool HasAssetBundleInCache(string name) =>
        BundleManifestCollection?.Find(name) is { } entry
        && BundlesLoadManager.Cache.Holds(AssetBundleLoadManager.GetURL(entry.BundleName), entry);

    /// <summary>The gate: art for a feature waits until the player has reached that feature.</summary>
    public bool IsBundleAllowed(AssetBundleState state) =>
        state.HasOverrideAllowed
        || state.Priority switch
        {
            Priorities.Boulder or Priorities.Events => mPlayerStateManager.IsStateLoaded
                && mLocationManager.AreLocationUnlocked,
            Priorities.Items => mItemDecorationManager.IsStoreReached,
            _ => true,
        };

    public void OnPlotUnlocked() => BundlesLoadManager.RefreshQueue();

    public override void OnGameStateLoaded()
    {
        var state = mPlayerStateManager.State;
        // A farm that has its decoration store already, without a gold bar yet, opens no other gate.
        if (mItemDecorationManager.IsStoreReached)
            BundlesLoadManager.RefreshQueue();
        state
            .GoldBarHudUnlocked.Where(isShown => isShown)
            .Subscribe(_ => BundlesLoadManager.RefreshQueue())
            .WhileAlive(this);
        state
            .SeasonReactive.Where(_ => mLocationManager.AreLocationUnlocked)
            .Subscribe(_ => BundlesLoadManager.RefreshQueue())
            .WhileAlive(this);
    }

    internal void ProcessAssetBundle(AssetBundle bundle)
    {
        bundle.Pictures.ForEach(picture => SpritesCollection.Put($"{bundle.Name}@{picture.Name}", picture));
        bundle.Sounds.ForEach(sound => AudioClipCollection.Put(sound.Name, sound));
        Log.Guard(() =>
        {
            if (bundle.BuildTemplate() is { } template)
                TemplateCollection[template.Name] = template;
        });
    }

    /// <summary>The higher goes first.</summary>
    public static class Priorities
    {
        public const int Urgent = 1000;
        public const int Subscription = 60;
        public const int Album = 50;
        public const int Assets = 40;
        public const int Strains = 30;
        public const int Boulder = 25;
        public const int Events = 20;
        public const int Items = 10;
    }
}

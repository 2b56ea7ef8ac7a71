namespace Verdanta.RemoteAssets;

/// <summary>Fetches one skin for the manager on whose node it is made.</summary>
public abstract class BaseSkinLoader : Component, IInjectable
{
    /// <summary>The name of the template and of its bundle.</summary>
    public string SkinID { get; set; } = "";
    public abstract int Priority { get; }

    /// <summary>The skin is fetched even before the player has reached its feature.</summary>
    public virtual bool HasOverrideAllowed { get; set; }
    public ReactiveFloat Progress => field ??= new(0);

    protected RemoteAssetsManager RemoteAssetsManager { get; private set; } = null!;

    [Inject]
    public void Construct(RemoteAssetsManager remoteAssetsManager) => RemoteAssetsManager = remoteAssetsManager;
}

/// <summary>Publishes the skin once it has arrived. After a failure it stays empty, and observers show their fallback.</summary>
public abstract class SkinLoader<TSkin> : BaseSkinLoader
    where TSkin : class
{
    private ReactiveProperty<TSkin?>? mSkin;

    /// <summary>The first read starts the download, unless the skin is there already.</summary>
    public ReactiveProperty<TSkin?> Skin
    {
        get
        {
            if (mSkin is not null)
                return mSkin;
            mSkin = new(RemoteAssetsManager.GetTemplate<TSkin>(SkinID));
            if (mSkin.Value is null)
                DownloadBundles();
            return mSkin;
        }
    }

    public void DownloadBundles() =>
        RemoteAssetsManager.LoadTemplate<TSkin>(
            this,
            SkinID,
            Priority,
            OnTemplateLoadCallBack,
            progress: OnTemplateProgressCallBack,
            pending: state => state.HasOverrideAllowed = HasOverrideAllowed
        );

    public void DownloadAheadOfItsFeature()
    {
        HasOverrideAllowed = true;
        DownloadBundles();
        RemoteAssetsManager.BundlesLoadManager.RefreshQueue();
    }

    /// <summary>Fetches the skin before everything of a lower priority, also when it has been asked for already.</summary>
    public void DownloadAhead(int priority)
    {
        HasOverrideAllowed = true;
        RemoteAssetsManager.LoadTemplate<TSkin>(
            this,
            SkinID,
            priority,
            OnTemplateLoadCallBack,
            progress: OnTemplateProgressCallBack,
            pending: state => (state.HasOverrideAllowed, state.Priority) = (true, Math.Max(state.Priority, priority))
        );
        RemoteAssetsManager.BundlesLoadManager.RefreshQueue();
    }

    private void OnTemplateLoadCallBack(TSkin? skin)
    {
        Progress.Value = 1;
        (mSkin ??= new()).Value = skin;
    }

    private void OnTemplateProgressCallBack(float progress) => Progress.Value = progress;
}

public static class SkinLoaders
{
    /// <summary>The one loader of a skin, made on the manager's node when it is first wanted.</summary>
    public static TLoader GetOrCreate<TLoader>(
        this Dictionary<string, TLoader> loaders,
        string skinID,
        DiContainer diContainer,
        Node manager
    )
        where TLoader : BaseSkinLoader, new()
    {
        if (loaders.TryGetValue(skinID, out var loader))
            return loader;
        loaders[skinID] = loader = diContainer.InstantiateComponent<TLoader>(manager);
        loader.SkinID = skinID;
        return loader;
    }
}

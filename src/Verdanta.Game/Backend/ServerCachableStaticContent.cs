namespace Verdanta.Backend;

/// <summary>One held copy of a document, with the server's time of its last change.</summary>
public sealed class StaticCacheProvider
{
    public string Content { get; set; } = "";
    public DateTime LastModified { get; set; }
}

/// <summary>
/// A JSON document on the server that is kept on the device. A load tries the server (only if its copy is newer), then
/// the cache, then the copy in the build, and always ends in exactly one of the two callbacks.
/// </summary>
public abstract class ServerCachableStaticContent<T> : Component, IInjectable
    where T : class
{
    private StaticCacheProvider? mFileCacheProvider;
    private StaticCacheProvider? mPrefCacheProvider;
    private StaticCacheProvider? mBuildContentProvider;
    private DiContainer mDiContainer = null!;

    public string Tag => GetType().Name;
    public virtual string CacheKey => Tag;
    public virtual string ResourceKey => CacheKey;
    public virtual string ResourceLastModifiedKey => $"{CacheKey}Modified";

    /// <summary>Keeps the copy in the key-value store instead of a file.</summary>
    public virtual bool UsePrefsCache => false;
    public abstract string ContentUrl { get; }
    public virtual T? ContentObject { get; protected set; }

    public StaticCacheProvider? FileCacheProvider =>
        mFileCacheProvider ??= CacheUtil.LoadFromCacheBinary<StaticCacheProvider>(CacheKey);

    public StaticCacheProvider? PrefCacheProvider =>
        mPrefCacheProvider ??= Runtime.Current.Store.GetString(CacheKey) is { Length: > 0 } text
            ? new() { Content = text, LastModified = PlayerStateMeta.GetCachedLastModified(CacheKey) }
            : null;

    public StaticCacheProvider? BuildContentProvider =>
        mBuildContentProvider ??= Runtime.Current.Content.ReadResource(ResourceKey) is { } text
            ? new()
            {
                Content = text,
                LastModified =
                    ObjectUtil.DeserializeFromResource<DateTime?>(ResourceLastModifiedKey)
                    ?? BuildConfigurationManager.BuildConfiguration.BuildDateTime,
            }
            : null;

    public StaticCacheProvider? CacheProvider => Downloaded ?? BuildContentProvider;

    private StaticCacheProvider? Downloaded => UsePrefsCache ? PrefCacheProvider : FileCacheProvider;

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public void DownloadContent(bool forceUseCache = false)
    {
        var cached = CacheProvider;
        var offersCache = ContentObject is null && cached is { Content.Length: > 0 };
        new DeserializeThreadedParameters<T>
        {
            Tag = Tag,
            Url = ServerManager.CreateNonCacheURL(ContentUrl),
            ForceUseCache = forceUseCache,
            SavedModifiedTime = cached?.LastModified ?? DateTime.MinValue,
            CacheProviderCallBack = offersCache ? () => cached!.Content : null,
            CompleteCallBack = (response, loadedFromCache) =>
                ContentDownloadCompleted(response, loadedFromCache, forceUseCache),
            ProgressCallBack = DownloadProgressCallBack,
            FailCallBack = () => OnNothingRead(forceUseCache),
        }.Create(mDiContainer);
    }

    public void ClearCache()
    {
        mFileCacheProvider = mPrefCacheProvider = null;
        Runtime.Current.Store.Delete(CacheKey);
        PlayerStateMeta.RemoveCacheLastModified(CacheKey);
        CacheUtil.ClearCacheAt(CacheKey);
    }

    protected virtual void DownloadCompleteCallBack() { }

    protected virtual void DownloadProgressCallBack(float progress) { }

    protected virtual void DownloadFailCallBack() { }

    /// <summary>Prepares what was read, and may show it. The result becomes <see cref="ContentObject"/>.</summary>
    protected abstract T ProcessContent(T content);

    private void ContentDownloadCompleted(ServerWebObjectResponse<T> response, bool loadedFromCache, bool forceUseCache)
    {
        if (response.ContentObject is not { } content)
        {
            OnNothingRead(forceUseCache);
            return;
        }
        ContentObject = ProcessContent(content);
        if (!loadedFromCache)
            Keep(new() { Content = response.Content, LastModified = response.LastModified });
        DownloadCompleteCallBack();
    }

    private void OnNothingRead(bool forceUseCache)
    {
        // With no document in hand the cached copy was tried, so it is corrupt: load again without it.
        if (ContentObject is null && Downloaded is not null)
        {
            ClearCache();
            if (Downloaded is null)
            {
                DownloadContent(forceUseCache);
                return;
            }
        }
        DownloadFailCallBack();
    }

    private void Keep(StaticCacheProvider copy)
    {
        if (!UsePrefsCache)
        {
            CacheUtil.SaveToCacheBinary(CacheKey, mFileCacheProvider = copy);
            return;
        }
        mPrefCacheProvider = copy;
        Runtime.Current.Store.SetString(CacheKey, copy.Content);
        PlayerStateMeta.SetCacheLastModified(CacheKey, copy.LastModified);
    }
}

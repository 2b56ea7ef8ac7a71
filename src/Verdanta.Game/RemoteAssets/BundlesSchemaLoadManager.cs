/*
 * Brings the bundle manifest to the RemoteAssetsManager, without which AssetBundleLoadManager
 * starts no download. Load keeps the caller's callbacks, clears a cache left by another build, and
 * downloads only while the manager has no manifest. ProcessContent cleans the list and installs
 * it, and the callback overrides pass the outcome to the latest caller of Load.
 */
namespace Verdanta.RemoteAssets;

/// <summary>Fetches the bundle manifest and installs it.</summary>
public sealed class BundlesSchemaLoadManager : ServerCachableStaticContent<BundleManifestCollection>
{
    private const string ShippedDigestKey = "BundleManifestShipped";

    private RemoteAssetsManager mRemoteAssetsManager = null!;
    private Action? mComplete;
    private Action<ErrorCode, string>? mError;
    private Action<float>? mProgress;

    public override string CacheKey => "BundleManifestCollection";
    public override string ResourceKey => "Manifest";
    public override string ResourceLastModifiedKey => "ManifestModified";
    public override bool UsePrefsCache => true;
    public override string ContentUrl => BuildConfigurationManager.BuildConfiguration.ManifestURL;

    [Inject]
    public void Construct(RemoteAssetsManager remoteAssetsManager) => mRemoteAssetsManager = remoteAssetsManager;

    public void Load(Action? complete, Action<ErrorCode, string>? error = null, Action<float>? progress = null)
    {
        (mComplete, mError, mProgress) = (complete, error, progress);
        // Has to come before DownloadContent, so that no manifest cached under another build is
        // left when it runs.
        DropCacheOfEarlierBuild();
        if (mRemoteAssetsManager.BundleManifestCollection is null)
            DownloadContent();
        else
            DownloadCompleteCallBack();
    }

    protected override BundleManifestCollection ProcessContent(BundleManifestCollection content)
    {
        // Find reads BundleName from the entries, so a null entry would throw there.
        content.Contents.RemoveAll(entry => entry?.BundleName is null);
        return mRemoteAssetsManager.BundleManifestCollection = content;
    }

    protected override void DownloadCompleteCallBack() => mComplete?.Invoke();

    protected override void DownloadProgressCallBack(float progress) => mProgress?.Invoke(progress);

    /// <summary>
    /// Reports this one code and no text, whatever the cause.
    /// </summary>
    protected override void DownloadFailCallBack() => mError?.Invoke(ErrorCode.NoInternetAndCache, "");

    // Its manifest names versions that an update has replaced, and which cannot be had offline.
    private void DropCacheOfEarlierBuild()
    {
        var (store, digest) = (Runtime.Current.Store, HashCalculator.MD5(BuildContentProvider?.Content ?? ""));
        // The digest is also the fallback: with nothing stored yet the two are equal, and the
        // cache stays.
        if (store.GetString(ShippedDigestKey, digest) != digest)
            ClearCache();
        store.SetString(ShippedDigestKey, digest);
    }
}

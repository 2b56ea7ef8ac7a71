namespace Verdanta.RemoteAssets;

public enum ErrorCode
{
    NoInternetAndCache,
    Timeout,
    ServerError,
    AssetNotFound,
}

public delegate void AssetErrorCallBack(string names, ErrorCode code, string text);

/// <summary>One request for one or more bundles, on its way through the queue.</summary>
public sealed class AssetBundleState
{
    private List<BundleManifest>? mBundles;

    public required IReadOnlyList<string> Bundles { get; init; }

    /// <summary>Raised while the request waits, when what it brings is wanted sooner.</summary>
    public int Priority { get; set; }
    public Action? CompleteCallBack { get; init; }
    public AssetErrorCallBack? ErrorCallBack { get; init; }
    public Action<float>? ProgressCallBack { get; init; }

    /// <summary>A missing connection or a stalled download is tried again, and not reported.</summary>
    public bool AutoRetry { get; init; }

    /// <summary>Passes the gate whatever its priority.</summary>
    public bool HasOverrideAllowed { get; set; }

    /// <summary>The entries that were still to be loaded when this was first asked.</summary>
    public List<BundleManifest> GetBundles(BundleManifestCollection manifest) =>
        mBundles ??= manifest.Contents.FindAll(entry =>
            !entry.Loaded && Bundles.Select(name => name.ToLowerInvariant()).Contains(entry.BundleName)
        );
}

/*
 * Takes requests for bundles, keeps them waiting in a list and runs each as a routine that loads
 * its bundles one after another. Load adds a state, RefreshQueue moves states from PendingBundles
 * to DownloadingBundles while there is room, and LoadAssetBundles hands each opened bundle to the
 * RemoteAssetsManager. Completion and errors both go through Release, which frees the slot and
 * refreshes the queue. No download starts until the manager has a manifest; earlier requests wait
 * in PendingBundles.
 */
namespace Verdanta.RemoteAssets;

/// <summary>The download queue: the most urgent requests that pass the gate go first, two at a time, and each ends in one callback.</summary>
public sealed class AssetBundleLoadManager : BaseComponent, IInjectable
{
    private const float RefreshSeconds = 60;
    /// <summary>
    /// Counts only time without progress, so a slow download that keeps moving is not cut off.
    /// </summary>
    private const float StallSeconds = 25;
    private const float RetrySeconds = 6;

    private RemoteAssetsManager mRemoteAssetsManager = null!;

    public List<AssetBundleState> PendingBundles { get; } = [];
    /// <summary>
    /// A state that waits to retry stays in here too, and so keeps its slot.
    /// </summary>
    public List<AssetBundleState> DownloadingBundles { get; } = [];
    public BundleCache Cache { get; } = new();

    [Inject]
    public void Construct(RemoteAssetsManager remoteAssetsManager) => mRemoteAssetsManager = remoteAssetsManager;

    public static string GetURL(string bundleName) =>
        $"{BuildConfigurationManager.BuildConfiguration.AssetBundleURL}/Bundles/{bundleName}";

    public void Load(
        string[] bundles,
        int priority,
        Action? completeCallBack = null,
        AssetErrorCallBack? errorCallBack = null,
        Action<float>? progressCallBack = null,
        Action<AssetBundleState>? bundleStateCallBack = null,
        bool autoRetry = false
    )
    {
        var state = new AssetBundleState
        {
            Bundles = bundles,
            Priority = priority,
            CompleteCallBack = completeCallBack,
            ErrorCallBack = errorCallBack,
            ProgressCallBack = progressCallBack,
            AutoRetry = autoRetry,
        };
        // Comes before the queueing, since an empty request completes inside Load and the caller
        // would otherwise get its state after the callback.
        bundleStateCallBack?.Invoke(state);
        Load(state);
    }

    public void Load(AssetBundleState state)
    {
        if (state.Bundles.Count == 0)
            ReportComplete(state);
        else
            AddPendingBundles(state);
    }

    public AssetBundleState? GetPendingBundleState(string name) =>
        PendingBundles.Find(state => state.Bundles.Contains(name));

    public void RefreshQueue() => StartRoutine(RefreshQueueAsync());

    protected override void OnInit() => StartRoutine(KeepRefreshing());

    private IEnumerator<WaitFor> KeepRefreshing()
    {
        while (true)
        {
            RefreshQueue();
            yield return WaitFor.Seconds(RefreshSeconds);
        }
    }

    private void AddPendingBundles(AssetBundleState state)
    {
        if (PendingBundles.Contains(state))
            return;
        PendingBundles.Add(state);
        // A request that the gate holds back stays in the list and is weighed again at every later
        // refresh.
        if (mRemoteAssetsManager.IsBundleAllowed(state))
            RefreshQueue();
    }

    // At the frame's end, so that the requests of one frame are weighed against each other.
    private IEnumerator<WaitFor> RefreshQueueAsync()
    {
        yield return WaitFor.EndOfFrame;
        // Each round tests again for a manifest, a free slot and an allowed request. MaxBy gives
        // null when none is allowed, which ends the loop; of equal priorities, the one queued
        // first wins.
        while (
            mRemoteAssetsManager.BundleManifestCollection is { } manifest
            && DownloadingBundles.Count < RemoteAssetsManager.LOAD_BUNDLES_SIMULTANEOUSLY
            && PendingBundles.Where(mRemoteAssetsManager.IsBundleAllowed).MaxBy(state => state.Priority) is { } next
        )
        {
            PendingBundles.Remove(next);
            DownloadingBundles.Add(next);
            StartRoutine(LoadAssetBundles(next, manifest));
        }
    }

    private IEnumerator<WaitFor> LoadAssetBundles(AssetBundleState state, BundleManifestCollection manifest)
    {
        var entries = state.GetBundles(manifest);
        // No entries can also mean that all were loaded before; then the loop below has nothing to
        // do and the request completes.
        if (entries is [] && state.Bundles.Any(name => manifest.Find(name) is null))
        {
            ReportError(state, ErrorCode.AssetNotFound);
            yield break;
        }

        foreach (var (index, entry) in entries.Index())
        {
            var url = GetURL(entry.BundleName);
            Diagnostics.LogCrashReporter("AssetBundle Url", url);
            if (!PlayerStateManager.IsConnectedToInternet && !Cache.Holds(url, entry))
            {
                RetryOrReport(state, ErrorCode.NoInternetAndCache);
                yield break;
            }

            Diagnostics.LogCrashReporter("AssetBundle Hash", entry.Hash);
            var request = Cache.LoadFromCacheOrDownload(url, entry);
            // With four entries, the second at half gives (1 + 0.5) / 4 = 0.375 of the whole
            // request.
            yield return WaitFor.Steps(
                FollowUntilDoneOrStalled(request, progress => ReportProgress(state, (index + progress) / entries.Count))
            );
            if (request.Bundle is not { } bundle)
            {
                // A finished request without a bundle is an error even with AutoRetry; only an
                // unfinished one, which has stalled, may be tried again.
                if (request.IsDone)
                    ReportError(state, ErrorCode.ServerError, request.Error);
                else
                    RetryOrReport(state, ErrorCode.Timeout);
                yield break;
            }

            ReportProgress(state, (index + 1f) / entries.Count);
            entry.SetAssetBundle(bundle);
            mRemoteAssetsManager.ProcessAssetBundle(bundle);
        }
        ReportComplete(state);
    }

    private static IEnumerator<WaitFor> FollowUntilDoneOrStalled(BundleRequest request, Action<float> report)
    {
        var (seen, stalled) = (0f, 0f);
        while (!request.IsDone && stalled <= StallSeconds)
        {
            // Any change sets the stalled time back to zero; an unchanged value, the initial 0
            // included, adds the frame's time.
            var progress = request.Progress;
            (seen, stalled) = (progress, progress == seen ? stalled + Clock.Delta : 0);
            report(progress);
            yield return WaitFor.Frame;
        }
    }

    private void RetryOrReport(AssetBundleState state, ErrorCode code)
    {
        if (state.AutoRetry)
            StartRoutine(RetryLoadAssetBundlesAsync(state));
        else
            ReportError(state, code);
    }

    private IEnumerator<WaitFor> RetryLoadAssetBundlesAsync(AssetBundleState state)
    {
        while (!PlayerStateManager.IsConnectedToInternet)
            yield return WaitFor.Frame;
        yield return WaitFor.Seconds(RetrySeconds);
        // Gives up the slot first, so that the state does not count against itself when the queue
        // is refreshed.
        DownloadingBundles.Remove(state);
        AddPendingBundles(state);
    }

    private static void ReportProgress(AssetBundleState state, float progress) =>
        state.ProgressCallBack?.Invoke(progress);

    private void ReportComplete(AssetBundleState state)
    {
        // Frees the slot before the callback, so that a callback that throws cannot keep it
        // occupied.
        Release(state);
        state.CompleteCallBack?.Invoke();
    }

    private void ReportError(AssetBundleState state, ErrorCode code, string text = "")
    {
        Release(state);
        state.ErrorCallBack?.Invoke(string.Join(',', state.Bundles), code, text);
    }

    private void Release(AssetBundleState state)
    {
        PendingBundles.Remove(state);
        DownloadingBundles.Remove(state);
        RefreshQueue();
    }
}

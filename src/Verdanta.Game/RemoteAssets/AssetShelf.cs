namespace Verdanta.RemoteAssets;

/// <summary>
/// Loose assets of one kind by key. A request that had to wait also hears of every later asset under its key, until the
/// one who asked lets go of it.
/// </summary>
internal sealed class AssetShelf<T>
    where T : class
{
    private readonly Dictionary<string, T> mAssets = [];
    private readonly Dictionary<string, List<RemoteAssetsCachedLoad>> mWaiting = [];

    /// <returns>Ends the wait. An asset that is here already is given at once, and there is no wait to end.</returns>
    public IDisposable Request(string key, Action<T> callBack)
    {
        if (mAssets.TryGetValue(key, out var asset))
        {
            callBack(asset);
            return new DisposableAction();
        }

        var request = new RemoteAssetsCachedLoad(callBack);
        if (!mWaiting.TryGetValue(key, out var waiting))
            mWaiting[key] = waiting = [];
        waiting.Add(request);
        return new DisposableAction(() =>
        {
            if (waiting.Remove(request) && waiting.Count == 0)
                mWaiting.Remove(key);
        });
    }

    public void Put(string key, T asset)
    {
        mAssets[key] = asset;
        ProcessCachedEvents(key, asset);
    }

    private void ProcessCachedEvents(string key, T asset)
    {
        // A copy: an answer may end its own wait, or another's.
        if (mWaiting.TryGetValue(key, out var waiting))
            foreach (var request in waiting.ToArray())
                Log.Guard(() => request.CallBack(asset));
    }

    /// <summary>Compared by reference, so that ending one wait never ends another with the same callback.</summary>
    private sealed class RemoteAssetsCachedLoad(Action<T> callBack)
    {
        public Action<T> CallBack { get; } = callBack;
    }
}

namespace Verdanta.RemoteAssets;

/// <summary>Loose assets of one kind by key. A request that had to wait also hears of every later asset under its key.</summary>
internal sealed class AssetShelf<T>
    where T : class
{
    private readonly Dictionary<string, T> mAssets = [];
    private readonly List<RemoteAssetsCachedLoad> mWaiting = [];

    public void Request(string key, Action<T> callBack)
    {
        if (mAssets.TryGetValue(key, out var asset))
            callBack(asset);
        else
            mWaiting.Add(new(key, callBack));
    }

    public void Put(string key, T asset)
    {
        mAssets[key] = asset;
        ProcessCachedEvents(key, asset);
    }

    private void ProcessCachedEvents(string key, T asset)
    {
        foreach (var waiting in mWaiting.FindAll(request => request.Key == key))
            Log.Guard(() => waiting.CallBack(asset));
    }

    private sealed record RemoteAssetsCachedLoad(string Key, Action<T> CallBack);
}

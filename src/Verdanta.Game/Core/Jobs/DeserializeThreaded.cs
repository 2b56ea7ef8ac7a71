namespace Verdanta.Core;

/// <summary>What to download, how old the cached copy is, and whom to tell. Every callback runs on the main thread.</summary>
public sealed class DeserializeThreadedParameters<T>
    where T : class
{
    public string Tag { get; set; } = "";

    /// <summary>Empty means the cache only.</summary>
    public string? Url { get; set; }
    public bool ForceUseCache { get; set; }

    /// <summary>When the cached copy was last modified; <see cref="DateTime.MinValue"/> if that is not known.</summary>
    public DateTime SavedModifiedTime { get; set; }
    public Func<string?>? CacheProviderCallBack { get; set; }

    /// <summary>Gets the document, and whether it came from the cache.</summary>
    public Action<ServerWebObjectResponse<T>, bool>? CompleteCallBack { get; set; }

    /// <summary>Neither the network nor the cache gave a document.</summary>
    public Action? FailCallBack { get; set; }
    public Action<float>? ProgressCallBack { get; set; }

    public DeserializeThreaded<T> Create(DiContainer container) => new(this, container.Resolve<DependencyManager>());
}

/// <summary>A job that downloads and reads a JSON document, or else reads the cached copy. It calls back exactly once.</summary>
public sealed class DeserializeThreaded<T>
    where T : class
{
    private readonly DependencyManager mDependencyManager;
    private string? mCachedContent;

    internal DeserializeThreaded(DeserializeThreadedParameters<T> parameters, DependencyManager dependencyManager)
    {
        Parameters = parameters;
        mDependencyManager = dependencyManager;
        JobManager.StartJob($"Deserialize-{parameters.Tag}", RunInternal());
    }

    public DeserializeThreadedParameters<T> Parameters { get; }

    private string? CachedContent =>
        mCachedContent.HasContent()
            ? mCachedContent
            : mCachedContent = JobManager.ExecuteOnMainThread(Parameters.CacheProviderCallBack);

    private IEnumerator<object?> RunInternal()
    {
        if (Attempt(Download) is { } downloaded)
            TriggerCompleteCallBack(downloaded, loadedFromCache: false);
        else
            TriggerLoadFromCacheCallBack();
        yield break;
    }

    private ServerWebObjectResponse<T>? Download()
    {
        if (Parameters.Url is not { Length: > 0 } url || (Parameters.ForceUseCache && CachedContent.HasContent()))
            return null;
        if (!JobManager.ExecuteOnMainThread(() => PlayerStateManager.IsConnectedToInternet))
            return null;
        var saved = Parameters.SavedModifiedTime;
        if (saved != DateTime.MinValue && Request("HEAD").LastModified <= saved)
            return null;
        var response = Request("GET");
        return Read(response.Content, response.LastModified);

        ServerWebResponse Request(string method) =>
            ServerManager.CreateWebRequestSync(Parameters.Tag, url, method, null);
    }

    private void TriggerLoadFromCacheCallBack()
    {
        if (Attempt(() => Read(CachedContent, Parameters.SavedModifiedTime)) is { } cached)
            TriggerCompleteCallBack(cached, loadedFromCache: true);
        else
            JobManager.ExecuteOnMainThread(Parameters.FailCallBack);
    }

    private void TriggerCompleteCallBack(ServerWebObjectResponse<T> response, bool loadedFromCache) =>
        JobManager.ExecuteOnMainThread(() => Parameters.CompleteCallBack.Trigger(response, loadedFromCache));

    private ServerWebObjectResponse<T>? Read(string? content, DateTime lastModified) =>
        content.HasContent() && mDependencyManager.DeserializeThreaded<T>(content) is { } document
            ? new()
            {
                Url = Parameters.Url ?? "",
                Content = content,
                ContentLength = content.Length,
                ContentObject = document,
                LastModified = lastModified,
            }
            : null;

    private ServerWebObjectResponse<T>? Attempt(Func<ServerWebObjectResponse<T>?> source)
    {
        try
        {
            return source();
        }
        catch (Exception error) when (JobManager.IsExecutable)
        {
            Log.Warning($"{Parameters.Tag} could not be read: {error.Message}");
            return null;
        }
    }
}

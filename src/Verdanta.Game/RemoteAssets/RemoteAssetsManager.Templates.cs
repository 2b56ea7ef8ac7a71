/*
 * Loads template nodes by name and shares one bundle load among everyone who asks while it runs.
 * LoadTemplate parks the request if there is no manifest yet, answers at once if the template is
 * held, and otherwise adds the caller to the list of subscribers for that name. Only the first
 * subscriber starts a load; its outcome comes back through the Trigger methods, which tell the
 * whole list. ProcessAssetBundle fills the template dictionary and must have done so before
 * success is reported.
 */
namespace Verdanta.RemoteAssets;

// Templates, each in the bundle of its own name. All who ask for one share a single download.
public sealed partial class RemoteAssetsManager
{
    private readonly Dictionary<string, Node> TemplateCollection = [];
    /// <summary>
    /// A name is a key here from its first request until success or error removes it, so the key's
    /// presence means that a load is under way.
    /// </summary>
    private readonly Dictionary<string, List<TemplateLoadCallbacks>> TemplateLoadCallbacksLookup = [];

    public bool HasTemplate(string? name) => GetTemplate(name) is not null;

    /// <summary>
    /// A template whose node has been destroyed counts as missing, so the next LoadTemplate fetches
    /// its bundle again.
    /// </summary>
    public Node? GetTemplate(string? name) =>
        name is not null && TemplateCollection.TryGetValue(name, out var template) && template.Exists()
            ? template
            : null;

    public bool HasTemplate<T>(string? name)
        where T : class => GetTemplate<T>(name) is not null;

    public T? GetTemplate<T>(string? name)
        where T : class => GetTemplate(name)?.Get<T>();

    public T[] GetTemplates<T>()
        where T : class => [.. TemplateCollection.Keys.Select(GetTemplate<T>).OfType<T>()];

    /// <summary>Hands over the template's component, or null when it has none of that type.</summary>
    public void LoadTemplate<T>(
        Component context,
        string name,
        int priority,
        Action<T?> success,
        AssetErrorCallBack? error = null,
        Action<float>? progress = null,
        Action<AssetBundleState>? pending = null,
        Action? bundleNotFoundCallBack = null
    )
        where T : class =>
        LoadTemplate(
            context,
            name,
            priority,
            template => success(template.Get<T>()),
            error,
            progress,
            pending,
            bundleNotFoundCallBack
        );

    /// <summary>
    /// Success is not called once <paramref name="context"/> is gone. <paramref name="pending"/> gets the request while it is
    /// queued, and <paramref name="bundleNotFoundCallBack"/> hears that it has to wait for the manifest.
    /// </summary>
    public void LoadTemplate(
        Component context,
        string name,
        int priority,
        Action<Node>? success = null,
        AssetErrorCallBack? error = null,
        Action<float>? progress = null,
        Action<AssetBundleState>? pending = null,
        Action? bundleNotFoundCallBack = null
    )
    {
        if (BundleManifestCollection is null)
        {
            bundleNotFoundCallBack?.Invoke();
            // The parked call leaves out bundleNotFoundCallBack, so the caller hears of the wait
            // once, even if the request has to be parked again.
            BundleLoadCallBacks.Enqueue(() => LoadTemplate(context, name, priority, success, error, progress, pending));
            return;
        }
        if (GetTemplate(name) is { } template)
        {
            progress?.Invoke(1);
            success?.Invoke(template);
            return;
        }

        // This must be read before subscribing, which adds the key; afterwards it would be true
        // for the first caller as well and no load would start.
        var isLoading = TemplateLoadCallbacksLookup.ContainsKey(name);
        SubscribeTemplateLoad(name, new(context, success, error, progress));
        if (isLoading)
        {
            // The priority of a later caller is not passed on. Through pending it can change the
            // queued request itself, as SkinLoader.DownloadAhead does to raise it.
            if (BundlesLoadManager.GetPendingBundleState(name) is { } state)
                pending?.Invoke(state);
            // The caller may just have let it through the gate.
            BundlesLoadManager.RefreshQueue();
            return;
        }

        // The callbacks carry the name and look the list up when they fire, so subscribers who
        // join during the load are told too.
        BundlesLoadManager.Load(
            [name],
            priority,
            () => TriggerTemplateLoadSuccess(name),
            TriggerTemplateLoadError,
            share => TriggerTemplateLoadProgress(name, share),
            pending,
            autoRetry: true
        );
    }

    // By index, because a subscriber may ask for the template again as it hears.
    private static void Tell(List<TemplateLoadCallbacks> subscribers, Action<TemplateLoadCallbacks> news)
    {
        // Count is read again on each turn. If the first of two subscribers adds a third during a
        // progress report, the third hears that report too; a foreach would throw because the list
        // had changed.
        for (var i = 0; i < subscribers.Count; i++)
            Log.Guard(() => news(subscribers[i]));
    }

    private void SubscribeTemplateLoad(string name, TemplateLoadCallbacks subscriber)
    {
        if (!TemplateLoadCallbacksLookup.TryAdd(name, [subscriber]))
            TemplateLoadCallbacksLookup[name].Add(subscriber);
    }

    /// <summary>
    /// The entry must still exist, so progress has to come before the success or error that removes
    /// it.
    /// </summary>
    private void TriggerTemplateLoadProgress(string name, float share) =>
        Tell(TemplateLoadCallbacksLookup[name], each => each.ProgressCallback?.Invoke(share));

    private void TriggerTemplateLoadSuccess(string name)
    {
        // The bundle has loaded, but it filed no template under this name, so the subscribers hear
        // an error instead of waiting on.
        if (GetTemplate(name) is not { } template)
        {
            TriggerTemplateLoadError(name, ErrorCode.AssetNotFound, "");
            return;
        }
        Tell(
            DropSubscribers(name),
            each =>
            {
                each.ProgressCallback?.Invoke(1);
                // Only success depends on the context; the final progress of 1 goes to every
                // subscriber.
                if (each.Context.Exists())
                    each.SuccessCallback?.Invoke(template);
            }
        );
    }

    private void TriggerTemplateLoadError(string name, ErrorCode code, string text) =>
        Tell(DropSubscribers(name), each => each.ErrorCallback?.Invoke(name, code, text));

    /// <summary>
    /// The list leaves the lookup before anyone is told, so a subscriber who asks again from its
    /// error callback starts a new load instead of joining a finished one.
    /// </summary>
    private List<TemplateLoadCallbacks> DropSubscribers(string name) =>
        TemplateLoadCallbacksLookup.Remove(name, out var subscribers) ? subscribers : [];

    private sealed record TemplateLoadCallbacks(
        Component Context,
        Action<Node>? SuccessCallback,
        AssetErrorCallBack? ErrorCallback,
        Action<float>? ProgressCallback
    );
}

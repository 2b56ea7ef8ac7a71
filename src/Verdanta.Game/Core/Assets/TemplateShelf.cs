namespace Verdanta.Core;

/// <summary>Templates by the exact class of their main component. Each is built when first asked for, and only ever cloned.</summary>
public sealed class TemplateShelf
{
    private readonly Dictionary<Type, Lazy<Node>> mViews = [];

    public void Add<T>(Func<Node> view)
        where T : Component => mViews.Add(typeof(T), new(view, LazyThreadSafetyMode.None));

    public T? Get<T>()
        where T : Component => mViews.GetValueOrDefault(typeof(T))?.Value.Find<T>(includeInactive: true);
}

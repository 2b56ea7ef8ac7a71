namespace Verdanta.Core;

/// <summary>Templates by the exact class of their main component. Each is built when first asked for, and only ever cloned.</summary>
public sealed class TemplateShelf
{
    private readonly Dictionary<Type, Node> mBuilt = [];

    public T Get<T>()
        where T : Component, IHasView
    {
        if (!mBuilt.TryGetValue(typeof(T), out var template))
            template = mBuilt[typeof(T)] = T.View();
        return template.Find<T>(includeInactive: true)!;
    }
}

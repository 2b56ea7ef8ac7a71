namespace Bindora;

/// <summary>Makes and injects objects through whichever context is active. A clone is injected before any hook runs.</summary>
public sealed class DiContainer(ProjectContext projectContext)
{
    private Context Context => projectContext.ActiveContext;

    public T Resolve<T>() => (T)Context.ResolveType(typeof(T));

    public void Inject(object? target) => Context.Inject(target);

    public void InjectSceneObject(Node node) => Context.InjectSceneObject(node);

    public T Instantiate<T>()
        where T : new()
    {
        var instance = new T();
        Inject(instance);
        return instance;
    }

    public T InstantiateComponent<T>(Node node)
        where T : Component, new() => node.Add(Instantiate<T>());

    /// <summary>
    /// The clone is switched as its template is, unless <paramref name="active"/> says otherwise; a template that is
    /// kept hidden just now passes no hold on to it.
    /// </summary>
    public Node InstantiateTemplate(Node template, Node? parent = null, bool? active = null)
    {
        var clone = template.Clone();
        if (active is { } switched)
            clone.SetActive(switched);
        InjectSceneObject(clone);
        clone.SetParent(parent ?? Runtime.Current.Scenes.Active);
        return clone;
    }

    public T InstantiateTemplateForComponent<T>(Node template, Node? parent = null, bool? active = null)
        where T : class =>
        InstantiateTemplate(template, parent, active).Find<T>(includeInactive: true)
        ?? throw new ArgumentException($"The template {template.Path} has no {typeof(T).Name}.");

    public T InstantiateTemplateResourceForComponent<T>(string path, Node? parent = null)
        where T : class =>
        InstantiateTemplateForComponent<T>(
            Templates.Load(path) ?? throw new ArgumentException($"No template is registered as {path}."),
            parent
        );
}

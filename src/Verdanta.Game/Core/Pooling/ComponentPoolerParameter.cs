/*
 * Keeps the waiting items of one component class for a ComponentPooler, which picks a pool through
 * TypeSupported and then calls CreateObject. That takes a waiting item or, when none is left,
 * clones a template. Sweep rebuilds the queue from the node tree. GenerateObject does not queue
 * what it makes, so ComponentPooler.Init sweeps after filling a pool.
 */
namespace Verdanta.Core;

/// <summary>One of a <see cref="ComponentPooler"/>'s pools.</summary>
public interface IComponentPoolerParameter
{
    Type ComponentType { get; }
    int PredictedCount { get; }
    int TemplatesCount { get; }
    Component? AnyRandomTemplate { get; }

    void Sweep(IEnumerable<Node> containers);
    bool TypeSupported(Type type);
    Component GenerateObject(DiContainer container, Node parent);

    T? CreateObject<T>(DiContainer container, Node parent)
        where T : Component;

    void Enqueue<T>(T item)
        where T : Component;
}

/// <summary>The free items of one component class, and the templates from which more are made. Items leave it inactive.</summary>
public sealed class ComponentPoolerParameter<TComponent>(int predictedCount, params TComponent[] templates)
    : IComponentPoolerParameter
    where TComponent : Component
{
    private readonly Queue<Component> PoolCollection = [];

    public Type ComponentType => typeof(TComponent);
    public int PredictedCount => predictedCount;
    public int TemplatesCount => templates.Length;
    public Component? AnyRandomTemplate => templates is [var only] ? only : templates.Random();

    /// <summary>
    /// A request for a base class is met too, because the test asks whether this pool's class can
    /// stand in for the requested type.
    /// </summary>
    public bool TypeSupported(Type type) => ComponentType.IsAssignableTo(type);

    public void Sweep(IEnumerable<Node> containers)
    {
        // Emptied first, or items already waiting would be queued twice. A waiting item that lies
        // outside the containers drops out of the pool here.
        PoolCollection.Clear();
        foreach (var item in containers.GetComponentsInChildren<TComponent>(includeInactive: true))
        {
            item.SetActiveOptimized(false);
            PoolCollection.Enqueue(item);
        }
    }

    public Component GenerateObject(DiContainer container, Node parent) =>
        container.InstantiateTemplateForComponent<TComponent>(
            AnyRandomTemplate
                ?? throw new InvalidOperationException($"The pool of {ComponentType.Name} has no template."),
            parent,
            active: false
        );

    public T? CreateObject<T>(DiContainer container, Node parent)
        where T : Component
    {
        while (PoolCollection.TryDequeue(out var item))
        {
            // Items destroyed while they waited are dropped, and the search goes on.
            if (!item.Exists())
                continue;
            item.Node.SetActive(false);
            item.Node.SetParent(parent, keepWorldPlace: true);
            return item as T;
        }
        return GenerateObject(container, parent) as T;
    }

    /// <summary>
    /// Does not switch the item off; ComponentPooler.Put does that before calling.
    /// </summary>
    public void Enqueue<T>(T item)
        where T : Component => PoolCollection.Enqueue(item);
}

namespace Verdanta.Core;

/// <summary>
/// Recycles the rows of a list. To redraw one, <see cref="Sweep"/> (which takes back every item under the containers, in
/// use or not) and create an item for each row; or do the creating inside a <see cref="Batch"/>, which shows them together.
/// </summary>
public sealed class ComponentPooler : Component, IInjectable
{
    private DiContainer mDiContainer = null!;

    /// <summary>Where a created item goes among its siblings: last, first, or nowhere.</summary>
    public enum ElementOrders
    {
        Ascending,
        Descending,
        None,
    }

    public ElementOrders ElementOrder { get; set; }
    public bool? OverrideSetActiveOnCreate { get; private set; }
    public ComponentPoolerBatch? ActiveBatch { get; private set; }
    public IReadOnlyList<IComponentPoolerParameter> Parameters { get; private set; } = [];
    public IReadOnlyList<Node> Containers { get; private set; } = [];

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public static ComponentPooler Create(
        DiContainer diContainer,
        IReadOnlyList<IComponentPoolerParameter> parameters,
        IReadOnlyList<Node> containers
    )
    {
        var pooler = diContainer.InstantiateComponent<ComponentPooler>(containers[0]);
        pooler.Init(containers, parameters);
        return pooler;
    }

    public static ComponentPooler Create<T>(
        DiContainer diContainer,
        IReadOnlyList<Node> containers,
        T[] templates,
        int defaultCount = 1
    )
        where T : Component =>
        Create(diContainer, [new ComponentPoolerParameter<T>(defaultCount, templates)], containers);

    public static ComponentPooler Create<T>(
        DiContainer diContainer,
        IReadOnlyList<Node> containers,
        T template,
        int defaultCount = 1
    )
        where T : Component => Create(diContainer, containers, new[] { template }, defaultCount);

    public static ComponentPooler Create<T>(
        DiContainer diContainer,
        Node container,
        T[] templates,
        int defaultCount = 1
    )
        where T : Component => Create(diContainer, new[] { container }, templates, defaultCount);

    public static ComponentPooler Create<T>(DiContainer diContainer, Node container, T template, int defaultCount = 1)
        where T : Component => Create(diContainer, container, new[] { template }, defaultCount);

    /// <summary>Templates count towards the predicted number: one that lies under a container is an item like any other.</summary>
    public void Init(IReadOnlyList<Node> containers, IReadOnlyList<IComponentPoolerParameter> parameters)
    {
        (Containers, Parameters) = (containers, parameters);
        foreach (var pool in Parameters)
        {
            for (var made = pool.TemplatesCount; made < pool.PredictedCount; made++)
                pool.GenerateObject(mDiContainer, Containers[0]);
        }
        Sweep();
    }

    public ComponentPooler SetActiveOnCreate(bool active)
    {
        OverrideSetActiveOnCreate = active;
        return this;
    }

    public void Sweep()
    {
        ActiveBatch?.ProvidedComponents.Clear();
        foreach (var pool in Parameters)
            pool.Sweep(Containers);
    }

    /// <summary>Sweeps. From now on, created items stay inactive until the batch is next disposed.</summary>
    public ComponentPoolerBatch Batch()
    {
        ActiveBatch ??= new(this);
        Sweep();
        return ActiveBatch;
    }

    public T? CreateObject<T>(Action<T>? initializeCallBack = null)
        where T : Component => CreateObject(Containers[0], initializeCallBack);

    public T? CreateObject<T>(Node parent, Action<T>? initializeCallBack = null)
        where T : Component =>
        CreateObject<T, Action<T>?>(parent, static (item, callBack) => callBack.Trigger(item), initializeCallBack);

    public T? CreateObject<T, TState>(Action<T, TState>? initializeCallBack, TState state)
        where T : Component => CreateObject(Containers[0], initializeCallBack, state);

    /// <summary>Outside a batch, the item is activated before the callback runs. Null when no pool holds such items.</summary>
    public T? CreateObject<T, TState>(Node parent, Action<T, TState>? initializeCallBack, TState state)
        where T : Component
    {
        if (PoolOf<T>()?.CreateObject<T>(mDiContainer, parent) is not { } item)
            return null;
        if (ElementOrder == ElementOrders.Ascending)
            item.Node.MoveToLast();
        else if (ElementOrder == ElementOrders.Descending)
            item.Node.MoveToFirst();
        if (ActiveBatch is { } batch)
            batch.ProvidedComponents.Add(item);
        else
            Reveal(item);
        initializeCallBack.Trigger(item, state);
        return item;
    }

    public void Put<T>(T item)
        where T : Component
    {
        item.SetActiveOptimized(false);
        PoolOf<T>()?.Enqueue(item);
    }

    internal void Reveal(Component item) => item.SetActiveOptimized(OverrideSetActiveOnCreate ?? true);

    private IComponentPoolerParameter? PoolOf<T>() =>
        Parameters.FirstOrDefault(static pool => pool.TypeSupported(typeof(T)));
}

/// <summary>The items that wait to be shown together.</summary>
public sealed class ComponentPoolerBatch(ComponentPooler pooler) : IDisposable
{
    public List<Component> ProvidedComponents { get; } = [];

    public void Dispose()
    {
        Component[] waiting = [.. ProvidedComponents];
        ProvidedComponents.Clear();
        waiting.ForEach(pooler.Reveal);
    }
}

namespace Verdanta.Core;

/// <summary>A queue of components that are disabled while they wait.</summary>
public sealed class ComponentPoolManager : Component
{
    private readonly Queue<Component> PoolCollection = [];

    public void Put(Component component)
    {
        component.Enabled = false;
        PoolCollection.Enqueue(component);
    }

    public T? Pull<T>()
        where T : Component
    {
        if (PoolCollection.TryDequeue(out var component))
            component.Enabled = true;
        return component as T;
    }
}

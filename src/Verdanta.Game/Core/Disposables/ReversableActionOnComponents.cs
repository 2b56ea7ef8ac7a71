namespace Verdanta.Core;

/// <summary>Whether a change was made, and what its undo needs.</summary>
public readonly record struct ReversableActionState<T1>(bool Result, T1 State);

/// <summary>One change made to many components. Disposing undoes it on exactly those it changed.</summary>
public class ReversableActionOnComponents<TComponent, TState>(Action<TComponent, TState>? revertCallBack) : IDisposable
{
    private readonly List<(TComponent Component, TState State)> Components = [];

    public int Count => Components.Count;

    public void Add(TComponent component, Func<TComponent, ReversableActionState<TState>> performCallBack)
    {
        if (performCallBack(component) is (true, var state))
            Components.Add((component, state));
    }

    public void Dispose()
    {
        foreach (var (component, state) in Components)
            revertCallBack?.Invoke(component, state);
    }
}

public sealed class ReversableActionOnComponents<TComponent>(Action<TComponent> revertCallBack)
    : ReversableActionOnComponents<TComponent, object?>((component, _) => revertCallBack(component))
{
    public void Add(TComponent component, Func<TComponent, bool> performCallBack) =>
        Add(component, each => new ReversableActionState<object?>(performCallBack(each), null));
}

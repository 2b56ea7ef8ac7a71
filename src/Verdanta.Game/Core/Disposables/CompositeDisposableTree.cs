namespace Verdanta.Core;

/// <summary>Subscriptions by level, where those of a level depend on a value watched at the level before it.</summary>
public sealed class CompositeDisposableTree
{
    private readonly SortedDictionary<int, CompositeDisposable> SubDisposables = [];

    public void Add<T>(T disposable, int branch)
        where T : IDisposable
    {
        if (!SubDisposables.TryGetValue(branch, out var group))
            SubDisposables[branch] = group = [];
        group.Add(disposable);
    }

    /// <summary>Disposes this level and every deeper one.</summary>
    public void Clear(int branch = 0)
    {
        foreach (var (_, group) in SubDisposables.Where(level => level.Key >= branch).ToArray())
            group.Clear();
    }
}

public static class CompositeDisposableTreeExtensions
{
    public static T AddTo<T>(this T disposable, CompositeDisposableTree container, int branch)
        where T : IDisposable
    {
        ArgumentNullException.ThrowIfNull(disposable);
        ArgumentNullException.ThrowIfNull(container);
        container.Add(disposable, branch);
        return disposable;
    }
}

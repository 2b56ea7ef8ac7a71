namespace Verdanta.Core;

/// <summary>A change that is made now and undone at each <see cref="Dispose"/>.</summary>
public abstract class ReversableAction : IDisposable
{
    public static ReversableAction Perform(Action? performAction, Action? revertAction) =>
        new ReversableAction<bool>(
            () =>
            {
                performAction?.Invoke();
                return true;
            },
            _ => revertAction?.Invoke()
        );

    public abstract void Dispose();
}

/// <summary>A reversible change whose undo needs something that the change found.</summary>
public sealed class ReversableAction<TState>(Func<TState>? performAction, Action<TState>? revertAction)
    : ReversableAction
{
    public TState State { get; } = performAction is null ? default! : performAction();
    public Action<TState>? RevertAction => revertAction;

    public static ReversableAction<TState2> Perform<TState2>(Func<TState2>? perform, Action<TState2>? revert) =>
        new(perform, revert);

    public override void Dispose() => RevertAction?.Invoke(State);
}

namespace Verdanta.Core;

/// <summary>Runs its action at every dispose.</summary>
public sealed class DisposableAction(Action? action = null) : IDisposable
{
    public Action? Action { get; set; } = action;

    public void Dispose() => Action?.Invoke();
}

namespace Verdanta.Core;

/// <summary>Locked while any handle is open. A handle counts once, however often it is disposed.</summary>
public class LockSystem
{
    private readonly List<DisposableAction> Locks = [];

    public virtual bool IsLocked => Locks.Count > 0;

    public IDisposable Lock()
    {
        var handle = new DisposableAction();
        handle.Action = () => Locks.Remove(handle);
        Locks.Add(handle);
        return handle;
    }
}

namespace Verdanta.Core;

/// <summary>Locked while any handle is open. A handle counts once, however often it is disposed.</summary>
public class LockSystem
{
    private readonly List<DisposableAction> mLocks = [];

    public virtual bool IsLocked => mLocks.Count > 0;

    public IDisposable Lock()
    {
        var handle = new DisposableAction();
        handle.Action = () => mLocks.Remove(handle);
        mLocks.Add(handle);
        return handle;
    }
}

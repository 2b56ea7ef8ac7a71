namespace Verdanta.Core;

/// <summary>A lock handle whose holder makes the callback take it off the holder's list.</summary>
public sealed class SelfDisposableLock : IDisposable
{
    public Action? DisposeCallBack { get; set; }

    public void Dispose() => DisposeCallBack?.Invoke();
}

namespace Verdanta.State;

/// <summary>Holds back every save until it is disposed, so that none catches a grant half done.</summary>
public sealed class SaveLockDisposable(PlayerStateSaveManager saveManager) : IDisposable
{
    public void Dispose() => saveManager.ReleasePause(this);
}

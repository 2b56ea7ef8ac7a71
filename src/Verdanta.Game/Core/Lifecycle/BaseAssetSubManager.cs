namespace Verdanta.Core;

/// <summary>A manager that is plain data and has no place in the scene tree.</summary>
public abstract class BaseAssetSubManager : IBaseManager, IInjectable
{
    public virtual int EventExecutionOrder => 0;

    public virtual void OnGamePaused() { }

    public virtual void OnGameQuit() { }

    public virtual void OnGameResumed() { }

    public virtual void OnGameStarted() { }

    public virtual void OnGamePausing() { }

    public virtual void OnGameResuming() { }

    public virtual void OnBootupCompleted() { }

    public virtual void OnGameSceneLoaded() { }

    public virtual void OnGameSettingsLoaded() { }

    public virtual void OnGameStateLoaded() { }
}

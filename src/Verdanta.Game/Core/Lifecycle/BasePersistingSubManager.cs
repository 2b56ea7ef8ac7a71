/*
 * Gives managers empty handlers for the game's events, so that a subclass overrides only those it
 * needs when GameEventManager calls them.
 */
namespace Verdanta.Core;

/// <summary>A manager that is a component on the project context's node.</summary>
public abstract class BasePersistingSubManager : Component, IBaseManager, IInjectable
{
    /// <summary>
    /// GameInstaller sorts by this once, while binding, so a later change has no effect.
    /// </summary>
    public virtual int EventExecutionOrder => 0;

    public virtual void OnGameStarted() { }

    public virtual void OnGamePaused() { }

    public virtual void OnGamePausing() { }

    public virtual void OnGameResuming() { }

    public virtual void OnGameResumed() { }

    public virtual void OnGameQuit() { }

    public virtual void OnBootupCompleted() { }

    public virtual void OnGameSceneLoaded() { }

    public virtual void OnGameSettingsLoaded() { }

    public virtual void OnGameStateLoaded() { }
}

namespace Verdanta.Core;

/// <summary>A long-lived service. <see cref="GameEventManager"/> tells it of the application's life and the game's milestones.</summary>
public interface IBaseManager
{
    /// <summary>Smaller first; equal orders keep the order of <see cref="ManagerRegistry"/>.</summary>
    int EventExecutionOrder { get; }

    void OnGameStarted();
    void OnGamePaused();
    void OnGamePausing();
    void OnGameResumed();
    void OnGameResuming();
    void OnGameQuit();
    void OnBootupCompleted();
    void OnGameSceneLoaded();
    void OnGameSettingsLoaded();
    void OnGameStateLoaded();
}

/// <summary>A manager whose timers run whatever location is shown.</summary>
public interface ITrackLocationIndependentTime
{
    void AddLocationIndependentSeconds(double seconds);
}

namespace Verdanta.State;

/// <summary>The moments at which the game saves.</summary>
public enum SaveMajorEvents
{
    PlayerLevelUp,
    GotJar,
    OpenedJar,
    GamePaused,
    GameSuspended,
    GameResumed,
    GotCash,
    GotGems,
    GotMetacurrency,
    FacebookConnected,
    LocationOpened,
    SaveManagerUnlocked,
    SaveManagerLocked,
}

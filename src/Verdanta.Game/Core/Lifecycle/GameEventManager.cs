/*
 * Relays start, pause, resume and quit, plus the milestones that callers trigger, to the injected
 * managers. An event reaches them through EachManager, either directly or by way of Announce,
 * which first leaves a breadcrumb for the crash reporter. Injection must come before the first
 * event, because until then the manager list is empty and the state manager is null. GameInstaller
 * has already sorted the list, so its order is the order of the calls.
 */
namespace Verdanta.Core;

/// <summary>The one listener to the application's events: it passes them, and the game's milestones, to every manager.</summary>
public sealed class GameEventManager : BasePersistingSubManager
{
    private List<IBaseManager> mManagers = [];
    private PlayerStateManager mPlayerStateManager = null!;
    /// <summary>
    /// Set by the first pause and kept, so that an unpause before any pause is not passed on as a
    /// resume.
    /// </summary>
    private bool DidPaused;

    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }
    public bool IsPausedOrQuitting => IsPaused || IsQuitting;

    [Inject]
    public void Contruct(PlayerStateManager playerStateManager, List<IBaseManager> managers) =>
        (mPlayerStateManager, mManagers) = (playerStateManager, managers);

    public void OnAppPause(bool paused)
    {
        IsPaused = paused;
        if (paused)
        {
            DidPaused = true;
            // These are two full rounds: the managers have all handled OnGamePausing before the
            // first one gets OnGamePaused.
            Trigger_OnAppPausing();
            Trigger_OnAppPaused();
        }
        else if (DidPaused)
        {
            Trigger_OnAppResuming();
            Trigger_OnAppResumed();
        }
    }

    public void OnAppQuit()
    {
        // Cleared before the round starts, so a manager that reads it in OnGameQuit sees false.
        if (mPlayerStateManager.StateMeta.FirstBootAfterInstall)
            mPlayerStateManager.StateMeta.FirstBootAfterInstall = false;
        IsQuitting = true;
        Trigger_OnAppQuit();
    }

    public void Trigger_GameSettingsLoaded() => Announce("GameSettingsLoaded", each => each.OnGameSettingsLoaded());

    public void Trigger_GameStateLoaded() => Announce("GameStateLoaded", each => each.OnGameStateLoaded());

    public void Trigger_BootupCompleted() => Announce("BootupCompleted", each => each.OnBootupCompleted());

    /// <summary>
    /// The location is read only once a state is loaded; before that the breadcrumb says "None".
    /// </summary>
    public void Trigger_GameSceneLoaded() =>
        Announce(
            "GameSceneLoaded",
            each => each.OnGameSceneLoaded(),
            mPlayerStateManager.IsStateLoaded ? mPlayerStateManager.CurrentLocationID : "None"
        );

    protected override void OnInit() => Trigger_OnGameStarted();

    protected override void OnPause(bool paused) => OnAppPause(paused);

    protected override void OnQuit() => OnAppQuit();

    private void Trigger_OnGameStarted() => Announce("GameStarted", each => each.OnGameStarted());

    private void Trigger_OnAppPausing() => Announce("GamePaused", each => each.OnGamePausing());

    private void Trigger_OnAppPaused() => EachManager(each => each.OnGamePaused());

    private void Trigger_OnAppResuming() => Announce("GameResumed", each => each.OnGameResuming());

    private void Trigger_OnAppResumed() => EachManager(each => each.OnGameResumed());

    private void Trigger_OnAppQuit() => Announce("GameQuit", each => each.OnGameQuit());

    private void Announce(string breadcrumb, Action<IBaseManager> operation, params object?[] details)
    {
        Diagnostics.LogCrashReporter(breadcrumb, details);
        EachManager(operation);
    }

    private void EachManager(Action<IBaseManager> operation)
    {
        for (var i = 0; i < mManagers.Count; i++)
        {
            // This manager is bound into the list like the others and is passed over here, so
            // overriding one of the OnGame methods in this class would have no effect.
            if (mManagers[i] is { } manager && manager != this)
                operation(manager);
        }
    }
}

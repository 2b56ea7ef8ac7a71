/*
 * Holds a reported conflict back in stages: until the interface is in plain gameplay, then until
 * no narrative is active, and then to the end of that frame. The first two subscriptions are kept
 * in fields so that a new start drops the old one.
 */
namespace Verdanta.Scene;

// A conflict between saves is put to the player at the first quiet moment.
public sealed partial class GameScene
{
    private IDisposable? ConflictPrimaryDisposable;
    private IDisposable? ConflictSecondDisposable;

    private void SubscribeForConflictStates()
    {
        ConflictPrimaryDisposable?.Dispose();
        ConflictSecondDisposable?.Dispose();
        ConflictPrimaryDisposable = PlayerStateManager
            .PlayerStateSaveManager.Conflict.WhereNotNull()
            .Subscribe(OnConflict)
            .WhileActive(this);
    }

    private void OnConflict(StateSaveResponse state)
    {
        // If a second conflict arrives while the first still waits for gameplay, only the newer
        // state is shown.
        ConflictSecondDisposable?.Dispose();
        ConflictSecondDisposable = GameInterface
            .Where(mode => mode == GameInterfaceType.Gameplay)
            .Take(1)
            .Subscribe(_ => StartRoutine(ShowCloudConflictPopup(state)))
            .WhileActive(this);
    }

    private IEnumerator<WaitFor> ShowCloudConflictPopup(StateSaveResponse state)
    {
        while (LayoutReferences.NarrativeController.IsActive)
            yield return WaitFor.Frame;
        yield return WaitFor.EndOfFrame;
        Popups.CloudConflictPopup.Show(state);
    }
}

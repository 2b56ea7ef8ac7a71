/*
 * Sends SessionStart and completes on whichever comes first: the answer, an error, or the end of
 * AssumeProgress after about 15 seconds. Offline it completes at once.
 */
namespace Verdanta.Boot;

/// <summary>Starts the session. A server that fails or stays silent does not hold up the boot.</summary>
public sealed class ServerLoader : BaseLoader
{
    private ServerManager mServerManager = null!;

    public override float Weight => 0.125f;

    [Inject]
    public void Construct(ServerManager serverManager) => mServerManager = serverManager;

    protected override void StartLoader()
    {
        if (!PlayerStateManager.IsConnectedToInternet)
        {
            TriggerComplete();
            return;
        }
        mServerManager
            .Create<SessionStart, SessionStartResponse>()
            .TakeUntilDeactivate(this)
            .Call(OnStarted, _ => TriggerComplete());
        StartRoutine(AssumeProgress());
    }

    private void OnStarted(SessionStart request, SessionStartResponse response)
    {
        // Must come before TriggerComplete, which starts GameSceneLoader within the same call, and
        // that loader checks the popup for a valid offer.
        Scene.AdminRestoreProgressPopup.AdminRestoreProgress = response.AdminRestoreProgress;
        TriggerComplete();
    }
}

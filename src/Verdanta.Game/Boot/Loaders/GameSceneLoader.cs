namespace Verdanta.Boot;

/// <summary>The end of the boot: stops an obsolete build, offers a restored farm, loads the save and opens the game scene.</summary>
public sealed class GameSceneLoader : BaseLoader
{
    private PlayerStateManager mPlayerStateManager = null!;
    private GameEventManager mGameEventManager = null!;

    public override float Weight => 0;
    public override bool InstantProgress => true;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, GameEventManager gameEventManager) =>
        (mPlayerStateManager, mGameEventManager) = (playerStateManager, gameEventManager);

    protected override void StartLoader()
    {
        TriggerProgress(1);
        if (mPlayerStateManager.StateMeta is { IsObsolete: true } meta)
        {
            Scene.ShowForceUpdatePopup(meta.MinVersion);
            TriggerComplete();
        }
        else if (Scene.AdminRestoreProgressPopup is { AdminRestoreProgress.IsValid: true } restore)
            restore.ShowRestoreProgress(ContinueLoadProcess);
        else
            ContinueLoadProcess(loadLocalState: true);
    }

    private void ContinueLoadProcess(bool loadLocalState)
    {
        if (loadLocalState && !mPlayerStateManager.IsStateLoaded)
            mPlayerStateManager.PlayerStateSaveManager.LoadLocal();
        mGameEventManager.Trigger_BootupCompleted();
        Scene.StageManager.LoadGameScene(TriggerComplete);

        var termsVersion = Scene.GameSettingsManager.DefaultLocationDefaults.TermsVersion;
        if (mPlayerStateManager.State.TermsAcceptedVersion >= termsVersion)
            return;
        mPlayerStateManager.State.TermsAcceptedVersion = termsVersion;
        mPlayerStateManager.TermsAccepted = false;
    }
}

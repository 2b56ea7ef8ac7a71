namespace Verdanta.Boot;

/// <summary>
/// The end of the boot: stops an obsolete build, offers a restored farm, loads the save and opens the game scene, once
/// the decorations that the farm wears are in, so that its first frame shows them.
/// </summary>
public sealed class GameSceneLoader : BaseLoader
{
    // Bundles that came with the build open within a few frames. One that has to be downloaded is not waited for long:
    // the farm then puts on its look when it arrives.
    private const float LongestWaitForLooks = 3;

    private PlayerStateManager mPlayerStateManager = null!;
    private GameEventManager mGameEventManager = null!;
    private ItemDecorationManager mItemDecorationManager = null!;

    public override float Weight => 0;
    public override bool InstantProgress => true;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameEventManager gameEventManager,
        ItemDecorationManager itemDecorationManager
    ) =>
        (mPlayerStateManager, mGameEventManager, mItemDecorationManager) = (
            playerStateManager,
            gameEventManager,
            itemDecorationManager
        );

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
        StartRoutine(OpenTheFarm());
    }

    private IEnumerator<WaitFor> OpenTheFarm()
    {
        if (Scene.RemoteAssetsManager.BundleManifestCollection is not null)
        {
            var looks = mItemDecorationManager.FetchWornLooks();
            for (var waited = 0f; waited < LongestWaitForLooks; waited += Clock.UnscaledDelta)
            {
                if (looks.TrueForAll(look => look.Skin.Value is not null))
                    break;
                yield return WaitFor.Frame;
            }
        }
        mGameEventManager.Trigger_BootupCompleted();
        Scene.StageManager.LoadGameScene(TriggerComplete);

        var termsVersion = Scene.GameSettingsManager.DefaultLocationDefaults.TermsVersion;
        if (mPlayerStateManager.State.TermsAcceptedVersion >= termsVersion)
            yield break;
        mPlayerStateManager.State.TermsAcceptedVersion = termsVersion;
        mPlayerStateManager.TermsAccepted = false;
    }
}

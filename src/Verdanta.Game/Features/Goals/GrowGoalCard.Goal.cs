namespace Verdanta.Scenes.Game.Popups.GrowGoal;

// What the player can do with an assigned goal.
public sealed partial class GrowGoalCard
{
    private const float CrateDelay = 0.2f;

    private bool isClaiming;

    public void Claim_Clicked()
    {
        if (isClaiming || Goal is not { Progress: >= 1 } goal)
            return;
        // Nothing is saved between the claim and the crate's last card, so a kill cannot part the two.
        var saveLock = mPlayerStateManager.PlayerStateSaveManager.Pause().WhileAlive(mGameScene);
        isClaiming = true;
        var submitScore = mGoalTournamentManager.OnGoalClaimed(goal, ClaimButton.Node.WorldPosition);
        var crate = GrowGoalSlot.Claim();
        mGameScene.ControllerSettings.FlyingCoinController.DOAnimateStar(
            new()
            {
                StartPosition = XPDropLabel.Node.WorldPosition,
                StartInterval = 0.4f,
                Count = 3,
            }
        );
        Popups.GrowGoalPopup.BlockInput();
        Popups.GrowGoalPopup.FadeOutContainer(CrateDelay);
        // On the scene, as the card's own routines end when the popup closes.
        mGameScene.StartRoutine(OpenCrate_Delayed(crate, submitScore, saveLock));
    }

    public void Skip_Clicked()
    {
        if (Goal is not { } goal)
            return;
        if (goal.Progress > 0)
        {
            mSoundManager.TriggerEvent("OnPopupOpen");
            ConfirmSkipRoot.SetActive(true);
        }
        else
            Skip_Confirm_Clicked();
    }

    public void Skip_Confirm_Clicked()
    {
        GrowGoalSlot.SkipGoal();
        Skip_ChangeMind_Clicked();
    }

    public void Skip_ChangeMind_Clicked()
    {
        mSoundManager.TriggerEvent("OnPopupClose");
        ConfirmSkipRoot.SetActive(false);
    }

    public void Crate_Clicked()
    {
        if (Goal?.GrowGoalSetting is { } setting)
            Popups.CrateInfoPopup.ShowForCrate(
                setting.CrateSetting,
                mPlayerStateManager.CurrentLocationState,
                purchasable: true,
                calledFrom: CrateInfoPopup.FromGrowGoal,
                closeCallBack: Popups.ShowGrowGoalPopup
            );
    }

    public void Facebook_Connect_Clicked()
    {
        mFacebookManager.AddLoginSuccess(Refresh, isTopPriority: true);
        mFacebookManager.Login(autoLogin: false);
    }

    private IEnumerator<WaitFor> OpenCrate_Delayed(CrateSetting? crate, Action? closeCallBack, IDisposable saveLock)
    {
        yield return WaitFor.Seconds(CrateDelay);
        isClaiming = false;
        using (saveLock)
            Popups.CrateOpenPopup.OpenCrate(crate, closeCallBack: closeCallBack);
        // No crate comes to take the place of the faded popup.
        if (crate is null)
            Popups.GrowGoalPopup.DOHide();
    }
}

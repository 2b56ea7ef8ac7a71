/*
 * Handles the presses on an assigned goal: claiming, skipping, looking into the crate and
 * connecting to Facebook. A claim scores the goal, empties it into a crate, fades the popup and
 * hands over to the crate popup, with the score's submission passed along as the closing callback.
 * A skip asks first if there is progress to lose. After a skip, OnFrame redraws the card when it
 * sees that the goal has changed.
 */
namespace Verdanta.Scenes.Game.Popups.GrowGoal;

// What the player can do with an assigned goal.
public sealed partial class GrowGoalCard
{
    private const float CrateDelay = 0.2f;

    /// <summary>
    /// Blocks a second claim while the first is under way. It is lifted when the fade has ended, or
    /// at once if there is no crate.
    /// </summary>
    private bool isClaiming;

    public void Claim_Clicked()
    {
        if (isClaiming || Goal is not { Progress: >= 1 } goal)
            return;
        // Nothing is saved between the claim and the crate's last card, so a kill cannot part the two.
        using var saveLock = mPlayerStateManager.PlayerStateSaveManager.Pause();
        isClaiming = true;
        // Scoring comes before Claim, while the slot still holds the goal. The action returned is
        // not run here but when the crate popup closes, or straight away without a crate.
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
        OpenCrate_Delayed(crate, submitScore);
    }

    public void Skip_Clicked()
    {
        if (Goal is not { } goal)
            return;
        // A goal with no progress is skipped without the question, as nothing would be lost.
        if (goal.Progress > 0)
        {
            mSoundManager.TriggerEvent("OnPopupOpen");
            ConfirmSkipRoot.SetActive(true);
        }
        else
            Skip_Confirm_Clicked();
    }

    /// <summary>
    /// Also called directly for an untouched goal. The shared ending then hides a question that was
    /// not open and still plays the closing sound.
    /// </summary>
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
        // Registered before Login, so that a quick success is not missed. Refresh then replaces
        // the connect button with the claim button.
        mFacebookManager.AddLoginSuccess(Refresh, isTopPriority: true);
        mFacebookManager.Login(autoLogin: false);
    }

    private void OpenCrate_Delayed(CrateSetting? crate, Action? closeCallBack)
    {
        if (crate is not null)
        {
            Popups.CrateOpenPopup.OpenCrateAfter(PopupFades(), crate, closeCallBack);
            return;
        }
        // No crate comes to take the popup's place.
        isClaiming = false;
        closeCallBack?.Invoke();
        Popups.GrowGoalPopup.DOHide();
    }

    /// <summary>
    /// The crate popup receives this as its lead-in. Its length equals the popup's fade, so the
    /// crate opens when the goals popup has gone.
    /// </summary>
    private IEnumerator<WaitFor> PopupFades()
    {
        yield return WaitFor.Seconds(CrateDelay);
        isClaiming = false;
    }
}

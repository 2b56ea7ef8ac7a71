/*
 * Turns the charges collected on the ladder into rewards. Claim hands each earned rung to
 * DoClaimReward, which pays simple rewards at once and starts a routine for crates and pieces.
 * Those routines run through InTurn, which waits while another show is on. Claim and each routine
 * take their own hold on saving, because the routines go on after Claim has returned.
 */
namespace Verdanta.Drones;

// Paying out. Crates and strain pieces take turns on the screen, and nothing is saved until the last has been handed over.
public sealed partial class DroneDeliveriesController
{
    private const float PollSeconds = 0.2f;

    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;
    private DoopersController Payer => mGameScene.ControllerSettings.DoopersController;
    /// <summary>
    /// Shared by the running routines, so crates, pieces and a time skip also wait for each other
    /// and not just for their own kind.
    /// </summary>
    private bool IsShowRunning =>
        Popups.CrateOpenPopup.IsBusy
        || Popups.StrainUpgradePopup is { IsVisible: true } or { IsQueued: true }
        || TimeSkipComponent.Container.Exists();

    /// <summary>Pays each earned rung once, and sends the drone off empty.</summary>
    /// <returns>Whether a crate is about to open.</returns>
    public bool Claim()
    {
        using var unsaved = HoldSaving();
        // Copied to a list before the count is cleared, since the return value still needs it.
        // With three charges and the second rung not offered, the first and third are paid.
        var earned = Rewards.Take(Charges).Where(IsOffered).ToList();
        earned.ForEach(DoClaimReward);
        mAnalyticsManager.SendEvent("DroneDeliveriesRewardClaimed", new() { ["Num Rewards"] = Charges });
        Farm.TotalTimesRewardsCollectedFromDrone += Charges;
        // Cleared after the event and the total have used it, and before the drone is sent off.
        Farm.DroneDeliveriesAdsWatchedCount = 0;
        DroneDeliveries?.ShowDrone();
        return earned.Exists(rung => Payer.CrateOf(rung.RewardType) is not null && rung.Value.ToInt() > 0);
    }

    private IDisposable HoldSaving() => mGameScene.PlayerStateManager.PlayerStateSaveManager.Pause();

    private void DoClaimReward(DroneDeliveriesRewardSetting rung)
    {
        if (Payer.CrateOf(rung.RewardType) is { } crate)
            StartRoutine(OpenCrates(crate, rung.Value.ToInt()));
        else if (rung.RewardType == RewardType.Business && TargetBusinessSetting is { } strain)
            StartRoutine(OpenPieces(strain, rung.Value.ToInt()));
        else if (rung.RewardType == RewardType.TimeSkip)
            mGameScene.PlayerStateManager.AddSeconds(rung.RewardQuantity, TimestepReason.Boost);
        else
            Payer.Pay(
                rung.RewardType,
                rung.Value,
                new() { StartPosition = mGameScene.LayoutReferences.CenterScreenPosition, Count = 3 },
                saveCash: true
            );
    }

    private IEnumerator<WaitFor> OpenCrates(CrateSetting crate, int count) =>
        InTurn(count, WaitFor.Seconds(0.1), () => Popups.CrateOpenPopup.OpenCrate(crate, true, true, Farm));

    private IEnumerator<WaitFor> OpenPieces(BusinessSetting strain, int count)
    {
        yield return WaitFor.Steps(
            InTurn(
                count,
                WaitFor.EndOfFrame,
                () =>
                    Popups.StrainUpgradePopup.ShowIfAvailable(
                        Farm,
                        uniquePiece: false,
                        deductJar: false,
                        forBusiness: true,
                        strain
                    )
            )
        );
        // Reset only after the last piece has been shown. The strain itself was passed in, so the
        // showings do not depend on the key.
        SelectedBusinessKey.Value = "";
    }

    private IEnumerator<WaitFor> InTurn(int count, WaitFor start, Action show)
    {
        using var unsaved = HoldSaving();
        // Ties the hold to this component too, so that it does not outlast it if the routine is
        // cut off.
        unsaved.WhileAlive(this);
        yield return start;
        for (var shown = 0; shown < count; shown++)
        {
            // Tested before each showing, so a count of 0 shows nothing. The hold ends once the
            // last show() has returned.
            while (IsShowRunning)
                yield return WaitFor.Seconds(PollSeconds);
            show();
        }
    }
}

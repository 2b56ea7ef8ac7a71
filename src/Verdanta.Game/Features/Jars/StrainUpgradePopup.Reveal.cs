/*
 * Presents the result that has already been booked. SetStage fills the jar and the verdict and
 * shows the "before" half; finishAnimation then swaps in the "after" half and announces the
 * outcome. That end is reached either through OnPieceLandedInPosition or by an attempt to close,
 * and hasReachedEndOfAnimation lets only the first of them through. SetStage clears the flag for
 * each new opening.
 */
namespace Verdanta.Jars;

// The show: the piece leaves the jar and lands in the strain's picture. An attempt to close skips to its end.
public sealed partial class StrainUpgradePopup
{
    private bool hasReachedEndOfAnimation;

    private bool HasRisen => rarityAfterPiece != rarityBeforePiece;

    public override void ManualHide()
    {
        if (AllowHide())
            base.ManualHide();
    }

    public bool AllowHide()
    {
        // Read before finishAnimation sets the flag. An attempt during the show thus returns false
        // and only skips ahead; the next one returns true and lets the popup close.
        var hadEnded = hasReachedEndOfAnimation;
        finishAnimation(isFromAnimationTrigger: false);
        return hadEnded;
    }

    public void OnPieceLandedInPosition() => finishAnimation(isFromAnimationTrigger: true);

    protected override void PlayOpenSound() { }

    private void SetStage(bool isGold)
    {
        hasReachedEndOfAnimation = false;
        // The jar stays off while its parts are set and comes on last, so whatever it does on
        // activation finds this opening's piece and a cleared flag.
        JarOpen.Node.SetActive(false);
        JarOpen.UniquePieceAssets.Node.SetActive(isGold);
        JarOpen.DuplicatePieceAssets.Node.SetActive(!isGold);
        JarOpen.Piece.Cut(PieceFound, businessSetting.IconSprite);
        DuplicatePieceGemCountText.Text = $"+{DuplicateGems}";
        DuplicatePieceContent.SetActive(PieceFound.Have && GiveGemsReward);
        DuplicatePieceSceneObject.SetActive(PieceFound.Have);
        UniquePieceSceneObject.SetActive(!PieceFound.Have && !HasRisen);
        RarityRisen.SetActive(HasRisen);
        RarityText.SetLocalText(
            rarityBeforePiece == BusinessTreeTypes.Locked
                ? "[#Popups.StrainUpgrade.Unlocked]"
                : $"[#Popups.BusinessSelection.Item.Rarity.{rarityAfterPiece}]!"
        );
        PieceHitParticleRoot.SetActive(!PieceFound.Have);
        DuplicatePieceHitParticleRoot.SetActive(PieceFound.Have && GiveGemsReward);
        ShowOutcome(false);
        JarOpen.Node.SetActive(true);
    }

    private void finishAnimation(bool isFromAnimationTrigger)
    {
        if (hasReachedEndOfAnimation)
            return;
        // Set before the jump, so a landing event raised by JumpToEnd stops at the guard above and
        // nothing is announced twice.
        hasReachedEndOfAnimation = true;
        Announce();
        if (!isFromAnimationTrigger)
            JarOpen.JarOpenAnimator.JumpToEnd();
        ShowOutcome(true);
    }

    private void ShowOutcome(bool isShown)
    {
        JarOpen.PieceParent.SetActive(!isShown);
        BeforeContainer.SetActive(!isShown);
        AfterContainer.SetActive(isShown);
    }

    private void Announce()
    {
        if (PieceFound.Have)
        {
            Tell("[#Popups.StrainUpgrade.Notification.DuplicatePieceFound]", "OnFoundPieceDuplicate");
            return;
        }
        if (!HasRisen)
        {
            Tell("[#Popups.StrainUpgrade.Notification.NewPieceFound]", "OnFoundPieceNew");
            return;
        }
        var narration = GameScene.LayoutReferences.NarrativeController;
        // Only Locked to Common counts as an unlock; Common to Rare is told as a level-up. Both go
        // on to the analytics event and the upgrade trigger below.
        var isUnlocked = (rarityBeforePiece, rarityAfterPiece) is (BusinessTreeTypes.Locked, BusinessTreeTypes.Common);
        if (isUnlocked)
            narration.Trigger("first_new_truck_unlocked");
        Tell(
            isUnlocked
                ? "[#Popups.StrainUpgrade.Notification.StrainUnlocked]"
                : "[#Popups.StrainUpgrade.Notification.StrainLevelUp]",
            "OnFoundPieceNewAndLevelUp"
        );
        mAnalyticsManager.OnCropLevelUp(businessSetting, businessState);
        narration.Trigger($"first_truck_upgrade_{rarityAfterPiece}");
    }

    private void Tell(string message, string cue)
    {
        var text = LocalizedTextParameters.Create(message).SetParameter("businessName", businessSetting.Name);
        GameScene.ShowLevelUpToast(AfterPiece.Portrait.Picture, text);
        SoundManager.TriggerEvent(cue);
    }
}

/*
 * Carries a claim from the button press to the payout. OnClaimButtonClicked pauses saving and
 * starts the celebration with two callbacks. OnDooper handles a currency by marking the tier and
 * adding the amount, while OnAnimationComplete does the marking for a crate, opens it, ends the
 * pause and refreshes the list. SaveLock is what the first step leaves for the last.
 */
namespace Verdanta.Achievements;

// A currency is paid in the middle of the celebration, a crate after it. The claim is recorded together with its
// payment, so that a scene which ends during the celebration leaves both or neither.
public sealed partial class AchievementItem
{
    private IDisposable? SaveLock;

    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;
    /// <summary>
    /// Crates also fall through to GoldJar, so IsCrateReward has to be checked before this is read.
    /// </summary>
    private FlyingReward CurrencyKind =>
        SelectedRewardType switch
        {
            AchievementRewardType.Coins => FlyingReward.Coin,
            AchievementRewardType.Cash => FlyingReward.Cash,
            AchievementRewardType.Gems => FlyingReward.Gem,
            AchievementRewardType.Jars => FlyingReward.Jar,
            _ => FlyingReward.GoldJar,
        };

    public void OnClaimButtonClicked()
    {
        // The tier is captured here for both callbacks, because a later Refresh may replace
        // UnclaimedTierSetting.
        if (UnclaimedTierSetting is not { } tier)
            return;
        // Held until OnAnimationComplete disposes it, so no save falls between the mark and the
        // payment.
        SaveLock = mPlayerStateManager.PlayerStateSaveManager.Pause().WhileAlive(this);
        mSoundManager.TriggerEvent("OnPlayerLevelUpSlide");
        AchievementCompleteAnimationComponent.Show(
            mAchievementManager.GetAchievementText(AchievementSetting, tier),
            RewardText,
            NextReward_Placeholder,
            () => OnAnimationComplete(tier),
            () => OnDooper(tier),
            rewardPresetSprite: null
        );
    }

    public void OnCrateClicked()
    {
        if (IsCrateReward && mAchievementManager.GetCrateSetting(SelectedRewardType) is { } crate)
            Popups.CrateInfoPopup.ShowForCrate(crate, mPlayerStateManager.CurrentLocationState, purchasable: true);
    }

    private void OnDooper(AchievementTierSetting tier)
    {
        if (IsCrateReward)
            return;
        mAchievementManager.MarkClaimed(AchievementSetting, tier);
        mGameScene.ControllerSettings.FlyingCoinController.DOAnimate(
            CurrencyKind,
            new() { StartPosition = Camera.Main.Position, Count = 3 }
        );
        switch (SelectedRewardType)
        {
            case AchievementRewardType.Coins:
                mPlayerStateManager.AddMoney(SelectedRewardCount);
                break;
            case AchievementRewardType.Cash:
                mPlayerStateManager.AddSeeds(SelectedRewardCount);
                break;
            case AchievementRewardType.Gems:
                // The pause is still held here, so gems are told not to save on their own.
                mPlayerStateManager.AddGems(SelectedRewardCount, doSave: false);
                break;
            case AchievementRewardType.Jars:
                mPlayerStateManager.AddJar(SelectedRewardCount.ToInt());
                break;
            case AchievementRewardType.GoldJars:
                mPlayerStateManager.AddGoldJar(SelectedRewardCount.ToInt());
                break;
        }
    }

    private void OnAnimationComplete(AchievementTierSetting tier)
    {
        // Disposed after the mark and the refresh, and also when one of them throws.
        using (SaveLock)
        {
            if (AchievementManager.IsCrateReward(tier.RewardType))
            {
                mAchievementManager.MarkClaimed(AchievementSetting, tier);
                Popups.CrateOpenPopup.OpenCrate(mAchievementManager.GetCrateSetting(tier.RewardType));
            }
            ParentPopup.RefreshAchievementsList();
        }
    }
}

namespace Verdanta.Scene;

// How a feature offers its reward for a video, and what stands in when there is none.
public sealed partial class GameScene
{
    private AdsManager mAdsManager = null!;
    private FreeAdRewardManager mFreeAdRewardManager = null!;

    [Inject]
    public void Construct(AdsManager adsManager, FreeAdRewardManager freeAdRewardManager) =>
        (mAdsManager, mFreeAdRewardManager) = (adsManager, freeAdRewardManager);

    /// <summary>Whether a video button shows: there is an ad, or a free reward in its place.</summary>
    public bool CanOfferVideo(AdPlacement placement) =>
        mAdsManager.AdAvailable(placement) || mFreeAdRewardManager.IsAvailable;

    /// <summary>
    /// What a video button does. Without an ad the reward is offered free while the allowance lasts; offline, the
    /// player is told so.
    /// </summary>
    /// <param name="placement">The feature that asks.</param>
    /// <param name="watched">Grants the reward.</param>
    /// <param name="free">Grants it without a video, where that differs.</param>
    /// <param name="failed">Replaces <see cref="GamePopupManager.ShowVideoError"/> after a video that broke off.</param>
    /// <returns>Whether an ad began, which <paramref name="watched"/> or the failure then ends.</returns>
    public bool OfferVideo(AdPlacement placement, Action watched, Action? free = null, Action? failed = null)
    {
        free ??= watched;
        if (mAdsManager.AdAvailable(placement))
        {
            mAdsManager.ShowRewardedVideo(placement, watched, failed ?? (() => Popups.ShowVideoError(true, free)));
            return true;
        }
        if (!PlayerStateManager.PromptIfOffline() && mFreeAdRewardManager.IsAvailable)
            ShowFreeAdRewardPopup(free);
        return false;
    }

    public void ShowFreeAdRewardPopup(Action? callBack) => Popups.FreeAdRewardPopup.Show(callBack);
}

/*
 * Starts the boost in exchange for a video. OnActivateClicked refreshes the offer and, unless the
 * player is prompted for being offline, asks GameScene for the video; the reward callback and the
 * free reward both end in ActivateBoost, which also gives a jar. A failed video leads to an error
 * popup that is handed the free reward as a callback.
 */
namespace Verdanta.UI;

// Activation by watching a video, or by the free reward that stands in for one.
public abstract partial class BaseBoostActivationPopup
{
    private AdsManager mAdsManager = null!;

    public abstract AdPlacement AdPlacement { get; }

    [Inject]
    public void Construct(AdsManager adsManager) => mAdsManager = adsManager;

    public void OnActivateClicked()
    {
        // Availability may have changed since the layout was last refreshed, so the offer is
        // chosen again first.
        ShowOffer(AdOffer());
        if (!PlayerStateManager.PromptIfOffline())
            ShowRewardedVideo();
    }

    protected virtual bool CheckAdAvailable() => GameScene.CanOfferVideo(AdPlacement);

    protected virtual bool CheckAdAvailableAndOnline() =>
        PlayerStateManager.IsConnectedToInternet && CheckAdAvailable();

    protected virtual void ShowRewardedVideo() =>
        GameScene.OfferVideo(
            AdPlacement,
            RewardedVideoCallBack,
            ActivateBoostViaFreeAdReward,
            RewardedVideoFailCallBack
        );

    protected virtual void RewardedVideoCallBack()
    {
        ActivateBoost();
        HidePopup();
    }

    protected virtual void RewardedVideoFailCallBack() =>
        Popups.ShowVideoError(force: true, ActivateBoostViaFreeAdReward);

    protected virtual void ActivateBoostViaFreeAdReward() => ActivateBoost();

    private void ActivateBoost()
    {
        ResetFreeCoolDownTimer();
        StartBoost(ActivatedViaBoost.Ads);
        mAdsManager.GiveJar();
    }

    /// <summary>
    /// Gems stand in when no video can be had, and the refusal comes last.
    /// </summary>
    private Node[] AdOffer() =>
        CheckAdAvailableAndOnline() ? AdAvailableContainers
        : CanUseGemsToActivate ? ActivateWithGemsContainers
        : AdNotAvailableContainers;
}

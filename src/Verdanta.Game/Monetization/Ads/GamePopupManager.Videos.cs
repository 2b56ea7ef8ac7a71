namespace Verdanta.UI;

public sealed partial class GamePopupManager
{
    /// <summary>After a failed video: grants its reward as a free one if that is possible, and else apologises.</summary>
    public void ShowVideoError(bool force, Action? callBack = null)
    {
        if (callBack is not null && DiContainer.Resolve<FreeAdRewardManager>() is { IsAvailable: true } freeRewards)
        {
            callBack();
            freeRewards.RewardDailyFreeAd();
        }
        else
            VideoErrorPopup.Show(force);
    }
}

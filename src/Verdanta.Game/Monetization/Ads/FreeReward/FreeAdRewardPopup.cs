/*
 * Holds the reward's callback from Show until the player accepts; Ok_Clicked then hides the popup,
 * counts one free reward against the day's allowance and grants the reward.
 */
namespace Verdanta.FreeAdReward;

/// <summary>Hands out a video's reward when there is no video to show.</summary>
public sealed class FreeAdRewardPopup : BasePopup, IHasView
{
    private FreeAdRewardManager mFreeAdRewardManager = null!;
    private Action? CallBack;

    public static Node View()
    {
        var popup = new FreeAdRewardPopup();
        return popup.Question(
            "FreeAdReward",
            "popups/FreeReward",
            TextButton(Tone.Green, "[#Popups.FreeAdReward.Take]", popup.Ok_Clicked)
        );
    }

    [Inject]
    public void Construct(FreeAdRewardManager freeAdRewardManager) => mFreeAdRewardManager = freeAdRewardManager;

    public void Show(Action? callBack)
    {
        CallBack = callBack;
        Show();
    }

    public void Ok_Clicked()
    {
        ManualHide();
        // Counted before the callback, so that a callback asking whether free rewards remain sees
        // this one included.
        mFreeAdRewardManager.RewardDailyFreeAd();
        CallBack?.Invoke();
    }
}

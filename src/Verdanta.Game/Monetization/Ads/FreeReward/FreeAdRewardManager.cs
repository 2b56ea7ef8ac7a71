namespace Verdanta.FreeAdReward;

/// <summary>Counts the rewards that were given without their video against the day's allowance.</summary>
public sealed class FreeAdRewardManager : BasePersistingSubManager
{
    private readonly ReactiveBool mDailyLimitReached = new();

    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;

    /// <summary>Brought up to date by every read.</summary>
    public ReactiveBool DailyLimitReached
    {
        get
        {
            RefreshLimit();
            return mDailyLimitReached;
        }
    }

    /// <summary>Online, and with some of the allowance left.</summary>
    public bool IsAvailable => PlayerStateManager.IsConnectedToInternet && !DailyLimitReached.Value;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, GameSettingsManager gameSettingsManager) =>
        (mPlayerStateManager, mGameSettingsManager) = (playerStateManager, gameSettingsManager);

    public void RewardDailyFreeAd()
    {
        mPlayerStateManager.State.FreeAdRewardsDailyLimit.Value++;
        RefreshLimit();
    }

    private void RefreshLimit() =>
        mDailyLimitReached.Value =
            mPlayerStateManager.State.FreeAdRewardsDailyLimit.Value
            >= mGameSettingsManager.DefaultLocationDefaults.FreeAdRewardsPerPlayerDailyLimit;
}

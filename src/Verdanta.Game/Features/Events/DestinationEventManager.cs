namespace Verdanta.Events;

/// <summary>Runs the timed event locations.</summary>
public sealed class DestinationEventManager : BasePersistingSubManager
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    public override int EventExecutionOrder => 20;

    /// <summary>The one that ends first comes first.</summary>
    public List<DestinationEventSetting> ActiveEventsSetting =>
        [
            .. mGameSettingsManager
                .Setting.DestinationEvents.Where(setting => setting.IsActive)
                .OrderBy(setting => setting.EndTime),
        ];

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager) =>
        (mGameSettingsManager, mPlayerStateManager) = (gameSettingsManager, playerStateManager);

    public void OnAddSeconds(double seconds)
    {
        var destinations = mPlayerStateManager.State.DestinationState;
        if (!string.IsNullOrEmpty(destinations.EventReminded))
            destinations.EventReminderCoolDown += seconds;
    }

    public List<GoalTournamentReward> GetRewardsByTierID(string? tierID) =>
        [
            .. (mGameSettingsManager.Setting.DestinationLeaderboardRewards ?? [])
                .Where(reward => reward.TierId == tierID)
                .OrderBy(reward => reward.RankMin),
        ];

    public void PostTournamentScore(DestinationEventSetting setting) { }
}

/*
 * Turns closing the leaderboard popup into collecting the prize. SetupForCollect sets the mode,
 * and the next accepted click on close sends the analytics and starts DORewardPlayerAsync. That
 * routine goes through the drops with Grant, which pays currencies at once but only adds up crates
 * and gold bars, to be handed out together afterwards. Last, it marks the leaderboard complete and
 * hides the popup.
 */
namespace Verdanta.Events;

// Paying the prize of the final rank. Until that is done, nothing else may close the popup.
public sealed partial class DestinationEventLeaderboardPopup
{
    /// <summary>
    /// Totals by skin, as several drops can hold the same crate: 2 and then 3 of one skin are
    /// handed out as 5.
    /// </summary>
    private readonly Dictionary<CrateSkinType, int> RewardsCrates = [];
    private int RewardsGoldBar;
    private bool SetupForCollection;
    private bool RewardedInProgress;

    public override bool IsAllowedClose => !SetupForCollection;
    public override bool IsAutoHideTriggerAllowed => !SetupForCollection;

    public DestinationEventLeaderboardPopup SetupForCollect(DestinationEventSetting setting)
    {
        Setup(setting);
        SetupForCollection = true;
        return this;
    }

    public void OnCloseClicked()
    {
        // When collecting, a click is ignored until the leaderboard has loaded, and also during a
        // payout or a fade, so that the prize is not paid twice or before it is known.
        if (!SetupForCollection)
            ManualHide();
        else if (EventLeaderboardLoaded && !RewardedInProgress && !FadeBlackComponent.FadeInGameScene)
        {
            SendAnalyticsEvent();
            GameScene.StartRoutine(DORewardPlayerAsync());
        }
    }

    private void SendAnalyticsEvent()
    {
        Dictionary<string, object?> fields = new()
        {
            ["EventId"] = EventSetting!.EventID,
            ["Nickname"] = PlayerStateManager.State.Nickname,
            ["Rank"] = PlayerRank,
        };
        CurrentReward?.Describe(fields);

        mAnalyticsManager.SendEvent("Event Leaderboard Collect", fields);
    }

    private IEnumerator<WaitFor> DORewardPlayerAsync()
    {
        // Saving stays paused until the routine ends. Otherwise a save could hold part of the
        // prize without the completion mark set below.
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause().WhileAlive(GameScene);
        RewardedInProgress = true;
        Container.SetActive(false);
        RootsRewardingProgress.SetActiveOptimized(true);
        yield return WaitFor.EndOfFrame;

        // A rank without a reward has no drops, yet still runs through to the completion mark.
        foreach (var drop in CurrentReward?.RewardDropsOrdered ?? [])
        {
            Grant(drop);
            // Compares by the order of the enum, so moving its members changes which drops are
            // followed by a pause.
            if (drop.RewardType <= GoalTournamentRewardType.Jars)
                yield return WaitFor.Seconds(0.2);
        }

        // A tenth of a second for each crate: 5 crates wait 0.5 seconds, none wait 0.
        yield return WaitFor.Seconds(RewardsCrates.Values.Sum() * 0.1);
        RootsRewardingProgress.SetActiveOptimized(false);
        yield return WaitFor.Steps(GameScene.HandOutCrates(RewardsCrates));
        yield return WaitFor.Steps(
            GameScene.HandOutGoldBars(RewardsGoldBar, GoldBarEarnedFrom.EventLeaderboardRewards)
        );

        // Set only after everything has been handed out.
        EventSetting!.EventState?.EventLeaderboardComplete = true;
        yield return WaitFor.EndOfFrame;
        ManualHide();
    }

    private void Grant(GoalTournamentReward.RewardDrop drop)
    {
        if (drop.Kind.CrateSkin is { } skin)
            RewardsCrates[skin] = RewardsCrates.GetValueOrDefault(skin) + drop.Count;
        else if (drop.Kind == RewardType.Credit)
            RewardsGoldBar += drop.Count;
        else
            GameScene.HandOutCurrency(drop.Kind, drop.Quantity);
    }
}

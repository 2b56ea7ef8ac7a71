namespace Verdanta.Events;

// Paying the prize of the final rank. Until that is done, nothing else may close the popup.
public sealed partial class DestinationEventLeaderboardPopup
{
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
        if (CurrentReward is { } prize)
        {
            fields[$"1_Reward_{prize.DropType1}"] = prize.DropQuantity1;
            fields[$"2_Reward_{prize.DropType2}"] = prize.DropQuantity2;
            fields[$"3_Reward_{prize.DropType3}"] = prize.DropQuantity3;
            fields[$"4_Reward_{prize.DropType4}"] = prize.DropQuantity4;
        }

        mAnalyticsManager.SendEvent("Event Leaderboard Collect", fields);
    }

    private IEnumerator<WaitFor> DORewardPlayerAsync()
    {
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause().WhileAlive(GameScene);
        RewardedInProgress = true;
        Container.SetActive(false);
        RootsRewardingProgress.SetActiveOptimized(true);
        yield return WaitFor.EndOfFrame;

        foreach (var drop in CurrentReward?.RewardDropsOrdered ?? [])
        {
            Grant(drop);
            if (drop.RewardType <= GoalTournamentRewardType.Jars)
                yield return WaitFor.Seconds(0.2);
        }

        yield return WaitFor.Seconds(RewardsCrates.Values.Sum() * 0.1);
        RootsRewardingProgress.SetActiveOptimized(false);
        yield return WaitFor.Steps(GameScene.HandOutCrates(RewardsCrates));
        yield return WaitFor.Steps(
            GameScene.HandOutGoldBars(RewardsGoldBar, GoldBarEarnedFrom.EventLeaderboardRewards)
        );

        EventSetting!.EventState?.EventLeaderboardComplete = true;
        yield return WaitFor.EndOfFrame;
        ManualHide();
    }

    private void Grant(GoalTournamentReward.RewardDrop drop)
    {
        var count = (int)Math.Round(drop.Quantity);
        switch (drop.RewardType)
        {
            case GoalTournamentRewardType.Gems:
                PlayerStateManager.AddGems(drop.Quantity);
                Fly(FlyingReward.Gem);
                break;
            case GoalTournamentRewardType.Jars:
                PlayerStateManager.AddJar(count, PlayerStateManager.State);
                Fly(FlyingReward.Jar);
                break;
            case GoalTournamentRewardType.GoldJar:
                PlayerStateManager.AddGoldJar(count, PlayerStateManager.State);
                Fly(FlyingReward.GoldJar);
                break;
            case GoalTournamentRewardType.Credit:
                RewardsGoldBar += count;
                break;
            default:
                var skin = CrateSkinType.Wood + (drop.RewardType - GoalTournamentRewardType.WoodCrate);
                RewardsCrates[skin] = RewardsCrates.GetValueOrDefault(skin) + count;
                break;
        }
    }

    private void Fly(FlyingReward icons) =>
        GameScene.ControllerSettings.FlyingCoinController.DOAnimate(
            icons,
            new() { StartPosition = GameScene.LayoutReferences.CenterScreenPosition, Count = 3 }
        );
}

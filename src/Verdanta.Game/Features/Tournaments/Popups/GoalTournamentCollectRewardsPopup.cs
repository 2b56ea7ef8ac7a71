/*
 * Requests the final standings of the joined tournament on opening, and pays the prize when the
 * player collects. The reply sets rank and score, chooses the panel and takes the picture for
 * sharing. Collecting clears the stored participation, which is what marks the prize as taken,
 * then hands out the drops and leaves the crates to a routine that waits for other popups to
 * close. Saving stays paused from the start of the payment until that routine has passed on the
 * crates.
 */
namespace Verdanta.Tournaments;

/// <summary>Shows the final standings and pays the prize of the player's rank.</summary>
public sealed partial class GoalTournamentCollectRewardsPopup : BasePopup
{
    private const int PodiumPlaces = 3;

    private GoalTournamentManager mTournaments = null!;
    private AchievementManager mAchievementManager = null!;
    /// <summary>
    /// True only between a reply and the next collect click. A click before the reply does nothing,
    /// and a second click cannot pay twice.
    /// </summary>
    private bool mHasReply;

    public int PlayerRank { get; private set; }
    public int PlayerScore { get; private set; }

    public override InventoryFlag HasInventory => InventoryFlag.All;

    /// <summary>
    /// Prize is the card that the board was given as CurrentPrize. A score of 0 wins nothing,
    /// whatever reward the card holds.
    /// </summary>
    private GoalTournamentReward? Winnings => PlayerScore > 0 ? Prize.Reward : null;

    [Inject]
    public void Construct(GoalTournamentManager tournaments, AchievementManager achievementManager) =>
        (mTournaments, mAchievementManager) = (tournaments, achievementManager);

    public void Refresh()
    {
        mHasReply = false;
        // Refresh runs at each opening, so the handler is removed before it is added; otherwise it
        // would run once more per opening. Subscribing before Leaderboard.Refresh ensures that no
        // reply is missed.
        Leaderboard.OnLeaderboardResponse -= OnLeaderboardResponse;
        Leaderboard.OnLeaderboardResponse += OnLeaderboardResponse;
        Leaderboard.Tournament = mTournaments.JoinedTournamentEvent;
        Leaderboard.Refresh();
    }

    public void OnLeaderboardResponse(TournamentLeaderboardResponse reply)
    {
        (PlayerRank, PlayerScore, mHasReply) = (reply.PlayerRank, reply.PlayerScore, true);
        PlayerFinishedRankLabel.SetLocalText("[#Tournament.ResultSummary]", new() { ["rank"] = $"{PlayerRank}" });
        PlayerFinishedRankLabel.Node.SetActive(PlayerRank > 0);
        ContainerRewardAvailable.SetActive(Winnings is not null);
        ContainerNoReward.SetActive(Winnings is null);
        // With no points there is nothing to pay, so the participation ends here without waiting
        // for a click.
        if (PlayerScore <= 0)
            PlayerStateManager.State.GoalTournamentState = null;
        GameScene.CaptureController.CaptureScreen(OnCaptureComplete, [CloseButton], [Node.GetParentCanvas()]);
    }

    public void OnCaptureComplete(Picture picture)
    {
        ShareButton.Setup(picture, forceShow: true, null);
        ShareButton.Node.SetActive(true);
    }

    public void OnCollectClicked()
    {
        if (!mHasReply)
            return;
        mHasReply = false;
        var player = PlayerStateManager.State;
        if (Winnings is not { } reward || player.GoalTournamentState is not { } entry)
        {
            player.GoalTournamentState = null;
            ManualHide();
            return;
        }

        // The pause comes before any change to the player, so that no save can record the
        // participation as cleared while the prize is still unpaid.
        var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        saveLock.WhileAlive(GameScene);
        // The best rank is the smallest number, and 0 means none so far: a stored 5 becomes 3
        // after finishing third, but stays 5 after finishing eighth.
        if (player.HighestRankInTournament <= 0 || PlayerRank < player.HighestRankInTournament)
            player.HighestRankInTournament = PlayerRank;
        Report(entry, reward);
        player.GoalTournamentState = null;
        if (PlayerRank is >= 1 and <= PodiumPlaces)
            mAchievementManager.Processor.OnTournamentWins();
        // The popup must be hidden before OpenCrates starts, as that routine waits until no popup
        // is visible.
        ManualHide();

        List<CrateSkinType> crates = [];
        foreach (var drop in InOrderOfPayment(reward))
            Grant(drop, crates);
        GameScene.StartRoutine(OpenCrates(crates, saveLock));
    }

    protected override void OnActivate()
    {
        ShareButton.Node.SetActive(false);
        Refresh();
    }

    private static IEnumerable<GoalTournamentReward.RewardDrop> InOrderOfPayment(GoalTournamentReward reward)
    {
        var drops = reward.Slots;
        // Swaps the second and third slots when either holds a GoldJar: Gems, Jars, GoldJar is
        // paid as Gems, GoldJar, Jars. Slots builds a new array, so the reward itself keeps its
        // order.
        if (drops[1..3].Any(drop => drop.RewardType == GoalTournamentRewardType.GoldJar))
            (drops[1], drops[2]) = (drops[2], drops[1]);
        return drops.Take(drops[3].Quantity > 0 ? 4 : 3);
    }

    /// <summary>
    /// Crates are only gathered here, to be opened later. Other drops are paid at once, with
    /// GoldJar quantities cut to whole numbers and the rest rounded: 2.7 gives 2 gold jars but 3
    /// gems.
    /// </summary>
    private void Grant(GoalTournamentReward.RewardDrop drop, List<CrateSkinType> crates)
    {
        if (drop.Kind.CrateSkin is { } skin)
            crates.AddRange(Enumerable.Repeat(skin, drop.Count));
        else if (drop.Kind == RewardType.Credit)
            Popups.GoldBarRewardPopup.Show(drop.Quantity, forceShow: false, GoldBarEarnedFrom.TournamentRewards);
        else
            GameScene.HandOutCurrency(drop.Kind, drop.Kind == RewardType.GoldJar ? (int)drop.Quantity : drop.Count);
    }

    /// <summary>
    /// Crates are opened per skin, so three Wood and one Gold make two calls. An empty list still
    /// passes through, because the save lock is released at the end.
    /// </summary>
    private IEnumerator<WaitFor> OpenCrates(List<CrateSkinType> crates, IDisposable saveLock)
    {
        yield return WaitFor.Seconds(0.1);
        while (Popups.IsVisible)
            yield return WaitFor.Frame;
        // From here on each crate holds a lock of its own.
        foreach (var (skin, count) in crates.CountBy(skin => skin))
            Popups.CrateOpenPopup.OpenCrates(skin, count, PlayerStateManager.State);
        saveLock.Dispose();
    }

    /// <summary>
    /// Ads and gems are reported as the growth since joining: 12 ads viewed now and 9 on entry give
    /// 3.
    /// </summary>
    private void Report(GoalTournamentState entry, GoalTournamentReward reward)
    {
        var player = PlayerStateManager.State;
        Dictionary<string, object?> fields = new()
        {
            ["TournamentId"] = Leaderboard.Tournament?.Id,
            ["Tier"] = entry.JoinedTier,
            ["Rank"] = PlayerRank,
            ["Score"] = PlayerScore,
            ["Tournament_AdsViewed"] = player.AdsViewed - entry.AdsWatchedWhenJoined,
            ["Tournament_GemsSpent"] = GoalTournamentState.GemsSpentBy(player) - entry.GemsSpentWhenJoined,
            ["LeaderboardId"] = entry.JoinedLeaderboardId,
        };
        reward.Describe(fields);
        mTournaments.SendAnalyticsEvent("Tournament Collect", fields);
    }
}

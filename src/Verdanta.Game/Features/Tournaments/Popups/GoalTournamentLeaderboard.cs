/*
 * Requests the standings and turns the reply into rows, prizes and an age label. Refresh shows the
 * loading view and sends the request; Show or OnFailed then replaces it with the content or the
 * error view. Tournament has to be set before the reply comes, because the prizes are looked up in
 * it. Between replies, OnFrame keeps the text about the standings' age up to date.
 */
namespace Verdanta.Tournaments;

/// <summary>Fetches the standings of the player's group, and shows the podium, the neighbours and the prizes in reach.</summary>
public sealed partial class GoalTournamentLeaderboard : BaseComponent, IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;
    private ServerManager mServerManager = null!;
    private DownloadManager mDownloadManager = null!;
    private GameScene mGameScene = null!;
    /// <summary>
    /// Set when a reply is shown; a failed request leaves it as it was.
    /// </summary>
    private long timeLastUpdated;
    /// <summary>
    /// The age last written to the label, kept so that the text is rebuilt when the age changes and
    /// not on each frame.
    /// </summary>
    private long mShownAge;

    public event Action<TournamentLeaderboardResponse>? OnLeaderboardResponse;

    public GoalTournamentEvent? Tournament { get; internal set; }

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        ServerManager serverManager,
        DownloadManager downloadManager,
        GameScene gameScene
    )
    {
        mPlayerStateManager = playerStateManager;
        mServerManager = serverManager;
        mDownloadManager = downloadManager;
        mGameScene = gameScene;
    }

    /// <summary>
    /// Tied to this component being active by TakeUntilDeactivate, so it has to be called again
    /// after a later activation to get fresh standings.
    /// </summary>
    public void Refresh()
    {
        ShowOnly(LoadingRoot);
        mServerManager
            .Create<TournamentLeaderboard, TournamentLeaderboardResponse>()
            .TakeUntilDeactivate(this)
            .Call((_, reply) => Show(reply), OnFailed);
    }

    public void ViewAllPrizesClicked() =>
        mGameScene.ControllerSettings.PopupManager.GoalTournamentRewardsPopup.Show(forceShow: true);

    protected override void OnFrame()
    {
        var age = TimeManager.Time - timeLastUpdated;
        if (LastUpdatedLabel is null || age == mShownAge)
            return;
        mShownAge = age;
        LastUpdatedLabel.SetLocalText(LastUpdated(age));
    }

    /// <summary>How old the standings are, from their age in seconds: to the minute between five minutes and an hour.</summary>
    public static LocalizedTextParameters LastUpdated(long age)
    {
        // The first matching arm wins: 59 gives JustNow, 60 to 300 FewMinutes, 301 to 3600
        // Minutes, and 3601 OverAnHour.
        var ago = age switch
        {
            < 60 => "JustNow",
            <= 300 => "FewMinutes",
            <= 3600 => "Minutes",
            _ => "OverAnHour",
        };
        // Convert.ToInt64 rounds to the nearest whole minute, and halves to the even one: 301
        // seconds give 5, 330 give 6 (from 5.5), and 390 also give 6 (from 6.5).
        return LocalizedTextParameters.Create(
            $"[#Tournament.LastUpdated]: [#Tournament.Ago.{ago}]",
            new() { ["minutes"] = $"{Convert.ToInt64(age / 60.0)}" }
        );
    }

    private void Show(TournamentLeaderboardResponse reply)
    {
        if (Tournament is not { } tournament)
            return;
        timeLastUpdated = TimeManager.Time;
        // A missing list counts as empty, which turns the section's rows off.
        Fill(LeaderboardTop3Root, reply.TopPlayers ?? []);
        Fill(LeaderboardSurroundingRoot, reply.SurroundingPlayers ?? []);
        // A player without a tournament state is looked up under an empty tier.
        var tier = mPlayerStateManager.State.GoalTournamentState?.JoinedTier ?? "";
        // Offer hides a card whose reward is null, for instance when there is no further prize to
        // reach.
        CurrentPrize.Offer(tournament.GetRewardByRank(tier, reply.PlayerRank));
        NextPrize?.Offer(tournament.GetNextRewardByRank(tier, reply.PlayerRank));
        ShowOnly(ContentRoot);
        // Raised last, so that listeners find the content already filled and visible.
        OnLeaderboardResponse?.Invoke(reply);
    }

    private void OnFailed(ServerError error)
    {
        ShowOnly(LoadingErrorRoot);
        Log.Warning($"Server error fetching leaderboard: {error.ErrorMessage}");
    }

    private void ShowOnly(Node shown)
    {
        foreach (var root in (Node[])[ContentRoot, LoadingRoot, LoadingErrorRoot])
            root.SetActive(root == shown);
    }

    /// <summary>
    /// Matches rows to entries by position and turns off the rows left over: with three rows and
    /// two entries, the third is hidden.
    /// </summary>
    private void Fill(Node section, List<TournamentLeaderboardEntry> entries)
    {
        // Inactive rows are included because an earlier fill may have turned them off, and they
        // must be found to be shown again.
        foreach (var (index, row) in section.FindAll<TournamentLeaderboardRow>(includeInactive: true).Index())
        {
            var entry = entries.ElementAtOrDefault(index);
            row.Node.SetActive(entry is not null);
            if (entry is null)
                continue;
            var isOwn = entry.PlayerId == mPlayerStateManager.GetPlayerID();
            row.LoadProfilePicture(mDownloadManager, entry.PlayerId, entry.FacebookId);
            row.Show(entry, isOwn);
            row.SetTextColor(isOwn ? PlayerRowTextColor : DefaultRowTextColor);
            // The player's own colour wins over the stripes, which alternate by position in the
            // section and not by rank.
            row.Standing.Background.Tint =
                isOwn ? PlayerRowColor
                : index % 2 == 0 ? RowColor1
                : RowColor2;
        }
    }
}

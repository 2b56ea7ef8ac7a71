namespace Verdanta.Tournaments;

/// <summary>Knows which tournament is running and whether the player takes part.</summary>
public sealed class GoalTournamentManager : BasePersistingSubManager
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private ServerManager mServerManager = null!;

    public override int EventExecutionOrder => 12;

    public GoalTournamentEvent? ActiveTournamentEvent =>
        mPlayerStateManager.StateMeta.IsTournamentBlocked
            ? null
            : mGameSettingsManager.Setting.GoalTournamentEvents?.Find(tournament => tournament.IsActive);

    public bool HasPlayerJoinedActiveEvent => HasPlayerJoinedEvent(ActiveTournamentEvent);

    public bool IsTournamentAvailableForNarrative =>
        ActiveTournamentEvent is not null
        && mPlayerStateManager.State.PlotsInUseCount
            >= mGameSettingsManager.DefaultLocationDefaults.PlotsInUseForTournament;

    public double? ActiveProfitMultiplier =>
        ActiveTournamentEvent is { } active
        && active.HasBonus(GoalTournamentBonusType.Profit)
        && HasPlayerJoinedEvent(active)
            ? Math.Max(1, active.GetBonusValue(GoalTournamentBonusType.Profit))
            : null;

    public int? ActiveXPMultiplier =>
        ActiveTournamentEvent is { } active
        && active.HasBonus(GoalTournamentBonusType.XP)
        && HasPlayerJoinedEvent(active)
            ? Math.Max(1, Convert.ToInt32(active.GetBonusValue(GoalTournamentBonusType.XP)))
            : null;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        AnalyticsManager analyticsManager,
        ServerManager serverManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mAnalyticsManager = analyticsManager;
        mServerManager = serverManager;
    }

    /// <summary>For an entrant, returns the call that posts the goal's points.</summary>
    public Action? OnGoalClaimed(GrowGoalState goalState, Vector2 dooperPosition)
    {
        var crate = goalState.GrowGoalSetting?.CrateSetting;
        Dictionary<string, object?> fields = new() { ["GoalID"] = goalState.GoalId, ["RewardID"] = crate?.Id };
        if (crate is null || ActiveTournamentEvent is not { } tournament || !HasPlayerJoinedEvent(tournament))
        {
            mAnalyticsManager.SendEvent("Grow Goal Claimed", fields);
            return null;
        }
        var points = tournament.GetScoreForCrateType(crate.CrateSkinType);
        GameScene.Instance?.ControllerSettings.FlyingCoinController.DOAnimate(
            FlyingReward.TournamentPoint,
            new()
            {
                StartPosition = dooperPosition,
                Count = 3,
                StartInterval = 0.5f,
            }
        );
        fields["TournamentPoints"] = points;
        mAnalyticsManager.SendEvent("Grow Goal Claimed", fields);
        var score = mServerManager.Create<TournamentScore, TournamentScoreResponse>().AddToRequest("points", points);
        return () => score.Call(null, error => Log.Warning($"Error submitting score from claiming crate: {error}"));
    }

    public bool HasPlayerJoinedEvent(GoalTournamentEvent? tournament) =>
        tournament is not null
        && mPlayerStateManager.State.GoalTournamentState is { JoinedTier.Length: > 0 } joined
        && tournament.StartTime <= joined.JoinedTime
        && joined.JoinedTime <= tournament.EndTime;
}

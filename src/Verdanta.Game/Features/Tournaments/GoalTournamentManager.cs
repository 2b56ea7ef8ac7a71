namespace Verdanta.Tournaments;

/// <summary>Knows which tournament is running and whether the player takes part.</summary>
public sealed class GoalTournamentManager : BasePersistingSubManager
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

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
    public void Construct(GameSettingsManager gameSettingsManager, PlayerStateManager playerStateManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
    }

    public bool HasPlayerJoinedEvent(GoalTournamentEvent? tournament) =>
        tournament is not null
        && mPlayerStateManager.State.GoalTournamentState is { JoinedTier.Length: > 0 } joined
        && tournament.StartTime <= joined.JoinedTime
        && joined.JoinedTime <= tournament.EndTime;
}

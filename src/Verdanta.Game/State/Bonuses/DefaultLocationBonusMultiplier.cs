/*
 * Adds the tournament and friends factors to the inherited location calculation, and previews a
 * card by running that same calculation on changed inputs. CloneMutable creates the preview
 * through the dependency manager and sets it up with the same location. The preview overrides the
 * two multipliers and the cash bonus, so the formula itself exists once, in the base class.
 */
namespace Verdanta.State;

/// <summary>The main farm's calculator, which adds the tournament and friends bonuses.</summary>
public class DefaultLocationBonusMultiplier : BaseLocationBonusMultiplier
{
    private GoalTournamentManager mGoalTournamentManager = null!;

    [Inject]
    public void Construct(GoalTournamentManager goalTournamentManager) =>
        mGoalTournamentManager = goalTournamentManager;

    public override BaseLocationBonusMultiplier CloneMutable(PredictIncomeParameters parameters) =>
        DependencyManager.Create<PredictableDefaultLocationBonusMultiplier>(preview =>
        {
            preview.EnableLogs = EnableLogs;
            preview.Setup(LocationState, parameters);
        });

    /// <summary>
    /// With no active tournament multiplier the factor is 1. The friends bonus is the part above 1,
    /// so 0.2 multiplies the profit by 1.2. A location that is not the default player state passes
    /// through unchanged.
    /// </summary>
    protected override Currency UpdateProfitBonus(Currency profitBonus) =>
        LocationState is PlayerState { IsDefault: true } player
            ? profitBonus * (mGoalTournamentManager.ActiveProfitMultiplier ?? 1) * (player.FriendsBonus + 1)
            : profitBonus;
}

/// <summary>Previews a card on the main farm, where the parameters' cash is what is left after paying for it.</summary>
public sealed class PredictableDefaultLocationBonusMultiplier : DefaultLocationBonusMultiplier
{
    public PredictIncomeParameters Parameters { get; private set; } = null!;

    public override double ProfitMultiplier => base.ProfitMultiplier * Parameters.GetLocationProfitBonus();
    public override double DurationMultiplier => base.DurationMultiplier * Parameters.GetLocationDurationBonus();
    public override Currency LocationCashBonus =>
        Parameters.GetCashBonus(LocationState, Parameters.Cash ?? LocationState.Cash.Value);

    public void Setup(GrowLocationState locationState, PredictIncomeParameters parameters)
    {
        // The parameters must be stored first: the inherited Setup calculates at once and reads
        // them through the overridden properties, which would otherwise meet a null.
        Parameters = parameters;
        Setup(locationState);
    }
}

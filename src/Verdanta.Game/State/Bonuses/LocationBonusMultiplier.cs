namespace Verdanta.State;

/// <summary>The calculator of an event or boulder location.</summary>
public class LocationBonusMultiplier : BaseLocationBonusMultiplier
{
    public override BaseLocationBonusMultiplier CloneMutable(PredictIncomeParameters parameters) =>
        DependencyManager.Create<PredictableLocationBonusMultiplier>(preview =>
        {
            preview.EnableLogs = EnableLogs;
            preview.Setup(LocationState, parameters);
        });
}

/// <summary>Previews a card away from the main farm, where the parameters' cash is the card's price.</summary>
public sealed class PredictableLocationBonusMultiplier : LocationBonusMultiplier
{
    public PredictIncomeParameters Parameters { get; private set; } = null!;

    public override double ProfitMultiplier => base.ProfitMultiplier * Parameters.GetLocationProfitBonus();
    public override double DurationMultiplier => base.DurationMultiplier * Parameters.GetLocationDurationBonus();
    public override Currency LocationCashBonus =>
        Parameters.GetCashBonus(LocationState, LocationState.Cash.Value - (Parameters.Cash ?? Currency.ZERO));

    public void Setup(GrowLocationState locationState, PredictIncomeParameters parameters)
    {
        Parameters = parameters;
        Setup(locationState);
    }
}

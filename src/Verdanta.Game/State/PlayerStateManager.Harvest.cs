/*
 * Turns the earnings of a season into cash and resets the location for the next one.
 * CalculateCashFromCurrentSeason only computes, so it can also serve as a preview; DoHarvest
 * computes first, then clears, charges the pending gems and pays out. InstantHarvest pays cash
 * without ending the season. Both payouts go through AddSeeds and share HarvestUiLock, which has
 * to be set before the cash changes and is released through ReleaseCashDisplayLock.
 */
namespace Verdanta.State;

// The harvest: a season's coins become cash, and the location starts again from nothing.
public sealed partial class PlayerStateManager
{
    /// <summary>The gems that the next harvest costs.</summary>
    public Currency? PendingHarvestGems { get; set; }

    /// <summary>Freezes the cash counter from the payment until the scene has counted it up.</summary>
    public ReactiveBool HarvestUiLock { get; } = new();

    public void LockCashDisplay() => HarvestUiLock.Value = true;

    public void ReleaseCashDisplayLock() => HarvestUiLock.Value = false;

    /// <summary>
    /// Raises the rule's result by the gem multiplier, then adds the bonus share on top. Leaving
    /// rounding aside, a result of 1000 with a gem multiplier of 0.5 gives 1500; bonuses of 0.2 in
    /// total add 300, so Cash is 1800. The named variables record the steps in between.
    /// </summary>
    public HarvestInformation CalculateCashFromCurrentSeason(GrowLocationState locationState)
    {
        var rule = locationState.HarvestSetting;
        var (divisor, divided, powered, multiplied) = rule.Apply(locationState.SeasonEarning);

        var cash = (multiplied * (locationState.GemCashEarnedMultiplier + 1)).Round(200);
        var bonus =
            locationState.HarvestBonus
            + CurrentLocationState.SeasonHarvestBonus
            + CurrentLocationState.PermanentHarvestBonus;
        // A negative sum adds nothing rather than eating into the cash, though Bonus still reports
        // the sum as it is.
        var bonusCash = cash * Math.Max(bonus, 0);

        var harvest = new HarvestInformation
        {
            OriginalCash = cash,
            Bonus = bonus,
            BonusCash = bonusCash,
            Cash = cash + bonusCash,
        };
        harvest.AddVar("HarvestDivisor", divisor);
        harvest.AddVar("HarvestPower", rule.HarvestPower);
        harvest.AddVar("HarvestConstant", (Currency)rule.HarvestConstant);
        harvest.AddVar("SeasonEarning", locationState.SeasonEarning);
        harvest.AddVar("Divided", divided);
        harvest.AddVar("Powered", powered);
        harvest.AddVar("Multiplied", multiplied);
        return harvest;
    }

    /// <summary>Harvests the location being played.</summary>
    public HarvestInformation DoHarvest()
    {
        var location = CurrentLocationState;
        // Worked out before anything is cleared, so that a faulty harvest rule cannot cost the player the farm.
        var harvest = CalculateCashFromCurrentSeason(location);
        ClearSeason(location);

        if (PendingHarvestGems is { } gems && gems > Currency.ZERO)
            DeductGems(gems);
        // Cleared after a free harvest too, so that a price cannot carry over to the next one.
        PendingHarvestGems = null;

        LockCashDisplay();
        AddSeeds(harvest.Cash, location);
        location.CashFromLastHarvest = harvest.Cash;
        // Must follow AddSeeds, since it records the balance with this harvest in it.
        location.CashBalanceAfterLastHarvest = location.Cash.Value;
        State.GameTimeSinceHarvest = 0;
        // Zeroed only now because the calculation above still needed the bonus and the earnings.
        location.SeasonHarvestBonus = 0;
        location.SeasonEarning = Currency.ZERO;
        location.Season++;
        location.RefreshPlots();
        // Counts on from the season already advanced: a stored 3 becomes 4, and the result reports
        // 5.
        return harvest with { Season = location.Season + 1 };
    }

    public void InstantHarvest(InstantHarvestParameters parameters)
    {
        // Leaves before the lock is set, as no show would follow to release it.
        if (parameters.HarvestParams.Cash <= Currency.ZERO)
            return;
        // Only the scene's show would release the counter again.
        if (mStageManager.GameScene is not null)
            LockCashDisplay();
        AddSeeds(parameters.HarvestParams.Cash);
        mStageManager.GameScene?.ControllerSettings.HarvestController.InstantHarvest(parameters);
    }

    /// <summary>
    /// Resets money, market timer and bonuses, hands over the jars found while harvesting, then
    /// clears the location, its plots and its unlocked businesses. SeasonEarning and Season are
    /// left to DoHarvest.
    /// </summary>
    private void ClearSeason(GrowLocationState location)
    {
        location.MarketOpenIn.Value = 0;
        location.Money.Value = Currency.ZERO;
        location.PerSeedBonus.Value = mGameSettingsManager.CurrentLocationDefaults.StartingPerSeedBonus;
        location.TotalCashBonus = location.TotalCashBonusActual = Currency.ZERO;
        // AddJar would raise a save event and could open the jar store even for 0 jars, hence the
        // check. The count is zeroed after the handover, so that the same jars are not granted
        // again next season.
        if (location.HarvestJarCount > 0)
            AddJar(location.HarvestJarCount, location);
        location.HarvestJarCount = 0;

        location.Clear();
        location.Plots.ForEach(plot => plot.Clear());
        location.UnlockedBusinessState.ForEach(strain => strain.Clear());
    }
}

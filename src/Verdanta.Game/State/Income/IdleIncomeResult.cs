namespace Verdanta.State;

/// <summary>The offer to multiply what a location earned while the player was away, for an ad or for gems.</summary>
public sealed class IdleIncomeResult
{
    public Currency IdleIncome { get; private init; }
    public double IdleTime { get; private init; }
    public IdleIncomeDouble? AdSink { get; private set; }
    public IdleIncomeDouble? GemSink { get; private set; }
    public required GrowLocationState LocationState { get; init; }
    public required LocationGameSettings LocationSetting { get; init; }
    public required PlayerStateManager PlayerStateManager { get; init; }

    public bool HasAdSink => AdSink is not null;
    public bool HasGemSink => GemSink is not null;
    public bool HasSink => HasAdSink || HasGemSink;

    /// <returns>The offer, or nothing when there is none worth making.</returns>
    public static IdleIncomeResult? IsAvailable(
        double idleTime,
        GrowLocationState locationState,
        LocationGameSettings locationSetting,
        PlayerStateManager playerStateManager,
        bool byPassIdleIncomeChecks = false
    )
    {
        if (idleTime < 1)
            return null;

        var defaults = locationSetting.Defaults;
        // The time away over the farm as it stands now, with the catch-up's cap, so that the offer neither shows nor
        // multiplies coins beyond it. No show counts in it, nor a boost that ran out in the catch-up.
        var income = playerStateManager.PredictIncomeBySeconds(locationState, idleTime, reason: TimestepReason.Sync);
        var isWorthOffering =
            defaults.ShowReturnAdBonus
            && idleTime >= defaults.IdleIncomeDialogCooldown
            && locationState.PlotsAutomated > 0
            && income >= defaults.MinCoinsForIdleIncomeDoubleOffer;
        if (!isWorthOffering && !byPassIdleIncomeChecks)
            return null;

        var offer = new IdleIncomeResult
        {
            IdleIncome = income,
            IdleTime = idleTime,
            LocationState = locationState,
            LocationSetting = locationSetting,
            PlayerStateManager = playerStateManager,
        };
        if (defaults.ReturnAdBonusMultiplier > 1)
            offer.AdSink = new(offer, defaults.ReturnAdBonusMultiplier, price: 0);
        if (defaults.ReturnGemBonusMultiplier > 1 && defaults.ReturnGemBonusPrice > 0)
            offer.GemSink = new(offer, defaults.ReturnGemBonusMultiplier, defaults.ReturnGemBonusPrice);
        return offer.HasSink ? offer : null;
    }

    /// <summary>One of the offer's multipliers.</summary>
    public sealed class IdleIncomeDouble(IdleIncomeResult container, double multiplier, long price)
    {
        public IdleIncomeResult Container => container;
        public double Multiplier => multiplier;

        /// <summary>In gems, which the caller takes.</summary>
        public long Price => price;
        public Currency DoubledIncome => container.IdleIncome * multiplier;
        public Currency Difference => DoubledIncome - container.IdleIncome;
        public bool DidPerformed { get; private set; }

        /// <summary>Pays the extra, once. The income itself already lies on the plots.</summary>
        public void Perform()
        {
            if (DidPerformed)
                return;
            DidPerformed = true;
            if (Difference >= 1)
                container.PlayerStateManager.AddMoney(Difference, container.LocationState);
        }
    }
}

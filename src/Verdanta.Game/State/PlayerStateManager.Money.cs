namespace Verdanta.State;

// Every change of a balance. A deduction that the balance does not cover (Currency.Covers) answers false and changes
// nothing.
public sealed partial class PlayerStateManager
{
    public Currency CoinsCollectedInLastMusicBoost { get; set; }
    public Currency CoinsCollectedInLastTurntableBoost { get; set; }

    public void AddMoney(Currency money, GrowLocationState? locationState = null)
    {
        var location = locationState ?? CurrentLocationState;
        location.Money.Value += money;
        location.SeasonEarning += money;
        location.LifeTimeEarning.Value += money;
        mGrowGoalManager.OnMoneyAdded(money);
        mAchievementManager.Processor.OnMoneyAdded(money);
        if (location.FindBoost(BoostTypes.Music) is { IsActive: true })
            CoinsCollectedInLastMusicBoost += money;
        if (location.FindBoost(BoostTypes.Turntable) is { IsActive: true })
            CoinsCollectedInLastTurntableBoost += money;
    }

    public bool HasCoins(Currency coins) => CurrentLocationState.Money.Value.Covers(coins);

    public bool DeductMoney(Currency money, GrowLocationState? locationState = null) =>
        TryTake((locationState ?? CurrentLocationState).Money, money);

    public void AddSeeds(Currency cash, GrowLocationState? locationState = null, bool doSave = true)
    {
        var location = locationState ?? CurrentLocationState;
        location.LifeTimeCashEarning += cash;
        location.Cash.Value += cash;
        location.CalculateTotalCashBonus();
        mGrowGoalManager.OnCashAdded(cash);
        mAchievementManager.Processor.OnCashAdded(cash);
        if (doSave)
            PlayerStateSaveManager.OnEvent(SaveMajorEvents.GotCash);
    }

    public bool DeductSeeds(Currency cash, GrowLocationState? locationState = null)
    {
        var location = locationState ?? CurrentLocationState;
        if (!TryTake(location.Cash, cash))
            return false;
        location.CalculateTotalCashBonus();
        return true;
    }

    public void AddGems(Currency gems, bool isPaid = false, bool doSave = true)
    {
        if (mState is null)
        {
            AddGemsToCache(gems, isPaid);
            return;
        }

        // The free share starts as a copy of the balance, so it is settled even when the gems are paid ones.
        mState.FreeGems += isPaid ? Currency.ZERO : gems;
        mState.PaidGems += isPaid ? gems : Currency.ZERO;
        mState.Gems.Value += gems;
        if (doSave)
            PlayerStateSaveManager.OnEvent(SaveMajorEvents.GotGems);
    }

    /// <summary>Holds gems that arrive before a state does. The next load hands them over.</summary>
    public void AddGemsToCache(Currency gems, bool isPaid)
    {
        if (isPaid)
            StateMeta.CachedPaidGems += gems.ToInt();
        else
            StateMeta.CachedFreeGems += gems.ToInt();
    }

    public bool HasGems(Currency gems) => State.Gems.Value.Covers(gems);

    /// <summary>Spends free gems first. The caller saves.</summary>
    public bool DeductGems(Currency gems)
    {
        if (!HasGems(gems))
            return false;

        var player = State;
        // What the free gems leave unpaid is a payment of its own out of the paid ones, so it too can leave nothing.
        // The free ones pay only what they hold: what rounding left them short of the price is still owed.
        var freeLeft = player.FreeGems - gems;
        if (freeLeft < Currency.ZERO)
            player.PaidGems = player.PaidGems.AfterPaying(-freeLeft);
        player.FreeGems = Currency.Max(freeLeft, Currency.ZERO);
        mGrowGoalManager.OnGemsSpent(gems);
        mAchievementManager.Processor.OnGemsSpent(gems);
        player.Gems.Value = player.Gems.Value.AfterPaying(gems);
        player.TotalGemsSpent += gems;
        if (player.PaidGems < Currency.ZERO)
            (player.PaidGems, player.FreeGems) = (Currency.ZERO, player.Gems.Value);
        return true;
    }

    public void AddMetacurrency(Currency metacurrency)
    {
        State.Metacurrency.Value += metacurrency;
        PlayerStateSaveManager.OnEvent(SaveMajorEvents.GotMetacurrency);
    }

    public bool DeductMetacurrency(Currency metacurrency)
    {
        if (!TryTake(State.Metacurrency, metacurrency))
            return false;
        State.TotalGoldBarsSpent += metacurrency;
        return true;
    }

    public bool Deduct(CurrencyTypes currencyType, Currency price) =>
        currencyType switch
        {
            CurrencyTypes.Money => DeductMoney(price),
            CurrencyTypes.Seed => DeductSeeds(price),
            CurrencyTypes.Gem => DeductGems(price),
            CurrencyTypes.Metacurrency => DeductMetacurrency(price),
            _ => false,
        };

    private static bool TryTake(ReactiveCurrency balance, Currency amount)
    {
        if (!balance.Value.Covers(amount))
            return false;
        balance.Value = balance.Value.AfterPaying(amount);
        return true;
    }
}

/*
 * Holds the coins, cash and earning records of a location, and turns cash into a profit bonus.
 * PerSeedBonus sets what a unit of cash is worth, and CalculateTotalCashBonus stores the resulting
 * percentage and factor, which do not follow the cash by themselves. Most stored values are
 * nullable because a save may lack them, and their getters fill them in on first read.
 * ProfitPerSecond is a separate cache with its own time stamp, and each new calculation also feeds
 * the highest value.
 */
namespace Verdanta.State;

// Coins ("money"), the harvest currency ("cash", or "seeds" in the document), and the profit bonus that cash gives.
public partial class GrowLocationState
{
    [JsonProperty("money")]
    private ReactiveCurrency? mMoney;

    [JsonProperty("seeds")]
    private ReactiveCurrency? mCash;

    [JsonProperty("cashFromLastHarvest")]
    private Currency? mCashFromLastHarvest;

    [JsonProperty("cashBalanceAfterLastHarvest")]
    private Currency? mCashBalanceAfterLastHarvest;

    [JsonProperty("gemProfitMultiplier")]
    private float mGemProfitMultiplier;

    [JsonProperty("perSeedBonus")]
    private ReactiveFloat? mPerSeedBonus;

    [JsonProperty("totalSeedBonus")]
    private Currency? mTotalCashBonus;

    [JsonProperty("totalSeedBonusActual")]
    private Currency? mTotalCashBonusActual;

    [JsonProperty("seasonEarning")]
    private Currency? mSeasonEarning;

    [JsonProperty("lifeTimeEarning")]
    private ReactiveCurrency? mLifeTimeEarning;

    [JsonProperty("lifetimeCash")]
    private Currency? mLifeTimeCashEarning;

    [JsonProperty("pps")]
    private Currency? mProfitPerSecond;

    [JsonProperty("maxPps")]
    private Currency? mHighestProfitPerSecond;

    [JsonProperty("ppsLastHarvest")]
    private Currency? mProfitPerSecondLastHarvest;

    /// <summary>
    /// Not saved; it is built from LifeTimeCashEarning on first use.
    /// </summary>
    private ReactiveProperty<Currency>? mLifeTimeCashEarningReactive;
    /// <summary>
    /// The Clock.RealTime of the last income calculation, which ProfitPerSecond uses to tell the
    /// age of its cached value.
    /// </summary>
    private double mLastProfitProfitPerSeconds;

    [JsonProperty("gemCashEarnedMultiplier")]
    public float GemCashEarnedMultiplier { get; set; }

    public ReactiveCurrency Money => mMoney ??= new(Currency.ZERO);
    public ReactiveCurrency Cash => mCash ??= new(Currency.ZERO);
    public ReactiveCurrency LifeTimeEarning => mLifeTimeEarning ??= new(Currency.ZERO);

    public Currency SeasonEarning
    {
        get => mSeasonEarning ??= Currency.ZERO;
        set => mSeasonEarning = value;
    }

    public virtual Currency LifeTimeCashEarning
    {
        // A missing record starts from the cash held at the first read, and from then on no longer
        // follows the balance.
        get => mLifeTimeCashEarning ??= Cash.Value;
        set
        {
            // The field is set first, so that a subscriber who reads this property during the
            // notification finds the new value.
            mLifeTimeCashEarning = value;
            LifeTimeCashEarningReactive.Value = value;
        }
    }

    public ReactiveProperty<Currency> LifeTimeCashEarningReactive =>
        mLifeTimeCashEarningReactive ??= new(LifeTimeCashEarning);

    public Currency CashFromLastHarvest
    {
        get => PositiveOrCash(ref mCashFromLastHarvest);
        set => mCashFromLastHarvest = value;
    }

    public Currency CashBalanceAfterLastHarvest
    {
        get => PositiveOrCash(ref mCashBalanceAfterLastHarvest);
        set => mCashBalanceAfterLastHarvest = value;
    }

    public float GemProfitMultiplier
    {
        // A value missing from the save reads as 0, which would wipe out the profit it multiplies,
        // so the factor does not go below 1.
        get => Math.Max(mGemProfitMultiplier, 1);
        set => mGemProfitMultiplier = value;
    }

    public string GemProfitMultiplierText => MathF.Floor(GemProfitMultiplier).ToString("n0");

    /// <summary>1.02 means that each unit of cash adds 2% to all profit.</summary>
    public ReactiveFloat PerSeedBonus => mPerSeedBonus ??= new(LocationSettings.Defaults.StartingPerSeedBonus);

    /// <summary>The profit bonus of all cash held, in percent.</summary>
    public Currency TotalCashBonus
    {
        get => mTotalCashBonus ??= Currency.ZERO;
        set => mTotalCashBonus = value;
    }

    /// <summary><see cref="TotalCashBonus"/> as a factor.</summary>
    public Currency TotalCashBonusActual
    {
        get => mTotalCashBonusActual ??= Currency.ZERO;
        set => mTotalCashBonusActual = value;
    }

    /// <summary>
    /// Works back from the stored percentage to the cash behind it: a bonus of 200 at about 2% per
    /// unit gives about 100. When a unit adds nothing the result is zero, which also avoids a
    /// division by zero.
    /// </summary>
    public Currency CashStockpileFromBonus =>
        (PerSeedBonus.Value - 1) * 100 is > 0 and var percent && TotalCashBonus > Currency.ZERO
            ? TotalCashBonus / percent
            : Currency.ZERO;

    /// <summary>Coins a second from the automated plots; worked out at most once a second.</summary>
    public Currency ProfitPerSecond
    {
        get
        {
            // A value up to one second old is returned as it is, so a change to the plots can take
            // that long to show.
            if (mProfitPerSecond is { } known && Clock.RealTime - mLastProfitProfitPerSeconds <= 1)
                return known;

            var income = PlayerStateManager.IncomePerSecond(this);
            (mProfitPerSecond, mLastProfitProfitPerSeconds) = (income, Clock.RealTime);
            mHighestProfitPerSecond = Currency.Max(mHighestProfitPerSecond ?? Currency.ZERO, income);
            return income;
        }
    }

    /// <summary>
    /// ProfitPerSecond is evaluated first and may raise the stored maximum, so the second argument
    /// already includes a fresh result.
    /// </summary>
    public Currency HighestProfitPerSecond => Currency.Max(ProfitPerSecond, mHighestProfitPerSecond ??= Currency.ZERO);

    public Currency ProfitPerSecondLastHarvest
    {
        get => mProfitPerSecondLastHarvest ??= Currency.ZERO;
        set => mProfitPerSecondLastHarvest = value;
    }

    /// <summary>To be called whenever the cash or <see cref="PerSeedBonus"/> has changed.</summary>
    public void CalculateTotalCashBonus()
    {
        // For 100 cash at 1.02 the percentage is 200 and the factor is 2. The factor has no 1
        // added, so 50 cash gives exactly 1, which the location's calculator treats as no bonus.
        TotalCashBonus = Cash.Value * PercentPerSeed(PerSeedBonus.Value);
        TotalCashBonusActual = CalculateCashBonus(Cash.Value, PerSeedBonus.Value);
    }

    /// <summary>
    /// Takes the cash and the bonus as arguments instead of reading them here, so that a prediction
    /// can ask about amounts that the location does not have.
    /// </summary>
    public Currency CalculateCashBonus(Currency cash, float perSeedBonus) =>
        cash * PercentPerSeed(perSeedBonus) * 0.01f;

    /// <summary>The cash that a season's earning of <paramref name="coins"/> gives, before gem cards and bonuses.</summary>
    public Currency CalculateCashFromCoins(Currency coins) => HarvestSetting.Apply(coins).Cash.Round(200);

    public override bool IsBoostSupported(Booster boost) => true;

    public override bool ApplyBooster(Booster boost)
    {
        // The base class has the first say. CashBoost is the one type handled here, and false
        // tells the caller that the booster was not applied.
        if (base.ApplyBooster(boost))
            return true;
        if (boost.BoosterType != BoosterTypes.CashBoost)
            return false;

        PlaySound("OnPowerfulCashCardPurchased");
        // Multiplies the whole value and not just the part above 1: 1.02 with an effect of 1.5
        // becomes 1.53, so a unit goes from 2% to 53%. The stored totals are out of date until the
        // next line has run.
        PerSeedBonus.Value *= boost.BoosterEffect;
        CalculateTotalCashBonus();
        return true;
    }

    /// <summary>
    /// Rounds to whole percents, because 1.02 as a float gives slightly less than 2. A bonus under
    /// half a percent, such as 1.004, therefore counts as 0.
    /// </summary>
    private static double PercentPerSeed(float perSeedBonus) => Math.Round((perSeedBonus - 1) * 100);

    /// <summary>
    /// Replaces a missing, zero or negative amount with the current cash and stores it through the
    /// reference. With 500 cash a stored 0 becomes 500, and stays so when the cash later rises to
    /// 800.
    /// </summary>
    private Currency PositiveOrCash(ref Currency? stored)
    {
        if (stored is not { } amount || amount <= Currency.ZERO)
            stored = Cash.Value;
        return stored.Value;
    }
}

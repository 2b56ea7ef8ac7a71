/*
 * Tracks one plot's saved progress and turns elapsed seconds into coins. Produce moves the time
 * into TimePassed and finished batches into ProductionAmount, and CollectProductionAmount pays
 * that out and empties it. Most reactive values are created on first read, so a plot whose save
 * lacks them still works. Construct has to run before Bonuses is read, and BelongTo has to pass in
 * the location, which the business state receives from here.
 */
namespace Verdanta.State;

/// <summary>
/// One plot of a location. Once planted it produces coins in batches: a batch waits for a tap, or piles up on the
/// others when the plot is automated.
/// </summary>
public sealed class PlotState : BaseBonusCardsContainer
{
    [JsonProperty("isUnlocked")]
    private ReactiveBool? mIsUnlocked;

    [JsonProperty("plotBusinessState")]
    private PlotBusinessState? mPlotBusinessState;

    [JsonProperty("timePassed")]
    private ReactiveProperty<double>? mTimePassed;

    [JsonProperty("timePassedPercent")]
    private ReactiveFloat? mTimePassedPercent;

    [JsonProperty("amount")]
    private ReactiveCurrency? mProductionAmount;

    [JsonProperty("gemProfitMultiplier")]
    private float mGemProfitMultiplier;

    [JsonProperty("upgradeLevel")]
    private int mUpgradeLevel;

    [JsonProperty("upgradeMultiplier")]
    private float mUpgradeMultiplier;

    [JsonProperty("plotUpgradeCardPurchased")]
    private List<string>? mPlotUpgradeCardPurchases;

    private DependencyManager mDependencyManager = null!;
    private PlotStateBonusMultiplier? mBonuses;
    /// <summary>
    /// Has no JsonProperty, so BelongTo must set it again after a load.
    /// </summary>
    private GrowLocationState? mLocation;

    [JsonProperty("index")]
    public int Index { get; set; }

    [JsonProperty("autoProduce")]
    public bool AutoProduce { get; set; }

    [JsonProperty("plotUpgradeKey")]
    public string? PlotUpgradeKey { get; set; }

    public ReactiveBool IsUnlocked => mIsUnlocked ??= new(false);

    /// <summary>Seconds into the current batch.</summary>
    public ReactiveProperty<double> TimePassed => mTimePassed ??= new(0);
    public ReactiveFloat TimePassedPercent => mTimePassedPercent ??= new(0);

    /// <summary>Coins that wait to be collected.</summary>
    public ReactiveCurrency ProductionAmount => mProductionAmount ??= new(Currency.ZERO);
    public List<string> PlotUpgradeCardPurchases => mPlotUpgradeCardPurchases ??= [];

    public PlotBusinessState? PlotBusinessState
    {
        get => mPlotBusinessState;
        set
        {
            mPlotBusinessState = value;
            // The location may still be null here. BelongTo passes it on later, so the business
            // state gets it whichever of the two is set first.
            value?.BelongTo(mLocation);
        }
    }

    public float GemProfitMultiplier
    {
        // A value missing from the save is 0, which as a multiplier would wipe out the profit. The
        // getter lifts anything below 1 to 1 and stores it.
        get => mGemProfitMultiplier = Math.Max(mGemProfitMultiplier, 1);
        // Unlike UpgradeMultiplier, this one may fall: setting 2 after 5 gives 2, while setting
        // 0.5 reads back as 1.
        set => mGemProfitMultiplier = value;
    }

    /// <summary>
    /// Floors first because "n0" rounds: 2.7 shows as 2, not 3.
    /// </summary>
    public string GemProfitMultiplierText => MathF.Floor(GemProfitMultiplier).ToString("n0");

    /// <summary>Never falls.</summary>
    public int UpgradeLevel
    {
        get => mUpgradeLevel;
        set => mUpgradeLevel = Math.Max(mUpgradeLevel, value);
    }

    /// <summary>Never falls.</summary>
    public float UpgradeMultiplier
    {
        get => mUpgradeMultiplier = Math.Max(mUpgradeMultiplier, 1);
        set => mUpgradeMultiplier = Math.Max(mUpgradeMultiplier, value);
    }

    /// <summary>
    /// Built on first read, because the injected DependencyManager is not there yet while the
    /// fields are initialised.
    /// </summary>
    public PlotStateBonusMultiplier Bonuses =>
        mBonuses ??= mDependencyManager.Create<PlotStateBonusMultiplier>(bonuses => bonuses.Setup(this));

    public override bool CanApplyBoost => IsUnlockedAndAssigned();

    /// <summary>Unlocked, and planted with a strain that the configuration knows.</summary>
    public bool IsProducing => IsUnlocked.Value && mPlotBusinessState?.BusinessSetting is not null;

    [Inject]
    public void Construct(DependencyManager dependencyManager) => mDependencyManager = dependencyManager;

    /// <summary>
    /// Sets only the index. The plot starts locked, with no strain and no coins.
    /// </summary>
    public static PlotState CreateDefault(DependencyManager dependencyManager, PlotSetting setting) =>
        dependencyManager.Create<PlotState>(plot => plot.Index = setting.Index);

    /// <summary>
    /// Asks only for a strain key, whereas IsProducing also needs its setting. A plot whose strain
    /// has no setting therefore still takes boosts but does not count as producing.
    /// </summary>
    public bool IsUnlockedAndAssigned() => IsUnlocked.Value && !string.IsNullOrEmpty(mPlotBusinessState?.BusinessKey);

    public override bool IsBoostSupported(Booster boost) =>
        base.IsBoostSupported(boost) || boost.BoosterType is BoosterTypes.AutoCollect or BoosterTypes.AddProductLevel;

    public override bool ApplyBooster(Booster boost)
    {
        // The base class goes first, and a booster it has handled must not be applied a second
        // time below.
        if (base.ApplyBooster(boost))
            return true;
        // Also guarantees that mPlotBusinessState is not null in the AddProductLevel case, since a
        // non-empty key needs an object that holds it.
        if (!CanApplyBoost)
            return false;

        switch (boost.BoosterType)
        {
            case BoosterTypes.AutoCollect:
                PlaySound("OnAutoCollectCardPurchased");
                AutoProduce = true;
                return true;
            case BoosterTypes.AddProductLevel:
                PlaySound("OnAddToStackCardPurchase");
                mPlotBusinessState!.AddLevels(Convert.ToInt32(boost.BoosterEffect));
                return true;
            default:
                return false;
        }
    }

    public void CollectProductionAmount(PlayerStateManager playerStateManager)
    {
        playerStateManager.AddMoney(ProductionAmount.Value);
        // Emptying the amount also restarts a plot that is not automated, because Produce stands
        // still while coins wait.
        ProductionAmount.Value = Currency.ZERO;
    }

    /// <summary>
    /// Returns the plot to locked and unplanted. The index, the upgrade level, the multipliers and
    /// the purchased cards are not reset here.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        IsUnlocked.Value = false;
        PlotBusinessState = null;
        ProductionAmount.Value = Currency.ZERO;
        TimePassed.Value = 0;
        TimePassedPercent.Value = 0;
        AutoProduce = false;
    }

    internal void BelongTo(GrowLocationState location)
    {
        mLocation = location;
        mPlotBusinessState?.BelongTo(location);
    }

    /// <summary>Runs the batch timer. However long the time, it costs one division.</summary>
    internal void Produce(double seconds, Batch batch)
    {
        // The plot must be planted before this is called, and the batch duration must be above
        // zero because it is the divisor.
        var showsProgress = mPlotBusinessState!.ProfitProgressVisibility;
        var passed = TimePassed.Value + seconds;
        var batches = passed / batch.Duration;
        if (AutoProduce)
        {
            // With a duration of 10, 4 seconds on the timer and 31 new ones, 3.5 batches have
            // passed: three are paid, the progress is 0.5 and the timer keeps 5 seconds.
            var finished = Math.Floor(batches);
            showsProgress.Value = batch.IsSlowEnoughToShow;
            TimePassedPercent.Value = (float)(batches - finished);
            TimePassed.Value = (batches - finished) * batch.Duration;
            if (finished > 0)
                ProductionAmount.Value += batch.Profit * finished;
        }
        else if (ProductionAmount.Value > Currency.ZERO)
        {
            // The last batch has not been collected, so these seconds are dropped and the timer
            // does not move.
            showsProgress.Value = false;
        }
        else if (passed < batch.Duration)
        {
            showsProgress.Value = true;
            TimePassed.Value = passed;
            TimePassedPercent.Value = (float)batches;
        }
        else
        {
            // Without automation a call yields one batch at most: 35 seconds at a duration of 10
            // pay a single profit, and the other 25 seconds are lost.
            TimePassed.Value = 0;
            showsProgress.Value = false;
            ProductionAmount.Value = batch.Profit;
        }
    }
}

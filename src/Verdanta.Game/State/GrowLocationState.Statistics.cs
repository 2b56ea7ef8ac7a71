/*
 * Keeps running totals of what happens at one location and saves each under the JSON name in its
 * attribute, so changing such a name loses the values in existing documents. The plain counters
 * check nothing: whoever raises one must add the right amount. The drone and gift totals also have
 * a saved baseline, against which a reader can tell how much has been added since.
 */
namespace Verdanta.State;

// Counters that features raise directly, and that goals, achievements and analytics read.
public partial class GrowLocationState
{
    /// <summary>
    /// Null until PlotWaterLevelStats is first read. The accessor stores the dictionary it makes,
    /// so entries that a caller adds to it are kept.
    /// </summary>
    [JsonProperty("plotWaterStat")]
    private Dictionary<int, int>? mPlotWaterLevelStats;

    [JsonProperty("cropTaps")]
    private Currency? mTotalCropTaps;

    /// <summary>
    /// Null means that no baseline has been taken yet. 0 could not say that, since it is a valid
    /// total to start from.
    /// </summary>
    [JsonProperty("prevDroneTaps")]
    private int? mPreviousTotalDroneTaps;

    [JsonProperty("prevTotalGiftsReceived")]
    private int? mPreviousTotalGiftsReceived;

    [JsonProperty("prevTotalGiftsSent")]
    private int? mPreviousTotalGiftsSent;

    [JsonProperty("djActivatedCount")]
    public int TotalTimesDjActivated { get; set; }

    [JsonProperty("lightActivatedCount")]
    public int TotalTimesLightActivated { get; set; }

    [JsonProperty("dogTaps")]
    public int TotalDogTaps { get; set; }

    [JsonProperty("droneTaps")]
    public int TotalDroneTaps { get; set; }

    [JsonProperty("totalDuplicatePiecesFound")]
    public int TotalDuplicatePiecesFound { get; set; }

    [JsonProperty("totalGiftsReceived")]
    public int TotalGiftsReceived { get; set; }

    [JsonProperty("totalGiftsSent")]
    public int TotalGiftsSent { get; set; }

    [JsonProperty("jarsFromHarvest")]
    public int TotalJarsFromHarvesting { get; set; }

    [JsonProperty("totalJarsOpened")]
    public int TotalJarsOpened { get; set; }

    [JsonProperty("totalGoldJarsOpened")]
    public int TotalGoldJarsOpened { get; set; }

    [JsonProperty("totalXpDropCount")]
    public int TotalXpDropCount { get; set; }

    [JsonProperty("bakeSales")]
    public int TotalBakeSalePurchases { get; set; }

    [JsonProperty("dailyRewardsClaimed")]
    public int TotalDailyRewardsClaimed { get; set; }

    [JsonProperty("goalsCleared")]
    public int TotalGrowGoalsCleared { get; set; }

    [JsonProperty("woodCratesOpened")]
    public int TotalWoodCratesOpened { get; set; }

    [JsonProperty("bronzeCratesOpened")]
    public int TotalBronzeCratesOpened { get; set; }

    [JsonProperty("silverCratesOpened")]
    public int TotalSilverCratesOpened { get; set; }

    [JsonProperty("goldCratesOpened")]
    public int TotalGoldCratesOpened { get; set; }

    [JsonProperty("fireCratesOpened")]
    public int TotalFireCratesOpened { get; set; }

    [JsonProperty("highestCropLevel")]
    public int HighestCropLevel { get; set; }

    // Sums of frame times are doubles: a float stops counting them after about six days.
    [JsonProperty("seasonGameTime")]
    public double GameTimeSinceHarvest { get; set; }

    /// <summary>Every simulated second, away or not.</summary>
    [JsonProperty("timeSpend")]
    public double TimeSpend { get; set; }

    [JsonProperty("timeSpendInGame")]
    public double TimeSpendInGame { get; set; }

    public Dictionary<int, int> PlotWaterLevelStats => mPlotWaterLevelStats ??= [];

    public Currency TotalCropTaps
    {
        // The fallback is not stored: reading leaves the field null, and only the setter fills it.
        get => mTotalCropTaps ?? Currency.ZERO;
        set => mTotalCropTaps = value;
    }

    // Each keeps the total of its first read for good.
    public int PreviousTotalDroneTaps => mPreviousTotalDroneTaps ??= TotalDroneTaps;
    /// <summary>
    /// With 2 gifts received at the first read and 5 later, this still gives 2, a difference of 3.
    /// The field is saved, so a reload does not move the baseline.
    /// </summary>
    public int PreviousTotalGiftsReceived => mPreviousTotalGiftsReceived ??= TotalGiftsReceived;
    public int PreviousTotalGiftsSent => mPreviousTotalGiftsSent ??= TotalGiftsSent;
}

namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    /// <summary>Target volume of the ambient sound while no other sound component plays.</summary>
    [JsonProperty("ambientAudioVolume")]
    public float AmbientAudioVolume { get; set; }

    /// <summary>
    /// Plot collections between two experience-star rolls: a roll happens once the counter exceeds this value, then
    /// the counter restarts.
    /// </summary>
    [JsonProperty("xpSwipeCount")]
    public long XPSwipeCount { get; set; }

    /// <summary>Chance 0..1 that a roll drops a star.</summary>
    [JsonProperty("xpSwipeChances")]
    public float XPSwipeChances { get; set; }

    /// <summary>Smallest experience of a star (inclusive).</summary>
    [JsonProperty("xpAwardAmountMin")]
    public int XPAwardAmountMin { get; set; }

    /// <summary>Largest experience of a star (inclusive).</summary>
    [JsonProperty("xpAwardAmountMax")]
    public int XPAwardAmountMax { get; set; }

    /// <summary>Taps needed per plot harvest.</summary>
    [JsonProperty("harvestSwipeCount")]
    public int HarvestSwipeCount { get; set; }

    public int LevelUpGems => mLevelUpGems == 0 ? mLevelUpGems = 14 : mLevelUpGems;

    [JsonProperty("levelUpGems")]
    public int mLevelUpGems { get; set; }

    [JsonProperty("duplicatePieceGemCount")]
    public int DuplicatePieceGemCount { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("getJarCost")]
    public int GetJarCost { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("getJarCount")]
    public int GetJarCount { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("goldenJarCost")]
    public int GoldenJarCount { get; set; }

    /// <summary>Chance 0..1 of a jar drop when a plot is harvested.</summary>
    [JsonProperty("jarDropFromHarvestChances")]
    public float jarDropFromHarvestChances { get; set; }

    /// <summary>Chance 0..1 of a jar drop when coins are collected.</summary>
    [JsonProperty("jarDropFromCoinChances")]
    public float jarDropFromCoinChances { get; set; }

    /// <summary>Chance 0..1 of a jar after a rewarded video.</summary>
    [JsonProperty("jarDropFromAdView")]
    public float jarDropFromAdView { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("getJarFromCoinsCount")]
    public int GetJarFromCoinsCount { get; set; }

    [JsonProperty("jarsButtonShowAfterPlot")]
    public int JarsButtonShowAfterPlot { get; set; }

    [JsonProperty("jarsRewardGiveAfterPlot")]
    public int JarsRewardGiveAfterPlot { get; set; }

    [JsonProperty("jarStoreEnable")]
    public bool JarStoreEnable { get; set; }

    [JsonProperty("jarsStoreEnableAfterPlot")]
    public int JarsStoreEnableAfterPlot { get; set; }

    /// <summary>Lower bound of the limit of consecutive duplicate pieces.</summary>
    [JsonProperty("duplicatePieceLimitMin")]
    public int DuplicatePieceLimitMin { get; set; }

    /// <summary>Upper bound of that limit.</summary>
    [JsonProperty("duplicatePieceLimitMax")]
    public int DuplicatePieceLimitMax { get; set; }

    [JsonProperty("forceShowStrainSelection")]
    public bool ForceShowStrainSelection { get; set; }

    /// <summary>Strains offered by a choose-one-strain reward.</summary>
    public int NoOfBusinessToChooseFrom =>
        mNoOfBusinessToChooseFrom == 0 ? mNoOfBusinessToChooseFrom = 4 : mNoOfBusinessToChooseFrom;

    [JsonProperty("noOfBusinessToChooseFrom")]
    public int mNoOfBusinessToChooseFrom { get; set; }

    /// <summary>Timer of the built-in harvest rule.</summary>
    [JsonProperty("marketOpenIn")]
    public float MarketOpenIn { get; set; }

    [JsonProperty("marketAvailableAfterPlot")]
    public int MarketAvailableAfterPlot { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("minimumHarvestCoins")]
    public Currency? MinimumHarvestCoins { get; set; }

    [JsonProperty("harvestDivisor")]
    public string HarvestDivisor { get; set; } = "";

    /// <summary>Power of the built-in harvest rule.</summary>
    [JsonProperty("harvestPower")]
    public float HarvestPower { get; set; }

    /// <summary>Constant of the built-in harvest rule.</summary>
    [JsonProperty("harvestConstant")]
    public float HarvestConstant { get; set; }

    /// <summary>Harvests before the max-water option of watering mode.</summary>
    [JsonProperty("minNoOfHarvestForMaxWater")]
    public int MinNoOfHarvestForMaxWater { get; set; }

    /// <summary>Application version of the revised watering tutorial option.</summary>
    [JsonProperty("maxOptionRevisedTutorial")]
    public string MaxOptionRevisedTutorial { get; set; } = "";

    /// <summary>Starting per-cash harvest bonus.</summary>
    public float StartingPerSeedBonus => mStartingPerSeedBonus ??= 1.02f;

    [JsonProperty("startingPerSeedBonus")]
    public float? mStartingPerSeedBonus { get; set; }

    /// <summary>Seconds of the harvest-bonus card timer; above 0 a local notification is scheduled.</summary>
    [JsonProperty("harvestBonusCardTime")]
    public double HarvestBonusCardTime { get; set; }

    [JsonProperty("harvestButtonMainFarm")]
    public bool HarvestButtonMainFarm { get; set; }

    [JsonProperty("harvestAllowTriggerBeforeUnlock")]
    public bool HarvestAllowTriggerBeforeUnlock { get; set; }

    /// <summary>Seconds before the market-open narration.</summary>
    [JsonProperty("narrationDelay")]
    public int NarrationDelay { get; set; }

    [JsonProperty("plotsInUseForHarvestHudIcon")]
    public int PlotsInUseForHarvestHudIcon { get; set; }
}

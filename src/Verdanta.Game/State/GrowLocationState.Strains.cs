/*
 * Decides which strains of the location's configuration are usable and derives the tier counts
 * from them. A strain is usable when it needs no unlock or when its key is in UnlockedBusinesses.
 * The usable settings, their number and the tier counts are each computed on first read and then
 * kept, so a change must clear them. UnlockBusiness does this for a new key; RefreshStrainStatus
 * clears the counts alone.
 */
namespace Verdanta.State;

/// <summary>
/// The names go into analytics events through ToString, so renaming a member changes what is
/// reported.
/// </summary>
public enum UnlockedBusinessFrom
{
    AdminGift,
    EventReward,
    RedeemCode,
    BongMenu,
    SpecialOffer,
    NewsletterSubscription,
}

// The strains that the player may use here, and the jars that hold their pieces.
public partial class GrowLocationState
{
    [JsonProperty("business")]
    private BusinessStateCollection? mBusinessStates;

    [JsonProperty("unlockedBusinesses")]
    private List<string>? mUnlockedBusinesses;

    /// <summary>
    /// UnlockBusiness also adds a key here unless it came from a special offer.
    /// </summary>
    [JsonProperty("unlockedEventBusinesses")]
    private List<string>? mUnlockedEventBusinesses;

    /// <summary>
    /// Saved, so after a load the stored number is used until RefreshStrainStatus clears it.
    /// </summary>
    [JsonProperty("strainsCount")]
    private int? mStrainTotalCount;

    [JsonProperty("strainStatus")]
    private Dictionary<BusinessTreeTypes, int>? mStrainStatus;

    [JsonProperty("jars")]
    private ReactiveInt? mJars;

    [JsonProperty("goldJars")]
    private ReactiveInt? mGoldJars;

    private List<BusinessSetting>? mUnlockedBusinessSettings;

    [JsonProperty("cropsCollectionUnlocked")]
    public bool JarCropsCollectionUnlocked { get; set; }

    [JsonProperty("jarRewardUnlocked")]
    public bool JarRewardUnlocked { get; set; }

    [JsonProperty("jarStoreUnlocked")]
    public bool JarStoreUnlocked { get; set; }

    public ReactiveInt Jars => mJars ??= new(0);
    public ReactiveInt GoldJars => mGoldJars ??= new(0);

    /// <summary>Jars dropped during the harvest under way, which hands them out when it ends.</summary>
    public int HarvestJarCount { get; set; }
    /// <summary>
    /// Gold jars are not counted: 3 jars from the harvest under way and 5 in Jars give 8, whatever
    /// GoldJars holds.
    /// </summary>
    public int TotalJars => HarvestJarCount + Jars.Value;

    public BusinessStateCollection BusinessStates =>
        mBusinessStates ??= DependencyManager.Create<BusinessStateCollection>();
    public List<string> UnlockedBusinesses => mUnlockedBusinesses ??= [];
    public List<string> UnlockedEventBusinesses => mUnlockedEventBusinesses ??= [];

    /// <summary>
    /// The override runs before the filter, so IsUsable judges the overridden RequiresUnlock. A key
    /// added straight to UnlockedBusinesses does not show here once the list exists; UnlockBusiness
    /// drops the list first.
    /// </summary>
    public List<BusinessSetting> UnlockedBusinessSettings =>
        mUnlockedBusinessSettings ??= [
            .. LocationSettings.Businesses.Select(LocationSettings.OverrideRequiresUnlock).Where(IsUsable),
        ];

    /// <summary>The usable strains, and the locked ones that announce the month in which they come.</summary>
    public List<BusinessSetting> UnlockedBusinessSettingsMonthBased =>
        LocationSettings.Businesses.FindAll(strain => IsUsable(strain) || !string.IsNullOrEmpty(strain.UnlockMonth));

    /// <summary><see cref="BusinessStates"/>, with a state for every usable strain.</summary>
    public BusinessStateCollection UnlockedBusinessState
    {
        get
        {
            // The result of GetByKey is ignored; the call matters only for the state it leaves in
            // the collection.
            foreach (var strain in UnlockedBusinessSettings)
                BusinessStates.GetByKey(strain.Key);
            return BusinessStates;
        }
    }

    public int StrainTotalCount => mStrainTotalCount ??= UnlockedBusinessSettings.Count;

    /// <summary>For each tier, how many strains have reached at least that tier.</summary>
    public Dictionary<BusinessTreeTypes, int> StrainStatus => mStrainStatus ??= CountStrainsByTier();

    public bool HasPlayerUnlockedBusiness(string key) => UnlockedBusinesses.Contains(key);

    public void UnlockBusiness(string key, UnlockedBusinessFrom source)
    {
        // A key that this location does not configure is reported and changes nothing else.
        if (LocationSettings.Businesses.GetByKey(key) is not { } strain)
        {
            mAnalyticsManager.SendEvent(
                "Invalid Strain Rewarded",
                new() { ["Key"] = key, ["UnlockBusinessFrom"] = source.ToString() }
            );
            return;
        }
        // A repeated unlock ends here, so it adds no second entry and sends no event.
        if (HasPlayerUnlockedBusiness(key))
            return;

        // Cleared before the achievement call below, so that a read made from there rebuilds the
        // list with the new strain.
        mUnlockedBusinessSettings = null;
        UnlockedBusinesses.Add(key);
        if (source != UnlockedBusinessFrom.SpecialOffer)
        {
            UnlockedEventBusinesses.Add(key);
            mAchievementManager.Processor.OnCollectEventStrains();
        }
        if (source != UnlockedBusinessFrom.BongMenu)
        {
            mAnalyticsManager.SendEvent(
                "UnlockBusiness",
                new()
                {
                    ["From"] = source.ToString(),
                    ["BusinessKey"] = key,
                    ["BusinessLocation"] = strain.LocationId,
                }
            );
        }
        RefreshStrainStatus();
    }

    /// <summary>
    /// A tier that no strain has reached has no entry and gives 0.
    /// </summary>
    public int GetStrainCount(BusinessTreeTypes tier) => StrainStatus.GetValueOrDefault(tier);

    public string GetStrainStatus(BusinessTreeTypes tier) => $"{GetStrainCount(tier)}/{StrainTotalCount}";

    /// <summary>
    /// Also needed after a strain's CurrentRarity changes, because the tier counts are computed
    /// from it.
    /// </summary>
    public void RefreshStrainStatus() => (mStrainTotalCount, mStrainStatus) = (null, null);

    private bool IsUsable(BusinessSetting strain) => !strain.RequiresUnlock || HasPlayerUnlockedBusiness(strain.Key);

    /// <summary>
    /// A strain is counted once for each tier up to its own. With tiers A, B and C in rising order,
    /// one strain at A and one at C give A 2, B 1 and C 1.
    /// </summary>
    private Dictionary<BusinessTreeTypes, int> CountStrainsByTier() =>
        UnlockedBusinessState
            .ToList()
            .SelectMany(strain => BusinessState.Tiers.Where(tier => tier <= strain.BusinessTreeState.CurrentRarity))
            .CountBy(tier => tier)
            .ToDictionary();
}

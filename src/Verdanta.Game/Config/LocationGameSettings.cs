/*
 * Holds one location's tables and answers questions that depend on them: currency names, strain
 * locks and boost values. As in GameSettings, nullable properties take what the document has, and
 * read-only ones fill the gaps with an empty or built-in table on first read. Shared values come
 * through Defaults, which asks GameSettingsManager for them with this location's overrides
 * applied. Currency names are resolved on demand and cached for the active language. Construct
 * must have run before Defaults, the names or the built-in tables are used.
 */
namespace Verdanta.Settings;

/// <summary>The tables of one location: the main farm, an event or a boulder.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class LocationGameSettings : IInjectable
{
    /// <summary>
    /// A template serves both as the argument of GetCurrencyName and as the key of the name cache;
    /// {Location} is filled in only when the name is resolved.
    /// </summary>
    private const string CashOne = "[#Names.Currency.{Location}Cash.1]";
    private const string CashMany = "[#Names.Currency.{Location}Cash.Many]";
    private const string CoinOne = "[#Names.Currency.{Location}Coin.1]";
    private const string CoinMany = "[#Names.Currency.{Location}Coin.Many]";
    /// <summary>
    /// Credits and gems have no {Location} part, so their names are the same on each farm.
    /// </summary>
    private const string CreditOne = "[#Names.Currency.Credit.1]";
    private const string CreditMany = "[#Names.Currency.Credit.Many]";
    private const string GemOne = "[#Names.Currency.Diamond.1]";
    private const string GemMany = "[#Names.Currency.Diamond.Many]";

    /// <summary>
    /// Read it through CurrencyNames, which empties it after a language change; a direct read could
    /// return a name in the previous language.
    /// </summary>
    private readonly Dictionary<string, string> mCurrencyNames = [];
    /// <summary>
    /// Null until the first read, which therefore counts as a language change and clears a cache
    /// that is still empty.
    /// </summary>
    private DeviceLanguage? mCurrencyNamesLanguage;
    private GameSettingsManager mGameSettingsManager = null!;
    private LocalizationManager mLocalizationManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private DependencyManager mDependencyManager = null!;

    /// <summary>
    /// Must equal the key of this location in GameSettings.LocationSettings, because Defaults looks
    /// the overrides up by it. It also becomes part of the currency keys.
    /// </summary>
    [JsonProperty("locationId")]
    public string LocationId { get; set; } = "";

    [JsonProperty("plots")]
    public PlotSettingCollection Plots { get; set; } = null!;

    [JsonProperty("plotUpgrades")]
    public List<PlotUpgradeSetting>? mPlotUpgrades { get; set; }

    [JsonProperty("businesses")]
    public BusinessSettingCollection Businesses { get; set; } = null!;

    [JsonProperty("moneyCardSettingCollection")]
    public BaseListCollection<GlobalMoneyCardSetting>? mCoinCards { get; set; }

    [JsonProperty("seedCardSettingCollection")]
    public BaseListCollection<GlobalSeedCardSetting>? mCashCards { get; set; }

    [JsonProperty("plotGoldBarCards")]
    public BaseListCollection<GlobalGoldBarCardSetting>? mGoldBarCards { get; set; }

    [JsonProperty("gemCardSettings")]
    public List<GlobalGemCardSetting>? mGemCardSettingCollection { get; set; }

    [JsonProperty("iapCardSettings")]
    public List<IAPOverrideGemCardSetting>? mIAPCardSettingCollection { get; set; }

    [JsonProperty("harvestBonusCardSettings")]
    public List<HarvestBonusCardSetting>? mHarvestBonusCardSetting { get; set; }

    [JsonProperty("dailyRewards")]
    public List<DailyRewardSetting>? mDailyRewards { get; set; }

    [JsonProperty("jarStore")]
    public List<JarStoreItem>? mJarStore { get; set; }

    /// <summary>
    /// Holds single overrides and not a full set of values, although the JSON name is the same as
    /// that of the shared defaults.
    /// </summary>
    [JsonProperty("defaults")]
    public List<LocationDefaultOverride>? mDefaultsOverrides { get; set; }

    [JsonProperty("specialOffers")]
    public List<SpecialOfferSetting>? mSpecialOffers { get; set; }

    [JsonProperty("harvests")]
    public LocationHarvestSetting[]? mLocationHarvestSetting { get; set; }

    [JsonProperty("drones")]
    public List<DroneSetting>? mDroneSettings { get; set; }

    [JsonProperty("subscriptions")]
    public List<SubscriptionCardSetting>? mSubscriptionSettings { get; set; }

    [JsonProperty("narratives")]
    public List<NarrationSetting>? mNarrativeSettings { get; set; }

    [JsonProperty("droneDeliveriesRewards")]
    public List<DroneDeliveriesRewardSetting>? mDroneDeliveriesRewards { get; set; }

    /// <summary>
    /// This getter and those below it store what they create, so repeated reads share one instance.
    /// They replace only null: an empty table in the document is kept.
    /// </summary>
    public List<PlotUpgradeSetting> PlotUpgrades => mPlotUpgrades ??= [];
    public BaseListCollection<GlobalMoneyCardSetting> CoinCards => mCoinCards ??= [];
    public BaseListCollection<GlobalSeedCardSetting> CashCards => mCashCards ??= [];
    public BaseListCollection<GlobalGoldBarCardSetting> GoldBarCards => mGoldBarCards ??= [];
    public List<GlobalGemCardSetting> GemCardSettingCollection => mGemCardSettingCollection ??= [];
    public List<IAPOverrideGemCardSetting> IAPCardSettingCollection => mIAPCardSettingCollection ??= [];
    public List<HarvestBonusCardSetting> HarvestBonusCardSetting => mHarvestBonusCardSetting ??= [];
    public List<DailyRewardSetting> DailyRewards => mDailyRewards ??= [];
    public List<JarStoreItem> JarStore => mJarStore ??= [];
    /// <summary>
    /// When this is empty, GetLocationDefaults returns the shared object itself and not a copy, so
    /// the result of Defaults must not be changed by its readers.
    /// </summary>
    public List<LocationDefaultOverride> DefaultsOverrides => mDefaultsOverrides ??= [];
    public List<SpecialOfferSetting> SpecialOffers => mSpecialOffers ??= [];
    /// <summary>
    /// A document that should switch the built-in harvest off has to send an empty array, since
    /// leaving the table out brings it in.
    /// </summary>
    public LocationHarvestSetting[] HarvestSetting => mLocationHarvestSetting ??= [BuiltInHarvest()];
    public List<DroneSetting> DroneSettings => mDroneSettings ??= [BuiltInDrone()];
    public List<SubscriptionCardSetting> SubscriptionSettings => mSubscriptionSettings ??= [];
    public List<NarrationSetting> NarrativeSettings => mNarrativeSettings ??= [];
    public List<DroneDeliveriesRewardSetting> DroneDeliveriesRewards => mDroneDeliveriesRewards ??= BuiltInDeliveries();

    /// <summary>
    /// Asked for anew on each read, so a newly loaded document takes effect at once. The manager
    /// caches the merged copy by location id and clears it on load.
    /// </summary>
    public DefaultSettings Defaults => mGameSettingsManager.GetLocationDefaults(LocationId);

    /// <summary>
    /// Gives finished text in the current language. Text that stays on screen through a language
    /// change should use the matching key below.
    /// </summary>
    public string CashOneName => GetCurrencyName(CashOne);
    public string CashManyName => GetCurrencyName(CashMany);
    public string CoinOneName => GetCurrencyName(CoinOne);
    public string CoinManyName => GetCurrencyName(CoinMany);
    public string CreditOneName => GetCurrencyName(CreditOne);
    public string CreditManyName => GetCurrencyName(CreditMany);
    public string GemOneName => GetCurrencyName(GemOne);
    public string GemManyName => GetCurrencyName(GemMany);

    // The same names as keys, for a text's parameters: a label resolves them anew when the language changes.
    public string CashOneKey => GetCurrencyKey(CashOne);
    public string CashManyKey => GetCurrencyKey(CashMany);
    public string CoinOneKey => GetCurrencyKey(CoinOne);
    public string CoinManyKey => GetCurrencyKey(CoinMany);
    public string CreditOneKey => GetCurrencyKey(CreditOne);
    public string CreditManyKey => GetCurrencyKey(CreditMany);
    public string GemOneKey => GetCurrencyKey(GemOne);
    public string GemManyKey => GetCurrencyKey(GemMany);

    /// <summary>The names resolved so far in the active language.</summary>
    public Dictionary<string, string> CurrencyNames
    {
        get
        {
            // The whole cache goes when the language differs, as its entries do not record which
            // language they were resolved in.
            if (mCurrencyNamesLanguage != mLocalizationManager.ActiveLanguage)
                mCurrencyNames.Clear();
            mCurrencyNamesLanguage = mLocalizationManager.ActiveLanguage;
            return mCurrencyNames;
        }
    }

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        LocalizationManager localizationManager,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mLocalizationManager = localizationManager;
        mPlayerStateManager = playerStateManager;
        mDependencyManager = dependencyManager;
    }

    public string GetCurrencyName(string key)
    {
        // Going through the property first clears names of an old language, which is why the line
        // below can write to the field directly.
        if (CurrencyNames.TryGetValue(key, out var name))
            return name;
        return mCurrencyNames[key] = mLocalizationManager.Resolve(GetCurrencyKey(key));
    }

    /// <summary>
    /// The main farm's id is replaced by nothing, so CashOne becomes [#Names.Currency.Cash.1]; a
    /// location with the id Moon gets [#Names.Currency.MoonCash.1]. A key without the placeholder
    /// comes back unchanged.
    /// </summary>
    public string GetCurrencyKey(string key) =>
        key.Replace("{Location}", LocationId == GameSettingsManager.DefaultLocationID ? "" : LocationId);

    /// <summary>Lets a strain's lock differ for players who began with a given version or a later one.</summary>
    public BusinessSetting OverrideRequiresUnlock(BusinessSetting strain)
    {
        // The lock changes only if the strain has an override value, its version can be parsed and
        // the player's start version is known. With an override from 2.0, a player who began with
        // 2.0 or 2.1 gets the new value and one who began with 1.9 keeps the strain's own.
        if (
            strain.OverrideRequiresUnlockValue is { } requiresUnlock
            && EngineExtensions.TryParseVersion(strain.OverrideRequiresUnlockVersion) is { } since
            && mPlayerStateManager.StartVersion is { } started
            && started >= since
        )
            strain.RequiresUnlock = requiresUnlock;
        // This is the same object that was passed in, changed in place, so other holders of the
        // strain see the new lock too.
        return strain;
    }

    public BoostParameters GetBoostParameters(BoostTypes boost)
    {
        // Read once, so that the time, multiplier and type come from one set of values and the
        // lookup is not repeated.
        var defaults = Defaults;
        // A boost without a case here gets a time of 0 and a multiplier of 1, which leaves profit
        // as it is. A new boost type needs its own case to have an effect.
        var (time, effect, type) = boost switch
        {
            BoostTypes.Music => (defaults.MusicBoostTime, defaults.MusicBoostProfitMultiplier, defaults.MusicBoostType),
            BoostTypes.Lights => (
                defaults.LightBoostTime,
                defaults.LightsBoostProfitMultiplier,
                defaults.LightBoostType
            ),
            BoostTypes.Turntable => (
                defaults.TurntableBoostTime,
                defaults.TurntableBoostProfitMultiplier,
                defaults.TurntableBoostType
            ),
            _ => (0, 1, ""),
        };
        var parameters = new BoostParameters { BoostTime = time, BoostEffect = effect };
        parameters.SetBoostType(type);
        return parameters;
    }
}

/*
 * Describes one bundle as the game settings give it: rewards, conditions, times, price and store
 * ids. Members marked with JsonProperty are serialized; the rest are worked out from them and from
 * the injected managers, so Construct must have run before these are read. What changes during
 * play lives in a SpecialOfferState, reached through OfferState. The class is also the product
 * that the store manager sells, and it receives the outcome of the purchase.
 */
namespace Verdanta.SpecialOffers;

/// <summary>The headline icon of an offer.</summary>
public enum BoostIconTypes
{
    /// <summary>
    /// Has the value zero, so an offer whose settings name no boostType gets this icon.
    /// </summary>
    DJLEDProfit,
    DJProfit,
    LEDProfit,
    TimeSkip,
    GiveJar,
    ExclusiveTruck,
}

/// <summary>A bundle for real money that a location offers for a while.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class SpecialOfferSetting : IInjectable, IAPProduct, IAPProductSimple
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private DependencyManager mDependencyManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private SpecialOffersManager mSpecialOffersManager = null!;
    private StageManager mStageManager = null!;
    private IAPManager mIAPManager = null!;
    private AssetResources mAssetResources = null!;

    [JsonProperty("locationID")]
    public string LocationID { get; set; } = "";

    [JsonProperty("key")]
    public string Key { get; set; } = "";

    [JsonProperty("skinID")]
    public string mSkinID { get; set; } = "";

    [JsonProperty("boostType")]
    public BoostIconTypes BoostIconType { get; set; }

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("description")]
    public string Description { get; set; } = "";

    /// <summary>
    /// Zero or less leaves it out, both on the sheet and in the grant. The same goes for LEDProfit,
    /// the time skip, gems, jars, gold bars and crates.
    /// </summary>
    [JsonProperty("djProfit")]
    public float DJProfit { get; set; }

    [JsonProperty("ledProfit")]
    public float LEDProfit { get; set; }

    [JsonProperty("minimumCoins")]
    public Currency? mMinimumCoins { get; set; }

    /// <summary>
    /// Goes to ScaledReward together with Coins; a setting without it counts as zero.
    /// </summary>
    public Currency MinimumCoins => mMinimumCoins ?? Currency.ZERO;

    /// <summary>In seconds of income.</summary>
    [JsonProperty("coins")]
    public float Coins { get; set; }

    [JsonProperty("minimumCash")]
    public Currency? mMinimumCash { get; set; }

    public Currency MinimumCash => mMinimumCash ?? Currency.ZERO;

    /// <summary>As a multiple of the location's stock of cash.</summary>
    [JsonProperty("cash")]
    public float Cash { get; set; }

    /// <summary>
    /// In seconds, so 7200 is a skip of two hours.
    /// </summary>
    [JsonProperty("timeSkip")]
    public long TimeSkip { get; set; }

    [JsonProperty("gems")]
    public int Gems { get; set; }

    [JsonProperty("jars")]
    public int Jars { get; set; }

    [JsonProperty("goldJars")]
    public int GoldJars { get; set; }

    [JsonProperty("goldBars")]
    public int GoldBars { get; set; }

    [JsonProperty("woodCrates")]
    public int WoodCrates { get; set; }

    [JsonProperty("bronzeCrates")]
    public int BronzeCrates { get; set; }

    [JsonProperty("silverCrates")]
    public int SilverCrates { get; set; }

    [JsonProperty("goldCrates")]
    public int GoldCrates { get; set; }

    /// <summary>
    /// Keys of businesses at the offer's location. The order matters, as the sheet takes its
    /// multiplier from the last one.
    /// </summary>
    [JsonProperty("strains")]
    public string[]? mStrains { get; set; }

    /// <summary>
    /// Plots in use from which the offer is unlocked: with 3, a farm with three plots qualifies,
    /// and 0 sets no condition. Skins are also preloaded in this order.
    /// </summary>
    [JsonProperty("showAfterPlot")]
    public int ShowAfterPlot { get; set; }

    /// <summary>Seconds for which an offer chosen at random stays.</summary>
    [JsonProperty("offerLifeTime")]
    public float OfferLifeTime { get; set; }

    /// <summary>Seconds from its end until another may be chosen.</summary>
    [JsonProperty("cycleResetTime")]
    public float CoolDownTime { get; set; }

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    [JsonProperty("defaultPrice")]
    public double DefaultPrice { get; set; }

    /// <summary>
    /// In seconds on the clock of TimeManager.Time. The offer is open strictly between start and
    /// end.
    /// </summary>
    [JsonProperty("startTime")]
    public long StartTime { get; set; }

    [JsonProperty("endTime")]
    public long EndTime { get; set; }

    /// <summary>
    /// A fraction: 0.3 is captioned as "30". Zero or less hides the discount.
    /// </summary>
    [JsonProperty("discount")]
    public float Discount { get; set; }

    /// <summary>Names an offer that must be bought first.</summary>
    [JsonProperty("dependentKey")]
    public string DependentKey { get; set; } = "";

    /// <summary>
    /// Offers without a skin of their own share the generic one, and with it a single loader.
    /// </summary>
    public string SkinID => string.IsNullOrEmpty(mSkinID) ? "OfferGenericSkin" : mSkinID;
    public string[] Strains => mStrains ?? [];
    /// <summary>
    /// Takes both bounds: a start with an end of 0 leaves the offer in the random draw. A
    /// time-based offer stays out of that draw even outside its window.
    /// </summary>
    public bool IsTimeBased => StartTime > 0 && EndTime > 0;
    /// <summary>
    /// OfferState goes straight on from this, so the location must have a state by then.
    /// </summary>
    public GrowLocationState LocationState => mPlayerStateManager.GetLocationState(LocationID)!;
    public LocationGameSettings? LocationSetting => mGameSettingsManager.GetLocationSetting(LocationID);

    // Looked up on each read: the setting outlives a restored farm, whose offers have states of their own.
    public SpecialOfferState OfferState
    {
        get
        {
            var states = LocationState.SpecialOfferStates.SpecialOfferState;
            // Keys are unique in this list as long as states are added here, after the search has
            // found none.
            foreach (var known in states)
            {
                if (known.Key == Key)
                    return known;
            }
            // Reading can therefore change the saved data: an offer merely checked for
            // availability may get a state. It has to join the list, or the next read would make
            // another and lose what was set on this one.
            var state = mDependencyManager.Create<SpecialOfferState>();
            state.Key = Key;
            state.LocationID = LocationID;
            states.Add(state);
            return state;
        }
    }

    /// <summary>
    /// A store lets a consumable be bought again, so it is the Purchased flag that takes a bought
    /// offer down.
    /// </summary>
    public ProductType ProductType => ProductType.Consumable;
    public string DefaultDescription => Description;
    public string DefaultTitle => Title;
    public string DefaultPriceString => IAPProduct.InDollars(DefaultPrice);
    public string UniqueID => LocationID;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager,
        AnalyticsManager analyticsManager,
        SpecialOffersManager specialOffersManager,
        StageManager stageManager,
        IAPManager iapManager,
        AssetResources assetResources
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mDependencyManager = dependencyManager;
        mAnalyticsManager = analyticsManager;
        mSpecialOffersManager = specialOffersManager;
        mStageManager = stageManager;
        mIAPManager = iapManager;
        mAssetResources = assetResources;
    }

    /// <summary>
    /// Worked out from the farm's state at the moment of the call. The sheet and the grant each ask
    /// anew, so both see the farm as it then is.
    /// </summary>
    public Currency CalculateCoinDrop() => ScaledReward.Coins(mPlayerStateManager, LocationState, Coins, MinimumCoins);

    public Currency CalculateCashDrop() => ScaledReward.Cash(LocationState, Cash, MinimumCash);

    /// <summary>
    /// Nothing was changed before the payment, so there is nothing to undo; the offer stays on
    /// while its time lasts.
    /// </summary>
    public void OnPurchasedFailed(PurchaseFailureReason reason) { }
}

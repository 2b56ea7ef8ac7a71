using System.Runtime.Serialization;

namespace Verdanta.State;

/// <summary>
/// The saved state of one location: the main farm (<see cref="PlayerState"/>), an event or a boulder. A member that
/// the document lacks is made by its accessor on first read, and older document forms are converted there too.
/// This file holds identity, plots and the harvest timer; money, strains, boosts and records have their own.
/// </summary>
public partial class GrowLocationState : BaseBonusCardsContainer
{
    private const double LongestHarvestTimer = 86400;

    [JsonProperty("locationID")]
    private string? mLocationID;

    [JsonProperty("plots")]
    private PlotStateCollection? mPlots;

    [JsonProperty("marketOpenIn")]
    private ReactiveProperty<double>? mMarketOpenIn;

    [JsonProperty("season")]
    private int mSeason;

    [JsonProperty("locationUnlock")]
    private bool? mLocationUnlock;

    [JsonProperty("timeSynced")]
    private double? mTimeSynced;

    [JsonProperty("mHarvestBonusTimePassed")]
    private ReactiveProperty<double>? mHarvestBonusTimePassed;

    [JsonProperty("idleTime")]
    private ReactiveProperty<double>? mIdleTime;

    private LocalizationManager mLocalizationManager = null!;
    private AchievementManager mAchievementManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private StageManager mStageManager = null!;
    private ReactiveProperty<bool>? mMarketAvailable;
    private ReactiveProperty<int>? mPlotsInUse;
    private ReactiveProperty<int>? mSeasonReactive;
    private ReactiveProperty<bool>? mIsTutorialActiveRx;
    private BaseLocationBonusMultiplier? mBonuses;
    private double? mPermanentHarvestBonus;

    /// <summary>False in documents whose harvest timer still counted down.</summary>
    [JsonProperty("isHarvestAdditive")]
    public bool IsHarvestAdditive { get; set; }

    [JsonProperty("harvestBonusCard")]
    public int HarvestBonusCardPurchased { get; set; }

    [JsonProperty("harvestBonus")]
    public double HarvestBonus { get; set; }

    /// <summary>What decorations have added to this season's harvest.</summary>
    public double SeasonHarvestBonus { get; set; }

    public string LocationID =>
        string.IsNullOrEmpty(mLocationID) ? mLocationID = GameSettingsManager.DefaultLocationID : mLocationID;
    public bool IsDefault => LocationID == GameSettingsManager.DefaultLocationID;

    /// <summary>A location that has left the configuration reads the main farm's tables, as it does while played.</summary>
    public LocationGameSettings LocationSettings =>
        GameSettingsManager.GetLocationSetting(LocationID) ?? GameSettingsManager.DefaultLocationSettings;

    public PlotStateCollection Plots => mPlots ??= [];
    public int PlotsInUseInternal => Plots.Count(plot => plot.IsUnlockedAndAssigned());
    public int PlotsAutomated => Plots.Count(plot => plot.IsUnlockedAndAssigned() && plot.AutoProduce);

    /// <summary>Changes only through <see cref="RefreshPlots"/>.</summary>
    public ReactiveProperty<int> PlotsInUse => mPlotsInUse ??= new(PlotsInUseInternal);
    public int PlotsInUseCount => PlotsInUse.Value;

    public bool MarketAvailableInternal => PlotsInUse.Value >= HarvestSetting.HarvestPlot;

    /// <summary>Changes only through <see cref="RefreshPlots"/>.</summary>
    public ReactiveProperty<bool> MarketAvailable => mMarketAvailable ??= new(MarketAvailableInternal);

    /// <summary>The harvest rule in force this season.</summary>
    public LocationHarvestSetting HarvestSetting
    {
        get
        {
            var rules = LocationSettings.HarvestSetting;
            foreach (var rule in rules)
            {
                if (rule.Index > Season)
                    return rule;
            }
            return rules[^1];
        }
    }

    /// <summary>The seconds that have passed on the harvest timer, in double precision so that frame times still add up late in a season.</summary>
    public ReactiveProperty<double> MarketOpenIn
    {
        get
        {
            var countsDown = mMarketOpenIn is not null && !IsHarvestAdditive;
            IsHarvestAdditive = true;
            mMarketOpenIn ??= new(0);
            if (countsDown)
                mMarketOpenIn.Value = Math.Clamp(HarvestSetting.Timer - mMarketOpenIn.Value, 0, LongestHarvestTimer);
            return mMarketOpenIn;
        }
    }

    /// <summary>Counts down to the next harvest bonus card.</summary>
    public ReactiveProperty<double> HarvestBonusTimePassed =>
        mHarvestBonusTimePassed ??= new(LocationSettings.Defaults.HarvestBonusCardTime);

    /// <summary>What the decorations that the player owns add to every harvest of the main farm.</summary>
    public double PermanentHarvestBonus =>
        mPermanentHarvestBonus ??= IsDefault
            ? GameSettingsManager
                .Setting.ItemDecorationsSetting.Where(item => item.ItemState.Purchased.Value)
                .Sum(item => item.PermanentHarvestBonus)
            : 0;

    /// <summary>The number of harvests made.</summary>
    public int Season
    {
        get => mSeason;
        set => SeasonReactive.Value = mSeason = value;
    }

    public ReactiveProperty<int> SeasonReactive => mSeasonReactive ??= new(mSeason);

    public bool LocationsUnlocked
    {
        get => mLocationUnlock ??= Season > 0;
        set => mLocationUnlock = value;
    }

    /// <summary>The clock time up to which this location has been simulated.</summary>
    public virtual double? TimeSynced
    {
        get => mTimeSynced;
        set => mTimeSynced = value;
    }

    /// <summary>Seconds away that no idle-income offer has been made for yet.</summary>
    public ReactiveProperty<double> IdleTime => mIdleTime ??= new(0);

    public virtual bool IsTutorialActive => false;
    public virtual ReactiveProperty<bool> IsTutorialActiveRx => mIsTutorialActiveRx ??= new(IsTutorialActive);

    public BaseLocationBonusMultiplier Bonuses => mBonuses ??= CreateBonusManager();

    protected GameSettingsManager GameSettingsManager { get; private set; } = null!;
    protected DependencyManager DependencyManager { get; private set; } = null!;
    protected DestinationEventManager DestinationEventManager { get; private set; } = null!;

    [Inject]
    public void Construct(
        DestinationEventManager destinationEventManager,
        GameSettingsManager gameSettingsManager,
        LocalizationManager localizationManager,
        AchievementManager achievementManager,
        DependencyManager dependencyManager,
        AnalyticsManager analyticsManager,
        StageManager stageManager
    )
    {
        DestinationEventManager = destinationEventManager;
        GameSettingsManager = gameSettingsManager;
        mLocalizationManager = localizationManager;
        mAchievementManager = achievementManager;
        DependencyManager = dependencyManager;
        mAnalyticsManager = analyticsManager;
        mStageManager = stageManager;
    }

    /// <summary>Gives a new location its id and its plots.</summary>
    public void LoadDefaults(string locationID)
    {
        mLocationID = locationID;
        if (GameSettingsManager.GetLocationSetting(locationID) is not { } settings)
            return;
        Plots.AddItems(setting => PlotState.CreateDefault(DependencyManager, setting), settings.Plots);
        AdoptPlots();
    }

    public void RefreshPlots()
    {
        PlotsInUse.Value = PlotsInUseInternal;
        MarketAvailable.Value = MarketAvailableInternal;
    }

    public void RecalculatePermanentHarvestBonus() => mPermanentHarvestBonus = null;

    protected virtual BaseLocationBonusMultiplier CreateBonusManager() =>
        DependencyManager.Create<LocationBonusMultiplier>(bonuses => bonuses.Setup(this));

    [OnDeserialized]
    private void OnRead(StreamingContext context) => AdoptPlots();

    private void AdoptPlots() => mPlots?.ForEach(plot => plot.BelongTo(this));
}

/*
 * Holds the root of the game's economy tables as read from the configuration document.
 * GameSettingsManager finds a location's tables in LocationSettings and lays that location's
 * overrides over a copy of Defaults. Optional tables come in pairs: a nullable property that the
 * serializer fills, and a read-only one that creates a replacement on first read when the document
 * had none. That replacement is empty except for gift rewards, which get built-in rows made
 * through the injected dependency manager.
 */
namespace Verdanta.Settings;

/// <summary>The tables that belong to no single location, the tables of each location, and the shared defaults.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class GameSettings : IInjectable
{
    /// <summary>
    /// Used just for the built-in gift rewards, so Construct must have run before GiftRewards is
    /// read on a document without that table.
    /// </summary>
    private DependencyManager mDependencyManager = null!;

    /// <summary>
    /// Keyed by location id, with the main farm under GameSettingsManager.DefaultLocationID. There
    /// is no fallback: it stays null if the document omits it.
    /// </summary>
    [JsonProperty("locationSettings")]
    public Dictionary<string, LocationGameSettings> LocationSettings { get; set; } = null!;

    [JsonProperty("expSettingCollection")]
    public ExperienceSettingCollection ExperienceSettingCollection { get; set; } = null!;

    /// <summary>
    /// Has no non-null counterpart, so a reader must handle null when the document leaves the table
    /// out.
    /// </summary>
    [JsonProperty("iapCardSettingCollection")]
    public BaseListCollection<GlobalIAPCardSetting>? IAPCardSettingCollection { get; set; }

    [JsonProperty("localNotifications")]
    public ScheduleLocalNotificationCollection? ScheduleNotificationCollection { get; set; }

    [JsonProperty("jarCosts")]
    public Dictionary<string, List<JarCostSetting>>? mJarCosts { get; set; }

    [JsonProperty("defaults")]
    public DefaultSettings Defaults { get; set; } = null!;

    [JsonProperty("growGoals")]
    public GrowGoalSettingCollection? mGrowGoals { get; set; }

    [JsonProperty("tournamentEvents")]
    public List<GoalTournamentEvent>? GoalTournamentEvents { get; set; }

    [JsonProperty("tournamentRewards")]
    public List<GoalTournamentReward>? GoalTournamentRewards { get; set; }

    [JsonProperty("destinationEvents")]
    public List<DestinationEventSetting>? mDestinationEvents { get; set; }

    [JsonProperty("destinationRewards")]
    public List<DestinationEventReward>? DestinationRewards { get; set; }

    [JsonProperty("destinationLeaderboardRewards")]
    public List<GoalTournamentReward>? DestinationLeaderboardRewards { get; set; }

    [JsonProperty("crates")]
    public CrateSettingCollection? mCrates { get; set; }

    [JsonProperty("crateStore")]
    public List<CrateStoreItem>? CrateStoreItems { get; set; }

    [JsonProperty("achievements")]
    public AchievementSettingCollection? mAchievements { get; set; }

    [JsonProperty("itemDecorations3")]
    public ItemCollectionSetting? mItemDecorationsSetting { get; set; }

    [JsonProperty("boulderLocations")]
    public List<BoulderSetting>? mBoulderSettings { get; set; }

    [JsonProperty("albums")]
    public List<AlbumSetting>? mAlbumSettings { get; set; }

    [JsonProperty("giftRewards")]
    public GiftRewardSettingCollection? mGiftRewards { get; set; }

    [JsonProperty("vipPark")]
    public List<VipParkSetting>? mVipParkSettings { get; set; }

    /// <summary>
    /// The replacement is stored in the backing property, so later reads return the same instance
    /// and what a caller adds to it is kept.
    /// </summary>
    public Dictionary<string, List<JarCostSetting>> JarCosts => mJarCosts ??= [];
    public GrowGoalSettingCollection GrowGoals => mGrowGoals ??= [];
    public List<DestinationEventSetting> DestinationEvents => mDestinationEvents ??= [];
    public CrateSettingCollection Crates => mCrates ??= [];
    public AchievementSettingCollection Achievements => mAchievements ??= [];
    public ItemCollectionSetting ItemDecorationsSetting => mItemDecorationsSetting ??= [];
    public List<BoulderSetting> BoulderSettings => mBoulderSettings ??= [];
    public List<AlbumSetting> AlbumSettings => mAlbumSettings ??= [];
    /// <summary>
    /// Only a missing or null table brings in the built-in rows; an empty list in the document
    /// stays empty.
    /// </summary>
    public GiftRewardSettingCollection GiftRewards => mGiftRewards ??= BuiltInGiftRewards();
    public List<VipParkSetting> VipParkSettings => mVipParkSettings ??= [];

    [Inject]
    public void Construct(DependencyManager dependencyManager) => mDependencyManager = dependencyManager;

    private GiftRewardSettingCollection BuiltInGiftRewards()
    {
        // The collection comes from the dependency manager, while its rows are plain objects that
        // get nothing injected.
        var rewards = mDependencyManager.Create<GiftRewardSettingCollection>();
        rewards.Add(Row(RewardType.Coins, floor: 500, min: 3600, max: 9000, chances: 250));
        rewards.Add(Row(RewardType.Gems, floor: 1, min: 1, max: 10, chances: 200));
        rewards.Add(Row(RewardType.Cash, floor: 10, min: 1, max: 60, chances: 200));
        return rewards;

        // The floor goes to MinimumDefault, apart from the MinReward to MaxReward range. For coins
        // that is a floor of 500 beside a range of 3600 to 9000, so the two are not in the same
        // measure.
        static GiftRewardSetting Row(RewardType type, long floor, int min, int max, int chances) =>
            new()
            {
                RewardType = type,
                MinimumDefault = floor,
                MinReward = min,
                MaxReward = max,
                PoolChances = chances,
            };
    }
}

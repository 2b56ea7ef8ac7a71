/*
 * Holds the saved progress of the player's features, such as goals, achievements, crates,
 * decorations and free ad rewards. Accessors over nullable fields fill in what a document lacks on
 * first read and then hand out the same object, so listeners and later changes stay attached to
 * it. Parts made through DependencyManager need Construct to have run before that first read. Two
 * members also take in older document forms: the achievement totals are converted on first read,
 * and the gold bar flag while the document is being read. Reading FreeAdRewardsDailyLimit can
 * change state, unlike a plain getter.
 */
using System.Diagnostics.CodeAnalysis;

namespace Verdanta.State;

// What each feature keeps for the player.
public sealed partial class PlayerState
{
    /// <summary>
    /// Applies only when the slots are first made; a collection read from a document keeps the
    /// number of slots it has.
    /// </summary>
    private const int GrowGoalSlotCount = 3;

    [JsonProperty("goalsData")]
    private GrowGoalSlotCollection? mGrowGoalSlots;

    /// <summary>
    /// The older form of the achievement totals. It serves only as the source for
    /// ConvertOlderStatistics, which empties it.
    /// </summary>
    [JsonProperty("achievementGoalsState")]
    private AchievementGoalsState? mAchievementGoalsState = null;

    /// <summary>
    /// Once this is set, whether by a load or by the conversion, the older totals are not looked at
    /// again.
    /// </summary>
    [JsonProperty("achievementGoalsStateDouble")]
    private AchievementGoalsStateDouble? mAchievementGoalsStateDouble;

    [JsonProperty("achievementsState")]
    private AchievementsState? mAchievementsState;

    [JsonProperty("itemDecorations")]
    private ItemDecorationState? mItemDecorationState;

    [JsonProperty("freeCrateCoolDownTimeLeft")]
    private ReactiveProperty<double>? mFreeCrateCoolDownTimeLeft;

    [JsonProperty("goldBarHudUnlocked")]
    private ReactiveBool? mGoldBarHudUnlocked;

    [JsonProperty("destinationState")]
    private DestinationState? mDestinationState;

    [JsonProperty("boulderState")]
    private BoulderStates? mBoulderState;

    [JsonProperty("albumStates")]
    private AlbumCollectionState? mAlbumCollectionState;

    [JsonProperty("newsletterAssigneeEmail")]
    private ReactiveProperty<string?>? mNewsletterPlayerID;

    [JsonProperty("droneDeliveriesRewardCoolDownTimeLeft")]
    private ReactiveProperty<double>? mDroneDeliveriesRewardCoolDownTimeLeft;

    [JsonProperty("freeAdRewardsDailyLimit")]
    private ReactiveProperty<int>? mFreeAdRewardsDailyLimit;

    [JsonProperty("vipParkLevel")]
    private ReactiveProperty<int>? mVipParkLevel;

    [JsonProperty("vipParkTierLevel")]
    private ReactiveProperty<int>? mVipParkTierLevel;

    [JsonProperty("adsViewed")]
    public int AdsViewed { get; set; }

    [JsonProperty("twitterFollowed")]
    public bool TwitterFollowed { get; set; }

    [JsonProperty("facebookLiked")]
    public bool FacebookLiked { get; set; }

    [JsonProperty("instagramFollowed")]
    public bool InstagramFollowed { get; set; }

    [JsonProperty("highestRankInTournament")]
    public int HighestRankInTournament { get; set; }

    /// <summary>
    /// No accessor makes this one, so a reader must allow for null.
    /// </summary>
    [JsonProperty("tournamentState")]
    public GoalTournamentState? GoalTournamentState { get; set; }

    [JsonProperty("last2xTime")]
    public long TimeLast2xPurchase { get; set; }

    /// <summary>
    /// Stays null until someone assigns a list, so a reader must check before using it.
    /// </summary>
    [JsonProperty("globalGiftsReceived")]
    public List<string>? GlobalGiftsRecieved { get; set; }

    [JsonProperty("lastSeenNews")]
    public DateTime LastSeenNews { get; set; }

    [JsonProperty("freeCrateClaimable")]
    public bool FreeCrateClaimable { get; set; }

    /// <summary>
    /// Null, as when a document lacks the key, can be told apart from a stored false.
    /// </summary>
    [JsonProperty("freeCrateUnlocked")]
    public bool? FreeCrateUnlocked { get; set; }

    [JsonProperty("goldBarTutorialShown")]
    public bool GoldBarTutorialShown { get; set; }

    [JsonProperty("freeGemsButtonStatus")]
    public bool FreeGemsButtonStatus { get; set; }

    [JsonProperty("inviteURL")]
    public string? InviteURL { get; set; }

    [JsonProperty("newsletterURL")]
    public string? NewsletterURL { get; set; }

    [JsonProperty("facebookIncentiveRewarded")]
    public bool FacebookIncentiveRewarded { get; set; }

    [JsonProperty("facebookIncentiveReward")]
    public FacebookIncentiveReward? FacebookIncentiveReward { get; set; }

    [JsonProperty("newsletterRewardAwarded")]
    public bool NewsletterRewardAwarded { get; set; }

    [JsonProperty("firstFreeSignBoostActivated")]
    public bool FirstFreeSignBoostActivated { get; set; }

    [JsonProperty("firstFreeBandBoostActivated")]
    public bool FirstFreeBandBoostActivated { get; set; }

    [JsonProperty("isAchievementUnlocked")]
    public bool IsAchievementUnlocked { get; set; }

    [JsonProperty("droneDeliveriesAdsWatchedCount")]
    public int DroneDeliveriesAdsWatchedCount { get; set; }

    [JsonProperty("hasDroneDeliveriesInited")]
    public bool HasDroneDeliveriesInited { get; set; }

    [JsonProperty("droneChargedCount")]
    public int TotalTimesDroneCharged { get; set; }

    [JsonProperty("droneRewardsCollectedCount")]
    public int TotalTimesRewardsCollectedFromDrone { get; set; }

    [JsonProperty("hasVipParkUnlocked")]
    public bool HasVipParkUnlocked { get; set; }

    [JsonProperty("hasVipParkProfitExist")]
    public bool HasVipParkProfitExist { get; set; }

    [JsonProperty("vipParkUpgradeProgressCounter")]
    public int VipParkUpgradeProgressCounter { get; set; }

    public GrowGoalSlotCollection GrowGoalSlots => mGrowGoalSlots ??= CreateReadySlots();
    /// <summary>
    /// The first read converts and stores the result, so the conversion runs at most once for this
    /// object.
    /// </summary>
    public AchievementGoalsStateDouble AchievementGoalsState =>
        mAchievementGoalsStateDouble ??= ConvertOlderStatistics();
    public AchievementsState AchievementsState => mAchievementsState ??= new();
    public ItemDecorationState ItemDecorationState => mItemDecorationState ??= new();
    /// <summary>
    /// Made by DependencyManager rather than with new, as the boulder and album states are.
    /// DependencyManager is null until Construct has set it.
    /// </summary>
    public DestinationState DestinationState => mDestinationState ??= DependencyManager.Create<DestinationState>();
    public BoulderStates BoulderState => mBoulderState ??= DependencyManager.Create<BoulderStates>();
    public AlbumCollectionState AlbumCollectionState =>
        mAlbumCollectionState ??= DependencyManager.Create<AlbumCollectionState>();

    public ReactiveProperty<double> FreeCrateCoolDownTimeLeft => mFreeCrateCoolDownTimeLeft ??= new(0);
    public ReactiveProperty<double> DroneDeliveriesRewardCoolDownTimeLeft =>
        mDroneDeliveriesRewardCoolDownTimeLeft ??= new(0);
    public ReactiveBool GoldBarHudUnlocked => mGoldBarHudUnlocked ??= new(false);
    public ReactiveProperty<string?> NewsletterPlayerID => mNewsletterPlayerID ??= new();
    /// <summary>
    /// Starts at 1, not 0, so a document without the key reads as level 1 even while
    /// HasVipParkUnlocked is false. The tier level starts the same way.
    /// </summary>
    public ReactiveProperty<int> VipParkLevel => mVipParkLevel ??= new(1);
    public ReactiveProperty<int> VipParkTierLevel => mVipParkTierLevel ??= new(1);

    /// <summary>
    /// The free ad rewards taken in the current window. Reading it starts a new window when one is due: a window begins
    /// with the first free reward after the last one ended, to the second on the device's clock.
    /// </summary>
    public ReactiveProperty<int> FreeAdRewardsDailyLimit
    {
        get
        {
            var taken = mFreeAdRewardsDailyLimit ??= new(0);
            // Read once, so that the test and the new window's start use the same moment.
            var now = TimeManager.DeviceTime;
            var windowHours = GameSettingsManager.DefaultLocationDefaults.FreeAdRewardsPerPlayerHoursRestriction;
            // While the count is 0, each read moves the start to now, so the window really begins
            // at the read just before the first reward is counted. With 24 hours and a first
            // reward at 10:00, a read at 09:00 the next day keeps the count, and one at 10:00 sets
            // it back to 0.
            if (taken.Value == 0 || (now - FreeAdLastRewarded).TotalHours >= windowHours)
            {
                FreeAdLastRewarded = now;
                // Resets the value inside the same object, so listeners see the change and stay
                // attached.
                taken.Value = 0;
            }
            return taken;
        }
    }

    /// <summary>
    /// Holds the start of the current window rather than the time of the latest reward, since
    /// further rewards in the window leave it alone. A document without it gives the earliest date,
    /// so the first read starts a window.
    /// </summary>
    [JsonProperty("freeAdLastRewarded")]
    private DateTime FreeAdLastRewarded { get; set; }

    /// <summary>Some documents hold the flag under this spelling only.</summary>
    [JsonProperty("GoldBarHudUnlocked")]
    [SuppressMessage("Style", "IDE0051", Justification = "The serializer sets it.")]
    private ReactiveBool OlderGoldBarHudUnlocked
    {
        // With no getter, the serializer can read this spelling but does not write it. The value
        // lands in the field that is saved as goldBarHudUnlocked.
        set => mGoldBarHudUnlocked = value;
    }

    private GrowGoalSlotCollection CreateReadySlots()
    {
        var slots = new GrowGoalSlotCollection();
        for (var index = 0; index < GrowGoalSlotCount; index++)
        {
            var slot = GrowGoalSlotState.CreateDefault(DependencyManager, index);
            // The cooldown counts as already over, so new slots are ready at once instead of after
            // a full wait.
            slot.TimePassed = slot.Cooldown;
            slots.Add(slot);
        }
        return slots;
    }

    /// <summary>
    /// Runs only when the document has no totals in the newer form. Without older totals either,
    /// the loop has nothing to copy and the result is empty.
    /// </summary>
    private AchievementGoalsStateDouble ConvertOlderStatistics()
    {
        var statistics = new AchievementGoalsStateDouble();
        // A double holds about 15 to 17 significant digits, so a longer total is rounded here.
        foreach (var (key, total) in mAchievementGoalsState ?? [])
            statistics.Add(key, total.ToDouble());
        // Emptied only after the loop, since the loop is still reading it. From then on the totals
        // live in the new form alone, and the next save does not carry them twice.
        mAchievementGoalsState?.Clear();
        return statistics;
    }
}

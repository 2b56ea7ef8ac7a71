/*
 * Keeps balances and statistics in nullable backing fields that their properties fill on first
 * read, so a document that lacks a value still yields a usable one. PlayerStateManager changes the
 * balances through these properties. Some getters therefore write: UserGroup draws a group,
 * FreeGems copies the balance and TimeSynced adopts an older time. The order of calls matters
 * where one value starts from another, as FreeGems does from Gems. The level setting and the
 * tutorial flag are worked out from stored values and held in fields without a JSON name.
 */
namespace Verdanta.State;

/// <summary>
/// The save document: the state of the main farm, and everything that belongs to the player rather than to a
/// location. This file holds identity, level and the player-wide currencies.
/// </summary>
public sealed partial class PlayerState : GrowLocationState
{
    [JsonProperty("tutorial")]
    private ReactiveProperty<TutorialSteps>? mTutorialStep;

    [JsonProperty("metacurrency")]
    private ReactiveCurrency? mMetacurrency;

    [JsonProperty("gems")]
    private ReactiveCurrency? mGems;

    /// <summary>
    /// Null means that no split has been stored or asked for yet, which is not the same as zero:
    /// the FreeGems getter then takes over the whole balance.
    /// </summary>
    [JsonProperty("statsGemsFree")]
    private Currency? mFreeGems;

    [JsonProperty("statsGemsPaid")]
    private Currency? mPaidGems;

    [JsonProperty("experience")]
    private ReactiveInt? mExperience;

    [JsonProperty("gemsSpent")]
    private Currency? mTotalGemsSpent;

    [JsonProperty("goldBarsSpent")]
    private Currency? mTotalGoldBarsSpent;

    [JsonProperty("userGroup")]
    private string? mUserGroup;

    private ReactiveProperty<bool>? mIsTutorialActiveRx;
    /// <summary>
    /// Valid only while mCachedCurrentXPLevel equals PlayerLevel; the two fields must be set
    /// together.
    /// </summary>
    private ExperienceSetting? mCurrentXPLevel;
    private int mCachedCurrentXPLevel;

    [JsonProperty("saveID")]
    public string? SaveID { get; set; }

    /// <summary>Set through <see cref="PlayerStateManager.SetPlayerID"/>.</summary>
    [JsonProperty("playerID")]
    public string? PlayerID { get; internal set; }

    /// <summary>How often this save has been loaded.</summary>
    [JsonProperty("sessionID")]
    public long SessionID { get; set; }

    [JsonProperty("nickname")]
    public string? Nickname { get; set; }

    [JsonProperty("playerLevel")]
    public int PlayerLevel { get; set; }

    [JsonProperty("playerXP")]
    public long PlayerXP { get; set; }

    [JsonProperty("playerLevelName")]
    public string? PlayerLevelName { get; set; }

    [JsonProperty("saveServerTime")]
    public long? SavedServerTime { get; set; }

    /// <summary>The clock time up to which the timers that run in every location have been advanced.</summary>
    [JsonProperty("time")]
    public double? IndependentTime { get; set; }

    [JsonProperty("startDateTime")]
    public DateTime? StartDateTime { get; set; }

    [JsonProperty("startVersion")]
    public string? StartVersion { get; set; }

    [JsonProperty("dailyEventSentLastTime")]
    public DateTime DailyEventSentLastTime { get; set; }

    [JsonProperty("termsAccepted")]
    public bool TermsAccepted { get; set; }

    [JsonProperty("termsAcceptanceDate")]
    public DateTime TermsAcceptanceDate { get; set; }

    [JsonProperty("termsAcceptedVersion")]
    public DateTime TermsAcceptedVersion { get; set; }

    public bool HasNickname => !string.IsNullOrEmpty(Nickname);

    /// <summary>
    /// The first read of an empty group draws one at random and stores it, so later reads and the
    /// save keep the same group. Range serves here as an index draw, with the count as its
    /// exclusive upper end.
    /// </summary>
    public string UserGroup
    {
        get =>
            string.IsNullOrEmpty(mUserGroup)
                ? mUserGroup = PlayerStateManager.UserGroups[Chance.Range(0, PlayerStateManager.UserGroups.Count)]
                : mUserGroup;
        set => mUserGroup = value;
    }

    public ReactiveProperty<TutorialSteps> TutorialStep => mTutorialStep ??= new(TutorialSteps.Show_WelcomePopup);
    /// <summary>
    /// Relies on the order of the enum: a step declared with a value below Completed counts as
    /// active, so a new step must be placed with that in mind.
    /// </summary>
    public override bool IsTutorialActive => TutorialStep.Value < TutorialSteps.Completed;
    public override ReactiveProperty<bool> IsTutorialActiveRx => mIsTutorialActiveRx ??= FollowTutorial();

    /// <summary>Experience stars collected.</summary>
    public ReactiveInt Experience => mExperience ??= new(1);

    /// <summary>
    /// Looks up again only when PlayerLevel has changed since the last read. Find takes the first
    /// entry whose Level is at least PlayerLevel, so the collection must be sorted upwards: with
    /// entries 5, 10 and 20, level 7 gives the entry for 10. Level 25 matches none and gets the
    /// last entry. An empty collection would throw at levels[^1].
    /// </summary>
    public ExperienceSetting CurrentXPLevel
    {
        get
        {
            if (mCurrentXPLevel is not null && mCachedCurrentXPLevel == PlayerLevel)
                return mCurrentXPLevel;

            var levels = GameSettingsManager.Setting.ExperienceSettingCollection;
            mCachedCurrentXPLevel = PlayerLevel;
            return mCurrentXPLevel = levels.Find(level => level.Level >= PlayerLevel) ?? levels[^1];
        }
    }

    /// <summary>Gold bars.</summary>
    public ReactiveCurrency Metacurrency => mMetacurrency ??= new(Currency.ZERO);

    /// <summary>The balance; <see cref="FreeGems"/> and <see cref="PaidGems"/> say how it is made up.</summary>
    public ReactiveCurrency Gems => mGems ??= new(Currency.ZERO);

    /// <summary>
    /// With no stored split, the first read counts the whole balance as free: 40 gems give 40 free
    /// and 0 paid. That read must come before Gems changes, or the change would be counted in the
    /// copy and then added again, which is why AddGems touches both shares before the balance.
    /// </summary>
    public Currency FreeGems
    {
        get => mFreeGems ??= Gems.Value;
        set => mFreeGems = value;
    }

    public Currency PaidGems
    {
        get => mPaidGems ??= Currency.ZERO;
        set => mPaidGems = value;
    }

    public Currency TotalGemsSpent
    {
        get => mTotalGemsSpent ??= Currency.ZERO;
        set => mTotalGemsSpent = value;
    }

    public Currency TotalGoldBarsSpent
    {
        get => mTotalGoldBarsSpent ??= Currency.ZERO;
        set => mTotalGoldBarsSpent = value;
    }

    public Currency TotalTaps => TotalCropTaps + TotalDogTaps + TotalDroneTaps;
    /// <summary>
    /// Adds up counters that CountCrateOpened keeps; platinum crates are in the fire counter. A new
    /// skin needs a counter there and a term here.
    /// </summary>
    public int TotalCratesOpened =>
        TotalWoodCratesOpened
        + TotalBronzeCratesOpened
        + TotalSilverCratesOpened
        + TotalGoldCratesOpened
        + TotalFireCratesOpened;

    /// <summary>
    /// Grows with the number of bonus friends up to the cap of the current level: at 0.02 per
    /// friend, 10 friends give 0.2, but a level cap of 0.15 leaves 0.15.
    /// </summary>
    public float FriendsBonus =>
        Math.Min(
            GameSettingsManager.DefaultLocationDefaults.PerFriendBonus
                * PlayerStateManager.FriendsState.BonusFriendsCount,
            CurrentXPLevel.MaxFriendsBonus
        );

    /// <summary>Older documents have no such time; the time of their last save, or the stored clock, stands in.</summary>
    public override double? TimeSynced
    {
        get
        {
            if (base.TimeSynced is null && (SavedServerTime ?? StoredClock()) is > 0 and var lastKnown)
                base.TimeSynced = lastKnown;
            return base.TimeSynced;
        }
        set => base.TimeSynced = value;
    }

    /// <summary>False for a text that is JSON but no save. Such a state is never installed.</summary>
    public bool IsFarm => Plots.Count > 0;

    protected override BaseLocationBonusMultiplier CreateBonusManager() =>
        DependencyManager.Create<DefaultLocationBonusMultiplier>(bonuses => bonuses.Setup(this));

    /// <summary>
    /// Before the first sync with the server this gives 0, which the check in TimeSynced rejects,
    /// so an unsynced clock is not adopted.
    /// </summary>
    private static double StoredClock() => TimeManager.HasSyncedWithServerOnce ? TimeManager.StoredTime : 0;

    /// <summary>
    /// Starts from the present state and recomputes the flag on a change of step. The getter of
    /// IsTutorialActiveRx calls this once and keeps the result, so that repeated reads share one
    /// property and one subscription.
    /// </summary>
    private ReactiveProperty<bool> FollowTutorial()
    {
        var isActive = new ReactiveProperty<bool>(IsTutorialActive);
        TutorialStep.Subscribe(_ => isActive.Value = IsTutorialActive);
        return isActive;
    }
}

/*
 * Compares each value it is given with the tiers of the matching achievements. The processor calls
 * Trigger with a new value, which marks a reached tier in the save, raises AchievementTierAchieved
 * and may announce it; MarkClaimed later lowers that count and sorts the achievement anew.
 * OnGameSceneLoaded has to run first, as it takes the count from the save and starts the play time
 * check. Whether achievements are unlocked is worked out afresh at each read.
 */
namespace Verdanta.Achievements;

/// <summary>
/// Marks the achievement tiers that the player reaches, and announces them. Coins pass through here in every step of
/// the economy, so nothing allocates until a tier is reached.
/// </summary>
public sealed partial class AchievementManager : BasePersistingSubManager
{
    private const float PlayTimeInterval = 4;

    private readonly ReactiveBool mAreUnlocked = new(false);
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private DependencyManager mDependencyManager = null!;
    private LocationManager mLocationManager = null!;
    private FacebookManager mFacebookManager = null!;
    private StageManager mStageManager = null!;
    private AssetResources mAssetResources = null!;
    private IDisposable? mPlayTimeCheck;

    /// <summary>
    /// Created on first use, because the processor takes this manager in its own Construct. This
    /// manager's Construct must have run by then.
    /// </summary>
    public AchievementProcessor Processor => field ??= mDependencyManager.Create<AchievementProcessor>();

    /// <summary>How many reached tiers wait to be claimed.</summary>
    public ReactiveInt AchievementTierAchieved { get; } = new(0);

    /// <summary>Each read stores its answer in the save and in <see cref="AreAchivementsUnlockedReactive"/>.</summary>
    public bool AreAchivementsUnlocked
    {
        get
        {
            var unlocked = MeetsUnlockRule;
            // Before the state is loaded there is no save to write to, and the rule has already
            // answered false.
            if (mPlayerStateManager.IsStateLoaded)
                Player.IsAchievementUnlocked = unlocked;
            return mAreUnlocked.Value = unlocked;
        }
    }

    public ReactiveBool AreAchivementsUnlockedReactive
    {
        get
        {
            // Read for its effect: it brings mAreUnlocked up to date before the caller sees it.
            _ = AreAchivementsUnlocked;
            return mAreUnlocked;
        }
    }

    private PlayerState Player => mPlayerStateManager.State;
    private AchievementSettingCollection Achievements => mGameSettingsManager.Setting.Achievements;

    /// <summary>
    /// The two load checks come first because the later conditions read the state and the settings.
    /// The stored flag stands in for the plot count and the icon setting, but not for the
    /// conditions before it.
    /// </summary>
    private bool MeetsUnlockRule =>
        mPlayerStateManager.IsStateLoaded
        && mGameSettingsManager.IsConfigLoaded
        && !mLocationManager.IsVisiting
        && !Player.IsTutorialActive
        && (
            Player.IsAchievementUnlocked
            || (
                Player.PlotsInUseCount >= mGameSettingsManager.DefaultLocationDefaults.PlotsInUseForAchievements
                && mGameSettingsManager.CurrentLocationDefaults.AchievementIconActive
            )
        );

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager,
        LocationManager locationManager,
        FacebookManager facebookManager,
        StageManager stageManager,
        AssetResources assetResources
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mDependencyManager = dependencyManager;
        mLocationManager = locationManager;
        mFacebookManager = facebookManager;
        mStageManager = stageManager;
        mAssetResources = assetResources;
    }

    public override void OnGameSceneLoaded()
    {
        // Counted anew from the save, and just for valid achievements, so the running count starts
        // right in each scene.
        AchievementTierAchieved.Value = Player.AchievementsState.GetAchievedUnclaimedTiersCount(GetValidAchievements());
        // A check left from an earlier scene is stopped first, or two would run side by side.
        mPlayTimeCheck?.Dispose();
        mPlayTimeCheck = this.InvokeRepeating(CallOnCheckPlayGame, 0, PlayTimeInterval);
    }

    public void CallOnCheckPlayGame() => Processor.OnCheckPlayGame();

    public void OnAchievementsUnlocked()
    {
        // A connection made while achievements were locked was not counted, so it is reported
        // again here.
        if (AreAchivementsUnlocked && mFacebookManager.IsConnected)
            Processor.OnFacebookConnected();
    }

    /// <summary>Whether an achievement that counts this still has a tier to reach.</summary>
    public bool HasActiveAchievement(AchievementGoalType goalType, string goalData = "")
    {
        if (!AreAchivementsUnlocked)
            return false;
        foreach (var achievement in Achievements)
        {
            // The goal data must match exactly. Once all matching achievements are done the answer
            // is false, and AddWhileActive stops adding to the total.
            if (Counts(achievement, goalType, goalData) && !Player.AchievementsState.IsAllTiersAchieved(achievement))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Empty goal data matches just the achievements that have none, so a watering goal for a given
    /// plot or strain is not reached this way.
    /// </summary>
    public void Trigger(AchievementGoalType goalType, Currency currentValue, bool showToast) =>
        Trigger(goalType, "", currentValue, showToast);

    /// <summary>Marks one tier at most of each achievement; a further one waits for the next call.</summary>
    public void Trigger(AchievementGoalType goalType, string goalData, Currency currentValue, bool showToast)
    {
        foreach (var achievement in Achievements)
        {
            // The unlock is not checked here; the processor does that before it reports.
            if (!Counts(achievement, goalType, goalData) || NewlyReached(achievement, currentValue) is not { } tier)
                continue;
            // Marked before anything is shown, so the tier is not found again by a later call and
            // stays claimable even if no toast appears.
            Player.AchievementsState.SetTierAchieve(achievement, tier);
            AchievementTierAchieved.Value++;
            if (showToast)
                Announce(achievement, tier);
        }
    }

    /// <summary>Quietly catches up on what is read from the farm instead of counted.</summary>
    public void RefreshPersistingAchievements()
    {
        // These values have no running total that would bring them here, so each is read and
        // compared with its tiers.
        foreach (var type in AchievementProcessor.LiveGoalTypes)
            Trigger(type, Processor.GetGoalTypeValue(type), showToast: false);
    }

    /// <summary>Records a claim, and files the achievement under what is left of it.</summary>
    public void MarkClaimed(AchievementSetting achievement, AchievementTierSetting tier)
    {
        var records = Player.AchievementsState;
        // Lowered without a check, so each reached tier must be claimed through here just once.
        AchievementTierAchieved.Value--;
        records.ClaimReward(achievement, tier);
        // Worked out after the claim, so the tier just claimed no longer counts as waiting. With
        // all three tiers reached and two claimed the result is Claimable; after the third it is
        // Completed.
        records.GetAchievementState(achievement.ID).OrderType =
            records.GetAchievedUnclaimedTiers(achievement).Count > 0 ? AchievementOrderType.Claimable
            : records.IsAllTiersAchieved(achievement) ? AchievementOrderType.Completed
            : AchievementOrderType.CurrentTier;
    }

    /// <summary>
    /// The two comparisons come first, so the lookup in the farm's settings is made just for
    /// achievements that match.
    /// </summary>
    private bool Counts(AchievementSetting achievement, AchievementGoalType goalType, string goalData) =>
        achievement.GoalType == goalType && achievement.GoalTypeData == goalData && IsValidAchievement(achievement);

    /// <summary>
    /// Goes through the tiers in list order. With targets of 10 and 100 and a value of 150, the
    /// first call returns the tier for 10, the next one, after that is marked, the tier for 100,
    /// and then null.
    /// </summary>
    private AchievementTierSetting? NewlyReached(AchievementSetting achievement, Currency value)
    {
        foreach (var tier in achievement.Tiers)
        {
            if (value >= tier.Target && !Player.AchievementsState.IsTierAchieved(achievement, tier))
                return tier;
        }
        return null;
    }

    private void Announce(AchievementSetting achievement, AchievementTierSetting tier)
    {
        // Without a game scene there is nowhere to show the toast; the tier has been marked
        // already.
        if (mStageManager.GameScene is not { } scene)
            return;
        var (icon, text) = (GetAchievementIcon(achievement), GetAchievementText(achievement, tier));
        scene.ShowLevelUpToast(icon, text);
        ToastManager.Instance?.UnlockToastManager.CreateToast(
            icon,
            "[#GameScene.UnlockToast.AchievementComplete]",
            text
        );
    }
}

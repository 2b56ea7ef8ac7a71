/*
 * Keeps a total for each goal key in the save and passes every new value to the manager's Trigger.
 * Goals in LiveGoalTypes have no total; GetGoalTypeValue reads them from the player's state
 * instead. GetCurrentValue hides that difference from the rows. The private helpers at the end are
 * the routes that the game's hooks take, and each checks the unlock before anything is counted.
 */
using static Verdanta.Achievements.AchievementGoalType;

namespace Verdanta.Achievements;

/// <summary>Hears what the player does, keeps the running totals, and hands each new value to the manager.</summary>
public sealed partial class AchievementProcessor : IInjectable
{
    /// <summary>
    /// Taken off the strain count, so a player with 12 strains has a value of 3.
    /// </summary>
    private const int StarterStrains = 9;

    private AchievementManager mAchievementManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private FacebookManager mFacebookManager = null!;
    /// <summary>
    /// True while ReportLive works, so that reports raised by its own reading are dropped.
    /// </summary>
    private bool mIsReadingLiveValue;

    /// <summary>The types whose value is read from the main farm instead of being added up.</summary>
    public static IReadOnlyList<AchievementGoalType> LiveGoalTypes { get; } =
    [
        ReachLevel,
        EventStrains,
        StrainsUnlocked,
        StrainsUpgradeRegular,
        StrainsUpgradeMid,
        StrainsUpgradeDank,
        StrainsUpgradeFire,
        PlayGame,
    ];

    private PlayerState Player => mPlayerStateManager.State;

    [Inject]
    public void Construct(
        AchievementManager achievementManager,
        PlayerStateManager playerStateManager,
        FacebookManager facebookManager
    )
    {
        mAchievementManager = achievementManager;
        mPlayerStateManager = playerStateManager;
        mFacebookManager = facebookManager;
    }

    /// <summary>
    /// Serves as both the key of a total and the ID of its achievement, as in "WaterPlotXTimes2".
    /// Totals are saved under it, so renaming a goal type would cut them off from their
    /// achievement.
    /// </summary>
    public static string GetGoalKey(AchievementGoalType goalType, string goalData) => Enum.GetName(goalType) + goalData;

    public Currency AddStat(string key) => AddStat(key, 1);

    /// <summary>Returns the new total.</summary>
    public Currency AddStat(string key, Currency value) => Player.AchievementGoalsState.AddResponse(key, value);

    public void Trigger(AchievementGoalType goalType, string goalData = "") => Trigger(goalType, goalData, 1);

    public void Trigger(AchievementGoalType goalType, Currency amount) => Trigger(goalType, "", amount);

    public void Trigger(AchievementGoalType goalType, string goalData, Currency amount)
    {
        // The total is raised before the manager looks for a match, so it grows even when no
        // achievement counts it.
        if (mAchievementManager.AreAchivementsUnlocked)
            mAchievementManager.Trigger(goalType, goalData, AddStat(GetGoalKey(goalType, goalData), amount), true);
    }

    /// <summary>
    /// A goal that has never been counted has no entry and reads as 0.
    /// </summary>
    public double GetCurrentValue(AchievementSetting setting) =>
        LiveGoalTypes.Contains(setting.GoalType)
            ? GetGoalTypeValue(setting.GoalType)
            : Player.AchievementGoalsState.GetValueOrDefault(setting.ID);

    /// <summary>
    /// Answers for the live types alone; goals that are added up give 0 here and must be read
    /// through GetCurrentValue.
    /// </summary>
    public double GetGoalTypeValue(AchievementGoalType type) =>
        type switch
        {
            StrainsUnlocked => Math.Abs(CountStrains(BusinessTreeTypes.Common) - StarterStrains),
            StrainsUpgradeRegular => CountStrains(BusinessTreeTypes.Uncommon),
            StrainsUpgradeMid => CountStrains(BusinessTreeTypes.Rare),
            StrainsUpgradeDank => CountStrains(BusinessTreeTypes.Elite),
            StrainsUpgradeFire => CountStrains(BusinessTreeTypes.Legendary),
            ReachLevel => Player.PlayerLevel,
            EventStrains => Player.UnlockedEventBusinesses.Count,
            PlayGame => Hours(Player.TimeSpendInGame),
            _ => 0,
        };

    /// <summary>
    /// Rounded to whole milliseconds before the division: 5400 seconds become 5,400,000, which over
    /// 3,600,000 gives 1.5.
    /// </summary>
    private static double Hours(double seconds) => Math.Round(seconds * 1000) / TimeSpan.MillisecondsPerHour;

    /// <summary>
    /// Counts this rarity and those above it, so a Legendary strain counts at all five levels. It
    /// runs over a copy, because reading CurrentRarity can set off other code.
    /// </summary>
    private int CountStrains(BusinessTreeTypes leastRarity) =>
        Player.UnlockedBusinessState.ToList().Count(strain => strain.BusinessTreeState.CurrentRarity >= leastRarity);

    private void AddWhileActive(AchievementGoalType goalType, Currency amount, string goalData = "")
    {
        // Keeps a total from growing once its tiers are all reached; for coins this also saves
        // work at every step of the economy.
        if (mAchievementManager.HasActiveAchievement(goalType, goalData))
            Trigger(goalType, goalData, amount);
    }

    private void Report(AchievementGoalType goalType, bool isDone)
    {
        if (mAchievementManager.AreAchivementsUnlocked)
            mAchievementManager.Trigger(goalType, isDone ? 1 : 0, showToast: true);
    }

    private void ReportLive(AchievementGoalType goalType)
    {
        // Counting the strains works out the rarity of those that have none yet, and each of them reports here again.
        if (mIsReadingLiveValue || !mAchievementManager.AreAchivementsUnlocked)
            return;
        mIsReadingLiveValue = true;
        try
        {
            mAchievementManager.Trigger(goalType, GetGoalTypeValue(goalType), showToast: true);
        }
        finally
        {
            // Cleared even when the reading throws, or all later live reports would be silently
            // ignored.
            mIsReadingLiveValue = false;
        }
    }
}

/*
 * Answers questions about the configured achievements without changing any state.
 * IsValidAchievement decides which of them apply to the main farm, and the text and icon methods
 * turn a setting into what the rows and toasts show. GoalTypeData is read as a plot index or a
 * strain key, depending on the goal type.
 */
namespace Verdanta.Achievements;

// What the configured achievements are called, look like and pay.
public sealed partial class AchievementManager
{
    /// <summary>
    /// The default location, not the current one, so validity stays the same wherever the player
    /// is.
    /// </summary>
    private LocationGameSettings MainFarm => mGameSettingsManager.DefaultLocationSettings;

    /// <summary>
    /// Relies on the four crates standing together in the enum; a type inserted among them would
    /// count as a crate.
    /// </summary>
    public static bool IsCrateReward(AchievementRewardType type) =>
        type is >= AchievementRewardType.WoodCrate and <= AchievementRewardType.GoldCrate;

    /// <summary>
    /// A type that is no crate gets the wood one, so callers check IsCrateReward first.
    /// </summary>
    public CrateSetting? GetCrateSetting(AchievementRewardType type) =>
        mGameSettingsManager.Setting.Crates.FindByType(
            type switch
            {
                AchievementRewardType.BronzeCrate => CrateSkinType.Bronze,
                AchievementRewardType.SilverCrate => CrateSkinType.Silver,
                AchievementRewardType.GoldCrate => CrateSkinType.Gold,
                _ => CrateSkinType.Wood,
            }
        );

    /// <summary>False for one about a plot or a strain that the main farm does not have.</summary>
    public bool IsValidAchievement(AchievementSetting setting) =>
        setting.GoalType switch
        {
            AchievementGoalType.WaterPlotXTimes => PlotOf(setting) is not { } plot || HasPlot(plot),
            AchievementGoalType.WaterBusinessXTimes => StrainOf(setting) is not null,
            _ => true,
        };

    public List<AchievementSetting> GetValidAchievements() => Achievements.FindAll(IsValidAchievement);

    public LocalizedTextParameters GetAchievementText(AchievementSetting setting, AchievementTierSetting tier)
    {
        var text = LocalizedTextParameters
            .Create($"[#Achievements.{setting.GoalType}]")
            .SetParameter("count", new Currency(tier.Target).ToString(true));
        // Plot indexes start at 0 but are shown from 1, so data of "2" reads as plot 3.
        return setting.GoalType switch
        {
            AchievementGoalType.WaterPlotXTimes when PlotOf(setting) is { } plot && HasPlot(plot) => text.SetParameter(
                "plot",
                LocalizedTextParameters.Create("[#Achievements.Plot]").SetParameter("number", $"{plot + 1}")
            ),
            AchievementGoalType.WaterBusinessXTimes => text.SetParameter("crop.name", StrainOf(setting)?.Name ?? ""),
            _ => text,
        };
    }

    public Picture GetAchievementIcon(AchievementSetting setting) =>
        setting.GoalType == AchievementGoalType.WaterBusinessXTimes
            ? mAssetResources.GetBusinessIcon(setting.IconName)
            : mAssetResources.GetAchievementIcon(setting.IconName);

    /// <summary>
    /// Null for data that is not a whole number; such a setting passes IsValidAchievement and gets
    /// no plot number in its text.
    /// </summary>
    private static int? PlotOf(AchievementSetting setting) =>
        int.TryParse(setting.GoalTypeData, out var index) ? index : null;

    private bool HasPlot(int index) => index >= 0 && index < MainFarm.Plots.Count;

    private BusinessSetting? StrainOf(AchievementSetting setting) => MainFarm.Businesses.GetByKey(setting.GoalTypeData);
}

/*
 * Names the kinds of daily reward and folds synonyms into one. Kind maps each synonym to a single
 * member, and CrateId switches on Kind, so both names of a crate lead to the same id. Compare Kind
 * rather than the raw value, since Coin and Coins are different values of the enum.
 */
namespace Verdanta.DailyRewards.Settings;

/// <summary>The kind of a day's reward. Neighbours such as Coin and Coins are synonyms.</summary>
public enum DailyRewardType
{
    /// <summary>
    /// Values follow the order here, from 0 to 21 for Credit, so a member put in between shifts all
    /// after it.
    /// </summary>
    Coin,
    Coins,
    Cash,
    Gem,
    Gems,
    Jar,
    Jars,
    GoldenJar,
    GoldJar,
    GoldJars,
    XP,
    TimeSkip,
    CrateWooden,
    WoodCrate,
    CrateBronze,
    BronzeCrate,
    CrateSilver,
    SilverCrate,
    CrateGold,
    GoldCrate,
    CratePlatinum,
    Credit,
}

/// <summary>
/// WoodCrate becomes CrateWooden and then "Wooden1". Members without an arm in Kind, such as Cash,
/// stand for themselves, so a new synonym needs an arm there or it counts as a kind of its own.
/// </summary>
public static class DailyRewardTypeExtensions
{
    extension(DailyRewardType type)
    {
        /// <summary>The first of its synonyms.</summary>
        public DailyRewardType Kind =>
            type switch
            {
                DailyRewardType.Coins => DailyRewardType.Coin,
                DailyRewardType.Gems => DailyRewardType.Gem,
                DailyRewardType.Jars => DailyRewardType.Jar,
                DailyRewardType.GoldJar or DailyRewardType.GoldJars => DailyRewardType.GoldenJar,
                DailyRewardType.WoodCrate => DailyRewardType.CrateWooden,
                DailyRewardType.BronzeCrate => DailyRewardType.CrateBronze,
                DailyRewardType.SilverCrate => DailyRewardType.CrateSilver,
                DailyRewardType.GoldCrate => DailyRewardType.CrateGold,
                _ => type,
            };

        /// <summary>None for what is not a crate.</summary>
        public string? CrateId =>
            type.Kind switch
            {
                DailyRewardType.CrateWooden => "Wooden1",
                DailyRewardType.CrateBronze => "Bronze1",
                DailyRewardType.CrateSilver => "Silver1",
                DailyRewardType.CrateGold => "Gold1",
                DailyRewardType.CratePlatinum => "Platinum1",
                _ => null,
            };
    }
}

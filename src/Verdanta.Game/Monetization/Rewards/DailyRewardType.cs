namespace Verdanta.DailyRewards.Settings;

/// <summary>The kind of a day's reward. Neighbours such as Coin and Coins are synonyms.</summary>
public enum DailyRewardType
{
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

namespace Verdanta.Achievements;

/// <summary>Configured by number and saved by name, so neither the order nor the names may change.</summary>
public enum AchievementGoalType
{
    ActivateDj, ActivateLights, BakeSale, CashCollect, ClaimReward, CoinSwipe, CompleteGoals, DogTaps, DroneTaps, DuplicateJars, FacebookConnect, FacebookLike, GemsSpent, GiftsReceived, GiftsSent, Harvest, JarCollectHarvest, OpenBronzeCrates, OpenGoldCrates, OpenGoldJars, OpenJars, OpenPlatinumCrates, OpenSilverCrates, OpenWoodCrates, WaterPlotXTimes, WaterBusinessXTimes, XpDropsCollected, TournamentXJoins, TournamentXWins, StrainsUnlocked, ReachLevel, StrainsUpgradeRegular, StrainsUpgradeMid, StrainsUpgradeDank, StrainsUpgradeFire, EventStrains, LedBoost, CollectCoinsDj, PlayGame, TwitterFollow, InstagramFollow,
}

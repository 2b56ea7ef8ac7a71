namespace Verdanta.GrowGoal;

/// <summary>Saved by number and named in text keys, so neither the order nor the names may change.</summary>
public enum GrowGoalType
{
    DroneTaps, Harvest, JarCollectHarvest, ActivateDj, ActivateLights, DuplicateJars, OpenJars, FourCorners, CropCircle, GiftsSent, GiftsReceived, XpDropsCollected, CoinSwipe, DogTaps, CashCollect, DroneDilemma, GemsSpent, PlantCrop, BakeSale, ClaimReward, CompleteGoals, OpenWoodCrates, OpenBronzeCrates, OpenSilverCrates, OpenGoldCrates, OpenPlatinumCrates, OpenGoldJars, FacebookConnect, PlaceMachines, WaterPlotXTimes, WaterBusinessXTimes, DroneCharge, CollectXRewardsFromDrone,
}

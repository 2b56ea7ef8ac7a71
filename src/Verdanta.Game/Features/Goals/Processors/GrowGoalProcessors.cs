using static Verdanta.GrowGoal.GrowGoalType;

namespace Verdanta.GrowGoal.Processor;

/// <summary>Which processor measures each type of goal.</summary>
public static class GrowGoalProcessors
{
    /// <summary>A new processor that has yet to be injected; null for a type that this version does not know.</summary>
    public static BaseGrowGoalProcessor? For(GrowGoalType type) =>
        type switch
        {
            ActivateDj => new ActivateDjProcessor(),
            ActivateLights => new ActivateLightsProcessor(),
            BakeSale => new BakeSaleProcessor(),
            ClaimReward => new DailyRewardClaimProcessor(),
            GrowGoalType.CollectXRewardsFromDrone => new CollectXRewardsFromDrone(),
            CompleteGoals => new GrowGoalsClearedProcessor(),
            DogTaps => new DogTapsProcessor(),
            DroneCharge => new DroneChargeProcessor(),
            DroneTaps => new DroneTapsProcessor(),
            DuplicateJars => new DuplicateJarsProcessor(),
            GrowGoalType.Harvest => new HarvestGoalProcessor(),
            JarCollectHarvest => new JarCollectHarvestProcessor(),
            OpenJars => new OpenJarsProcessor(),
            OpenGoldJars => new OpenGoldJarsProcessor(),
            OpenWoodCrates => new OpenWoodCratesProcessor(),
            OpenBronzeCrates => new OpenBronzeCratesProcessor(),
            OpenSilverCrates => new OpenSilverCratesProcessor(),
            OpenGoldCrates => new OpenGoldCratesProcessor(),
            OpenPlatinumCrates => new OpenFireCratesProcessor(),
            XpDropsCollected => new XpDropsCollectedProcessor(),
            GiftsReceived => new GiftsReceivedProcessor(),
            GiftsSent => new GiftsSentProcessor(),
            FacebookConnect => new FacebookConnectProcessor(),
            CashCollect => new CashCollectProcessor(),
            CoinSwipe => new CoinSwipeProcessor(),
            GemsSpent => new GemsSpentProcessor(),
            FourCorners => new FourCornersProcessor(),
            CropCircle => new CropCircleProcessor(),
            DroneDilemma => new DroneDilemmaProcessor(),
            PlaceMachines => new PlaceMachinesProcessor(),
            PlantCrop => new PlantCropProcessor(),
            GrowGoalType.WaterBusinessXTimes => new WaterBusinessXTimes(),
            GrowGoalType.WaterPlotXTimes => new WaterPlotXTimes(),
            _ => null,
        };
}

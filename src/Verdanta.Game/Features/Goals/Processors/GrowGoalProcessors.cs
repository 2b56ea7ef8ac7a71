using static Verdanta.GrowGoal.GrowGoalType;

namespace Verdanta.GrowGoal.Processor;

/// <summary>What each type of goal measures. A new type that follows a statistic is one line here.</summary>
public static class GrowGoalProcessors
{
    /// <summary>A new processor that has yet to be injected; null for a type that this version does not know.</summary>
    public static BaseGrowGoalProcessor? For(GrowGoalType type) =>
        type switch
        {
            ActivateDj => More(farm => farm.TotalTimesDjActivated),
            ActivateLights => More(farm => farm.TotalTimesLightActivated),
            BakeSale => More(farm => farm.TotalBakeSalePurchases),
            ClaimReward => More(farm => farm.TotalDailyRewardsClaimed),
            CollectXRewardsFromDrone => More(farm => farm.TotalTimesRewardsCollectedFromDrone),
            CompleteGoals => More(farm => farm.TotalGrowGoalsCleared),
            DogTaps => More(farm => farm.TotalDogTaps),
            DroneCharge => More(farm => farm.TotalTimesDroneCharged),
            DroneTaps => More(farm => farm.TotalDroneTaps),
            DuplicateJars => More(farm => farm.TotalDuplicatePiecesFound),
            GrowGoalType.Harvest => More(farm => farm.Season),
            JarCollectHarvest => More(farm => farm.TotalJarsFromHarvesting),
            OpenJars => More(farm => farm.TotalJarsOpened),
            OpenGoldJars => More(farm => farm.TotalGoldJarsOpened),
            OpenWoodCrates => More(farm => farm.TotalWoodCratesOpened),
            OpenBronzeCrates => More(farm => farm.TotalBronzeCratesOpened),
            OpenSilverCrates => More(farm => farm.TotalSilverCratesOpened),
            OpenGoldCrates => More(farm => farm.TotalGoldCratesOpened),
            OpenPlatinumCrates => More(farm => farm.TotalFireCratesOpened),
            XpDropsCollected => More(farm => farm.TotalXpDropCount),
            GiftsReceived => new GiftsProcessor(farm => farm.TotalGiftsReceived),
            GiftsSent => new GiftsProcessor(farm => farm.TotalGiftsSent),
            FacebookConnect => new FacebookConnectProcessor(),
            CashCollect => new CashCollectProcessor(),
            CoinSwipe => new CoinSwipeProcessor(),
            GemsSpent => new GemsSpentProcessor(),
            FourCorners => new PlotPatternProcessor(0, 2, 6, 8),
            CropCircle => new PlotPatternProcessor(0, 1, 2, 3, 5, 6, 7, 8),
            DroneDilemma => new PlotPatternProcessor(1),
            PlaceMachines => new PlaceMachinesProcessor(),
            PlantCrop => new PlantCropProcessor(),
            GrowGoalType.WaterBusinessXTimes => new WaterBusinessXTimes(),
            GrowGoalType.WaterPlotXTimes => new WaterPlotXTimes(),
            _ => null,
        };

    private static StatisticProcessor More(Func<PlayerState, int> statistic) => new(statistic);
}

/*
 * Builds the harvest, drone and delivery tables for a location whose document has none. The
 * properties in the other half of the class call these methods on first read and keep the result.
 * Harvest and drone values come from Defaults, so the location's overrides count, but they are
 * fixed at that first read; the delivery amounts are constants.
 */
namespace Verdanta.Settings;

public sealed partial class LocationGameSettings
{
    private LocationHarvestSetting BuiltInHarvest() =>
        new()
        {
            LocationID = LocationId,
            Index = 1,
            HarvestConstant = Defaults.HarvestConstant,
            HarvestDivisor = Defaults.HarvestDivisor,
            HarvestPower = Defaults.HarvestPower,
            HarvestPlot = Defaults.MarketAvailableAfterPlot,
            HarvestType = HarvestTypes.Free,
            TimedHarvestType = HarvestTypes.Ads,
            Timer = Defaults.MarketOpenIn,
        };

    private DroneSetting BuiltInDrone()
    {
        var drone = mDependencyManager.Create<DroneSetting>();
        drone.LocationID = LocationId;
        drone.ID = DroneSetting.DefaultID;
        // MathF.Round takes halves to the nearest even number, so a delay of 2.5 becomes 2 and 3.5
        // becomes 4.
        drone.MinDelay = (int)MathF.Round(Defaults.DroneMinWaitDelay);
        drone.MaxDelay = (int)MathF.Round(Defaults.DroneMaxWaitDelay);
        drone.Rewards =
        [
            new()
            {
                RewardType = RewardType.Coins,
                MinReward = MathF.Round(Defaults.DroneIncomeTimeMin),
                MaxReward = MathF.Round(Defaults.DroneIncomeTimeMax),
                Default = Defaults.DroneIncomeMin,
            },
        ];
        return drone;
    }

    /// <summary>
    /// Rows without a percentage get 0, leaving just their fixed quantity.
    /// </summary>
    private List<DroneDeliveriesRewardSetting> BuiltInDeliveries() =>
        [
            Delivery(RewardType.Coins, 1000, 0.025),
            Delivery(RewardType.TimeSkip, 3600),
            Delivery(RewardType.Cash, 100, 0.25),
            Delivery(RewardType.GoldJar, 1),
            Delivery(RewardType.Gems, 10),
            Delivery(RewardType.Business, 2),
        ];

    private DroneDeliveriesRewardSetting Delivery(RewardType type, double quantity, double percent = 0)
    {
        // Created through the dependency manager and then filled, unlike the harvest row, which is
        // a plain object.
        var reward = mDependencyManager.Create<DroneDeliveriesRewardSetting>();
        reward.LocationID = GameSettingsManager.DefaultLocationID;
        reward.RewardType = type;
        reward.RewardQuantity = quantity;
        reward.RewardPercent = percent;
        return reward;
    }
}

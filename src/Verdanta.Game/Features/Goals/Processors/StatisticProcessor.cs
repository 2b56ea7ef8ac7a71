/*
 * Turns integer tallies on the player state into goal progress. Each concrete class hands a
 * selector to StatisticProcessor, whose CurrentValue runs it afresh on PlayerStateManager.State at
 * every read, so nothing is cached and no event has to be handled here. The result is the whole
 * tally, with no starting amount taken off. The gift goals take the same path through
 * GiftsProcessor, which adds the Facebook requirement.
 */
namespace Verdanta.GrowGoal.Processor;

/// <summary>A goal that asks for some more of a thing that the farm has always counted.</summary>
public abstract class StatisticProcessor(Func<PlayerState, int> statistic) : BaseGrowGoalProcessor
{
    // Goals are only played on the main farm, and must not measure another location during a visit.
    public override double CurrentValue => statistic(PlayerStateManager.State);
}

/// <summary>
/// The empty primary constructor lets the class be created without arguments while the base still
/// gets its selector. The classes below follow the same pattern.
/// </summary>
public sealed class ActivateDjProcessor() : StatisticProcessor(farm => farm.TotalTimesDjActivated);

public sealed class ActivateLightsProcessor() : StatisticProcessor(farm => farm.TotalTimesLightActivated);

public sealed class BakeSaleProcessor() : StatisticProcessor(farm => farm.TotalBakeSalePurchases);

public sealed class DailyRewardClaimProcessor() : StatisticProcessor(farm => farm.TotalDailyRewardsClaimed);

public sealed class CollectXRewardsFromDrone() : StatisticProcessor(farm => farm.TotalTimesRewardsCollectedFromDrone);

public sealed class GrowGoalsClearedProcessor() : StatisticProcessor(farm => farm.TotalGrowGoalsCleared);

public sealed class DogTapsProcessor() : StatisticProcessor(farm => farm.TotalDogTaps);

public sealed class DroneChargeProcessor() : StatisticProcessor(farm => farm.TotalTimesDroneCharged);

public sealed class DroneTapsProcessor() : StatisticProcessor(farm => farm.TotalDroneTaps);

/// <summary>
/// Progress follows duplicate pieces found, although the class name speaks of jars.
/// </summary>
public sealed class DuplicateJarsProcessor() : StatisticProcessor(farm => farm.TotalDuplicatePiecesFound);

/// <summary>
/// Reads the season number itself where the others read a running total, so going from season 12 to
/// 15 moves the value by 3.
/// </summary>
public sealed class HarvestGoalProcessor() : StatisticProcessor(farm => farm.Season);

public sealed class JarCollectHarvestProcessor() : StatisticProcessor(farm => farm.TotalJarsFromHarvesting);

public sealed class OpenJarsProcessor() : StatisticProcessor(farm => farm.TotalJarsOpened);

public sealed class OpenGoldJarsProcessor() : StatisticProcessor(farm => farm.TotalGoldJarsOpened);

public sealed class OpenWoodCratesProcessor() : StatisticProcessor(farm => farm.TotalWoodCratesOpened);

public sealed class OpenBronzeCratesProcessor() : StatisticProcessor(farm => farm.TotalBronzeCratesOpened);

public sealed class OpenSilverCratesProcessor() : StatisticProcessor(farm => farm.TotalSilverCratesOpened);

public sealed class OpenGoldCratesProcessor() : StatisticProcessor(farm => farm.TotalGoldCratesOpened);

public sealed class OpenFireCratesProcessor() : StatisticProcessor(farm => farm.TotalFireCratesOpened);

public sealed class XpDropsCollectedProcessor() : StatisticProcessor(farm => farm.TotalXpDropCount);

/// <summary>A statistic that only grows for a player with friends.</summary>
public abstract class GiftsProcessor(Func<PlayerState, int> statistic) : StatisticProcessor(statistic)
{
    /// <summary>
    /// Covers both gift goals below through inheritance. A gift tally derived straight from
    /// StatisticProcessor would keep the base's answer.
    /// </summary>
    public override bool RequiresFacebook => true;
}

public sealed class GiftsReceivedProcessor() : GiftsProcessor(farm => farm.TotalGiftsReceived);

public sealed class GiftsSentProcessor() : GiftsProcessor(farm => farm.TotalGiftsSent);

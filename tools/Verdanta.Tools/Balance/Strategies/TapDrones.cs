/*
 * Takes a drone that can fly now, pays for a fixed number of taps on it, and counts the taps
 * towards a premium reward when the drone can give one. TryMove picks the drone and skips
 * alternate finds, ShakeBriefcase keeps the tap count in the drone's own state from one flight to
 * the next, and Pay draws the reward for both.
 */
using Verdanta.Drones;
using Verdanta.Engine;

namespace Verdanta.Tools;

/// <summary>Catches every other drone, and taps it a few times. The one that asks for a login is let fly.</summary>
internal sealed class TapDrones : IStrategy
{
    private const int TapsPerFlight = 4;

    private int mFlights;

    public bool TryMove(Playthrough play)
    {
        var farm = play.Farm;
        var drone = farm.LocationSettings.DroneSettings.Find(each =>
            !each.FacebookDependent && farm.PlotsInUseCount >= each.AfterPlot && each.IsTriggered()
        );
        // The null test comes first, so only a found drone raises the count: find 1 is caught,
        // find 2 is passed up, find 3 is caught.
        if (drone is null || ++mFlights % 2 == 0)
            return false;
        for (var tap = 0; tap < TapsPerFlight; tap++)
        {
            Pay(play, drone, RewardCategory.Default);
            farm.TotalDroneTaps++;
            play.Achievements.OnDroneTap();
        }
        if (drone.PremiumRewardChance > 0)
            ShakeBriefcase(play, drone);
        play.Spend(2);
        return true;
    }

    private static void ShakeBriefcase(Playthrough play, DroneSetting drone)
    {
        var state = drone.DroneState;
        // A full count means the last round is over, so a new one starts from zero with a newly
        // drawn target.
        if (state.RewardTaps >= state.RequiredRewardTaps)
            (state.RewardTaps, state.RequiredRewardTaps) = (0, Chance.Range(drone.MinTapCount, drone.MaxTapCount));
        // Capping makes the equality test below reachable: with 10 taps required, three flights
        // give 4, 8 and 10.
        state.RewardTaps = Math.Min(state.RewardTaps + TapsPerFlight, state.RequiredRewardTaps);
        if (state.RewardTaps == state.RequiredRewardTaps && Chance.Range(1, 100) <= drone.PremiumRewardChance)
            Pay(play, drone, RewardCategory.Premium);
    }

    private static void Pay(Playthrough play, DroneSetting drone, RewardCategory category)
    {
        if (drone.GetRewards(category).GetChanceItemByStack()?.Item is { } reward)
            play.Take(reward.RewardType, reward.DrawAmount(play.Farm).Round(200));
    }
}

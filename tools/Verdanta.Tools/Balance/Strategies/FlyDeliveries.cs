/*
 * Runs the drone in two stages: one move charges it with a video for each rung, and a later move,
 * once mBackAt has come, unloads the reward of each rung. The watched count in the farm's state
 * tells the stages apart: it is above zero while the drone is out and zero when it may be charged
 * again. mDayCharged keeps charging to once a day.
 */
using Verdanta.Core;
using Verdanta.Drones;
using Verdanta.Protocol;

namespace Verdanta.Tools;

/// <summary>Charges the delivery drone in full once a day, and unloads it at the first visit after it is back.</summary>
internal sealed class FlyDeliveries : IStrategy
{
    /// <summary>
    /// No day has the number -1, so the drone can be charged on day 0 too.
    /// </summary>
    private int mDayCharged = -1;
    private TimeSpan mBackAt;

    public bool TryMove(Playthrough play)
    {
        var farm = play.Game.State;
        var rungs = farm.LocationSettings.DroneDeliveriesRewards;
        // Its timer runs in the scene, which a playthrough has none of.
        farm.DroneDeliveriesRewardCoolDownTimeLeft.Value = Math.Max(0, (mBackAt - play.Now).TotalSeconds);
        if (farm.DroneDeliveriesAdsWatchedCount > 0 && play.Now >= mBackAt)
        {
            rungs.ForEach(rung => Unload(play, rung));
            farm.TotalTimesRewardsCollectedFromDrone += rungs.Count;
            farm.DroneDeliveriesAdsWatchedCount = 0;
            return true;
        }
        if (farm.Season == 0 || farm.DroneDeliveriesAdsWatchedCount > 0 || mDayCharged == play.Now.Days)
            return false;
        mDayCharged = play.Now.Days;
        rungs.ForEach(_ => play.WatchVideo(mayDropJar: false));
        farm.TotalTimesDroneCharged += farm.DroneDeliveriesAdsWatchedCount = rungs.Count;
        // The absence grows with the rungs: 3 rungs at an increment of 600 seconds would make it
        // 1800 seconds.
        mBackAt = play.Now + TimeSpan.FromSeconds(rungs.Count * play.Defaults.AdWatchTimerIncrement);
        return true;
    }

    private static void Unload(Playthrough play, DroneDeliveriesRewardSetting rung)
    {
        if (rung.RewardType != RewardType.Business)
        {
            play.Take(rung.RewardType, rung.Value);
            return;
        }
        // Drawn once for the rung, so all its pieces go to the same strain.
        var strain = play.Farm.UnlockedBusinessSettings.Random();
        for (var piece = 0; piece < rung.RewardQuantity; piece++)
            play.Reveal(play.Player.GatchaManager.GetUniqueGachaGiftForBusiness(play.Farm, strain));
    }
}

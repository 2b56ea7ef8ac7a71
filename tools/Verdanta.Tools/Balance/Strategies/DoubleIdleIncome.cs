/*
 * Uses up the time away from the farm and, when it gives an idle income offer with a video,
 * watches the video and performs the offer.
 */
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>Comes back to what the farm earned meanwhile, and multiplies it for a video.</summary>
internal sealed class DoubleIdleIncome : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        var (farm, away) = (play.Farm, play.Farm.IdleTime.Value);
        if (away < 1)
            return false;
        // Cleared before the offer is looked up, so the same absence isn't counted twice; the
        // checks below use the copy in away.
        farm.IdleTime.Value = 0;
        if (farm is PlayerState { HasVipParkUnlocked: true } home && away >= play.Defaults.VipProfitDefaultCooldown)
            home.HasVipParkProfitExist = true;
        if (IdleIncomeResult.IsAvailable(away, farm, farm.LocationSettings, play.Player)?.AdSink is not { } offer)
            return false;
        play.WatchVideo();
        offer.Perform();
        return true;
    }
}

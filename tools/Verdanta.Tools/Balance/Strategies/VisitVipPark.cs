/*
 * Makes at most one move on the park at a time. Waiting profit comes first and ends the move; only
 * when there is none does it try to buy the next level. Both paths start from the settings row of
 * the farm's current park level.
 */
using Verdanta.Core;
using Verdanta.Protocol;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>Opens the park, doubles what its guests leave, and builds it up when cash can spare the price.</summary>
internal sealed class VisitVipPark : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        var (farm, levels) = (play.Game.State, play.Game.Settings.Setting.VipParkSettings);
        // Or-assignment keeps an unlocked park unlocked, even if the plot count later falls below
        // the threshold.
        farm.HasVipParkUnlocked |= farm.Season > 0 || farm.PlotsInUseCount >= play.Defaults.PlotsInUseForVipPark;
        if (!farm.HasVipParkUnlocked)
            return false;
        // The current level must have a row, as the code below reads it without a null check.
        var level = levels.Find(row => row.VipParkLevel == farm.VipParkLevel.Value)!;
        if (farm.HasVipParkProfitExist)
        {
            farm.HasVipParkProfitExist = false;
            var offer = IdleIncomeResult.IsAvailable(
                level.TotalTime,
                farm,
                farm.LocationSettings,
                play.Player,
                byPassIdleIncomeChecks: true
            );
            play.WatchVideo(mayDropJar: false);
            // Without an offer or its ad sink the amount is zero, yet the video has still been
            // watched and the move counts.
            play.Take(RewardType.Coins, offer?.AdSink?.DoubledIncome ?? Currency.ZERO);
            return true;
        }
        // Level limit and price come from the current row, not the next one. The cash is asked for
        // last, once the other conditions hold.
        if (
            levels.Find(row => row.VipParkLevel > level.VipParkLevel) is not { } next
            || farm.CurrentXPLevel.Level < level.MinPlayerLevel
            || !play.TrySpareCash(level.CashCost)
        )
            return false;
        // Within a tier the counter goes up, say from 3 to 4; entering a higher tier sets it back
        // to 0.
        farm.VipParkUpgradeProgressCounter =
            next.VipParkTier > level.VipParkTier ? 0 : farm.VipParkUpgradeProgressCounter + 1;
        (farm.VipParkLevel.Value, farm.VipParkTierLevel.Value) = (next.VipParkLevel, next.VipParkTier);
        play.Timeline.First(play.Now, $"VIP park tier {next.VipParkTier}");
        play.Spend(2);
        return true;
    }
}

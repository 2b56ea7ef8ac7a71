/*
 * Claims the calendar's due reward and pays it out by its kind: a crate is opened, XP is added as
 * stars, and the rest goes through Take once KindOf has translated its type. The calendar manager
 * is created at first use and kept for later calls.
 */
using Verdanta.DailyRewards;
using Verdanta.DailyRewards.Settings;
using Verdanta.Protocol;

namespace Verdanta.Tools;

/// <summary>Claims the calendar's day at the first visit that finds it due.</summary>
internal sealed class ClaimDailyReward : IStrategy
{
    private DailyRewardManager? mCalendar;

    public bool TryMove(Playthrough play)
    {
        var calendar = mCalendar ??= play.Game.Container.InstantiateComponent<DailyRewardManager>(play.Player.Node);
        // The kept manager is initialized again on each call, before its claimable index is read.
        calendar.Initialize();
        if (calendar.DailyRewardState?.ClaimableRewardIndex is not { } index || !calendar.TryClaim(index))
            return false;
        var day = calendar.GetRewardsCalender()[index];
        var amount = calendar.GetActualQuantity(day);
        if (day.Reward.CrateId is { } crate)
            play.OpenCrate(play.Game.Settings.Setting.Crates.FindById(crate)!, amount.ToInt());
        else if (day.Reward == DailyRewardType.XP)
            play.Player.AddStar(amount.ToInt());
        else
            play.Take(KindOf(day.Reward.Kind), amount);
        play.Spend(3);
        return true;
    }

    /// <summary>
    /// Types without a line of their own become Credit. XP and crates don't reach this, because
    /// TryMove handles them first.
    /// </summary>
    private static RewardType KindOf(DailyRewardType reward) =>
        reward switch
        {
            DailyRewardType.Coin => RewardType.Coins,
            DailyRewardType.Cash => RewardType.Cash,
            DailyRewardType.Gem => RewardType.Gems,
            DailyRewardType.Jar => RewardType.Jars,
            DailyRewardType.GoldenJar => RewardType.GoldJar,
            DailyRewardType.TimeSkip => RewardType.TimeSkip,
            _ => RewardType.Credit,
        };
}

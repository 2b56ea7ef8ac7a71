/*
 * Claims one achievement star per move: after refreshing the manager it takes the first
 * achievement with an earned but unclaimed tier, marks that tier claimed and pays its reward, so
 * further stars need further calls.
 */
using Verdanta.Achievements;
using Verdanta.Protocol;

namespace Verdanta.Tools;

/// <summary>Claims every star of an achievement soon after it is earned.</summary>
internal sealed class ClaimAchievements : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        var manager = play.Game.Get<AchievementManager>();
        manager.CallOnCheckPlayGame();
        if (manager.AchievementTierAchieved.Value <= 0)
            return false;
        foreach (var achievement in manager.GetValidAchievements())
        {
            if (play.Game.State.AchievementsState.GetAchievedUnclaimedTiers(achievement) is not [var tier, ..])
                continue;
            manager.MarkClaimed(achievement, tier);
            play.Take(KindOf(tier.RewardType), tier.RewardAt(play.Farm));
            play.Spend(4);
            return true;
        }
        return false;
    }

    /// <summary>
    /// GoldJars and GoldJar differ in spelling and are matched by hand. The other rewards are
    /// matched by equal name, and Enum.Parse throws if RewardType has no such name.
    /// </summary>
    private static RewardType KindOf(AchievementRewardType reward) =>
        reward == AchievementRewardType.GoldJars ? RewardType.GoldJar : Enum.Parse<RewardType>($"{reward}");
}

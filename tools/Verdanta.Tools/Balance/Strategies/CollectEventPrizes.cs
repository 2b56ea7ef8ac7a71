using Verdanta.Core;
using Verdanta.Events;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>
/// Brings home the prizes of every event that began after the first day. The event itself is not played here: a run of
/// its own shows that four visits a day reach this many milestones.
/// </summary>
internal sealed class CollectEventPrizes : IStrategy
{
    private const int MilestonesReached = 7;

    private readonly Dictionary<long, DestinationEventSetting> mJoined = [];
    private int mDayLooked;

    public bool TryMove(Playthrough play)
    {
        var now = TimeManager.Time;
        if (mDayLooked != play.Now.Days)
        {
            mDayLooked = play.Now.Days;
            foreach (
                var begun in EventRun.Announced(play).Where(run => run.StartTime <= now && run.StartTime > now - 86400)
            )
                mJoined.TryAdd((long)begun.StartTime, begun);
        }
        if (mJoined.Values.FirstOrDefault(run => run.StartTime + run.ActualDuration < now) is not { } ended)
            return false;
        mJoined.Remove((long)ended.StartTime);
        foreach (var prize in ended.Rewards.Take(MilestonesReached))
        {
            if (prize.IsStrain)
                play.Farm.UnlockBusiness(prize.RewardValue, UnlockedBusinessFrom.EventReward);
            else
                play.Take(prize.RewardType, prize.RewardQuantity);
        }
        play.Timeline.First(play.Now, $"Prizes of the {ended.LocationID} collected");
        return true;
    }
}

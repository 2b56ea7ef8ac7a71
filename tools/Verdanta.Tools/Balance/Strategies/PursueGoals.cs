/*
 * Goes through the goal slots until one of them gives a move: a finished goal is claimed, a dog
 * tap goal is fulfilled at once, and a goal still undone after mPatience is skipped. mAssignedAt
 * remembers when each slot's goal was first seen.
 */
using Verdanta.GrowGoal;
using Verdanta.State.Elements;

namespace Verdanta.Tools;

/// <summary>Claims the goals that ordinary play fulfils, pats the dogs when asked to, and skips what stays undone for a day.</summary>
internal sealed class PursueGoals : IStrategy
{
    private static readonly TimeSpan mPatience = TimeSpan.FromHours(20);

    private readonly Dictionary<GrowGoalSlotState, TimeSpan> mAssignedAt = [];

    public bool TryMove(Playthrough play) =>
        play.Game.Get<GrowGoalManager>().AreGrowGoalsUnlocked
        && play.Game.State.GrowGoalSlots.Any(slot => TryMove(play, slot));

    private bool TryMove(Playthrough play, GrowGoalSlotState slot)
    {
        if (slot is { IsAssigned: false, TimePassedPercent: >= 1 })
            slot.AssignRandomGoal();
        if (slot.GrowGoalState is not { } goal)
            return false;
        // Must come before MarkAsSeen, which would hide that the goal is new; later calls then
        // measure patience from this first sight.
        if (!slot.HasSeen)
            mAssignedAt[slot] = play.Now;
        slot.MarkAsSeen();

        if (slot.IsReadyToClaim)
            play.OpenCrate(slot.Claim()!);
        else if (goal.GrowGoalType == GrowGoalType.DogTaps)
        {
            // Adds all the taps the goal asks for in one go. The claim is left to a later call,
            // since its branch has already been passed.
            play.Farm.TotalDogTaps += (int)goal.TargetValueDeltaFromStart;
            play.Achievements.OnDogTap();
        }
        else if (play.Now - mAssignedAt[slot] > mPatience)
            slot.SkipGoal();
        else
            return false;
        play.Spend(3);
        return true;
    }
}

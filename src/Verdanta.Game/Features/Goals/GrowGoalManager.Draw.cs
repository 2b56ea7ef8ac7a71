/*
 * Decides which goal goes into a free slot. AssignAvailableGoals walks the slots and has those
 * that are due draw a new goal, while GetRandomUnassignedGrowGoal makes a weighted choice among
 * the settings that pass IsEligible. GetProcessor supplies the object that judges a type of goal.
 */
namespace Verdanta.GrowGoal;

// Which goal a free slot gets.
public sealed partial class GrowGoalManager
{
    public void AssignAvailableGoals()
    {
        if (!ExperienceController.Instance.Exists() || !AreGrowGoalsUnlocked)
            return;
        foreach (var slot in Slots)
        {
            // A goal that has become invalid is replaced at once, with no wait. A slot without a
            // processor does not match and is left alone.
            if (slot.GrowGoalState?.GoalProcessor is { IsValid: false })
                slot.AssignRandomGoal();
            if (slot is { IsAssigned: false, TimePassedPercent: >= 1 })
                slot.AssignRandomGoal();
        }
    }

    /// <summary>By weight, among the goals that suit the player and are of a type that no slot holds.</summary>
    public GrowGoalSetting? GetRandomUnassignedGrowGoal(GrowGoalType? excludeGoalType)
    {
        // OfType drops the nulls that come from empty slots or from a caller with nothing to
        // exclude.
        List<GrowGoalType> excluded =
        [
            .. Slots.Select(slot => slot.GrowGoalState?.GrowGoalType).Prepend(excludeGoalType).OfType<GrowGoalType>(),
        ];
        var goals = mGameSettingsManager.Setting.GrowGoals;
        // The pattern matches a list with at least one goal. Otherwise the choice falls back to
        // the whole list without weights, so it may repeat a type that a slot already holds.
        if (goals.FindAll(goal => IsEligible(goal, excluded)) is [_, ..] eligible)
            return eligible.WeightedRandom(goal => goal.PoolWeight);
        Log.Warning("no eligible goals! returning random goal");
        return goals.Random();
    }

    public BaseGrowGoalProcessor? GetProcessor(GrowGoalType type, GrowGoalState? state)
    {
        if (GrowGoalProcessors.For(type) is not { } processor)
        {
            Diagnostics.LogError2($"Unable to find Goal Processor for type: {type}");
            return null;
        }
        // Dependencies go in before the state, so that SetGoalState can already use them.
        mDependencyManager.Populate(processor);
        processor.SetGoalState(state);
        return processor;
    }

    /// <summary>
    /// The state is built last, after the other tests have passed. It must leave something to do: a
    /// target 0 above the start is refused, since that goal would be finished when given. Facebook
    /// goals are barred only for players who are in a tournament and not connected.
    /// </summary>
    private bool IsEligible(GrowGoalSetting goal, List<GrowGoalType> excluded) =>
        GetProcessor(goal.GrowGoalType, null) is { } processor
        && processor.IsPlayerEligible(goal)
        && !excluded.Contains(goal.GrowGoalType)
        && !(
            processor.RequiresFacebook
            && !mFacebookManager.IsConnected
            && mGoalTournamentManager.HasPlayerJoinedActiveEvent
        )
        && !excluded.Exists(type => goal.AvoidOtherGoals?.Contains($"{type}") == true)
        && GrowGoalState.CreateForSetting(mDependencyManager, goal) is { TargetValueDeltaFromStart: > 0 };
}

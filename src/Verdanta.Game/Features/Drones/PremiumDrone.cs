/*
 * Adds a tap count and a briefcase to the ordinary drone. ShowInternal sets the number of taps
 * needed, GiveReward counts towards it and tries the drop, and the ordinary reward is paid for
 * every tap besides. The count is kept in DroneState, so it carries over between flights.
 */
namespace Verdanta.Drones;

/// <summary>The drone with a briefcase, which enough taps can bring down. The taps add up over its flights.</summary>
public sealed class PremiumDrone : Drone
{
    public Node ProgressContainer = null!;
    public Node ProgressBar = null!;

    private bool HasPremiumReward => DroneSetting.PremiumRewardChance > 0;
    private bool RewardTapsCompleted => DroneState.RewardTaps >= DroneState.RequiredRewardTaps;
    private Node Cargo => DroneSceneObject.Node.Named("cargo")!;

    public static Node View()
    {
        var look = Rig.Of("drones/Premium").As(out Rig rig);
        var drone = new PremiumDrone
        {
            DroneID = "Premium",
            ProgressContainer = rig["progress"],
            ProgressBar = rig["fill"],
        };
        // Larger than the others: it takes several taps, and a new player has to catch it more than once.
        return drone.Carrying(look, scale: 1.6f);
    }

    protected override void ShowInternal()
    {
        // A new state has 0 taps of 0 required, which counts as completed, so the first flight
        // draws a number too.
        if (HasPremiumReward && RewardTapsCompleted)
        {
            DroneState.RewardTaps = 0;
            DroneState.RequiredRewardTaps = Chance.Range(DroneSetting.MinTapCount, DroneSetting.MaxTapCount);
        }
        Cargo.SetActive(true);
        RefreshProgress();
        base.ShowInternal();
    }

    protected override void GiveReward()
    {
        if (HasPremiumReward && !RewardTapsCompleted)
            DroneState.RewardTaps++;
        // Checked after the count is raised, so the completing tap tries the drop itself: with 5
        // required, the fifth tap does.
        if (HasPremiumReward && RewardTapsCompleted)
            TryDropBriefcase();
        RefreshProgress();
        base.GiveReward();
    }

    private void TryDropBriefcase()
    {
        if (
            DroneSetting.GetRewards(RewardCategory.Premium).GetChanceItemByStack()?.Item is not { } reward
            || DroneSetting.PremiumRewardChance < Chance.Range(1, 100)
        )
            return;
        Cargo.SetActive(false);
        BriefcaseDropAnimationComponent.Show(DiContainer, Vector2.Zero, reward, DroneSetting);
    }

    private void RefreshProgress()
    {
        ProgressContainer.SetActive(HasPremiumReward && !RewardTapsCompleted);
        // The bar is only scaled while taps are below the required number, so the divisor is above
        // zero. The cast keeps 2 of 5 at 0.4 instead of 0.
        if (ProgressContainer.IsActive)
            ProgressBar.Scale = new((float)DroneState.RewardTaps / DroneState.RequiredRewardTaps, 1);
    }
}

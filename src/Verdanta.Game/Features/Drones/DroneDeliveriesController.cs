namespace Verdanta.Drones;

/// <summary>The drone that brings a delivery whenever it has charged.</summary>
public sealed class DroneDeliveriesController : Component
{
    public void OnAddSeconds(double timePassed) =>
        PlayerStateManager.Instance.State.DroneDeliveriesRewardCoolDownTimeLeft.CountDown(timePassed);
}

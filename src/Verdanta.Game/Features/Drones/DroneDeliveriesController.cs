namespace Verdanta.Drones;

/// <summary>The drone that brings a delivery whenever it has charged.</summary>
public sealed class DroneDeliveriesController : Component
{
    /// <summary>The strain that the player has picked to take pieces of; empty for none.</summary>
    public ReactiveProperty<string> SelectedBusinessKey { get; } = new("");

    public void OnAddSeconds(double timePassed) =>
        PlayerStateManager.Instance.State.DroneDeliveriesRewardCoolDownTimeLeft.CountDown(timePassed);
}

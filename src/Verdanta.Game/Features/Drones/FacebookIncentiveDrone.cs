namespace Verdanta.Drones;

/// <summary>The drone whose reward waits until the player connects the social account. It pays once in a farm's life.</summary>
public sealed class FacebookIncentiveDrone : Drone
{
    protected override GameInterfaceType[] GameModes => [GameInterfaceType.Gameplay];

    private PlayerState Farm => GameScene.PlayerStateManager.State;

    public static Node View() => new FacebookIncentiveDrone { DroneID = "Social" }.Carrying(Rig.Of("drones/Social"));

    public override bool Validate(DroneSetting setting) => !Farm.FacebookIncentiveRewarded;

    protected override void GiveReward(DroneRewardSetting reward, RewardType type, Currency value) =>
        GameScene
            .ControllerSettings.PopupManager.FacebookPromotionalDronePopup.SetReward(
                new()
                {
                    Type = type,
                    Value = value,
                    AssignedAt = Clock.UtcNow,
                }
            )
            .Show();
}

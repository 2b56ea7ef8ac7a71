/*
 * Shows one reward while an opening clip plays, and pays it out when the popup hides. Show stores
 * the reward, the amount and the drone and sets the clip's speed; the clip's events come back
 * through BriefcaseOpenComponent, one to cheer and one to hide. Payment hangs on DOHide alone, so
 * the end of the clip and a pause lead to it by the same route. The stored reward doubles as the
 * mark that a payment is still owed.
 */
namespace Verdanta.Drones;

/// <summary>Opens a briefcase and pays what is in it. A tap only hurries the show; cut short, it pays all the same.</summary>
public sealed partial class BriefcaseOpenPopup : BasePopup
{
    private AnalyticsManager mAnalyticsManager = null!;
    private AssetResources mAssetResources = null!;
    private DroneRewardSetting? Reward;
    private Currency RewardValue;
    private DroneSetting DroneSetting = null!;

    public override InventoryFlag HasInventory => InventoryFlag.All;
    public override bool ManualHideTriggerAllowedDefault => false;

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, AssetResources assetResources) =>
        (mAnalyticsManager, mAssetResources) = (analyticsManager, assetResources);

    public void Show(DroneRewardSetting reward, Currency rewardValue, DroneSetting droneSetting)
    {
        (Reward, RewardValue, DroneSetting) = (reward, rewardValue, droneSetting);
        IconBreifcase.Picture =
            IconRewardDrop.Picture =
            IconRewardDrop1.Picture =
                mAssetResources.GetIcon(reward.RewardType, supportDestinations: true);

        // A drawn 7.4 gems are paid as 7.
        TextReward.Text = rewardValue.Round(200).ToString(true);
        // Set back to normal, since SpeedUp may have left the animator at 2 from the showing
        // before.
        Animator.Speed = 1;
        Show();
    }

    public void SpeedUp() => Animator.Speed = 2;

    public void OnComplete() => AutoHide();

    public override void DOHide()
    {
        base.DOHide();
        if (Reward is not { RewardType: var type })
            return;

        // Cleared before paying, so that a second hide finds no reward and returns above without
        // paying again.
        Reward = null;
        mAnalyticsManager.SendEvent(
            "Drone Premium Reward Collect",
            new()
            {
                ["DroneID"] = DroneSetting.ID,
                ["RewardType"] = $"{type}",
                ["RewardValue"] = RewardValue.ToString(true),
                ["RewardTaps"] = DroneSetting.DroneState.RewardTaps,
            }
        );
        GameScene.ControllerSettings.DoopersController.GiveReward(
            GameScene.LayoutReferences.CenterScreenPosition,
            type,
            RewardValue
        );
    }

    public void Cheer()
    {
        SoundManager.TriggerEvent("OnFoundPieceNew");
        Confetti.Play();
    }

    protected override void OnPause(bool isPaused)
    {
        // Hides first and raises the save event second, so that whatever the hiding has paid by
        // then is in the state to be saved.
        OnComplete();
        PlayerStateManager.PlayerStateSaveManager.OnEvent(SaveMajorEvents.GamePaused);
    }
}

/// <summary>Passes the events of the opening clip on to the popup.</summary>
public sealed class BriefcaseOpenComponent : BaseComponent
{
    public BriefcaseOpenPopup Popup = null!;

    [ClipEvent]
    public void OnOpened() => Popup.Cheer();

    [ClipEvent]
    public void OnComplete() => Popup.OnComplete();
}

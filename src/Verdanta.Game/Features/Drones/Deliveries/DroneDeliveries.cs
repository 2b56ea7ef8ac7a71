/*
 * Moves the drone between its start point and its pad and shows there what the controller's state
 * calls for. ShowDrone resets everything and starts Arrive, which waits for a quiet moment, flies
 * the drone in and marks it landed. IsLanded gates the rest: until it is true, ChangeDroneState
 * and Clicked do nothing. The charges and the wait belong to the controller, which calls
 * ChangeDroneState when they change and ShowDrone after a claim.
 */
namespace Verdanta.Drones;

/// <summary>The delivery drone on the farm. It flies in at a quiet moment, and on its pad shows its battery or its gift.</summary>
public sealed class DroneDeliveries : InteractableProp
{
    private const float TakeOffSeconds = 1.6f;
    private const float LandingSeconds = 2.5f;

    public BatteryComponent ReadyToChargeStatusUI = null!;
    public Node ReadyToCollectStatusUI = null!;
    public Node FlyingStatusUI = null!;
    public Node LowBatteryStatusUI = null!;
    public Node Trigger = null!;

    private Routine? mArrival;

    public bool IsLanded { get; private set; }
    public bool IsMusicBoostActive => CurrentLocationState.GetBoost(BoostTypes.Music).IsActive;
    /// <summary>
    /// Tested once a second by Arrive before take-off only; a popup that opens during the flight
    /// does not turn the drone back. The tutorial must be past the Collect_DailyReward step, not
    /// merely on it.
    /// </summary>
    public bool CanShowDroneDeliveries =>
        !IsMusicBoostActive
        && !Popups.IsVisible
        && !GameScene.LayoutReferences.NarrativeController.IsActive
        && GameScene.PlayerStateManager.State.TutorialStep.Value > TutorialSteps.Collect_DailyReward;

    public override bool DisableUIWhenClicked => true;

    private DroneDeliveriesController Controller => GameScene.ControllerSettings.DroneDeliveriesController;
    private GamePopupManager Popups => GameScene.ControllerSettings.PopupManager;

    public static Node View()
    {
        // Built ahead of the drone, whose initializer needs the gauge's "fill" and "low" parts.
        var battery = Rig.Of("drones/Battery").Offset(0, -140).As(out Rig gauge);
        var drone = new DroneDeliveries
        {
            ReadyToChargeStatusUI = new() { Container = battery, ImageBatteryFill = gauge["fill"] },
            LowBatteryStatusUI = gauge["low"],
        };
        return new Node("Delivery Drone")
            .With(drone)
            .Holding(
                Rig.Of("drones/Delivery"),
                battery.With(drone.ReadyToChargeStatusUI),
                new Node("Ready")
                    .Offset(0, -112)
                    .With(new GiftBoxAnimator())
                    .Holding(Rig.Of("drones/StatusReady"))
                    .As(out drone.ReadyToCollectStatusUI),
                new Node("Flying").Offset(0, -112).Holding(Rig.Of("drones/StatusFlying")).As(out drone.FlyingStatusUI),
                Staging.TouchBox(-92, -138, 92, 25).As(out drone.Trigger)
            );
    }

    /// <summary>Sends it away, to arrive anew.</summary>
    public void ShowDrone()
    {
        // An arrival still waiting or in flight is dropped first, or two of them would move the
        // same node.
        mArrival?.Stop();
        Tweens.Kill(Node);
        // Read before SetLanded clears it. A drone on its pad flies off visibly; one that is not
        // there is simply put at the start.
        if (IsLanded)
            Node.MoveToWorld(Controller.DroneStartPoint.WorldPosition, TakeOffSeconds).Eased(Ease.InQuad);
        else
            Node.WorldPosition = Controller.DroneStartPoint.WorldPosition;

        SetLanded(false);
        // Hidden by hand, because ChangeDroneState returns early once the drone is no longer
        // landed.
        ReadyToChargeStatusUI.Container.SetActive(false);
        ReadyToCollectStatusUI.SetActive(false);
        FlyingStatusUI.SetActive(false);
        mArrival = GameScene.StartRoutine(Arrive());
    }

    public void ChangeDroneState()
    {
        if (!IsLanded)
            return;
        LowBatteryStatusUI.SetActive(Controller.Charges == 0);
        FlyingStatusUI.SetActive(false);
        // Gift and gauge exclude each other. A fully charged drone whose wait is still running
        // keeps the gauge.
        ReadyToChargeStatusUI.Container.SetActive(!Controller.AreRewardsClaimable);
        // The fill is stretched by the share of the ladder: two charges of five give a width of
        // 0.4.
        ReadyToChargeStatusUI.ImageBatteryFill.Scale = new(Controller.ChargeProgress, 1);
        ReadyToCollectStatusUI.SetActive(Controller.AreRewardsClaimable);
    }

    public override void Clicked(GameInterfaceType gameplayMode)
    {
        // Taps count only in ordinary play on a landed drone, and not while the music boost runs.
        if (gameplayMode != GameInterfaceType.Gameplay || !IsLanded || IsMusicBoostActive || DebugController.IsVisible)
            return;
        if (Controller.AreRewardsClaimable)
            Popups.DroneDeliveriesRewardPopup.Show();
        else
            Popups.ChargeDroneDeliveriesPopup.Show();
        SoundManager.TriggerEvent("OnDroneTapped");
    }

    protected override void OnInit() => ShowDrone();

    private IEnumerator<WaitFor> Arrive()
    {
        yield return WaitFor.Seconds(Controller.Defaults.DroneDeliveriesStartDelay);
        while (!CanShowDroneDeliveries)
            yield return WaitFor.Seconds(1);
        // One more second after the quiet moment is found; the condition is not tested again.
        yield return WaitFor.Seconds(1);

        // The take-off may still be moving the node if the start delay was shorter than
        // TakeOffSeconds.
        Tweens.Kill(Node);
        Node.WorldPosition = Controller.DroneStartPoint.WorldPosition;
        // The flying sign is for a drone that can still be charged, so a full or claimable one
        // comes without it. It starts at scale 0 and pops up after four seconds.
        FlyingStatusUI.Scaled(0).SetActive(!Controller.AreRewardsClaimable && !Controller.IsDroneCharged);
        FlyingStatusUI.ScaleTo(1, 0.8).Eased(Ease.OutBounce).After(4);
        var flightSeconds = Controller.Defaults.DroneDeliveriesAnimationSpeed;
        Tween
            .Sequence()
            .Append(Node.MoveToWorld(Controller.DroneEndPoint.WorldPosition, flightSeconds).Eased(Ease.Linear))
            .Append(Node.MoveToWorld(Controller.DroneIdlePoint.WorldPosition, LandingSeconds))
            .OwnedBy(Node)
            .OnComplete(() => SetLanded(true));
    }

    // In the air it takes no touches, so that it never keeps one from the buttons it passes.
    private void SetLanded(bool isLanded)
    {
        // Set before ChangeDroneState below, which tests it.
        IsLanded = isLanded;
        Trigger.SetActive(isLanded);
        // In flight the drone is drawn on the Signs layer, and on its pad it goes back among the
        // Gameplay objects, one step above the idle point's order.
        Node.Sorted(isLanded ? Layers.Gameplay : Layers.Signs, Controller.DroneIdlePoint.EffectiveSortingOrder + 1);
        Node.Find<Rig>()!.Speed = isLanded ? 0.5f : 1.5f;
        ChangeDroneState();
    }
}

/// <summary>The gauge over the landed drone.</summary>
public sealed class BatteryComponent : BaseComponent
{
    /// <summary>
    /// The node this component itself sits on, so switching it off hides the whole gauge.
    /// </summary>
    public Node Container = null!;
    public Node ImageBatteryFill = null!;
}

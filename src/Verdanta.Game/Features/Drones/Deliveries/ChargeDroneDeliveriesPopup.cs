/*
 * Offers a video in exchange for one charge and keeps the ladder, the bar and the timer in step
 * with the controller. A click leads through OfferVideo to one of three callbacks; the two that
 * succeed end in ActivateReward, which charges first and redraws after. The popup keeps no count
 * of its own: what it draws is read from the controller, and only the bar's present value is
 * remembered, to tell whether the charge has grown.
 */
namespace Verdanta.Drones;

/// <summary>Shows the ladder and the wait, and charges the delivery drone for a video.</summary>
public sealed partial class ChargeDroneDeliveriesPopup : InfoPanelPopup
{
    private AnalyticsManager mAnalyticsManager = null!;
    private DiContainer mDiContainer = null!;

    public AdPlacement AdPlacement => AdPlacement.DroneDeliveries;
    public bool IsOnline => PlayerStateManager.IsConnectedToInternet;

    private DroneDeliveriesController Controller => GameScene.ControllerSettings.DroneDeliveriesController;
    /// <summary>
    /// Made on first use, because it needs the injected container and the nodes that View fills in.
    /// </summary>
    private ComponentPooler Cards =>
        field ??= ComponentPooler.Create(mDiContainer, CurrenicesRewardsRoot, CurrenicesPrizeCardPreset);

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, DiContainer diContainer) =>
        (mAnalyticsManager, mDiContainer) = (analyticsManager, diContainer);

    public void OnClickCharge()
    {
        // Disabled before the offer is made, since the callbacks enable it again; disabling it
        // afterwards could undo a callback that had already run.
        ButtonCharge.Interactable = false;
        if (!GameScene.OfferVideo(AdPlacement, AdSuccessCallBack, ActivateRewardViaFreeAdReward, AdFailedCallBack))
            ButtonCharge.Interactable = true;
        else if (!PlayerStateManager.State.HasDroneDeliveriesInited)
        {
            // Set along with the event, so that the event is sent for the first accepted offer
            // only.
            PlayerStateManager.State.HasDroneDeliveriesInited = true;
            mAnalyticsManager.SendEvent("DroneDeliveriesInit");
        }
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Refresh();
        // The bar jumps to the present charge before RefreshLayout compares the two, so merely
        // opening the popup sets off no sparks.
        ProgressBar.Value = Controller.ChargeProgress;
        RefreshLayout();
        // Lets a new value through only when the whole second shown would change: 59.8 and 59.2
        // both read as 60, so the second is dropped.
        Controller.TimeLeft.DistinctUntilChangedBy(Math.Ceiling).Subscribe(OnCoolDownTimeChanged).WhileActive(this);
    }

    private void AdSuccessCallBack()
    {
        ButtonCharge.Interactable = true;
        ActivateReward();
    }

    private void AdFailedCallBack()
    {
        ButtonCharge.Interactable = true;
        ManualHide();
        Popups.ShowVideoError(force: true, ActivateRewardViaFreeAdReward);
    }

    private void ActivateRewardViaFreeAdReward()
    {
        // Shown first, so that ActivateReward finds the popup visible and redraws it.
        Show();
        ActivateReward();
    }

    private void ActivateReward()
    {
        // Charged before the visibility check: a popup closed in the meantime skips only the
        // drawing, not the charge.
        Controller.Charge();
        if (!IsVisible)
            return;
        Refresh();
        RefreshLayout();
    }

    private void Refresh()
    {
        Cards.Sweep();
        foreach (var (place, rung) in Controller.Rewards.Where(Controller.IsOffered).Index())
        {
            var card = Cards.CreateObject<DroneDeliveriesRewardCard>()!;
            card.Setup(rung.RewardType, rung.Value, place + 1);
            card.IsAchieved(Controller.Charges > place);
        }
    }

    private void RefreshLayout()
    {
        var canCharge = IsOnline && GameScene.CanOfferVideo(AdPlacement);
        ShowState(canCharge, isDone: Controller.IsDroneCharged);
        // Compared before the tween moves the bar. On a ladder of five, a second charge finds the
        // bar at 0.2 and the progress at 0.4, so the sparks play.
        if (Controller.ChargeProgress > ProgressBar.Value)
            ParticleBatteryCharge.Play();
        Tween
            .To(() => ProgressBar.Value, share => ProgressBar.Value = share, Controller.ChargeProgress, 0.5)
            .Eased(Ease.Linear)
            .WhileActive(this);
    }

    private void OnCoolDownTimeChanged(double timeLeft)
    {
        TimerText.Text = "<space=45>" + TimeSpan.FromSeconds(Math.Ceiling(timeLeft)).ToReadableString();
        // The wait can run out while the popup is open, and then the charge button has to give way
        // to the arrival text.
        if (Controller.AreRewardsClaimable)
            ShowState(canCharge: false, isDone: true);
    }

    /// <summary>
    /// Exactly one of the first three containers is shown, and isDone outranks canCharge. The timer
    /// is independent of them: a full drone that is still waiting shows both.
    /// </summary>
    private void ShowState(bool canCharge, bool isDone)
    {
        ContainerAdAvailable.SetActive(!isDone && canCharge);
        ContainerAdNotAvailable.SetActive(!isDone && !canCharge);
        ContainerFullCharge.SetActive(isDone);
        ContainerBatteryAndTimer.SetActive(Controller.TimeLeft.Value > 0);
        FullChargeText.SetLocalText(
            Controller.AreRewardsClaimable ? "[#Popups.DroneDeliveries.Arrived]" : "[#Popups.DroneDeliveries.Full]"
        );
    }
}

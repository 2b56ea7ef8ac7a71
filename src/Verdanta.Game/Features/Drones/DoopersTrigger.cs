namespace Verdanta.Drones;

/// <summary>Has the controller look for due drones once a second, from a little after the scene's start.</summary>
public sealed class DoopersTrigger : BaseComponent
{
    private const float StartDelay = 2;

    public DoopersController DoopersController = null!;

    protected override void OnActivate()
    {
        if (DoopersController.IsInitialized)
            StartRoutine(Tick());
    }

    private IEnumerator<WaitFor> Tick()
    {
        yield return WaitFor.Seconds(StartDelay);
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => DoopersController.Refresh()).WhileActive(this);
        if (
            GameScene.Instance?.ControllerSettings.PopupManager.FacebookPromotionalDronePopup is
            { IsRewardPending: true } popup
        )
            popup.Show();
    }
}

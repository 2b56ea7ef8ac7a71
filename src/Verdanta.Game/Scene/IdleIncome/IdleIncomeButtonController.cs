namespace Verdanta.Scene;

/// <summary>Watches the time that the player was away, and greets them with the offer to multiply what it earned.</summary>
public sealed class IdleIncomeButtonController : BaseComponent, IInjectable
{
    public GameInterfaceBasedVisibility GameInterfaceComponent = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private LocationManager mLocationManager = null!;
    private GameScene mGameScene = null!;

    private GrowLocationState Location => mPlayerStateManager.CurrentLocationState;

    /// <summary>Active in the Gameplay mode only: time that passes in another is offered on the return to it.</summary>
    public static Node View()
    {
        var controller = new IdleIncomeButtonController();
        return new Node("Idle Income")
            .ShownIn(GameInterfaceType.Gameplay)
            .As(out controller.GameInterfaceComponent)
            .With(controller);
    }

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        LocationManager locationManager,
        GameScene gameScene
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mLocationManager = locationManager;
        mGameScene = gameScene;
    }

    public void ShowIdleIncomePopup(double idleTime)
    {
        if (idleTime < 1)
            return;
        if (
            !mLocationManager.IsVisiting
            && idleTime >= mGameSettingsManager.DefaultLocationDefaults.VipProfitDefaultCooldown
        )
            LeaveVipProfit();
        Location.IdleTime.Value = 0;
        // On the scene, which stays active when another popup opens first.
        if (
            IdleIncomeResult.IsAvailable(idleTime, Location, Location.LocationSettings, mPlayerStateManager) is
            { } offer
        )
            mGameScene.StartRoutine(Greet(offer));
    }

    protected override void OnActivate() => Location.IdleTime.Subscribe(ShowIdleIncomePopup).WhileActive(this);

    private void LeaveVipProfit()
    {
        if (mPlayerStateManager.State is { PlotsAutomated: > 0, HasVipParkUnlocked: true } farm)
            farm.HasVipParkProfitExist = true;
        mGameScene.ControllerSettings.VipParkComponent?.RefreshVipParkStatus();
    }

    private IEnumerator<WaitFor> Greet(IdleIncomeResult offer)
    {
        var popup = mGameScene.ControllerSettings.PopupManager.IdleIncome;
        // An earlier offer that is still open must not change under the player's hand.
        while (popup.IsVisible || popup.IsQueued || mGameScene.LayoutReferences.NarrativeController.IsActive)
            yield return WaitFor.Frame;
        yield return WaitFor.EndOfFrame;
        popup.ReleaseCallBack<IdleIncomePopup>().Show(PopupTrigger.Delayed(PopupTrigger.Priorities.IdleIncome), offer);
    }
}

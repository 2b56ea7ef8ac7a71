/*
 * Ties the calendar button on the HUD to the state held by the daily reward manager. Activation
 * refreshes the calendar, subscribes to the flag for a claimable day, then lets the manager create
 * or repair the calendar and decide whether the button shows. A change of the flag sets the badge,
 * and a true value starts a routine that waits for a free screen before it asks for the popup. A
 * click skips those waits.
 */
namespace Verdanta.DailyRewards;

/// <summary>The HUD's calendar button. Once the player has claimed a first day, it opens each new one by itself.</summary>
public sealed class DailyRewardButtonController : BaseComponent, IInjectable
{
    public Node DailyRewardsButton = null!;
    public Node NotificationBadge = null!;

    private GameScene mGameScene = null!;
    private LocationManager mLocationManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;

    private DailyRewardManager Manager => mGameScene.DailyRewardManager;
    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    // Offline the popup would close at once, and open again as soon as the farm was back.
    private bool OpensByItself =>
        Manager.NotificationStatus.Value
        && TimeManager.IsOnlineAndSynced
        && !mLocationManager.IsVisiting
        && mPlayerStateManager.CurrentLocationState.TotalDailyRewardsClaimed > 0;

    public static Node View(out Node button)
    {
        // The controller comes first because the badge and the button are stored in its fields as
        // they are built. The button starts inactive, and CheckToShow activates it once the
        // rewards are unlocked.
        var controller = new DailyRewardButtonController();
        var badge = Badge().As(out controller.NotificationBadge).Inactive();
        button = controller.DailyRewardsButton = HudButton.Of(Tone.Gold, "icons/Calendar", controller.OnClicked, badge);
        return HudButton.Slot("Daily Reward", button.Inactive()).With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene, LocationManager locationManager, PlayerStateManager playerStateManager)
    {
        mGameScene = gameScene;
        mLocationManager = locationManager;
        mPlayerStateManager = playerStateManager;
    }

    public void OnClicked() => Popups.ShowDailyRewardPopup();

    protected override void OnActivate()
    {
        Manager.Refresh();
        Manager.NotificationStatus.Subscribe(ShowDailyRewardPopup).WhileActive(this);
        Manager.CheckToShow(DailyRewardsButton);
    }

    private void ShowDailyRewardPopup(bool status)
    {
        NotificationBadge.SetActive(status);
        if (status)
            StartRoutine(OpenWhenFarmIsQuiet());
    }

    private IEnumerator<WaitFor> OpenWhenFarmIsQuiet()
    {
        // The three waits run one after another, and an earlier condition is not tested again once
        // it has passed.
        while (mGameScene.ControllerSettings.HarvestController.IsAnimatingHarvestCollect)
            yield return WaitFor.Frame;
        while (mGameScene.GameInterface.Value != GameInterfaceType.Gameplay)
            yield return WaitFor.Frame;
        while (mGameScene.LayoutReferences.NarrativeController.IsActive)
            yield return WaitFor.Frame;
        yield return WaitFor.Seconds(0.1);
        // Tested after the waits, so that a claim, a lost connection or a popup opened in the
        // meantime cancels the opening.
        if (OpensByItself && Popups.DailyRewardPopup is { IsVisible: false, IsQueued: false } popup)
            popup.Show(PopupTrigger.Delayed(PopupTrigger.Priorities.DailyReward));
    }
}

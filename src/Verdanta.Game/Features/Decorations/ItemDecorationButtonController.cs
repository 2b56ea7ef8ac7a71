/*
 * Shows the decoration store's button when the farm qualifies and starts the gold bar explanation
 * once. OnActivate decides on visibility and, if enabled, follows GoldBarHudUnlocked. When that is
 * true and the tutorial is not yet marked as shown, OnGoldBarsUnlocked marks it and starts
 * ShowToolTip, which waits for crates and certain popups to be over before it opens the
 * description.
 */
namespace Verdanta.ItemDecoration;

/// <summary>The HUD's way into the decoration store. When the first gold bars arrive, it has them explained.</summary>
public sealed class ItemDecorationButtonController : BaseComponent, IInjectable
{
    private const float TipDelay = 2;

    public Node ParentContainer = null!;

    private GameScene mGameScene = null!;
    private ItemDecorationManager mItemDecorationManager = null!;

    /// <summary>
    /// A missing location state fails the second pattern and counts as not enabled. The plots are
    /// checked last, because farm has a value only once that pattern has matched.
    /// </summary>
    public bool IsEnabled =>
        mGameScene is { PlayerStateManager.IsStateLoaded: true, LocationManager.IsVisiting: false }
        && mGameScene.CurrentLocationState is { IsTutorialActive: false } farm
        && mItemDecorationManager.HasPlotsForStore(farm, mGameScene.CurrentLocationSetting);

    private PlayerState Player => mGameScene.PlayerStateManager.State;
    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    public static Node View()
    {
        // Made before the button, whose click handler and container belong to it. The badge starts
        // hidden and is shared between the button and its notification controller.
        var controller = new ItemDecorationButtonController();
        var notification = new ItemDecorationNotificationController { NotificationBadge = Badge().Inactive() };
        controller.ParentContainer = HudButton.Of(
            Tone.Blue,
            "icons/Decorations",
            controller.OnClicked,
            notification.NotificationBadge
        );
        return HudButton.Slot("Decorations Button", controller.ParentContainer).With(controller).With(notification);
    }

    [Inject]
    public void Construct(GameScene gameScene, ItemDecorationManager itemDecorationManager) =>
        (mGameScene, mItemDecorationManager) = (gameScene, itemDecorationManager);

    public void OnClicked()
    {
        if (mGameScene.GameInterface.Value != GameInterfaceType.Harvesting)
            Popups.ItemStorePopup.Show();
    }

    public IEnumerator<WaitFor> ShowToolTip(float waitDelay)
    {
        yield return WaitFor.Seconds(waitDelay);
        // Checked anew each frame, so a popup that opens while another closes prolongs the wait.
        // All three conditions must be false at the same moment.
        while (
            mGameScene.PlayerStateManager.IsProcessingCrates
            || Popups.IsShowing<CrateOpenPopup>()
            || Popups.IsShowing<StrainUpgradePopup>()
        )
            yield return WaitFor.Frame;

        yield return WaitFor.EndOfFrame;
        Popups.MetacurrencyDescriptionPopup.Show(showTutorial: true, force: false);
    }

    /// <summary>
    /// IsEnabled is read only here, so a farm that qualifies later gets its button at the next
    /// activation. Only the container is hidden, not the slot that carries this component, which
    /// can therefore still be activated. WhileActive ends the subscription with each deactivation,
    /// so they don't add up.
    /// </summary>
    protected override void OnActivate()
    {
        ParentContainer.SetActive(IsEnabled);
        if (IsEnabled)
            Player.GoldBarHudUnlocked.Subscribe(OnGoldBarsUnlocked).WhileActive(this);
    }

    private void OnGoldBarsUnlocked(bool isUnlocked)
    {
        if (!isUnlocked || Player.GoldBarTutorialShown)
            return;

        // Set before the wait, not after it, so that a reactivation or another change in the
        // meantime doesn't start a second routine.
        Player.GoldBarTutorialShown = true;

        // On the scene, because any popup that opens meanwhile deactivates this button and would end the wait.
        mGameScene.StartRoutine(ShowToolTip(TipDelay));
    }
}

/*
 * Builds the HUD button that opens the achievements popup and keeps its look in step with
 * AchievementManager. View makes the controller first, since the button needs its click handler
 * and badge, and injection supplies the managers. On each activation it subscribes to two streams,
 * one showing or hiding the button and the other its badge.
 */
namespace Verdanta.Achievements;

/// <summary>The HUD's way to the achievements, with a badge while a tier waits to be claimed.</summary>
public sealed class AchievementButtonController : BaseComponent, IInjectable
{
    public Node ParentContainer = null!;
    public Node NotificationBadge = Badge();

    private AchievementManager mAchievementManager = null!;
    private GameScene mGameScene = null!;

    public static Node View()
    {
        var controller = new AchievementButtonController();
        controller.ParentContainer = HudButton.Of(
            Tone.Purple,
            "icons/Trophy",
            controller.OnClicked,
            controller.NotificationBadge
        );
        // The controller sits on the slot, not on the button it hides. Its subscriptions last only
        // while it is active, so on the button it would miss the unlock that should show it again.
        return HudButton.Slot("Achievements Button", controller.ParentContainer).With(controller);
    }

    [Inject]
    public void Construct(AchievementManager achievementManager, GameScene gameScene) =>
        (mAchievementManager, mGameScene) = (achievementManager, gameScene);

    public void OnClicked() => mGameScene.ControllerSettings.PopupManager.AchievementsPopup.Show();

    protected override void OnActivate()
    {
        mAchievementManager.AchievementTierAchieved.Subscribe(OnNotificationStatusChanged).WhileActive(this);
        mAchievementManager.AreAchivementsUnlockedReactive.Subscribe(OnAchivementsUnlockedChanged).WhileActive(this);
    }

    private void OnAchivementsUnlockedChanged(bool unlocked) => ParentContainer.SetActive(unlocked);

    private void OnNotificationStatusChanged(int status) => NotificationBadge.SetActive(status > 0);
}

/*
 * Keeps the goals button on the HUD in step with the goal manager and opens the goals popup from
 * it. A subscription made on activation shows or hides the button as goals are unlocked, while the
 * badge and the crate are polled each frame. A press goes to the popup, or to an online notice
 * when a joined tournament needs the server.
 */
namespace Verdanta.GrowGoal;

/// <summary>The HUD's way to the goals: a badge for a new or finished one, and a crate while one waits to be claimed.</summary>
public sealed class GrowGoalButtonController : BaseComponent, IInjectable
{
    public Node ParentContainer = null!;
    public Node NotificationBadge = Badge();
    public Node ReadyToOpenCrateImage = null!;

    private GoalTournamentManager mGoalTournamentManager = null!;
    private GrowGoalManager mGrowGoalManager = null!;
    private GameScene mGameScene = null!;

    public static Node View()
    {
        var controller = new GrowGoalButtonController();
        var button = HudButton
            .Of(Tone.Green, "icons/Goals", controller.OnButtonClicked, controller.NotificationBadge)
            .Holding(
                Icon("crates/Wood", 60)
                    .Nudging()
                    .Pinned(Align.BottomRight, -6, 24)
                    .As(out controller.ReadyToOpenCrateImage)
            );
        // The controller sits on the slot and ParentContainer is the button inside it. Hiding the
        // button therefore leaves the controller active, so it can still hear that goals have been
        // unlocked.
        return HudButton.Slot("Goals Button", button.As(out controller.ParentContainer)).With(controller);
    }

    [Inject]
    public void Construct(
        GoalTournamentManager goalTournamentManager,
        GrowGoalManager growGoalManager,
        GameScene gameScene
    ) => (mGoalTournamentManager, mGrowGoalManager, mGameScene) = (goalTournamentManager, growGoalManager, gameScene);

    public void OnButtonClicked()
    {
        var popups = mGameScene.ControllerSettings.PopupManager;
        // A goal claimed in a tournament scores points, which need the server.
        if (mGoalTournamentManager.HasPlayerJoinedActiveEvent && !TimeManager.IsOnlineAndSynced)
            popups.ShowMustBeOnline();
        else
            popups.ShowGrowGoalPopup();
    }

    /// <summary>
    /// The subscription lasts while this component is active and is made anew on the next
    /// activation.
    /// </summary>
    protected override void OnActivate() =>
        mGrowGoalManager.AreGrowGoalsUnlockedReactive.Subscribe(ParentContainer.SetActive).WhileActive(this);

    protected override void OnFrame()
    {
        if (!ParentContainer.IsActive)
            return;
        // The badge also counts goals not yet seen, so a new goal lights the badge alone, while a
        // finished one shows the crate as well.
        NotificationBadge.SetActive(mGrowGoalManager.PendingClaimOrUnseenCount > 0);
        ReadyToOpenCrateImage.SetActive(mGrowGoalManager.PendingClaimCount > 0);
    }
}

/*
 * Works out in each frame whether the tournament button, its badge and its countdown are shown,
 * using the state that the manager reports. A click opens whichever tournament popup fits the
 * player's situation. When the button goes from hidden to shown, a short wait leads to Introduce,
 * which lets the narrative present the tournament.
 */
namespace Verdanta.Tournaments;

/// <summary>The HUD's way to a tournament that is about to start, is running, or has a prize waiting.</summary>
public sealed class GoalTournamentJoinButtonController : BaseComponent, IInjectable
{
    public Node contentRoot = null!;
    public Node badgeRoot = null!;
    public ButtonCountdown upcomingCountdownLabel = null!;

    private GoalTournamentManager mTournaments = null!;
    private GameScene mGameScene = null!;
    private long mShownSeconds;

    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    public static Node View(out Node button)
    {
        var controller = new GoalTournamentJoinButtonController();
        var place = HudButton
            .Of(
                Tone.Gold,
                "icons/TournamentPoint",
                controller.OnButtonClicked,
                Badge().Pinned(Align.TopLeft, 4, -10).As(out controller.badgeRoot)
            )
            .Catching(FlyingReward.TournamentPoint);
        controller.contentRoot = button = HudButton
            .Counting(place, Align.Right, out controller.upcomingCountdownLabel)
            .Inactive();
        return HudButton.Slot("Tournament Button", button).With(controller);
    }

    [Inject]
    public void Construct(GoalTournamentManager tournaments, GameScene gameScene) =>
        (mTournaments, mGameScene) = (tournaments, gameScene);

    public void OnButtonClicked()
    {
        // Clicks are ignored while a popup is up, so no second one is opened over it.
        if (!Popups.IsVisible)
            Popups.ShowTournamentPopup();
    }

    protected override void OnActivate() => CheckToEnableButton();

    protected override void OnFrame() => CheckToEnableButton();

    private void CheckToEnableButton()
    {
        var next = mTournaments.NextTournamentEvent;
        var (hasJoined, hasReward) = (mTournaments.HasPlayerJoinedActiveEvent, mTournaments.PlayerHasUncollectedReward);
        // A prize from an earlier tournament stays within reach when it is too late to enter the running one.
        var isOn =
            hasReward || hasJoined || (next is { IsActive: true } && next.CanJoin(mGameScene.GameSettingsManager));
        // The countdown gives way to anything the player can already act on, such as an
        // uncollected prize, even if the next start is near.
        var isAnnounced = !isOn && next?.StartsWithin(GoalTournamentManager.AnnouncedAhead) == true;
        var isShown = mTournaments.IsTournamentUnlocked && (isOn || isAnnounced);
        // This test has to come before SetActive, because it compares the new result with the
        // state left by the previous frame. Afterwards the change from hidden to shown could no
        // longer be seen.
        if (isShown && !contentRoot.IsActive)
            this.Wait(Introduce, 0.1f);
        contentRoot.SetActive(isShown);
        // The badge marks something left to do: a tournament to enter or a prize to collect. An
        // entrant without a prize waiting sees the button alone.
        badgeRoot.SetActive(isOn && (!hasJoined || hasReward));
        upcomingCountdownLabel.Node.SetActive(isAnnounced);
        // The text is rewritten only when the number of seconds changes. An upcoming start leaves
        // at least 1 second, so the initial 0 in mShownSeconds never suppresses the first text.
        if (isAnnounced && next!.StartTime - TimeManager.Time is var left && left != mShownSeconds)
            upcomingCountdownLabel.Text = TimeSpan.FromSeconds(mShownSeconds = left).ToDigitalString();
    }

    private void Introduce()
    {
        // Checked after the wait rather than before it, so a daily reward popup that opened
        // meanwhile also holds the narrative back.
        if (!Popups.DailyRewardPopup.IsActiveInHierarchy)
            mGameScene.LayoutReferences.NarrativeController.CheckTriggerForTournamentAvailable();
    }
}

/*
 * Shows one goal slot and redraws it when the slot changes. Init binds the slot, and Refresh sets
 * backgrounds and buttons from its state, then fills in either the goal or the cooldown. OnFrame
 * compares a small snapshot with the current state and calls Refresh when they differ, so changes
 * made elsewhere appear without an event. The injected services and the bound slot are shared with
 * the card's claim, skip and cooldown handlers.
 */
namespace Verdanta.Scenes.Game.Popups.GrowGoal;

/// <summary>One goal slot: its goal with the progress and the reward, or the wait for the next.</summary>
public sealed partial class GrowGoalCard : BaseComponent, IInjectable
{
    public const float FadeTime = 0.6f;

    public Node BackgroundIfCooldown = null!;
    public Node BackgroundIfActive = null!;
    public Node BackgroundIfReadyToClaim = null!;
    public Node GoalActiveRoot = null!;
    public Image GoalIcon = null!;
    public Label Title = null!;
    public Label XPDropLabel = null!;
    public Node TournamentPointDropRoot = null!;
    public Label TournamentPointDropLabel = null!;
    public Button ClaimButton = null!;
    public Button SkipButton = null!;
    public Slider ProgressFill = null!;
    public Label TextProgress = null!;
    public SkinnedCrateIcon RewardIcon = null!;
    public Node FacebookConnectRoot = null!;
    public Node ConfirmSkipRoot = null!;

    private GameScene mGameScene = null!;
    private SoundManager mSoundManager = null!;
    private FacebookManager mFacebookManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private GoalTournamentManager mGoalTournamentManager = null!;
    private GrowGoalManager mGrowGoalManager = null!;
    /// <summary>
    /// The snapshot from the last Refresh. While a goal is held its second part is the measured
    /// value, and during a wait it is the seconds left.
    /// </summary>
    private (GrowGoalState? Goal, double Value) mShown;

    /// <summary>
    /// Null until Init, which must run before the first frame, because nearly everything here reads
    /// the slot.
    /// </summary>
    public GrowGoalSlotState GrowGoalSlot { get; private set; } = null!;

    private GrowGoalState? Goal => GrowGoalSlot.GrowGoalState;
    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    /// <summary>What the card's texts depend on, so that they are only written when they change.</summary>
    private (GrowGoalState?, double) Showing => (Goal, Goal?.CurrentValue ?? SecondsLeft);

    [Inject]
    public void Construct(
        GameScene gameScene,
        SoundManager soundManager,
        FacebookManager facebookManager,
        PlayerStateManager playerStateManager,
        GoalTournamentManager goalTournamentManager,
        GrowGoalManager growGoalManager
    )
    {
        mGameScene = gameScene;
        mSoundManager = soundManager;
        mFacebookManager = facebookManager;
        mPlayerStateManager = playerStateManager;
        mGoalTournamentManager = goalTournamentManager;
        mGrowGoalManager = growGoalManager;
    }

    public void Init(GrowGoalSlotState slot)
    {
        GrowGoalSlot = slot;
        Refresh_AdAvailable();
        ConfirmSkipRoot.SetActive(false);
        // Undoes a fade that a reused card may have been left in. It has to come before Refresh,
        // which may set the opacity to 0 and start a new fade.
        Node.Opacity = 1;
        Refresh();
    }

    public void Refresh()
    {
        // A goal whose setting no longer resolves cannot be drawn, so it is skipped here. This is
        // done before the snapshot and the state below are read, so that they describe the slot
        // after the skip.
        if (Goal is { GrowGoalSetting: null } unknown)
        {
            Log.Warning($"Grow goal invalid setting: {unknown.GoalId}");
            GrowGoalSlot.SkipGoal();
        }
        // Taken before drawing. Without it OnFrame would find a difference on every frame and
        // redraw endlessly.
        mShown = Showing;
        var isReady = GrowGoalSlot.IsReadyToClaim;
        GoalActiveRoot.SetActive(GrowGoalSlot.IsAssigned);
        GoalCooldownRoot.SetActive(!GrowGoalSlot.IsAssigned);
        BackgroundIfCooldown.SetActive(!GrowGoalSlot.IsAssigned);
        BackgroundIfActive.SetActive(GrowGoalSlot.IsAssigned && !isReady);
        BackgroundIfReadyToClaim.SetActive(isReady);
        ClaimButton.Interactable = isReady;
        // A finished goal can be claimed but not skipped.
        SkipButton.Node.SetActive(!isReady);
        // A goal that is finished while the question is up must not be thrown away.
        if (isReady)
            ConfirmSkipRoot.SetActive(false);
        // The setting is matched again because the skip above may have changed the goal. An empty
        // slot goes to the countdown.
        if (Goal is { GrowGoalSetting: { } setting } goal)
            ShowGoal(goal, setting);
        else
            ShowCooldown();
    }

    protected override void OnFrame()
    {
        if (Showing != mShown)
            Refresh();
    }

    private void ShowGoal(GrowGoalState goal, GrowGoalSetting setting)
    {
        GoalIcon.Picture = mGrowGoalManager.GetIcon(goal);
        // A scale of zero or less counts as not set, and the icon keeps its normal size.
        GoalIcon.Node.Scaled(setting.IconScale > 0 ? setting.IconScale : 1);
        Title.SetLocalText(goal.Description);
        XPDropLabel.Text = Readable(goal.XpDrop);
        ProgressFill.Value = Math.Clamp(goal.Progress, 0, 1);
        var target = goal.TargetValueDeltaFromStart;
        // Both figures count from the goal's start, and the first is capped at the target:
        // progress of 63 towards 50 reads 50/50, in line with the full bar.
        TextProgress.Text = $"{Readable(Math.Min(goal.ProgressDeltaFromStart, target))}/{Readable(target)}";

        var skin = setting.CrateSetting?.CrateSkinType ?? CrateSkinType.Wood;
        // Refresh runs at every change of value, so the crate is drawn again only for another
        // skin. A new card has no skin yet and passes the test.
        if (RewardIcon.Skin?.SkinType != skin)
            RewardIcon.Show(skin);

        var needsLogin = goal.GoalProcessor is { RequiresFacebook: true } && !mFacebookManager.IsConnected;
        // A goal that is already finished can be claimed without logging in. This line must come
        // before the next, which shows the claim button when the connect button is hidden.
        FacebookConnectRoot.SetActive(needsLogin && !GrowGoalSlot.IsReadyToClaim);
        ClaimButton.Node.SetActive(!FacebookConnectRoot.IsActive);
        TournamentPointDropRoot.SetActive(!needsLogin && mGoalTournamentManager.HasPlayerJoinedActiveEvent);
        // With no active tournament this gives an empty text.
        TournamentPointDropLabel.Text = $"{mGoalTournamentManager.ActiveTournamentEvent?.GetScoreForCrateType(skin)}";

        // The fade-in is for the first sight of a goal. Marking it as seen before the fade keeps
        // the next Refresh from starting it over.
        if (GrowGoalSlot.HasSeen)
            return;
        GrowGoalSlot.MarkAsSeen();
        Animate_CardAlpha(0, 1, FadeTime);
    }

    private void Animate_CardAlpha(float start, float target, float duration)
    {
        Node.Opacity = start;
        Node.FadeTo(target, duration);
    }

    private static string Readable(Currency amount) => amount.ToString(readable: true);
}

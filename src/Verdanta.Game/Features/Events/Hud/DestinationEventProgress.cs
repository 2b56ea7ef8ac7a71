/*
 * Shows the running event on the HUD and reacts to the player's progress in it. OnActivate needs
 * both a setting and a joined state; it then subscribes to the music boost, the event's cash and
 * the time left, and those handlers do the rest of the updating. A change in cash redraws the
 * stars, bar and figure, and when a new milestone is reached it also plays a sound and starts the
 * delayed truck animation. View must have filled the nodes and Construct the managers before
 * activation.
 */
namespace Verdanta.Events;

/// <summary>The HUD of an event: the time left, the way to the next milestone, and the leaderboard's button.</summary>
public sealed partial class DestinationEventProgress : BaseDestinationEventElement
{
    public Node ContentRoot = null!;

    /// <summary>The plate and its leaderboard button, under the top bar.</summary>
    public Node Board = null!;
    public Label TimerLabel = null!;
    public Label TitleLabel = null!;
    public Label ProgressLabel = null!;
    public Slider ProgressFill = null!;
    public Node ProgressDotsRoot = null!;
    public DestinationProgressDot ProgressDotPreset = null!;
    public Node RootLeaderboard = null!;
    public Button ClickArea = null!;
    public Node[] ContainerHiddenInDJ = [];
    public GameInterfaceBasedVisibility[] VisibilityInterfaceUI = [];

    /// <summary>
    /// Holds what is hidden while the music boost plays, so that Release can undo it as a whole.
    /// </summary>
    private readonly ComponentVisibilityContainer VisibilityContainerHiddenInDJ = new();
    /// <summary>
    /// Created at the first cash update, when the container and the injector it needs are in place.
    /// </summary>
    private ComponentPooler? mEventProgressDots;
    private DiContainer mDiContainer = null!;
    private DestinationEventManager mEvents = null!;
    private GameScene mGameScene = null!;
    private ServerManager mServerManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private SoundManager mSoundManager = null!;

    /// <summary>
    /// Set in OnInit and null before that, so callers must allow for there being no HUD.
    /// </summary>
    public static DestinationEventProgress? Instance => PerGame<DestinationEventProgress>.Value;

    private bool IsInGameplay => mGameScene.GameInterface.Value == GameInterfaceType.Gameplay;

    [Inject]
    public void Construct(
        DiContainer diContainer,
        DestinationEventManager events,
        GameScene gameScene,
        ServerManager serverManager,
        PlayerStateManager playerStateManager,
        AnalyticsManager analyticsManager,
        SoundManager soundManager
    )
    {
        mDiContainer = diContainer;
        mEvents = events;
        mGameScene = gameScene;
        mServerManager = serverManager;
        mPlayerStateManager = playerStateManager;
        mAnalyticsManager = analyticsManager;
        mSoundManager = soundManager;
    }

    public void OnClicked()
    {
        if (IsInGameplay && EventSetting is { } setting)
            mEvents.ShowEventProgressPopup(setting, DestinationEventProgressPopup.FromProgress);
    }

    public void ShowEventEarnedTruckNarrative() => mEvents.NarrativeController?.CheckTriggerForEventTruckEarned();

    protected override void OnInit() => PerGame<DestinationEventProgress>.Value = this;

    protected override void OnActivate()
    {
        // Without a setting or a joined state there is nothing to follow, so the HUD hides itself
        // and subscribes to nothing.
        if (EventSetting is not { EventState: { } state } setting)
        {
            Node.SetActive(false);
            return;
        }

        TitleLabel.SetLocalText(setting.Title);
        if (state.HasBoughtExtraTime)
            mGameScene.LayoutReferences.DailyRewardButton.SetActive(false);
        RootLeaderboard.SetActive(state.IsEventLeaderboardActive);

        // All three subscriptions end when the HUD is deactivated. That is why they are made anew
        // at each activation without handlers piling up.
        state.GetBoost(BoostTypes.Music).IsActiveReactive.Subscribe(OnMusicChanged).WhileActive(this);
        state.LifeTimeCashEarningReactive.Subscribe(OnLifeTimeCashChanged).WhileActive(this);
        setting.TimeRemainingReactive.Subscribe(_ => OnTimeLeftChanged(setting)).WhileActive(this);
        ContentRoot.SetActive(true);
    }

    /// <summary>
    /// The board lies under every popup, as the rest of the HUD does, so that a popup that leaves the farm in sight, as
    /// the nickname's does, is not covered by it. The event's milestones are the one popup laid out under the board, and
    /// the tour points at the board over them: while they stand, the board is lifted over popups like the counters.
    /// </summary>
    public static void StandOverPopups(bool isOver) => Instance?.Board.Sorted(isOver ? Layers.Counters : null);

    // The reply to a join is dropped from here on, so nothing else would free the button.
    protected override void OnDeactivate() => IsRequestDone = true;

    private void OnMusicChanged(bool isPlaying)
    {
        if (isPlaying)
            VisibilityContainerHiddenInDJ.Add(VisibilityInterfaceUI).Add(ContainerHiddenInDJ);
        else
            VisibilityContainerHiddenInDJ.Release();
    }

    /// <summary>
    /// Uses the signal only as a tick and reads the time from the setting, because the reactive
    /// copy can still say 0 just after time was bought.
    /// </summary>
    private void OnTimeLeftChanged(DestinationEventSetting setting) =>
        TimerLabel.Text = TimeSpan.FromSeconds(setting.TimeRemaining).ToReadableString();

    /// <summary>
    /// Worked example: with milestones at 100, 500 and 1000 and 600 cash, two are reached. If one
    /// was counted before, the count becomes 2 and the sound plays once. Two stars are lit, the
    /// next aim is 1000, and the bar stands at 600 / 1000 = 0.6.
    /// </summary>
    private void OnLifeTimeCashChanged(Currency cash)
    {
        if (EventSetting is not { Rewards: var rewards, EventState: { } state })
            return;

        var reached = rewards.FindAll(reward => reward.CashRequirement <= cash);
        // The stored count only rises here, so activating the HUD again, or a change in cash
        // between two milestones, does not celebrate twice. Several milestones passed at once give
        // one sound.
        if (state.RewardsEarnedCount < reached.Count)
        {
            state.RewardsEarnedCount = reached.Count;
            mSoundManager.TriggerEvent("OnEventRewardEarned");
            // Takes the first strain among all reached rewards, not just the new ones, and may
            // pass null. A later milestone can thus find the same reward again; the flag in the
            // state stops a second showing.
            StartRoutine(CheckForEarnedTruckNarrative(reached.Find(reward => reward.IsStrain), state));
        }

        mEventProgressDots ??= ComponentPooler.Create(mDiContainer, ProgressDotsRoot, ProgressDotPreset, 10);
        // The whole row of stars is set up again on each change, within one batch of the pool.
        using (mEventProgressDots.Batch())
        {
            foreach (var reward in rewards)
                mEventProgressDots.CreateObject<DestinationProgressDot>()!.Setup(reached.Contains(reward));
        }

        // The first unreached reward in list order, so the rewards must be listed by rising
        // CashRequirement for this to be the nearest one.
        var next = rewards.Except(reached).FirstOrDefault();
        // The share is counted from zero, not from the previous milestone. With none left, or no
        // rewards at all, the bar is full.
        ProgressFill.Value = next is null ? 1 : (float)(cash / next.CashRequirement).ToDouble();
        // Once all are reached, the last milestone stays as the aim. An event without rewards
        // shows the cash alone.
        ProgressLabel.Text = (next ?? rewards.LastOrDefault()) is { } aim
            ? $"{cash.ToString(true)} / {aim.CashRequirement.ToString(true)}"
            : cash.ToString(true);
    }

    private IEnumerator<WaitFor> CheckForEarnedTruckNarrative(
        DestinationEventReward? reward,
        DestinationEventState state
    )
    {
        // Waits five seconds, then asks once a second until a popup may be shown, so the animation
        // does not land on top of something else.
        yield return WaitFor.Seconds(5);
        while (!mGameScene.ControllerSettings.HarvestController.CanShowPopup)
            yield return WaitFor.Seconds(1);

        // Tested after the wait, because another routine started by a later milestone may have
        // shown the animation meanwhile.
        if (state.HasSeenTruckRewardAnimation || reward?.RewardBusinessSetting is not { } strain)
            yield break;

        // Set before the icon is requested, since the animation starts only in the callback and a
        // second routine could otherwise pass the test first.
        state.HasSeenTruckRewardAnimation = true;
        strain.GetBusinessIcon(
            this,
            icon =>
                AchievementCompleteAnimationComponent.Show(
                    reward.Title,
                    "",
                    null,
                    ShowEventEarnedTruckNarrative,
                    null,
                    icon
                )
        );
    }
}

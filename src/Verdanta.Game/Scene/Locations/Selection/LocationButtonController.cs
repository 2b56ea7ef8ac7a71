/*
 * Runs the map button on the HUD: its badges, the countdown of the running event and the teaser
 * popups. On activation it shows or hides the button; if places are unlocked, it follows the
 * settings and, after an idle time, may advertise an event. Each settings change makes
 * FollowClocks replace the event subscriptions held in mClocks and then call Refresh. While places
 * are locked, it follows no clocks and a click opens an information popup instead of the list.
 */
namespace Verdanta.Locations;

/// <summary>The HUD's map button. It opens the list of places, carries the news of events, and now and then advertises one.</summary>
public sealed class LocationButtonController : BaseComponent, IInjectable
{
    public Node ContentRoot = null!;
    public Node BadgeRoot = null!;
    public Node EventBadgeRoot = null!;
    public ButtonCountdown TimerText = null!;

    private readonly SerialDisposable mClocks = new();
    private GameScene mGameScene = null!;
    private LocationManager mLocationManager = null!;
    private DestinationEventManager mEvents = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;

    /// <summary>
    /// Null when no event is running; the first in the manager's order stands for the rest on the
    /// button's timer.
    /// </summary>
    public DestinationEventSetting? ActiveAvailableEvent => mEvents.ActiveEventsSetting.FirstOrDefault();
    public DestinationEventSetting? NextUpcomingEvent => mEvents.UpcomingEventsSetting.FirstOrDefault();
    public bool IsEventAvailableForSeen => mEvents.ActiveEventsSetting.Exists(each => !each.HasPlayerSeenEventIntro);
    public bool IsEventAvailable => mEvents.IsEventAvailable;

    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;
    private DefaultSettings Defaults => mGameSettingsManager.DefaultLocationDefaults;

    public static Node View(out Node? button)
    {
        var controller = new LocationButtonController();
        // It grows to the right, away from the screen's edge.
        var countdown = HudButton.Countdown(colour: Palette.Gold).Docked(Align.BottomLeft).As(out controller.TimerText);
        button = controller.ContentRoot = HudButton
            .Of(Tone.Blue, "icons/Map", controller.OnClicked, Badge().As(out controller.BadgeRoot))
            .Holding(countdown.As(out controller.EventBadgeRoot));
        // The controller sits on the slot around the button, so hiding ContentRoot does not
        // deactivate the controller itself.
        return HudButton.Slot("Locations Button", button).With(controller);
    }

    [Inject]
    public void Construct(
        GameScene gameScene,
        LocationManager locationManager,
        DestinationEventManager events,
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager
    )
    {
        mGameScene = gameScene;
        mLocationManager = locationManager;
        mEvents = events;
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
    }

    public void OnClicked()
    {
        if (mLocationManager.AreLocationUnlocked)
            Popups.SelectLocationPopup.Show();
        else
            Popups.EventInfoPopup.Show();
    }

    public void Refresh()
    {
        var isUnlocked = mLocationManager.AreLocationUnlocked;
        // Events are judged by time, so neither badge shows until the clock has been synced with
        // the server.
        var knowsEvents = isUnlocked && TimeManager.HasSyncedWithServerOnce;
        // The badge calls for action: there are prizes to collect, or a running event whose
        // introduction has not been seen.
        BadgeRoot.SetActive(knowsEvents && (mEvents.CollectibleEventsSettings is not [] || IsEventAvailableForSeen));
        EventBadgeRoot.SetActive(knowsEvents && IsEventAvailable);
        if (isUnlocked && IsEventAvailable && !mPlayerStateManager.CurrentLocationState.IsTutorialActive)
            mGameScene.LayoutReferences.NarrativeController.CheckTriggerForEventAvailable();
    }

    public void ShowEventTeaserPopup()
    {
        // A running event goes before an upcoming one. Its popup waits for the skin's download,
        // and Take(1) keeps it to a single showing.
        if (
            mEvents.ActiveEventsSetting.Find(each =>
                each is { HasPlayerSeenEventIntro: false, HasEventReminderSkin: true }
            ) is
            { } running
        )
            running
                .SkinBundle.HasDownloaded.Where(has => has)
                .Take(1)
                .Subscribe(_ => Introduce(running))
                .WhileActive(this);
        else if (NextUpcomingEvent is { HasEventReminderSkin: true } upcoming)
            RemindOf(upcoming);
    }

    protected override void OnActivate()
    {
        ContentRoot.SetActive(mLocationManager.IsLocationButtonUnlocked);
        if (!ContentRoot.IsActive || !mLocationManager.AreLocationUnlocked)
        {
            Refresh();
            return;
        }

        mGameSettingsManager.SettingsReactive.Subscribe(_ => FollowClocks()).WhileActive(this);
        // Someone already at an event gets no teaser.
        if (!mLocationManager.IsVisitingEvent)
            this.Wait(ShowEventTeaserPopup, Defaults.AutoEventTeaserIdleTime);
    }

    /// <summary>
    /// Assigning null disposes the current subscriptions but keeps the holder usable, so the next
    /// activation can fill it again.
    /// </summary>
    protected override void OnDeactivate() => mClocks.Disposable = null;

    private void FollowClocks()
    {
        // A snapshot: events added later are followed after the next settings change.
        DestinationEventSetting[] events = [.. mEvents.ActiveEventsSetting, .. mEvents.UpcomingEventsSetting];
        mClocks.Disposable = Disposable.Combine(
            events.Select(each => each.IsActiveReactive.Skip(1)).Merge().Subscribe(_ => Refresh()),
            events
                .Select(each => each.TimeRemainingReactive.Where(_ => each.IsActive).Select(_ => each))
                .Merge()
                .Subscribe(ShowTimeLeft)
        );
        Refresh();
    }

    private void ShowTimeLeft(DestinationEventSetting setting)
    {
        // Each running event ticks, but just the first may write. With two running, the label
        // would otherwise jump between their times.
        if (setting == ActiveAvailableEvent)
            TimerText.Text = TimeSpan.FromSeconds(setting.TimeRemaining).ToReadableString(2);
    }

    private void Introduce(DestinationEventSetting setting)
    {
        // Marked as seen so that the next teaser passes over this event.
        setting.HasPlayerSeenEventIntro = true;
        Popups.EventReminderPopup.Show(setting);
    }

    private void RemindOf(DestinationEventSetting setting)
    {
        var state = mPlayerStateManager.State.DestinationState;
        // The same event is held back until its counter exceeds the limit: with a limit of 100 it
        // stays quiet at 100 and returns at 101. A different event is shown at once, whatever the
        // counter says.
        if (state.EventReminded == setting.EventID && state.EventReminderCoolDown <= Defaults.EventReminderCoolDown)
            return;

        (state.EventReminded, state.EventReminderCoolDown) = (setting.EventID, 0);
        Popups.EventReminderPopup.Show(setting);
    }
}

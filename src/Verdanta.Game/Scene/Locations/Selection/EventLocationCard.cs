/*
 * Shows one event through its stages: upcoming, running, collectible and over. Refresh clears the
 * old clock, and OnSkinLoaded subscribes to the event's times; each tick then redraws the timer
 * and chooses the buttons again. Clicks go to the event itself unless it is still upcoming, when a
 * reminder may be shown instead.
 */
namespace Verdanta.Locations;

/// <summary>An event's card: it counts down, and offers to join the event, to go back to it or to collect its prizes.</summary>
public sealed class EventLocationCard : BaseRemoteLocationCard<DestinationEventSkin>
{
    public Node TextJoinButton = null!;
    public Node TextVisitButton = null!;
    public Node TextCollectButton = null!;

    private DestinationEventManager mEvents = null!;
    private GameScene mGameScene = null!;
    private IDisposable? TimerSubscriber;

    /// <summary>
    /// Compares by ID, so the card is current while its own event is being visited.
    /// </summary>
    public override bool IsCurrentLocation => LocationManager.VisitingEventID == Setting.EventID;

    private DestinationEventSetting Setting => (DestinationEventSetting)BaseSetting;

    public static Node View()
    {
        var card = new EventLocationCard();
        return card.CardView(
            Slab(Tone.Green, "[#Events.Card.Join]").As(out card.TextJoinButton),
            Slab(Tone.Green, "[#Popups.SelectLocation.Button.Available.Visit]").As(out card.TextVisitButton),
            Slab(Tone.Gold, "[#Events.Collect.Collect]").As(out card.TextCollectButton)
        );
    }

    [Inject]
    public void Construct(DestinationEventManager events, GameScene gameScene) =>
        (mEvents, mGameScene) = (events, gameScene);

    public override void Refresh()
    {
        ClearSubcriber(TimerSubscriber);
        SetTitle(Setting.Title);
        ContainerComingSoon.SetActive(false);
        ShowTimer(0);
        base.Refresh();
    }

    protected override void OnSkinLoaded(DestinationEventSkin skin)
    {
        base.OnSkinLoaded(skin);
        // The time until the start and the time until the end are merged, so one subscription
        // carries the card across the start of the event. The value is ignored, because
        // OnClockChanged reads the time that fits the stage.
        TimerSubscriber = Setting
            .TimeComingReactive.Merge(Setting.TimeRemainingReactive)
            .Subscribe(_ => OnClockChanged())
            .WhileActive(this);
    }

    protected override void SetAvailability(bool isAvailable)
    {
        ContainerComingSoon.SetActive(IsSkinLoaded && Setting.IsUpcoming);
        if (!IsSkinLoaded || Setting.IsUpcoming)
        {
            HideAvailability();
            return;
        }

        // Join and Visit exclude each other through the joined flag. Collect depends on its own
        // flag and not on whether the event is active.
        TextJoinButton.SetActive(Setting.IsActive && !Setting.HasPlayerJoinedEvent);
        TextVisitButton.SetActive(Setting.IsActive && Setting.HasPlayerJoinedEvent);
        TextCollectButton.SetActive(Setting.IsCollectible);
        base.SetAvailability(isAvailable);
    }

    protected override void OnClicked()
    {
        var popups = mGameScene.ControllerSettings.PopupManager;
        // Join, Visit and Collect all lead to the same call. An upcoming event without a reminder
        // skin does not react to the click.
        if (!Setting.IsUpcoming)
            mEvents.TravelToEvent(Setting);
        else if (Setting.HasEventReminderSkin)
        {
            popups.SelectLocationPopup.ManualHide();
            popups.EventReminderPopup.Show(Setting);
        }
    }

    private void OnClockChanged()
    {
        ShowTimer(Setting.IsUpcoming ? Setting.TimeComing : Setting.TimeRemaining);
        RefreshAvailabilityContainers();
        // An ended event with nothing to collect takes its card out of the list at the next tick,
        // without waiting for the list to be rebuilt.
        if (Setting is { IsEnded: true, IsCollectible: false })
            Node.SetActive(false);
    }
}

/*
 * Fills a scrolling row with the places to travel to. View builds the row with the home card
 * already in it, and keeps one boulder card and one event card in an inactive group as templates
 * for the pools. While the popup is active, each settings change sweeps both pools and sets up
 * cards again from the managers' current lists.
 */
namespace Verdanta.Locations;

/// <summary>The list of places: the main farm, the boulders, and the events worth showing.</summary>
public sealed class SelectLocationPopup : BasePopup, IHasView
{
    public BoulderLocationCard PresetBoulderCard = null!;
    public EventLocationCard PresetEventCard = null!;
    public Node ListContainer = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private BoulderManager mBoulderManager = null!;
    private DestinationEventManager mEvents = null!;
    private DiContainer mDiContainer = null!;

    public override InventoryFlag HasInventory => InventoryFlag.All;
    public override GrowLocationState InventoryState => PlayerStateManager.State;

    /// <summary>
    /// Created at first use, since the container comes from Construct and the row and template from
    /// View; none of them exist while the object is being constructed.
    /// </summary>
    private ComponentPooler BoulderPool =>
        field ??= ComponentPooler.Create(mDiContainer, ListContainer, PresetBoulderCard);

    private ComponentPooler EventPool => field ??= ComponentPooler.Create(mDiContainer, ListContainer, PresetEventCard);

    public static Node View()
    {
        var popup = new SelectLocationPopup();
        return popup.Frame(
            "[#Popups.SelectLocation.Title]",
            ScrollRow(
                    1690,
                    BaseLocationCard.Height + 34,
                    Row(16, DefaultLocationCard.View())
                        .Padded(new(8, 8, 8, 4))
                        .With(new SharedTextSize { Takes = BaseLocationCard.IsCaption })
                        .As(out popup.ListContainer)
                )
                .TakingSpareRoom(),
            Group(
                    "Templates",
                    BoulderLocationCard.View().As(out popup.PresetBoulderCard),
                    EventLocationCard.View().As(out popup.PresetEventCard)
                )
                .Inactive()
        );
    }

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        BoulderManager boulderManager,
        DestinationEventManager events,
        DiContainer diContainer
    ) =>
        (mGameSettingsManager, mBoulderManager, mEvents, mDiContainer) = (
            gameSettingsManager,
            boulderManager,
            events,
            diContainer
        );

    /// <summary>Opens the shop's gem packs, and shows the list again when the shop closes.</summary>
    public void MakeWayForGemPacks()
    {
        // Hidden first, so that the list does not stand in the shop's way. The callback shows it
        // again.
        if (IsVisible)
            ManualHide();
        GameScene.ToggleIAPMenu(() => Show(), null);
    }

    protected override void OnActivate() =>
        mGameSettingsManager.SettingsReactive.Subscribe(_ => OnSettingsChanged()).WhileActive(this);

    private void OnSettingsChanged()
    {
        // Sweeping before filling keeps cards of the last round from piling up. The home card does
        // not come from a pool and stays in place.
        BoulderPool.Sweep();
        foreach (var boulder in mBoulderManager.BoulderSettings)
            BoulderPool.CreateObject<BoulderLocationCard>(card => card.Setup(boulder));

        EventPool.Sweep();
        // Comes after the sweep, so until the clock is synced the list holds no event cards, not
        // even old ones.
        if (!TimeManager.HasSyncedWithServerOnce)
            return;
        // Events with prizes to collect come first, then running ones, then upcoming ones. Concat
        // keeps duplicates, so an event present in two lists would get two cards.
        foreach (
            var setting in mEvents
                .CollectibleEventsSettings.Concat(mEvents.ActiveEventsSetting)
                .Concat(mEvents.UpcomingEventsSetting)
        )
            EventPool.CreateObject<EventLocationCard>(card => card.Setup(setting));
    }
}

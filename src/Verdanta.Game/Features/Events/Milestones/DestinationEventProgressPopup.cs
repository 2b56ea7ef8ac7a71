/*
 * Decides on activation whether to show an event's milestones as a list or as a collection, and
 * lays out the cards for either. The collection needs an ended event, an uncollected reward and a
 * callback, so SetupForCollect has to be called before the popup is shown. ShowReadyToCollect
 * reveals the cards one after another and schedules ShowButtons, which offers the collect button
 * and perhaps more time. Cards are clones of RewardCardPreset, and progress flags are kept in the
 * event's state, so they outlast this popup.
 */
namespace Verdanta.Events;

/// <summary>An event's milestones: a list while it runs, and afterwards the place where all that were reached are collected.</summary>
public sealed partial class DestinationEventProgressPopup : BaseDestinationEventPopup
{
    public const string FromProgress = "Progress";
    public const string FromTutorial = "Tutorial";

    public Node TimeRemainingRoot = null!;
    public Node CloseButton = null!;
    public Node CollectButton = null!;
    public Node BuyExtraTimeButton = null!;
    public Node BuyExtraTimeCloseButton = null!;
    public Node TutorialButton = null!;
    public Node PopupCanvasGroup = null!;
    public Node CollectRewardsRoot = null!;
    public Node RewardCardsRoot = null!;
    public Node CollectRewardCardsRoot = null!;
    public Node UnearnedRewardRoot = null!;
    public Node UnearnedRewardCardsRoot = null!;
    public DestinationEventRewardCard RewardCardPreset = null!;
    public float AutoScrollRightPosition;

    private Action<DestinationEventSetting>? ContinueCallBack;
    /// <summary>
    /// Seconds between two cards as they appear. ShowButtons sets it to 0, so if this popup shows
    /// the collection again, the cards are there at once.
    /// </summary>
    private float CardsDelay = 0.1f;
    private DiContainer mDiContainer = null!;
    private DestinationEventManager mEvents = null!;
    private LocationManager mLocationManager = null!;

    public string? ShownFrom { get; set; }
    public override InventoryFlag HasInventory => Setting.IsCollectible ? InventoryFlag.All : InventoryFlag.None;
    public override GrowLocationState InventoryState => PlayerStateManager.State;

    /// <summary>No popup that opens by itself may come between the player and the prizes.</summary>
    public override bool IsAutoHideTriggerAllowed => IsManualHideTriggerAllowed.Value;

    private DestinationEventSetting Setting => EventSetting!;

    /// <summary>
    /// False without an event state as well, since the pattern does not match null.
    /// </summary>
    private bool AllowBuyExtendTime =>
        Setting.TimeExtension is not null
        && EventState is { PlayerHasUncollectedReward: true, IsExtendTimeAllowed: true };

    [Inject]
    public void Construct(DiContainer diContainer, DestinationEventManager events, LocationManager locationManager) =>
        (mDiContainer, mEvents, mLocationManager) = (diContainer, events, locationManager);

    public DestinationEventProgressPopup SetupForCollect(Action<DestinationEventSetting> continueCallBack)
    {
        ContinueCallBack = continueCallBack;
        return this;
    }

    public void BuyExtraTimeClick()
    {
        DOHide();
        mEvents.ShowEventTimeExtendPopup(Setting);
    }

    /// <summary>Goes home and leaves the prizes for later.</summary>
    public void OnClickBuyExtraTimeCloseButton() => mLocationManager.TravelTo();

    public void ShowTutorial() => mEvents.ShowEventTutorialPopup(Setting);

    protected override void OnActivate()
    {
        // Comes before the early return, so that the call in OnDeactivate undoes it in either
        // case.
        DestinationEventProgress.StandOverPopups(true);
        if (EventState is not { } state)
            return;

        if (!Setting.IsActive && ContinueCallBack is not null && state.PlayerHasUncollectedReward)
            ShowReadyToCollect();
        else
            ShowInProgress(state);

        // Only the chain that ends an event may collect it, as only that removes it afterwards.
        if (!Setting.IsActive && ContinueCallBack is null)
            this.Wait(() => mEvents.TriggerEventComplete(Setting), 0);

        BuyExtraTimeCloseButton.SetActive(false);
        // A null or empty ShownFrom leaves the button as it was. Any other source than
        // FromProgress hides it, and so does an active narrative.
        if (!ShownFrom.IsNullOrEmpty())
            TutorialButton.SetActive(
                ShownFrom == FromProgress && !GameScene.LayoutReferences.NarrativeController.IsActive
            );
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        DestinationEventProgress.StandOverPopups(false);
    }

    /// <summary>
    /// Includes inactive cards, as the roots may be hidden when their cards are refreshed or
    /// cleared.
    /// </summary>
    private static List<DestinationEventRewardCard> CardsUnder(Node root) =>
        root.FindAll<DestinationEventRewardCard>(includeInactive: true);

    private DestinationEventRewardCard AddCard(Node root, DestinationEventReward reward, bool hasHelp)
    {
        var card = mDiContainer.InstantiateTemplateForComponent<DestinationEventRewardCard>(
            RewardCardPreset,
            root,
            true
        );
        // Set before Setup, so that the card already knows its popup while it is being filled.
        card.Container = this;
        card.Setup(reward, hasHelp);
        return card;
    }

    private void ShowInProgress(DestinationEventState state)
    {
        new[] { TimeRemainingRoot, CloseButton }.SetActiveOptimized(true);
        // The cards are made on the first showing; later ones find children here and only refresh
        // them.
        if (RewardCardsRoot.Children.Count == 0)
            Setting.Rewards.ForEach(reward => AddCard(RewardCardsRoot, reward, hasHelp: true));

        // Cards and rewards are paired by position, so the row has to keep the order of
        // Setting.Rewards.
        foreach (var (card, reward) in CardsUnder(RewardCardsRoot).Zip(Setting.Rewards))
        {
            card.RefreshOptimized(reward);
            card.CashRequirementRoot.SetActive(Setting.Defaults.ShowEventCashMilestones);
        }

        // The flag is in the event's state, so the automatic scroll happens once per event and not
        // each time the popup opens.
        if (state.HasScrolledToEndOfRewards)
            return;

        state.HasScrolledToEndOfRewards = true;
        // Eight rewards give 1.14 and twelve give 0.57; exactly ten keep whatever the field holds.
        AutoScrollRightPosition = Setting.Rewards.Count switch
        {
            < 10 => 1.14f,
            > 10 => 0.57f,
            _ => AutoScrollRightPosition,
        };
        this.Wait(() => RewardCardsRoot.FindAbove<ScrollView>()!.Progress = AutoScrollRightPosition, 0);
    }

    private void ShowReadyToCollect()
    {
        foreach (
            var widget in GameScene.RootElements.GetComponentsInChildren<BaseLocationComponent>(includeInactive: true)
        )
            widget.ShowForLocation(PlayerStateManager.State);

        new[] { PopupCanvasGroup, CollectButton, BuyExtraTimeButton, UnearnedRewardRoot }.SetActiveOptimized(false);
        // Blocks automatic hiding too, because IsAutoHideTriggerAllowed returns this value.
        IsManualHideTriggerAllowed.Value = false;
        // Cards of an earlier showing would otherwise stand beside the new ones.
        foreach (var stale in CardsUnder(CollectRewardCardsRoot).Concat(CardsUnder(UnearnedRewardCardsRoot)))
            stale.Node.Inactive().Destroy();

        CollectRewardsRoot.SetActive(true);
        var (cash, offersTime, lastReveal) = (EventState!.LifeTimeCashEarning, AllowBuyExtendTime, 0f);
        // The delay follows the place in the whole list. With 0.1 seconds per card and three
        // rewards reached, they appear at 0, 0.1 and 0.2. A requirement equal to the cash counts
        // as reached; rewards beyond it get a card only if more time can be bought.
        foreach (var (index, reward) in Setting.Rewards.Index())
        {
            if (reward.CashRequirement <= cash)
                Reveal(AddCard(CollectRewardCardsRoot, reward, hasHelp: false), lastReveal = CardsDelay * index);
            else if (offersTime)
            {
                UnearnedRewardRoot.SetActive(true);
                Reveal(AddCard(UnearnedRewardCardsRoot, reward, hasHelp: false), CardsDelay * index);
            }
        }

        // Counts from the last earned card: after one at 0.2 the buttons come at 0.5. If
        // lastReveal is 0, as with a single earned card at the head of the list, there is no added
        // delay.
        this.Wait(ShowButtons, lastReveal > 0 ? lastReveal + 0.3f : 0);
    }

    /// <summary>
    /// Shrinks the card's first child to almost nothing, from where AnimateAppear takes over after
    /// the delay. With CardsDelay at 0 it returns before that, and the card stays visible.
    /// </summary>
    private void Reveal(DestinationEventRewardCard card, float delay)
    {
        card.CashRequirementRoot.SetActive(false);
        card.Node.Scaled(0.8f);
        if (CardsDelay <= 0)
            return;

        card.Node.Children[0].Scaled(0.001f);
        this.Wait(card.AnimateAppear, delay);
    }

    private void ShowButtons()
    {
        CardsDelay = 0;
        CollectButton.SetActive(true);
        // UnearnedRewardRoot is active only if ShowReadyToCollect put a card in it, so a player
        // who has reached everything gets no offer.
        var offersTime = AllowBuyExtendTime && UnearnedRewardRoot.IsActive;
        new[] { UnearnedRewardRoot, BuyExtraTimeButton, BuyExtraTimeCloseButton }.SetActiveOptimized(offersTime);
        // Reports the offer the first time it is shown for this event. Past this check
        // TimeExtension cannot be null, because AllowBuyExtendTime has tested it.
        if (!offersTime || EventState is not { HasSeenBuyExtraTime: false } state)
            return;

        state.HasSeenBuyExtraTime = true;
        mEvents.SendExtraTimeEvent("Purchased Extra Time Shown", Setting.TimeExtension!, "TimeDuration");
    }
}

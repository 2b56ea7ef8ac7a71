/*
 * Holds handles to the HUD's nodes and controllers, so that other code need not search the tree
 * for them. HudView builds the tree and sets most of the fields through out arguments as it goes,
 * so those are null until it has run. Several properties instead search under Hud,
 * GameplayUIContainer or a known button, and need that field to be set first. The ones written
 * with field ??= keep what they first find, while the other searches run again on each read.
 */
namespace Verdanta.UI;

/// <summary>The pieces of the HUD that other features show, hide or point at.</summary>
public sealed partial class GameLayoutReferences : BaseComponent
{
    public Node GameplayUIContainer = null!;
    public Node Hud = null!;
    public Node HudTop = null!;
    public Node HudTopLeft = null!;
    public Node HudTopRight = null!;
    public Node HudBottom = null!;
    public Node HudBottomLeft = null!;
    public Node HudBottomRight = null!;
    public Node MenuButton = null!;
    /// <summary>
    /// The same node as MenuButton: BottomLeft sets both from one view.
    /// </summary>
    public Node MenuButtonPlaceHolder = null!;
    public Node HarvestButton = null!;
    public GrowGoalButtonController GrowGoalsButton = null!;
    public AchievementButtonController AchievementButton = null!;
    public Node CropsButton = null!;
    public SpecialOfferButtonController SpecialOfferButtonController = null!;
    public SubscriptionHomeController SubscriptionContainer = null!;
    public AdminGiftController AdminGiftController = null!;
    public ItemDecorationButtonController ItemDecorationButton = null!;
    public PlotUpgradesButtonController PlotUpgradesButton = null!;
    public Node FriendsButton = null!;
    public Node DailyRewardButton = null!;
    public Node? LocationButton;
    public Node TournamentButton = null!;
    public SlideComponent TournamentJoinSlide = null!;
    /// <summary>
    /// Made with this object rather than in HudView, because BottomLeft hands its
    /// CardUpdateNotification to the menu button's view while the tree is being built.
    /// </summary>
    public PurchasableNotificationController Badges = new();
    public NewsController News = new();
    public NewsletterHomeButtonController NewsletterController = null!;
    public RedeemCodeController RedeemCodeController = null!;
    public CoinsInventoryComponent CoinsInventory = null!;
    public CashInventoryComponent CashInventory = null!;
    public GemsInventoryComponent GemsInventory = null!;
    public GoldBarsInventoryComponent GoldBarsInventory = null!;

    public Vector2 CenterScreenPosition => Camera.Main.Position;
    public MenuButtonController MenuButtonController => field ??= MenuButton.Get<MenuButtonController>()!;
    /// <summary>
    /// Found even while the button is hidden, since inactive nodes are searched too.
    /// </summary>
    public FreeGemsController FreeGemsButtonController => Hud.Find<FreeGemsController>(includeInactive: true)!;
    public IdleIncomeButtonController IdleIncomeController =>
        field ??= GameplayUIContainer.Find<IdleIncomeButtonController>(includeInactive: true)!;
    public Sale2xFirstPurchaseButtonController Sale2xFirstPurchaseButtonController =>
        field ??= GameplayUIContainer.Find<Sale2xFirstPurchaseButtonController>(includeInactive: true)!;
    public GameInterfaceBasedVisibility FirstPurchase2xSaleContainer =>
        Sale2xFirstPurchaseButtonController.Node.Get<GameInterfaceBasedVisibility>()!;
    public GameInterfaceBasedVisibility SpecialOfferContainer =>
        SpecialOfferButtonController.Node.Get<GameInterfaceBasedVisibility>()!;
    /// <summary>
    /// Gives the controller's contentRoot rather than its Node, and null when the HUD holds no such
    /// controller.
    /// </summary>
    public Node? DestinationEventDealsButton =>
        Hud.Find<DestinationEventDealsButtonController>(includeInactive: true)?.contentRoot;

    /// <summary>Events are reached through the list of places.</summary>
    public Node? DestinationEventButton => LocationButton;

    /// <summary>What takes the taps on the trucks of every background and ride, their stops included.</summary>
    public List<Node> HarvestTrigger =>
        [.. Node.FindAll<HarvestVehicle>(includeInactive: true).SelectMany(vehicle => vehicle.Triggers)];

    public NarrativeController NarrativeController =>
        field ??= GameplayUIContainer.Find<NarrativeController>(includeInactive: true)!;
}

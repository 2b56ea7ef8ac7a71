/*
 * Puts a button on the event HUD that toggles the gem offers menu, and shifts it according to
 * whether the first purchase sale is on. View builds the button and fills contentRoot, which
 * Refresh and OnActivate both need. Activation places the button at the sale position, and Refresh
 * then chooses between the two positions.
 */
namespace Verdanta.Events;

/// <summary>The event HUD's way to the shop's gem offers.</summary>
public sealed class DestinationEventDealsButtonController : BaseDestinationEventElement
{
    public Node contentRoot = null!;
    public Vector2 SaleActiveContentPosition;
    public Vector2 SaleNotActiveContentPosition = new(0, 34);

    private GameScene mGameScene = null!;
    private Sale2xFirstPurchaseManager mSale = null!;

    public static Node View()
    {
        var controller = new DestinationEventDealsButtonController();
        var caption = Title("[#Events.Hud.Deals]", LeastType);
        var button = HudButton.Of(Tone.Purple, "icons/Offer", controller.OnButtonClicked, caption: caption);
        return HudButton.Slot("Event Deals", Row(0, button.As(out controller.contentRoot)).With(controller));
    }

    [Inject]
    public void Construct(GameScene gameScene, Sale2xFirstPurchaseManager sale) =>
        (mGameScene, mSale) = (gameScene, sale);

    public void OnButtonClicked() => mGameScene.ToggleGemOffersMenu();

    public void Refresh() =>
        contentRoot.Position = mSale.IsSaleActive ? SaleActiveContentPosition : SaleNotActiveContentPosition;

    protected override void OnActivate()
    {
        contentRoot.SetActive(true);
        contentRoot.Position = SaleActiveContentPosition;
        // With no event, the whole node is hidden, whatever was just set on contentRoot inside it.
        if (EventSetting is null)
            Node.SetActive(false);
    }
}

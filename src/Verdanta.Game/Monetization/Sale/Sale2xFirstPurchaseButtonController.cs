/*
 * Shows the sale button while Sale2xFirstPurchaseManager reports an active sale, and writes the
 * time left on it. It polls the manager once a second while active, so the button comes and goes
 * with the sale; a tap toggles the game's menu.
 */
namespace Verdanta.SpecialOffers;

/// <summary>The HUD's button of the first-purchase sale, with the time that is left.</summary>
public sealed class Sale2xFirstPurchaseButtonController : BaseComponent, IInjectable
{
    /// <summary>
    /// Hidden in place of the controller's own node: the polling lives only while the controller is
    /// active, so hiding that node would keep the button from coming back.
    /// </summary>
    public Node contentRoot = null!;
    public ButtonCountdown countdownLabel = null!;

    private Sale2xFirstPurchaseManager mSale = null!;
    private GameScene mGameScene = null!;

    public static Node View()
    {
        var controller = new Sale2xFirstPurchaseButtonController();
        var button = HudButton
            .Of(Tone.Gold, "icons/Gem", controller.OnButtonClicked, Badge("x2").Pinned(Align.TopLeft, 0, -14))
            .Holding(HudButton.Countdown().As(out controller.countdownLabel));
        return HudButton.Slot("Sale Button", button.As(out controller.contentRoot)).With(controller);
    }

    [Inject]
    public void Construct(Sale2xFirstPurchaseManager sale, GameScene gameScene) =>
        (mSale, mGameScene) = (sale, gameScene);

    public void OnButtonClicked() => mGameScene.ToggleMenu();

    protected override void OnActivate()
    {
        Refresh();
        // The repeat starts a second later, hence the direct call before it.
        this.InvokeRepeating(Refresh, 1, 1).WhileActive(this);
    }

    private void Refresh()
    {
        contentRoot.SetActive(mSale.IsSaleActive);
        if (contentRoot.IsActive)
            countdownLabel.Text = TimeSpan.FromSeconds(mSale.SaleTimeRemaining).ToReadableString();
    }
}

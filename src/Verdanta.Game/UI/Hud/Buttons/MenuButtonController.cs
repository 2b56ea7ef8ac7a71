/*
 * Builds the shop button with two icons stacked in one box, of which Refresh shows one.
 * IsCrateAvailable drives both the icon and the click, so the picture and the destination follow
 * the same rule. The crate's cooldown triggers the refresh while the button is active.
 */
namespace Verdanta.UI;

/// <summary>The shop button. While a free crate waits, it shows the crate and leads straight to it.</summary>
public sealed class MenuButtonController : BaseComponent, IInjectable
{
    public Node ContainerTruck = null!;
    public Node ContainerCrate = null!;

    private GameScene mGameScene = null!;

    /// <summary>
    /// Looked up on first use and then kept; inactive nodes are included so that it is found while
    /// the button is hidden.
    /// </summary>
    public Button Button => field ??= Node.Find<Button>(includeInactive: true)!;

    /// <summary>
    /// The cooldown must be below 1: at 1 the crate still waits, at 0 it is ready. A visit to
    /// another farm rules the crate out, whatever the cooldown.
    /// </summary>
    public bool IsCrateAvailable =>
        SupportsFreeCrate && State.FreeCrateClaimable && State.FreeCrateCoolDownTimeLeft.Value < 1;

    private PlayerState State => mGameScene.PlayerStateManager.State;
    private bool SupportsFreeCrate =>
        mGameScene.GameSettingsManager.DefaultLocationDefaults.FreeCrateCardEnabled
        && !mGameScene.LocationManager.IsVisiting;

    public static Node View(Node badge)
    {
        var controller = new MenuButtonController();
        // The crate starts inactive, so the shop icon shows until the first Refresh.
        var icons = Box(
            104,
            104,
            Icon("icons/Shop", 104).As(out controller.ContainerTruck),
            Icon("icons/Crate", 104).Nudging().Inactive().As(out controller.ContainerCrate)
        );
        var button = HudButton.Large(Tone.Gold, icons, "[#Hud.Shop]", controller.OnClick, badge);
        return HudButton.Slot("Shop Button", button).With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnClick()
    {
        // Neither menu may open while a harvest is running.
        if (mGameScene.GameInterface.Value == GameInterfaceType.Harvesting)
            return;
        if (!IsCrateAvailable)
        {
            mGameScene.ToggleGeneralMenu();
            return;
        }
        mGameScene.ToggleGemOffersMenu();
        // The gem list is scrolled back to its start, since an earlier visit may have left it
        // further down.
        mGameScene.ControllerSettings.MenuManager.GemUpgradeList.FindAbove<ScrollView>()!.Offset = 0;
    }

    protected override void OnActivate()
    {
        // Without free crate support there is nothing to watch, and the icons are left as they
        // are.
        if (SupportsFreeCrate)
            State.FreeCrateCoolDownTimeLeft.Subscribe(_ => Refresh()).WhileActive(this);
    }

    private void Refresh()
    {
        ContainerTruck.SetActive(!IsCrateAvailable);
        ContainerCrate.SetActive(IsCrateAvailable);
    }
}

/*
 * Shows the offer wall's button when the farm qualifies and an offer is available. Offers come and
 * go without a notification here, so Refresh polls on activation and then every ten seconds while
 * active. Qualifying is remembered in the player's state, which the FreeGemsStatus getter itself
 * writes.
 */
namespace Verdanta.UI;

/// <summary>The button of the offer wall, for a farm with enough plots and while there are offers.</summary>
public sealed class FreeGemsController : BaseComponent, IInjectable
{
    private const float RefreshSeconds = 10;

    public Node FreeGemsButton = null!;
    public GameInterfaceBasedVisibility GameInterfaceComponent = null!;

    private AdsManager mAdsManager = null!;
    private GameScene mGameScene = null!;

    /// <summary>Once the farm has had enough plots, it stays on through harvests.</summary>
    public bool FreeGemsStatus
    {
        get
        {
            var (defaults, state) = (
                mGameScene.GameSettingsManager.DefaultLocationDefaults,
                mGameScene.PlayerStateManager.State
            );
            // Reading this has a side effect: the flag is set once the plots suffice and is not
            // cleared here. With a threshold of 6, a farm that reached 6 plots and harvested back
            // to 0 still gets true. While FreeGemsEnableMain is off, the result is false and the
            // flag is left untouched.
            return defaults.FreeGemsEnableMain
                && (state.FreeGemsButtonStatus |= state.PlotsInUseCount >= defaults.FreeGemsEnablePlot);
        }
    }

    public static Node View()
    {
        var controller = new FreeGemsController();
        var button = HudButton.Of(
            Tone.Blue,
            "icons/Gem",
            controller.FreeGemsClicked,
            caption: Title("[#Hud.FreeGems]", 28)
        );
        return HudButton
            .Slot("Free Gems Button", button.As(out controller.FreeGemsButton))
            .As(out controller.GameInterfaceComponent)
            .With(controller);
    }

    [Inject]
    public void Construct(AdsManager adsManager, GameScene gameScene) =>
        (mAdsManager, mGameScene) = (adsManager, gameScene);

    public void FreeGemsClicked()
    {
        // The order matters: an offline player gets only the offline prompt, and the offer wall is
        // not tried. The error popup appears only when the player is online and the wall reports
        // that it did not open.
        if (!mGameScene.PlayerStateManager.PromptIfOffline() && !mAdsManager.ShowOfferWall())
            mGameScene.ControllerSettings.PopupManager.ShowVideoError(force: true, null);
    }

    protected override void OnActivate()
    {
        Refresh();
        this.InvokeRepeating(Refresh, RefreshSeconds, RefreshSeconds).WhileActive(this);
    }

    /// <summary>
    /// The status is read first, so the plot count is recorded even when no offer is available.
    /// </summary>
    private void Refresh() => FreeGemsButton.SetActive(FreeGemsStatus && mAdsManager.OfferAvailable());
}

/*
 * Builds a small info button and shows it only while the current location's per-seed bonus is
 * above 1. The bonus is watched from activation on, and a click opens an explanation that depends
 * on whether the player is visiting a boulder. CashInventoryComponent places the view inside its
 * pill.
 */
namespace Verdanta.UI;

/// <summary>Shows the cash counter's info button once cash raises profit.</summary>
public sealed class CashInfoButtonController : BaseComponent, IInjectable
{
    public Node ContainerInfoButton = null!;

    private GameScene mGameScene = null!;
    private BoulderManager mBoulderManager = null!;

    public static Node View()
    {
        var controller = new CashInfoButtonController();
        return Row(0, HudButton.Info(controller.OnClicked).As(out controller.ContainerInfoButton))
            .Called("Cash Info")
            .With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene, BoulderManager boulderManager) =>
        (mGameScene, mBoulderManager) = (gameScene, boulderManager);

    public void OnClicked()
    {
        // A visited boulder has its own cash popup, which needs that boulder's setting; everywhere
        // else the seed description is shown.
        if (mGameScene.LocationManager.VisitingBoulderSetting is { } boulder)
            mBoulderManager.ShowBoulderCashInfoPopup(boulder);
        else
            mGameScene.ControllerSettings.PopupManager.ShowSeedDescription();
    }

    /// <summary>
    /// A bonus of exactly 1 multiplies nothing, so the button stays hidden at 1 and appears at,
    /// say, 1.02. The subscription ends with the activation and is made anew on the next one.
    /// </summary>
    protected override void OnActivate() =>
        mGameScene
            .PlayerStateManager.CurrentLocationState.PerSeedBonus.Subscribe(bonus =>
                ContainerInfoButton.SetActive(bonus > 1)
            )
            .WhileActive(this);
}

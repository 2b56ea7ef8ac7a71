/*
 * Builds the large harvest button and decides on activation whether to show it, from the settings
 * and the number of plots in use. Clicks are passed on to the scene's HarvestController together
 * with the current interface mode.
 */
namespace Verdanta.UI;

/// <summary>The HUD's way to the harvest, for a farm with enough plots.</summary>
public sealed class HarvestButtonController : BaseComponent, IInjectable
{
    public Node Container = null!;

    private GameScene mGameScene = null!;

    public static Node View()
    {
        var controller = new HarvestButtonController();
        var button = HudButton.Large(Tone.Green, "icons/Harvest", "[#Hud.Harvest]", controller.OnClicked);
        return HudButton.Slot("Harvest Button", button.As(out controller.Container)).With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnClicked() => mGameScene.ControllerSettings.HarvestController.Clicked(mGameScene.GameInterface.Value);

    protected override void OnActivate()
    {
        var settings = mGameScene.GameSettingsManager;
        // The switch comes from the current location's defaults, but the threshold from the
        // default location's, so one plot count holds for all locations. The plots counted are the
        // current location's. A plot gained while this is active counts at the next activation.
        Container.SetActive(
            settings.CurrentLocationDefaults.HarvestButtonMainFarm
                && mGameScene.CurrentLocationState.PlotsInUseCount
                    >= settings.DefaultLocationDefaults.PlotsInUseForHarvestHudIcon
        );
    }
}

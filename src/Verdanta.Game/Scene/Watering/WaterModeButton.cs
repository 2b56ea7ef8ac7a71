/*
 * Passes clicks to the watering slide, which picks the next mode and in turn sets this button's
 * caption and visibility through Label and Container.
 */
namespace Verdanta.Scene;

/// <summary>Switches between watering by one and by Max.</summary>
public sealed class WaterModeButton : BaseGameSceneComponent, IInjectable
{
    public Label Label = null!;
    public Node Container = null!;

    private GameScene mGameScene = null!;

    public WateringModeSlideComponent Controller => mGameScene.ControllerSettings.WateringModeSlideComponent;

    public static Node View()
    {
        // Made before its view, because the view needs its click handler and fills its fields.
        var button = new WaterModeButton();
        return TextButton(Tone.Blue, "[#Interface.Watering.Modes.1]", button.OnClicked, 150)
            .Called("Water Mode")
            .As(out button.Label)
            .As(out button.Container)
            .With(button);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnClicked() => Controller.OnWaterModeChanged();
}

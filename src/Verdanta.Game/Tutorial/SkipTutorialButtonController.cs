/*
 * Builds the button for leaving the tutorial early: its controller receives the game scene by
 * injection and hands a click to the tutorial manager, and without a scene a click does nothing.
 */
namespace Verdanta.Tutorial;

/// <summary>The way out of the tutorial.</summary>
public sealed class SkipTutorialButtonController : BaseComponent, IInjectable
{
    private GameScene? mGameScene;

    public static Node View()
    {
        var controller = new SkipTutorialButtonController();
        return TextButton(Tone.Blue, "[#Tutorial.Skip]", controller.OnClicked, 176, 68)
            .Called("Skip Tutorial")
            .With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnClicked() => mGameScene?.ControllerSettings.TutorialManager.SkipTutorialClicked();
}

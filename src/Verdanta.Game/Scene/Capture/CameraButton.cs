/*
 * Asks the scene's capture controller for a picture and passes it to the share popup.
 */
namespace Verdanta.Scene;

/// <summary>The top bar's button that photographs the farm as it is now.</summary>
public sealed class CameraButton : BaseComponent, IInjectable
{
    private GameScene mGameScene = null!;

    public static Node View()
    {
        var button = new CameraButton();
        return HudButton.Slot("Camera Button", RoundButton(Tone.Gold, "icons/Camera", button.Clicked, 80)).With(button);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    /// <summary>
    /// Returns before the picture exists; the popup opens from the callback, at the end of the
    /// frame.
    /// </summary>
    public void Clicked() =>
        mGameScene.CaptureController.CaptureScreen(picture =>
            mGameScene.ControllerSettings.PopupManager.ScreenshotSharePopup.Show(picture, forceShow: false)
        );
}

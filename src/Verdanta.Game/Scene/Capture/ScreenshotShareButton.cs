/*
 * Keeps a picture given through Setup until the button is pressed, then opens the share popup with
 * it.
 */
namespace Verdanta.Scene;

/// <summary>A button that carries a picture taken earlier, and offers to share it.</summary>
public sealed class ScreenshotShareButton : BaseComponent, IInjectable
{
    private GameScene mGameScene = null!;
    private Picture? Sprite;
    private bool ForceShow;
    private Action? ClickCallBack;

    public static Node View()
    {
        var button = new ScreenshotShareButton();
        return RoundButton(Tone.Blue, "icons/Share", button.Clicked, 88).With(button);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Setup(Picture? processedSprite, bool forceShow, Action? clickCallBack) =>
        (Sprite, ForceShow, ClickCallBack) = (processedSprite, forceShow, clickCallBack);

    public void Clicked()
    {
        // Runs first, and even without a picture. The picture is read afterwards, so a callback
        // that calls Setup decides what is shared.
        ClickCallBack?.Invoke();
        if (Sprite is not null)
            mGameScene.ControllerSettings.PopupManager.ScreenshotSharePopup.Show(Sprite, ForceShow);
    }
}

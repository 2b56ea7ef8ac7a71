/*
 * Adds a "Redeem" option to the settings, whose click opens the popup where a code is typed; that
 * popup is reached through the injected scene, so Construct has to run before a click.
 */
namespace Verdanta.Social;

/// <summary>The settings tab's way to the entry of a code.</summary>
public sealed class RedeemCodeButtonController : BaseComponent, IInjectable, IHasView
{
    private GameScene mGameScene = null!;

    public static Node View()
    {
        var button = new RedeemCodeButtonController();
        return SettingsController.Option("Code", "Redeem", button.OnClicked).With(button);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnClicked() =>
        mGameScene.ControllerSettings.PopupManager.RedeemCommunityCodePopup.Show(forceShow: true);
}

namespace Verdanta.UI;

/// <summary>The settings tab's way to the choice of language, there only when there is a choice.</summary>
public sealed class LanguageButtonController : BaseComponent, IInjectable, IHasView
{
    private GameScene mGameScene = null!;

    public static Node View()
    {
        var button = new LanguageButtonController();
        return SettingsController.Option("Language", "Language", button.OnClicked).With(button);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnClicked() => mGameScene.ControllerSettings.PopupManager.ChangeLanguagePopup.Show(forceShow: true);
}

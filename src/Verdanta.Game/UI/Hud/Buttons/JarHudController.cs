/*
 * Builds the button that opens the crop collection, with a jar count as its caption, and makes it
 * the landing place for flying jars and gold jars.
 */
namespace Verdanta.UI;

/// <summary>The button of the strain collection, on which jars land.</summary>
public sealed class JarHudController : BaseComponent, IInjectable
{
    private GameScene mGameScene = null!;

    public static Node View()
    {
        var controller = new JarHudController();
        var count = Title("", LeastType).With(new JarsComponent());
        var button = HudButton.Of(Tone.Blue, "icons/Jar", controller.OnJarHudClicked, caption: count);
        return button.Catching(FlyingReward.Jar, FlyingReward.GoldJar).With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnJarHudClicked()
    {
        // The tutorial's hand goes away on any click, even during a harvest, when the collection
        // itself stays closed.
        mGameScene.LayoutReferences.NarrativeController.HideHand();
        if (mGameScene.GameInterface.Value != GameInterfaceType.Harvesting)
            mGameScene.ControllerSettings.PopupManager.ShowCropCollection();
    }
}

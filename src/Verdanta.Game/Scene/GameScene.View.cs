/*
 * Assembles the scene's node tree and, along the way, fills the fields through which its features
 * find one another. View makes the scene and the layout first and passes them to two iterators,
 * one for the farm and one for the interface. There, As stores a component in its field as its
 * node is made. A further node around the root carries the scene context and the installer.
 */
namespace Verdanta.Scene;

// What the scene is made of, a line for each feature. What lies over what is decided by the sorting layers.
public sealed partial class GameScene
{
    public static Node View()
    {
        // Both must exist before the tree, since the nodes below write into them while they are
        // being made.
        var (scene, layout) = (new GameScene(), new GameLayoutReferences());
        // The installer gets the same scene object that is attached to the root.
        var installer = new GameSceneInstaller { Scene = scene };
        var root = new Node(nameof(GameScene))
            .With(scene)
            .With(layout)
            .Holding(
                new Node("Farm").Holding(scene.PlotsSettings.View()).Holding(FarmViews(scene.ControllerSettings)),
                new Node("Interface")
                    .Holding(InterfaceViews(scene.ControllerSettings, layout))
                    .As(out layout.GameplayUIContainer)
            );
        return new Node().With(new SceneContext { Installer = installer }).With(installer).Holding(root);
    }

    /// <summary>
    /// An iterator: each line runs only when Holding asks for the next node, and until then the
    /// field it fills is null.
    /// </summary>
    private static IEnumerable<Node> FarmViews(GameSceneControllers controllers)
    {
        yield return GameSkinManager.View().As(out controllers.GameSkinManager);
        yield return new Node("Audience").With(new AudienceController());
        yield return GlobalGiftController.View().As(out controllers.GlobalGiftController);
        yield return TouchController.View().As(out controllers.TouchController);
        yield return DroneDeliveriesController.View().As(out controllers.DroneDeliveriesController);
        yield return DoopersController.View().As(out controllers.DoopersController);
    }

    /// <summary>
    /// Takes the layout too, because some features are stored there and not among the controllers.
    /// </summary>
    private static IEnumerable<Node> InterfaceViews(GameSceneControllers controllers, GameLayoutReferences layout)
    {
        yield return VignetteComponent.View().As(out controllers.VignetteController);
        yield return FadeBlackComponent.View().As(out controllers.FadeBlackComponent);
        yield return layout.HudView().As(out controllers.PurchasableNotificationController);
        yield return MenuManager.View().As(out controllers.MenuManager);
        yield return ToastManager.View();
        // The same component is attached to the node and stored, so both refer to one object.
        yield return new Node("News").With(controllers.NewsController = layout.News);
        yield return new Node("Codes").With(layout.RedeemCodeController = new());
        yield return HarvestController.View().As(out controllers.HarvestController);
        yield return IdleIncomeButtonController.View();
        yield return GoalTournamentJoinPopup.SlideView().As(out layout.TournamentJoinSlide);
        yield return AdminGiftController.View().As(out layout.AdminGiftController);
        // Receives the whole set of controllers instead of having a single field filled here.
        yield return WateringModeSlideComponent.View(controllers);
        yield return FlyingCoinsController.View().As(out controllers.FlyingCoinController);
        yield return GamePopupManager.View().As(out controllers.PopupManager);
        yield return NarrativeController.View();
        yield return TutorialManager.View().As(out controllers.TutorialManager);
    }
}

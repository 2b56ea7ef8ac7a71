/*
 * Keeps the scene's controllers in one object, so that a feature can reach another without
 * searching the tree. GameScene owns it, and its view fills the fields while building the nodes;
 * they are fields because they are passed as out arguments.
 */
namespace Verdanta.Scene;

/// <summary>The controllers of the game scene, through which features reach one another.</summary>
public sealed partial class GameSceneControllers
{
    public GamePopupManager PopupManager = null!;
    public PurchasableNotificationController PurchasableNotificationController = null!;
    public GlobalGiftController GlobalGiftController = null!;
    public NewsController NewsController = null!;
    public MenuManager MenuManager = null!;
    public GameSkinManager GameSkinManager = null!;
    /// <summary>
    /// GameScene.View doesn't fill this one directly; it hands this whole object to the component's
    /// own view.
    /// </summary>
    public WateringModeSlideComponent WateringModeSlideComponent = null!;
    public WaterModeButton WaterModeButton = null!;
    public TutorialManager TutorialManager = null!;
    public TouchController TouchController = null!;
    public FlyingCoinsController FlyingCoinController = null!;
    public VignetteComponent VignetteController = null!;
    public FadeBlackComponent FadeBlackComponent = null!;
    public HarvestController HarvestController = null!;
    public DoopersController DoopersController = null!;
    public DroneDeliveriesController DroneDeliveriesController = null!;
}

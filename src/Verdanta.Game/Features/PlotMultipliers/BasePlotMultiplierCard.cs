/*
 * Gives the plain bed's card and the multiplier cards their common ground: the scene, the popup
 * they stand in and the plot behind it. A card's Setup must call Show first, since PlotState and
 * Plot are reached through ParentPopup.
 */
namespace Verdanta.UI;

/// <summary>A bed that a plot can wear.</summary>
public abstract class BasePlotMultiplierCard : BaseGameSceneComponent, IInjectable
{
    public Image IconImage = null!;
    public Label AlternateMessage = null!;
    public Node EquipButton = null!;
    public Node EquippedButton = null!;
    public Button CardButton = null!;

    protected GameScene GameScene { get; private set; } = null!;
    protected PlotMultiplierPopup ParentPopup { get; private set; } = null!;
    protected PlotState PlotState => ParentPopup.PlotState;
    /// <summary>
    /// Looked up on each read, so a card follows the popup's PlotIndex when that moves to another
    /// plot.
    /// </summary>
    protected PlotComponent Plot => GameScene.Plots[ParentPopup.PlotIndex];
    protected GameSkin? Skin => GameScene.ControllerSettings.GameSkinManager.CurrentSkin;

    [Inject]
    public void Construct(GameScene gameScene) => GameScene = gameScene;

    protected void Show(PlotMultiplierPopup popup)
    {
        ParentPopup = popup;
        AlternateMessage.SetLocalText(
            "[#Popups.PlotMultiplier.AlternateMessage]",
            new() { ["currentEffect"] = Booster.Format(PlotState.UpgradeMultiplier) }
        );
    }
}

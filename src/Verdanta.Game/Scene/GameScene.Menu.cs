/*
 * Switches between the shop and the mode that follows it. Each shortcut for a tab selects the tab,
 * stores what closing should do and ends in the plain ToggleMenu. The two stored values serve a
 * single close and are then cleared.
 */
namespace Verdanta.Scene;

// Opening and closing the shop. A toggle that opens it also says what its closing will do.
public sealed partial class GameScene
{
    private Action? CloseCallBack;
    private GameInterfaceType? CloseInterface;

    private MenuManager Menu => ControllerSettings.MenuManager;

    public void ToggleMenu()
    {
        // Before this tutorial step the toggle does nothing, in either direction.
        if (PlayerStateManager.State.TutorialStep.Value < TutorialSteps.Automate_FirstPlot)
            return;
        if (GameInterface.Value != GameInterfaceType.Menu)
        {
            SoundManager.TriggerEvent("OnPopupOpen");
            SwitchInterface(GameInterfaceType.Menu);
            return;
        }
        // Taken and cleared before the callback runs, so a callback that opens the shop again can
        // store values of its own.
        var (closed, mode) = (CloseCallBack, CloseInterface);
        (CloseCallBack, CloseInterface) = (null, null);
        SoundManager.TriggerEvent("OnPopupClose");
        SwitchInterface(mode ?? GameInterfaceType.Gameplay);
        closed?.Invoke();
    }

    /// <summary>
    /// If the shop is already open, these values replace the stored ones and govern the close that
    /// follows at once.
    /// </summary>
    public void ToggleMenu(Action? closeCallBack, GameInterfaceType? closeInterface)
    {
        (CloseCallBack, CloseInterface) = (closeCallBack, closeInterface);
        ToggleMenu();
    }

    public void ToggleMenu(MenuTabs tab, Action? closeCallBack = null, GameInterfaceType? closeInterface = null)
    {
        Menu.SwitchTab(tab);
        ToggleMenu(closeCallBack, closeInterface);
    }

    public void ToggleIAPMenu(Action? closeCallBack, GameInterfaceType? closeInterface) =>
        ToggleMenu(MenuTabs.IAP, closeCallBack, closeInterface);

    public void ToggleIAPMenu() => ToggleMenu(MenuTabs.IAP);

    /// <summary>
    /// Passes on the values already stored, whereas the other shortcuts without parameters reset
    /// them to null.
    /// </summary>
    public void ToggleGeneralMenu() => ToggleMenu(MenuTabs.General, CloseCallBack, CloseInterface);

    public void ToggleGemOffersMenu() => ToggleMenu(MenuTabs.Gems);

    public void ToggleCashMenu() => ToggleMenu(MenuTabs.Cash);
}

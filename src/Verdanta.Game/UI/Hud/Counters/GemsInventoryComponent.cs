/*
 * Builds the gem counter with a plus button that leads to the purchase offers. Gems belong to the
 * player and not to a location, so the subscription never has to be moved.
 */
namespace Verdanta.UI;

public sealed class GemsInventoryComponent : InventoryComponent
{
    public static Node View()
    {
        var counter = new GemsInventoryComponent();
        var more = RoundButton(Tone.Green, "icons/Plus", counter.OnMoreClicked, 58).Called("More Gems");
        return counter.Pill("Gems", FlyingReward.Gem, 260, Icon("icons/Gem", IconSize), counter.OwnAmount(), more);
    }

    /// <summary>
    /// With the menu already open only its tab is switched, as toggling belongs to the other modes.
    /// </summary>
    public void OnMoreClicked()
    {
        if (GameScene.GameInterface.Value == GameInterfaceType.Menu)
            GameScene.ControllerSettings.MenuManager.SwitchTabToIAP();
        else
            GameScene.ToggleIAPMenu();
    }

    protected override IDisposable CreateSubscriber(Action<Currency> callBack) =>
        PlayerStateManager.State.Gems.Display.Subscribe(callBack);
}

namespace Verdanta.UI;

public sealed class GemsInventoryComponent : InventoryComponent
{
    public static Node View()
    {
        var counter = new GemsInventoryComponent();
        return counter.Pill("Gems", FlyingReward.Gem, 260, Icon("icons/Gem", IconSize), counter.OwnAmount());
    }

    protected override IDisposable CreateSubscriber(Action<Currency> callBack) =>
        PlayerStateManager.State.Gems.Display.Subscribe(callBack);
}

namespace Verdanta.UI;

public sealed class CoinsInventoryComponent : LocationBasedInventoryComponent
{
    public static Node View()
    {
        var counter = new CoinsInventoryComponent();
        return counter.Pill(
            "Coins",
            FlyingReward.Coin,
            290,
            counter.Icons("icons/Coin", SkinnedGameSpriteType.CoinHudIcon),
            counter.OwnAmount()
        );
    }

    protected override IDisposable CreateSubscriber(Action<Currency> callBack) =>
        LocationState.Money.Display.Subscribe(callBack);
}

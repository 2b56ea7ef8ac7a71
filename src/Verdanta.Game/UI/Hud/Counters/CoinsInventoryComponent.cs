/*
 * Builds the coin counter, whose figure is written by a MoneyComponent on its label. The base
 * class picks the location, and the subscription to that location's money brings the counter into
 * sight on a change.
 */
namespace Verdanta.UI;

/// <summary>Leaves its figure to a <see cref="MoneyComponent"/>, which follows the location the counter is lent to.</summary>
public sealed class CoinsInventoryComponent : LocationBasedInventoryComponent
{
    public MoneyComponent Amount = null!;

    public static Node View()
    {
        var counter = new CoinsInventoryComponent();
        var amount = AmountLabel().With(counter.Amount = new());
        return counter.Pill(
            "Coins",
            FlyingReward.Coin,
            290,
            counter.Icons("icons/Coin", SkinnedGameSpriteType.CoinHudIcon),
            amount
        );
    }

    /// <summary>
    /// SetLocationState calls this after storing the new location, so LocationState is already the
    /// one to show.
    /// </summary>
    protected override void SubscribeInventory()
    {
        Amount.ShowForLocation(LocationState);
        base.SubscribeInventory();
    }

    protected override IDisposable CreateSubscriber(Action<Currency> callBack) =>
        LocationState.Money.Display.Subscribe(callBack);
}

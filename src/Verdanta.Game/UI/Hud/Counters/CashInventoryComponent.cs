/*
 * Builds the cash counter and points it at the cash of the location it currently shows. The figure
 * is written by the CashComponent on the label, while the subscription made here serves to bring
 * the counter into sight when the amount changes.
 */
namespace Verdanta.UI;

/// <summary>Leaves its figure to a <see cref="CashComponent"/>, which holds still until a harvest's cash has flown in.</summary>
public sealed class CashInventoryComponent : LocationBasedInventoryComponent
{
    public CashComponent Amount = null!;

    public static Node View()
    {
        var counter = new CashInventoryComponent();
        // OwnAmount is not used, so TextLabel stays null and the base class writes no figure over
        // the CashComponent's.
        var amount = AmountLabel().With(counter.Amount = new());
        return counter.Pill(
            "Cash",
            FlyingReward.Cash,
            290,
            counter.Icons("icons/Cash", SkinnedGameSpriteType.CashHudIcon),
            amount,
            CashInfoButtonController.View(),
            isButtonAfterIcon: true
        );
    }

    protected override void SubscribeInventory()
    {
        // Runs again whenever the counter is lent to another location or given back, so figure and
        // subscription move together.
        Amount.ShowForLocation(LocationState);
        base.SubscribeInventory();
    }

    protected override IDisposable CreateSubscriber(Action<Currency> callBack) =>
        LocationState.Cash.Display.Subscribe(callBack);
}

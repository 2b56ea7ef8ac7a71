/*
 * Confirmation popups that share one layout and one way of answering. The caller stores a callback
 * with SetAcceptCallBack and then calls the subclass's Show, which fills in the text and opens the
 * popup. Yes hides it and runs the callback, while No only hides it. The callback is not cleared
 * afterwards, so it has to be set anew before each question.
 */
namespace Verdanta.ItemDecoration.Popups;

/// <summary>A yes-or-no question that opens over the store.</summary>
public abstract class BaseItemConfirmationPopup<TSelf> : BasePopup
    where TSelf : BaseItemConfirmationPopup<TSelf>
{
    public Label MessageText = null!;

    private Action? AcceptCallBack;

    public override bool HidePreviousPopupOnShow => false;
    public override bool SwitchInterface => false;

    /// <summary>
    /// Returns the concrete type so that the call can be chained into that popup's own Show, whose
    /// parameters differ. The cast holds only while a subclass passes itself as TSelf.
    /// </summary>
    public TSelf SetAcceptCallBack(Action? callBack)
    {
        AcceptCallBack = callBack;
        return (TSelf)this;
    }

    public void Confirm_Clicked()
    {
        // Hidden first, so that a popup opened by the callback comes after this one has been told
        // to close.
        ManualHide();
        AcceptCallBack?.Invoke();
    }

    public void Close_Clicked() => ManualHide();

    /// <param name="texts">The group of the popup's texts below "Popups.ItemDecoration".</param>
    protected Node Asking(string texts, string picture, Tone yes) =>
        Question(
            Title($"[#Popups.ItemDecoration.{texts}.Title]", 56),
            picture,
            Body("", 720, 34).Localised().As(out MessageText),
            TextButton(Tone.Grey, $"[#Popups.ItemDecoration.{texts}.No]", Close_Clicked).Called("Decline"),
            TextButton(yes, $"[#Popups.ItemDecoration.{texts}.Yes]", Confirm_Clicked).Called("Confirm")
        );
}

/// <summary>Warns that a decoration's running boost is about to be lost.</summary>
public sealed class ItemBoostOverrideConfirmationPopup
    : BaseItemConfirmationPopup<ItemBoostOverrideConfirmationPopup>,
        IHasView
{
    public static Node View() =>
        new ItemBoostOverrideConfirmationPopup().Asking("Confirmation", "popups/Warning", Tone.Red);

    /// <summary>
    /// The multiplier is itself a localised text, nested as a parameter of the message, whereas the
    /// time arrives as a finished string.
    /// </summary>
    public void Show(LocalizedTextParameters boostMultipler, string boostTimeLeft)
    {
        MessageText.SetLocalText(
            LocalizedTextParameters
                .Create("[#Popups.ItemDecoration.Confirmation.Message]")
                .SetParameter("boostMultiplier", boostMultipler)
                .SetParameter("boostDuration", boostTimeLeft)
        );
        Show(forceShow: true);
    }
}

/// <summary>Asks before a decoration is bought for anything but gems.</summary>
public sealed class ItemPurchaseConfirmationPopup : BaseItemConfirmationPopup<ItemPurchaseConfirmationPopup>, IHasView
{
    public override InventoryFlag HasInventory => InventoryFlag.All;

    public static Node View() =>
        new ItemPurchaseConfirmationPopup().Asking("PurchaseConfirmation", "icons/GiftLarge", Tone.Green);

    public void Show(string itemName, Currency itemCost, CurrencyTypes currency)
    {
        var names = GameScene.CurrentLocationSetting;
        // Each currency has its own sentence and its own pair of names, which come from the
        // current location. Money is worded as coins, Seed as cash and Metacurrency as credits;
        // Gem has no wording here.
        var (message, one, many) = currency switch
        {
            CurrencyTypes.Money => (
                "[#Popups.ItemDecoration.PurchaseConfirmation.Coin.Message]",
                names.CoinOneKey,
                names.CoinManyKey
            ),
            CurrencyTypes.Seed => (
                "[#Popups.ItemDecoration.PurchaseConfirmation.Cash.Message]",
                names.CashOneKey,
                names.CashManyKey
            ),
            CurrencyTypes.Metacurrency => (
                "[#Popups.ItemDecoration.PurchaseConfirmation.Message]",
                names.CreditOneKey,
                names.CreditManyKey
            ),
            _ => ("", "", ""),
        };
        // The item's name fills "ride" whatever its slot is, so the translations depend on that
        // key. Both the singular and the plural name are passed, and the message takes the one it
        // refers to.
        MessageText.SetLocalText(
            message,
            new()
            {
                ["ride"] = itemName,
                ["price"] = itemCost.ToString(true),
                ["currency.1"] = one,
                ["currency"] = many,
            }
        );
        Show(forceShow: true);
    }
}

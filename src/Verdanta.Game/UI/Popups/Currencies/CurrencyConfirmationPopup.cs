namespace Verdanta.UI;

/// <summary>Asks before something is spent, or any other yes-or-no question; as an alert, it only tells.</summary>
public sealed partial class CurrencyConfirmationPopup : BasePopup
{
    public Node[] ContainerConfirmation = [];
    public Node[] ContainerAlert = [];
    public Label MessageText = null!;
    public LocalizedText TextYes = null!;
    public LocalizedText TextNo = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private Action? AcceptCallBack;

    public override bool SwitchInterface => false;
    public override bool HidePreviousPopupOnShow => false;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    public CurrencyConfirmationPopup SetAcceptCallBack(Action? callBack)
    {
        AcceptCallBack = callBack;
        return this;
    }

    public void Show(LocalizedTextParameters itemName, Currency itemCost, CurrencyTypes currency)
    {
        var names = mGameSettingsManager.CurrentLocationSettings;
        var (one, many, icon) = currency switch
        {
            CurrencyTypes.Money => (names.CoinOneKey, names.CoinManyKey, "coins"),
            CurrencyTypes.Seed => (names.CashOneKey, names.CashManyKey, "cash"),
            CurrencyTypes.Gem => (names.GemOneKey, names.GemManyKey, "gems"),
            CurrencyTypes.Metacurrency => (names.CreditOneKey, names.CreditManyKey, "goldbars"),
            _ => ("", "", null),
        };
        var message = LocalizedTextParameters
            .Create("[#Popups.CurrencyPurchaseConfirmation.Message]")
            .SetParameter("item", itemName)
            .SetParameter("price", itemCost.ToString(true))
            .SetParameter("currency.1", one)
            .SetParameter("currency", many)
            .SetParameter("icon", icon is null ? "" : $"<sprite name=\"{icon}\">");
        Show(message, captionNo: null, captionYes: null);
    }

    /// <summary>A caption that is left out is the usual one.</summary>
    public void Show(
        LocalizedTextParameters message,
        LocalizedTextParameters? captionNo,
        LocalizedTextParameters? captionYes,
        bool? overrideHidePreviousPopup = null
    )
    {
        Lay(message, isAlert: false);
        TextNo.SetText(captionNo);
        TextYes.SetText(captionYes);
        Show(forceShow: true, overrideHidePreviousPopup);
    }

    public void ShowAlert(LocalizedTextParameters message, PopupTrigger trigger)
    {
        Lay(message, isAlert: true);
        Show(trigger);
    }

    public void Confirm_Clicked()
    {
        // Hiding can bring up the next question, which has a callback of its own.
        var accept = AcceptCallBack;
        ManualHide();
        accept?.Invoke();
    }

    public void Close_Clicked() => ManualHide();

    private void Lay(LocalizedTextParameters message, bool isAlert)
    {
        ContainerAlert.SetActiveOptimized(isAlert);
        ContainerConfirmation.SetActiveOptimized(!isAlert);
        MessageText.SetLocalText(message);
    }
}

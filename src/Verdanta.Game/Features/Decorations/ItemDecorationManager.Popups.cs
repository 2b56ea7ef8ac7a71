namespace Verdanta.ItemDecoration;

// The questions that the store asks. Outside the game scene none is asked, and no callback runs.
public sealed partial class ItemDecorationManager
{
    public bool ItemStorePopupVisible => Popups?.IsShowing<ItemStorePopup>() == true;

    private GamePopupManager? Popups => mStageManager.GameScene?.ControllerSettings.PopupManager;

    public void ShowConfirmPopup(ItemDecorationBoostTypes itemType, Booster booster, string timeLeft, Action callBack)
    {
        var lights = itemType == ItemDecorationBoostTypes.LED ? LightsEffect : 0;
        var shown = new Booster { BoosterType = booster.BoosterType, BoosterEffect = booster.BoosterEffect + lights };
        Popups?.ItemBoostOverrideConfirmationPopup.SetAcceptCallBack(callBack).Show(shown.ToReadable(), timeLeft);
    }

    public void ShowPurchasedConfirmPopup(
        string itemName,
        Currency itemCost,
        CurrencyTypes currency,
        Action callBack
    ) => Popups?.ItemPurchaseConfirmationPopup.SetAcceptCallBack(callBack).Show(itemName, itemCost, currency);

    public void ShowPurchasedPopup(Picture sprite, string name) =>
        Popups?.ItemDecorationPurchasePopup.Show(sprite, name);

    /// <summary>Asks whether the running boost of a kind may be given up.</summary>
    public void ConfirmGivingUp(ItemDecorationBoostTypes kind, Action accepted)
    {
        var boost = ItemDecorationState.GetBoostState(kind);
        ShowConfirmPopup(kind, boost.DefaultBoost, boost.TimeLeftAsReadable(), accepted);
    }
}

/*
 * Takes a purchase from the tap to the equipped item. OnPurchaseClicked picks a popup by currency
 * and balance, and a confirmed popup calls Pay. Pay deducts the price and passes on to
 * OnPurchaseCompleted, which hides the store, unlocks the item and starts the celebration;
 * OnCelebrated then brings the store back.
 */
namespace Verdanta.ItemDecoration.Elements;

// From the tap on the price to the new look on the farm.
public sealed partial class ItemDecorationCard
{
    /// <summary>Null for gems: their button stays lit, and leads to the shop when there are too few.</summary>
    private ReactiveCurrency? Balance =>
        ItemSetting.CurrencyType switch
        {
            CurrencyTypes.Metacurrency => mPlayerStateManager.State.Metacurrency,
            CurrencyTypes.Money => mPlayerStateManager.CurrentLocationState.Money,
            _ => null,
        };

    /// <summary>
    /// A null Balance falls back to gems here.
    /// </summary>
    private bool IsAffordable => (Balance ?? mPlayerStateManager.State.Gems).Value.Covers(ItemSetting.Price);
    private GamePopupManager PopupManager => mGameScene.ControllerSettings.PopupManager;

    public void OnPurchaseClicked()
    {
        var (name, price, currency) = (ItemSetting.Name, ItemSetting.Price, ItemSetting.CurrencyType);
        // Money or gold bars that fall short match no case, so a tap on the card then does
        // nothing.
        switch (currency, IsAffordable)
        {
            case (CurrencyTypes.Gem, false):
                ParentPopup.ManualHide();
                PopupManager.NeedMoreGemsPopup.Offer(comeBack: () => ParentPopup.Show());
                break;
            case (CurrencyTypes.Gem, true):
                PopupManager.CurrencyConfirmationPopup.SetAcceptCallBack(Pay).Show(name, price, currency);
                break;
            case (_, true):
                Decorations.ShowPurchasedConfirmPopup(name, price, currency, Pay);
                break;
        }
    }

    private void Pay()
    {
        // Ownership is tested again because the popup delays this call. It comes first, so an item
        // already owned costs nothing, and nothing is unlocked unless Deduct succeeds.
        if (IsPurchasable && mPlayerStateManager.Deduct(ItemSetting.CurrencyType, ItemSetting.Price))
            OnPurchaseCompleted();
    }

    private void OnPurchaseCompleted()
    {
        ParentPopup.ManualHide();
        mAnalyticsManager.SendEvent(
            "DecorationCardPurchased",
            new()
            {
                ["Price"] = ItemSetting.Price.ToString(true),
                ["CurrencyType"] = $"{ItemSetting.CurrencyType}",
                ["ItemType"] = $"{ItemSetting.ItemType}",
                ["ItemID"] = ItemSetting.ItemID,
            }
        );
        Decorations.Unlock(ItemSetting);
        SoundManager.TriggerEvent("OnPlayerLevelUpSlide");
        DecorationPurchasedAnimationComponent.Show(ItemSetting.Name, Icon(ImageIcon.Picture, 560), OnCelebrated);
    }

    private void OnCelebrated()
    {
        // The card may have been destroyed while the animation ran.
        if (IsDestroyed)
            return;

        // The new item is equipped at once only if no boost of its type is running.
        if (!Boost.IsActive)
            OnEquipClicked();
        ParentPopup.Show();
    }
}

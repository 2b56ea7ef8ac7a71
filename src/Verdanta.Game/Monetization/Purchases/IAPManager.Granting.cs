/*
 * Turns a purchase reported by the store into a grant in the game, and tells the store whether the
 * transaction is finished. ProcessPurchase looks up the product, builds a receipt record, hands
 * both to the product's own completion method, then notes the transaction id, saves and reports
 * the sale. Anything thrown before the id is noted leaves the purchase pending. OnPurchaseFailed
 * handles the refusals, and uses the same granting switch for a purchase the store says is still
 * waiting.
 */
namespace Verdanta.Purchases;

// What was paid for is granted exactly once: it is on the disk before the store may forget it, and its transaction id
// goes into the same write, in case the game dies before the store has heard the answer.
public sealed partial class IAPManager
{
    private const string GrantedPrefix = "IAPGranted_";

    /// <summary>
    /// Follows the save manager, because a purchase granted while nothing can be saved would not
    /// reach the disk.
    /// </summary>
    public bool AcceptsPurchases => mPlayerStateManager.PlayerStateSaveManager.CanSave;

    public PurchaseResult ProcessPurchase(StorePurchase purchase)
    {
        var (storeID, kind) = purchase.Product.Definition;
        var prefs = Runtime.Current.Store;
        // A transaction delivered again is answered as complete without a second grant. One id is
        // kept per store id, so a new purchase of the same consumable overwrites the last. A
        // purchase without a transaction id skips this check and goes on to the grant.
        if (purchase.TransactionID.HasContent() && prefs.GetString(GrantedPrefix + storeID) == purchase.TransactionID)
            return PurchaseResult.Complete;

        IReceiptValidationResponse record;
        // Lookup, record and grant share one try: if any of them throws, the method returns before
        // the id is written, so a later delivery of the transaction is not taken for one already
        // granted.
        try
        {
            var product =
                ProductSettings.GetPurchasedProduct(storeID)
                ?? throw new InvalidOperationException("No product of the catalogue matches it.");
            record = RecordOf(product, purchase);
            // The state is null when nothing was stored for this id, for instance after a restart,
            // since ProductStates lives only in memory.
            TriggerSuccessCallBack(product, record, ProductStates.GetValueOrDefault(storeID));
        }
        catch (Exception error)
        {
            Log.Warning($"The purchase of {storeID} stays pending: {error.Message}");
            mAnalyticsManager.SendEvent("UnrewardedPurchase", Describe(purchase));
            return PurchaseResult.Pending;
        }

        prefs.SetString(GrantedPrefix + storeID, purchase.TransactionID);
        Log.Guard(mPlayerStateManager.PlayerStateSaveManager.SaveToDisk);
        // Subscriptions are granted and saved like the rest but leave out these two sale reports.
        if (kind != ProductType.Subscription)
        {
            Log.Guard(() => mAttributionManager.CompletedPurchase(record));
            Log.Guard(() => mAnalyticsManager.CompletedPurchase(record));
        }
        return PurchaseResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason)
    {
        Log.Info($"OnPurchaseFailed: FAIL. Product: '{product.Definition.ID}', PurchaseFailureReason: {reason}");
        // A product that the catalogue cannot resolve is only logged.
        if (ProductSettings.GetPurchasedProduct(product.Definition.ID) is not { } setting)
            return;
        if (reason != PurchaseFailureReason.AnotherPurchasePending)
        {
            setting.OnPurchasedFailed(reason);
            return;
        }
        mStoreController?.ConfirmPendingPurchase(product);
        TriggerSuccessCallBack(setting, record: null, state: null);
        mPlayerStateManager.PlayerStateSaveManager.SaveToDisk();
    }

    /// <summary>
    /// The first matching interface wins, so the one taking both state and receipt must stay ahead
    /// of those taking less. A product that implements none of the four gets no call and raises no
    /// error.
    /// </summary>
    private static void TriggerSuccessCallBack(IAPProduct product, IReceiptValidationResponse? record, object? state)
    {
        Log.Info("IAP Success");
        switch (product)
        {
            case IAPProductWithStateReceipt granted:
                granted.OnPurchasedComplete(state, record);
                break;
            case IAPProductWithState granted:
                granted.OnPurchasedComplete(state);
                break;
            case IAPProductWithReceipt granted:
                granted.OnPurchasedComplete(record);
                break;
            case IAPProductSimple granted:
                granted.OnPurchasedComplete();
                break;
        }
    }

    private static Dictionary<string, object?> Describe(StorePurchase purchase)
    {
        var (definition, metadata, _) = purchase.Product;
        Dictionary<string, object?> data = new()
        {
            ["transactionID"] = purchase.TransactionID,
            ["hasMetaData"] = metadata is not null,
        };
        if (metadata is not null)
        {
            data["isoCurrencyCode"] = metadata.IsoCurrencyCode;
            data["localizedDescription"] = metadata.Description;
            data["localizedPrice"] = metadata.Price;
            data["localizedPriceString"] = metadata.PriceString;
            data["localizedTitle"] = metadata.Title;
        }
        data["hasReceipt"] = !string.IsNullOrEmpty(purchase.Receipt);
        data["receipt"] = purchase.Receipt;
        data["hasDefinition"] = true;
        data["id"] = definition.ID;
        data["storeSpecificId"] = definition.ID;
        data["type"] = definition.Type;
        // Serialized before it is added, so "raw" holds the entries above but not itself.
        data["raw"] = ObjectUtil.Serialize(data);
        return data;
    }

    /// <summary>
    /// Any store that is not Apple's, and also a missing controller, leads to the Google record.
    /// </summary>
    private IReceiptValidationResponse RecordOf(IAPProduct product, StorePurchase purchase) =>
        mStoreController?.Kind == StoreKind.Apple
            ? new AppleReceiptValidationResponse(product, purchase.Receipt, purchase.Parsed)
            : new GoogleReceiptValidationResponse(product, purchase.Receipt, purchase.Parsed);
}

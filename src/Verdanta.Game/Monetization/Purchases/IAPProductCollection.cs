/*
 * Holds the products on sale, at most one for each pair of store id and unique id when they come
 * in through Register. PurchaseInitiated writes the chosen unique id to the device store, and
 * GetPurchasedProduct reads it back.
 */
namespace Verdanta.Purchases;

/// <summary>The catalogue. Products may share a store id, so it remembers which of them a purchase was started for.</summary>
public sealed class IAPProductCollection : List<IAPProduct>
{
    public const string IAP_PREF_PREFIX = "IAP_";

    public static void PurchaseInitiated(IAPProduct product) =>
        Runtime.Current.Store.SetString(IAP_PREF_PREFIX + IAPManager.GetActiveID(product), product.UniqueID);

    public void Register(IEnumerable<IAPProduct> products)
    {
        foreach (var product in products)
            Register(product);
    }

    public void Register(IAPProduct product)
    {
        if (!IAPManager.IsValidIAP(product))
            return;
        // Loading the settings again therefore replaces products instead of doubling them.
        RemoveAll(known =>
            IAPManager.GetActiveID(known) == IAPManager.GetActiveID(product) && known.UniqueID == product.UniqueID
        );
        Add(product);
    }

    public IAPProduct? GetPurchasedProduct(string productID)
    {
        var candidates = FindAll(product => IAPManager.GetActiveID(product) == productID);
        var remembered = Runtime.Current.Store.GetString(IAP_PREF_PREFIX + productID);
        // A lone candidate needs no note. With several and no matching note the result is null,
        // which ProcessPurchase turns into a pending purchase.
        return candidates is [var only] ? only : candidates.Find(product => product.UniqueID == remembered);
    }
}

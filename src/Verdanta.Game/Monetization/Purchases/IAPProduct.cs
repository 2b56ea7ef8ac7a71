using System.Globalization;

namespace Verdanta.Purchases;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum PurchaseFailureReason
{
    Unknown,
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    StoreUnavailable,
    AnotherPurchasePending,
}

/// <summary>Something the store sells. Its default texts and price serve until the store has named its own.</summary>
public interface IAPProduct
{
    ProductType ProductType { get; }

    /// <summary>The id in the store, on every platform.</summary>
    string GoogleID { get; }
    string AppleID { get; }
    string DefaultDescription { get; }
    string DefaultTitle { get; }

    /// <summary>In US dollars.</summary>
    double DefaultPrice { get; }
    string DefaultPriceString { get; }

    /// <summary>Tells apart products that share one store id.</summary>
    string UniqueID { get; }

    static string InDollars(double price) => "$" + price.ToString("n2", CultureInfo.InvariantCulture);

    void OnPurchasedFailed(PurchaseFailureReason reason);
}

/// <summary>A product that needs to know nothing about the purchase in order to be granted.</summary>
public interface IAPProductSimple
{
    void OnPurchasedComplete();
}

/// <summary>The record is missing for a purchase that the store reported as still pending.</summary>
public interface IAPProductWithReceipt
{
    void OnPurchasedComplete(IReceiptValidationResponse? record);
}

/// <summary>The state is what the buyer passed along, unless the game has been restarted since.</summary>
public interface IAPProductWithState
{
    void OnPurchasedComplete(object? state);
}

public interface IAPProductWithStateReceipt
{
    void OnPurchasedComplete(object? state, IReceiptValidationResponse? record);
}

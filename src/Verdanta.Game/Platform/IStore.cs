namespace Verdanta.Platform;

/// <summary>Whose form the receipts have.</summary>
public enum StoreKind
{
    Google,
    Apple,
}

public enum PurchaseResult
{
    /// <summary>The store may forget the purchase.</summary>
    Complete,

    /// <summary>The store keeps it and hands it over again later.</summary>
    Pending,
}

/// <summary>The platform's store. It reports on the main thread.</summary>
public interface IStore
{
    StoreKind Kind { get; }

    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
    StoreProduct? FindProduct(string storeID);
    void InitiatePurchase(StoreProduct product);
    void ConfirmPendingPurchase(StoreProduct product);

    /// <summary>Hands over again whatever is owned for good.</summary>
    void RestoreTransactions(Action<bool> finished);

    /// <summary>Null for a subscription that was never delivered.</summary>
    SubscriptionStatus? GetSubscription(string storeID);

    /// <summary>The store's own page, on which subscriptions are cancelled.</summary>
    void ShowSubscriptions();
}

public interface IStoreListener
{
    /// <summary>While false, the store holds paid purchases back.</summary>
    bool AcceptsPurchases { get; }

    void OnInitialized(IStore store);
    void OnInitializeFailed(string reason);
    PurchaseResult ProcessPurchase(StorePurchase purchase);
    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);

    /// <summary>Whatever was waiting after a start, a resume or a purchase has been handed over.</summary>
    void OnUpToDate();
}

/// <summary>A product as the game registers it. A store without a listing of its own makes one from the suggestions.</summary>
public sealed record ProductDefinition(string ID, ProductType Type)
{
    public string SuggestedTitle { get; init; } = "";
    public double SuggestedPrice { get; init; }
    public TimeSpan SuggestedTrial { get; init; }
}

public sealed record ProductMetadata(string? PriceString, decimal Price, string? IsoCurrencyCode)
{
    public string? Title { get; init; }
    public string? Description { get; init; }
}

public sealed record StoreProduct(ProductDefinition Definition, ProductMetadata? Metadata, bool AvailableToPurchase);

/// <summary>What the store has read from a receipt. Only the Apple store names the original transaction.</summary>
public sealed record StoreReceipt(string ProductID, string TransactionID, string? OriginalTransactionID = null);

public sealed record StorePurchase(StoreProduct Product, string TransactionID, string? Receipt, StoreReceipt? Parsed);

/// <summary>A cancelled subscription stays subscribed until its period ends.</summary>
public sealed record SubscriptionStatus(
    bool IsSubscribed,
    bool IsTrial,
    bool IsCancelled,
    DateTime PeriodEnd,
    string OriginalTransactionID,
    string TransactionID
);

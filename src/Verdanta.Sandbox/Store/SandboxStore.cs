/*
 * Sells through PurchaseSheet, records each payment in a Ledger and brings it to the listener
 * later. Paying only adds an order; the Courier, a component kept alive across scenes, calls
 * Deliver on a frame when delivery is due, the game is not paused and the listener accepts
 * purchases. An order stays pending until ProcessPurchase answers Complete or the game calls
 * ConfirmPendingPurchase. Initialize has to succeed before anything is bought, restored or looked
 * up in the ledger.
 */
using System.Security.Cryptography;
using System.Text;
using Verdanta.Purchases;

namespace Verdanta.Sandbox;

/// <summary>
/// A store that takes play money. A payment is in its ledger before the game hears of it, and is handed over at every
/// start and resume until the game confirms it.
/// </summary>
public sealed class SandboxStore(string folder) : IStore
{
    private readonly Dictionary<string, StoreProduct> mProducts = [];
    /// <summary>
    /// Owned orders to be handed over again. They wait in memory only, unlike pending orders, which
    /// the ledger keeps.
    /// </summary>
    private readonly Queue<(Order Order, string TransactionID)> mRestored = [];
    private Ledger mLedger = null!;
    private IStoreListener mListener = null!;
    /// <summary>
    /// Set at the start, by a restore and by each pause or resume; Deliver clears it, or leaves it
    /// set where work remains.
    /// </summary>
    private bool mIsDeliveryDue;

    public StoreKind Kind { get; init; }

    /// <summary>While it answers false, the store neither starts nor sells.</summary>
    public Func<bool> IsReachable { get; init; } = () => true;

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        if (!IsReachable())
        {
            listener.OnInitializeFailed("The store cannot be reached.");
            return;
        }
        foreach (var product in products)
        {
            var price = product.SuggestedPrice;
            // Where two definitions share an ID, the first one stays.
            mProducts.TryAdd(product.ID, new(product, new(IAPProduct.InDollars(price), (decimal)price, "USD"), true));
        }
        (mLedger, mListener, mIsDeliveryDue) = (new(Path.Combine(folder, "sandbox-store.json")), listener, true);
        // The courier uses the ledger and the listener from its first frame, so both are set
        // before it is kept.
        Runtime.Current.Scenes.Keep(new Node(nameof(SandboxStore)).With(new Courier(this)));
        listener.OnInitialized(this);
    }

    public StoreProduct? FindProduct(string storeID) => mProducts.GetValueOrDefault(storeID);

    public void InitiatePurchase(StoreProduct product)
    {
        var (definition, isReachable) = (product.Definition, IsReachable());
        // A product has at most one pending order at a time when bought this way, which lets
        // ConfirmPendingPurchase find it by product ID alone.
        if (isReachable && mLedger.Pending(definition.ID) is not null)
        {
            HandBackPending(product);
            return;
        }
        // A trial is given once for each product: a delivered subscription stays in the ledger
        // even after it has ended, so buying it again starts with a paid period.
        var trial = mLedger.LatestDelivered(definition.ID) is null ? definition.SuggestedTrial : TimeSpan.Zero;
        var sheet = new PurchaseSheet
        {
            Paid = () => mLedger.Add(new(NewID(), definition.ID, definition.Type, Clock.UtcNow, trial)),
            Failed = reason => mListener.OnPurchaseFailed(product, reason),
        };
        if (isReachable)
            sheet.Show(product, trial);
        else
            sheet.Refuse(product, PurchaseFailureReason.StoreUnavailable);
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
        if (mLedger.Pending(product.Definition.ID) is { } order)
            mLedger.Confirm(order);
    }

    public void RestoreTransactions(Action<bool> finished)
    {
        var isReachable = IsReachable();
        // Each restored order gets a transaction ID of its own, the order's ID and a new one
        // joined by two dots. The orders are only queued here, so finished runs before the game
        // receives them.
        foreach (var order in mLedger.Orders.Where(order => isReachable && IsOwned(order)))
            mRestored.Enqueue((order, $"{order.ID}..{NewID()}"));
        mIsDeliveryDue = true;
        finished(isReachable);
    }

    public SubscriptionStatus? GetSubscription(string storeID) =>
        mLedger.LatestDelivered(storeID) is { Type: ProductType.Subscription } order
            ? order.StatusAt(Clock.UtcNow)
            : null;

    public void ShowSubscriptions() =>
        SubscriptionsSheet.Show(
            mLedger
                .Orders.Where(order => order.Type == ProductType.Subscription && IsOwned(order))
                .Select(order => (order, FindProduct(order.ProductID)?.Definition.SuggestedTitle ?? order.ProductID))
                .ToList(),
            mLedger.Cancel
        );

    private static string NewID() => $"SBX.{Guid.NewGuid():N}";

    /// <summary>
    /// An order without an end is owned for good: comparing with null gives false, which the
    /// negation turns into true.
    /// </summary>
    private static bool IsOwned(Order order) => order.IsDelivered && !(Clock.UtcNow >= order.EndsAt);

    // A phone leaves the game for the store even when it comes straight back, and only a resume clears the pause reason.
    // The game takes the payment that is still waiting, so there is nothing to show.
    private void HandBackPending(StoreProduct product)
    {
        Runtime.Current.Interrupt().Dispose();
        mListener.OnPurchaseFailed(product, PurchaseFailureReason.AnotherPurchasePending);
    }

    private void Deliver()
    {
        mIsDeliveryDue = false;
        // A copy, because Confirm removes consumables from the ledger's list while this loop runs.
        var waiting = mLedger.Orders.Where(order => !order.IsDelivered).ToList();
        foreach (var order in waiting)
        {
            // A grant may have taken a save lock.
            mIsDeliveryDue = !mListener.AcceptsPurchases;
            // The flag stays set, so the courier tries again on a later frame, and orders not yet
            // handed over remain pending.
            if (mIsDeliveryDue)
                return;
            // Any other result leaves the order pending, and the next start or resume hands it
            // over again under the same transaction ID.
            if (HandOver(order, order.ID) == PurchaseResult.Complete)
                mLedger.Confirm(order);
        }
        // The listener is asked before an order is taken out, so none is lost from the queue when
        // it stops accepting. The result is not needed, as these orders are already confirmed.
        while (mListener.AcceptsPurchases && mRestored.TryDequeue(out var restored))
            HandOver(restored.Order, restored.TransactionID);
        mIsDeliveryDue = mRestored.Count > 0;
        mListener.OnUpToDate();
    }

    private PurchaseResult HandOver(Order order, string transactionID)
    {
        // The ledger can outlive the list of products, so an order for one no longer listed gets a
        // bare product without a price.
        var product = FindProduct(order.ProductID) ?? new(new(order.ProductID, order.Type), null, false);
        var json = ObjectUtil.Serialize(
            new
            {
                orderId = transactionID,
                productId = order.ProductID,
                purchaseTime = new DateTimeOffset(order.PaidAt).ToUnixTimeMilliseconds(),
            }
        );
        var bytes = Encoding.UTF8.GetBytes(json);
        // The signature is a hash of the exact bytes of json, so the text must travel unchanged to
        // match it.
        var payload =
            Kind == StoreKind.Apple
                ? Convert.ToBase64String(bytes)
                : ObjectUtil.Serialize(new { json, signature = Convert.ToBase64String(SHA256.HashData(bytes)) });
        var receipt = ObjectUtil.Serialize(
            new
            {
                Store = "Sandbox",
                TransactionID = transactionID,
                Payload = payload,
            }
        );
        return mListener.ProcessPurchase(
            new(product, transactionID, receipt, new(order.ProductID, transactionID, order.ID))
        );
    }

    /// <summary>Waits for a frame in which the game is in front and can save.</summary>
    private sealed class Courier(SandboxStore store) : Component
    {
        private bool mIsGamePaused;

        /// <summary>
        /// Going into a pause sets the flag too, but OnFrame holds delivery back until the game has
        /// resumed.
        /// </summary>
        protected override void OnPause(bool paused) => (mIsGamePaused, store.mIsDeliveryDue) = (paused, true);

        protected override void OnFrame()
        {
            if (store.mIsDeliveryDue && !mIsGamePaused && store.mListener.AcceptsPurchases)
                store.Deliver();
        }
    }
}

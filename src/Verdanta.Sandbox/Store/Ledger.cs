using Verdanta.Purchases;

namespace Verdanta.Sandbox;

/// <summary>Something that was paid for.</summary>
internal sealed record Order(string ID, string ProductID, ProductType Type, DateTime PaidAt, TimeSpan Trial)
{
    public static TimeSpan BillingPeriod { get; } = TimeSpan.FromDays(7);

    /// <summary>The game has confirmed it.</summary>
    public bool IsDelivered { get; set; }

    /// <summary>Set when a subscription is cancelled: the end of the period that was then running.</summary>
    public DateTime? EndsAt { get; set; }

    /// <summary>Renewals are not written down: they follow from the calendar until the subscription is cancelled.</summary>
    public SubscriptionStatus StatusAt(DateTime now)
    {
        var hasExpired = now >= EndsAt;
        var paidFor = (hasExpired ? EndsAt!.Value.AddTicks(-1) : now) - PaidAt - Trial;
        var periods = paidFor < TimeSpan.Zero ? 0 : paidFor.Ticks / BillingPeriod.Ticks + 1;
        var renewals = Trial > TimeSpan.Zero ? periods : periods - 1;
        return new(
            IsSubscribed: !hasExpired,
            IsTrial: !hasExpired && periods == 0 && Trial > TimeSpan.Zero,
            IsCancelled: EndsAt is not null,
            PeriodEnd: PaidAt + Trial + BillingPeriod * periods,
            OriginalTransactionID: ID,
            TransactionID: renewals > 0 ? $"{ID}..{renewals - 1}" : ID
        );
    }
}

/// <summary>The store's own books, in a file apart from the save. A consumable leaves them once it is delivered.</summary>
internal sealed class Ledger(string path)
{
    private readonly List<Order> mOrders = ObjectUtil.DeserializeFromFile<List<Order>>(path) ?? [];

    public IReadOnlyList<Order> Orders => mOrders;

    public Order? LatestDelivered(string productID) =>
        mOrders.FindLast(order => order.ProductID == productID && order.IsDelivered);

    public Order? Pending(string productID) =>
        mOrders.Find(order => order.ProductID == productID && !order.IsDelivered);

    public void Add(Order order)
    {
        mOrders.Add(order);
        Write();
    }

    public void Confirm(Order order)
    {
        order.IsDelivered = true;
        if (order.Type == ProductType.Consumable)
            mOrders.Remove(order);
        Write();
    }

    public void Cancel(Order subscription)
    {
        subscription.EndsAt ??= subscription.StatusAt(Clock.UtcNow).PeriodEnd;
        Write();
    }

    private void Write() => ObjectUtil.SerializeToFile(mOrders, path);
}

/*
 * Reports ad views, missing ad fill and purchases, sharing them out between product analytics, the
 * attribution service and social events. Ad and purchase-start events go out at once through
 * SendEvent, while revenue runs as a routine that waits for analytics to start.
 */
namespace Verdanta.Services;

// Ad views and revenue.
public sealed partial class AnalyticsManager
{
    public void OnAdview(string eventName, AdPlacement placement, string providerName)
    {
        SendEvent(eventName, new() { ["Provider"] = providerName, ["Placement"] = $"{placement}" });
        AddAdviewStat();
        // Matches the exact count only: at 50 views it sends "AdViewed50x" and "AdViewX50", at 51
        // neither.
        if (mPlayerStateManager.State.AdsViewed is (10 or 50 or 100) and var views)
        {
            mAttributionManager.SendEvent($"AdViewed{views}x", 1);
            SendSocialEvent($"AdViewX{views}");
        }
        SendSocialEvent("AdView", 1);
    }

    public void OnAdNotAvailable(AdPlacement placement, string providerName) =>
        SendEvent(
            "AdNotAvailable",
            new()
            {
                ["Provider"] = providerName,
                ["Placement"] = $"{placement}",
                ["Reason"] = "NoFill",
                ["IDFA"] = DeviceID,
                ["NoFill_Last24H"] = AdNotFill_Get24HourCount_AddOne(),
                ["Adviews_Last24H"] = AdView_Get24HourCount(),
                ["Adviews_LifeTime"] = mPlayerStateManager.State.AdsViewed,
            }
        );

    public void OnPurchaseInitiated(string productId)
    {
        SendEvent("PurchaseInitiated", new() { ["productID"] = productId });
        mAttributionManager.SendEvent("PurchaseInitiated");
    }

    /// <summary>
    /// A null record, or one that yields no sale report, starts no routine.
    /// </summary>
    public void CompletedPurchase(IReceiptValidationResponse? record)
    {
        if (record?.ToSaleReport() is { } sale)
            StartRoutine(ReportRevenue(sale));
    }

    private IEnumerator<WaitFor> ReportRevenue(SaleReport sale)
    {
        // A purchase can complete before OnGameStarted has set IsInited; waiting here holds the
        // revenue back instead of losing it.
        yield return WaitFor.Condition(() => IsInited);
        Service?.LogRevenue(sale);
        // This setting governs the social event alone; the revenue above is logged either way.
        if (Defaults.AllowFbIAPData)
            SendSocialEvent(
                "Purchase",
                (float)sale.UnitPrice,
                new() { ["Currency"] = sale.Currency, ["ProductID"] = sale.ProductID }
            );
    }
}

namespace Verdanta.Purchases;

/// <summary>The record of a completed purchase, for its grant and for the revenue reports.</summary>
public interface IReceiptValidationResponse
{
    /// <summary>The first transaction of a chain of renewals.</summary>
    string? OriginalTransactionID { get; }
    string? TransactionID { get; }
    string? ProductID { get; }

    /// <summary>The configured price, not the one that the store charged.</summary>
    double DefaultPriceUSD { get; }

    SaleReport ToSaleReport();
}

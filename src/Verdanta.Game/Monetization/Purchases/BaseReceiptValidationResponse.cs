/*
 * Takes ids and price for both stores' records from the parsed receipt and the product, and gives
 * the subclasses Member to pull single texts out of raw JSON.
 */
using Newtonsoft.Json.Linq;

namespace Verdanta.Purchases;

/// <summary>What the records of both stores share. A receipt that cannot be read leaves its fields empty.</summary>
public abstract class BaseReceiptValidationResponse(IAPProduct product, StoreReceipt? parsed)
    : IReceiptValidationResponse
{
    [JsonProperty("transactionID")]
    public string? TransactionID => ReceiptObject?.TransactionID;

    [JsonProperty("originalTransactionID")]
    public abstract string? OriginalTransactionID { get; }

    [JsonProperty("productID")]
    public string? ProductID => ReceiptObject?.ProductID;

    /// <summary>
    /// Zero without a parsed receipt, so that an unreadable one reports no income.
    /// </summary>
    [JsonProperty("price")]
    public double DefaultPriceUSD { get; } = parsed is null ? 0 : product.DefaultPrice;

    [JsonProperty("receiptObject")]
    public StoreReceipt? ReceiptObject { get; } = parsed;

    public abstract SaleReport ToSaleReport();

    /// <summary>
    /// Null in gives null out, so calls can be chained. Usable in subclass constructors, as
    /// ReceiptObject is set before their bodies run.
    /// </summary>
    protected string? Member(string? json, string name)
    {
        if (ReceiptObject is null || json is null)
            return null;
        try
        {
            return JObject.Parse(json)[name]?.ToString();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

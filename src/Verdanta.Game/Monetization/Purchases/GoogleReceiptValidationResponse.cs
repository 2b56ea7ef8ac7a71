/*
 * Builds the record of a Google Play purchase, whose sale report carries the order's JSON together
 * with its signature.
 */
namespace Verdanta.Purchases;

public sealed class GoogleReceiptValidationResponse : BaseReceiptValidationResponse
{
    public GoogleReceiptValidationResponse(IAPProduct product, string? receipt, StoreReceipt? parsed)
        : base(product, parsed)
    {
        // The payload is itself JSON held as text, so it is parsed again for its two members. If
        // it is missing or unreadable, both become null.
        var payload = Member(receipt, "Payload");
        (OrderJSON, Signature) = (Member(payload, "json"), Member(payload, "signature"));
    }

    /// <summary>A renewal's id is that of the order, "..", and a number.</summary>
    public override string? OriginalTransactionID =>
        TransactionID?.Split("..", StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();

    [JsonProperty("orderJSON")]
    public string? OrderJSON { get; }

    [JsonProperty("signature")]
    public string? Signature { get; }

    public override SaleReport ToSaleReport() => new(ProductID, DefaultPriceUSD, OrderJSON) { Signature = Signature };
}

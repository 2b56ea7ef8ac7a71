/*
 * Builds the record of an App Store purchase, keeping the receipt's "Payload" as the base64
 * receipt, which goes into the sale report with the transaction id.
 */
namespace Verdanta.Purchases;

public sealed class AppleReceiptValidationResponse : BaseReceiptValidationResponse
{
    public AppleReceiptValidationResponse(IAPProduct product, string? receipt, StoreReceipt? parsed)
        : base(product, parsed) => ReceiptBase64 = Member(receipt, "Payload");

    public override string? OriginalTransactionID => ReceiptObject?.OriginalTransactionID;

    [JsonProperty("receiptBase64")]
    public string? ReceiptBase64 { get; }

    public override SaleReport ToSaleReport() =>
        new(ProductID, DefaultPriceUSD, ReceiptBase64) { TransactionID = TransactionID };
}

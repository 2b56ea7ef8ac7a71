namespace Verdanta.Platform;

/// <summary>The install-attribution service.</summary>
public interface IAttribution
{
    void Connect(string key, bool optIn);
    void LogEvent(string name, string? value);
    void LogTransaction(SaleReport sale);
}

/// <summary>A completed purchase as the reporting services take it.</summary>
public sealed record SaleReport(string? ProductID, double UnitPrice, string? Receipt)
{
    public string Currency { get; } = "USD";
    public int Quantity { get; } = 1;
    public string? TransactionID { get; init; }
    public string? Signature { get; init; }
}

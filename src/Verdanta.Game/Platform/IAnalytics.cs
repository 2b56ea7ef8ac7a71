namespace Verdanta.Platform;

/// <summary>The product-analytics service. Any thread may log an event.</summary>
public interface IAnalytics
{
    bool IsStarted { get; }

    /// <summary>While set, nothing is recorded.</summary>
    bool OptOut { get; set; }

    void Start(bool trackSessions);
    void SetUserID(string userID);
    void SetUserProperties(Dictionary<string, object?> properties);
    void LogEvent(string name, Dictionary<string, object?>? properties);
    void LogRevenue(SaleReport sale);
}

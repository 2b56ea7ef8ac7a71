/*
 * Turns each event into one JSON line with the time, the user and the properties, and appends it
 * to a size-limited log. Revenue and session starts go through LogEvent too, so its test of
 * IsStarted and OptOut covers them. An event that fails the test is dropped, not kept for later.
 */
namespace Verdanta.Sandbox;

/// <summary>Writes events to "analytics.jsonl" in a folder, one a line. They go nowhere else, and nowhere at all without consent.</summary>
public sealed class SandboxAnalytics(string folder, int maxBytes = 1 << 23) : IAnalytics
{
    /// <summary>
    /// The default limit, 1 &lt;&lt; 23, is 8 MiB; with the one older file the log can take about
    /// twice that.
    /// </summary>
    private readonly BoundedLog mLog = new(Path.Combine(folder, "analytics.jsonl"), maxBytes);
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, object?> mUser = [];
    private string? mUserID;

    public bool IsStarted { get; private set; }
    public bool OptOut { get; set; } = true;

    public void Start(bool trackSessions)
    {
        // Has to come before LogEvent, which tests it. OptOut starts as true, so SessionStart is
        // written only if it was cleared beforehand.
        IsStarted = true;
        if (trackSessions)
            LogEvent("SessionStart", null);
    }

    public void SetUserID(string userID) => mUserID = userID;

    public void SetUserProperties(Dictionary<string, object?> properties)
    {
        // Merges: a repeated key takes the new value, and the others stay on every later line.
        foreach (var (key, value) in properties)
            mUser[key] = value;
    }

    public void LogRevenue(SaleReport sale) => LogEvent("Revenue", new() { ["sale"] = sale });

    public void LogEvent(string name, Dictionary<string, object?>? properties)
    {
        if (IsStarted && !OptOut)
            mLog.Append(
                ObjectUtil.ObjectToString(
                    new
                    {
                        time = Clock.UtcNow,
                        name,
                        userID = mUserID,
                        user = mUser,
                        properties,
                    }
                )
            );
    }
}

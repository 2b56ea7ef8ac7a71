/*
 * Appends one JSON line for each milestone or sale, both by way of Write, which tests the opt-in.
 * What arrives before Connect is dropped, not held back, and a later Connect replaces the earlier
 * choice.
 */
namespace Verdanta.Sandbox;

/// <summary>Writes milestones and sales to "attribution.jsonl" in a folder, and only once the player has opted in.</summary>
public sealed class SandboxAttribution(string folder, int maxBytes = 1 << 18) : IAttribution
{
    /// <summary>
    /// The default limit, 1 &lt;&lt; 18, is 256 KiB for the current file.
    /// </summary>
    private readonly BoundedLog mLog = new(Path.Combine(folder, "attribution.jsonl"), maxBytes);
    private bool mIsOptedIn;

    public void Connect(string key, bool optIn) => mIsOptedIn = optIn;

    public void LogEvent(string name, string? value) => Write(name, value);

    public void LogTransaction(SaleReport sale) => Write("Transaction", sale);

    private void Write(string name, object? value)
    {
        if (mIsOptedIn)
            mLog.Append(
                ObjectUtil.ObjectToString(
                    new
                    {
                        time = Clock.UtcNow,
                        name,
                        value,
                    }
                )
            );
    }
}

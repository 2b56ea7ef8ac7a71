namespace Verdanta.Sandbox;

/// <summary>
/// Writes breadcrumbs to "breadcrumbs.log" in a folder as they come, so that a crash leaves them behind. Until there is
/// consent, the latest ones wait in memory.
/// </summary>
public sealed class SandboxCrashReporter(string folder, int maxBytes = 1 << 18) : ICrashReporter
{
    private const int MostWaiting = 100;

    private readonly BoundedLog mLog = new(Path.Combine(folder, "breadcrumbs.log"), maxBytes);
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> mWaiting = [];

    public bool HasConsent
    {
        get;
        set
        {
            field = value;
            Drain();
        }
    }

    public void Log(string breadcrumb)
    {
        mWaiting.Enqueue($"{Clock.UtcNow:O} {breadcrumb}");
        Drain();
    }

    public void SetUserID(string userID) => SetKey("user", userID);

    public void SetKey(string key, string value) => Log($"{key} = {value}");

    private void Drain()
    {
        while ((HasConsent || mWaiting.Count > MostWaiting) && mWaiting.TryDequeue(out var line))
        {
            if (HasConsent)
                mLog.Append(line);
        }
    }
}

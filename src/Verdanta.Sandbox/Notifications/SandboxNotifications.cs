namespace Verdanta.Sandbox;

public sealed record ScheduledNotification(DateTime DueAt, string Title, string Message, string SoundName);

/// <summary>Keeps what is scheduled in "notifications.jsonl" in the data folder, one a line.</summary>
public sealed class SandboxNotifications(string dataFolder) : ILocalNotifications
{
    private readonly string mFile = Path.Combine(dataFolder, "notifications.jsonl");
    private readonly List<ScheduledNotification> mScheduled = [];

    public void Schedule(TimeSpan delay, string title, string message, string soundName)
    {
        mScheduled.Add(new(Clock.UtcNow + delay, title, message, soundName));
        Write();
    }

    public void CancelAll()
    {
        mScheduled.Clear();
        Write();
    }

    /// <summary>Removes what has fallen due, for the host to show.</summary>
    public List<ScheduledNotification> TakeDue()
    {
        var due = mScheduled.FindAll(notification => notification.DueAt <= Clock.UtcNow);
        if (mScheduled.RemoveAll(due.Contains) > 0)
            Write();
        return due;
    }

    // The game never reads the file back, so a disk that refuses it costs no reminder.
    private void Write()
    {
        try
        {
            File.WriteAllLines(
                mFile,
                mScheduled.Select(notification => Newtonsoft.Json.JsonConvert.SerializeObject(notification))
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{mFile} could not be written: {error.Message}");
        }
    }
}

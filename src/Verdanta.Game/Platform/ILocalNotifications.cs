namespace Verdanta.Platform;

/// <summary>The device's reminders, which it shows while the game is not in front.</summary>
public interface ILocalNotifications
{
    void Schedule(TimeSpan delay, string title, string message, string soundName);
    void CancelAll();
}

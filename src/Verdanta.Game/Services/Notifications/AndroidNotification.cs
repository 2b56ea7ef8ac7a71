namespace Verdanta.Notifications;

/// <summary>The way to the device's reminders. They are only ever cancelled all together, so no id is kept.</summary>
public static class AndroidNotification
{
    public static void SendNotification(int id, TimeSpan delay, string title, string message, string soundName) =>
        PlatformServices.Current.Notifications?.Schedule(delay, title, message, soundName);

    public static void CancelAllNotifications() => PlatformServices.Current.Notifications?.CancelAll();
}

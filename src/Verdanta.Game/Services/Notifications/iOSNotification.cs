namespace Verdanta.Notifications;

/// <summary>The counterpart of <see cref="AndroidNotification"/> for a platform that this build does not run on.</summary>
public static class iOSNotification
{
    public static void RegisterLocalNotification(
        int seconds,
        string title,
        string message,
        int badgeCountDelta,
        string soundName
    ) => iOSLocalNotificationPlugin.SendLocalNotification(title, message, seconds, badgeCountDelta, soundName);

    public static bool ClearAllNotifications() => true;
}

/// <summary>A bridge with no native side in this build.</summary>
public static class iOSLocalNotificationPlugin
{
    public static void SendLocalNotification(
        string title,
        string body,
        int seconds,
        int badgeCount,
        string soundName
    ) { }

    public static bool ClearNotifsAndCount() => false;
}

/*
 * Starts the system's notification program for one reminder, osascript on macOS and notify-send
 * elsewhere, and carries on without waiting for it.
 */
using System.ComponentModel;
using System.Diagnostics;
using Verdanta.Sandbox;

namespace Verdanta.Desktop;

/// <summary>Shows a reminder through the desktop's own notifier, where there is one. No shell ever reads its text.</summary>
internal static class DesktopNotifier
{
    /// <summary>
    /// The texts come in as arguments, title first and message second, so quotes in them cannot
    /// break the script.
    /// </summary>
    private const string MacScript =
        "on run texts\ndisplay notification (item 2 of texts) with title (item 1 of texts)\nend run";

    public static void Show(ScheduledNotification notification)
    {
        var (_, title, message, sound) = notification;
        var command = OperatingSystem.IsMacOS()
            ? new ProcessStartInfo("osascript", ["-e", MacScript, "--", title, message])
            : new ProcessStartInfo(
                "notify-send",
                ["--app-name=Verdanta", $"--hint=string:sound-name:{sound}", "--", title, message]
            );
        try
        {
            // Disposing frees only the handle; the notifier runs on. A program that is not
            // installed raises Win32Exception, which costs no more than a log line.
            Process.Start(command)?.Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info($"This desktop has no notifier for \"{title}\".");
        }
    }
}

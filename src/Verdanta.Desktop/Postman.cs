using System.Diagnostics;
using Verdanta.Sandbox;

namespace Verdanta.Desktop;

/// <summary>Once a second, brings a running game the links that wait, or the player of a minimised one their reminders.</summary>
internal sealed class Postman(SandboxMobileBackend links, SandboxNotifications notifications)
{
    private readonly Stopwatch mSinceVisit = Stopwatch.StartNew();

    public void Visit(Lifecycle lifecycle, FrameCost cost)
    {
        if (mSinceVisit.Elapsed.TotalSeconds < 1)
            return;
        mSinceVisit.Restart();
        if (lifecycle.IsPaused)
            notifications.TakeDue().ForEach(DesktopNotifier.Show);
        else
            Log.Guard(links.DeliverLinks);
    }
}

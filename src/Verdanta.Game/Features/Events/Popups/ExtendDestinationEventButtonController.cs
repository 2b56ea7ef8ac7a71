/*
 * Shows the time left to extend an event. OnActivate works out the deadline, or hides the whole
 * node if extension is not allowed, and OnFrame then keeps the label current.
 */
namespace Verdanta.Events;

/// <summary>Counts down the time in which an event can still be extended.</summary>
public sealed class ExtendDestinationEventButtonController : BaseDestinationEventPopupElement
{
    public string TimerText = "[#Events.Extend.Window]";
    public Label TextTimeLeft = null!;

    private long EndTime;
    private long mShownSeconds;

    public static Node View(float width)
    {
        var controller = new ExtendDestinationEventButtonController();
        return Row(0, Body("", width, 28, Palette.Bad).Localised().As(out controller.TextTimeLeft)).With(controller);
    }

    protected override void OnActivate()
    {
        if (EventSetting is not { EventState.IsExtendTimeAllowed: true } setting)
        {
            Node.SetActive(false);
            return;
        }

        // The window starts at the event's actual end: an end of 1000 and a window of 600 give
        // 1600, so at time 1500 the label shows 100 seconds.
        EndTime = setting.ActualEndTime + (long)setting.Defaults.ExtraTimeAllowedWithIn;
        OnFrame();
    }

    protected override void OnFrame()
    {
        var seconds = Math.Max(0, EndTime - TimeManager.Time);
        // Frames come far more often than seconds change, so the text is rebuilt only for a new
        // value.
        if (seconds == mShownSeconds)
            return;

        mShownSeconds = seconds;
        TextTimeLeft.Node.SetActive(seconds > 0);
        TextTimeLeft.SetLocalText(TimerText, new() { ["time"] = TimeSpan.FromSeconds(seconds).ToReadableString() });
    }
}

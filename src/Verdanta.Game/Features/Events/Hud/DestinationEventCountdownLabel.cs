namespace Verdanta.Events;

/// <summary>Counts down to an event's start and then to its end, where it hides.</summary>
public sealed class DestinationEventCountdownLabel : BaseDestinationEventPopupElement
{
    public Label Label = null!;
    public TimerFormat Format;

    private IDisposable? Subscriber;
    private bool mCountsToStart;

    public enum TimerFormat
    {
        Digital,
        HourMinuteSecond,
    }

    public static Node View()
    {
        var countdown = new DestinationEventCountdownLabel { Format = TimerFormat.HourMinuteSecond };
        return Counter("icons/Clock", 350).Called("Countdown").As(out countdown.Label).With(countdown);
    }

    public void Refresh()
    {
        Subscriber?.Dispose();
        if (EventSetting is not { IsEnded: false } setting)
        {
            Node.SetActive(false);
            return;
        }

        mCountsToStart = setting.IsUpcoming;
        Subscriber = (mCountsToStart ? setting.TimeComingReactive : setting.TimeRemainingReactive)
            .SampleAsTimer()
            .Subscribe(_ => OnTimeLeftChanged(setting))
            .WhileActive(this);
    }

    protected override void OnActivate() => Refresh();

    // Reads the clock itself, because the reactive copy still says 0 for a moment after time was bought.
    private void OnTimeLeftChanged(DestinationEventSetting setting)
    {
        var left = TimeSpan.FromSeconds(mCountsToStart ? setting.TimeComing : setting.TimeRemaining);
        if (left <= TimeSpan.Zero)
            Refresh();
        else
            Label.Text = Format == TimerFormat.Digital ? left.ToDigitalString() : left.ToReadableString();
    }
}

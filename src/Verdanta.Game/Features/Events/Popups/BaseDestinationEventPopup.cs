namespace Verdanta.Events;

/// <summary>A popup that comes with an event's skin and belongs to that event. One shown outside events has none.</summary>
public abstract class BaseDestinationEventPopup : RemotePopup
{
    public DestinationEventSetting? EventSetting { get; private set; }
    public DestinationEventState? EventState => EventSetting?.EventState;

    public void Setup(DestinationEventSetting pEventSetting) => EventSetting = pEventSetting;
}

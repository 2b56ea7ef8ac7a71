namespace Verdanta.Events;

/// <summary>A part of a popup that belongs to that popup's event, unless it is given another.</summary>
public abstract class BaseDestinationEventPopupElement : BaseComponent
{
    private DestinationEventSetting? mEventSetting;
    private BaseDestinationEventPopup? mParentEventPopup;

    public DestinationEventSetting? EventSetting => mEventSetting ?? ParentEventPopup?.EventSetting;

    private BaseDestinationEventPopup? ParentEventPopup =>
        mParentEventPopup ??= Node.FindAbove<BaseDestinationEventPopup>();

    public void OverrideEventSetting(DestinationEventSetting setting) => mEventSetting = setting;
}

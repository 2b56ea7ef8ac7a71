namespace Verdanta.Events;

/// <summary>A part of the scene that belongs to the visited event.</summary>
public abstract class BaseDestinationEventElement : BaseComponent, IInjectable
{
    private LocationManager mLocationManager = null!;

    public DestinationEventSetting? EventSetting => mLocationManager.VisitingEventSetting;
    public DestinationEventState? EventState => EventSetting?.EventState;

    [Inject]
    public void Construct(LocationManager locationManager) => mLocationManager = locationManager;
}

namespace Verdanta.Locations;

/// <summary>Knows which location is being visited. With neither an event nor a boulder, it is the main farm.</summary>
public sealed class LocationManager : BasePersistingSubManager
{
    private GameSettingsManager mGameSettingsManager = null!;

    public override int EventExecutionOrder => 10;

    public string? VisitingEventID { get; set; }
    public string? VisitingBoulderID { get; set; }

    public bool IsVisitingEvent => !string.IsNullOrEmpty(VisitingEventID);
    public bool IsVisitingBoulder => !string.IsNullOrEmpty(VisitingBoulderID);
    public bool IsVisiting => IsVisitingEvent || IsVisitingBoulder;

    public DestinationEventSetting? VisitingEventSetting =>
        IsVisitingEvent ? Find(mGameSettingsManager.Setting.DestinationEvents, VisitingEventID) : null;
    public BoulderSetting? VisitingBoulderSetting =>
        IsVisitingBoulder ? Find(mGameSettingsManager.Setting.BoulderSettings, VisitingBoulderID) : null;
    public GameSkin? VisitingSkin => null;

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    /// <summary>Returns to the main farm at once, without a change of scene.</summary>
    public void ForceLocationToMainFarm(Action? callBack = null)
    {
        VisitingEventID = VisitingBoulderID = null;
        callBack?.Invoke();
    }

    // A plain loop, because this is asked many times a frame.
    private static T? Find<T>(List<T> settings, string? id)
        where T : class, IVisitableSetting
    {
        foreach (var setting in settings)
        {
            if (setting.ID == id)
                return setting;
        }
        return null;
    }
}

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
        IsVisitingEvent
            ? mGameSettingsManager.Setting.DestinationEvents.FindBy(setting => setting.ID, VisitingEventID)
            : null;
    public BoulderSetting? VisitingBoulderSetting =>
        IsVisitingBoulder
            ? mGameSettingsManager.Setting.BoulderSettings.FindBy(setting => setting.ID, VisitingBoulderID)
            : null;
    public GameSkin? VisitingSkin => null;
    public ILocationBundle? VisitingSkinBundle => null;

    /// <summary>Whether the player may leave the main farm. Reading it also notes the answer in the save.</summary>
    public bool AreLocationUnlocked
    {
        get
        {
            var (defaults, farm) = (mGameSettingsManager.DefaultLocationDefaults, PlayerStateManager.Instance.State);
            if (!defaults.LocationButtonEnabled)
                return false;
            var progress =
                defaults.LocationButtonEnabledType == LocationUnlockTypes.Plot ? farm.PlotsInUseCount : farm.Season;
            return farm.LocationsUnlocked = farm.Season > 0 || progress >= defaults.LocationButtonEnabledOnValue;
        }
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    /// <summary>Returns to the main farm at once, without a change of scene.</summary>
    public void ForceLocationToMainFarm(Action? callBack = null)
    {
        VisitingEventID = VisitingBoulderID = null;
        callBack?.Invoke();
    }
}

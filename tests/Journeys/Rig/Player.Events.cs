using R3;

namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>The event that is running, or the one that is being visited.</summary>
    public DestinationEventSetting Event =>
        Get<LocationManager>().VisitingEventSetting ?? Get<DestinationEventManager>().ActiveEventsSetting.Single();

    private static void PutOffEventReminders() =>
        ProjectContext
            .Instance?.DiContainer.Resolve<GameSettingsManager>()
            .SettingsReactive.Subscribe(_ =>
                Saves.Get<GameSettingsManager>().DefaultLocationDefaults.mAutoEventTeaserIdleTime = 1e6f
            );
}

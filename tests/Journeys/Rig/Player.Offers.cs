/*
 * Raises two idle times of the default location to 1e6 whenever the settings are emitted, so that
 * a later emission is covered too.
 */
namespace Verdanta.Journeys;

public sealed partial class Player
{
    // Only the main farm has anything to offer.
    private static void PutOffOffers() =>
        ProjectContext
            .Instance?.DiContainer.Resolve<GameSettingsManager>()
            .SettingsReactive.Subscribe(_ =>
            {
                var defaults = Saves.Get<GameSettingsManager>().DefaultLocationDefaults;
                defaults.mAutoShowSpecialOfferIdleTime = defaults.mAutoShowSubscription = 1e6f;
            });
}

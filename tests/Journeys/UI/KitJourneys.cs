/*
 * Starts a player on the sampler's view and pictures it once.
 */
namespace Verdanta.Journeys;

public sealed class KitJourneys
{
    [Fact]
    public void EveryWidgetPassesTheStandingChecks()
    {
        using var player = Player.Start(Setup.Showing(KitSampler.View));

        player.Picture("kit");
    }
}

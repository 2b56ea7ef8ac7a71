/*
 * Starts without naming a save, waits for the logo and pictures the title.
 */
namespace Verdanta.Journeys;

public sealed class LaunchJourneys
{
    [Fact]
    public void TheGameOpensOnItsTitleScreen()
    {
        using var player = Player.Start();

        player.WaitFor("Logo");
        player.Picture("title");
    }
}

namespace Verdanta.Journeys;

/// <summary>Spanish runs longer than English, so the standing checks get to see the busiest screens in it.</summary>
public sealed class SpanishJourneys
{
    [Fact]
    public void SpanishIsChosenInTheSettingsFitsItsBoxesAndStays()
    {
        using var player = Player.Start(Saves.Late);
        player.VisitEveryScreen(_ => player.Wait(0.5));

        player.Tap("Shop Button");
        player.Tap("Settings Tab");
        player.Tap(Text("Language"));
        player.Tap(Text("Español"));
        player.Picture("spanish-language");
        player.Back();
        // The server's pages are told the game's language, which may not be the browser's.
        player.Tap(Text("Créditos"));
        Assert.EndsWith("/credits.html?lang=es", Assert.Single(player.OpenedLinks));
        player.WaitFor(Text("Monedas").In("Coins Tab"));
        player.Back();

        // Every screen was built in English, and has to follow.
        player.VisitEveryScreen(screen =>
        {
            player.Picture($"spanish-{screen.ToLowerInvariant()}");
            Assert.DoesNotMatch(
                @"\b(the|of|your|for|Coins|Cash|Gems|profit)\b",
                player.Read(player.Game.Scenes.Active)
            );
        });

        player.Restart();
        player.WaitFor(Text("Tienda"));
    }
}

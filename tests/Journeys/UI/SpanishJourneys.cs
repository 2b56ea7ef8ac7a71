namespace Verdanta.Journeys;

/// <summary>Spanish runs longer than English, so the standing checks get to see the busiest screens in it.</summary>
public sealed class SpanishJourneys
{
    private static readonly string[] mScreens =
    [
        "Goals",
        "Achievements",
        "Decorations",
        "Locations",
        "Friends",
        "News",
        "Harvest",
    ];

    [Fact]
    public void SpanishIsChosenInTheSettingsFitsItsBoxesAndStays()
    {
        using var player = Player.Start(Saves.Late);
        Tour(player, _ => player.Wait(0.5));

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
        Tour(
            player,
            screen =>
            {
                player.Picture($"spanish-{screen.ToLowerInvariant()}");
                Assert.DoesNotMatch(
                    @"\b(the|of|your|for|Coins|Cash|Gems|profit)\b",
                    player.Read(player.Game.Scenes.Active)
                );
            }
        );

        player.Restart();
        player.WaitFor(Text("Tienda"));
    }

    private static void Tour(Player player, Action<string> look)
    {
        player.Tap("Shop Button");
        foreach (
            var tab in Enum.GetValues<MenuTabs>().Where(tab => tab == MenuTabs.General || player.Sees($"{tab} Tab"))
        )
        {
            player.Tap($"{tab} Tab");
            look($"shop-{tab}");
        }
        player.Back();
        foreach (var screen in mScreens)
        {
            player.Tap($"{screen} Button");
            look(screen);
            player.Back();
        }
    }
}

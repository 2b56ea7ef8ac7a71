namespace Verdanta.Journeys;

/// <summary>Spanish runs longer than English, so the standing checks get to see the busiest screens in it.</summary>
public sealed class SpanishJourneys
{
    // The harvest's news names the cash that it brought home by its amount, in either language.
    [Theory]
    [InlineData(false, 1, "You brought home 1 Cash")]
    [InlineData(true, 1, "Trajiste a casa 1 Billete")]
    [InlineData(true, 2, "Trajiste a casa 2 Billetes")]
    public void TheHarvestNamesTheCashItBroughtHomeByItsAmount(bool inSpanish, int cash, string said)
    {
        using var player = Player.Start(Saves.Started);
        if (inSpanish)
            player.SpeakSpanish();
        var harvest = player.Scene.ControllerSettings.HarvestController;
        player.Farm.PerSeedBonus.Value = 1;

        harvest.ShowSlide(cash, null);
        player.Frames(2);

        Assert.Equal(said, harvest.UISettings.NoProfitText.PlainText);
    }

    [Fact]
    public void SpanishIsChosenInTheSettingsFitsItsBoxesAndStays()
    {
        using var player = Player.Start(Saves.Late);
        player.VisitEveryScreen(_ => player.Wait(0.5));

        player.Tap("Shop Button");
        player.Tap("Settings Tab");
        player.Tap(Text("Language"));
        AssertChosen(player, DeviceLanguage.English);
        player.Tap(Text("Español"));
        AssertChosen(player, DeviceLanguage.Spanish);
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

    // The language in use is the gold one, with a tick; the other is a choice to take, not in the grey of what cannot
    // be had yet.
    private static void AssertChosen(Player player, DeviceLanguage language)
    {
        foreach (var row in player.Popups.ChangeLanguagePopup.Node.FindAll<LanguageItem>())
        {
            var (slab, chosen) = (row.ImageBackground, row.ImageBackgroundActive.Node);
            var isMarked = player.Sees(chosen) && chosen.Children.Any(tick => player.Sees(tick));
            Assert.True(row.Language == language == isMarked, $"{row.Language} is marked {isMarked}.");
            if (!isMarked)
                Assert.True(slab.Enabled && slab.Picture?.Name.EndsWith("Blue") == true, slab.Picture?.Name);
        }
    }
}

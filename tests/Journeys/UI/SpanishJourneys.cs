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

    // A farm with a dialogue still to be heard and a goal one pat away, whose news and achievements are up.
    private static readonly Setup mBusyFarm = Saves.Started.With(farm =>
    {
        Saves.HearAll(farm, except: "player_level_5");
        Saves.Plant(farm, plots: 4);
        GoalJourneys.Assign(farm.GrowGoalSlots[0], "DogTaps").TargetValue = 2;
        GoalJourneys.Assign(farm.GrowGoalSlots[1], "CoinSwipe").Counter = 1000;
    });

    private static Target Pack => The<CardComponent>(card => card.CardSetting is GlobalIAPCardSetting { Gems: 100 });

    // The language can change while words stand on the screen: a toast stays up in the settings, and a farm reloaded in
    // another language shows its dialogue, goals and sheets anew. Each is looked at with the language changed under it.
    [Fact]
    public void WhatStandsOnTheScreenFollowsALanguageChangedUnderIt()
    {
        using var player = Player.Start(mBusyFarm);
        List<string> left = [];
        void Look(string screen) => left.AddRange(player.EnglishLeftInSpanish().Select(text => $"{screen}: {text}"));

        player.Narrator.Trigger("player_level_5");
        player.WaitFor("Speech/Line");
        Look("a dialogue");
        player.TapThroughNarration();

        // The second pat finishes a goal, which a toast and the banner at the foot say.
        player.Tap(The<DogsComponent>());
        player.Wait(3);
        player.Tap(The<DogsComponent>());
        player.WaitFor(Text("Goal complete!"));
        player.WaitFor(The<Toast>());
        Look("a goal's toast and banner");
        player.WaitUntilGone(Text("Goal complete!"));

        foreach (var screen in (string[])["Goals", "Achievements", "News"])
        {
            player.Tap($"{screen} Button");
            player.Wait(1);
            Look(screen);
            player.Back();
        }

        player.Tap("Shop Button");
        player.Tap("IAP Tab");
        player.Tap(Named("Buy").In(Pack));
        player.WaitFor("Purchase Sheet");
        Look("the store's sheet");
        player.Pay();
        player.WaitFor(The<Toast>());
        Look("a purchase's toast");

        Assert.True(left.Count == 0, string.Join("\n", left));
        Assert.Equal(DeviceLanguage.English, player.Get<LocalizationManager>().ActiveLanguage);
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

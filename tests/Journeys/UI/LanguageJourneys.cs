namespace Verdanta.Journeys;

/// <summary>A change of language reaches the words that stand on the screen at the time, wherever they come from.</summary>
public sealed class LanguageJourneys
{
    // A farm with a dialogue still to be heard and a goal one pat away, whose news and achievements are up.
    private static readonly Setup mBusyFarm = Saves.Started.With(farm =>
    {
        Saves.HearAll(farm, except: "player_level_5");
        Saves.Plant(farm, plots: 4);
        GoalJourneys.Assign(farm.GrowGoalSlots[0], "DogTaps").TargetValue = 2;
        GoalJourneys.Assign(farm.GrowGoalSlots[1], "CoinSwipe").Counter = 1000;
    });

    private static Target Pack => The<CardComponent>(card => card.CardSetting is GlobalIAPCardSetting { Gems: 100 });

    // The language can change while words stand on the screen, as a toast stays up while the settings are open. Each
    // screen is looked at with the language changed under it, and then as it was.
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
}

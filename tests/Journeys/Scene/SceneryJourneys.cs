/*
 * Checks the surroundings of the farm: dogs, smoke, crowd, holiday dress and swapped decorations.
 * Most of it follows from the save or the clock the player starts with, so the tests choose those
 * and look at what is visible. Decorations are instead applied to the background directly, with
 * items made on the spot, and then restored kind by kind.
 */
namespace Verdanta.Journeys;

public sealed class SceneryJourneys
{
    [Fact]
    public void TheDogsBarkTheBongSmokesAndTheCrowdIsThereOnABusyFarm()
    {
        using var player = Player.Start(Saves.Late);
        player.Tap(Named("Trigger").In(The<DogsComponent>()));
        Assert.Equal(1, player.Farm.TotalDogTaps);
        Assert.Contains("DogBark", player.Heard);

        player.Picture("farm-late", after: 3);
        // The smoke is recognised by the id of its running tween, which must be gone again soon
        // after the player goes back.
        Assert.True(player.Sees("Fan7") && Tweens.Exists("Booster_Bong"));
        player.Back();
        player.Wait(0.5);
        Assert.False(Tweens.Exists("Booster_Bong"));
    }

    [Fact]
    public void TheCrowdArrivesWithTheFourthPlot()
    {
        using var player = Player.Start(Saves.Started.With<PlayerStateManager>((_, manager) => manager.AddMoney(1e9)));
        Assert.False(player.Sees("Fan7"));
        // The strain must fit the fourth plot and need no unlocking, or it could not be planted
        // from this save.
        var strain = player.Scene.CurrentLocationSetting.Businesses.First(each =>
            each is { PlotSupported: 3, RequiresUnlock: false }
        );
        player.Plant(3, strain.Key);
        player.WaitFor("Fan7");
    }

    [Theory]
    [InlineData(17, false)]
    [InlineData(18, true)]
    [InlineData(31, true)]
    public void TheFarmIsDressedForTheHolidaysFromTheirFirstDayToTheirLast(int dayOfDecember, bool isDressed)
    {
        // The start time decides the dress: 17 December is a day too early, while the 18th and the
        // 31st both lie inside the season.
        using var player = Player.Start(Saves.Started, at: new(2026, 12, dayOfDecember, 20, 0, 0, TimeSpan.Zero));
        Assert.Equal(isDressed, player.Sees("Snowman"));
        Assert.Equal(isDressed, player.Find<CelebrationEventSpriteComponent>().Sprite!.Enabled);
        if (dayOfDecember == 18)
            player.Picture("farm-holidays", after: 2);
    }

    [Fact]
    public void OnlyAChangeOfKennelMovesTheDogs()
    {
        using var player = Player.Start(Saves.Started);
        var background = player.Find<DefaultGameBackground>();
        var (dogs, home) = (background.DogsContainer!, background.DogsContainer!.WorldPosition);
        // The anchor stands away from the dogs' usual place, so that a move can be told from
        // standing still.
        var kennel = new RemoteKennelDecorationItem { DogsAnchor = new Node("Anchor").At(0, 1) };
        new Node("Castle").With(kennel).Holding(kennel.DogsAnchor);
        var couch = SofaComponent.View(Pictures.Get("farm/Sofa")).Called("Throne").Add(new Couch());

        background.Apply(kennel, ItemDecorationType.Kennel);
        background.Apply(couch, ItemDecorationType.Couch);
        var byTheCastle = dogs.WorldPosition;
        Assert.NotEqual(home, byTheCastle);
        Assert.Equal("Throne", player.Scene.ControllerSettings.SofaComponent!.Node.Name);

        background.RestoreDefault(ItemDecorationType.Couch);
        // No lights were ever applied, so this restores a kind that is already at its default, and
        // the dogs must stay by the castle even so.
        background.RestoreDefault(ItemDecorationType.LED);
        Assert.Equal(byTheCastle, dogs.WorldPosition);
        Assert.True(player.Sees("Sofa"));

        background.RestoreDefault(ItemDecorationType.Kennel);
        Assert.Equal(home, dogs.WorldPosition);
    }

    /// <summary>
    /// A bare item that does no more than name its kind, enough for the background to treat its
    /// node as a couch.
    /// </summary>
    private sealed class Couch : RemoteDecorationItem
    {
        public override ItemDecorationType Type => ItemDecorationType.Couch;
    }
}

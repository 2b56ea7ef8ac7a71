/*
 * Checks how presses, swipes and flicks reach things in the scene, using a probe that writes down
 * what it is told. Put stands a probe at a point with a touch box around it, the player then
 * touches the screen there, and the test compares the probe's list with the expected order. The
 * last test follows reward icons in flight instead, counting the images and the cues they sound.
 */
namespace Verdanta.Journeys;

public sealed class TouchJourneys
{
    [Fact]
    public void AThingHitOnSeveralBoxesIsToldOnce()
    {
        using var player = Player.Start(Saves.Started);
        var thing = Put(player, new Probe(), 960, 180);
        // This second box lies wholly inside the first, so one tap hits both and would be told
        // twice if boxes were counted rather than things.
        thing.Node.Holding(Staging.TouchBox(-30, -30, 30, 30));

        player.Tap(thing);

        Assert.Equal(["Down", "Clicked"], thing.Told);
    }

    [Fact]
    public void ASwipeOntoAThingIsNoClick()
    {
        using var player = Player.Start(Saves.Started);
        // The boxes reach 50 to either side, so these two, 400 apart, do not overlap and the
        // stroke has to leave one to enter the other.
        var (first, second) = (Put(player, new Probe(), 760, 180), Put(player, new Probe(), 1160, 180));

        player.Swipe(first, second);

        Assert.Equal(["Down"], first.Told);
        Assert.Equal(["Move"], second.Told);
    }

    // From bare ground, and from another thing, the quick stroke crosses the thing before the release reaches it.
    [Theory]
    [InlineData(360f, 180f)]
    [InlineData(760f, 180f)]
    public void AQuickStrokeThatEndsOnAThingIsItsClickAsWell(float fromX, float fromY)
    {
        using var player = Player.Start(Saves.Started);
        Put(player, new Probe(), 760, 180);
        var thing = Put(player, new Probe(), 1160, 180);
        var clicks = 0;
        thing.ClickedEvent.Subscribe(_ => clicks++);

        player.FlickOnto(thing, fromX, fromY);

        // The release is all the probe is told. The click arrives through ClickedEvent and not
        // through Clicked, which would have added a second entry.
        Assert.Equal(["Up"], thing.Told);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AThingThatSkipsOthersShieldsThoseOfLowerPriorityOnly()
    {
        using var player = Player.Start(Saves.Started);
        Probe[] things = [new(), new() { Priority = 50, DoesSkipOtherInteractable = true }, new() { Priority = 100 }];
        things.ForEach(thing => Put(player, thing, 960, 180));

        player.TapAt(960, 180);

        // A tap tells a thing two things, Down and Clicked. The one at 50 hides the one at 0 but
        // not the one at 100, which gives 0, 2 and 2.
        Assert.Equal([0, 2, 2], things.Select(thing => thing.Told.Count));
    }

    [Fact]
    public void AThingBehindAButtonTakesItsPressAndGivesTheInterfaceBackEvenBehindAPopup()
    {
        using var player = Player.Start(Saves.Started);
        var popup = player.Popups.QuitGamePopup;
        var thing = Put(player, new Probe { DisableUIWhenClicked = true }, 0, 0);
        thing.Node.WorldPosition = player.Game.Scenes.Root.Named("Water Button")!.WorldPosition;

        player.Tap("Water Button");
        // Had the button taken the press, the game would have left the Gameplay interface.
        Assert.Equal(GameInterfaceType.Gameplay, player.Scene.GameInterface.Value);

        // The popup now opens from within the touch itself. Its Close button can work only if the
        // interface is switched on again afterwards.
        thing.Touched = () => popup.Show();
        player.Tap("Water Button");
        player.Tap("Close");
        player.WaitUntilGone(popup);
    }

    [Fact]
    public void EveryKindOfRewardFliesItsIconsOneAfterTheOtherAndTakesThemBack()
    {
        using var player = Player.Start(Saves.Late);
        var flights = player.Scene.ControllerSettings.FlyingCoinController;

        // Each kind starts half a unit to the right of the one before, from -2.5 for value 0, so
        // that the flights stand apart in the picture.
        foreach (var kind in Enum.GetValues<FlyingReward>())
            flights.DOAnimate(
                kind,
                new()
                {
                    Count = 12,
                    StartInterval = 1,
                    ShowBefore = true,
                    StartPosition = new((int)kind / 2f - 2.5f, -2),
                }
            );
        // The start interval is 1 second: at 0.9 no icon may exist yet, and at 1.1 all twelve of
        // each kind must.
        player.Wait(0.9);
        Assert.Empty(flights.Node.FindAll<Image>());
        player.Wait(0.2);
        Assert.Equal(12 * Enum.GetValues<FlyingReward>().Length, flights.Node.FindAll<Image>().Count);
        player.Picture("flying-rewards");

        player.WaitUntil(() => player.Heard.Contains("OnGemCollect"));
        // At the first gem's cue there must still be images about, which shows that the gems do
        // not land all at once.
        Assert.NotEmpty(flights[FlyingReward.Gem].Preset.Node.Parent!.FindAll<Image>());
        player.WaitUntil(() => flights.Node.Find<Image>() is null);
        Assert.Equal(12, player.Heard.Count(cue => cue == "OnGemCollect"));
    }

    /// <summary>
    /// The point is in the same coordinates that TapAt takes. The box is centred on it and 100 wide
    /// and high.
    /// </summary>
    private static Probe Put(Player player, Probe thing, float x, float y)
    {
        new Node("Probe")
            .With(thing)
            .Holding(Staging.TouchBox(-50, -50, 50, 50))
            .StandingAt(x, y)
            .SetParent(player.Scene);
        return thing;
    }

    private sealed class Probe : Component, IInteractable, IInteractablePriority
    {
        public List<string> Told { get; } = [];
        public Action? Touched { get; set; }
        public bool Interactable { get; set; } = true;
        public bool DisableUIWhenClicked { get; init; }
        public int Priority { get; init; }
        public bool DoesSkipOtherInteractable { get; init; }
        /// <summary>
        /// The probe never raises this itself, so what a subscriber counts comes from the game's
        /// input handling.
        /// </summary>
        public R3.Subject<R3.Unit> ClickedEvent { get; } = new();

        public void Interact(InputStates inputState, GameInterfaceType gameplayMode)
        {
            // The state is noted before Touched runs, so the entry stands whatever the callback
            // does.
            Told.Add($"{inputState}");
            Touched?.Invoke();
        }

        public void Clicked(GameInterfaceType gameplayMode) => Told.Add(nameof(Clicked));
    }
}

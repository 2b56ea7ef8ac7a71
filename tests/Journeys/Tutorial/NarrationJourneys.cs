namespace Verdanta.Journeys;

public sealed class NarrationJourneys
{
    private static Setup Unheard(params string[] keys) => Saves.Started.With(farm => Saves.HearAll(farm, except: keys));

    // From every shape of window, since a picture looks at the screen in the other shapes as the window changes to them.
    [Theory]
    [InEveryShape(AtFullSize = true)]
    public void ADialoguePlaysALineAtEachTapGivesTheFarmBackAndNeverReturns(int width, int height)
    {
        using var player = Player.Start(Unheard("game_start"), width, height);
        player.Narrator.Trigger("game_start");
        player.WaitFor(TextWith("I'm Barnaby"));
        Assert.Equal(GameInterfaceType.Narration, player.Scene.GameInterface.Value);
        Assert.True(player.Sees("Dialogue Hand"));
        player.WaitFor("mouthOpen");
        player.Picture($"narration-welcome-{width}x{height}");

        player.Tap("Next Line");
        Assert.False(player.Sees("Dialogue Hand"));
        player.Tap("Next Line");
        player.WaitFor(TextWith("directions").In("Right"));
        Assert.False(player.Sees(player.Narrator.CharacterLeft.ContainerSpeech.Node));
        Assert.True(player.Narrator.CharacterRight.AssignedCharacter!.Skeleton.IsFlipped);
        player.Picture($"narration-two-{width}x{height}");
        player.Wait(2);
        Assert.Equal("Idle", player.Narrator.CharacterRight.AssignedCharacter.Node.Get<Animator>()!.Current!.Name);

        Assert.Equal(2, player.TapThroughNarration().Count);
        Assert.Equal(GameInterfaceType.Gameplay, player.Scene.GameInterface.Value);
        player.Tap("Daily Reward");
        player.WaitFor(Text("Daily Rewards"));

        player.Restart();
        player.Narrator.Trigger("game_start");
        player.Wait(1);
        Assert.False(player.Narrator.IsActive);
    }

    // The first line's hand points back at its words from beside the bubble, wherever a new shape of the window puts it,
    // from the first frame that shows that shape.
    [Theory]
    [InlineData(2560, 1080, 1280, 720)]
    [InlineData(1024, 768, 1680, 720)]
    [InlineData(1024, 768, 1280, 720)]
    [InlineData(1280, 720, 2560, 1080)]
    public void TheFirstLinesHandFollowsItsBubbleWhenTheWindowChangesItsShape(int width, int height, int to, int high)
    {
        using var player = Player.Start(Unheard("game_start"), width, height);
        var (hand, place) = (player.Narrator.Pointing, player.Narrator.CharacterLeft.SpeechPlace);
        player.Narrator.Trigger("game_start");
        player.WaitFor(TextWith("I'm Barnaby"));
        player.Wait(1);

        player.Game.Camera.ScreenSize = new(to, high);
        for (var frame = 1; frame <= 30; frame++)
        {
            player.Frames(1);
            var (tip, edge) = (hand.Touch.WorldPosition, place.WorldRect);
            Assert.True(hand.IsPointing && hand.PointedAt == place);
            Assert.True(
                Vector2.Distance(tip, new(edge.Max.X, edge.Centre.Y)) < 0.01f,
                $"In frame {frame} of the new shape, the hand's tip at {tip} is off the bubble's edge at {edge}"
            );
        }
        Assert.False(player.IsCutByTheEdge(player.Narrator.Hand), "The screen's edge cuts off the hand");
        var hidden = player.WordsHiddenBy(player.Narrator.Hand).FindAll(each => each.Hidden > 0);
        Assert.True(
            hidden.Count == 0,
            $"The hand hides {string.Join(", ", hidden.Select(each => each.Word.PlainText))}"
        );
    }

    [Fact]
    public void RequestsPlayByPriorityThenInOrderAndADoubleOneStillReleasesItsWaiter()
    {
        using var player = Player.Start(Unheard("truck_placed_3", "truck_placed_4", "player_level_5"));
        player.Narrator.Trigger("truck_placed_4");
        player.Narrator.Trigger("no_such_dialogue", 500);
        player.Narrator.Trigger("truck_placed_3");
        player.Narrator.Trigger("player_level_5", 10);
        var waiter = player.Scene.StartRoutine(player.Narrator.TriggerAsync("truck_placed_3"));

        player.TapThroughNarration("player_level_5");
        player.TapThroughNarration("truck_placed_4");
        Assert.True(waiter.IsRunning);
        player.TapThroughNarration("truck_placed_3");
        player.Wait(1);

        Assert.False(waiter.IsRunning);
        Assert.False(player.Narrator.IsActive);
    }

    [Fact]
    public void ACheckWaitsForPopupsAndAPopupThatOutlastsADialogueReturnsToTheFarm()
    {
        using var player = Player.Start(Unheard("player_level_5"));
        player.Back();
        player.Narrator.CheckTriggerForPlayerLevelUp(5);
        player.Wait(2);
        Assert.False(player.Narrator.IsActive);
        player.Back();
        player.WaitUntil(() => player.Narrator.IsActive);

        player.Back();
        player.TapThroughNarration("player_level_5");
        player.Tap("Close");

        Assert.Equal(GameInterfaceType.Gameplay, player.Scene.GameInterface.Value);
    }

    // The way that the tournament's dialogue points out leads to its popup, and joining brings "You're in the Cup!" at
    // the foot. A dialogue that a check queued meanwhile waits for that as it waits for the popup, rather than play
    // over it and hide it.
    [Fact]
    public void ACheckWaitsForTheBannerOfANewEntryAsForAPopup()
    {
        using var player = Player.Start(
            Saves.Late.With(farm =>
            {
                Saves.HearAll(farm, "first_tournament_available", "player_level_5");
                farm.Nickname = "Ann";
            })
        );
        player.TapThroughNarration("first_tournament_available");
        player.WaitFor("HandFlat");
        player.Tap("Tournament Button");
        player.WaitFor(The<GoalTournamentJoinPopup>());
        player.Narrator.CheckTriggerForPlayerLevelUp(5);
        player.Wait(2);
        Assert.False(player.Narrator.IsActive);

        player.Tap(Text("Join"));
        player.WaitFor(Text("You're in the Cup!"));
        var banner = player.Scene.LayoutReferences.TournamentJoinSlide.Node;
        for (var look = 0; banner.IsActiveInTree; look++)
        {
            Assert.False(player.Narrator.IsActive, "A dialogue begins over the banner of the new entry.");
            Assert.True(look < 40, "The banner of the new entry never goes.");
            player.Wait(0.25);
        }
        player.TapThroughNarration("player_level_5");
    }

    [Fact]
    public void EveryLineOfTheFarmCanBeReadAndIsSpokenBySomebodyOnStage()
    {
        using var player = Player.Start(Saves.Started);
        var cast = player.Narrator.CharactersController.Select(character => character.Key).Append("").ToList();
        var slot = player.Narrator.CharacterLeft;
        player.Narrator.ContainerMain.SetActive(true);
        foreach (var line in player.Farm.LocationSettings.NarrativeSettings)
        {
            Assert.Equal(player.Farm.LocationID, line.LocationID);
            Assert.Contains(line.CharacterLeft, cast);
            Assert.Contains(line.CharacterRight, cast);
            Assert.Contains(line.CharacterSpeaking, new[] { line.CharacterLeft, line.CharacterRight }.Except([""]));
            slot.Assign(null, line.Text, NarrativeCharacter.Left);
            player.Frames(2);
            Assert.False(slot.TextDescription.Overflows, line.Text);
            Assert.DoesNotMatch(@"^!|\{", slot.TextDescription.PlainText);
        }
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AnEventThatCanBeJoinedIsAnnouncedAtHomeWhileItsButtonIsShown(bool isOn, bool hasButton, bool plays)
    {
        using var player = Player.Start(
            (hasButton ? Saves.Late : Saves.Started).With(farm => Saves.HearAll(farm, "first_event_available")),
            at: World.UsualStart.AddDays(isOn ? 0 : 1)
        );

        player.Narrator.CheckTriggerForEventAvailable();
        player.Wait(2);

        Assert.Equal(plays, player.Narrator.IsActive);
        if (!plays)
            return;
        player.TapThroughNarration("first_event_available");
        player.WaitFor("HandStraight");
        Assert.False(player.Scene.LayoutReferences.DailyRewardButton.Find<Button>()!.Interactable);
        Assert.True(player.Narrator.IsActive);

        player.Tap("Locations Button");
        player.WaitUntilGone("HandStraight");
        player.WaitFor(The<SelectLocationPopup>());
        player.Back();
        player.WaitUntil(() => !player.Narrator.IsActive);
        player.Tap("Daily Reward");
        player.WaitFor(Text("Daily Rewards"));
    }

    [Fact]
    public void ADialogueQueuedWhileAnotherPointsTheWayWaitsForTheSheetThatTheWayOpens()
    {
        using var player = Player.Start(
            Saves.Late.With(farm => Saves.HearAll(farm, "first_event_available", "player_level_5"))
        );
        player.Narrator.CheckTriggerForEventAvailable();
        player.TapThroughNarration("first_event_available");
        player.WaitFor("HandStraight");
        // The farm is quiet while the hand waits, so the level's dialogue is queued behind the event's.
        player.Narrator.CheckTriggerForPlayerLevelUp(5);
        player.Wait(2);

        player.Tap("Locations Button");
        player.WaitFor(The<SelectLocationPopup>());
        player.Wait(3);
        Assert.False(player.Narrator.IsActive);

        player.Back();
        player.TapThroughNarration("player_level_5");
    }

    // The farm comes up with an event to announce and the bar of level 5 a star short, as a player left it. The star
    // comes while the event's hand waits, and the new level's dialogue waits behind the event's, whose hand the player
    // follows to the event; it is said neither there nor on the road, and once they come home, it is.
    [Fact]
    public void ADialogueThatWaitedForAQuietFarmIsSaidThereAfterATripToAnEvent()
    {
        using var player = Player.Start(
            Saves.Late.With(farm =>
            {
                Saves.HearAll(farm, "first_event_available", "player_level_5");
                (farm.PlayerLevel, farm.PlayerXP) = (4, 120);
                farm.Experience.Value = 169;
            })
        );
        player.TapThroughNarration("first_event_available");
        player.WaitFor("HandStraight");
        player.Get<PlayerStateManager>().AddStar(1);
        player.WaitUntil(() => player.Farm.PlayerLevel == 5);
        player.Wait(5);
        Assert.False(player.Narrator.IsIdle);

        player.TapEventCard();
        player.Tap(Text(player.Get<LocalizationManager>().Resolve("[#Events.Join.Join]")));
        player.WaitForArrival();
        new Newcomer(player).PlayUntil(() => !player.Narrator.IsActive && !player.Popups.IsVisible);
        player.Wait(3);
        Assert.False(player.Farm.NarrationState.HasTrigger("player_level_5"));

        player.Tap("Locations Button");
        player.Tap(Text(player.Get<LocalizationManager>().Resolve("[#Popups.SelectLocation.Button.Available.Home]")));
        player.WaitForArrival();
        player.TapThroughNarration("player_level_5");
    }

    // A dialogue may speak over a popup: the jar that a crate's card brings, and those that come over the map or the end
    // of a show, as their popups spring in. Its bubble, name and mark show once, where they stay for the line while the
    // popup springs, pulses and glows, and keep off every word, button and picture of the popup, wherever these lie.
    [Theory]
    [InEveryShape(InBothLanguages = true)]
    [InlineData(2560, 1080, false)]
    public void ABubbleOverAPopupLeavesItsWordsAndButtonsInSight(int width, int height, bool inSpanish)
    {
        using var player = Player.Start(
            Saves.Late.With(farm =>
                Saves.HearAll(farm, "first_recipe_book_found", "player_level_5", "player_level_10")
            ),
            width,
            height
        );
        if (inSpanish)
            player.SpeakSpanish();
        var popups = player.Popups;

        popups.CrateOpenPopup.OpenCrate(player.Get<GameSettingsManager>().Setting.Crates.FindById("Platinum1"));
        // Card by card until the jar, which the dialogue is about.
        while (!player.Narrator.IsActive)
        {
            player.Tap(Named("Tap Area").In(popups.CrateOpenPopup));
            for (var frame = 0; frame < 60 && !player.Narrator.IsActive; frame++)
                player.Frames(1);
        }
        StandsStill(player, "crate");
        LeavesInSight(player, popups.CrateOpenPopup.Node, "crate");
        player.TapThroughNarration("first_recipe_book_found");
        player.TapThroughCrates();

        player.Tap("Locations Button");
        var places = player.WaitFor(The<SelectLocationPopup>());
        player.Narrator.Trigger("player_level_5");
        StandsStill(player, "places");
        LeavesInSight(player, places, "places");
        player.TapThroughNarration("player_level_5");
        player.Back();

        popups.TurntableCompletePopup.Announce(123456);
        var set = player.WaitFor(The<TurntableCompletePopup>());
        player.Narrator.Trigger("player_level_10");
        StandsStill(player, "set");
        LeavesInSight(player, set, "set");
        player.TapThroughNarration("player_level_10");
        player.Tap(Text(player.Get<LocalizationManager>().Resolve("[#Popups.Boost.Awesome]")));
    }

    /// <summary>From the line's start, its bubble is out of sight until it shows where it then stays.</summary>
    private static void StandsStill(Player player, string name)
    {
        var sides = new[] { player.Narrator.CharacterLeft, player.Narrator.CharacterRight };
        List<string> places = [];
        for (var frame = 0; frame < 150; frame++)
        {
            player.Frames(1);
            if (sides.FirstOrDefault(side => side.ContainerSpeech.Node.IsActiveInTree) is { } side)
            {
                var place = side.ContainerSpeech.Node.Parent!.WorldRect;
                places.Add($"{place.Min.X:0.00},{place.Min.Y:0.00} {place.Width:0.00}x{place.Height:0.00}");
            }
            else
                Assert.True(places.Count == 0, $"Over {name}, the bubble goes out of sight during its line");
        }
        Assert.True(places.Count > 0, $"Over {name}, the bubble never shows");
        Assert.True(
            places.Distinct().Count() == 1,
            $"Over {name}, the bubble stands at {string.Join(", then ", places.Distinct())}"
        );
    }

    /// <summary>
    /// The bubble that speaks, with its name and mark, hides no letter and no button of the popup under it, and lies on
    /// no picture of it, unless the popup leaves it no free place (the map at the narrower shapes), where it hides less
    /// than half of any.
    /// </summary>
    private static void LeavesInSight(Player player, Node popup, string name)
    {
        player.WaitUntil(() => player.Narrator.IsIdle);
        player.Wait(0.5);
        player.Picture($"narration-over-{name}");
        var bubble = new[] { player.Narrator.CharacterLeft, player.Narrator.CharacterRight }
            .Select(side => side.ContainerSpeech.Node)
            .Single(speech => speech.IsActiveInTree);
        var hidden = player.WordsHiddenBy(bubble).FindAll(each => each.Word.Node.IsWithin(popup));
        Assert.True(
            hidden.Count == 0,
            $"Over {name}, the bubble hides "
                + string.Join(", ", hidden.Select(each => $"{each.Hidden:P0} of \"{each.Word.PlainText}\""))
        );
        var covered = popup
            .FindAll<Button>()
            .Where(NarrativeController.IsButtonInSight)
            .Where(button => player.IsDrawnOver(bubble, button.Node) == true)
            .Select(button => button.Node.Path)
            .ToList();
        Assert.True(covered.Count == 0, $"Over {name}, the bubble lies on {string.Join(", ", covered)}");
        // The tail points at the speaker's figure, not past it.
        var speaker = new[] { player.Narrator.CharacterLeft, player.Narrator.CharacterRight }.Single(side =>
            side.ContainerSpeech.Node == bubble
        );
        var figure = player.Drawn(speaker.AssignedCharacter!.Node).Aggregate(Union);
        var tail = bubble.FindAll<Image>().Single(image => image.Picture?.Name.EndsWith("BubbleTail") == true).Node;
        var (from, way) = (
            tail.WorldRect.Centre,
            Vector2.Normalize(Vector2.TransformNormal(new(0, -1), tail.WorldMatrix))
        );
        Assert.True(
            Vector2.Dot(way, Vector2.Normalize(figure.Centre - from)) > 0.7f,
            $"Over {name}, the tail at {from} points {way}, away from the figure about {figure.Centre}"
        );

        var areas = player.Drawn(bubble);
        var pictures = popup
            .FindAll<Image>()
            .Where(NarrativeController.IsPicture)
            .SelectMany(image => player.Drawn(image.Node).Select(drawn => (image.Node.Path, Hidden: Share(drawn))))
            .Where(each => each.Hidden > 0.01f)
            .ToList();
        Assert.True(
            pictures.Count == 0 || name == "places" && pictures.TrueForAll(each => each.Hidden < 0.5f),
            $"Over {name}, the bubble lies on "
                + string.Join(", ", pictures.Select(each => $"{each.Hidden:P0} of {each.Path}"))
        );

        static Bounds Union(Bounds one, Bounds other) =>
            new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

        float Share(Bounds picture) =>
            areas.Max(area =>
                picture.Intersect(area) is { IsEmpty: false } common
                    ? common.Width * common.Height / (picture.Width * picture.Height)
                    : 0
            );
    }

    [Theory]
    [InlineData("farm")]
    [InlineData("shop")]
    [InlineData("popup")]
    [InlineData("show")]
    [InlineData("chances")]
    public void TheFirstJarLeadsToTheJarStoreWhereverItIsFound(string where)
    {
        using var player = Player.Start(
            Unheard("first_recipe_book_found", "recipe_book_found_unlocked").With(farm => farm.JarStoreUnlocked = true)
        );
        var (shopButton, shop) = (
            player.Scene.LayoutReferences.MenuButton,
            player.Scene.ControllerSettings.MenuManager
        );
        if (where == "shop")
            player.Tap(shopButton);
        if (where == "popup")
            player.Back();
        if (where == "show")
            player.Farm.AddBoostTime(BoostTypes.Music);

        player.Get<PlayerStateManager>().AddJar(1);
        player.TapThroughNarration("first_recipe_book_found");
        player.TapThroughNarration("recipe_book_found_unlocked");
        if (where == "popup")
            player.Tap("Close");
        if (where == "show")
        {
            player.SwipeOverPlotsUntil(() => player.Get<PlayerStateManager>().CoinsCollectedInLastMusicBoost > 0);
            player.WaitFor(The<MusicCompletePopup>(), seconds: 40);
            player.Tap(Text("Awesome"));
        }
        player.WaitFor("HandStraight");
        player.Tap(shopButton);
        player.WaitFor("HandFlat");
        player.Picture("mini-tutorial-jars");
        player.Back();
        player.Tap(shop.TabItemJar.Button!);
        player.Picture("mini-tutorial-open-jar");
        if (where == "chances")
        {
            // The card's other button, which tells what a jar may hold, stays live and ends the lesson too.
            player.Tap(Named("Info").In("OpenJar"));
            player.WaitFor(The<RecipeBookChancePopup>());
            player.Back();
        }
        else
        {
            // Right where the finger touches, the jar opens.
            player.TapAt(player.Scene.ControllerSettings.TutorialManager.HandTip.WorldPosition);
            player.TapThroughJar();
        }

        player.WaitUntil(() => !player.Narrator.IsActive);
        Assert.True(shop.TabItemJar.IsActive);
        // The cards that came up during the lesson answer like any other afterwards.
        player.Tap(Named("Info").In("MarketJars"));
        player.WaitFor(The<RecipeBookChancePopup>());
    }

    [Theory]
    [InEveryShape(AtFullSize = true)]
    public void TheFirstHarvestIsAnnouncedAndOnlyTheTruckCanThenBeTapped(int width, int height)
    {
        using var player = Player.Start(Unheard("first_reno_available"), width, height);
        player.Get<PlayerStateManager>().AddMoney(1e7);
        Saves.Plant(player.Farm, player.Farm.HarvestSetting.HarvestPlot);
        player.WaitFor(TextWith("The truck's here"));
        player.Picture($"narration-truck-{width}x{height}");
        player.TapThroughNarration("first_reno_available");
        player.WaitFor("HandFlat");
        player.Picture($"mini-tutorial-truck-{width}x{height}");
        Assert.False(player.Scene.Plots[0].Interactable);

        player.Tap(player.Scene.ControllerSettings.HarvestController.Vehicle!);

        player.WaitFor(The<HarvestPopup>());
        player.WaitUntil(() => !player.Narrator.IsActive);
        Assert.True(player.Scene.Plots[0].Interactable);

        // The market is still shut, so the player may decline.
        player.Tap("Close");
        player.WaitUntilGone(The<HarvestPopup>());
    }

    [Fact]
    public void TheReturnFromTheFirstHarvestIsTalkedOverBeforeTheEventThatOpenedWithIt()
    {
        using var player = Player.Start(
            Saves.FirstHarvestReady.With(farm =>
                Saves.HearAll(farm, except: ["first_reno_complete", "first_event_available"])
            )
        );
        player.Tap("Harvest Truck");
        player.Tap("Free Harvest");
        player.SwipeOverPlotsUntil(() => player.Scene.ControllerSettings.HarvestController.IsTruckMoving);
        player.WaitUntil(() => player.Farm.Season == 1);
        player.WaitForFarm();

        var harvest = player.Scene.ControllerSettings.HarvestController;
        for (var frames = 0; harvest.IsAnimatingHarvestCollect || harvest.DontAllowInteraction; frames++)
        {
            Assert.False(player.Narrator.IsActive, "A dialogue began while the truck was still coming back.");
            Assert.True(frames < 2000, "The truck never came back.");
            player.Frames(1);
        }
        player.TapThroughNarration("first_reno_complete");
        player.TapThroughNarration("first_event_available");
    }

    [Fact]
    public void TheHandFollowsTheAnchorOfTheModeUnlessItIsBorrowed()
    {
        using var player = Player.Start(Saves.Started);
        var (tutorial, hud) = (player.Scene.ControllerSettings.TutorialManager, player.Scene.LayoutReferences);
        var (isWanted, placings) = (true, 0);
        player.Wait(1);
        tutorial.MainContainer.SetActive(true);
        tutorial.GameplayModeHandAnchor = new HandModeType(
            HandMode.Flat,
            hud.DailyRewardButton,
            () => isWanted
        ).SetActivateCallBack(_ => placings++);
        player.Wait(0.5);
        Assert.True(player.Sees("HandFlat"));
        Assert.Equal(1, placings);
        // A picture looks at the screen in other shapes too, and the hand is put afresh on the button wherever it is.
        player.Picture("hand-flat");
        placings = 1;

        isWanted = false;
        player.WaitUntilGone("HandFlat");
        player.Heard.Clear();
        player.Wait(2);
        Assert.DoesNotContain("OnTutorialHandPointed", player.Heard);
        isWanted = true;
        player.WaitFor("HandFlat");
        Assert.Equal(2, placings);

        using (tutorial.ShowHand(HandMode.Swipe, player.Scene.Plots[1]))
        {
            player.Picture("hand-swipe");
            Assert.False(player.Sees("HandFlat"));
            Assert.Equal(player.Scene.Plots[1].Node.WorldPosition.X, tutorial.Hand.WorldPosition.X, 0.01);
        }
        player.WaitFor("HandFlat");
        Assert.Equal(3, placings);

        // Let go within a frame, as a lesson's button does when it is tapped, after the anchor was looked at in it: the
        // hand stays where it was lent until the anchor takes it back in its own shape.
        var lent = tutorial.ShowHand(HandMode.Swipe, player.Scene.Plots[1], rotation: 90);
        player.WaitUntil(() => !tutorial.HandFlat.IsActive);
        tutorial.StartRoutine(LetGo(lent));
        player.WaitFor("HandFlat");
        Assert.Equal((0, 4), (tutorial.Hand.Rotation, placings));

        player.Back();
        Assert.False(player.Sees("HandFlat"));
        Assert.Null(tutorial.LastAttachedAnchor);

        static IEnumerator<WaitFor> LetGo(IDisposable lent)
        {
            yield return WaitFor.Frame;
            lent.Dispose();
        }
    }
}

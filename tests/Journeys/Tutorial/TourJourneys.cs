using System.Text.RegularExpressions;

namespace Verdanta.Journeys;

// Wherever a tour's hand appears, its finger tip has to lie on what the words of that moment speak of, on every shape of
// screen.
public sealed class TourJourneys
{
    /// <summary>How far, in world units, a finger tip may stop short of what it points at.</summary>
    private const float Reach = 0.05f;

    /// <summary>
    /// How far, in the hand's own pixels, the glove's finger may stop short of the ring's middle: the ring's width and
    /// a short stand-off.
    /// </summary>
    private const float FingerToRing = 56;

    /// <summary>The share of a word's letters that may lie under the soft edge of the hand's ink.</summary>
    private const float Blur = 0.01f;

    private static readonly Setup mTournamentUnheard = Unheard("first_tournament_available");
    private static readonly Setup mEventUnheard = Unheard("first_event_available");
    private static readonly Setup mJarsUnheard = Unheard("first_recipe_book_found", "recipe_book_found_unlocked");

    private static readonly Setup mGroupA = Saves.Late.With(farm => farm.UserGroup = "A");

    private static readonly Dictionary<string, (string Next, string Done, string Free)> mWords = new()
    {
        ["English"] = ("Next", "Let's grow", "Free"),
        ["Spanish"] = ("Siguiente", "A cultivar", "Gratis"),
    };

    // The Spanish rows choose the language in the settings before they set out.
    [Theory]
    [InlineData("Cove", 1280, 720, "English")]
    [InlineData("Cove", 1024, 768, "English")]
    [InlineData("Cove", 2560, 1080, "Spanish")]
    [InlineData("Workshop", 1680, 720, "English")]
    [InlineData("Workshop", 1280, 720, "Spanish")]
    public void TheTourOfANewPlacePointsAtTheShopAndTheMultipliersAndMarksThePlotsMeanwhile(
        string place,
        int width,
        int height,
        string language
    )
    {
        using var player = Player.Start(Saves.Late, width, height);
        var words = mWords[language];
        if (language == "Spanish")
            player.SpeakSpanish();
        player.Tap("Locations Button");
        player.Tap(The<BoulderLocationCard>(card => card.Node.IsActiveInTree && card.LocationID == place));
        player.Tap("Pay Gems");
        player.WaitForArrival();
        var tour = player.Find<BoulderTutorialPopup>();
        var markers = player.Scene.Plots.Select(plot => plot.Node.Children[1]).ToList();
        var signs = player.Scene.Plots.Select(plot => plot.GameplayData.Locked.UnlockPrice).ToList();

        Target next = Text(words.Next);
        Target[] taps = [next, next, "Tour Shop", next, next, "Tour Multipliers", next, Text(words.Done)];
        foreach (var (index, tap) in taps.Index())
        {
            var step = index + 1;
            var name = $"tour-{place.ToLowerInvariant()}-{step}-{width}x{height}-{language.ToLowerInvariant()}";
            player.Picture(name, after: 1);
            Assert.Equal(step, tour.CurrentStep);
            var button = step switch
            {
                3 => tour.MenuButton,
                6 => tour.PlotMultiplierButton,
                _ => null,
            };
            Assert.Equal(button is not null, player.Sees(tour.Hand));
            Assert.True(markers.TrueForAll(marker => marker.IsActive == step >= 3), $"Step {step}");
            // A popup's mode leaves the plots bare, so a line that names the free plot says which tap brings the signs.
            Assert.True(signs.TrueForAll(sign => !player.Sees(sign.Node)), $"A plot's sign shows at step {step}");
            var line = player.Read(tour.StepContentRoot.Children[index]);
            if (Regex.IsMatch(line, $@"\b{words.Free}\b", RegexOptions.IgnoreCase))
                Assert.Contains(words.Done, line, StringComparison.Ordinal);
            if (step == 3)
                Assert.False(player.Sees(tour.Container));
            if (step is 4 or 5)
            {
                var message = tour.StepContentRoot.Children[index].Find<ShopFootMessage>()!.Bubble;
                var faults = player.ShopBesideFaults(message).ToList();
                Assert.True(faults.Count == 0, $"{name}: {string.Join("; ", faults)}");
            }
            // A line at the screen's foot and the button beside it read as one: at one size.
            if (tour.StepContentRoot.Children[index].Find<ShopFootMessage>() is { } foot)
                ReadAlike.AssertOneSize(foot.Bubble.FindAll<Label>(), name);
            if (step == 7)
            {
                var remark = tour.StepContentRoot.Children[index];
                FootIsClear(player, remark, player.Popups.PlotMultiplierPopup.Container);
                // The line speaks of the popup above it, and leaves the place's money in sight.
                Assert.Null(player.IsDrawnOver(remark, player.Popups.PlotMultiplierPopup.Container));
                Assert.Null(player.IsDrawnOver(remark, player.Scene.LayoutReferences.HudTop));
                // Shown for a look only, so none of its buttons looks as if it could be pressed.
                Assert.DoesNotContain(MultiplierButtons(player), button => button.Interactable);
            }

            if (button is null)
                player.Tap(tap);
            else
            {
                var tip = LeftTip(player, tour.Hand);
                PointsAt(player, tip, $"step {step}'s button", button);
                InSight(player, tip, $"step {step}'s button", tour.Hand, button);
                player.TapAt(tip - Vector2.UnitX * Reach);
            }
        }
        Assert.True(markers.TrueForAll(marker => !marker.IsActive));
        Assert.Contains(MultiplierButtons(player), button => button.Interactable);

        // What the first and last lines promise: the free plot and the prices of the other eight, each readable.
        player.WaitUntilGone(tour.Node);
        player.Wait(0.5);
        player.Picture($"tour-{place.ToLowerInvariant()}-signs-{width}x{height}-{language.ToLowerInvariant()}");
        Assert.Equal(words.Free, player.Read(signs[0].Node));
        Assert.All(signs.Skip(1), sign => Assert.Matches(@"^\d", player.Read(sign.Node)));
        // A drone that flies past hides a sign only for its while.
        var drones = player.Game.Scenes.Root.FindAll<Drone>(includeInactive: true).Select(drone => drone.Node).ToList();
        foreach (var sign in signs)
        {
            var covers = player.CoversAt(sign.Node, player.Footprint(sign.Node)!.Value.Centre)!;
            Assert.DoesNotContain(covers, cover => !drones.Exists(cover.IsWithin));
        }
        Assert.DoesNotContain(player.SmallTexts(), text => signs.Exists(sign => text.Contains(sign.Node.Path)));
    }

    private static List<Button> MultiplierButtons(Player player) =>
        player.Popups.PlotMultiplierPopup.Node.FindAll<Button>(includeInactive: true);

    [Theory]
    [InEveryShape(InBothLanguages = true)]
    public void EveryHandOfAnEventsTourPointsAtWhatItsWordsName(int width, int height, bool inSpanish) =>
        TakeTheEventsTour(width, height, "lodge", at: null, inSpanish);

    [Theory]
    [InEveryShape]
    public void TheDesertsTourLeavesItsFewerPrizesInSightToo(int width, int height) =>
        TakeTheEventsTour(width, height, "desert", at: World.UsualStart.AddDays(3));

    private static void TakeTheEventsTour(
        int width,
        int height,
        string place,
        DateTimeOffset? at,
        bool inSpanish = false
    )
    {
        using var player = Player.Start(mGroupA, width, height, at);
        if (inSpanish)
            player.SpeakSpanish();
        var board = JoinTheEvent(player);

        // The last line sends the player to the board, and the hand that follows it waits on the board's prizes.
        Assert.Equal(
            player.Get<LocalizationManager>().Resolve("[#Narration.EventStart.3]"),
            player.TapThroughNarration("event_start")[^1]
        );
        player.WaitFor("HandFlat");
        player.Picture($"tour-{place}-prizes-{width}x{height}");
        player.TapAt(HandOn(player, "the prizes", board.ProgressDotsRoot));
        var milestones = player.WaitFor(The<DestinationEventProgressPopup>());
        var prizes = milestones.Get<DestinationEventProgressPopup>()!;

        // The next lines play over the prizes that the tap opened, and point past them at the top of the screen.
        Line(player, "event_start_1", $"tour-{place}-cash-{width}x{height}");
        HandOn(player, "the cash", player.Scene.LayoutReferences.CashInventory.Container.Node);
        PrizesInSight(player, prizes);
        player.TapThroughNarration("event_start_1");

        Line(player, "event_start_2", $"tour-{place}-clock-{width}x{height}");
        var timer = board.TimerLabel.Node;
        HandOn(player, "the clock", [.. timer.Parent!.Children]);
        HoldsStillWhileTheClockTicks(player, board.TimerLabel);
        PrizesInSight(player, prizes);
        player.TapThroughNarration("event_start_2");
        player.WaitUntil(() => !player.Narrator.IsActive);
        Assert.True(player.Sees(milestones));
    }

    // However close to the screen's edge the tip comes, the glove turns aside before its lines reach the edge. Pointing
    // up from the road at the screen's foot, where no word is near, the straight glove reaches furthest down at the
    // top of its jump; there, a screen's pixel at a time, its cuff comes down to the edge until it has to lean away.
    // Between two places the hand is led off to the screen's middle, so that it chooses its pose afresh at each.
    [Theory]
    [InEveryShape]
    public void AGloveLedToTheScreensEdgeLeansAwayBeforeTheEdgeCutsIt(int width, int height)
    {
        using var player = Player.Start(Saves.Late, width, height);
        var tutorial = player.Scene.ControllerSettings.TutorialManager;
        var glove = tutorial.HandTip.Named("Glove")!;
        var spot = new Node("Spot");
        var screen = player.Game.Camera.View;
        var jump = AssetResources.Instance!.TutorialData.JumpAnimation.UpData.Y;
        using (tutorial.ShowHand(HandMode.Straight, spot, rotation: 180))
        {
            player.WaitFor(tutorial.Hand);
            var pixel = Vector2.Distance(
                tutorial.HandTip.ToWorld(Vector2.Zero),
                tutorial.HandTip.ToWorld(Vector2.UnitX)
            );
            var tipOffHand = tutorial.HandTip.WorldPosition - spot.WorldPosition;
            for (var lift = 190 * pixel; lift >= 140 * pixel; lift -= screen.Height / height)
            {
                spot.WorldPosition = screen.Centre;
                player.Frames(1);
                spot.WorldPosition = new Vector2(screen.Centre.X, screen.Min.Y + lift) - tipOffHand;
                player.Frames(1);
                player.WaitUntil(() => tutorial.HandStraight.Position.Y >= jump - 0.01f);
                Assert.False(
                    player.IsCutByTheEdge(glove),
                    $"The screen's foot cuts off the glove whose tip stands {lift / pixel:F0} of its pixels above it"
                );
            }
        }
    }

    [Theory]
    [InEveryShape]
    public void TheHandAfterAnEventsFirstHarvestPointsAtItsBar(int width, int height)
    {
        using var player = Player.Start(mGroupA, width, height);
        var board = JoinTheEvent(player, hearingAllBut: "first_cash_in_2");

        player.Narrator.Trigger("first_cash_in_2");
        Line(player, "first_cash_in_2", $"tour-event-bar-{width}x{height}");
        HandOn(player, "the bar", board.ProgressFill.Node);
    }

    [Theory]
    [InEveryShape]
    public void TheHandAfterTheFirstEventIsAnnouncedPointsAtTheMap(int width, int height)
    {
        using var player = Player.Start(mEventUnheard, width, height);
        var map = player.Scene.LayoutReferences.LocationButton!;

        Assert.Contains("Tap the map", player.TapThroughNarration("first_event_available")[^1]);
        player.WaitFor("HandStraight");
        player.Picture($"tour-map-{width}x{height}");
        player.TapAt(HandOn(player, "the map", map));
        player.WaitFor(The<SelectLocationPopup>());
        player.WaitUntil(() => !player.Narrator.IsActive);
    }

    [Theory]
    [InEveryShape]
    public void TheHandAfterTheFirstTournamentIsAnnouncedPointsAtItsButton(int width, int height)
    {
        using var player = Player.Start(mTournamentUnheard, width, height);

        Assert.Contains("Tap its button", player.TapThroughNarration("first_tournament_available")[^1]);
        player.WaitFor("HandFlat");
        player.Picture($"tour-tournament-{width}x{height}");
        player.TapAt(HandOn(player, "the tournament", player.Scene.LayoutReferences.TournamentButton));
        player.WaitUntil(() => !player.Narrator.IsActive);
        Assert.True(player.Popups.IsVisible);
    }

    [Theory]
    [InEveryShape]
    public void TheHandsAfterTheFirstJarLeadToItsCard(int width, int height)
    {
        using var player = Player.Start(mJarsUnheard, width, height);

        player.Get<PlayerStateManager>().AddJar(1);
        player.TapThroughNarration("first_recipe_book_found");
        Assert.Contains("tap it", player.TapThroughNarration("recipe_book_found_unlocked")[^1]);
        FollowTheHandsToTheJars(player, $"{width}x{height}");
    }

    // Just after the lessons the stall's lights still run, and their display stands behind the shop's tabs, under the
    // sheet, where nobody reads it.
    [Theory]
    [InlineData(1280, 720, "English")]
    [InlineData(1024, 768, "English")]
    [InlineData(1680, 720, "English")]
    [InlineData(2560, 1080, "Spanish")]
    public void TheHandsAfterANewcomersFirstJarsLeadToTheirCardPastTheLitStall(int width, int height, string language)
    {
        using var player = Player.Start(Saves.New, width, height);
        var newcomer = new Newcomer(player);
        newcomer.PlayUntil(() => player.Farm.NarrationState.HasTrigger("tutorial_end"));
        newcomer.PlayUntil(() => !player.Narrator.IsActive && !player.Popups.IsVisible);
        if (language == "Spanish")
            player.SpeakSpanish();
        Assert.True(player.Farm.GetBoost(BoostTypes.Lights).IsActive);

        player.Get<PlayerStateManager>().DropJar();
        player.Get<PlayerStateManager>().DropJar();
        player.TapThroughNarration("first_recipe_book_found");
        player.TapThroughNarration("recipe_book_found_unlocked");
        FollowTheHandsToTheJars(player, $"newcomer-{width}x{height}-{language.ToLowerInvariant()}");
    }

    /// <summary>From the shop's button over the jars' tab to the card that opens a jar, looking at each hand a while.</summary>
    private static void FollowTheHandsToTheJars(Player player, string name)
    {
        var (hud, shop) = (player.Scene.LayoutReferences, player.Scene.ControllerSettings.MenuManager);
        player.WaitFor("HandStraight");
        player.Picture($"tour-jars-shop-{name}");
        player.TapAt(HandOn(player, "the shop", hud.MenuButton));

        player.WaitFor("HandFlat");
        player.Picture($"tour-jars-tab-{name}");
        var touch = HandOn(player, "the jars' tab", shop.TabItemJar.Node);
        // The hand comes down from above, and its tip stops over the tab's picture.
        var jar = shop
            .TabItemJar.Node.FindAll<Image>()
            .First(image => image.Node.Name.EndsWith("Jar", StringComparison.Ordinal));
        Assert.True(player.Drawn(jar.Node).Max(area => area.Max.Y) <= HandTip(player).Y);
        // It stays there while nothing moves, as long as a player looks.
        for (var look = 0; look < 2; look++)
        {
            player.Wait(1);
            Assert.Equal(touch, HandOn(player, "the jars' tab", shop.TabItemJar.Node));
        }
        player.TapAt(touch);

        var card = player.WaitFor(The<OpenJarCard>());
        var tab = player.Drawn(shop.TabItemJar.Node);
        player.WaitUntil(() => !tab.Exists(area => area.Contains(HandTip(player))));
        player.Picture($"tour-jars-card-{name}");
        player.TapAt(HandOn(player, "the jar's card", card));
        player.WaitUntil(() => !player.Narrator.IsActive);
    }

    [Theory]
    [InEveryShape]
    public void EveryHandOfTheFarmsLessonsLandsOnWhatItIsPutOn(int width, int height)
    {
        using var player = Player.Start(Saves.New, width, height);
        var pointedAt = new HashSet<string>();
        var newcomer = new Newcomer(player)
        {
            SeesHand = (tip, target) =>
            {
                // A mark that draws nothing stands for the thing that holds it.
                var thing = target;
                for (var up = 0; up < 2 && player.Drawn(thing).Count == 0 && thing.Parent is { } holder; up++)
                    thing = holder;
                PointsAt(player, tip, thing.Name, thing);
                InSight(player, tip, thing.Name, player.Scene.ControllerSettings.TutorialManager.Hand, thing);
                LeavesWordsReadable(player, thing.Name);
                DrawsWhereItTouches(player, thing.Name, thing);
                pointedAt.Add(thing.Name);
            },
        };
        newcomer.PlayUntil(() => player.Farm.NarrationState.HasTrigger("tutorial_end"));
        Assert.True(pointedAt.Count >= 5, string.Join(", ", pointedAt));
    }

    // The lessons one evening, a night away, then the fifth plot and the first harvest. Back from the market, the
    // event's dialogue puts its hand on the map, which opens Where To?. The tournament's dialogue, which was queued
    // on a quiet farm meanwhile, waits again until the farm is quiet, and then its hand shows the button that its
    // words ask for. Each line of the two is looked at whole, with whatever stands under its bubble.
    [Fact]
    public void TheDialoguesAfterANewcomersFirstHarvestWaitForTheFarmAndPointWhereTheirWordsAsk()
    {
        using var player = Player.Start(Saves.New, at: World.UsualStart.AddHours(-20));
        var heard = new List<string>();
        var handsOnTheTournament = 0;
        Newcomer Newcomer() =>
            new(player)
            {
                SeesDialogue = line =>
                {
                    if (!heard.Contains(line.TriggerEvent))
                        heard.Add(line.TriggerEvent);
                    if (line.TriggerEvent is "first_event_available" or "first_tournament_available")
                        player.Picture($"dialogue-{line.TriggerEvent}-{player.Narrator.CurrentNarrative.Value!.Step}");
                    if (line.TriggerEvent == "first_tournament_available")
                        Assert.False(
                            player.Popups.IsVisible || player.Scene.GameInterface.Value != GameInterfaceType.Narration,
                            $"The tournament is announced over {player.Popups.LastVisiblePopup?.Node.Name ?? player.Scene.GameInterface.Value.ToString()}"
                        );
                },
                SeesHand = (tip, _) =>
                {
                    if (heard is not [.., "first_tournament_available"])
                        return;
                    PointsAt(player, tip, "the tournament", player.Scene.LayoutReferences.TournamentButton);
                    handsOnTheTournament++;
                },
            };

        Newcomer().PlayUntil(() => player.Farm.NarrationState.HasTrigger("tutorial_end"));
        Newcomer().PlayUntil(() => !player.Narrator.IsActive && !player.Popups.IsVisible);
        player.Restart(away: TimeSpan.FromHours(6));
        // What the farm made meanwhile pays for the plot that brings the truck.
        var fifth = player.Plot(player.Farm.HarvestSetting.HarvestPlot - 1);
        player.Tap(Named("Close").In(The<IdleIncomePopup>()));
        player.SwipeOverPlotsUntil(() => player.Sees(fifth.GameplayData.Locked.Unlockable));
        player.Tap(fifth);
        player.Tap(The<BusinessSelectionItem>());
        Newcomer().PlayUntil(() => player.Sees(The<GoalTournamentJoinPopup>()));

        Assert.Equal(1, player.Farm.Season);
        Assert.Equal(
            ["first_reno_available", "first_reno_complete", "first_event_available", "first_tournament_available"],
            heard[^4..]
        );
        Assert.Equal(1, handsOnTheTournament);
    }

    [Fact]
    public void ASwipeOverADialogueSkipsNoLineAndATapMovesItOn()
    {
        using var player = Player.Start(mTournamentUnheard);
        player.Narrator.Trigger("first_tournament_available");
        player.WaitUntil(() => player.Narrator.IsIdle);
        var dialogue = player.Narrator.CurrentNarrative.Value!;

        player.Drag("Next Line", 400, 0);
        player.Wait(0.5);
        Assert.Equal(0, dialogue.Step);

        player.Tap("Next Line");
        player.WaitUntil(() => dialogue.Step == 1);
    }

    /// <summary>Joins the running event from the map, and gives its board once the player is there.</summary>
    private static DestinationEventProgress JoinTheEvent(Player player, string? hearingAllBut = null)
    {
        player.TapEventCard();
        player.Tap(Text(player.Get<LocalizationManager>().Resolve("[#Events.Join.Join]")));
        if (hearingAllBut is not null)
            Saves.HearAll(player.Event.EventState!, except: hearingAllBut);
        player.WaitForArrival();
        return DestinationEventProgress.Instance!;
    }

    /// <summary>A late farm on which every dialogue has been heard but these.</summary>
    private static Setup Unheard(params string[] keys) =>
        Saves.Late.With(farm =>
        {
            Saves.HearAll(farm, except: keys);
            farm.JarStoreUnlocked = true;
        });

    private static void Line(Player player, string key, string picture)
    {
        player.WaitUntil(() =>
            player.Narrator.IsIdle && player.Narrator.CurrentNarrative.Value?.Current?.TriggerEvent == key
        );
        player.Picture(picture);
    }

    /// <summary>
    /// The words speak of the prizes behind them and of the clock, so nothing of the dialogue lies over the picture, the
    /// name or the price of any card that shows in the row, and none of its figures and bubbles hides a letter of the
    /// popup's words: the clock, what the event is about, the cards' names and prices.
    /// </summary>
    private static void PrizesInSight(Player player, DestinationEventProgressPopup milestones)
    {
        const int Fewest = 3;
        var shown = milestones
            .RewardCardsRoot.FindAll<DestinationEventRewardCard>()
            .Select(card =>
                (card, parts: new[] { card.IconImage.Node, card.TitleLabel.Node, card.CashRequirementLabel.Node })
            )
            .Where(each => Array.TrueForAll(each.parts, part => player.Drawn(part).Count > 0))
            .ToList();
        Assert.True(shown.Count >= Fewest, $"Only {shown.Count} prizes show in the row");
        foreach (var (card, parts) in shown)
        {
            foreach (var part in parts)
            {
                var areas = player.Drawn(part);
                var middle = new Vector2(
                    (areas.Min(area => area.Min.X) + areas.Max(area => area.Max.X)) / 2,
                    (areas.Min(area => area.Min.Y) + areas.Max(area => area.Max.Y)) / 2
                );
                var covers = player.CoversAt(part, middle)!;
                Assert.True(
                    covers.Count == 0,
                    $"{string.Join(", ", covers.Select(cover => cover.Path))} lies over {part.Name} of {card.Reward.Title}"
                );
            }
        }
        var words = new[] { milestones.TimeRemainingRoot, milestones.Node.Find<EventDescriptionComponent>()!.Node };
        Assert.All(words, word => Assert.NotEmpty(player.Drawn(word)));
        var hidden = player
            .WordsHiddenBy(player.Narrator.Node)
            .FindAll(each => each.Word.Node.IsWithin(milestones.Node) && each.Hidden > 0);
        Assert.True(
            hidden.Count == 0,
            "The dialogue hides "
                + string.Join(", ", hidden.Select(each => $"{each.Hidden:P0} of \"{each.Word.PlainText}\""))
        );
    }

    private static void FootIsClear(Player player, Node remark, Node frame)
    {
        var areas = player.Drawn(frame);
        var foot = new Vector2(areas.Average(area => area.Centre.X), areas.Min(area => area.Min.Y) + Reach);
        Assert.DoesNotContain(player.Drawn(remark), area => area.Contains(foot));
    }

    /// <summary>The finger tip of a hand that points to the left.</summary>
    private static Vector2 LeftTip(Player player, Node hand)
    {
        var areas = player.Drawn(hand);
        return new(areas.Min(area => area.Min.X), areas.Average(area => area.Centre.Y));
    }

    /// <summary>
    /// Waits for the tutorial's hand, and checks that its finger tip lies on one of the things and that nothing but the
    /// hand hides that thing there. Gives the place that a player touches: just ahead of the tip.
    /// </summary>
    private static Vector2 HandOn(Player player, string what, params Node[] things)
    {
        var tutorial = player.Scene.ControllerSettings.TutorialManager;
        player.WaitFor(tutorial.Hand);
        var tip = HandTip(player);
        PointsAt(player, tip, what, things);
        InSight(player, tip, what, tutorial.Hand, things);
        LeavesWordsReadable(player, what);
        DrawsWhereItTouches(player, what, things);
        // Every shape of the hand points down when unturned.
        var finger = Vector2.Normalize(tutorial.HandTip.ToWorld(-Vector2.UnitY) - tip);
        return tip + finger * Reach;
    }

    private static Vector2 HandTip(Player player) =>
        player.Scene.ControllerSettings.TutorialManager.HandTip.WorldPosition;

    /// <summary>Nothing but the hand lies over the thing where the tip touches it.</summary>
    private static void InSight(Player player, Vector2 tip, string what, Node hand, params Node[] things)
    {
        var (thing, spot) = things
            .SelectMany(thing => player.Drawn(thing), (thing, area) => (thing, area))
            .Select(each => (each.thing, spot: Vector2.Clamp(tip, each.area.Min, each.area.Max)))
            .MinBy(each => Vector2.Distance(each.spot, tip));
        var covers = player.CoversAt(thing, spot)!.Where(cover => !cover.IsWithin(hand)).ToList();
        Assert.True(
            covers.Count == 0,
            $"Where the hand touches {what}, {string.Join(", ", covers.Select(cover => cover.Path))} lies over it"
        );
    }

    /// <summary>
    /// Once the hand has faded in, none of its opaque pixels lies over the letters of any word on screen: the price, the
    /// counter or the clock that it points at, nor a button that it passes on its way there.
    /// </summary>
    private static void LeavesWordsReadable(Player player, string what)
    {
        var tutorial = player.Scene.ControllerSettings.TutorialManager;
        player.WaitUntil(() => tutorial.HandOpacity.Opacity >= 1);
        var hidden = player.WordsHiddenBy(tutorial.Hand).FindAll(each => each.Hidden > Blur);
        Assert.True(
            hidden.Count == 0,
            $"The hand on {what} hides "
                + string.Join(", ", hidden.Select(each => $"{each.Hidden:P0} of \"{each.Word.PlainText}\""))
        );
    }

    /// <summary>
    /// What is drawn of the hand points where it touches: the ring's middle lies on one of the things or right beside
    /// it, the glove's finger ends at the ring or a little short of it, and the screen's edge cuts off none of the glove.
    /// </summary>
    private static void DrawsWhereItTouches(Player player, string what, params Node[] things)
    {
        var tutorial = player.Scene.ControllerSettings.TutorialManager;
        var (ring, glove) = (tutorial.HandTip.Named("Ring")!, tutorial.HandTip.Named("Glove")!);
        var middle = player.Footprint(ring)!.Value.Centre;
        PointsAt(player, middle, $"{what} (the ring)", things);
        var pixel = Vector2.Distance(tutorial.HandTip.ToWorld(Vector2.Zero), tutorial.HandTip.ToWorld(Vector2.UnitX));
        var finger = player.InkOf(glove).Min(ink => Vector2.Distance(ink, middle)) / pixel;
        Assert.True(finger <= FingerToRing, $"The hand's finger on {what} stops {finger:F0} pixels short of its ring");
        Assert.False(player.IsCutByTheEdge(glove), $"The screen's edge cuts off the hand on {what}");
    }

    /// <summary>The hand keeps its pose while the time beside it changes, and so the width of its words.</summary>
    private static void HoldsStillWhileTheClockTicks(Player player, Label clock)
    {
        var tip = player.Scene.ControllerSettings.TutorialManager.HandTip;
        var pose = (tip.Rotation, tip.Scale, Ring: tip.Named("Ring")!.Position, Glove: tip.Named("Glove")!.Position);
        var times = new HashSet<string>();
        for (var tick = 0; tick < 12; tick++)
        {
            times.Add(clock.PlainText);
            Assert.Equal(pose, (tip.Rotation, tip.Scale, tip.Named("Ring")!.Position, tip.Named("Glove")!.Position));
            player.Wait(0.25);
        }
        Assert.True(times.Count > 1, "The clock did not tick");
    }

    private static void PointsAt(Player player, Vector2 tip, string what, params Node[] things)
    {
        var areas = things.SelectMany(player.Drawn).ToList();
        Assert.True(
            areas.Exists(area =>
                new Bounds(area.Min - new Vector2(Reach), area.Max + new Vector2(Reach)).Contains(tip)
            ),
            $"The hand's tip at {tip} misses {what}, which is drawn at {string.Join(", ", areas)}"
        );
    }
}

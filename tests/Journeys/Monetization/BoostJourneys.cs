/*
 * Follows the farm's three timed boosts, the band, the lights and the turntable, from their popups
 * through their running to their end. The tests check payment and limits, what the HUD puts away
 * meanwhile, and how a boost fares under an ad, over a restart or beside another boost.
 * StartTheShow begins a band or turntable set the way a player would, PutAwayBy lists what that
 * set hides, and Earnings adds up money and uncollected produce. Many tests shorten a boost with
 * SetTime instead of waiting it out, and swipe over the plots so that a set has takings to report.
 */
namespace Verdanta.Journeys;

public sealed class BoostJourneys
{
    /// <summary>
    /// Each boost component has a node named Trigger, so the search is narrowed to one component:
    /// the stage for the band, the sign for the lights, the desk for the turntable.
    /// </summary>
    private static Target Stage => Named("Trigger").In(The<ShortBoostComponent>());
    private static Target Sign => Named("Trigger").In(The<LongBoostComponent>());
    private static Target Desk => Named("Trigger").In(The<TurntableBoostComponent>());

    [Fact]
    public void TheBandClearsTheFloorPlaysItsTimeAndReportsTheTakings()
    {
        using var player = Player.Start(Saves.Late);
        var layout = player.Scene.LayoutReferences;
        player.Tap(Stage);
        player.Picture("popup-music-free");
        Assert.Empty(player.SmallTexts());
        player.Tap(Text("Start for free"));
        player.Picture("farm-music-boost-start", after: 0.9);
        player.Picture("farm-music-boost", after: 3);

        Assert.Contains("OnMusicBoostStarted", player.Heard);
        Assert.True(player.Sees("BandPlaying") && player.Sees(Text("5x")));
        Assert.False(player.Sees(layout.GemsInventory) || player.Sees(layout.PlantingButton));
        Assert.DoesNotContain(layout.HarvestTrigger, truck => truck.IsActive);
        // Taps on the farm's extras are shut off while the band plays, so the dog's count stays at
        // zero.
        player.TapAt(400, 860);
        Assert.Equal(0, player.Farm.TotalDogTaps);
        // Gives the band something to collect; a set that earns nothing ends without the popup
        // awaited next.
        player.SwipeOverPlots();

        player.WaitFor(The<MusicCompletePopup>(), seconds: 40);
        player.Picture("popup-music-complete");
        var takings = player.Get<PlayerStateManager>().CoinsCollectedInLastMusicBoost;
        Assert.True(takings > 0 && player.Sees(Text(takings.ToString(true))));
        player.Tap(Text("Awesome"));
        player.Wait(0.5);
        Assert.Contains("OnMusicBoostFinished", player.Heard);
        Assert.True(player.Sees("BandIdle") && player.Sees(layout.GemsInventory) && player.Sees(layout.PlantingButton));
        // The speakers' animation has to end with the set rather than run on behind the idle band.
        Assert.False(Tweens.Exists("Dooper_Speakers"));

        var gems = player.Farm.Gems.Value;
        player.Tap(Stage);
        player.Picture("popup-music-gems");
        Assert.Empty(player.SmallTexts());
        player.Tap("Pay");
        Assert.Equal(gems - 10, player.Farm.Gems.Value);
        // The free start counts as an activation just as the paid one does.
        Assert.Equal(2, player.Farm.TotalTimesDjActivated);
    }

    [Fact]
    public void AGigThatCannotBePaidForOffersGemsAndOneThatEarnsNothingEndsQuietly()
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.Gems.Value = 0));
        player.Tap(Stage);
        player.Tap(Text("Start for free"));
        // Outlasts the band's set. Nothing was swiped, so there are no takings and no popup to
        // show them.
        player.Wait(32);
        Assert.False(player.Popups.IsVisible);

        player.Tap(Stage);
        player.Tap("Pay");
        player.WaitFor(The<NeedMoreGemsPopup>());
        player.Back();
        // Going back from the gems offer leads to the band's popup again, with nothing started and
        // nothing paid.
        player.WaitFor(The<SunMultiplierPopup>());
        Assert.False(player.Farm.GetBoost(BoostTypes.Music).IsActive);
    }

    [Fact]
    public void TheLightsDrawCustomersStayOnOverARestartAndGoOutInTheEnd()
    {
        using var player = Player.Start(Saves.Started);
        player.Tap(Sign);
        player.Picture("popup-lights-free");
        Assert.Empty(player.SmallTexts());
        player.Tap(Text("Start for free"));
        player.Picture("farm-lights", after: 2);
        Assert.True(player.Sees(Text("OPEN")) && player.Sees(The<Customer>()));
        player.Tap(Sign);
        player.Picture("popup-lights-on");
        Assert.Empty(player.SmallTexts());
        player.Tap(Text("Watch and extend"));
        player.WatchVideo();
        // The free start and the video give four hours each, and a few seconds have gone from the
        // eight, so the sign reads 7h 59m.
        player.WaitFor(TextWith("7h 59m"));
        Assert.True(player.Sees(Text("Stacks up to 16h")));

        player.Restart();
        player.WaitFor(Text("OPEN"));
        // Fails on a second announcement as well as on none, so lights restored from the save may
        // not be announced as a new start.
        Assert.Single(player.Heard, "OnLightsBoostStarted");

        // Leaves one second, so that the lights go out by themselves and run through their normal
        // ending.
        player.Farm.GetBoost(BoostTypes.Lights).SetTime(1);
        player.WaitFor(Text("CLOSED"));
        Assert.False(player.Sees(The<Customer>()));
        Assert.Contains("OnLightsBoostFinished", player.Heard);
    }

    [Fact]
    public void WithoutAVideoTheLightsAreGivenFreeAndOfflineNotAtAll()
    {
        var save = Saves.Started.With(farm => farm.FirstFreeSignBoostActivated = true);
        using var player = Player.Start(save with { Prepare = each => each.HaveNoAds() });
        // The same farm is tried offline first, where even the free reward is refused, and then
        // online, where it is given in place of the missing video.
        player.IsOnline = false;
        player.WaitUntil(() => !PlayerStateManager.IsConnectedToInternet);
        player.Tap(Sign);
        player.WaitFor(TextWith("No video"));
        player.Back();

        player.IsOnline = true;
        player.WaitUntil(() => PlayerStateManager.IsConnectedToInternet);
        player.Tap(Sign);
        player.Tap("Watch");
        player.Tap(Named("Button").In(The<FreeAdRewardPopup>()));
        player.WaitFor(Text("Lights On"));
    }

    [Fact]
    public void NoVideoStartsOnceTheConnectionHasGoneUnderTheOffer()
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.FirstFreeSignBoostActivated = true));
        player.Tap(Sign);
        // The offer has to be up before the connection goes, so that it is the tap on Watch, not
        // the opening of the popup, that must notice the loss.
        player.WaitFor("Watch");
        player.IsOnline = false;
        player.WaitUntil(() => !PlayerStateManager.IsConnectedToInternet);

        player.Tap("Watch");

        player.WaitFor(The<MustBeOnlinePopup>());
        Assert.False(player.Sees("Ad Spot"));
    }

    [Fact]
    public void TapsKeepTheRecordSpinningUpToItsLimitUntilTheSetIsCutShort()
    {
        using var player = Player.Start(Saves.Late);
        player.Tap(Desk);
        player.Picture("popup-turntable");
        Assert.Empty(player.SmallTexts());
        player.Tap("Watch");
        player.WatchVideo();
        var boost = player.Farm.GetBoost(BoostTypes.Turntable);
        // The prompt shows that the desk has begun to take taps; earlier ones would not lengthen
        // the set.
        player.WaitUntil(() => player.Sees(Text("Tap!")));
        player.Picture("farm-turntable", after: 0.5);
        player.SwipeOverPlots();

        var before = boost.TimeLeft();
        player.Tap(Desk);
        Assert.True(boost.TimeLeft() > before && player.Sees(The<DjNodeAnimator>()));
        // With 19.9 seconds left, a tap that added its full time would go past 20, so the range
        // shows the cap at work.
        boost.SetTime(19.9);
        player.Tap(Desk);
        Assert.InRange(boost.TimeLeft(), 19.5, 20);

        // The planting view holds the record's time still, so the two readings are exactly equal.
        // The second tap on the button returns to the farm and lets the record spin on.
        player.Tap(player.Scene.LayoutReferences.PlantingButton);
        before = boost.TimeLeft();
        player.Wait(2);
        Assert.Equal(before, boost.TimeLeft());
        player.Tap(player.Scene.LayoutReferences.PlantingButton);

        // The cap alone would let steady tapping prolong a set for ever. This second limit ends it
        // within the four seconds allowed, though nearly 20 are left on the record.
        boost.SetTimeBeforeForceEnd(1);
        player.WaitFor(The<TurntableCompletePopup>(), seconds: 4);
        player.Picture("popup-turntable-complete");
        player.Tap(Text("Awesome"));
        Assert.True(!boost.IsActive && player.Sees(Text("CLOSED")));

        player.Tap(Desk);
        player.Picture("popup-turntable-resting");
        Assert.Empty(player.SmallTexts());
        Assert.False(player.Sees("Watch"));
        var gems = player.Farm.Gems.Value;
        player.Tap("Skip");
        // Ten gems buy off the rest, after which the popup offers a video again in place of the
        // skip.
        Assert.True(player.Farm.Gems.Value == gems - 10 && player.Sees("Watch") && !player.Sees("Skip"));
    }

    // The DJ rests after a set. Woken for gems and started by a spot that the player leaves standing long after it has
    // played, the set waits for the spot to close: it neither starts nor runs out beneath it, plays its whole length
    // after, however long the spot stood, and pays what was swiped. The player has looked at the farm for a while
    // first, so the call for a rating, which comes when they have not touched it for a while, is due as the set plays;
    // it waits, as does the greeting for a long time away, and nothing comes over the set while the player watches it
    // and swipes on to its end.
    [Theory]
    [InlineData(50)]
    [InlineData(70)]
    [InlineData(200)]
    [InlineData(320)]
    public void ASetStartedByASpotLeftStandingBeginsWhenTheSpotClosesAndPlaysWhole(double standing)
    {
        using var player = Player.Start(
            Saves.Late.With(farm => farm.GetBoost(BoostTypes.Turntable).CoolDownTimeLeft.Value = 600)
        );
        var boost = player.Farm.GetBoost(BoostTypes.Turntable);
        var idle = player.Get<GameSettingsManager>().DefaultLocationDefaults.RateGamePromptIdleTime;
        // Stops five seconds short, so the rating prompt has not yet come up when the desk is
        // tapped.
        player.Wait(idle - 5);
        player.Tap(Desk);
        player.Tap(Text("Wake the DJ"));
        player.Tap(Text("Watch and start"));
        player.Wait(standing);
        // Done means the spot has played out, yet the popup still waits beneath it and the set has
        // no time on it.
        Assert.True(player.Sees(Text("Done").In("Ad Spot")) && player.Sees(The<TurntableMultiplierPopup>()));
        Assert.Equal(0, boost.TimeLeft());

        player.WatchVideo();
        player.WaitUntil(() => player.Sees(Text("Tap!")));
        var (left, started) = (boost.TimeLeft(), player.World.Clock.GetUtcNow());
        // A set lasts up to 15 seconds, and a little of that goes by before the first prompt
        // shows.
        Assert.InRange(left, 13, 15);
        // Five seconds without a touch give any waiting popup its chance before the swiping
        // begins.
        player.Wait(5);
        while (boost.IsActive)
        {
            Assert.False(
                player.Popups.IsVisible,
                $"{player.Popups.LastVisiblePopup?.GetType().Name} stands over the set."
            );
            player.SwipeOverPlots();
            player.Wait(1);
        }

        var played = (player.World.Clock.GetUtcNow() - started).TotalSeconds;
        // The desk is not tapped, so nothing lengthens the set and it should last what was left.
        // Only the lower bound is checked, since the loop looks once a second and may notice the
        // end late.
        Assert.True(played > left - 0.2, $"The set stopped after {played:0.0} s of its {left:0.0}.");
        player.WaitFor(The<TurntableCompletePopup>());
        var takings = player.Get<PlayerStateManager>().CoinsCollectedInLastTurntableBoost;
        Assert.True(takings > 0 && player.Sees(Text(takings.ToString(true))));
    }

    // The prompts rise one after another, and the desk's time and multiplier stand over its bar; none of them may run
    // into another while the record spins, in the longer language too.
    [Theory]
    [InlineData(Languages.English, "Done")]
    [InlineData(Languages.Spanish, "Listo")]
    public void TheDesksPromptsAndFiguresStandApartWhileItPlays(string language, string done)
    {
        using var player = Player.Start(Saves.Late.Speaking(language));
        player.Tap(Desk);
        player.Tap("Watch");
        // The close button is found by its word in the chosen language, which also shows that the
        // spot is translated.
        player.Tap(Text(done).In("Ad Spot"));
        var desk = player.Find<TurntableBoostComponent>();
        bool IsPrompting() => desk.TapText.Any(prompt => prompt.Node.IsActive);
        // The first prompt rises while the figures spring in; the next ones come once they stand still.
        player.WaitUntil(IsPrompting);
        player.WaitUntil(() => !IsPrompting());
        // Overlaps are gathered over the whole rise of each prompt, because two texts may touch
        // for only a few frames. Sampling every third frame keeps this affordable.
        var together = new HashSet<string>();
        for (var prompts = 0; prompts < 2; prompts++)
        {
            player.WaitUntil(IsPrompting, seconds: 6);
            if (prompts == 0)
                player.Picture($"farm-turntable-{language.ToLowerInvariant()}", after: 0.3);
            while (IsPrompting())
            {
                together.UnionWith(player.RunTogether(desk.Node));
                player.Frames(3);
            }
        }
        Assert.Empty(together);
    }

    // Each show puts away its own list and leaves the rest of the HUD as it was.
    [Theory]
    [InlineData(BoostTypes.Music)]
    [InlineData(BoostTypes.Turntable)]
    public void AShowPutsAwayWhatLeadsFromThePlotsAndNothingElse(BoostTypes show)
    {
        using var player = Player.Start(Saves.Late);
        var hud = player.Scene.LayoutReferences;
        var music = show == BoostTypes.Music;
        (Node Element, bool IsPutAway)[] table =
        [
            (hud.AchievementButton.Node, false),
            (hud.CoinsInventory.Node, false),
            (hud.PlotUpgradesButton.Node, !music),
            (hud.HarvestButton, music),
            (hud.PlantingButton, music),
            (hud.MenuButton, true),
            (hud.MusicBoostTrigger!, music),
            (hud.FriendsButton, true),
            (hud.DailyRewardButton, true),
            (hud.LocationButton!, true),
            (hud.GemsInventory.Node, true),
        ];
        // Everything must be seen beforehand, or an element that was never there would pass as put
        // away.
        Assert.All(table, row => Assert.True(player.Sees(row.Element), $"{row.Element.Path} is not shown."));
        // It has nothing to show, but it brings up the newsletter's reward.
        var newsletter = hud.NewsletterController.Node;
        Assert.True(newsletter.IsActiveInTree);

        // Started directly on the farm, so no popup opens or closes and the show alone accounts
        // for the changes.
        player.Farm.AddBoostTime(show);
        player.Wait(1);

        Assert.All(
            table,
            row =>
                Assert.True(row.IsPutAway != player.Sees(row.Element), $"{row.Element.Path} is wrongly shown or not.")
        );
        Assert.False(newsletter.IsActiveInTree);
    }

    // A show begun the player's way, from its popup, on a farm with every button out: each thing it puts away stays
    // away through the whole show, though the popup's closing wakes the controllers that switch them, and a tap where
    // one stood reaches nothing, since the buttons that stay keep their own places in the rails and the rows rather than
    // move up into those left empty. When the show is over they are all back.
    [Theory]
    [InlineData(BoostTypes.Music)]
    [InlineData(BoostTypes.Turntable)]
    public void NothingAShowPutsAwayAnswersATapUntilItIsOver(BoostTypes show)
    {
        using var player = Player.Start(Saves.LateWithEverything);
        var hud = player.Scene.LayoutReferences;
        var away = PutAwayBy(show, player).ToList();
        // The whole list must stay hidden during the show, but only what was visible before it can
        // be tapped at and expected back.
        var shown = away.Where(element => player.Sees(element)).ToList();
        // Makes sure the save really has these buttons out; if nothing were shown, the loops below
        // would pass without testing anything.
        Assert.Contains(hud.GrowGoalsButton.ParentContainer, shown);
        Assert.Contains(hud.CropsButton, shown);
        if (show == BoostTypes.Turntable)
            Assert.Contains(hud.PlotUpgradesButton.ContainerPlotUpgrade, shown);
        // Taken before the show, while the elements are still laid out and their places can be
        // found.
        var places = shown.ToDictionary(element => element, element => player.PlaceOf(element));
        Node[] rails = [hud.HudTopLeft, hud.HudTopRight, hud.HudBottomLeft, hud.HudBottomRight];
        // The buttons in the four corners that should remain: visible now and not inside anything
        // put away, each with the rectangle it fills.
        var staying = rails
            .SelectMany(rail => rail.FindAll<Button>())
            .Select(button => button.Node)
            .Where(button => player.Sees(button) && !away.Exists(button.IsWithin))
            .ToDictionary(button => button, button => button.WorldRect);
        Assert.Contains(hud.AchievementButton.ParentContainer.Find<Button>()!.Node, staying.Keys);

        var boost = player.Here.GetBoost(show);
        StartTheShow(player, show);
        List<Button> clicked = [];
        // Records each button a tap reaches. The list is emptied before every tap, so a click is
        // blamed on the right element.
        player.Game.Input.ButtonClicked += clicked.Add;
        Assert.Empty(away.Where(element => player.Sees(element)).Select(element => element.Path));
        Assert.All(
            staying,
            button => Assert.True(button.Key.WorldRect == button.Value, $"{button.Key.Path} has moved.")
        );
        foreach (var (element, place) in places)
        {
            clicked.Clear();
            player.TapAt(place);
            player.Wait(0.5);
            Assert.True(
                clicked.Count == 0,
                $"A tap where {element.Path} stood reached {string.Join(", ", clicked.Select(button => button.Node.Path))}."
            );
            // A tap could also act without going through a button, so the view, the popups and the
            // hidden elements are checked after each one.
            Assert.Equal(GameInterfaceType.Gameplay, player.Scene.GameInterface.Value);
            Assert.False(player.Popups.IsVisible, $"A tap where {element.Path} stood opened a popup.");
            Assert.Empty(away.Where(hidden => player.Sees(hidden)).Select(hidden => hidden.Path));
        }
        // If the show had ended during the taps, they would have proved nothing about it.
        Assert.True(boost.IsActive);

        // The swipe gives the set takings, without which there would be no popup to dismiss; then
        // the set is cut to its last second.
        player.SwipeOverPlots();
        boost.SetTime(1);
        player.WaitFor(Text("Awesome"), seconds: 10);
        player.Tap(Text("Awesome"));
        player.Wait(1);
        Assert.All(shown, element => Assert.True(player.Sees(element), $"{element.Path} did not come back."));
    }

    // A show still playing when the player closes the game pays, on their return, for the seconds it had left at its
    // own rate, in the catch-up of the time away; then it is over. The farm's batches are short, so that what it makes
    // follows the time closely.
    [Theory]
    [InlineData(BoostTypes.Music)]
    [InlineData(BoostTypes.Turntable)]
    public void AShowLeftPlayingWhenThePlayerQuitsPaysItsRestOnTheReturn(BoostTypes show)
    {
        // Automated plots keep producing while the player is away, so the catch-up has something
        // to pay.
        using var player = Player.Start(
            Saves.Started.With(farm => farm.Plots.Take(3).ToList().ForEach(Saves.Automate))
        );
        StartTheShow(player, show);
        player.SwipeOverPlots();
        var boost = player.Farm.GetBoost(show);
        // Taken before quitting, since the boost is over by the time the player is back.
        var (left, effect) = (boost.TimeLeft(), boost.GetActiveBoost().BoosterEffect);
        var (earned, since) = (Earnings(player), player.World.Clock.GetUtcNow());

        player.Restart(away: TimeSpan.FromSeconds(100));
        // The turntable's takings popup comes up on the return and has to be dismissed; the band's
        // does not.
        if (show == BoostTypes.Turntable)
            player.Tap(Text("Awesome"));
        var (gain, away) = (Earnings(player) - earned, (player.World.Clock.GetUtcNow() - since).TotalSeconds);
        var plain = player.Get<PlayerStateManager>().IncomePerSecond(player.Farm);
        player.Picture($"farm-after-{show}".ToLowerInvariant());
        player.SwipeOverPlots();

        Assert.False(player.Farm.GetBoost(show).IsActive);
        // The time away pays at the plain rate, and the seconds left add the extra part of the
        // multiplier. With 100 seconds away, 20 left and an effect of 5, that is 100 + 4 × 20 =
        // 180 seconds of plain income. The gain may differ from it by 3 percent.
        Assert.Equal(1, (gain / (plain * (away + (effect - 1) * left))).ToDouble(), tolerance: 0.03);
        // The swipe turned produce into money, so the gain has to be there to spend, not just
        // counted on the plots.
        Assert.True(player.Farm.Money.Value >= earned + gain);
    }

    /// <summary>
    /// Counts what lies uncollected on the plots as well as the money, so that collecting moves
    /// value without changing the sum.
    /// </summary>
    private static Currency Earnings(Player player) =>
        player.Farm.Money.Value + player.Farm.Plots.Sum(plot => plot.ProductionAmount.Value);

    /// <summary>
    /// Needs the band's free start to be unused, or the turntable to be rested and a video to be
    /// available. It returns only once the boost runs, the popups are gone and a further second has
    /// let the HUD settle.
    /// </summary>
    private static void StartTheShow(Player player, BoostTypes show)
    {
        if (show == BoostTypes.Music)
        {
            player.Tap(Stage);
            player.Tap(Text("Start for free"));
        }
        else
        {
            player.Tap(Desk);
            player.Tap("Watch");
            player.WatchVideo();
        }
        // Asks the place the player is in rather than the home farm, so it also works after
        // travelling.
        var boost = player.Here.GetBoost(show);
        player.WaitUntil(() => boost.IsActive && !player.Popups.IsVisible);
        player.Wait(1);
    }

    // What each show puts out of sight and out of reach, as the game's layout names it.
    private static IEnumerable<Node> PutAwayBy(BoostTypes show, Player player)
    {
        var hud = player.Scene.LayoutReferences;
        var lights = player.Find<LongBoostComponent>();
        // Hidden by either show. Entries may be null where a layout lacks the element, and those
        // are dropped at the end.
        Node?[] both =
        [
            hud.GrowGoalsButton.ParentContainer,
            hud.FriendsButton,
            hud.CropsButton,
            hud.DailyRewardButton,
            hud.TournamentButton,
            hud.DestinationEventButton,
            hud.DestinationEventDealsButton,
            .. hud.HarvestTrigger,
            hud.GemsInventory.Node,
            hud.CashInventory.Node,
            hud.GoldBarsInventory.Node,
            hud.FirstPurchase2xSaleContainer.Node,
            hud.SpecialOfferContainer.Node,
            hud.FreeGemsButtonController.Node,
            hud.SubscriptionContainer.Node,
            hud.IdleIncomeController.Node,
            hud.AdminGiftController.Node,
            hud.NewsletterController.Node,
            hud.GiftingTrigger,
        ];
        // The band clears the whole bottom of the HUD, while the turntable keeps the harvest and
        // planting buttons there and so names its pieces singly. Under the turntable, lights that
        // are on lose only their trigger and stay in sight; unlit, their whole component goes.
        Node?[] own =
            show == BoostTypes.Music
                ? [hud.HudBottom, hud.MusicBoostTrigger, hud.LightBoostTrigger]
                :
                [
                    hud.MenuButton,
                    hud.PlotUpgradesButton.ContainerPlotUpgrade,
                    hud.ItemDecorationButton.ParentContainer,
                    player.Here.GetBoost(BoostTypes.Lights).IsActive ? hud.LightBoostTrigger : lights.Node,
                ];
        return both.Concat(own).OfType<Node>();
    }

    // The truck's stop leads away from the plots as the truck does, at home and in the backgrounds of other places.
    [Theory]
    [InlineData(null, BoostTypes.Music)]
    [InlineData(null, BoostTypes.Turntable)]
    [InlineData("Cove", BoostTypes.Turntable)]
    [InlineData("Desert", BoostTypes.Music)]
    public void DuringAShowTheTruckStopOpensNothingAndAnswersAgainAfterwards(string? location, BoostTypes show)
    {
        // Away from home the clock is set within an event at that location, so that the player can
        // travel there.
        using var player = Player.Start(
            Saves.Started,
            at: location is null ? null : Player.DuringAnEventAt(location, World.UsualStart)
        );
        if (location is not null)
            TravelJourneys.TravelTo(player, location);
        var boost = player.Here.GetBoost(show);
        StartTheShow(player, show);
        player.WaitUntil(() => boost.IsActive && !player.Popups.IsVisible);
        var left = boost.TimeLeft();

        // The same tap opens the harvest popup at the end of the test, so here it must be the show
        // that silences it.
        player.Tap("Truck Stop");
        player.Wait(1);
        Assert.False(player.Popups.IsVisible || player.Sees(The<HarvestInfoPopup>()));
        // The plots have to go on answering, which shows that the show shuts off the stop and not
        // all input. The swipe also earns the takings that bring up the popup awaited below.
        var taps = player.Here.TotalCropTaps;
        player.SwipeOverPlots();
        Assert.True(player.Here.TotalCropTaps > taps);
        Assert.True(boost.IsActive && boost.TimeLeft() < left);

        player.WaitFor(Text("Awesome"), seconds: 60);
        player.Tap(Text("Awesome"));
        player.Tap("Truck Stop");
        player.WaitFor(The<HarvestInfoPopup>());
    }

    [Fact]
    public void TheEndOfOneShowLeavesTheFloorClearForTheOther()
    {
        using var player = Player.Start(Saves.Started);
        player.Farm.AddBoostTime(BoostTypes.Turntable);
        // Both shows run at once, and the band's ends after a second. Only the band hides the
        // planting button, so it comes back; both hide the gems, so they stay away as long as the
        // record spins.
        player.Farm.AddBoostTime(BoostTypes.Music).SetTime(1);
        player.Wait(2);

        Assert.True(player.Sees("BandIdle") && player.Sees(player.Scene.LayoutReferences.PlantingButton));
        Assert.False(player.Sees(player.Scene.LayoutReferences.GemsInventory));
    }

    [Fact]
    public void AnIdleTriggerHintsAndTheSignNudgesWhileADecorationsBoostGoesToWaste()
    {
        using var player = Player.Start(Saves.Started);
        var (sign, defaults) = (player.Find<LongBoostComponent>(), player.Scene.CurrentLocationSetting.Defaults);
        // An equal minimum and maximum fix the hint's random delay at two seconds.
        defaults.LEDBoostHintMin = defaults.LEDBoostHintMax = 2;
        // The routine may already be waiting on a delay drawn from the old range, so it is started
        // afresh.
        sign.StopHighlightRoutine();
        sign.StartHighlightRoutine();
        player.WaitUntil(() => sign.Highlight!.Node.IsActive);

        var item = new ItemDecorationSetting
        {
            ItemID = "Rainbow",
            ItemType = ItemDecorationType.LED,
            BoostType = ItemDecorationBoostTypes.LED,
            BoostTime = 7200,
            BoostEffect = 0.5f,
        };
        player.Get<GameSettingsManager>().Setting.ItemDecorationsSetting.Add(item);
        // The item joins the settings after they were loaded, so its dependencies have to be
        // injected by hand before it is used.
        player.Get<DiContainer>().Inject(item);
        player.Farm.ItemDecorationState.Apply(item.ItemType, item.ItemID);
        player.Tap(Sign);
        player.Picture("popup-lights-decoration");
        player.Tap(Text("Use"));
        // The decoration is in use but the lights are off, so its boost is doing nothing; that is
        // when the sign nudges.
        player.WaitUntil(() => Tweens.Exists("LEDBoostNudge"));

        player.Tap(Sign);
        // The item's effect of 0.5 is part of the multiplier shown, and starting the lights puts
        // it to use, which ends the nudging.
        player.WaitFor(Text("2.5x"));
        player.Tap(Text("Start for free"));
        player.WaitUntil(() => !Tweens.Exists("LEDBoostNudge"));
    }
}

/*
 * Checks what rewarded videos do to the game and what they pay when they play, fail, hang or
 * cannot be had. A test sets the ad supply, asks for a video through the lights' popup or directly
 * from AdsManager, and then closes the spot or lets time pass. Direct requests go through
 * AskForVideo, whose callbacks add to mRewards and mFailures; xUnit makes a new instance for each
 * case, so both start at zero. Tests that go through the sign read the reward as hours of light,
 * four to a video.
 */
using System.Net;
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

public sealed class AdJourneys
{
    /// <summary>
    /// With the first free start already used, the sign's popup offers a video instead.
    /// </summary>
    private static readonly Setup mLit = Saves.Started.With(farm => farm.FirstFreeSignBoostActivated = true);

    /// <summary>
    /// Counted rather than flagged, so that a reward paid twice shows up.
    /// </summary>
    private int mRewards;
    private int mFailures;

    private static Target Sign => Named("Trigger").In(The<LongBoostComponent>());

    [Fact]
    public void ASpotPausesTheGameUntilItIsClosedEvenIfTheWindowIsMinimised()
    {
        using var player = Player.Start(Saves.Started);
        var states = player.Get<PlayerStateManager>();

        AskForVideo(player);
        player.Wait(2);
        player.Picture("sandbox-ad-spot");
        // Minimising, returning and pressing back are each a chance for the ad's pause to be
        // lifted early; the checks below show that it holds.
        player.Pause();
        player.Resume();
        player.Back();

        Assert.True(states.IsPaused.Value);
        Assert.Equal((PlayerStatePauseReason.Ad, 0f), (states.LastPausedReason, Clock.Scale));
        Assert.False(player.Get<SoundManager>().MusicState.Value);

        player.WatchVideo();

        Assert.Equal((1, 0, 1), (mRewards, mFailures, player.Farm.AdsViewed));
        // Closing the spot must undo everything the pause touched: the reason goes back to Manual,
        // the clock to full speed, the music comes on and no modal keeps hold of the input.
        Assert.Equal((PlayerStatePauseReason.Manual, 1f), (states.LastPausedReason, Clock.Scale));
        Assert.True(player.Get<SoundManager>().MusicState.Value);
        Assert.Null(player.Game.Input.Modal);
    }

    [Fact]
    public void VideosStackTheLightsUpToTheirLimit()
    {
        using var player = Player.Start(mLit);
        player.Tap(Sign);
        // Each video adds four hours, so the checks run 4, 8, 12, 16. At 16 the lights are full
        // and the popup stays open without its Watch button.
        for (var stacked = 1; stacked <= 4; stacked++)
        {
            player.Tap("Watch");
            player.WatchVideo();
            Assert.Equal(stacked * 4, HoursOfLight(player));
        }
        player.Wait(2);

        Assert.True(player.Sees(The<RainMultiplierPopup>()));
        Assert.False(player.Sees("Watch"));
    }

    // The guard stands for a network that never reports. A spot that is on screen keeps the game paused and reports
    // when it closes, so the guard waits beneath it, however long it is left standing, and pays nothing twice.
    [Fact]
    public void ASpotLeftStandingPastTheGuardsTimePaysOnceWhenItCloses()
    {
        using var player = Player.Start(Saves.Started);
        AskForVideo(player);
        // Long enough to outlast the guard, yet neither callback has run, because the spot is
        // still on screen.
        player.Wait(32);
        player.Picture("sandbox-ad-spot-done");
        Assert.Equal((0, 0), (mRewards, mFailures));

        player.WatchVideo();
        Assert.Equal((1, 0, 1), (mRewards, mFailures, player.Farm.AdsViewed));
        // A guard that was still counting after the close would pay a second time within this
        // wait.
        player.Wait(32);

        Assert.Equal((1, 0, 1), (mRewards, mFailures, player.Farm.AdsViewed));
        Assert.False(player.Sees(The<AdsGuard>()));
        Assert.Null(player.Game.Input.Modal);
    }

    // The game is paused while a spot stands over it, though frames go on: the band's time, which only a playing
    // game spends, waits for the spot to close, and the farm's own time is caught up afterwards, as after any pause.
    [Fact]
    public void UnderASpotTheGameStandsStillAndIsCaughtUpWhenItCloses()
    {
        using var player = Player.Start(Saves.Started);
        player.Tap(Named("Trigger").In(The<ShortBoostComponent>()));
        player.Tap(Text("Start for free"));
        player.WaitUntil(() => !player.Popups.IsVisible);
        var (band, season) = (player.Farm.GetBoost(BoostTypes.Music), player.Farm.MarketOpenIn);
        // Read once the popup has gone and just before the spot opens, so that the difference
        // later is due to the spot and the second after it.
        var (playing, market) = (band.TimeLeft(), season.Value);

        AskForVideo(player);
        player.Wait(20);
        // Exact equality is meant: twenty seconds of frames may not move either timer at all.
        Assert.Equal((playing, market), (band.TimeLeft(), season.Value));
        player.WatchVideo();
        player.Wait(1);

        // The band loses only about the one second played after the close, while MarketOpenIn,
        // which grows as time passes, gains the twenty under the spot as well.
        Assert.InRange(playing - band.TimeLeft(), 0.5, 2);
        Assert.InRange(season.Value - market, 20, 22);
    }

    // The farm's timers stand under a spot left standing, and the moment it closes they are caught up, before the
    // reward is given and without waiting for the server, whose answer then pays only what is left. With the
    // connection gone the time is owed, and the next sync pays it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFarmsTimersAreCaughtUpAsASpotLeftStandingCloses(bool online)
    {
        using var player = Player.Start(
            mLit.With(farm =>
            {
                // Ten minutes leave the cooldown room to fall by the whole time the spot stands
                // without reaching zero, where it would stop matching the clock.
                farm.GetBoost(BoostTypes.Turntable).CoolDownTimeLeft.Value = 600;
                (farm.GrowGoalSlots[0].GrowGoalState, farm.GrowGoalSlots[0].TimePassed) = (null, 0);
                farm.DestinationState.EventReminded = "Lodge";
            })
        );
        var farm = player.Farm;
        // Every figure here grows by one a second; the cooldown runs down, so it is negated to
        // compare like the rest.
        double[] Timers() =>
            [
                farm.MarketOpenIn.Value,
                -farm.GetBoost(BoostTypes.Turntable).CoolDownTimeLeft.Value,
                farm.GrowGoalSlots[0].TimePassed,
                farm.DestinationState.EventReminderCoolDown,
            ];

        player.Tap(Sign);
        player.Tap("Watch");
        // The starting point for all later comparisons, taken as the spot opens.
        var (timers, since) = (Timers(), player.World.Clock.GetUtcNow());
        // Each timer must have moved by the time passed less what is still owed. With 70 seconds
        // passed and none owed, 68.9 to 70.1 is accepted; with all 70 owed, the timers must have
        // stayed about where they were.
        void AssertCaughtUp(double owed)
        {
            var passed = (player.World.Clock.GetUtcNow() - since).TotalSeconds - owed;
            Assert.All(
                Timers().Zip(timers),
                timer => Assert.InRange(timer.First - timer.Second, passed - 1.1, passed + 0.1)
            );
        }
        player.Wait(60);
        player.IsOnline = online;
        // The game takes a while to notice the change, and closing the spot before it has would
        // test the wrong case.
        player.WaitUntil(() => PlayerStateManager.IsConnectedToInternet == online);
        player.Wait(10);
        Assert.Equal(timers, Timers());
        var standing = (player.World.Clock.GetUtcNow() - since).TotalSeconds;

        // Holding the server's answer shows that the catch-up does not wait for it. The same check
        // after the release shows that the answer does not add the time a second time.
        player.Network.Hold("session/resume");
        player.WatchVideo();
        Assert.Equal(4, HoursOfLight(player));
        AssertCaughtUp(owed: online ? 0 : standing);
        player.Network.Release();
        player.Wait(1);
        AssertCaughtUp(owed: online ? 0 : standing);

        player.IsOnline = true;
        player.WaitUntil(() => PlayerStateManager.IsConnectedToInternet);
        // Pausing and resuming makes the game sync again now that it is online, after which
        // nothing may be owed.
        player.Pause();
        player.Resume();
        player.Wait(1);
        AssertCaughtUp(owed: 0);
    }

    /// <summary>
    /// A failed show reports its failure and brings up no guard. A hanging one reports nothing, so
    /// the guard is up after 3 seconds and has paid the reward and gone by 33.
    /// </summary>
    [Theory]
    [InlineData(AdSupply.Fails, 0, 1)]
    [InlineData(AdSupply.Hangs, 1, 0)]
    public void AShowThatGoesWrongHasOneOutcomeAndLetsTheGameGoOn(AdSupply supply, int rewards, int failures)
    {
        using var player = Player.Start(Saves.Started);
        player.Ads.Supply = supply;
        AskForVideo(player);
        player.Wait(3);
        Assert.Equal(supply == AdSupply.Hangs, player.Sees(The<AdsGuard>()));
        if (supply == AdSupply.Hangs)
            player.Picture("ad-guard");

        player.Wait(30);

        Assert.Equal((rewards, failures, 1f), (mRewards, mFailures, Clock.Scale));
        Assert.False(player.Sees(The<AdsGuard>()));
    }

    [Fact]
    public void AFailedVideoPaysFromTheFreeAllowanceAndThenOnlyApologises()
    {
        // The figure counts rewards already taken: a day allows five, so from 4 one is left. The
        // first failed video uses it and the second gets only the error popup.
        using var player = Player.Start(mLit.With(farm => farm.FreeAdRewardsDailyLimit.Value = 4));
        player.Ads.Supply = AdSupply.Fails;
        player.Tap(Sign);
        player.Tap("Watch");
        player.WaitUntil(() => HoursOfLight(player) == 4);

        player.Tap("Watch");

        player.WaitFor(The<VideoErrorPopup>());
        // The light stays at the four hours already given, and a failed video does not count as
        // viewed.
        Assert.Equal((4, 0), (HoursOfLight(player), player.Farm.AdsViewed));
    }

    [Fact]
    public void NoFillShowsAHouseAdWhichPaysWhenItIsClosedAfterItsCountdown()
    {
        using var player = Player.Start(mLit);
        player.Ads.Supply = AdSupply.NoFill;
        player.Tap(Sign);
        player.Tap("Watch");
        player.Picture("house-ad", after: 2);
        // Back must not get the player past the countdown: the picture stays and there is still no
        // close button.
        player.Back();
        Assert.True(player.Sees(player.Find<NativeAdsPopup>().ImageContent));
        Assert.False(player.Sees(player.Find<NativeAdsPopup>().CloseBtn));
        // Unlike a video spot, a house ad leaves the game running.
        Assert.False(player.Get<PlayerStateManager>().IsPaused.Value);

        player.Tap("Banner");
        player.WaitFor(player.Find<NativeAdsPopup>().CloseBtn);
        player.Tap("Banner");
        player.Picture("house-ad-done");
        // The banner was tapped during the countdown and again after it, and the two taps together
        // may open just one link.
        Assert.EndsWith("/neighbours.html?lang=en", Assert.Single(player.OpenedLinks));
        // Following the banner earns nothing; the reward comes when the ad is closed.
        Assert.Equal(0, HoursOfLight(player));

        player.WatchHouseAd();
        Assert.Equal(4, HoursOfLight(player));
    }

    [Fact]
    public void WithNoAdAtAllTheRewardIsFreeUntilTheDaysAllowanceIsUsed()
    {
        using var player = Player.Start(mLit with { Prepare = each => each.HaveNoAds() });
        for (var taken = 0; taken < 5; taken++)
        {
            // Emptied each round, because five rewards of four hours would pass the 16 hour limit
            // and the Watch button would go before the allowance did.
            player.Farm.GetBoost(BoostTypes.Lights).SetTime(0);
            player.Tap(Sign);
            player.Tap("Watch");
            player.Picture("popup-free-ad-reward");
            player.Tap(Text("Take it"));
            Assert.Equal(4, HoursOfLight(player));
            player.WaitFor(The<RainMultiplierPopup>());
            player.Back();
        }
        player.Tap(Sign);
        player.WaitFor(TextWith("No video"));
        Assert.False(player.Sees("Watch"));

        // A day away renews the allowance, so a video can be offered again though there is still
        // no ad.
        player.Restart(away: TimeSpan.FromDays(1));
        Assert.True(player.Scene.CanOfferVideo(AdPlacement.LightsBoost));
    }

    /// <summary>
    /// Three ways to get a useless answer: a page that is not JSON, JSON with no list of ads in it,
    /// and an error status with no list at all.
    /// </summary>
    [Theory]
    [InlineData("<html>Sign in to this network</html>")]
    [InlineData("{}")]
    [InlineData(null)]
    public void ABadReplyLeavesTheCachedHouseAds(string? reply)
    {
        using var player = Player.Start(Saves.Started);
        player.Ads.Supply = AdSupply.NoFill;
        player.Tolerate("ERROR DESERIALIZING");
        if (reply is null)
            player.Network.Intercept = request => request.Mentions("NativeAds") ? new(HttpStatusCode.BadGateway) : null;
        else
            player.ServeHouseAds(reply);

        // Starting again asks for the list anew and gets the bad reply, so a house ad available
        // afterwards has to come from the cache.
        player.Restart();

        Assert.IsType<NativeAdsAdapter>(player.Get<AdsManager>().AdAvailableAdapter(AdPlacement.Harvest));
    }

    [Fact]
    public void OnlyPicturesForThisPlatformAreShownAndOnlyWebLinksOpened()
    {
        // The first two ads carry 99 times the weight of the third, so without the platform filter
        // one of them would nearly always be picked. The third is for Android, and its mail link
        // must not be opened.
        const string ads = """
            { "nativeAds": [
              { "type": 1, "chances": 99 }, { "platform": 2, "chances": 99 },
              { "platform": 1, "time": 2, "chances": 1, "androidUrl": "mailto:someone@example.com" } ] }
            """;
        using var player = Player.Start(Saves.Started with { Prepare = each => each.ServeHouseAds(ads) });
        player.Ads.Supply = AdSupply.NoFill;
        AskForVideo(player);
        player.WaitFor(Text("Loading Ad..."));
        Assert.Equal(NewsPlatform.Android, player.Find<NativeAdsPopup>().SelectedNativeAd.Platform);
        player.WaitFor(player.Find<NativeAdsPopup>().CloseBtn);

        player.Tap("Banner");

        Assert.Empty(player.OpenedLinks);
    }

    [Fact]
    public void AnOfferOnTheWallPaysFreeGemsOnceADay()
    {
        using var player = Player.Start(Saves.Late);
        var gems = player.Farm.Gems.Value;
        player.Tap("Free Gems Button");
        player.Tap(Text("+10"));
        // The message confirms that the offer has been paid, so the balance is read only after it.
        player.WaitFor(TextWith("10 gems"));
        Assert.Equal(gems + 10, player.Farm.Gems.Value);

        player.Tap("Free Gems Button");
        player.Picture("sandbox-offer-wall");
        Assert.True(player.Sees(Text("Again tomorrow").In("Parcel")));
        player.Back();
        player.WaitUntilGone("Offer Wall");
    }

    [Fact]
    public void NoFillIsReportedOnceAMinuteForEachPlacementUnlessExcluded()
    {
        using var player = Player.Start(Saves.Started);
        player.Ads.Supply = AdSupply.NoFill;
        var ads = player.Get<AdsManager>();

        // The repeat comes within the minute and the Harvest request asks to be left out, so
        // neither adds a report. The VIP park can be reported again only once 60 seconds have
        // passed.
        ads.AdAvailable(AdPlacement.VipPark);
        ads.AdAvailable(AdPlacement.VipPark);
        ads.AdAvailable(AdPlacement.FriendsBoost);
        Assert.False(ads.AdAvailable(AdPlacement.Harvest, [typeof(NativeAdsAdapter)], excludeAnalytics: true));
        Assert.False(ads.AdAvailable(AdPlacement.IAP));
        player.World.Skip(TimeSpan.FromSeconds(60));
        player.Get<AdsManager>().AdAvailable(AdPlacement.VipPark);

        Assert.Equal(3, player.Get<AnalyticsManager>().AdNotFill_Get24HourCount_AddOne());
    }

    /// <summary>
    /// Rounding hides the seconds spent since the reward: 14,398 seconds left is 3.999 hours and
    /// reads as 4.
    /// </summary>
    private static double HoursOfLight(Player player) =>
        Math.Round(player.Farm.GetBoost(BoostTypes.Lights).TimeLeft() / TimeSpan.SecondsPerHour);

    /// <summary>
    /// Goes straight to AdsManager, with no popup and no boost involved, so the two counters alone
    /// tell the outcome.
    /// </summary>
    private void AskForVideo(Player player) =>
        player.Get<AdsManager>().ShowRewardedVideo(AdPlacement.Harvest, () => mRewards++, () => mFailures++);
}

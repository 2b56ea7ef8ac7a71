/*
 * Plays the daily reward through a simulated player, who taps what is on screen while the checks
 * read both the screen and the farm's state. Most journeys claim the first day through
 * ClaimFirstDay, then bring the next one nearer by restarting after time away, by skipping the
 * world's clock or by shortening the day itself. Day indexes count from zero, so index 1 is the
 * tile "Day 2". The calendar's state holds indexes into the reward list, so a journey that swaps
 * the farm's list also clears DailyRewardState before claiming.
 */
namespace Verdanta.Journeys;

public sealed class DailyRewardJourneys
{
    private static readonly TimeSpan mDay = TimeSpan.FromDays(1);

    /// <summary>A tile's border and the light line inside it reach 10 of its pixels in from its edge.</summary>
    private const float LeastRoomInTile = 12;

    /// <summary>
    /// Needs a day that is due, as the tap on "Claim" depends on it. The wait for the title "Daily
    /// Rewards" to go makes sure that the next tap meets the farm and not the closing popup.
    /// </summary>
    private static void ClaimFirstDay(Player player)
    {
        player.Tap("Daily Reward");
        player.Tap("Claim");
        player.WaitUntilGone(Text("Daily Rewards"));
    }

    [Fact]
    public void TheRewardPaysOnceADayAndOpensByItselfOnTheNext()
    {
        using var player = Player.Start(Saves.Started);
        var gems = player.Farm.Gems.Value;
        player.Wait(2);
        Assert.True(player.Sees(Named("Badge").In("Daily Reward")));
        player.Tap("Daily Reward");
        player.Picture("daily-reward");
        Assert.Empty(player.SmallTexts());
        player.Back();
        // Day 3 is two days after the day that is due, hence "2d". Selecting it moves the
        // selection, so Day 1 is tapped again before the claim.
        player.Tap("Day 3");
        player.WaitFor(Text("Yours within 2d"));
        player.Tap("Day 1");
        player.Tap("Claim");
        Assert.Equal(gems + 10, player.Farm.Gems.Value);

        // Five minutes short of a full day. The seconds spent since the claim bring the wait just
        // under five minutes, and whole minutes are shown, so it reads "4m".
        player.Restart(away: mDay - TimeSpan.FromMinutes(5));
        player.Wait(2);
        Assert.False(player.Sees(Named("Badge").In("Daily Reward")));
        player.Tap("Daily Reward");
        player.WaitFor(TextWith("ripens in 4m"));
        player.Picture("daily-reward-waiting");
        Assert.Empty(player.SmallTexts());
        player.Tap("Day 1");
        player.WaitFor(Text("Already in your pocket"));
        Assert.False(player.Sees("Claim"));
        player.Tap("Close");

        // A missed day costs nothing.
        player.Restart(away: 3 * mDay);
        // No tap on "Daily Reward" comes first: the popup has to open by itself.
        player.Tap("Claim");
        // Three days away still lead to index 1, the day right after the first claim. Its reward
        // is not gems, so the gem count stays where day one left it.
        Assert.Equal(1, player.Farm.DailyRewardState!.LastRewardReceivedIndex);
        Assert.Equal(gems + 10, player.Farm.Gems.Value);
    }

    // The day after the one claimed is named by a word, which runs longer than "Day 3": drawn with its outline, it
    // lies inside its box and its tile, its letters clear of the tile's border and the light line inside it, in both
    // languages and every shape, and reads as the days around it do.
    [Theory]
    [InEveryShape]
    public void TheNextDaysWordLiesInsideItsTile(int width, int height)
    {
        foreach (var language in new[] { Languages.English, Languages.Spanish })
        {
            using var player = Player.Start(Saves.Started.Speaking(language), width, height);
            ClaimFirstDay(player);
            player.Tap("Daily Reward");
            // Single also checks that exactly one tile shows a caption; none or two would throw
            // here.
            var next = player
                .Find<DailyRewardPopup>()
                .Node.FindAll<DailyRewardItem>()
                .Single(item => item.CaptionText.Node.IsActiveInTree);
            player.WaitFor(next.CaptionText.Node);
            player.Wait(1);
            player.Picture($"daily-reward-next-{width}x{height}-{language.ToLowerInvariant()}");
            // A tile has three backgrounds for its states, and just one may be active. The active
            // one gives the rectangle that the word is measured against.
            var background = new[] { next.NormalBackground, next.ReceivedBackground, next.SelectedBackground }.Single(
                background => background.IsActiveInTree
            );
            var tile = background.WorldRect;
            var word = player.Footprint(next.CaptionText.Node)!.Value;
            // The intersection equals the word's box only when that box lies wholly within the
            // tile.
            Assert.True(tile.Intersect(word) == word, $"The box of \"{next.CaptionText.PlainText}\" leaves its tile");
            var letters = player.LettersOf(next.CaptionText);
            // The smaller of the left and right gaps, turned from screen units into the tile's own
            // pixels. A tile 200 pixels wide that is drawn 100 wide doubles the gap: 7 on screen
            // is 14 and passes, 5 is 10 and fails.
            var room =
                Math.Min(letters.Min.X - tile.Min.X, tile.Max.X - letters.Max.X) * background.Size.X / tile.Width;
            Assert.True(
                room >= LeastRoomInTile,
                $"\"{next.CaptionText.PlainText}\" comes {room:F1} px from its tile's edge"
            );
            // The letters' outline stands out of them by a tenth of their size on each side.
            var label = next.CaptionText;
            // A tenth on both sides makes 0.2: text 100 wide at size 30 with an outline takes up
            // 106.
            var ink = label.TextSize.X + (label.Outline is null ? 0 : 0.2f * label.DrawnFontSize);
            Assert.True(ink <= label.Node.Size.X, $"\"{label.PlainText}\" is drawn {ink} wide in {label.Node.Size.X}");
            // The last tile shows an ordinary day label, which serves as the model for the word's
            // font, colour, outline and drawn size.
            var day = player.Find<DailyRewardPopup>().Node.FindAll<DailyRewardItem>()[^1].DayText;
            Assert.Equal(
                (day.Font, day.Colour, day.Outline, day.DrawnFontSize),
                (label.Font, label.Colour, label.Outline, label.DrawnFontSize)
            );
        }
    }

    /// <summary>
    /// The next day arrives in one of two ways: the game keeps running with a day cut to 5, or the
    /// clock jumps a day and a second, just past the turn. In both, "Claim" has to appear without
    /// the button being tapped.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewDayIsAnnouncedWhileTheGameRunsOrSleeps(bool sleeps)
    {
        using var player = Player.Start(Saves.Started);
        if (!sleeps)
            player.Scene.DailyRewardManager.LocationDefaults.mDailyRewardDuration = 5;
        player.Scene.DailyRewardManager.RecycleDailyRewards();
        ClaimFirstDay(player);

        if (sleeps)
            player.World.Skip(mDay + TimeSpan.FromSeconds(1));

        player.WaitFor("Claim");
        Assert.Equal(1, player.Farm.DailyRewardState!.ClaimableRewardIndex);
    }

    /// <summary>
    /// Covers the frames in which the remaining time is already zero but the next day is not yet
    /// due. The title must go on reading "1s" through them, not zero or nothing.
    /// </summary>
    [Fact]
    public void AtTheVerySecondOfTheNextDayTheWaitStillReadsASecondAndThenTheDayIsDue()
    {
        using var player = Player.Start(Saves.Started);
        var calendar = player.Scene.DailyRewardManager;
        calendar.LocationDefaults.mDailyRewardDuration = 5;
        calendar.RecycleDailyRewards();
        ClaimFirstDay(player);
        player.Tap("Daily Reward");
        player.WaitUntil(() => calendar.TimeToNextDay == TimeSpan.Zero);

        var title = player.Find<DailyRewardPopup>().MonthTitle;
        // Steps frame by frame so that no state in between is missed. The limit of 90 frames makes
        // a wait that sticks at zero fail instead of looping forever.
        for (var frames = 0; calendar.TimeToNextDay == TimeSpan.Zero; frames++)
        {
            Assert.True(frames < 90 && player.Sees(title), "The wait left the screen at its last second.");
            Assert.EndsWith("ripens in 1s", title.Text);
            player.Frames(1);
        }

        player.WaitFor("Claim");
        Assert.Equal(1, player.Farm.DailyRewardState!.ClaimableRewardIndex);
    }

    [Fact]
    public void SettingTheDevicesClockGainsNothing()
    {
        using var player = Player.Start(Saves.Started);
        ClaimFirstDay(player);

        // The clock is changed between quitting and launching, so the new session begins with the
        // wrong time.
        player.Quit();
        player.DeviceClockError = 3 * mDay;
        player.Launch();
        player.World.Skip(TimeSpan.FromMinutes(1));
        // Proves that the device clock really runs ahead, without which the rest would show
        // nothing. It is set three days off and checked against two, which leaves a margin.
        Assert.True(TimeManager.DeviceTime > player.World.Clock.GetUtcNow() + 2 * mDay);
        player.Tap("Daily Reward");
        // Had the device clock counted, the next day would be due. Only a little over a minute has
        // truly passed, so 23 whole hours remain.
        player.WaitFor(TextWith("ripens in 23h"));
        Assert.False(player.Sees("Claim"));

        // Offline, the player is stopped by the popup both in the running session and after a
        // restart, and the claim count stays at 1.
        player.IsOnline = false;
        player.WaitFor(The<MustBeOnlinePopup>());
        player.Restart();
        player.Tap("Daily Reward");
        player.WaitFor(The<MustBeOnlinePopup>());
        Assert.Equal(1, player.Farm.TotalDailyRewardsClaimed);
    }

    [Fact]
    public void GoingOfflineWithADayDueLeavesTheFarmPlayable()
    {
        // With one claim already counted, "Claim" is awaited without a tap on the button.
        using var player = Player.Start(Saves.Started.With(farm => farm.TotalDailyRewardsClaimed = 1));
        player.WaitFor("Claim");
        player.IsOnline = false;
        // The search for "Close" is limited to this popup because the daily reward popup has a
        // "Close" of its own.
        player.Tap(Named("Close").In(The<MustBeOnlinePopup>()));
        player.Wait(2);
        Assert.False(player.Popups.IsVisible);
    }

    [Theory]
    [InlineData(TutorialSteps.Collect_DailyReward, TutorialSteps.Collect_21M_Coins)]
    [InlineData(TutorialSteps.Collect_21M_Coins, TutorialSteps.Collect_21M_Coins)]
    [InlineData(TutorialSteps.Completed, TutorialSteps.Completed)]
    public void AClaimAdvancesTheTutorialOnlyFromItsOwnStepAndInTheSameSave(TutorialSteps before, TutorialSteps after)
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.TutorialStep.Value = before));
        var saves = player.Get<PlayerStateManager>().PlayerStateSaveManager;
        // Skip(1) passes over the value delivered on subscribing. A later change of step must come
        // while saving is paused, so that the step and the claim reach the store together.
        using var watch = player.Farm.TutorialStep.Skip(1).Subscribe(_ => Assert.True(saves.IsPaused));
        ClaimFirstDay(player);

        // Flushing first puts the claim in the store; the kill and launch then show what was
        // really written.
        player.Game.Store.Flush();
        player.Kill();
        player.Launch();

        Assert.Equal(after, player.Farm.TutorialStep.Value);
        Assert.Equal(0, player.Farm.DailyRewardState!.LastRewardReceivedIndex);
    }

    /// <summary>
    /// The amount is the larger of the computed quantity and the floor. Half of the 1000 money set
    /// below is 500, but a floor of 2000 pays 2000. Fractions are cut, so 5.9 gems pay 5. The test
    /// expects twice each amount.
    /// </summary>
    [Theory]
    [InlineData(DailyRewardType.Coins, 0.5f, 0, 500)]
    [InlineData(DailyRewardType.Coin, 0.5f, 2000, 2000)]
    [InlineData(DailyRewardType.Cash, 0.1f, 25, 25)]
    [InlineData(DailyRewardType.Gem, 5.9f, 0, 5)]
    [InlineData(DailyRewardType.Jars, 2, 0, 2)]
    [InlineData(DailyRewardType.GoldJars, 1, 3, 3)]
    [InlineData(DailyRewardType.XP, 0.25f, 0, 10)]
    [InlineData(DailyRewardType.Credit, 7, 0, 7)]
    public void EachKindPaysItsAmountAndTwiceThatWhenSignedIn(DailyRewardType kind, float quantity, int floor, int pays)
    {
        using var player = Player.Start(
            Saves.Started.With(farm => (farm.Money.Value, farm.GoldBarHudUnlocked.Value) = (1000, true))
        );
        var farm = player.Farm;
        farm.LocationSettings.mDailyRewards =
        [
            new()
            {
                Reward = kind,
                Quantity = quantity,
                mMinQuantity = floor,
                FacebookDouble = true,
            },
        ];
        farm.DailyRewardState = null;
        // Doubling takes both this connection and FacebookDouble on the reward.
        player.Get<FacebookManager>().IsConnected = true;
        var before = Stock();

        ClaimFirstDay(player);
        if (kind == DailyRewardType.Credit)
            player.Tap(The<GoldBarRewardPopup>());

        Assert.Equal(2 * pays, (Stock() - before).ToInt());
        player.Frames(3);

        // Reads the balance that the kind pays into, so that the difference before and after is
        // the payment. Coins and Coin share one balance through Kind, and Credit falls to the last
        // arm.
        Currency Stock() =>
            kind.Kind switch
            {
                DailyRewardType.Coin => farm.Money.Value,
                DailyRewardType.Cash => farm.Cash.Value,
                DailyRewardType.Gem => farm.Gems.Value,
                DailyRewardType.Jar => farm.Jars.Value,
                DailyRewardType.GoldenJar => farm.GoldJars.Value,
                DailyRewardType.XP => farm.Experience.Value,
                _ => farm.Metacurrency.Value,
            };
    }

    [Fact]
    public void ACrateDayOpensItsCrate()
    {
        using var player = Player.Start(Saves.Started);
        player.Farm.LocationSettings.mDailyRewards = [new() { Reward = DailyRewardType.WoodCrate, Quantity = 1 }];
        player.Farm.DailyRewardState = null;
        ClaimFirstDay(player);

        // The crate opens only after the reward popup has gone, and nothing may be left on screen
        // once it is tapped through.
        player.WaitFor(The<CrateOpenPopup>());
        player.TapThroughCrates();
        Assert.False(player.Popups.IsVisible);
    }

    [Theory]
    [InlineData(DailyRewardType.WoodCrate, false)]
    [InlineData(DailyRewardType.WoodCrate, true)]
    [InlineData(DailyRewardType.Credit, false)]
    [InlineData(DailyRewardType.Credit, true)]
    public void AnEndRightAfterAClaimLeavesEitherTheDayOrItsReward(DailyRewardType kind, bool isKilled)
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.GoldBarHudUnlocked.Value = true));
        player.Farm.LocationSettings.mDailyRewards = [new() { Reward = kind, Quantity = 2 }];
        player.Farm.DailyRewardState = null;
        player.Tap("Daily Reward");
        player.Tap("Claim");
        // Makes sure the end falls between the claim and the crate's opening, the gap this journey
        // is about.
        Assert.False(player.Sees(The<CrateOpenPopup>()));

        player.CutShort(isKilled);

        // Either kind pays a quantity of 2 into just one of these two counts, so one sum serves
        // both cases.
        var paid = player.Farm.TotalWoodCratesOpened + player.Farm.Metacurrency.Value.ToInt();
        // A kill loses the claim and the reward alike, and a softer end keeps both. A claimed day
        // without its reward, (1, 0), would fail.
        Assert.Equal(isKilled ? (0, 0) : (1, 2), ((int)player.Farm.TotalDailyRewardsClaimed, paid));
    }

    [Fact]
    public void AnEventsDaysAreFilledUpWithGemsAndTurnAtTheHourOfItsStart()
    {
        using var player = Player.Start(Saves.Started);
        var (manager, locations) = (player.Scene.DailyRewardManager, player.Get<LocationManager>());
        // The event began 30 hours ago and lasts 60, which gives a calendar of three days. Only
        // one reward is listed, so the other two are filled in, with quantities 2 and 3.
        var fair = player.Get<DependencyManager>().Create<DestinationEventSetting>();
        (fair.EventID, fair.StartTime, fair.mDuration) = ("Fair", TimeManager.Time - 30 * 3600, 60 * 3600);
        fair.DailyRewards.Add(new() { Reward = DailyRewardType.Jar, Quantity = 9 });
        player.Get<GameSettingsManager>().Setting.DestinationEvents.Add(fair);
        player.Farm.DailyRewardState = null;

        // The visit is set before Initialize, so that the manager takes up the event's calendar
        // and not the farm's.
        locations.VisitingEventID = fair.EventID;
        manager.Initialize();

        Assert.Equal(["9", "2", "3"], manager.GetRewardsCalender().Select(manager.GetDisplayQuantity));
        Assert.True(manager.TryClaim(0));
        Assert.False(manager.TryClaim(0));
        // Days turn every 24 hours from the start: at hour 30 the next turn is hour 48, 18 hours
        // off. Two turns ahead is hour 72, past the end at 60, so the last check finds nothing
        // claimable.
        Assert.Equal(TimeSpan.FromHours(18), manager.TimeToNextDay);
        Assert.True(manager.CanClaimInSpan(1)!.Claimable);
        Assert.False(manager.CanClaimInSpan(2)!.Claimable);
        locations.ForceLocationToMainFarm();
    }

    [Fact]
    public void ACalendarHasThirtyDifferentDaysIsRepairedAndStartsOverWhenItEnds()
    {
        using var player = Player.Start(Saves.Started);
        var manager = player.Scene.DailyRewardManager;
        var first = manager.DailyRewardState!;
        Assert.Equal(30, manager.GetRewardsCalender().Distinct().Count());
        Assert.Equal(DailyRewardType.CratePlatinum, manager.GetRewardsCalender()[^1].Reward);

        // Damages two entries: one index far beyond the list, and one that points to a kind the
        // calendar must not hold. Initialize has to replace both and keep 30 days.
        first.RewardsIndexes[4] = 999;
        first.RewardsIndexes[5] = manager.DailyRewardSetting.FindIndex(day => day.Reward == DailyRewardType.Credit);
        manager.Initialize();
        Assert.Equal(30, manager.GetRewardsCalender().Count(day => day.Reward != DailyRewardType.Credit));

        (first.LastRewardReceivedIndex, first.ClaimableRewardIndex) = (29, null);
        // The last day, index 29, was claimed a full day ago. Refresh alone makes no day due; a
        // new state object with day 0 due appears once the game has run on.
        first.LastRewardReceivedAt = manager.CurrentDateTime - mDay;
        manager.Refresh();
        Assert.Null(manager.DailyRewardState!.ClaimableRewardIndex);
        player.Wait(2);
        Assert.NotSame(first, manager.DailyRewardState);
        Assert.Equal(0, manager.DailyRewardState.ClaimableRewardIndex);

        ClaimFirstDay(player);
        // After 31 days away the calendar starts over at index 0, whereas the shorter absence of
        // three days in the first journey carried on at index 1.
        player.Restart(away: 31 * mDay);
        Assert.Equal(0, player.Farm.DailyRewardState!.ClaimableRewardIndex);
    }
}

/*
 * Checks what lies over the farm: the counters, toasts, banners, level slide, badges, gift box,
 * debug panel and camera. Each test starts a player of its own from a save, changes the farm
 * through its managers or by taps, lets game time pass, and then reads nodes, texts or drawn
 * areas. Time is part of what is tested, because amounts count up gradually and messages queue, so
 * the length of a wait often decides what an assertion means. ToastManager.Instance and
 * DebugController are reached statically and belong to the game that is running, so they are read
 * only after the player has started.
 */
namespace Verdanta.Journeys;

public sealed class HudJourneys
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1200, 900)]
    [InlineData(1680, 720)]
    public void TheHudCanBeReachedInEveryWindowShape(int width, int height)
    {
        using var player = Player.Start(Saves.LateWithEverything, width, height);
        player.Wait(1);
        player.Picture($"hud-{width}x{height}");
        Target[] buttons =
        [
            "Shop Button",
            "Harvest Button",
            "Crops Button",
            "Camera Button",
            Named("Info").In("Gold Bars"),
        ];
        // Assert.All tries each button before it fails, so one run names all those out of reach in
        // this shape.
        Assert.All(buttons, button => Assert.True(player.CanTap(button), $"{button}"));
    }

    // Gems and gold bars of one amount, up to the widest figure that an amount can come to, read as large as the coins
    // and the cash, whichever counter is the shortest; where a popup keeps the gold bars without their info button, the
    // amount takes the button's room.
    [Theory]
    [InEveryShape]
    public void EveryCounterDrawsItsFigureWholeAndTheGoldBarsKeepNoRoomForAHiddenButton(int width, int height)
    {
        using var player = Player.Start(Saves.Late, width, height);
        var hud = player.Scene.LayoutReferences;
        InventoryComponent[] counters =
        [
            hud.CoinsInventory,
            hud.CashInventory,
            hud.GemsInventory,
            hud.GoldBarsInventory,
        ];
        // Only the gems and gold bars take these amounts; the coins and cash keep the late farm's
        // own and are what the others are measured against.
        foreach (var amount in new[] { 30, 5000, 88_800, 888_000, 88_800_000, LongestTextJourneys.Widest() })
        {
            (player.Farm.Gems.Value, player.Farm.Metacurrency.Value) = (amount, amount);
            // The counters count towards a new amount, so their figures are measured only once
            // they have had time to arrive.
            player.Wait(1);
            ReadAlike.AssertOneSize(counters.Select(FigureOf), $"{amount}");
        }

        player.Tap("Daily Reward");
        player.WaitFor(The<DailyRewardPopup>());
        player.Picture($"hud-gold-bars-in-a-popup-{width}");
        var bars = hud.GoldBarsInventory;
        Assert.False(player.Sees(Named("Info").In(bars)));
        var (figure, pill) = (player.InkOf(FigureOf(bars).Node), player.Footprint(bars.Container.Node)!.Value);
        var icon = player.Footprint(bars.Node.Find<FlightTarget>()!.Node)!.Value;
        // The room on either side of the figure, in world units: from the icon's right edge to the
        // figure, and from the figure to the pill's end. With the icon ending at 1.0, a figure
        // from 1.1 to 1.6 and a pill ending at 1.8, these are 0.1 and 0.2, which passes, as the
        // figure stands nearer the icon.
        var (before, after) = (figure.Min(point => point.X) - icon.Max.X, pill.Max.X - figure.Max(point => point.X));
        Assert.True(before < after + 0.1f, $"The figure stands {before} from the icon and {after} from the end");

        // A counter without a TextLabel must hold exactly one label in its container, as Single
        // throws on none or several.
        static Label FigureOf(InventoryComponent counter) =>
            counter.TextLabel ?? counter.Container.Node.FindAll<Label>().Single();
    }

    [Fact]
    public void ACounterCountsToItsAmountAndGoldBarsAppearWithTheFirstOne()
    {
        // Starting from 0 gems makes the range below meaningful: any figure from 1 to 499 is on
        // the way to 500.
        using var player = Player.Start(Saves.Started.With(farm => farm.Gems.Value = 0));
        var hud = player.Scene.LayoutReferences;
        Assert.False(hud.GoldBarsInventory.Container.Node.IsActiveInTree);

        player.Get<PlayerStateManager>().AddGems(500);
        player.Get<PlayerStateManager>().AddMetacurrency(2);
        // Short enough to catch the count under way; after half a second more it must have reached
        // its end.
        player.Wait(0.1);
        Assert.InRange(int.Parse(hud.GemsInventory.TextLabel!.Text), 1, 499);
        player.Wait(0.5);
        Assert.Equal("500", hud.GemsInventory.TextLabel.Text);
        Assert.True(player.Sees(Text("2").In("Gold Bars")));
    }

    [Fact]
    public void TheCashCounterHoldsStillDuringAHarvest()
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.Cash.Value = 7));
        var manager = player.Get<PlayerStateManager>();
        manager.LockCashDisplay();
        // The seeds are added to the cash at once, 7 + 100, but the locked counter goes on reading
        // 7 until the lock is released.
        manager.AddSeeds(100);
        // Far longer than a count takes, so a counter that was not held would have moved by now.
        player.Wait(1);
        Assert.True(player.Sees(Text("7").In("Top/Cash")));
        manager.ReleaseCashDisplayLock();
        player.WaitFor(Text("107").In("Top/Cash"));
    }

    [Fact]
    public void APopupKeepsOnlyTheCountersThatItAsksFor()
    {
        using var player = Player.Start(Saves.Started);
        var (popups, gems) = (player.Popups, player.Scene.LayoutReferences.GemsInventory);
        // This popup asks for the gems counter and the quit popup does not, so the counter goes
        // when the second covers the first and returns when Back uncovers it.
        popups.NeedMoreGemsPopup.Offer();
        player.Wait(0.5);
        Assert.True(gems.Container.Node.IsActiveInTree);
        popups.QuitGamePopup.Show();
        player.Wait(0.5);
        Assert.False(gems.Container.Node.IsActiveInTree);
        player.Back();
        player.WaitUntil(() => gems.Container.Node.IsActiveInTree);
    }

    // Only two fit between the band's stage and the stall, so the others wait their turn: each is seen whole, at its
    // full opacity, before a newer one pushes it out, and none stands outside the strip's room.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void EveryToastOfABurstIsSeenWholeAndAMissingTextMakesNone(int width, int height)
    {
        using var player = Player.Start(Saves.Started, width, height);
        var (strip, texts) = (player.Find<ToastManager>().Node, player.Get<LocalizationManager>());
        // Each number gives a text of its own, so the set of texts seen can tell all twelve toasts
        // apart.
        for (var number = 1; number <= 12; number++)
            player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), Errands.Done(number));
        // Were a toast made of this, its text would be a thirteenth in the set and the comparison
        // below would fail.
        player.Scene.ShowLevelUpToast(null, "!Missing.Text");
        var (seen, most) = (new HashSet<string>(), 0);
        // Looks every twentieth of a second for at least one second, as the strip may still be
        // empty at first, then until no toast is left, and gives up after 20 seconds, when the
        // last assertion finds those remaining.
        for (var waited = 0.0; waited < 20 && (waited < 1 || strip.FindAll<Toast>().Count > 0); waited += 0.05)
        {
            player.Wait(0.05);
            var up = strip.FindAll<Toast>().Where(toast => toast.Node.IsActiveInTree).ToList();
            // A toast counts as seen only at practically full opacity, so one pushed out while
            // still fading in is missed and fails the test.
            seen.UnionWith(up.Where(toast => toast.Opacity >= 0.99f).Select(toast => toast.Message.Text));
            most = Math.Max(most, up.Count);
            Assert.All(up, toast => Assert.True(toast.Node.WorldRect.Min.X >= strip.WorldRect.Min.X));
            // The span is no wider than one step of the loop, so at most one picture is taken.
            if (waited is > 0.5 and < 0.55)
                player.Picture($"toasts-{width}x{height}", after: 0);
        }

        Assert.Equal(Enumerable.Range(1, 12).Select(number => texts.Resolve(Errands.Done(number))).ToHashSet(), seen);
        // Exactly two: more would crowd the strip, and fewer would mean that its room went unused.
        Assert.Equal(2, most);
        Assert.Empty(strip.FindAll<Toast>());
    }

    [Fact]
    public void AToastOverAPopupLeavesItsTitleClear()
    {
        using var player = Player.Start(Saves.Started);
        player.Popups.QuitGamePopup.Show();
        player.Wait(1);
        player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), Errands.Done(3));
        player.Wait(0.6);
        player.Picture("toast-over-popup");
        var toast = player.Drawn(player.Find<Toast>().Node);
        var ribbon = player.Drawn(player.WaitFor("Ribbon"));
        // Without this the next assertion would pass for a toast that draws nothing.
        Assert.NotEmpty(toast);
        Assert.DoesNotContain(toast, area => ribbon.Exists(title => !title.Intersect(area).IsEmpty));
    }

    [Fact]
    public void BannersPostedUnderAPopupWaitForTheFarmAndThenFollowOneAnother()
    {
        using var player = Player.Start(Saves.Started);
        // On the bare farm Back brings up a popup, and the second Back, further down, closes it
        // again.
        player.Back();
        var banner = ToastManager.Instance!.UnlockToastManager;
        banner.CreateToast(
            Pictures.Get("goals/DogTaps"),
            "[#GameScene.UnlockToast.GoalComplete]",
            LocalizedTextParameters.Create("[#GrowGoal.DogTaps]").SetParameter("count", "20")
        );
        banner.CreateToast(
            null,
            "[#GameScene.UnlockToast.AchievementComplete]",
            LocalizedTextParameters.Create("[#Achievements.Harvest]").SetParameter("count", "5")
        );
        // Both banners must still be waiting after five seconds, not shown under the popup and
        // lost.
        player.Wait(5);
        Assert.False(banner.Node.IsActive);

        player.Back();
        player.WaitFor(Text("Pet the dogs 20 times"));
        player.Wait(1);
        player.Picture("banner");
        // Nothing is tapped between the two: the second banner follows when the first is done, and
        // the node is inactive once the queue is empty.
        player.WaitFor(Text("Take 5 harvests to market"));
        player.WaitUntil(() => !banner.Node.IsActive);
    }

    // The longest message a banner carries, an achievement in Spanish, shows whole on its lines, at its own size or a
    // little smaller, and the banner stands clear of the buttons at the foot.
    [Theory]
    [InEveryShape]
    public void ABannerHoldsTheLongestAchievementWholeClearOfTheButtonsAtTheFoot(int width, int height)
    {
        using var player = Player.Start(Saves.Late.Speaking(Languages.Spanish), width, height);
        var achievements = player.Get<AchievementManager>();
        // Resolves the text of every tier in the language being played and takes the one with the
        // most characters, so the test follows the achievements as they change.
        var longest = achievements
            .GetValidAchievements()
            .SelectMany(achievement =>
                achievement.Tiers.Select(tier => achievements.GetAchievementText(achievement, tier))
            )
            .MaxBy(text => LocalizationManager.Instance!.Resolve(text).Length)!;
        var words = LocalizationManager.Instance!.Resolve(longest);
        var banner = ToastManager.Instance!.UnlockToastManager;
        banner.CreateToast(null, "[#GameScene.UnlockToast.AchievementComplete]", longest);
        player.WaitUntil(() => banner.Node.IsActiveInTree);
        player.Wait(1);
        player.Picture($"banner-longest-{width}x{height}");

        Assert.Empty(player.CutTexts(banner.Node));
        // The drawn lines joined by spaces must give back the whole message, so no word may be
        // dropped, shortened or split between lines.
        Assert.Equal(words, string.Join(' ', banner.TextLabel.DrawnLines));
        var hud = player.Scene.LayoutReferences;
        var drawn = player.Drawn(banner.Node);
        var corners = player.Drawn(hud.HudBottomLeft).Concat(player.Drawn(hud.HudBottomRight)).ToList();
        Assert.DoesNotContain(drawn, area => corners.Exists(corner => !corner.Intersect(area).IsEmpty));
    }

    [Fact]
    public void AFullBarRaisesTheLevelOncePaysItsGemsAndKeepsABannerWaiting()
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.PlayerLevel = 1));
        // Worked out before the experience is added, since the reward is paid at once.
        var gems = player.Farm.Gems.Value + player.Get<GameSettingsManager>().DefaultLocationDefaults.LevelUpGems;
        player.Get<PlayerStateManager>().AddStar(5000);
        var banner = ToastManager.Instance!.UnlockToastManager;
        banner.CreateToast(null, "[#GameScene.UnlockToast.AchievementComplete]", "Reach level 2");
        // Read without any wait: the level, the emptied bar and the gems change together before
        // anything is animated. The level goes from 1 to 2 and no further, and the bar restarts
        // from 0.
        Assert.Equal((2, 0, gems), (player.Farm.PlayerLevel, player.Farm.Experience.Value, player.Farm.Gems.Value));
        // More experience comes in while the level slide is due; the slide must still show, and
        // the banner must still wait for it.
        player.Get<PlayerStateManager>().AddStar(30);
        player.Wait(1.2);
        player.Picture("level-up");
        Assert.True(player.Sees(Text("Sprout").In("Level Up Slide")));
        Assert.False(banner.Node.IsActive);
        player.WaitFor(Text("Reach level 2"));
    }

    [Fact]
    public void TheShopBadgeLightsOnlyForAPriceThatCanBePaid()
    {
        using var player = Player.Start(Saves.Started.With(farm => farm.FreeCrateClaimable = false));
        var badges = player.Scene.ControllerSettings.PurchasableNotificationController;
        player.Farm.Money.Value = 100;
        // Against 100 coins, a price of 100 can just be paid and 101 cannot; 0 means that there is
        // nothing to buy and lights nothing, although it is less than the coins held.
        foreach (var (price, isLit) in new[] { (0, false), (100, true), (101, false) })
        {
            badges.SetLeastCoinCard(price);
            badges.RefreshCardsNotifications();
            Assert.Equal(isLit, badges.CardUpdateNotification.IsActive);
        }
        // The plot priced 0 is left out, so the least of 50, 0 and 30 is 30, which 100 coins can
        // pay.
        foreach (var (plot, price) in new[] { (0, 50), (1, 0), (2, 30) })
            badges.OnPlantingPriceChanged(plot, price);
        Assert.Equal(30, badges.PlantingLeastValue);
        Assert.True(badges.PlantingUpdateNotification.IsActive);
    }

    [Fact]
    public void FreeGemsAreOfferedOnlyToAFarmWithEnoughPlots()
    {
        // Both farms join one world; the early one only has to lack the button, while the later
        // one opens the sheet with it.
        using var world = new World();
        Assert.False(world.Join(Saves.Started).CanTap("Free Gems Button"));
        var player = world.Join(Saves.LateWithEverything);
        player.Tap("Free Gems Button");
        player.WaitFor(The<Sandbox.DeviceSheet>());
        player.Back();
    }

    /// <summary>
    /// Times are in seconds from now. A gift begun 10 ago and lasting 100 is current; one that
    /// starts in 50 is too early; one begun 200 ago ended 100 ago; and "had" is current but already
    /// on the farm's list of gifts received.
    /// </summary>
    [Theory]
    [InlineData("new", -10, 100, true)]
    [InlineData("new", 50, 100, false)]
    [InlineData("new", -200, 100, false)]
    [InlineData("had", -10, 100, false)]
    public void TheGiftBoxStandsOnlyForACurrentGiftNotYetReceived(string key, int startsIn, int lasts, bool stands)
    {
        using var player = Player.Start(Saves.Started);
        player.Farm.GlobalGiftsRecieved = ["had"];
        player.Get<GameSettingsManager>().DefaultConfig.GlobalGifts =
        [
            new()
            {
                Key = key,
                StartsAt = TimeManager.Time + startsIn,
                ExpiresIn = lasts,
            },
        ];
        // The gift is put into the settings after the game has started, so the controller has to
        // be told to look again.
        player.Scene.ControllerSettings.GlobalGiftController.Refresh();
        player.Wait(0.5);
        Assert.Equal(stands, player.Sees("Gift Box"));
    }

    [Fact]
    public void TheDebugPanelIsAbsentUntilAskedForAndThenRunsItsButtons()
    {
        using var player = Player.Start(Saves.Started);
        Assert.False(DebugController.IsVisible);
        // Asking for the instance is what makes the panel appear; until then IsVisible must be
        // false.
        var panel = DebugController.GetInstance(player.Get<DiContainer>());
        var (taps, repeats) = (0, 0);
        panel.Add(new("Go", position: new(4, 0), callBack: () => taps++));
        panel.ContinuousCallBack = () => repeats++;

        // One long press tells the two callbacks apart: the button's own runs once, while the
        // continuous one runs repeatedly as time passes.
        player.Hold(Text("Go"), 1.5);

        Assert.True(DebugController.IsVisible);
        Assert.Equal((1, true), (taps, repeats > 1));
    }

    [Fact]
    public void TheFarmIsPhotographedWithoutItsHudAndThePictureIsKept()
    {
        using var player = Player.Start(Saves.LateWithEverything);
        player.Tap("Camera Button");
        player.WaitFor(Text("Share"));
        player.Wait(0.5);
        player.Picture("popup-share");
        player.Tap(Text("Share"));
        player.Wait(0.5);
        player.Picture("sandbox-share");
        // Exactly one file may have been written; Single fails on none or several and returns its
        // path, which the share sheet must show.
        var saved = Assert.Single(Directory.GetFiles(Path.Combine(player.DataFolder, "pictures")));
        Assert.True(player.Sees(TextWith(saved)));
        // The saved file is decoded again, which proves it a readable picture of the whole
        // screen's size.
        Assert.Equal(player.Game.Camera.ScreenSize, BitmapPicture.Decode("Saved", File.ReadAllBytes(saved))!.Size);
        player.Tap(Text("OK"));
        player.WaitUntil(() => player.CanTap("Camera Button"));
        // Checked only once the camera button can be tapped again, when the HUD must be back
        // without a layer set on it.
        Assert.Null(player.Scene.LayoutReferences.Hud.Layer);
    }
}

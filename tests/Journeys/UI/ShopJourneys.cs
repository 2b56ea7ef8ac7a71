/*
 * Plays through the shop as a player would: opens it on a tab, taps a card or a setting, and
 * compares the farm's balances, the shelves and the sounds heard with what they were before. Most
 * journeys enter through Open, which returns the menu whose lists they read, and Shown turns a
 * list into the card settings on it so that shelves can be compared across a purchase. A journey
 * sets up its farm before it opens the shop, either in the save or on the running player. Balances
 * are compared exactly, so a journey that adds income of its own must count it in.
 */
using Newtonsoft.Json.Linq;
using Verdanta.Server.Operations;

namespace Verdanta.Journeys;

public sealed class ShopJourneys
{
    /// <summary>
    /// Enough of each currency for the journeys that buy. Their expected figures rest on these
    /// amounts, such as the 100 gems left after the bundle and the 1,001,200 cash beside the
    /// harvest bonus, so a change here must be carried into them.
    /// </summary>
    private static readonly Setup mWellOff = Saves.Started.With<PlayerStateManager>(
        (farm, manager) =>
        {
            // With no wait running, the first step of the harvest bonus can be bought at once.
            farm.HarvestBonusTimePassed.Value = 0;
            manager.AddMoney(3000);
            manager.AddSeeds(1200);
            manager.AddGems(500);
        }
    );

    [Fact]
    public void ACoinCardTakesEffectAndTheRowRefills()
    {
        using var player = Player.Start(mWellOff);
        var menu = Open(player, MenuTabs.Coins);
        player.Picture("shop-coins");
        // Taken before the purchase as a list of its own, so it still holds the old row when the
        // shelf has changed.
        var before = Shown(menu.MoneyUpgradeList);
        var coins = player.Farm.Money.Value;
        // The shelf holds the ten cheapest cards on offer, cheapest first. Prices are compared and
        // not cards, since two cards at one price could stand in either order.
        Assert.Equal(
            menu.GetAvailableCoinsCard().Select(card => card.Price).Order().Take(10),
            before.Select(card => card.Price)
        );

        player.Tap(Named("Buy").In(menu.MoneyUpgradeList.Find<CardComponent>()!));
        player.Picture("shop-bought", after: 0.12);

        Assert.True(player.Farm.Plots[0].AutoProduce);
        Assert.Equal(coins - before[0].Price!.Value, player.Farm.Money.Value);
        Assert.Contains("OnCoinCardPurchased", player.Heard);
        var after = Shown(menu.MoneyUpgradeList);
        Assert.Equal(10, after.Count);
        // The bought card was first, so the nine behind it each move up one place and a new tenth
        // card joins at the end.
        Assert.Equal(before.Skip(1), after.Take(9));
        // The front shelf leads with the same coin card as the coin shelf, so it has to refresh
        // after the purchase as well.
        Assert.Same(after[0], Shown(menu.GeneralUpgradeList)[0]);

        // A tap on the fifth card, after the first purchase has been paid for, must leave the row
        // as it is.
        player.Tap(Named("Buy").In(menu.MoneyUpgradeList.FindAll<CardComponent>()[4]));
        Assert.Equal(after, Shown(menu.MoneyUpgradeList));

        player.Back();
        player.WaitUntilGone(Text("Farm Shop"));
        Assert.Equal(GameInterfaceType.Gameplay, player.Scene.GameInterface.Value);
    }

    [Fact]
    public void AGemCardWithoutEnoughGemsLeadsToThePacks()
    {
        using var player = Player.Start(Saves.Started);
        Open(player, MenuTabs.Gems);

        player.Tap(Text("Rich Soil"));
        // The popup's only job here is to lead on: its button opens the packs, whose first name is
        // awaited below.
        player.Tap(Named("Button").In(The<NeedMoreGemsPopup>()));

        player.WaitFor(Text("A Pinch of Gems"));
        player.Picture("shop-packs");
        // Only the part before the point is compared. A 1 there means that the card tapped above
        // gave no multiplier, so nothing was bought on the way to the packs.
        Assert.Equal("1", player.Farm.GemProfitMultiplierText.Split('.')[0]);
    }

    [Fact]
    public void ABundleIsConfirmedCelebratedAndThenOffTheShelf()
    {
        using var player = Player.Start(mWellOff);
        var menu = Open(player, MenuTabs.Gems);
        var bundle = Shown(menu.GemUpgradeList)[0];

        player.Tap(Text("Grower's Hamper"));
        // Refreshes the shelf while the confirmation is open, so the purchase has to survive its
        // card being laid out anew.
        menu.RefreshCards();
        player.Picture("shop-confirm");
        player.Tap(Yes(player));
        // The shop steps aside for the celebration and comes back by itself, which the wait for
        // "Rich Soil" below relies on.
        Assert.False(menu.IsVisible);
        player.WaitFor(The<GemBundlePurchasedAnimationComponent>());
        player.Picture("shop-bundle", after: 1.4);

        player.WaitFor(Text("Rich Soil"));
        Assert.Equal(100, player.Farm.Gems.Value.ToDouble());
        // The setting was noted before the purchase, so this looks for that very bundle and not
        // for one of the same name.
        Assert.DoesNotContain(bundle, Shown(menu.GemUpgradeList));
    }

    [Fact]
    public void AHarvestBonusStepNeedsItsCashKeepsItAndStartsTheWait()
    {
        using var player = Player.Start(mWellOff);
        Open(player, MenuTabs.Cash);
        player.Picture("shop-cash");

        player.Tap(Named("Buy").In("Harvest Bonus Card"));
        player.WaitFor(TextWith("Now +5%"));
        // A million more cash makes sure that the next tap fails because of the wait and not for
        // want of cash.
        player.Get<PlayerStateManager>().AddSeeds(1e6);
        player.Picture("shop-harvest-bonus-waiting");
        player.Tap(Named("Buy").In("Harvest Bonus Card"));
        // One step was bought and the second tap did nothing. The cash is whole, 1,200 and
        // 1,000,000, so the step asks for an amount to be held without spending it.
        Assert.Equal((1, 1_001_200), (player.Farm.HarvestBonusCardPurchased, (int)player.Farm.Cash.Value.ToDouble()));

        // Ends the wait without playing it out, so the same tap now buys the second step.
        player.Farm.HarvestBonusTimePassed.Value = 0;
        player.Tap(Named("Buy").In("Harvest Bonus Card"));
        // Two steps of 5% make 0.1, compared to six places because the sum is a floating-point
        // one.
        Assert.Equal(0.1, player.Farm.HarvestBonus, 6);
    }

    [Theory]
    [InlineData(60, true, "[#Popups.CashWarning.Continue]")]
    [InlineData(1200, false, "[#Popups.CashUpgradeWarning.Yes]")]
    [InlineData(1200, true, null)]
    public void ACashCardWarnsOnlyWhenItWouldHurt(int cash, bool isAutomated, string? goOn)
    {
        // The three cases cross the cash held with whether the first plot is automated. Little
        // cash brings one warning, a plot not yet automated brings another, and with plenty of
        // cash and automation the purchase goes straight through.
        using var player = Player.Start(Saves.Started.With(farm => farm.Cash.Value = cash));
        var card = Open(player, MenuTabs.Cash).SeedUpgradeList.Find<CardComponent>()!;
        var price = card.CardSetting.Price!.Value;
        // The bonus and the visit are the same in all three cases, so only the cash and the
        // automation decide which warning comes.
        player.Farm.PerSeedBonus.Value = 1.5f;
        player.Get<LocationManager>().VisitingBoulderID = "Away";
        if (isAutomated)
            Saves.Automate(player.Farm.Plots[0]);

        player.Tap(Named("Buy").In(card));
        if (goOn is not null)
        {
            // The warning comes before the payment: until the player goes on, no cash has left the
            // farm.
            Assert.Equal(cash, player.Farm.Cash.Value.ToDouble());
            // The case gives the text's key, resolved here into the words on the button, so a
            // rewording of the warning doesn't break the journey.
            player.Tap(Text(player.Get<LocalizationManager>().Resolve(goOn)));
        }

        // With or without a warning, the price is taken once, and the shop is still open
        // afterwards.
        Assert.Equal(cash - price, player.Farm.Cash.Value);
        player.WaitFor(Text("Farm Shop"));
    }

    [Fact]
    public void TheSaleDoublesThePacksUntilItEnds()
    {
        using var player = Player.Start(Saves.Late);
        var defaults = player.Get<GameSettingsManager>().DefaultLocationDefaults;
        (defaults.Sale2xFirstPurchaseStartTime, defaults.Sale2xFirstPurchaseDuration) = (TimeManager.Time - 1, 20);
        Open(player, MenuTabs.General);
        player.Picture("shop-general-sale");

        player.Tap(Text("See packs"));
        // During the sale the label carries both the usual count and the doubled one.
        player.WaitFor(Text("100 200"));
        player.Picture("shop-packs-sale");
        player.ScrollTo(Text("Have a look"));
        player.Picture("shop-packs-end");

        // Twenty frames of a second each, added to the second already gone, take the clock past
        // the sale's 20.
        player.Frames(20, secondsEach: 1);
        // The shelf was left scrolled to its end, so the pack has to be brought back into view.
        // Its label is the plain count again.
        player.ScrollTo(Text("100"));
        Assert.False(player.Sees(Text("Double Gems")));
    }

    [Fact]
    public void AStrainCanStrikeItsPlotsCoinCardsOff()
    {
        using var player = Player.Start(Saves.Started);
        var menu = player.Scene.ControllerSettings.MenuManager;
        var (first, second) = (player.Farm.Plots[0].PlotBusinessState!, player.Farm.Plots[1].PlotBusinessState!);
        // Listed before the settings below are touched, so the later comparison has the full offer
        // to subtract from.
        var before = menu.GetAvailableCoinsCard().ToList();

        // The two settings strike cards off differently: the first takes away all of its plot's
        // coin cards, the second only those whose keys it lists, here one.
        first.BusinessSetting!.OverridePlotMoneyCards = true;
        second.BusinessSetting!.IgnorePlotMoneyCards = [second.PlotSetting!.CoinCards[0].Key];

        // What Except leaves are the cards that went missing, in the order they were offered: the
        // first plot's whole set, then the second plot's one card. A card struck off by mistake
        // would show up as an extra.
        Assert.Equal(
            [.. first.PlotSetting!.CoinCards, second.PlotSetting.CoinCards[0]],
            before.Except(menu.GetAvailableCoinsCard())
        );
    }

    [Fact]
    public void TheGeneralTabOffersOneOfEachAndCountsOnlyPacksThatAreSold()
    {
        using var player = Player.Start(Saves.Late);
        var packs = player.Get<GameSettingsManager>().Setting.IAPCardSettingCollection!;
        packs[0].GoogleID = "";
        // Leaves one pack marked for the general tab, so it is clear which one has to close that
        // shelf.
        packs.ForEach(pack => pack.ShowOnGeneralTab = pack == packs[2]);
        (player.Farm.JarStoreUnlocked, player.Farm.Jars.Value, player.Farm.GoldJars.Value) = (true, 3, 2);

        var menu = Open(player, MenuTabs.General);
        player.Picture("shop-general");

        // The pack comes last on the shelf, after the other cards.
        Assert.Same(packs[2], Shown(menu.GeneralUpgradeList)[^1]);
        Assert.Equal(["3", "2"], new[] { menu.JarNotificationBadgeText.Text, menu.GoldJarNotificationBadgeText.Text });
        foreach (var tab in new[] { MenuTabs.Coins, MenuTabs.Cash, MenuTabs.Gems, MenuTabs.GemsPlot })
        {
            player.Tap($"{tab} Tab");
            player.Picture($"shop-late-{tab}".ToLowerInvariant());
        }
        // Cards on tabs that are now hidden are looked at too, as long as the card itself is
        // active. One without a picture at all counts as "Missing", so it fails like one that
        // shows the placeholder.
        Assert.All(
            menu.Node.FindAll<CardComponent>(includeInactive: true).Where(card => card.Node.IsActive),
            card => Assert.NotEqual("Missing", card.IconImage.Picture?.Name ?? "Missing")
        );
    }

    /// <summary>
    /// Once the plots' own upgrades for cash are bought, the cash shelf holds the farm's, which all raise every profit
    /// alike at rising prices, and the front shelf holds the cheapest of them beside the cheapest for gold bars: each
    /// card reads apart from those beside it, in either language.
    /// </summary>
    [Theory]
    [InlineData(Languages.English)]
    [InlineData(Languages.Spanish)]
    public void UpgradesThatDoTheSameThingReadApartOnEveryShelf(string language)
    {
        var plotsDone = Saves.Late.With<PlayerStateManager>(
            (_, manager) =>
            {
                // Buys the plots' cash cards into the save before the player starts, which leaves
                // only the farm's own upgrades for the cash shelf.
                foreach (var plot in Saves.Get<GameSettingsManager>().DefaultLocationSettings.Plots)
                    plot.CashCards.ForEach(card => manager.AddCard(card));
            }
        );
        using var player = Player.Start(plotsDone.Speaking(language));
        var menu = Open(player, MenuTabs.General);
        // The general tab is the one just opened, so its shelf is read before the loop moves on to
        // the other tabs.
        NoTwoReadAlike(menu.GeneralUpgradeList);
        foreach (
            var (tab, row) in new[]
            {
                (MenuTabs.Coins, menu.MoneyUpgradeList),
                (MenuTabs.Cash, menu.SeedUpgradeList),
                (MenuTabs.GoldBar, menu.GoldPlotList),
            }
        )
        {
            player.Tap($"{tab} Tab");
            player.Picture($"shop-alike-{tab}-{language}".ToLowerInvariant());
            NoTwoReadAlike(row);
        }
    }

    /// <summary>
    /// While the lesson's message stands at the screen's foot, as it does in the shop while the newcomer saves up for
    /// the last lesson, the shop's frame keeps one size and one place whichever tab is open, the crates' and the jars'
    /// too, whose words are all larger than the least.
    /// </summary>
    [Theory]
    [InEveryShape]
    public void BesideTheLessonTheShopKeepsOneFrameOnEveryTab(int width, int height)
    {
        using var player = Player.Start(Saves.New, width, height);
        var newcomer = new Newcomer(player);
        // Three things have to hold together: the lesson's step is reached, its message is up, and
        // the shop can be tapped. Without the last, opening the shop could fail while the message
        // covers or precedes the button.
        newcomer.PlayUntil(() =>
            newcomer.Step == TutorialSteps.Collect_21M_Coins && newcomer.Message != "" && player.CanTap("Shop Button")
        );
        var menu = Open(player, MenuTabs.General);
        List<(string Tab, Bounds Frame)> frames = [];
        foreach (var tab in menu.Sheet.FindAll<TabItem>().Where(tab => tab.Button!.Node.IsActiveInTree))
        {
            player.Tap(tab.Button!);
            player.Picture($"shop-beside-lesson-{tab.Container!.Name}-{width}x{height}".ToLowerInvariant());
            // Without the message at the foot, the frames would agree without having been tested
            // beside it.
            Assert.True(ShopFootMessage.Room > 0, $"The lesson left the screen on {tab.Container!.Name}.");
            frames.Add((tab.Container!.Name, menu.Sheet.WorldRect));
        }
        // Makes sure that the loop really visited the jars' tab, as a tab that isn't in sight is
        // passed over silently.
        Assert.Contains(frames, frame => frame.Tab == "JarStore Page");
        // Adds how far the lower and the upper corner lie from the first tab's. A frame that moves
        // or changes size shifts at least one of them, and the small allowance covers rounding.
        foreach (var (tab, frame) in frames)
            Assert.True(
                Vector2.Distance(frame.Min, frames[0].Frame.Min) + Vector2.Distance(frame.Max, frames[0].Frame.Max)
                    < 0.001f,
                $"On {tab} the shop stands at {frame}, on {frames[0].Tab} at {frames[0].Frame}."
            );
    }

    [Fact]
    public void MusicAndLanguageAreSwitchedInTheSettingsAndStaySo()
    {
        using var player = Player.Start(Saves.Started);
        var texts = player.Get<LocalizationManager>();
        // Works on a copy, so the tables in use stay as they are until LoadLanguages takes the
        // changed set.
        var tables = (JObject)texts.LanguagesContainer!.DeepClone();
        // A language of a single text is enough: when "Hofladen" appears, the shop's title has
        // come from this table.
        tables["German"] = JObject.Parse("""{ "Shop": { "Title": "Hofladen" } }""");
        // The language list is read in English at that point, so the row for German needs its name
        // in the English table.
        tables["English"]!["Popups"]!["ChangeLanguage"]!["German"] = "Deutsch";
        texts.LoadLanguages(tables);
        Open(player, MenuTabs.Settings);

        player.Tap("Music Switch");
        player.Picture("shop-settings");
        player.Tap(Text("Language"));
        player.Tap(The<LanguageItem>(row => row.Language == DeviceLanguage.German));
        player.Back();
        player.WaitFor(Text("Hofladen"));

        player.Restart();
        var sound = player.Get<SoundManager>();
        // Read from the restarted game: the music is still off, and the switch has left the other
        // sounds on.
        Assert.Equal((false, true), (sound.MusicState.Value, sound.SoundState.Value));
    }

    // A page is shown and copied as its address; a mail as a player writes one, its address on the first line and its
    // subject and lines in plain words, so that it can be pasted into a mail of the player's own. With nothing of the
    // player's above them, the lines for support come first, under no rule that sets them apart from nothing. Once it
    // says "Copied" the sheet waits for its Close, however long the player takes to get there, and that tap reaches
    // nothing beneath it.
    [Theory]
    [InlineData("Credits", "/credits.html?lang=en", "No browser opened this page.")]
    [InlineData("Support", "@", "No mail program opened this address.")]
    [InlineData("Privacy", "/privacy.html", "No browser opened this page.")]
    public void WithoutABrowserALinkIsShownToBeCopiedAndTheShopStaysOpen(string button, string part, string notice)
    {
        using var player = Player.Start(Saves.Started);
        player.HasBrowser = false;
        Open(player, MenuTabs.Settings);

        player.Tap(Text(button));
        player.WaitFor(Text(notice));
        player.Picture($"sheet-link-{button.ToLowerInvariant()}");
        // Read before the copying, so the text shown can be compared with what lands on the
        // clipboard.
        var shown = player.Read("Link Sheet");
        player.Tap(Text("Copy"));

        Assert.Contains(part, player.Clipboard);
        if (button == "Support")
        {
            var lines = player.Clipboard.Split('\n');
            // The pattern allows no colon, question mark or space, so neither a link's scheme nor
            // its query can cling to the address.
            Assert.Matches(@"^[^\s:?]+@[^\s?]+$", lines[0]);
            Assert.Equal("A hand with my Verdanta farm", lines[1]);
            Assert.Equal(("", $"Support Token: {player.Farm.PlayerID}"), (lines[2], lines[3]));
            // With the player having written nothing, there must be no rule of dashes above the
            // support lines, and a percent sign would mean that a link's escapes had reached the
            // text.
            Assert.DoesNotContain("---", shown);
            Assert.All(lines, line => Assert.Contains(line.Trim(), shown));
            Assert.DoesNotContain("%", shown);
        }
        else
            Assert.True(Uri.TryCreate(player.Clipboard, UriKind.Absolute, out _), player.Clipboard);
        // The link is only shown: nothing was sent to a browser on the way.
        Assert.Empty(player.OpenedLinks);
        player.Picture($"sheet-link-{button.ToLowerInvariant()}-copied");
        Assert.True(player.Sees(Text("Copied").In("Link Sheet")));
        Assert.Contains("OnCopied", player.Heard);
        player.Wait(3);
        Assert.True(player.Sees(Text("Copied").In("Link Sheet")));

        // Recording starts after the copying, so the list holds only what the tap on "Close"
        // reaches. A click that fell through to the shop beneath would appear as a second entry.
        List<string> clicked = [];
        player.Game.Input.ButtonClicked += each =>
            clicked.Add($"{each.Node.Path} \"{each.Node.Find<Label>()?.PlainText}\"");
        player.Tap(Text("Close").In("Link Sheet"));
        player.Wait(1);
        // Exactly one click, on the sheet's own button. The path and label gathered above name the
        // culprit if there were more.
        Assert.True(
            clicked is [var close] && close.Contains("Link Sheet") && close.EndsWith("\"Close\""),
            string.Join(", ", clicked)
        );
        Assert.False(player.Sees("Link Sheet") || player.Sees(Text(notice)));
        Assert.True(player.CanTap(Text(button)));
    }

    // A connected account fills the tab's middle with ten buttons, and Spanish gives the foot's buttons their longest words.
    [Theory]
    [InEveryShape(InBothLanguages = true)]
    public void ThePlayerIDStandsWholeClearOfEveryButtonOfTheSettings(int width, int height, bool inSpanish)
    {
        using var player = Player.Start(Saves.Late, width, height);
        var menu = Open(player, MenuTabs.Settings);
        player.Tap(Text("Save progress"));
        player.Tap(Text("Connect"));
        player.LogIn();
        player.WaitFor(Text("Log out"));
        if (inSpanish)
        {
            // The language is changed with the shop closed, and the settings are opened afresh.
            // "Cerrar sesión" then shows that the account is still connected and the tab is in
            // Spanish.
            player.Back();
            player.SpeakSpanish();
            Open(player, MenuTabs.Settings);
            player.WaitFor(Text("Cerrar sesión"));
        }
        player.Picture($"shop-settings-connected-{width}{(inSpanish ? "-es" : "")}");

        var id = menu.SettingController.PlayerIDText;
        Assert.Equal(player.Get<PlayerStateManager>().GetPlayerID(), id.PlainText);
        // One drawn line that equals the whole text means that the ID is neither wrapped nor cut
        // short.
        Assert.Equal([id.PlainText], id.DrawnLines);
        var ink = player.InkOf(id.Node);
        // With no ink the loop below would find no collision and pass without having tested
        // anything.
        Assert.NotEmpty(ink);
        foreach (var button in menu.Node.FindAll<Button>().Where(button => button.Node.IsActiveInTree))
        {
            var area = player.Footprint(button.Node);
            // Measures the ID's drawn ink against a button's footprint, not box against box, so
            // empty room around the letters may overlap. A button without a footprint is passed
            // over.
            Assert.False(
                area is { } drawn && ink.Exists(drawn.Contains),
                $"The player ID runs into {button.Node.Path}"
            );
        }
        var buttons = menu.SettingController.ButtonsContainer;
        // Compares the lower edges only: the cells may not reach below the well that holds them. A
        // missing footprint on either side fails as well.
        Assert.True(
            player.Footprint(buttons) is { } cells
                && player.Footprint(buttons.Parent!) is { } well
                && cells.Min.Y >= well.Min.Y,
            "The office's buttons run out of their well"
        );
        // The words of the foot's buttons read at one size, and so do the office's, however long the longest of them.
        foreach (var row in new[] { menu.Node.Named("[Container] Buttons")!, buttons })
            ReadAlike.AssertOneSize(row.FindAll<Label>(), row.Name);
    }

    // Every tab shows its icon over its name, and the jars' tab its count of gold jars beside them, in a shop with jars
    // to count: three figures of them, which are more than a player gets.
    [Theory]
    [InEveryShape]
    public void EveryTabsIconAndEveryCountOfJarsStandClearOfTheirWords(int width, int height)
    {
        // Both counts are set, but only the gold jars have three figures, the widest case for the
        // badge beside the tab's name.
        var stocked = Saves.Started.With(farm =>
        {
            farm.JarStoreUnlocked = true;
            (farm.Jars.Value, farm.GoldJars.Value) = (30, 240);
        });
        foreach (var language in new[] { Languages.English, Languages.Spanish })
        {
            // Each language gets a player of its own, disposed of at the end of the round. Faults
            // are gathered over all the tabs, so one failure lists every tab that touches.
            using var player = Player.Start(stocked.Speaking(language), width, height);
            var menu = Open(player, MenuTabs.JarStore);
            player.Picture($"shop-tabs-{width}x{height}-{language.ToLowerInvariant()}");
            var touching = new List<string>();
            var tabs = menu.Node.Named("Tabs")!.Children.Where(tab => tab.IsActive).ToList();
            // Pins down the number of tabs, so a tab that failed to appear can't escape the checks
            // below.
            Assert.Equal(9, tabs.Count);
            foreach (var tab in tabs)
            {
                var label = tab.Find<Label>()!;
                // The tab's parts include one named "Chosen", which has to be skipped to reach the
                // icon.
                var icon = label.Node.Parent!.Children.First(part => part.Name != "Chosen");
                // The count of shared pixels is kept only when it is above zero, and then goes
                // into the message.
                if (player.InkTouching(label.Node, icon) is > 0 and var pixels)
                    touching.Add($"\"{label.PlainText}\" touches its icon in {pixels} pixels");
            }
            Assert.True(menu.GoldJarNotificationBadge.IsActiveInTree);
            var count = menu.GoldJarNotificationBadgeText;
            Assert.Equal("240", count.PlainText);
            // The count is written on its own jar; the tab's jar and name are beside it.
            var name = menu.TabItemJar.Button!.Node.Find<Label>()!.Node;
            // The count is held against two neighbours: the tab's name, and the icon found the
            // same way as above.
            foreach (var beside in new[] { name, name.Parent!.Children.First(part => part.Name != "Chosen") })
            {
                if (player.InkTouching(count.Node, beside) is > 0 and var touched)
                    touching.Add($"The gold jars' count touches {beside.Path} in {touched} pixels");
            }
            Assert.True(touching.Count == 0, $"In {language}: {string.Join("; ", touching)}");
            // The tabs' names read at one size, whatever the counts over them.
            var names = tabs.Select(tab => tab.Find<Label>()!).ToList();
            ReadAlike.AssertOneSize(names);
            // One size alone would also hold if all the names had shrunk together, so the size
            // itself is checked as well.
            Assert.Equal(30, names[0].DrawnFontSize);
        }
    }

    [Fact]
    public void AClipboardThatRefusesTheAddressIsSaidToAndTheSheetStaysToTryAgain()
    {
        using var player = Player.Start(Saves.Started);
        player.HasBrowser = false;
        player.HasClipboard = false;
        Open(player, MenuTabs.Settings);

        player.Tap(Text("Credits"));
        player.Tap(Text("Copy").In("Link Sheet"));
        player.WaitFor(Text("Not copied").In("Link Sheet"));
        player.Picture("sheet-link-not-copied");
        player.Wait(3);
        // The refusal stays on the button after three seconds, so the player can still read it and
        // try again.
        Assert.True(player.Sees(Text("Not copied").In("Link Sheet")));
        Assert.DoesNotContain("OnCopied", player.Heard);
        Assert.Equal("", player.Clipboard);

        player.HasClipboard = true;
        // The button that reports the failure is also the one that tries again. With the clipboard
        // back, the same tap copies the address.
        player.Tap(Text("Not copied").In("Link Sheet"));
        player.WaitFor(Text("Copied").In("Link Sheet"));
        Assert.Contains("/credits.html", player.Clipboard);
        player.Back();
        player.WaitUntilGone("Link Sheet");
    }

    [Fact]
    public async Task APagePaysOnceAndAGiftForElsewhereIsKept()
    {
        using var player = Player.Start(Saves.Started);
        Open(player, MenuTabs.Settings);

        // The first tap finds the button by part of its text, the second by exactly "Notices", so
        // its label has to be down to the bare name once the page has paid.
        player.Tap(TextWith("Notices"));
        player.Tap(Text("Notices"));
        // Both taps opened the page, yet the gems were paid only for the first.
        Assert.Equal((10, 2), ((int)player.Farm.Gems.Value.ToDouble(), player.OpenedLinks.Count));

        // Made out to a location other than the one the player is at, so it can't be handed over
        // here.
        Gift gift = new("Sorry", "For the rain", [new(GiftType.Coin, "50")], Location: "Elsewhere");
        await player.World.Server.Operator.SendGiftAsync(player.Farm.PlayerID!, gift);
        player.Tap(Text("Check gifts"));
        player.WaitFor(Text("No gifts here today."));
        // The player is told that there is nothing here, while the gift is kept in the state under
        // its own location instead of being lost.
        Assert.Equal("Elsewhere", player.Get<PlayerStateManager>().StateMeta.CacheGift?.LocationID);
    }

    [Fact]
    public void AnIdlePlayerIsAskedForARatingUpToTheLimitUnlessThatIsPaused()
    {
        using var player = Player.Start(Saves.Late);
        var popup = player.Popups.RateGamePopup;
        // A tap on an open spot counts as the player's last action, and from there on the player
        // is idle.
        player.TapAt(960, 180);
        // The pause lasts as long as the using block. Seventy idle seconds inside it bring no
        // prompt, while 35 after it are enough.
        using (popup.PauseIdleAutoShow())
            player.Frames(70, secondsEach: 1);
        Assert.Equal(0, popup.RateGamePromptsCount);

        player.Frames(35, secondsEach: 1);
        player.Picture("popup-rate");
        player.Tap(Text("Rate us"));

        Assert.Single(player.OpenedLinks);
        // Following the link counts as one prompt but not as a rating, so the player may be asked
        // again later.
        Assert.Equal((1, false), (popup.RateGamePromptsCount, popup.HasRatedGame));

        // A week later the player is asked once more, and then never again.
        for (var week = 0; week < 2; week++)
        {
            // Both rounds are played alike. The first raises the count from 1 to 2 and the second
            // must add nothing, which is why one total at the end is enough.
            player.Restart(away: TimeSpan.FromDays(8));
            // The return from eight days away opens the idle income popup, which has to be closed
            // before the idle time can be played out.
            player.WaitFor(The<IdleIncomePopup>());
            player.Back();
            player.TapAt(960, 180);
            player.Frames(125, secondsEach: 1);
            // Clears the prompt if one came, so the next restart begins without it. It does
            // nothing for the count.
            player.Popups.HideAllPopups();
        }
        // Fetched from the player again, since the popup held above belongs to the game before the
        // restarts.
        Assert.Equal(2, player.Popups.RateGamePopup.RateGamePromptsCount);
    }

    [Fact]
    public void AGoldBarCardIsAskedAboutAndKeptThroughAHarvest()
    {
        using var player = Player.Start(Saves.Late);
        var menu = Open(player, MenuTabs.GoldBar);
        player.Picture("shop-gold-bars");
        // Card and balance are noted together before the tap, because the bought card leaves the
        // shelf and the balance changes.
        var (card, bars) = (Shown(menu.GoldPlotList)[0], player.Farm.Metacurrency.Value);

        player.Tap(Named("Buy").In(menu.GoldPlotList.Find<CardComponent>()!));
        // The first tap only asks. The bars are spent once the question is answered with yes.
        Assert.Equal(bars, player.Farm.Metacurrency.Value);
        player.Tap(Yes(player));

        Assert.Equal(bars - card.Price!.Value, player.Farm.Metacurrency.Value);
        Assert.DoesNotContain(card, Shown(menu.GoldPlotList));
        player.Get<PlayerStateManager>().DoHarvest();
        // The card is still owned after the harvest, checked by its setting and not by the shelf.
        Assert.True(player.Farm.HasCard(card));
    }

    /// <summary>
    /// Needs the shop's button within reach, so a shop that is already open has to be closed first.
    /// The tab is found by its enum name: MenuTabs.Cash taps "Cash Tab".
    /// </summary>
    private static MenuManager Open(Player player, MenuTabs tab)
    {
        player.Tap("Shop Button");
        player.Tap($"{tab} Tab");
        return player.Scene.ControllerSettings.MenuManager;
    }

    /// <summary>No two cards of a row bear one name over one line of words, as if the shelf held the same thing twice.</summary>
    private static void NoTwoReadAlike(Node row)
    {
        // Children without a card component give null and are dropped by OfType, and cards that
        // are switched off don't count.
        var cards = row
            .Children.Select(card => card.Get<CardComponent>())
            .OfType<CardComponent>()
            .Where(card => card.Node.IsActive)
            .Select(card => $"{card.TitleText.Text} / {card.MessageText.Text}")
            .ToList();
        // A shelf of one card or none has no pair to compare and would pass for nothing.
        Assert.True(cards.Count > 1, $"{row.Path} shows {cards.Count} cards.");
        // Distinct keeps the first of each text in order, so the two lists are equal only when no
        // text comes twice.
        Assert.Equal(cards.Distinct(), cards);
    }

    /// <summary>
    /// Looked up at each call, so it belongs to the player given. The gem bundle and the gold bar
    /// card are both confirmed through it.
    /// </summary>
    private static Target Yes(Player player) => player.Popups.CurrencyConfirmationPopup.TextYes;

    /// <summary>
    /// Gives the settings behind the active cards in the row's order, not the card components,
    /// which lets a card be recognised after the row has been laid out again. The result is a new
    /// list, so one taken earlier keeps its contents.
    /// </summary>
    private static List<BaseCardSetting> Shown(Node row) =>
        [
            .. row
                .Children.Where(card => card.IsActive)
                .Select(card => card.Get<CardComponent>()?.BaseCardSetting)
                .OfType<BaseCardSetting>(),
        ];
}

/*
 * Plays the jar store by tapping through a running game, then checks the farm's state and what is
 * on screen. Tests that need stock start from one shared save, and their expected counts build on
 * its numbers. OpenStore leads to the cards, and DrawOnly narrows the draw to one strain. DrawOnly
 * has to run before the first jar is opened, or the strain drawn is left to chance.
 */
namespace Verdanta.Journeys;

public sealed class JarJourneys
{
    /// <summary>
    /// The expected results are sums on these amounts: 29 or 39 jars, 100 gems plus one per
    /// duplicate, and a text naming 30 and 4. Changing a number here means changing those too.
    /// </summary>
    private static readonly Setup mStocked = Saves.Started.With(farm =>
    {
        farm.JarStoreUnlocked = farm.JarCropsCollectionUnlocked = true;
        (farm.Jars.Value, farm.GoldJars.Value, farm.Gems.Value) = (30, 4, 100);
    });

    [Fact]
    public void GoldJarsCompleteAPictureAndRaiseRarityAndProfit()
    {
        using var player = Player.Start(mStocked);
        var strain = DrawOnly(player, "PorchPal");
        // Read before any jar is opened, as the base for the ratio checked at the end.
        var profit = player.Farm.Plots[0].Bonuses.ProfitBonus;
        OpenStore(player);
        player.Picture("shop-jars");
        // The piece count must equal the number of jars opened, so each of these three gold jars
        // has to bring a new piece and no duplicate.
        for (var jar = 1; jar <= 3; jar++)
        {
            player.Tap(Named("Buy").In("OpenGoldJar"));
            player.TapThroughJar();
            Assert.Equal(jar, strain.UnlockedPiecesCount());
        }

        // This takes the last of the four gold jars and completes the picture. The show is not
        // tapped through here, because the pictures below catch its stages one after another.
        player.Tap(Named("Buy").In("OpenGoldJar"));
        player.Picture("jar-rattling", after: 0.6);
        player.Picture("jar-piece", after: 0.85);
        player.Picture("jar-landing", after: 0.6);
        player.Picture("jar-rarity", after: 0.6);
        Assert.True(player.Sees(Text("Uncommon!")));
        Assert.Equal(1.5, (player.Farm.Plots[0].Bonuses.ProfitBonus / profit).ToDouble(), 3);
        player.Back();
        player.WaitFor("OpenJar");
        // Four gold jars less four opened leaves none, so their card is gone. Waiting for the
        // ordinary jar's card first makes sure that the store is back in sight before the absence
        // is checked.
        Assert.False(player.Sees("OpenGoldJar"));
    }

    [Fact]
    public void DuplicatesPayAGemAndARunOfThemIsCutShort()
    {
        using var player = Player.Start(mStocked);
        var strain = DrawOnly(player, "PeachPicnic");
        var defaults = player.Get<GameSettingsManager>().CurrentLocationDefaults;
        // With both ends of the range at 1, the limit on duplicates in a row is fixed, which is
        // what lets the test rule out "DD" below.
        defaults.DuplicatePieceLimitMin = defaults.DuplicatePieceLimitMax = 1;
        var popup = player.Popups.StrainUpgradePopup;
        OpenStore(player);
        var found = "";
        while (strain.BusinessTreeState.CurrentRarity < BusinessTreeTypes.Uncommon)
        {
            player.Tap(Named("Buy").In("OpenJar"));
            // Builds a record with one letter a jar, D for a piece already owned and N for a new
            // one, such as "NDN".
            found += popup.PieceFound.Have ? 'D' : 'N';
            // Takes one picture of the first new piece and one of the first duplicate. For "ND"
            // the first D is at 1, the last index, so it matches; for "NDND" it is at 1 while the
            // last index is 3, so it does not. "N" needs its own test, since IndexOf gives -1
            // there.
            if (found.IndexOf('D') == found.Length - 1 || found == "N")
                player.Picture(found == "N" ? "jar-new-piece" : "jar-duplicate", after: 2.7);
            player.TapThroughJar();
        }

        Assert.Contains("D", found);
        Assert.DoesNotContain("DD", found);
        // Each duplicate adds one gem to the 100 in the save, so a record of "NDN" would leave
        // 101.
        Assert.Equal(100 + found.Count(piece => piece == 'D'), player.Farm.Gems.Value.ToDouble());
    }

    // The shows whose hint stands where the strip of messages would otherwise go.
    [Theory]
    [InlineData("jar")]
    [InlineData("instant harvest")]
    public void TheMessagesOfAShowLeaveItsHintUncovered(string show)
    {
        using var player = Player.Start(show == "jar" ? mStocked : Saves.FirstHarvestReady);
        Node hint;
        if (show == "jar")
        {
            DrawOnly(player, "PorchPal");
            OpenStore(player);
            player.Tap(Named("Buy").In("OpenJar"));
            hint = player.WaitFor(Text("Tap to continue"));
            // The show brings this message itself, so here the test only has to wait for it. The
            // other branch raises its own toast.
            player.WaitFor(Text("One more piece in place!"));
            player.Wait(1);
            player.Picture("jar-new-piece-told");
        }
        else
        {
            player.Get<PlayerStateManager>().InstantHarvest(new(new() { Cash = 500 }));
            hint = player.WaitFor(Text("Tap to skip"));
            player.Scene.ShowLevelUpToast(null, "[#GameScene.Notification.CheckingGifts]");
            player.Wait(1);
        }

        AssertToastsLeaveUncovered(player, hint);
    }

    internal static void AssertToastsLeaveUncovered(Player player, Node hint)
    {
        var toasts = player.Find<ToastManager>().Node.FindAll<Toast>();
        // Assert.All passes on an empty list, so without this line the check would succeed when no
        // toast was up.
        Assert.NotEmpty(toasts);
        Assert.All(toasts, toast => Assert.Null(player.IsDrawnOver(toast.Node, hint)));
    }

    [Fact]
    public void AKillDuringTheShowKeepsBothTheSpentJarAndItsPiece()
    {
        using var player = Player.Start(mStocked);
        OpenStore(player);
        player.Tap(Named("Buy").In("OpenJar"));
        // Nothing taps through the show before the kill. What survives must therefore have been
        // settled when the jar was bought, and the flush puts it in the store first.
        player.Game.Store.Flush();
        player.Kill();
        player.Launch();
        // One jar of 30 is spent. The pieces are summed over all strains because the draw is not
        // narrowed here, so the piece may belong to any of them.
        Assert.Equal(
            (29, 1),
            (player.Farm.Jars.Value, player.Farm.BusinessStates.Sum(strain => strain.UnlockedPiecesCount()))
        );
    }

    [Fact]
    public void PiecesBeyondLegendaryAreDuplicatesOfThatSameStrain()
    {
        using var player = Player.Start(Saves.Started);
        var popup = player.Popups.StrainUpgradePopup;
        var strain = player.Farm.BusinessStates.GetByKey("ButtonBush");
        // Fills all pieces but the last directly in the strain's own collection. That goes round
        // the usual way of finding a piece, so the rarity has to be recalculated by hand.
        strain.GetPiecesCollected().AsSpan(..^1).Fill(true);
        strain.RecalculateRarityMultiplier();
        // The first pass finds the one missing piece and reaches Legendary. The second has nothing
        // left to find, so it yields the single duplicate, and PieceFound describes that second
        // pass when it is read below.
        for (var piece = 0; piece < 2; piece++)
        {
            popup.ShowIfAvailable(
                player.Farm,
                uniquePiece: false,
                deductJar: false,
                forBusiness: true,
                strain.BusinessSetting
            );
            player.TapThroughJar();
        }
        Assert.Equal(("ButtonBush", true), (popup.PieceFound.BusinessKey, popup.PieceFound.MaxedOut));
        Assert.Equal(
            (BusinessTreeTypes.Legendary, 1),
            (strain.BusinessTreeState.CurrentRarity, player.Farm.TotalDuplicatePiecesFound)
        );
    }

    [Fact]
    public void JarsAreSoldForGemsAndForEverMoreCoinsUntilTheTableEnds()
    {
        using var player = Player.Start(mStocked.With(farm => farm.Money.Value = 6e6));
        var prices = player.Get<GameSettingsManager>().Setting.JarCosts["Default"];
        // Keeps the first two prices, so the table runs out after two purchases. RemoveRange
        // throws if the table holds fewer than two.
        prices.RemoveRange(2, prices.Count - 2);
        OpenStore(player);
        // The two coin purchases use up both prices and together take 5.5 million of the 6 million
        // coins. The box is paid for in gems and takes 50 of the 100.
        foreach (var card in new[] { "MarketJars", "MarketJars", "JarBox" })
        {
            player.Tap(Named("Buy").In(card));
            player.Tap(Text("Yes"));
        }
        player.Picture("shop-jars-sold-out");
        Assert.Equal(
            (39, 5e5, 50),
            (player.Farm.Jars.Value, player.Farm.Money.Value.ToDouble(), player.Farm.Gems.Value.ToDouble())
        );
        Assert.False(player.Sees(Named("Buy").In("MarketJars")));

        player.Tap("Gems Tab");
        player.ScrollTo(Named("Buy").In("GoldJars"));
        player.Tap(Named("Buy").In("GoldJars"));
        player.WaitFor(Text("Take Me There"));
    }

    [Fact]
    public void ALockedStoreTellsWhatWaitsInIt()
    {
        // Only the lock is put back. The jars stay in the save, which is why the locked store can
        // name 30 and 4.
        using var player = Player.Start(mStocked.With(farm => farm.JarStoreUnlocked = false));
        OpenStore(player);
        player.Picture("shop-jars-locked");
        Assert.True(player.Sees(TextWith("30 Jars AND 4 Gold Jars")));
    }

    [Fact]
    public void TheChancesLeaveOutATierWithoutStrains()
    {
        using var player = Player.Start(mStocked);
        OpenStore(player);
        player.Tap(Named("Info").In("OpenJar"));
        player.Picture("popup-jar-chances");
        Assert.Equal("Garden ~ 40% ~ 25%", player.Read("Common Row"));
        player.Back();

        player.Farm.UnlockedBusinessSettings.RemoveAll(strain => strain.TruckTier == (int)BusinessTiers.Epic);
        player.Tap(Named("Info").In("OpenJar"));
        // The popup must be up before a missing row means anything; otherwise the next check would
        // pass on a screen that had not opened yet.
        player.WaitFor("Legendary Row");
        Assert.False(player.Sees("Epic Row"));
    }

    [Fact]
    public void TheCollectionHoldsEveryStrainAndTellsOfThoseThatAreKnown()
    {
        using var player = Player.Start(mStocked);
        foreach (
            var (index, setting) in player
                .Farm.UnlockedBusinessSettings.Where(strain => strain.Key != "PeachPicnic")
                .Index()
        )
        {
            var strain = player.Farm.BusinessStates.GetByKey(setting.Key);
            // Spreads the strains over different stages of completion, from 0 to 38 pieces: index
            // 1 gets 7, index 5 gets 35, and index 6 gets 42 % 39 = 3. PeachPicnic is left out
            // above so that it stays unknown.
            strain.GetPiecesCollected().AsSpan(0, index * 7 % 39).Fill(true);
            strain.RecalculateRarityMultiplier();
        }
        // The pieces were written directly, so the farm's view of its strains is refreshed before
        // the collection is opened.
        player.Farm.RefreshStrainStatus();
        player.Tap("Crops Button");
        player.Picture("popup-collection");
        Assert.Equal(
            player.Farm.StrainTotalCount,
            player.Popups.CropCollection.Node.FindAll<BusinessSelectionItem>().Count
        );
        player.Tap("PeachPicnic");
        Assert.False(player.Sees("CropInfoPopup"));

        player.Tap(Named("PorchPal").In("CropCollectionPopup"));
        player.Picture("popup-strain-info");
        player.Back();
        player.Tap(Named("Share").In("CropCollectionPopup"));
        player.WaitFor("ScreenshotSharePopup");
        player.Picture("popup-collection-shared");
    }

    [Fact]
    public void TheCashCounterExplainsItsBonus()
    {
        // 150 seeds at 2% each make the 300% that the popup must show.
        using var player = Player.Start(Saves.Started.With<PlayerStateManager>((_, manager) => manager.AddSeeds(150)));
        player.Tap("Cash Info");
        player.Picture("popup-cash-bonus");
        Assert.True(player.Sees(Text("2%")) && player.Sees(Text("300%")));
    }

    private static void OpenStore(Player player)
    {
        player.Tap("Shop Button");
        player.Tap("JarStore Tab");
    }

    /// <summary>
    /// Sets both draw chances to zero for the other unlocked strains, so ordinary and gold jars
    /// alike can only give the one with this key. It changes the running game's settings, and
    /// returns the strain's state for counting pieces.
    /// </summary>
    private static BusinessState DrawOnly(Player player, string key)
    {
        foreach (var other in player.Farm.UnlockedBusinessSettings.Where(strain => strain.Key != key))
            other.mGoldJarPoolChances = other.JarPoolChances = 0;
        return player.Farm.BusinessStates.GetByKey(key);
    }
}

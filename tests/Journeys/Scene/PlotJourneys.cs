/*
 * Plays the farm's plots through a simulated player: buying and planting, swiping, harvest taps,
 * restarts and the upgrades mode. Tests start from a saved farm, often altered by a setup, then
 * act by taps and swipes and compare the farm's state with what the screen shows and which sounds
 * were heard. Plot indexes start at zero, so plot 3 is the fourth, the first one still locked on
 * the started save. Where a test changes state behind the screen's back, it refreshes the plot or
 * lets time pass before it looks.
 */
namespace Verdanta.Journeys;

public sealed class PlotJourneys
{
    /// <summary>
    /// The coins are set outright rather than added, so tests can work out exact balances from 1e9.
    /// </summary>
    private static readonly Setup mRich = Saves.Started.With(farm => farm.Money.Value = 1e9);

    /// <summary>A late farm just back from a season so rich that its cash buys all nine plots again in a few swipes.</summary>
    private static readonly Setup mAfterARichHarvest = Saves.Late.With<PlayerStateManager>(
        (farm, manager) =>
        {
            // The coins must be there before the harvest, because the harvest is what turns them
            // into the cash of the new season.
            manager.AddMoney(1e150);
            manager.DoHarvest();
        }
    );

    [Fact]
    public void ALockedPlotIsBoughtByPickingAStrain()
    {
        using var player = Player.Start(
            mRich.With(farm =>
            {
                // These strains fit plot 3 and need no unlocking, so they are the ones offered
                // when that plot is tapped.
                var strains = farm.LocationSettings.Businesses.FindAll(strain =>
                    strain.PlotSupported == 3 && !strain.RequiresUnlock
                );
                foreach (var strain in strains.Select(strain => farm.BusinessStates.GetByKey(strain.Key)))
                {
                    // Collecting the pieces whose index divides by 3 (0, 3, 6 and so on) leaves a
                    // strain partly gathered but still locked, which is the tile tapped below. The
                    // list is copied first, so that collecting a piece cannot disturb the query
                    // being read.
                    foreach (
                        var piece in strain
                            .BusinessTreeState.NextLevelPiecesIndexes!.Where(piece => piece % 3 == 0)
                            .ToList()
                    )
                        strain.SetPieceCollected(new() { BusinessKey = strain.Key, PieceIndex = piece });
                }
            })
        );
        var plot = player.Plot(3);

        player.Tap(plot);
        player.Tap(
            The<BusinessSelectionItem>(tile => tile.ActiveBusinessTreeState?.CurrentRarity == BusinessTreeTypes.Locked)
        );
        player.Picture("popup-strain-selection");
        // Picking a strain that is still locked must show the price without buying the plot.
        Assert.False(plot.IsUnlocked);
        Assert.True(
            player.Sees(Text("This plot costs")) && player.Sees(player.Find<BusinessSelectionPopup>().PriceAmount)
        );

        // The press that opened the popup was never seen to end; the next one must still count as a press.
        player.Tap("Close");
        player.Plant(3, "PlumPudding");
        player.Wait(0.25);
        player.Picture("farm-planted", after: 0);

        // The balance drops by the plot's price and nothing more, so planting the strain itself
        // costs no coins.
        Assert.Equal(1e9 - plot.PlotSetting.UnlockPrice, player.Farm.Money.Value);
        // Three plots were in use at the start, and this purchase makes the fourth.
        Assert.Equal(4, player.Farm.PlotsInUseCount);
        Assert.True(player.Sees(Target.Named("PlumPudding").In(plot)));
        Assert.Contains("Plot3Unlocked", player.Heard);
    }

    [Fact]
    public void APlotBoughtWithCoinsAboveItsPriceLeavesAllAboveItInPlayAndOnDisk()
    {
        using var player = Player.Start(Saves.Started);
        // The coins and the price both read "100Q", but three million coins lie above the price.
        var plots = player.Farm.LocationSettings.Plots;
        (plots[3].UnlockPrice, plots[4].UnlockPrice) = (Currency.Parse("1E+17"), 150);
        // This is 1E+17 plus 3E+6: the difference sits in the eleventh decimal place, far below
        // what the shortened label can show.
        player.Farm.Money.Value = Currency.Parse("1.00000000003E+17");
        var (bought, next) = (player.Plot(3), player.Plot(4));
        foreach (var plot in new[] { bought, next })
        {
            // The prices were changed after the scene was built, so the plots are switched off and
            // on to make them show the new ones.
            plot.Node.SetActive(false);
            plot.Node.SetActive(true);
        }
        Assert.True(player.Sees(Text("100Q").In(bought)) && player.Sees(next.GameplayData.Locked.Unlockable));

        player.Plant(3, "PlumPudding");
        player.Picture("farm-bought-above-price", after: 0.5);

        // Three times ten to the sixth is the 3,000,000 left over; a subtraction that rounded to
        // the label's precision would leave zero.
        Assert.Equal(Currency.Create(3, 6), player.Farm.Money.Value);
        Assert.True(player.Sees(next.GameplayData.Locked.Unlockable), "The next plot of 150 coins turned grey.");
        // The restart reads the balance back from the save, so digits lost in writing it would
        // show up here.
        player.Restart();
        Assert.Equal("3000000", player.Farm.Money.Value.ToString());
    }

    // The slowest strain, on the last plot, still grows while the others wait to be swiped: its figure and its coin come
    // with its batch, and until then its bar fills.
    [Fact]
    public void EveryReplantedPlotShowsItsCoinsOnceItsBatchIsRipeAndItsBarFillsUntilThen()
    {
        using var player = Player.Start(mAfterARichHarvest);
        var farm = player.Farm;
        foreach (var (index, plot) in farm.LocationSettings.Plots.Index())
        {
            // Plots are bought in index order, and swiping goes on until the coins cover the next
            // price, as each purchase uses up some of them.
            player.SwipeOverPlotsUntil(() => farm.Money.Value.Covers(plot.UnlockPrice));
            player.Plant(index, farm.LocationSettings.Businesses.First(strain => strain.PlotSupported == index).Key);
        }
        // Time is counted from the last planting, so by the deadline even the slowest strain has
        // had its full duration.
        var (planted, last) = (Clock.RealTime, farm.Plots.Count - 1);
        var slowest = farm.Plots.Max(plot => plot.PlotBusinessState!.BusinessSetting!.InitialDuration);
        var shown = new HashSet<int>();

        while (shown.Count < farm.Plots.Count)
        {
            // The extra second allows for the loop's steps of one second; past it, the test fails
            // instead of looping for ever.
            Assert.True(
                Clock.RealTime - planted <= slowest + 1,
                $"Only plots {string.Join(", ", shown)} show a figure."
            );
            player.Wait(1);
            // Somebody asks for a kind word after a while; the player says no.
            if (player.Popups.IsVisible)
            {
                player.Tap(Named("Close").In(The<RateGamePopup>()));
                player.WaitUntil(() => !player.Popups.IsVisible);
            }
            foreach (var (index, plot) in player.Scene.Plots.Index())
            {
                var (waiting, unlocked) = (farm.Plots[index].ProductionAmount.Value, plot.GameplayData.Unlocked);
                // Nothing is collected in this loop, so a plot that ripens stays ripe and must
                // show its figure from then on. The coin gets half a second more to appear.
                if (waiting > Currency.ZERO)
                {
                    Assert.Equal(waiting.ToString(true), player.Read(unlocked.ProfitText));
                    player.WaitFor(unlocked.ProfitCoin, seconds: 0.5);
                }
                else
                {
                    Assert.False(player.Sees(unlocked.ProfitText) || player.Sees(unlocked.ProfitCoin));
                    Assert.True(player.Sees(unlocked.ProfitProgressContainer), $"Plot {index} grows with no bar.");
                }
            }
            // The set only grows. With nine plots, last is 8, so the picture is taken in the one
            // round where the count first reaches 8 while plot 8 itself is still missing.
            var before = shown.Count;
            shown.UnionWith(
                farm.Plots.Where(plot => plot.ProductionAmount.Value > Currency.ZERO).Select(plot => plot.Index)
            );
            if (before < last && shown.Count == last && !shown.Contains(last))
                player.Picture("farm-replanted-last-growing", after: 0);
        }
    }

    [Fact]
    public void ALockedPlotStaysShutToASwipeDuringMusicAndWithoutTheCoins()
    {
        using var player = Player.Start(mRich);

        // The farm can afford the plot at this point, so it is the swipe alone that must not open
        // the popup.
        player.SwipeOverPlots();
        Assert.False(player.Sees(The<BusinessSelectionPopup>()));

        player.Farm.Money.Value = 0;
        player.Tap(player.Plot(3));
        Assert.False(player.Sees(The<BusinessSelectionPopup>()));

        // The coins are given back before the music starts, so that a lack of money cannot be what
        // keeps the plot shut.
        player.Farm.Money.Value = 1e9;
        player.Farm.AddBoostTime(BoostTypes.Music);
        player.Tap(player.Plot(3));
        Assert.False(player.Sees(The<BusinessSelectionPopup>()));
    }

    [Fact]
    public void ASwipeCollectsEveryRipePlotAndItsCoinsFlyToTheCounter()
    {
        using var player = Player.Start(Saves.Started);
        var planted = player.Farm.Plots.Take(3).ToList();
        player.WaitUntil(() => planted.TrueForAll(plot => plot.ProductionAmount.Value > Currency.ZERO));
        player.Picture("farm-ripe");
        // The sum is taken before the swipe, which empties the plots as it moves their stock into
        // the balance.
        var expected = player.Farm.Money.Value + player.Farm.Plots.ProductionAmount;
        var counter = player.Scene.LayoutReferences.CoinsInventory.Node;

        player.Swipe(player.Plot(0), player.Plot(2));

        Assert.Equal(expected, player.Farm.Money.Value);
        // The plot where the finger goes down counts as tapped, and those it is dragged over count
        // as swiped, in the order they are crossed.
        Assert.Equal(
            ["OnPlot0Tap", "OnPlot1Swipe", "OnPlot2Swipe"],
            player.Heard.Where(cue => cue.StartsWith("OnPlot", StringComparison.Ordinal))
        );
        // The coins are gathered while in flight and the list is kept, so their resting places can
        // be checked after they stop.
        var coins = player.Scene.Node.Named("Flying Coin")!.FindAll<Image>();
        Assert.Equal(3, coins.Count);

        player.WaitUntil(() => coins.TrueForAll(coin => !coin.IsRunning));
        Assert.All(coins, coin => Assert.True(counter.WorldRect.Contains(coin.Node.WorldPosition)));
        Assert.Equal(3, player.Heard.Count(cue => cue == "OnCoinsCollect"));
    }

    [Fact]
    public void AFlickMissesNoPlotAndCollectsAgainOnItsWayBack()
    {
        using var player = Player.Start(Saves.Late);
        var (left, right) = (ScreenPoint(player.Plot(3)), ScreenPoint(player.Plot(5)));
        var before = player.Farm.TotalCropTaps;

        player.Game.Input.Move(left);
        player.Game.Input.Press();
        // Plots are refilled before each move, so one already emptied can pay again. The first
        // step collects plot 3, the second crosses 4 and reaches 5, the third comes back over 4 to
        // 3: 1 + 2 + 2 makes 5. Testing just the end point of each move would give 3.
        foreach (var point in new[] { left, right, left })
        {
            player.Farm.Plots.ForEach(plot => plot.ProductionAmount.Value = 100);
            player.Game.Input.Move(point);
            player.Frames(1);
        }
        player.Game.Input.Release();

        Assert.Equal(before + 5, player.Farm.TotalCropTaps);

        // Input is given in screen points, so the middle of the plot's trigger is projected
        // through the camera.
        Vector2 ScreenPoint(PlotComponent plot) => player.Game.Camera.WorldToScreen(plot.Trigger.WorldBounds.Centre);
    }

    [Fact]
    public void SwipingFindsStarsAndJars()
    {
        using var player = Player.Start(Saves.Late.With(farm => farm.JarRewardUnlocked = true));
        // Equal minimum and maximum take chance out of the award's size, so the four collects
        // below can be held to exact totals.
        var defaults = player.Get<GameSettingsManager>().CurrentLocationDefaults;
        (defaults.XPSwipeCount, defaults.XPSwipeChances, defaults.jarDropFromCoinChances) = (1, 1, 1);
        (defaults.XPAwardAmountMin, defaults.XPAwardAmountMax) = (2, 2);
        var (stars, jars) = (player.Farm.Experience.Value, player.Farm.Jars.Value);

        for (var collects = 0; collects < 4; collects++)
        {
            player.Farm.Plots[0].ProductionAmount.Value = 100;
            player.Tap(player.Plot(0));
        }

        Assert.Equal((stars + 4, jars + 4), (player.Farm.Experience.Value, player.Farm.Jars.Value));
        // Jars are turned off for the last swipe, which is there for the picture alone.
        defaults.jarDropFromCoinChances = 0;
        player.Farm.Plots.ForEach(plot => plot.ProductionAmount.Value = 12400);
        player.Wait(0.5);
        player.SwipeOverPlots();
        player.Picture("farm-swipe", after: 0);
    }

    [Fact]
    public void ALockedPlotIgnoresHarvestTaps()
    {
        using var player = Player.Start(Saves.Started);
        player.Scene.SwitchInterface(GameInterfaceType.Harvesting);
        var taps = player.Plot(0).HarvestTapLeft;

        // The loop runs once more than the taps left: with 5 left, plot 0 is tapped six times. The
        // extra tap and those on locked plot 8 must not count, so the total would be 4.
        for (var tap = 0; tap <= taps; tap++)
        {
            player.Tap(player.Plot(0));
            player.Tap(player.Plot(8));
        }

        Assert.Equal((true, false), (player.Plot(0).HarvestComplete, player.Plot(8).HarvestComplete));
        Assert.Equal(taps - 1, player.Farm.TotalCropTaps.ToInt());
    }

    /// <summary>
    /// The snapshot covers the coins, the crop waiting on plot 0 and the level of plot 3 after
    /// watering. It is a tuple, compared by value, and it reads the farm afresh on each call, so
    /// the second one sees the restarted game.
    /// </summary>
    [Fact]
    public void ARestartFindsThePlotsAsTheyWere()
    {
        using var player = Player.Start(mRich);
        player.Plant(3, "PlumPudding");
        player.Water(3, seconds: 1);
        // Without a ripe crop the snapshot would hold zero, and losing it in the restart would go
        // unnoticed.
        player.WaitUntil(() => player.Plot(0).PlotState.ProductionAmount.Value > Currency.ZERO);
        var before = Snapshot();

        player.Restart();

        Assert.Equal(before, Snapshot());
        Assert.True(player.Sees(Target.Named("PlumPudding").In(player.Plot(3))));
        Assert.True(player.Sees(Text(before.Waiting.ToString(true)).In(player.Plot(0))));

        (Currency Money, Currency Waiting, int Level) Snapshot() =>
            (
                player.Farm.Money.Value,
                player.Farm.Plots[0].ProductionAmount.Value,
                player.Farm.Plots[3].PlotBusinessState!.Level.Value
            );
    }

    [Fact]
    public void ThePlotUpgradesModeShowsMultipliersInPlaceOfThePlants()
    {
        using var player = Player.Start(Saves.Started);
        var plot = player.Plot(0);
        // The multiplier is written straight into the state, so the plot has to be refreshed to
        // show it.
        plot.PlotState.UpgradeMultiplier = 3;
        plot.RefreshForLocation();

        player.Scene.TogglePlotUpgrades();
        player.WaitFor(Text("Pick a plot to improve"));
        PlotMultiplierAnimationComponent.Show(player.Plot(1).Node.WorldPosition);
        player.Picture("plot-upgrades-mode", after: 0.5);
        Assert.True(player.Sees(Text("3x").In(plot)));
        Assert.False(player.Sees(plot.Business!));
        // The animation has to be over before the mode is switched off, so that it does not run on
        // into the checks of the normal farm.
        player.WaitUntilGone(The<PlotMultiplierAnimationComponent>());

        player.Scene.TogglePlotUpgrades();
        player.WaitFor(plot.Business!);
        Assert.False(player.Sees(Text("Pick a plot to improve")));
    }

    [Fact]
    public void EveryStrainOfTheMainFarmHasAVisualOfItsOwn()
    {
        using var player = Player.Start(Saves.Started);

        Assert.All(
            player.Farm.LocationSettings.Businesses,
            strain => Assert.Equal(strain.Key, StrainTemplates.Load(strain.TemplateName).Name)
        );
    }
}

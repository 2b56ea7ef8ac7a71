/*
 * Plays the watering mode through a simulated player: each test starts on a prepared save, opens
 * the slide with the Water button, taps or holds plots, and compares levels, coins and drawn texts
 * with what the strain's own price and milestone methods give. The Water button both opens and
 * closes the slide, and Water Mode switches from single levels to the most that can be bought, so
 * the order of taps decides what a later tap on a plot does. Where a test needs an exact sum, it
 * writes the farm's Money directly.
 */
namespace Verdanta.Journeys;

public sealed class WateringJourneys
{
    /// <summary>
    /// With 1e9 coins, price does not limit a purchase until a test lowers them, and spending can
    /// be checked by subtracting from a known sum.
    /// </summary>
    private static readonly Setup mRich = Saves.Started.With(farm => farm.Money.Value = 1e9);

    [Fact]
    public void AHeldPlotIsWateredEverFasterAndAcrossAMilestone()
    {
        using var player = Player.Start(mRich);
        var strain = player.Farm.Plots[0].PlotBusinessState!;
        // Both are read before any watering, since the level rises during the holds and the later
        // checks compare with where it began.
        var (start, milestone) = (strain.Level.Value, strain.GetNextMilestone()!.Level);
        Assert.True(player.Sees("Water Button/Badge"));
        player.Tap("Water Button");

        // A hold of 0.3 s buys exactly one level, so the coins must have dropped by the price at
        // the starting level alone.
        player.Hold(player.Plot(0), 0.3);
        Assert.Equal(start + 1, strain.Level.Value);
        Assert.Equal(1e9 - strain.GetLevelUpgradePrice(start), player.Farm.Money.Value);

        player.Hold(player.Plot(0), 2.5);
        player.Picture("watering", after: 0);
        Assert.Empty(player.SmallTexts());
        // No drone flies, so none casts a shadow where the signs of the plots stood.
        Assert.False(player.Sees(Named("Shadow").In("Friends Drone")));
        // The longer hold must pass both marks: with a milestone at 10, for example, reaching
        // level 15 would not be enough.
        Assert.True(strain.Level.Value > Math.Max(milestone, 20));
        Assert.Contains("OnWateringStrainUpgrade", player.Heard);
        Assert.True(player.Sees(Text($"{strain.Level.Value}").In(player.Plot(0))));
        Assert.Equal(strain.Level.Value, player.Farm.PlotWaterLevelStats[0]);
    }

    // Spanish runs longer, and the slide's hint is set at the least size already: the standing checks see that it
    // keeps to its box beside a farm's large income.
    [Fact]
    public void TheSlidesWordsStayInTheirBoxesInSpanish()
    {
        using var player = Player.Start(Saves.Late.Speaking(Languages.Spanish));
        player.Tap("Water Button");
        player.Picture("watering-spanish");
        Assert.True(player.Sees(Text("Mantén pulsado para regar más")));

        // The widest figure, whose text has least room, still reads at the least size for figures.
        var income = player.Scene.ControllerSettings.WateringModeSlideComponent.ProfitPerSecond;
        income.SetLocalText(
            "[#Interface.Watering.Slide.ProfitPerSecond]",
            new() { ["profit"] = LongestTextJourneys.Widest().ToString(true) }
        );
        // Fitting alone would not do, since a text can fit by being drawn too small, so the drawn
        // size is checked as well.
        Assert.False(income.Overflows);
        Assert.True(income.DrawnFontSize >= Kit.LeastCapitalType, $"\"{income.Text}\" at {income.DrawnFontSize}");
    }

    // The big buttons of the lower corners are named at one size, and the Water button in both of its faces.
    [Fact]
    public void TheWaterButtonIsNamedAsLargeAsTheShopButton()
    {
        using var player = Player.Start(mRich);
        var shop = player.WaitFor(Text("Shop").In("Shop Button")).Get<Label>()!.DrawnFontSize;
        Assert.Equal(shop, player.WaitFor(Text("Water").In("Water Button")).Get<Label>()!.DrawnFontSize);
        player.Tap("Water Button");
        // The same button reads "Done" while the slide is open, so its second face can only be
        // measured after the tap.
        Assert.Equal(shop, player.WaitFor(Text("Done").In("Water Button")).Get<Label>()!.DrawnFontSize);
    }

    // The tip hangs beside the board, towards the Done button: the board moves aside for it at the narrowest shapes,
    // stays put while the tip fades, and stands in the middle once more when the slide next opens without it.
    [Theory]
    [InEveryShape(AtFullSize = true, InBothLanguages = true)]
    public void TheSlideAndItsTipKeepClearOfTheDoneButton(int width, int height, bool inSpanish)
    {
        using var player = Player.Start(
            mRich.Speaking(inSpanish ? Languages.Spanish : Languages.English),
            width,
            height
        );
        var slide = player.Scene.ControllerSettings.WateringModeSlideComponent;
        player.Tap("Water Button");
        // At full opacity the tip has finished appearing, so the board is measured in the place it
        // takes beside it.
        player.WaitUntil(() => slide.WaterTipContainer.Opacity >= 1);
        var done = player.Footprint(player.WaitFor("Water Button"))!.Value;
        var drawn = player.Footprint(slide.Node)!.Value;
        Assert.True(
            drawn.Max.X < done.Min.X,
            $"The slide reaches {drawn.Max.X}, the Done button starts at {done.Min.X}."
        );
        Assert.False(player.IsCutByTheEdge(slide.Node));

        // The place is noted while the tip is still up and compared once it is inactive, so a
        // board that slid back during the fade would fail.
        var place = slide.Node.WorldPosition;
        player.WaitUntil(() => !slide.WaterTipContainer.IsActive);
        Assert.Equal(place, slide.Node.WorldPosition);

        player.Tap("Water Button");
        player.WaitUntilGone("Watering Slide");
        player.Tap("Water Button");
        player.WaitFor("Watering Slide");
        // Sharing its parent's X is what puts the slide in the middle; 0.01 leaves room for float
        // rounding.
        Assert.Equal(slide.Node.Parent!.WorldPosition.X, slide.Node.WorldPosition.X, 0.01f);
    }

    /// <summary>
    /// Reaches both limits of the max mode on one plot: first the milestone caps the purchase, then
    /// the coins do.
    /// </summary>
    [Fact]
    public void MaxBuysUpToTheMilestoneOrAsFarAsTheCoinsReach()
    {
        using var player = Player.Start(mRich);
        var (plot, strain) = (player.Plot(1), player.Farm.Plots[1].PlotBusinessState!);
        var milestone = strain.GetNextMilestone()!.Level;
        player.Tap("Water Button");
        player.Tap("Water Mode");
        Assert.True(player.Sees(plot.PlantingData.PinkDrop));
        player.Picture("watering-max");
        Assert.Empty(player.SmallTexts());

        player.Tap(plot);
        Assert.Equal(milestone, strain.Level.Value);

        // This is the exact price of the next three levels, so from a milestone of 25, for
        // example, the strain must end at 28 with no coins left.
        player.Farm.Money.Value = strain.GetLevelsUpgradePrice(3).Amount;
        Assert.Equal("3", plot.PlantingData.MaxLevelText.Text);
        Assert.False(player.Sees(plot.PlantingData.PinkDrop));
        // One purchase spends everything, so the rest of this long hold must find the plot
        // disabled and change nothing.
        player.Hold(plot, 1);
        player.Picture("watering-poor");
        Assert.Equal((milestone + 3, Currency.ZERO), (strain.Level.Value, player.Farm.Money.Value));
        Assert.False(plot.PlantingData.IsEnabled.Value);
    }

    /// <summary>
    /// Puts the strain at the level of its last milestone, where it counts as fully grown; the
    /// untouched 1e9 coins show that neither tap bought anything.
    /// </summary>
    [Fact]
    public void AFullyGrownStrainTakesNoMoreWaterInEitherMode()
    {
        using var player = Player.Start(
            mRich.With(farm =>
            {
                var strain = farm.Plots[0].PlotBusinessState!;
                strain.Level.Value = strain.MilestoneSettingCollection[^1].Level;
            })
        );
        player.Tap("Water Button");

        // The first pass ends by tapping Water Mode, so the second meets the plot in the other
        // mode.
        for (var mode = 0; mode < 2; mode++)
        {
            player.Tap(player.Plot(0));
            Assert.True(
                player.Sees(Text(player.Get<LocalizationManager>().Resolve("[#Cards.MaxedOut]")).In(player.Plot(0)))
            );
            player.Tap("Water Mode");
        }
        Assert.Equal(1e9, player.Farm.Money.Value);
    }

    [Fact]
    public void AMachineGetsPartsAndItsPowerDiesWhenNothingCanBeBought()
    {
        using var player = Player.Start(mRich);
        var plot = player.Plot(0);
        plot.PlotState.PlotBusinessState!.BusinessSetting!.BusinessType = BusinessSetting.BusinessTypes.Machine;
        // The generator is set up by hand, so that its animator can be read beside the plot's
        // battery.
        var generator = player
            .Get<DiContainer>()
            .InstantiateTemplate(
                GeneratorAnimationController.View(Pictures.Get("farm/Generator")).StandingAt(1500, 700)
            )
            .Get<Animator>()!;
        player.Tap("Water Button");

        player.Hold(plot, 1);
        var battery = plot.PlantingData.Unlocked.Container.Battery.Get<Animator>()!;
        Assert.True(player.Sees(The<MachinePartAnimation>()));
        Assert.Contains("Wrench", player.Heard);
        Assert.Equal(("Charging", "Charging"), Power());
        player.Picture("watering-machine", after: 0);

        // The coins just cover the next level of plot 1, while level 90 puts plot 0 out of reach:
        // its battery dies, but the generator stays Ready because something can still be bought.
        player.Farm.Money.Value = player.Farm.Plots[1].PlotBusinessState!.GetNextLevelUpgradePrice();
        plot.PlotState.PlotBusinessState.Level.Value = 90;
        // The level was written directly and not bought, so the plot is told to judge its panel by
        // the new price.
        plot.CheckUpgradePanelDisabled();
        player.WaitUntil(() => Power() == ("Dead", "Ready"));
        player.Farm.Money.Value = 0;
        player.WaitUntil(() => Power() == ("Dead", "Dead"));

        (string?, string?) Power() => (battery.Current?.Name, generator.Current?.Name);
    }

    [Fact]
    public void TheSlideFollowsTheCoinsOnlyWhileItIsOpen()
    {
        using var player = Player.Start(mRich);
        var (count, strain) = (player.Plot(0).PlantingData.MaxLevelText, player.Farm.Plots[0].PlotBusinessState!);
        player.Tap("Water Button");
        player.Tap("Water Mode");
        // From an open slide, three taps close, open and close it. The odd count leaves it shut,
        // and a listener left over from either opening would show up in the count below.
        for (var tap = 0; tap < 3; tap++)
            player.Tap("Water Button");
        player.WaitUntilGone("Watering Slide");

        player.Farm.Money.Value = strain.GetLevelsUpgradePrice(2).Amount;
        Assert.NotEqual("2", count.Text);

        // Opening must bring the count up to date by itself, as the coins do not change again
        // after this.
        player.Tap("Water Button");
        player.WaitFor("Watering Slide");
        Assert.Equal("2", count.Text);
    }
}

/*
 * Buys and equips plot multipliers through the game's popups, then checks the bed drawn on the
 * plot, the profit and the price paid. A purchase needs the upgrade mode on and the plot's popup
 * open, after which Buy taps the card and confirms. Bed and Profit read the results from the plot
 * itself. Further tests cover how the mode ends and how beds look at a visited place.
 */
namespace Verdanta.Journeys;

public sealed class PlotMultiplierJourneys
{
    [Fact]
    public void AMultiplierChangesItsPlotsBedAndProfitForGood()
    {
        using var player = Player.Start(Saves.Late);
        var (profit, bars) = (Profit(player), player.Farm.Metacurrency.Value);
        player.Tap("Plot Upgrades Button");
        player.Tap(Text("Upgrade").In(player.Plot(4)));
        player.Picture("popup-plot-multipliers");
        // The second tier is not for sale until the first is owned. Once Copper is bought below,
        // the same card can be bought.
        Assert.False(player.Sees(Named("Buy").In("Plot4Silver")));

        Buy(player, "Plot4Copper");
        player.Tap(player.Plot(4));
        Buy(player, "Plot4Silver");
        player.Picture("plot-multiplier-bought", after: 0.5);
        var price = player.Plot(4).PlotUpgrades[0].UnlockPrice + player.Plot(4).PlotUpgrades[1].UnlockPrice;
        // The neighbouring plot keeps its plain bed, which shows that the change belongs to plot 4
        // alone.
        Assert.Equal(("Silver", "Plot"), (Bed(player, 4), Bed(player, 3)));

        player.Tap(player.Plot(4));
        player.Picture("popup-plot-multipliers-owned");
        player.Tap(Named("Equip").In("Original"));
        Assert.Equal("Plot", Bed(player, 4));
        player.Tap(player.Plot(4));
        player.Tap(Named("Equip").In("Plot4Copper"));
        player.Tap("Plot Upgrades Button");
        player.Wait(1.5);
        // The bed equipped is Copper, yet profit is three times the base: the bonus follows the
        // best tier owned, not the bed on show.
        Assert.Equal(3, (Profit(player) / profit).ToDouble(), 0.001);
        // Just the two purchases are paid for; switching between owned beds costs nothing.
        Assert.Equal(bars - price, player.Farm.Metacurrency.Value);
        Assert.Equal(2, player.Reported("Plot Upgrade Purchased").Count);

        player.Restart();
        Assert.Equal("Copper", Bed(player, 4));
        player.Tap("Plot Upgrades Button");
        player.WaitFor(Text("3x").In(player.Plot(4)));
        player.Tap(player.Plot(4));
        player.Tap("About Multipliers");
        player.Picture("popup-plot-multiplier-description");
    }

    [Fact]
    public void TheBannerGoesWhenAPopupEndsTheMode()
    {
        using var player = Player.Start(Saves.Late);
        player.Tap("Plot Upgrades Button");
        // Without this wait, the final check that the banner is gone could pass because it had
        // never appeared.
        player.WaitFor("Plot Upgrade Slide");

        player.Popups.ShowCropCollection();
        player.Wait(1);
        player.Back();

        player.WaitUntilGone("Plot Upgrade Slide");
    }

    [Theory]
    [InlineData("Cove", "PearlDiver")]
    [InlineData("Workshop", "CrankyGrinder")]
    public void AtAVisitedPlaceEveryBedIsThatPlacesOwn(string place, string strain)
    {
        using var player = Player.Start(Saves.Late);
        var visited = player.Boulder(place);
        player.Get<BoulderManager>().JoinBoulder(visited, BoulderPurchaseMethod.Coins);
        // Clears the waiting time and the tutorial, which would otherwise stand between joining
        // and playing. The skin must have loaded before the journey, since its sprites are
        // compared below.
        visited.BoulderState!.UnlockCoolDownTimeLeft.Value = 0;
        visited.BoulderState.HasSeenTutorial = true;
        player.WaitUntil(() => visited.SkinBundle.Skin.Value is not null);
        player.Get<BoulderManager>().TravelTo(visited);
        player.WaitForArrival();
        player.Plant(0, strain);
        // Remembers the place's own bed before anything is bought, to compare with after Original
        // is equipped again.
        var own = player.Plot(0).DefaultPlotBackground.Picture;

        var skin = visited.SkinBundle.Skin.Value!;
        player.Tap("Plot Upgrades Button");
        player.Tap(player.Plot(0));
        player.Picture($"popup-plot-multipliers-{place.ToLowerInvariant()}");
        foreach (
            var (card, bed) in new[] { ("Plot0Copper", "Copper"), ("Plot0Silver", "Silver"), ("Plot0Gold", "Gold") }
        )
        {
            var mine = skin.FindSprite(bed);
            // If the sprite were missing, Assert.Same could still pass by comparing null with
            // null.
            Assert.NotNull(mine);
            Assert.Same(mine, player.WaitFor(card).Get<PlotMultiplierCard>()!.IconImage.Picture);
        }
        Buy(player, "Plot0Copper");
        player.Picture($"plot-multiplier-{place.ToLowerInvariant()}", after: 2);
        Assert.Same(skin.FindSprite("Copper"), player.Plot(0).DefaultPlotBackground.Picture);
        // The multiplier goes to the visited place's plot 0, while plot 0 on the home farm stays
        // at 1.
        Assert.Equal(
            (2f, 1f),
            (visited.BoulderState.Plots[0].UpgradeMultiplier, player.Farm.Plots[0].UpgradeMultiplier)
        );

        player.Tap(player.Plot(0));
        player.Tap(Named("Equip").In("Original"));
        Assert.Same(own, player.Plot(0).DefaultPlotBackground.Picture);
    }

    private static void Buy(Player player, string card)
    {
        player.Tap(Named("Buy").In(card));
        player.Tap(Text("Yes"));
    }

    /// <summary>
    /// Beds are told apart by the name of their picture, so the plot must have a picture when this
    /// is called.
    /// </summary>
    private static string Bed(Player player, int plot) => player.Plot(plot).DefaultPlotBackground.Picture!.Name;

    private static Currency Profit(Player player) => player.Plot(4).PlotState.Bonuses.ProfitBonus;
}

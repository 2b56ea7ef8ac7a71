/*
 * Goes through the crates in the shop: previewing them, buying them with gems, claiming the free
 * one, and the lock on farms with too few plots. Kills and restarts in the middle show what was
 * saved, because the price or the claim has to be kept together with the crate's contents or not
 * at all. OpenTab leads from the farm to the tab a journey needs.
 */
namespace Verdanta.Journeys;

public sealed class CrateStoreJourneys
{
    /// <summary>
    /// Five plots are what unlocks the crates. The 150 gems cover the silver and the wooden crate
    /// but not the gold one, whose Buy leads to the IAP tab instead.
    /// </summary>
    private static readonly Setup mFivePlots = Saves.Started.With(farm =>
    {
        Saves.Plant(farm, plots: 5);
        farm.Gems.Value = 150;
    });

    [Fact]
    public void ACrateIsPreviewedBoughtAndSavedWithItsPriceOrNotAtAll()
    {
        using var player = Player.Start(mFivePlots);
        OpenTab(player, MenuTabs.CrateStore);
        player.Picture("shop-crates");
        player.Tap(Named("Info").In("SilverCrate"));
        player.Picture("popup-crate-info");
        Assert.True(player.Sees(Text("5 - 10")));
        player.Tap(Named("Buy").In("CrateInfoPopup"));
        player.Tap(Text("Yes"));
        var popup = player.Popups.CrateOpenPopup;
        player.Picture("crate-silver");
        // Stops after three cards, with the crate unfinished, so that the kill falls in the middle
        // of the purchase.
        while (popup.OpenCardsCount < 3)
            player.Tap("Tap Area");

        player.Kill();
        player.Launch();
        // The unfinished purchase is undone on both sides: the gems are back at 150 and no jar is
        // left from the crate.
        Assert.Equal((150, 0), (player.Farm.Gems.Value.ToDouble(), player.Farm.Jars.Value));

        OpenTab(player, MenuTabs.CrateStore);
        player.Tap(Named("Buy").In("WoodCrate"));
        player.Tap(Text("Yes"));
        player.TapThroughCrates();
        player.WaitFor(Text("Farm Shop"));
        player.Restart();
        // The finished purchase is kept on both sides: 150 less the price of 20 leaves 130, with
        // one jar from the crate.
        Assert.Equal((130, 1), (player.Farm.Gems.Value.ToDouble(), player.Farm.Jars.Value));
    }

    [Fact]
    public void APreviewLeadsBackToItsOwnCallerOnly()
    {
        using var player = Player.Start(mFivePlots);
        OpenTab(player, MenuTabs.CrateStore);
        player.Tap(Named("Info").In("GoldCrate"));
        player.Tap(Named("Buy").In("CrateInfoPopup"));
        player.Tap(Text("Take Me There"));
        Assert.Equal(MenuTabs.IAP, player.Find<MenuManager>().CurrentTab);
        player.Back();

        var crate = player.Get<GameSettingsManager>().Setting.Crates.FindByType(CrateSkinType.Wood);
        var (preview, returns) = (player.Popups.CrateInfoPopup, 0);
        preview.ShowForCrate(crate, player.Farm, purchasable: true, CrateInfoPopup.FromGrowGoal, () => returns++);
        player.Back();
        // Shown without a callback this time. If the preview still held the earlier one, closing
        // it would raise returns to 2.
        preview.ShowForCrate(crate, player.Farm, purchasable: true);
        player.Picture("popup-crate-info-wood");
        Assert.Equal(3, player.Find<CrateInfoPopup>().Node.FindAll<CrateDropInfo>().Count);
        player.Tap(Named("Close").In("CrateInfoPopup"));
        Assert.Equal((1, GameInterfaceType.Gameplay), (returns, player.Scene.GameInterface.Value));
    }

    [Fact]
    public void TheFreeCrateIsWaitedOutClaimedOnceAndThenComesAgain()
    {
        using var player = Player.Start(mFivePlots);
        OpenTab(player, MenuTabs.Gems);
        player.Picture("shop-free-crate-waiting");
        // The wait is not over, so this tap must not open a crate.
        player.Tap("Free Crate");
        Assert.False(player.Sees("CrateOpenPopup"));

        // Just past the four hours of waiting. The countdown that begins after the claim starts
        // from four hours again, which is why it reads 3:59 below.
        player.Restart(away: TimeSpan.FromHours(4.1));
        player.Popups.HideAllPopups();
        player.Tap("Shop Button");
        player.Picture("shop-free-crate");
        player.Tap(Text("Claim").In("Free Crate"));
        player.Wait(1);
        // Killed before a card is turned, so the claim must be undone and the crate on offer
        // again.
        player.Kill();
        player.Launch();

        player.Popups.HideAllPopups();
        player.Tap("Shop Button");
        player.Tap(Text("Claim").In("Free Crate"));
        player.TapThroughCrates();
        player.WaitFor(TextWith("3:59:").In("Free Crate"));
        // Two claims were made but just one crate was finished, so it is counted and paid once.
        Assert.Equal((1, 1), (player.Farm.TotalWoodCratesOpened, player.Farm.Jars.Value));
    }

    [Fact]
    public void ASmallFarmHasNoCratesYet()
    {
        using var player = Player.Start(Saves.Started);
        // Started has 3 plots, below the 5 that crates require.
        OpenTab(player, MenuTabs.Gems);
        player.Wait(0.5);
        Assert.False(player.Sees("Free Crate"));
        player.Tap("CrateStore Tab");
        player.Picture("shop-crates-locked");
        Assert.True(player.Sees(TextWith("once 5 plots")));
        Assert.False(player.Sees("WoodCrate"));
    }

    /// <summary>
    /// Begins at the farm, where the shop's button is in reach. Tabs are found by the enum's own
    /// name, so MenuTabs.Gems becomes "Gems Tab", and renaming a value means renaming its tab too.
    /// </summary>
    private static void OpenTab(Player player, MenuTabs tab)
    {
        player.Tap("Shop Button");
        player.Tap($"{tab} Tab");
    }
}

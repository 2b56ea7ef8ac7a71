/*
 * Checks what the player receives from cards, jars, prize strains and crates, and where it ends
 * up. Grants are made through the player manager or directly on the farm state, then compared with
 * balances, multipliers and the events reported. GemCard builds card settings from JSON fragments,
 * so a test spells out only the members it cares about.
 */
namespace Verdanta.Tests.State;

public sealed class GrantTests : IDisposable
{
    private readonly TestGame mGame = new();

    private PlayerStateManager Player => mGame.Player;
    private PlayerState Farm => mGame.State;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ABundleAppliesTheGemCardsThatItNamesAndReportsThemTogether()
    {
        var plot = mGame.PlantPlain(0, seconds: 10, coins: 1);
        var shelf = Farm.LocationSettings.GemCardSettingCollection;
        // The shelf is replaced so that the bundle's booster names can match only these three
        // cards.
        shelf.Clear();
        shelf.AddRange([
            GemCard(""" "booster":"profitX2" """),
            GemCard(""" "booster":"profitX5", "cardData":"plotX1" """),
            GemCard(""" "booster":"moveTimeX14400", "iconKey":"Icons-Gems-TimeSkip4h" """),
        ]);
        var bundle = GemCard(
            """ "booster":"gemOfferBundleX1", "bundledBoosters":["moveTimeX14400","gone","profitX5","profitX2"] """
        );

        Farm.AddGemCard(bundle);

        // The farm multiplier becomes 1 + 2 = 3. The x5 card is bound to plot 1, which gets 1 + 5
        // = 6. The unknown name "gone" is skipped without stopping the others.
        Assert.Equal(
            (3, 6, 1, 1),
            (
                Farm.GemProfitMultiplier,
                Farm.Plots[1].GemProfitMultiplier,
                Farm.TotalBakeSalePurchases,
                Farm.GetGemCardPurchaseCount(bundle)
            )
        );
        // Skipping 14400 seconds on a plot that yields 1 coin in 10 seconds gives 1440.
        Assert.Equal(1440, plot.ProductionAmount.Value);
        // Single also proves that the bundled cards send no purchase events of their own.
        var (name, fields) = Assert.Single(mGame.Events);
        Assert.Equal(("GemOfferBundlePurchased", "3"), (name, fields!["_Profit_GemProfitMultiplierAfter"]));
    }

    [Fact]
    public void InstantCashPaysTheHarvestAndLeavesTheSeasonStanding()
    {
        Player.AddMoney((Currency)Farm.HarvestSetting.HarvestDivisor * 100);
        // The expected cash is worked out before the card is applied, from the season's earnings
        // at that moment.
        var (coins, expected) = (Farm.Money.Value, Farm.CalculateCashFromCoins(Farm.SeasonEarning));

        Assert.True(Player.AddCard(GemCard(""" "booster":"instantCashX1" """)));

        Assert.Equal((expected, coins, 0), (Farm.Cash.Value, Farm.Money.Value, Farm.Season));
        Assert.True(Farm.TotalCashBonus > 0);
    }

    [Fact]
    public void JarsWonWhereThereIsNoJarStoreGoToTheMainFarm()
    {
        (mGame.Defaults.JarStoreEnable, mGame.Defaults.JarsStoreEnableAfterPlot) = (false, 0);
        var away = mGame.Json.Create<BoulderState>(state => state.LoadDefaults("Far"));

        Player.AddJar(2, away);
        Player.AddGoldJar(1, away);

        // Nothing stays at the other location, and the main farm's jar features unlock so that the
        // jars can be used.
        Assert.Equal((2, 1, 0), (Farm.Jars.Value, Farm.GoldJars.Value, away.TotalJars));
        Assert.True(Farm.JarStoreUnlocked && Farm.JarCropsCollectionUnlocked);
    }

    [Fact]
    public void APrizeStrainBecomesUsableOnceAndAnUnknownOneIsReported()
    {
        var prize = Farm.LocationSettings.Businesses.First(strain => strain.RequiresUnlock);
        var usable = Farm.StrainTotalCount;

        // The repeated key must neither raise the count nor send a second event; the unknown key
        // only sends its report.
        foreach (var key in new[] { prize.Key, prize.Key, "Nettle" })
            Farm.UnlockBusiness(key, UnlockedBusinessFrom.EventReward);

        Assert.Equal(usable + 1, Farm.StrainTotalCount);
        Assert.Equal(["UnlockBusiness", "Invalid Strain Rewarded"], mGame.Events.Select(sent => sent.Name));
    }

    [Fact]
    public void CratesThatCannotBeShownStayInTheInventory()
    {
        Player.AddCrates(CrateSkinType.Gold, 2, Farm);
        mGame.Frame();

        Assert.False(Player.IsProcessingCrates);
        // The restarted game reads the stored save, so the crates have to be in it and not just in
        // memory.
        using var next = mGame.Restart();
        Assert.Equal(2, next.State.CratesInventory[CrateSkinType.Gold]);
    }

    /// <summary>
    /// Callers pad their fragment with spaces because its own quotes would otherwise merge with the
    /// raw string's delimiters.
    /// </summary>
    private GlobalGemCardSetting GemCard(string members) =>
        mGame.Json.Deserialize<GlobalGemCardSetting>($$"""{"location":"Default","title":"Card",{{members}}}""")!;
}

/*
 * Covers the farm's economy: earning, paying, levelling, harvesting, cards, strain pieces and the
 * reading of older state documents. Tests drive the player manager and inspect the farm state that
 * it changes, both taken from one test game per test case. Balances are spent through Deduct and
 * its currency-specific forms, with BalanceOf pairing a currency's live balance with the call that
 * fills it. Where persistence matters, the state is serialized, read back and serialized again,
 * and the two texts are compared.
 */
namespace Verdanta.Tests.State;

public sealed class EconomyTests : IDisposable
{
    private readonly TestGame mGame = new();

    private PlayerStateManager Player => mGame.Player;
    private PlayerState Farm => mGame.State;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ANewFarmPlantsProducesLevelsAutomatesHarvestsAndReadsBackTheSame()
    {
        var plot = mGame.Plant(0);
        var planted = plot.PlotBusinessState!;
        var automation = planted.PlotSetting!.CoinCards.First(card =>
            card.Booster!.BoosterType == BoosterTypes.AutoCollect
        );
        // Time advances in 60-second steps, and production is collected after each, because only
        // collected coins count towards the two purchases.
        while (!Player.HasCoins(planted.GetNextLevelUpgradePrice() + automation.Price))
        {
            Player.AddSeconds(60, TimestepReason.Ticks);
            plot.CollectProductionAmount(Player);
        }
        // Taken before the level and the card are bought, as the baseline for the later comparison
        // of bonuses.
        var firstBatch = plot.Bonuses.ProfitBonus;

        Assert.True(Player.DeductMoney(planted.GetNextLevelUpgradePrice()));
        planted.AddLevel();
        Assert.True(Player.Deduct(automation.CurrencyType, automation.Price!.Value) && Player.AddCard(automation));
        // An owned automation card is no longer offered for the plot, so it cannot be bought
        // twice.
        Assert.False(plot.IsCardSupported(automation));
        mGame.Play(1.1);
        Assert.True(plot.AutoProduce && plot.Bonuses.ProfitBonus > firstBatch);
        AssertReadsBackTheSame();

        // A hundred times the divisor ensures that the harvest yields some cash.
        Player.AddMoney((Currency)Farm.HarvestSetting.HarvestDivisor * 100);
        var harvest = Player.DoHarvest();

        Assert.True(harvest.Cash > 0);
        // The result reports season 2 while the state holds 1, since the stored season counts from
        // zero. Coins are wiped, and the balance equals the cash just earned.
        Assert.Equal(
            (2, 1, harvest.Cash, Currency.ZERO),
            (harvest.Season, Farm.Season, Farm.Cash.Value, Farm.Money.Value)
        );
        // A harvest empties the plot and takes its automation away, so the same card is on offer
        // again.
        Assert.True(plot is { AutoProduce: false, PlotBusinessState: null } && plot.IsCardSupported(automation));
        AssertReadsBackTheSame();
        Assert.Empty(mGame.Errors);
    }

    [Fact]
    public void AHarvestCountsGemCardsAndBonusesAndChargesItsGemsOnce()
    {
        // The expected numbers follow from these values: (1e12 / 1e6)^0.5 is 1000, times the
        // constant 2 and the gem factor 1 + 0.5 gives 3000. A bonus of 0.25 adds 750, for 3750 in
        // all.
        var rule = Farm.HarvestSetting;
        (rule.HarvestDivisor, rule.HarvestPower, rule.HarvestConstant) = ("1E+6", 0.5f, 2);
        (Farm.GemCashEarnedMultiplier, Farm.HarvestBonus, Farm.HarvestJarCount) = (0.5f, 0.25, 3);
        Player.AddMoney(1e12);
        Player.AddGems(50);
        Player.PendingHarvestGems = 20;

        var harvest = Player.DoHarvest();
        // One frame lets the save be written, so the stored document can be checked for the reset
        // season earnings.
        mGame.Frame();

        Assert.Equal<Currency>([3000, 750, 3750], [harvest.OriginalCash, harvest.BonusCash, harvest.Cash]);
        Assert.Equal(Currency.ZERO, mGame.Json.Deserialize<PlayerState>(mGame.StoredSave)!.SeasonEarning);
        // This second harvest has no earnings and no pending gems left. The 20 gems, the 3 jars
        // and the 3750 cash must therefore have been booked just once: 50 - 20 leaves 30 gems.
        Player.DoHarvest();
        Assert.Equal<Currency>([30, 3, 3750], [Farm.Gems.Value, Farm.Jars.Value, Farm.Cash.Value]);
    }

    [Fact]
    public void FreeGemsAreSpentFirstAndAnUncoveredPriceChangesNothing()
    {
        Player.AddGems(50, isPaid: true);
        Player.AddGems(20);

        // One gem more than the 70 held is refused, and the totals below show that the refusal
        // took nothing.
        Assert.False(Player.DeductGems(71));
        // The 20 free gems go first and the paid ones cover the other 10, so 40 paid gems remain.
        Assert.True(Player.DeductGems(30));

        Assert.Equal<Currency>([0, 40, 40, 30], [Farm.FreeGems, Farm.PaidGems, Farm.Gems.Value, Farm.TotalGemsSpent]);
    }

    [Theory]
    [InlineData(CurrencyTypes.Money)]
    [InlineData(CurrencyTypes.Seed)]
    [InlineData(CurrencyTypes.Gem)]
    [InlineData(CurrencyTypes.Metacurrency)]
    public void ABigBalanceThatReadsAsThePricePaysItDownToNothing(CurrencyTypes type)
    {
        var (balance, add) = BalanceOf(type);
        // Above everyday amounts, and down from them into everyday ones, where a coin more is too much.
        (string Held, string Paid, string Price, string TooMuch)[] cases =
        [
            ("1.7E+20", "1.6E+20", "1E+19", "1.0001E+19"),
            ("1E+15", "8E+14", "2E+14", "200000000000001"),
            ("1.7E+15", "1.6E+15", "1E+14", "100000000000001"),
        ];
        // A case must end at exactly zero, because the next one adds its balance on top.
        foreach (var (held, paid, asked, tooMuch) in cases)
        {
            add(Currency.Parse(held));
            Assert.True(Player.Deduct(type, Currency.Parse(paid)));
            var price = Currency.Parse(asked);

            // Compared through its text, because what the subtraction leaves may differ from the
            // price in digits that are not shown.
            Assert.Equal(price, Currency.Parse(balance.Value.ToString()));
            // Asked before the successful payment, so a refusal that changed the balance would
            // make that payment fail.
            Assert.False(Player.Deduct(type, Currency.Parse(tooMuch)));
            // The affordability checks must agree with Deduct, or a price could be shown as
            // covered and then refused.
            Assert.True(type is not CurrencyTypes.Money || Player.HasCoins(price));
            Assert.True(type is not CurrencyTypes.Gem || Player.HasGems(price));
            Assert.True(Player.Deduct(type, price));

            Assert.Equal(Currency.ZERO, balance.Value);
            Assert.Equal((Currency.ZERO, Currency.ZERO), (Farm.FreeGems, Farm.PaidGems));
        }
    }

    [Theory]
    [InlineData(CurrencyTypes.Money, "0")]
    [InlineData(CurrencyTypes.Seed, "0")]
    [InlineData(CurrencyTypes.Metacurrency, "0")]
    [InlineData(CurrencyTypes.Gem, "0")]
    [InlineData(CurrencyTypes.Gem, "1E+17")]
    [InlineData(CurrencyTypes.Gem, "3000000")]
    [InlineData(CurrencyTypes.Gem, "6000000")]
    [InlineData(CurrencyTypes.Gem, "1.00000000003E+17")]
    public void ABigBalanceAboveThePriceKeepsAllAboveIt(CurrencyTypes type, string paidGems)
    {
        var (balance, add) = BalanceOf(type);
        var (held, paid) = (Currency.Parse("1.00000000003E+17"), Currency.Parse(paidGems));
        // For gems the total is split between paid and free. With 6000000 paid, the free share is
        // 3000000 short of the price, so the payment must cross into the paid share.
        Player.AddGems(paid, isPaid: true);
        add(held - (type is CurrencyTypes.Gem ? paid : Currency.ZERO));

        Assert.True(Player.Deduct(type, Currency.Parse("1E+17")));

        // 1.00000000003E+17 less 1E+17 is 3000000, an amount small enough to be lost if the two
        // were treated as equal.
        Assert.Equal("3000000", balance.Value.ToString());
        // The gem total must stay the sum of its two shares.
        Assert.True(type is not CurrencyTypes.Gem || Farm.FreeGems + Farm.PaidGems == balance.Value);
        Assert.True(Player.Deduct(type, 150));
    }

    [Theory]
    [InlineData("1.1E+20", "6E+19")]
    [InlineData("9E+19", "8E+19")]
    [InlineData("1.7E+20", "0")]
    [InlineData("0", "1.7E+20")]
    public void BigGemsPaidAndFreeAlikePayDownToNothingInEachShare(string paid, string free)
    {
        Player.AddGems(Currency.Parse(paid), isPaid: true);
        Player.AddGems(Currency.Parse(free));

        // Both shares together hold 1.7E+20, so 1E+19 is left. For 1.1E+20 paid and 6E+19 free,
        // the free gems are used up and 1E+20 comes from the paid ones.
        Assert.True(Player.DeductGems(Currency.Parse("1.6E+20")));
        Assert.True(Player.DeductGems(Currency.Parse("1E+19")));

        Assert.Equal<Currency>([0, 0, 0], [Farm.Gems.Value, Farm.FreeGems, Farm.PaidGems]);
    }

    [Fact]
    public void LevelPricesStopAtTheBudgetAndAtTheLastMilestone()
    {
        var planted = mGame.Plant(0).PlotBusinessState!;
        var three = planted.GetLevelsUpgradePrice(3).Amount;
        // A budget of exactly the three-level price buys three levels, although up to 100 were
        // asked for.
        Assert.Equal(new(three, 3, MaxLevelsProcessor: true), planted.GetMaxUpgradePrice(three, 100));
        // Without any budget a single level is still quoted, so there is a price to show.
        Assert.Equal(1, planted.GetMaxUpgradePrice(0, 100).Levels);
        // The argument counts the levels after the next one, so 2 means the price of three levels.
        Assert.Equal(three, planted.GetUpgradePriceForNextLevels(2));

        // Two levels below the last milestone, a request for five is cut to two.
        planted.Level.Value = planted.MilestoneSettingCollection[^1].Level - 2;
        Assert.Equal(2, planted.GetLevelsUpgradePrice(5).Levels);
        Assert.True(planted.AddLevels(5));
        // AddLevels has stopped at the last milestone, where the quote is empty and flagged as the
        // maximum.
        Assert.Equal(new(0, 0, MaxLevelReached: true), planted.GetLevelsUpgradePrice(5));
    }

    [Fact]
    public void AnAddLevelsCardOfAStrainIsOfferedAndRoundsItsEffect()
    {
        var planted = mGame.Plant(0).PlotBusinessState!;
        var level = planted.Level.Value;
        var card = new BusinessMoneyCardSetting
        {
            Key = "more",
            Booster = "addProductLevelX3.5",
            BusinessSetting = planted.BusinessSetting!,
        };

        Assert.True(planted.BusinessState.IsCardSupported(card) && Player.AddCard(card));

        // The effect of 3.5 levels is rounded to 4.
        Assert.Equal(level + 4, planted.Level.Value);
    }

    [Fact]
    public void GoldJarsCompleteEveryStrainWithoutADuplicate()
    {
        var pieces = 0;
        // Collecting the piece inside the loop is what moves the draw on; the loop ends once the
        // gift reports that everything is maxed out.
        while (Player.GatchaManager.GetUniqueGachaGift(Farm) is { MaxedOut: false } piece)
        {
            Assert.False(piece.Have);
            Farm.BusinessStates.GetByKey(piece.BusinessKey).SetPieceCollected(piece);
            pieces++;
        }

        // Equal counts mean that no draw was wasted on a piece already held.
        Assert.Equal(Farm.BusinessStates.Sum(strain => strain.GetPiecesCollected().Length), pieces);
        Assert.Equal(Farm.StrainTotalCount, Farm.GetStrainCount(BusinessTreeTypes.Legendary));
        Assert.All(Farm.BusinessStates, strain => Assert.True(strain.RarityProfitMultiplier > 1));
    }

    [Fact]
    public void TheDuplicateAfterTheLimitEndsTheStreak()
    {
        // Equal bounds pin the limit to 2, so the answers are predictable. Two duplicates pass,
        // the third call reports the limit and resets the streak, and the fourth starts over.
        mGame.Defaults.DuplicatePieceLimitMin = mGame.Defaults.DuplicatePieceLimitMax = 2;

        var answers = Enumerable
            .Range(0, 4)
            .Select(_ => Player.GatchaManager.IncrementConsecutiveDuplicatesDidReachLimit());

        Assert.Equal([false, false, true, false], answers);
    }

    [Fact]
    public void APlotOfAnotherLocationGrowsThatLocationsStrain()
    {
        var elsewhere = mGame.Json.Deserialize<LocationGameSettings>(
            """{"locationId":"Far","plots":[{"index":0}],"businesses":[{"key":"Kelp","initProfit":"7","initDuration":1}]}"""
        )!;
        // The location is registered before its state is read, so that the plot and its strain can
        // be resolved through the location ID.
        mGame.Settings.Setting.LocationSettings["Far"] = elsewhere;
        var far = mGame.Json.Deserialize<BoulderState>(
            """{"locationID":"Far","plots":[{"isUnlocked":{"Value":true},"autoProduce":true,"plotBusinessState":{"businessKey":"Kelp"}}]}"""
        )!;

        // Kelp earns 7 in a duration of 1 second, hence 7 per second, although the main farm knows
        // no such strain.
        Assert.Equal(7, Player.IncomePerSecond(far));
        Assert.Same(elsewhere.Plots[0], far.Plots[0].PlotBusinessState!.PlotSetting);
        Assert.Equal(["Kelp"], far.BusinessStates.Select(strain => strain.Key));
        Assert.DoesNotContain(Farm.BusinessStates, strain => strain.Key == "Kelp");
    }

    [Fact]
    public void OfTwoStatesOfAnEventTheVisitedOneCountsElseTheLater()
    {
        foreach (var id in new[] { "spring", "summer" })
        {
            mGame.Settings.Setting.DestinationEvents.Add(
                mGame.Json.Deserialize<DestinationEventSetting>($$"""{"eventId":"{{id}}","locationID":"Fair"}""")!
            );
            var joined = mGame.Json.Create<DestinationEventState>(state => state.JoinedEventId = id);
            // Both events share the location Fair, so the location alone cannot tell their states
            // apart.
            joined.LoadDefaults("Fair");
            Farm.DestinationState.EventStates.Add(joined);
        }

        Assert.Same(Farm.DestinationState.EventStates[1], Player.GetLocationState("Fair"));
        mGame.Get<LocationManager>().VisitingEventID = "spring";
        Assert.Same(Farm.DestinationState.EventStates[0], Player.GetLocationState("Fair"));
    }

    [Fact]
    public void OlderDocumentsAreConvertedAsTheyAreRead()
    {
        // Must be set before the document is read: the old market value 599.75 is turned into what
        // remains of this timer, 3600 - 599.75 = 3000.25.
        Farm.HarvestSetting.Timer = 3600;
        var old = mGame.Json.Deserialize<PlayerState>(
            """
            {"marketOpenIn":{"Value":599.75},"seeds":{"Value":"120"},"gems":{"Value":"50"},"saveServerTime":1700000000,
             "achievementGoalsState":{"Harvest":"3"},"GoldBarHudUnlocked":{"Value":true},"customData":{"bought":4}}
            """
        )!;

        Assert.Equal(3000.25, old.MarketOpenIn.Value);
        // Read a second time because the conversion must not be applied again, which would give
        // 599.75.
        Assert.Equal(3000.25, old.MarketOpenIn.Value);
        // The old seeds amount fills both cash totals, and gems recorded without a split count as
        // free.
        Assert.Equal<Currency>([120, 120, 50], [old.CashFromLastHarvest, old.LifeTimeCashEarning, old.FreeGems]);
        Assert.Equal(
            (1700000000, 3, 4),
            (old.TimeSynced, old.AchievementGoalsState["Harvest"], old.GetCustomData<long>("bought"))
        );
        Assert.True(old.IsDefault && old.GoldBarHudUnlocked.Value);
    }

    /// <summary>
    /// Hands out the live balance object rather than its amount, so callers see later changes
    /// through Value. Seeds are held in the farm's Cash.
    /// </summary>
    private (ReactiveCurrency Balance, Action<Currency> Add) BalanceOf(CurrencyTypes type) =>
        type switch
        {
            CurrencyTypes.Money => (Farm.Money, amount => Player.AddMoney(amount)),
            CurrencyTypes.Seed => (Farm.Cash, amount => Player.AddSeeds(amount)),
            CurrencyTypes.Gem => (Farm.Gems, amount => Player.AddGems(amount)),
            _ => (Farm.Metacurrency, Player.AddMetacurrency),
        };

    private void AssertReadsBackTheSame()
    {
        // Comparing texts covers whatever the serializer writes, without listing members here.
        var document = mGame.Saves.GetSerializedState();
        Assert.Equal(document, mGame.Json.Serialize(mGame.Json.Deserialize<PlayerState>(document)));
    }
}

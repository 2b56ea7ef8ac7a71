/*
 * Checks what individual settings records make of their JSON: defaults, fallbacks, parsing and the
 * rules they apply in play. Read turns a short fragment into one record, which is then asked
 * directly. Cases that look things up in the tables call Install first, and those that touch the
 * player's state or the clock call NewFarm before building the record. The expected values are
 * worked out by hand from the numbers in the fragment.
 */
namespace Verdanta.Tests.Config;

public sealed class SettingsRecordTests : ConfiguredGame
{
    /// <summary>
    /// Null means no booster was made, as for a lower-case x, a number that cannot be read or no
    /// text. An unknown name such as fooX3 still makes one, but it writes nothing. Text after a
    /// second X is dropped, and the number is written anew, so 2.0 becomes 2.
    /// </summary>
    [Theory]
    [InlineData("profitX2.0", "profitX2")]
    [InlineData("PermanentReduceTimeX0.5Xignored", "permanentReduceTimeX0.5")]
    [InlineData("moveTimeX10000000", "moveTimeX1E+07")]
    [InlineData("fooX3", "")]
    [InlineData("profitx2", null)]
    [InlineData("profitXmuch", null)]
    [InlineData("", null)]
    public void ABoosterReadsFromItsText(string text, string? written) =>
        Assert.Equal(written, Read<MilestoneSetting>($$"""{"b": "{{text}}"}""").Boost?.ToString());

    [Fact]
    public void ANumberIsNoBooster() => Assert.ThrowsAny<JsonException>(() => Read<MilestoneSetting>("""{"b": 2}"""));

    [Fact]
    public void AnExplicitZeroOrFalseIsNotTakenForAbsent()
    {
        // Without an order the record falls back to plotSupported, here 4. An absent key must
        // therefore stay distinguishable from a written 0, which is kept; the same holds for the
        // flags and durations below.
        Assert.Equal(0, Read<BusinessSetting>("""{"plotSupported": 4, "order": 0}""").Order);
        Assert.Equal(4, Read<BusinessSetting>("""{"plotSupported": 4}""").Order);
        Assert.Equal(0, Read<BusinessSetting>("""{"jarPoolChances": 5, "goldJarPoolChances": 0}""").GoldJarPoolChances);
        Assert.False(Read<DefaultSettings>("""{"showEventCashMilestones": false}""").ShowEventCashMilestones);
        Assert.True(Read<DefaultSettings>("{}").ShowEventCashMilestones);
        Assert.Equal(0, Read<DefaultSettings>("""{"dailyRewardDuration": 0}""").DailyRewardDuration);
    }

    [Fact]
    public void ALevelsPriceGrowsAndIsRoundedToWholeCoins()
    {
        // Level 1 costs the initial price, and each further level multiplies by 1.15: 100, 115,
        // then 132.25, which is rounded to 132. The JSON key is spelled priceMultipler.
        var strain = Read<BusinessSetting>("""{"initPrice": 100, "priceMultipler": 1.15}""");

        Assert.Equal(
            ["100", "115", "132"],
            [.. Enumerable.Range(1, 3).Select(level => $"{strain.GetUpgradePriceForLevel(level)}")]
        );
    }

    [Fact]
    public void ARealMoneyOffersPriceIsInDollarsOnly()
    {
        var offer = Read<IAPOverrideGemCardSetting>("""{"price": 1234.5}""");

        Assert.Equal("$1,234.50", offer.DefaultPriceString);
        // The JSON does hold a price, but it must not appear as an amount of game currency, which
        // a caller could then charge.
        Assert.Null(offer.Price);
    }

    /// <summary>
    /// The index is 0 whenever the card names no plot, even for shopX2, so it means something only
    /// together with IsPlotGemCard. The match respects case.
    /// </summary>
    [Theory]
    [InlineData("plotX4", true, 4)]
    [InlineData("PLOTx4", false, 0)]
    [InlineData("shopX2", false, 0)]
    public void AGemCardMayNameAPlot(string data, bool isForPlot, int plot)
    {
        var card = Read<GlobalGemCardSetting>($$"""{"cardData": "{{data}}"}""");

        Assert.Equal((isForPlot, plot), (card.IsPlotGemCard, card.GetAppliedPlotIndex));
    }

    [Fact]
    public void ALocationWithoutTablesGetsRulesFromItsOwnDefaults()
    {
        Install(
            """
            {"locationSettings": {"Bare": {"locationId": "Bare", "defaults": [
              {"key": "MarketOpenIn", "value": "42"}, {"key": "DroneMinWaitDelay", "value": "2.5"}]}}}
            """
        );
        var bare = Settings.GetLocationSetting("Bare")!;

        // With no tables given, one harvest rule and one drone rule are built from the location's
        // defaults. The drone's 2.5 becomes the whole number 2, and a name without a text shows
        // its key behind an exclamation mark.
        Assert.Equal(42, Assert.Single(bare.HarvestSetting).Timer);
        Assert.Equal(2, Assert.Single(bare.DroneSettings).MinDelay);
        Assert.Equal("!Names.Currency.BareCash.1", bare.CashOneName);
    }

    [Fact]
    public void AnEventPrizeThatCannotBeWonGivesWayToItsFallback()
    {
        NewFarm();
        var run = Read<DestinationEventSetting>(
            """
            {"rewards": [
              {"ID": "known", "dropType": 4, "dropValue": "CometCradle", "fallbackID": "unused"},
              {"ID": "unknown", "dropType": 4, "dropValue": "Nope", "fallbackID": "gems"},
              {"ID": "circle", "dropType": 4, "dropValue": "Nope", "fallbackID": "loop"},
              {"ID": "loop", "dropType": 4, "dropValue": "Nope", "fallbackID": "loop"},
              {"dropType": 2, "title": "Without an id"},
              {"ID": "unused", "dropType": 1}, {"ID": "gems", "dropType": 1}]}
            """
        );

        // The unknown strain's place goes to gems. The prize circle leads to loop, which falls
        // back on itself, so both vanish. Entries that serve as fallbacks are not listed in their
        // own right: unused never shows, because known can be won. A prize without an id is kept.
        Assert.Equal(["known", "gems", "Without an id"], run.Rewards.Select(reward => reward.RewardID ?? reward.Title));
    }

    [Theory]
    [InlineData(1, 1, null)]
    [InlineData(5, 2, 1)]
    [InlineData(500, 11, 2)]
    public void ATournamentRankFindsItsBandAndTheOneAbove(int rank, int band, int? next)
    {
        Install(
            """
            {"tournamentRewards": [
              {"rewardGroup": "A", "rankMin": 11, "rankMax": 100}, {"rewardGroup": "B", "rankMin": 3, "rankMax": 900},
              {"rewardGroup": "A", "rankMin": 1, "rankMax": 1}, {"rewardGroup": "A", "rankMin": 2, "rankMax": 10}]}
            """
        );
        // The tournament's own JSON is empty, since the bands come from the installed tables. They
        // are listed out of order on purpose. Rank 5 lies in 2 to 10, with 1 above it; rank 500 is
        // past the last band of group A and still gets 11 to 100, although a band of group B
        // covers it.
        var tournament = Read<GoalTournamentEvent>("{}");

        Assert.Equal(
            (band, next),
            (tournament.GetRewardByRank("A", rank)!.RankMin, tournament.GetNextRewardByRank("A", rank)?.RankMin)
        );
    }

    [Fact]
    public void ACrateDealsItsKindsInRoundsAndNeverBelowItsFloors()
    {
        NewFarm();
        var dealer = Read<CrateSetting>(
                """
                {"minCoinsValue": 100, "minCoinsSeconds": 1, "maxCoinsSeconds": 9, "minGemsCount": 3, "maxGemsCount": 3}
                """
            )
            .GetDropController(Player, Player.State);

        // Every read of NextDrop deals another drop, so ToList is needed: enumerating the query
        // again below would deal new ones.
        var drops = Enumerable.Range(0, 3).Select(_ => dealer.NextDrop!).ToList();

        Assert.Equal(
            [CrateDropTypes.Coin, CrateDropTypes.Gem, CrateDropTypes.Coin],
            drops.Select(drop => drop.CrateDropType)
        );
        // A coin drop may exceed its floor of 100, hence a range. Gems have equal bounds, so 3 is
        // certain.
        Assert.InRange(drops[0].DroppedValue, 100, 130);
        Assert.Equal(3, drops[1].DroppedValue);
    }

    [Fact]
    public void AnOfferPaysItsFloorsToANewFarmAndCountsAsBought()
    {
        NewFarm();
        var offer = Read<SpecialOfferSetting>(
            """
            {"locationID": "Default", "key": "Starter", "coins": 3600, "minimumCoins": "1E6", "cash": 1, "minimumCash": 80, "jars": 2}
            """
        );

        offer.GiveRewards();

        // What a new farm gets for coins 3600 and cash 1 lies below the minimums, so 1000000 and
        // 80 are paid. Jars have no minimum here and arrive as written.
        Assert.Equal(
            ("1000000", "80", 2),
            ($"{Player.State.Money.Value}", $"{Player.State.Cash.Value}", Player.State.Jars.Value)
        );
        Assert.True(offer.OfferState.Purchased);
    }

    [Theory]
    [InlineData(1, false, false)]
    [InlineData(0, true, true)]
    [InlineData(-100, false, true)]
    [InlineData(-101, false, false)]
    public void AnEventEndsAtItsLastSecondAndATournamentAfterIt(int startsIn, bool eventRuns, bool tournamentRuns)
    {
        NewFarm();
        // Starts relative to the present and lasts 100 seconds. At exactly 100 seconds after the
        // start the event is over while the tournament still runs; one second later both have
        // ended.
        var schedule = $$"""{"startTime": {{TimeManager.Time + startsIn}}, "duration": 100}""";

        Assert.Equal(eventRuns, Read<DestinationEventSetting>(schedule).IsActive);
        Assert.Equal(tournamentRuns, Read<GoalTournamentEvent>(schedule).IsActive);
    }

    [Fact]
    public void ADroneIsDueOnceAfterItsWaitAndCarriesGoldBarsOnlyOnceTheyAreKnown()
    {
        NewFarm();
        var drone = Read<DroneSetting>(
            """{"locationID": "Default", "id": "Default", "minDelay": 5, "maxDelay": 5, "rewards": [{"rewardType": 11}]}"""
        );
        // IsTriggered changes state: it reports a due drone once and then waits afresh. The totals
        // are 0, 5 and 6 seconds, so reaching the delay of 5 is not enough and it must be passed.
        // Equal bounds take chance out of the delay.
        bool DueAfter(double seconds)
        {
            drone.DroneState.OnAddSeconds(seconds);
            return drone.IsTriggered();
        }

        Assert.Equal([false, false, true, false], [DueAfter(0), DueAfter(5), DueAfter(1), DueAfter(1)]);
        Assert.Equal(0, drone.GetRewards(RewardCategory.Default).Count);
        Player.State.GoldBarHudUnlocked.Value = true;
        // The same record now offers the reward, so the list has to be worked out at each call and
        // not kept.
        Assert.Equal(1, drone.GetRewards(RewardCategory.Default).Count);
    }
}

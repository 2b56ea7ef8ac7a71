/*
 * Tests a destination event from its prizes to the time bought for it, over a small configuration
 * installed on a new farm before each test. Prizes are looked up by reward group and rank, while
 * the player's tier follows from the cash held when CreateEventState joins the event. Bought time
 * can be granted only after that call, so the store test processes one purchase on both sides of
 * it. The last test sets up an EventRecorder by itself and reads the markup that it generates.
 */
using Verdanta.Tests.Config;

namespace Verdanta.Tests.Events;

public sealed class DestinationEventTests : ConfiguredGame
{
    /// <summary>
    /// The Low rows list ranks 4 to 10 before 1 to 3, so a lookup that relied on the listing order
    /// would fail. The first tier has no cash minimum and takes whoever passes no other threshold.
    /// </summary>
    private const string Fair = """
        {
          "destinationEvents": [{
            "eventId": "Fair", "locationID": "Default", "startTime": 1000, "duration": 500,
            "tier1Reward": "Low", "tier2Reward": "Mid", "tier2CashMin": 10, "tier3Reward": "High", "tier3CashMin": 100,
            "tier4Reward": "Top", "tier4CashMin": 1000,
            "rewards": [
              { "ID": "a", "dropType": 5 }, { "ID": "b", "dropType": 6 }, { "ID": "c", "dropType": 9 }, { "ID": "d", "dropType": 1 }
            ],
            "timeExtensions": [
              { "eventID": "Fair", "currencyType": "IAP", "price": 1.99, "time": 3600, "playersGroup": ["D"], "googleID": "fair_time" }
            ]
          }],
          "destinationLeaderboardRewards": [
            { "rewardGroup": "Low", "rankMin": 4, "rankMax": 10 },
            { "rewardGroup": "Low", "rankMin": 1, "rankMax": 3 },
            { "rewardGroup": "Mid", "rankMin": 1, "rankMax": 99 }
          ]
        }
        """;

    public DestinationEventTests()
    {
        NewFarm();
        Install(Fair);
    }

    private DestinationEventManager Manager => Container.Resolve<DestinationEventManager>();
    private DestinationEventSetting Setting => Settings.Setting.DestinationEvents[0];

    [Theory]
    [InlineData(3, 1, null)]
    [InlineData(4, 4, 1)]
    [InlineData(11, null, 4)]
    public void ARankHasItsPrizeAndTheNextBetterOne(int rank, int? prizeFrom, int? nextFrom)
    {
        // Rank 3 falls in 1 to 3 and has nothing better above it. Rank 4 falls in 4 to 10, with 1
        // to 3 next. Rank 11 has no prize, and its next is the nearest better range, 4 to 10, not
        // the best one.
        Assert.Equal(prizeFrom, Manager.GetRewardByTierIdAndRank("Low", rank)?.RankMin);
        Assert.Equal(nextFrom, Manager.GetNextRewardByRank("Low", rank)?.RankMin);
    }

    [Theory]
    [InlineData(10, "Low")]
    [InlineData(11, "Mid")]
    [InlineData(1000, "High")]
    [InlineData(1001, "Top")]
    public void TheCashOnJoiningMustPassATiersThreshold(int cash, string tier)
    {
        // The cash must be set before the state is created, which fixes the tier. A minimum has to
        // be exceeded: 10 is still Low against a minimum of 10, and 11 is Mid.
        Player.State.Cash.Value = cash;

        Assert.Equal(tier, Player.State.DestinationState.CreateEventState(Setting)!.CurrentPlayerTierID);
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("Plum", "Plum")]
    [InlineData("Plum Pear", "Plum and Pear")]
    [InlineData("Plum Pear Fig", "Plum,Pear and Fig")]
    public void TheDescriptionListsStrainsAsProseAndEachKindOfPrizeOnce(string titles, string listed)
    {
        // Dropping empty entries turns "" into no strains at all, which covers the empty list.
        var strains = titles
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(title => Read<DestinationEventReward>($$"""{ "dropType": 4, "title": "{{title}}" }"""));

        var description = Manager.GetEventDescription("", [.. strains], Setting).Parameters!;

        // The values hold keys, which the label resolves in its language.
        var texts = Container.Resolve<LocalizationManager>();
        // The last two names are joined by "and", earlier ones by a comma without a space.
        Assert.Equal(listed, texts.Resolve(description["strains"]));
        // The four configured rewards give three names, because two of them are of one kind.
        Assert.Equal("Cash, Crates, Gems", texts.Resolve(description["rewards"]));
        Assert.Equal("", description["rewardsRemaining"]);
    }

    [Fact]
    public void TimeBoughtInTheStoreForAnEventThatIsNotJoinedStaysPendingUntilItCanBeGranted()
    {
        // The configured time extension lists group D, so the player has to belong to it.
        Player.State.UserGroup = "D";
        var store = Container.Resolve<IAPManager>();
        var purchase = new StorePurchase(
            new(new("fair_time", ProductType.Consumable), null, true),
            "order",
            "{}",
            null
        );

        // Pending leaves the purchase open, which is why the same one can be processed again after
        // joining.
        Assert.Equal(PurchaseResult.Pending, store.ProcessPurchase(purchase));
        Assert.Contains(Warnings, line => line.Contains("fair_time stays pending") && line.Contains("Fair"));
        Assert.False(Setting.HasPlayerJoinedEvent);

        Player.State.DestinationState.CreateEventState(Setting);
        Assert.Equal(PurchaseResult.Complete, store.ProcessPurchase(purchase));
        // The 3600 seconds count from the moment of the grant, not from the configured end of 1000
        // + 500.
        Assert.Equal(TimeManager.Time + 3600, Setting.EndTime);
    }

    [Fact]
    public void TheReportEncodesWhatItIsGiven()
    {
        var recorder = Container.Resolve<DependencyManager>().Create<EventRecorder>();
        recorder.Setup(Setting);
        // Special characters go in as a name, a value, a data key and a data value, so a place
        // that is written raw fails one of the checks below.
        recorder.AddEvent(new(EventRecord.EventTypes.Bong, "<i>") { Value = "a & b" });
        recorder.AddEvent(new(EventRecord.EventTypes.Analytics, "Join") { Data = new() { ["<u>"] = "<script>" } });

        var report = recorder.GenerateContent();

        Assert.Contains("<td>&lt;i&gt;</td><td>Bong</td><td>a &amp; b</td>", report);
        Assert.Contains("<td>&lt;u&gt;</td><td>&lt;script&gt;</td>", report);
    }
}

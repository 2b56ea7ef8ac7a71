/*
 * Checks the records that individual features keep in the player state: goals, boulders, events,
 * offers and more. The configured base game supplies the farm, the clock and the container. Tests
 * install a small settings document where a feature needs one, run the feature's own methods and
 * compare the resulting state. Settings go in before the state that depends on them is created.
 */
using Newtonsoft.Json.Linq;
using Verdanta.Tests.Config;

namespace Verdanta.Tests.State;

public sealed class FeatureRecordTests : ConfiguredGame
{
    /// <summary>
    /// The event runs from 1000 to 1500; the test places the clock at 1100 and then at 1600.
    /// </summary>
    private const string Event = """
        {
          "destinationEvents": [{ "eventId": "Fair", "locationID": "Default", "startTime": 1000, "duration": 500 }]
        }
        """;

    public FeatureRecordTests() => NewFarm();

    private DependencyManager Json => Container.Resolve<DependencyManager>();

    [Fact]
    public void EveryFeaturesRecordReadsBackToTheSameDocument()
    {
        // Floating-point members are written as 1.0 or 2.0 on purpose, because the later
        // comparison treats an integer and a float as different values.
        var document = JObject.Parse(
            """
            {
              "goalsData": [{ "index": 1, "prevGoalType": 3, "timePassed": 2.5, "slotGrowGoal": { "goalId": "g", "goalType": 4, "counter": 1.0, "targetValue": 3.0, "xp": 50 } }],
              "achievementsState": { "achievementStateCollection": [{ "id": "Harvest", "orderType": 2 }], "tierAchieved": ["Harvest_1"] },
              "achievementGoalsStateDouble": { "Harvest": 2.0 },
              "itemDecorations": {
                "itemsBoosts": { "LED": { "itemID": "Lamp", "key": "ItemDecoration", "secondsLeft": { "Value": 9.0, "HasValue": true } } },
                "itemStates": [{ "itemID": "Lamp", "purchased": { "Value": true, "HasValue": true } }],
                "applied": { "LED": { "Value": "Lamp", "HasValue": true } }
              },
              "droneStates": { "Default": { "tapCount": 2, "trigger": 0.0, "time": 1.5 } },
              "facebookIncentiveReward": { "type": 1, "value": "20", "assignedAt": "2026-01-02T03:04:05Z" },
              "destinationState": { "eventSeen": ["Fair"], "eventStates": [{ "eventId": "Fair", "joinedCash": "1E+40", "logs": { "list": [{ "k": "Tap", "t": 1, "d": { "a": 1 } }] } }] },
              "boulderState": { "boulderStates": [{ "boulderID": "Ridge", "unlockTimeLeft": { "Value": 60.0, "HasValue": true } }] },
              "tournamentState": { "joinedTs": 5, "joinedTier": "Gold" },
              "dailyRewardState": { "startAt": "2026-01-01T00:00:00Z", "lastRewardIndex": 0, "rewardsIndexes": [0, 2] },
              "specialOffer": { "locationID": "Default", "activeSpecialOfferKey": "A", "offers": [{ "key": "A", "purchased": false, "displayTimes": 1 }] },
              "albumStates": { "states": [{ "id": "Live", "purchasedAt": 7, "downloadURL": { "Value": "https://example.test", "HasValue": true } }] },
              "subscriptions": { "Club": { "key": "Club", "didSubscribed": true, "isClaimable": { "Value": 2, "HasValue": true } } },
              "narration": { "triggerEvents": ["game_start"] }
            }
            """
        );

        var written = JObject.Parse(Json.Serialize(Read<PlayerState>(document.ToString())));

        // Walks the leaf values of the input and looks each up by path in the output. Members that
        // the state adds are therefore allowed, while a lost or altered value fails with its path
        // as the message.
        Assert.All(
            document.Descendants().OfType<JValue>(),
            value => Assert.True(JToken.DeepEquals(value, written.SelectToken(value.Path)), value.Path)
        );
    }

    /// <summary>
    /// Without bands the default pricing applies and the whole wait can be skipped. In the second
    /// case 3600 seconds are 60 minutes at 0.5 gems, so 30. In the third, 9000 lies above the only
    /// band, which is used all the same: 60 seconds are skipped for a fixed 5 gems.
    /// </summary>
    [Theory]
    [InlineData("[]", 5400, 5400, 34)]
    [InlineData(
        """[{"timeLeftRangeMax":600,"skipInterval":60,"gems":5,"isFixedValue":true},{"timeLeftRangeMin":600,"timeLeftRangeMax":86400,"gems":0.5}]""",
        3600,
        3600,
        30
    )]
    [InlineData("""[{"timeLeftRangeMax":600,"skipInterval":60,"gems":5,"isFixedValue":true}]""", 9000, 60, 5)]
    public void ABoulderBoughtWithCoinsWaitsAndItsSkipIsPricedByBand(
        string bands,
        int wait,
        double skipped,
        double gems
    )
    {
        Install(
            $$"""{ "boulderLocations": [{ "boulderID": "Ridge", "locationID": "Default", "unlockCoolDownTime": {{wait}}, "speedUpCardSettings": {{bands}} }] }"""
        );
        var setting = Settings.Setting.BoulderSettings[0];

        var boulder = Player.State.BoulderState.CreateBoulderState(setting, BoulderPurchaseMethod.Coins);

        // Creating the boulder again returns the existing state, even with another purchase
        // method, so a running wait is not restarted.
        Assert.Same(boulder, Player.State.BoulderState.CreateBoulderState(setting, BoulderPurchaseMethod.Gems));
        Assert.Equal((skipped, gems), (boulder.CoolDownState.TimeSkippable, boulder.CoolDownState.SkipGemPrice));
    }

    [Fact]
    public void AnEventIsJoinedOnceAndForgottenWhenItEndsWithNothingEarned()
    {
        Install(Event);
        var (destinations, fair) = (Player.State.DestinationState, Settings.Setting.DestinationEvents[0]);
        TimeManager.TimeFractional = 1100;
        Player.State.Cash.Value = 77;

        var joined = destinations.CreateEventState(fair)!;
        // A second join returns the same state and thus keeps the first join time and cash
        // balance.
        Assert.Same(joined, destinations.CreateEventState(fair));
        // While the event is running, cleaning up must leave its state alone.
        destinations.CleanUpBrokenStates();
        Assert.Equal(
            (1100, (Currency)77),
            (Assert.Single(destinations.EventStates).JoinedTime, joined.JoinedCashBalance)
        );

        // The event ended at 1500, and nothing was earned in it, so its state can go.
        TimeManager.TimeFractional = 1600;
        destinations.CleanUpBrokenStates();
        Assert.Empty(destinations.EventStates);
    }

    [Theory]
    [InlineData(true, 1, 100)]
    [InlineData(false, 0, 0)]
    public void AClaimPaysOnlyAFinishedGoalAndAlwaysStartsTheCoolDown(bool isFinished, int cleared, int stars)
    {
        // Equal minimum and maximum values take chance out of the goal. Its 999 xp is capped at
        // 120 and rounded to a multiple of 50, which gives the expected 100.
        Install(
            """{ "growGoals": [{ "id": "g", "growGoalType": 4, "minValue": 3, "maxValue": 3, "roundToNearest": 1, "minXp": 999, "maxXp": 999, "xpCap": 120, "xpRoundToNearest": 50 }] }"""
        );
        Player.State.PlayerLevel = 5;
        var slot = Player.State.GrowGoalSlots[0];
        slot.GrowGoalState = GrowGoalState.CreateForSetting(Json, Settings.Setting.GrowGoals[0])!;
        slot.GrowGoalState.HasHitTargetValue = isFinished;
        // Only the difference is checked, so experience the farm already had does not matter.
        var before = Player.State.Experience.Value;

        slot.Claim();

        Assert.Equal((cleared, stars), (Player.State.TotalGrowGoalsCleared, Player.State.Experience.Value - before));
        // Paid or not, the slot is emptied, its timer restarts and the claimed goal's type is
        // remembered.
        Assert.Equal(
            (false, 0, GrowGoalType.ActivateLights),
            (slot.IsAssigned, slot.TimePassed, slot.PreviousGoalType)
        );
    }

    [Fact]
    public void WhatOlderVersionsKeptOfOffersIsTakenOverOnFirstRead()
    {
        // Older versions kept purchases in this list and the active offer in the device store,
        // outside the offer records.
        Player.State.SpecialOffersBought.Add("Starter");
        Game.Store.SetString("ActiveSpecialOfferKey", "Bumper");

        Assert.True(Read<SpecialOfferState>("""{"key":"Starter","locationID":"Default"}""").Purchased);
        Assert.Equal("Bumper", Player.State.SpecialOfferStates.ActiveSpecialOfferKey);
        // These checks come after the two reads above, since reading is what moves the old values
        // over and clears their former places.
        Assert.Empty(Player.State.SpecialOffersBought);
        Assert.False(Game.Store.Has("ActiveSpecialOfferKey"));
    }
}

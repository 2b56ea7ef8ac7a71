/*
 * Tests how achievement tiers are reached from the running totals that reports to
 * AchievementProcessor build up. For each test the constructor makes a fresh TestGame, completes
 * the tutorial and plants plots 0 to 3. A test then reports to the processor directly, or adds
 * money through the player, and reads the tiers and totals back from the game's state.
 */
namespace Verdanta.Tests;

public sealed class AchievementTests : IDisposable
{
    private readonly TestGame mGame = new();

    public AchievementTests()
    {
        // Reports count only while achievements are unlocked, so without this step the totals
        // below would stay empty.
        mGame.State.TutorialStep.Value = TutorialSteps.Completed;
        for (var plot = 0; plot < 4; plot++)
            mGame.Plant(plot);
    }

    private AchievementManager Achievements => mGame.Get<AchievementManager>();
    private AchievementProcessor Processor => Achievements.Processor;
    private List<string> Reached => mGame.State.AchievementsState.TiersAchieved;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void EveryTypeShipsWithRisingTiersAnIconAndAWholeText()
    {
        var rows = Achievements.GetValidAchievements();
        Assert.Equal(Enum.GetValues<AchievementGoalType>(), rows.Select(row => row.GoalType).Distinct().Order());
        foreach (var row in rows)
        {
            // Holds when no target is lower than the one before it; the sort is stable and leaves
            // equal targets in place.
            Assert.Equal(row.Tiers.OrderBy(tier => tier.Target), row.Tiers);
            Assert.Equal(row.IconName, Achievements.GetAchievementIcon(row).Name);
            // A placeholder or key left unresolved would show as a brace or bracket in the text.
            Assert.DoesNotMatch(@"[{\[]", Written(row));
        }
        // A plot is named with its number apart, whatever the language puts around it.
        Assert.Contains(rows, row => Written(row).StartsWith("Water plot 1 a "));
        Achievements.RefreshPersistingAchievements();
        Assert.Empty(Reached);

        string Written(AchievementSetting row) =>
            mGame.Get<LocalizationManager>().Resolve(Achievements.GetAchievementText(row, row.Tiers[0]));
    }

    [Fact]
    public void EachReportMarksOneTierAtMost()
    {
        Processor.OnGiftSent(4);
        Assert.Empty(Reached);
        // The total is now 30, enough for two tiers, yet this report marks just the next one. The
        // report of 0 adds nothing and still marks the second.
        Processor.OnGiftSent(26);
        Assert.Equal(["GiftsSent_1"], Reached);
        Processor.OnGiftSent(0);
        Assert.Equal(["GiftsSent_1", "GiftsSent_2"], Reached);
        Assert.Equal(2, Achievements.AchievementTierAchieved.Value);
    }

    [Fact]
    public void TotalsGrowOnlyWhileUnlockedAndOnlyForWhatIsConfigured()
    {
        Processor.OnFireOpenCrate();
        // This adds 1 to the LedBoost total, not the 5400 passed in.
        Processor.OnLedBoost(5400);
        // A watering can count for its plot and for its strain, but a total is kept only where an
        // achievement asks for it: here plot 0 counts as a plot and plot 1 by its strain.
        Processor.OnPlotWatered(mGame.State.Plots[0].PlotBusinessState!, 10);
        Processor.OnPlotWatered(mGame.State.Plots[1].PlotBusinessState!, 7);
        mGame.State.TutorialStep.Value = TutorialSteps.Automate_FirstPlot;
        Processor.OnDogTap();

        Assert.Equal(
            new Dictionary<string, double>
            {
                ["OpenPlatinumCrates"] = 1,
                ["LedBoost"] = 1,
                ["WaterPlotXTimes0"] = 10,
                ["WaterBusinessXTimesButtonBush"] = 7,
            },
            mGame.State.AchievementGoalsState
        );
    }

    [Fact]
    public void CountingCoinsForGoalsAndAchievementsAllocatesNothing()
    {
        var setting = mGame.Settings.Setting.GrowGoals.FindById("CoinSwipe");
        var goal = mGame.State.GrowGoalSlots[0].GrowGoalState = GrowGoalState.CreateForSetting(mGame.Json, setting)!;
        var (player, goals) = (mGame.Player, mGame.Get<GrowGoalManager>());
        // Work done once, such as reaching the first tier, has to happen before measuring, or it
        // would count as allocation.
        player.AddMoney(2e7);
        player.AddMoney(1);
        _ = goals.PendingClaimOrUnseenCount;

        var allocated = Allocations.Of(() =>
        {
            player.AddMoney(1);
            _ = goals.PendingClaimOrUnseenCount;
        });

        Assert.Equal(0, allocated);
        // One coin for each measured round on top of the first two amounts proves that the
        // measured calls did count.
        Assert.Equal(2e7 + 1 + Allocations.Rounds, goal.Counter, tolerance: 0.01);
        Assert.Equal(["CoinSwipe_1"], Reached);
    }
}

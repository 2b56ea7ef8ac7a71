/*
 * Tests that grow goals of every type are complete, that held goals count the right reports, and
 * that a random draw passes over unsuitable ones. Assign puts a goal made from a settings row
 * straight into a slot, without the draw, so a test decides which goals are held. Reports through
 * the player or the manager then raise the counters of held goals. The draw, in contrast, picks
 * from the settings rows in view of held goals, the clock and saved data, and tests edit these
 * before drawing.
 */
namespace Verdanta.Tests;

public sealed class GrowGoalTests : IDisposable
{
    private readonly TestGame mGame = new();

    private GrowGoalManager Goals => mGame.Get<GrowGoalManager>();
    private GrowGoalSettingCollection Rows => mGame.Settings.Setting.GrowGoals;

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void EveryTypeShipsWithAProcessorAnIconAndAWholeText()
    {
        // There is no Distinct here, so a second row of one type would fail as well as a missing
        // one.
        Assert.Equal(Enum.GetValues<GrowGoalType>(), Rows.Select(row => row.GrowGoalType).Order());
        foreach (var row in Rows)
        {
            var goal = Assign(row.Id);
            Assert.Equal($"{row.GrowGoalType}", Goals.GetIcon(goal).Name);
            Assert.DoesNotMatch(@"[{\[]", mGame.Get<LocalizationManager>().Resolve(goal.Description));
            // The goals that name a strain or a plot say so in their own words; the others in their type's.
            Assert.Equal(
                row.GrowGoalType
                    is GrowGoalType.PlantCrop
                        or GrowGoalType.WaterPlotXTimes
                        or GrowGoalType.WaterBusinessXTimes,
                goal.GoalProcessor!.HasCustomTitle
            );
        }
        // Catches errors that the game merely logged while the goals above were assigned.
        Assert.Empty(mGame.Errors);
    }

    [Fact]
    public void CountingGoalsHearOnlyWhatTheyAskFor()
    {
        mGame.Plant(0);
        mGame.Plant(1);
        // The goals sit in slots 0, 1 and 2, so the three are held at once and each report could
        // reach all of them.
        var (coins, plot, strain) = (
            Assign("CoinSwipe"),
            Assign("WaterPlotXTimes", 1),
            Assign("WaterBusinessXTimes", 2)
        );
        // Ties the goal to the strain on plot 1. The plot goal is left as created and follows plot
        // 0.
        strain.Custom = mGame.State.Plots[1].PlotBusinessState!.BusinessKey;

        mGame.Player.AddMoney(70);
        mGame.Player.AddSeeds(5);
        Goals.OnPlotWatered(mGame.State.Plots[0].PlotBusinessState!, 3);
        Goals.OnPlotWatered(mGame.State.Plots[1].PlotBusinessState!, 10);

        // The 5 seeds do not add to the 70 coins, and each watering reaches one goal: 3 by plot,
        // 10 by strain.
        Assert.Equal((70, 3, 10), (coins.Counter, plot.Counter, strain.Counter));
    }

    [Fact]
    public void ADrawPassesOverHeldAvoidedRecentAndUnreachableGoals()
    {
        // Holding Harvest bars it from the draw, and also bars ActivateDj, whose list of goals to
        // avoid names it below.
        Assign("Harvest");
        string[] kept =
        [
            "Harvest",
            "DroneTaps",
            "DogTaps",
            "ActivateDj",
            "GemsSpent",
            "OpenWoodCrates",
            "CoinSwipe",
            "CompleteGoals",
        ];
        Rows.RemoveAll(row => !kept.Contains(row.Id));
        // Clears the thresholds of the remaining rows first, so the one set on OpenWoodCrates
        // afterwards is the one that counts.
        Rows.ForEach(row => (row.MinProfitMultiplier, row.MinGameTimeAfterHarvest) = (0, 0));
        Rows.FindById("ActivateDj")!.AvoidOtherGoals = "JarCollectHarvest";
        Rows.FindById("OpenWoodCrates")!.MinProfitMultiplier = 5;
        Rows.FindById("CoinSwipe")!.roundToNearest = 5000;
        TimeManager.TimeFractional = 100_000;
        // Marks DogTaps as assigned a minute ago. The clock has to be set first, since the stamp
        // is taken from it.
        mGame.State.SetCustomData("DogTaps_assigned", TimeManager.Time - 60);

        // DroneTaps is barred by being passed in. The query is lazy and draws when Distinct reads
        // it; 40 draws make it likely that a row wrongly let through shows up.
        var drawn = Enumerable.Range(0, 40).Select(_ => Goals.GetRandomUnassignedGrowGoal(GrowGoalType.DroneTaps)!.Id);

        Assert.Equal(["CompleteGoals"], drawn.Distinct());
    }

    [Fact]
    public void NoGoalAsksForAStrainThatCannotBePlantedOrWatered()
    {
        // Each goal replaces the last in slot 0 as the assertion reads the query, so 40 random
        // strains are checked.
        var asked = Enumerable.Range(0, 40).Select(_ => Assign("PlantCrop").Custom!);
        Assert.All(
            asked,
            key =>
                Assert.Equal(
                    BusinessTreeTypes.Common,
                    mGame.State.BusinessStates.GetByKey(key).BusinessTreeState.CurrentRarity
                )
        );

        GrowGoalType[] waterings = [GrowGoalType.WaterPlotXTimes, GrowGoalType.WaterBusinessXTimes];
        // Eligibility is asked of a processor without a goal, validity of one that belongs to an
        // assigned goal.
        Assert.All(waterings, type => Assert.True(Goals.GetProcessor(type, null)!.IsPlayerEligible(new())));
        Assert.All(waterings, type => Assert.True(Assign($"{type}").GoalProcessor!.IsValid));
        // With no unlocked strains and no strain states left there is nothing to water, and the
        // same questions must now be answered with false.
        mGame.State.UnlockedBusinessSettings.Clear();
        mGame.State.BusinessStates.Clear();
        Assert.All(waterings, type => Assert.False(Goals.GetProcessor(type, null)!.IsPlayerEligible(new())));

        // The draw's last resort still hands such a goal out; it must then be seen to be invalid, and replaced.
        Assert.All(waterings, type => Assert.False(Assign($"{type}").GoalProcessor!.IsValid));
    }

    /// <summary>
    /// Replaces whatever the slot held and skips eligibility, so it can also assign a goal that is
    /// invalid.
    /// </summary>
    private GrowGoalState Assign(string id, int slot = 0) =>
        mGame.State.GrowGoalSlots[slot].GrowGoalState = GrowGoalState.CreateForSetting(mGame.Json, Rows.FindById(id))!;
}

/*
 * Checks how farm time moves when the player's AddSeconds runs a step: what plots pay, how boosts
 * and timers run down, and how a step is cut where a boost ends. The timestep reason decides the
 * treatment: Ticks is played time, Sync is a catch-up and Boost is a skip. Catch-ups also enter
 * through SyncLocationTime, and the predictions and the idle offer are held against what it pays.
 * Most tests plant plain plots with round figures, so the expected coins can be worked out by
 * hand. xUnit builds a new instance per test case, so cases share no game.
 */
namespace Verdanta.Tests.State;

public sealed class TimeStepTests : IDisposable
{
    private readonly TestGame mGame = new();

    private PlayerStateManager Player => mGame.Player;
    private PlayerState Farm => mGame.State;

    public void Dispose() => mGame.Dispose();

    /// <summary>
    /// With 7 s already on a 10 s batch, 25 s more makes 32 s. The automated plot pays three
    /// batches and keeps 2 s; the tap plot stops at one batch with its timer back at 0. Adding 2 s
    /// reaches only 9 s and pays nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 25, 300, 2)]
    [InlineData(false, 25, 100, 0)]
    [InlineData(false, 2, 0, 9)]
    public void AnAutomatedPlotPilesUpBatchesAndATapPlotHoldsOne(bool automated, double seconds, int coins, double left)
    {
        var plot = mGame.PlantPlain(0, seconds: 10, coins: 100, automated);
        plot.TimePassed.Value = 7;

        Player.AddSeconds(seconds, TimestepReason.Ticks);

        Assert.Equal(coins, plot.ProductionAmount.Value);
        Assert.Equal(left, plot.TimePassed.Value, 6);
    }

    /// <summary>
    /// One step of 3600 s and 3600 steps of 1 s may differ by at most one boosted batch per plot,
    /// the part that can still be under way at the end. The lights end at 1000.5 s, inside a
    /// one-second step, so both runs have to split a step there.
    /// </summary>
    [Fact]
    public void AnHourInOneStepPaysWhatAnHourOfSecondsPays()
    {
        List<(double Paid, double Batch)> PlayAnHour(int steps)
        {
            using var game = new TestGame();
            for (var index = 0; index < game.State.Plots.Count; index++)
                game.Plant(index, automated: true).PlotBusinessState!.AddLevels(60);
            game.State.GetBoost(BoostTypes.Lights).AddTime(1000.5);
            for (var step = 0; step < steps; step++)
                game.Player.AddSeconds(3600d / steps, TimestepReason.Sync);
            var boost = game.Defaults.LightsBoostProfitMultiplier;
            return game.State.Plots.ConvertAll(plot =>
                (plot.ProductionAmount.Value.ToDouble(), plot.Bonuses.ProfitBonus.ToDouble() * boost)
            );
        }

        Assert.All(
            PlayAnHour(1).Zip(PlayAnHour(3600)),
            plot => Assert.Equal(plot.First.Paid, plot.Second.Paid, tolerance: plot.First.Batch)
        );
        // Guards against the comparison above passing because both runs paid nothing.
        Assert.True(PlayAnHour(1)[0].Paid > 0);
    }

    /// <summary>
    /// Profit boosts add up while the duration boost is kept apart. For 10 s x3 and x2 give 5 at
    /// half duration, for the next 20 s only x3 is left, and the last 20 s run plain.
    /// </summary>
    [Fact]
    public void AStepIsCutWhereBoostsEndAndProfitBoostsAdd()
    {
        Boost(BoostTypes.Friends, "profitX3", 30);
        Boost(BoostTypes.PlayableDemo, "reduceTimeX0.5", 10);
        Boost(BoostTypes.ItemDecoration, "profitX2", 10);

        var splits = Player.SplitTime(Farm, 50, TimestepReason.Ticks);

        Assert.Equal(
            [(10, 5, 0.5f), (20, 3, 1), (20, 1, 1)],
            splits.Select(split => (split.Seconds, split.ProfitMultiplier, split.DurationMultiplier))
        );
        // Time left is what remains after the piece, not before it: the two 10 s boosts are at 0
        // and the 30 s boost is at 20.
        Assert.Equal([0, 0, 20], splits[0].Boosts.Select(boost => boost.SecondsLeft));
    }

    /// <summary>
    /// The 7200 s skip ignores the 3600 s cap and pays 720 batches, yet leaves TimeSpend at 0. The
    /// same span as a catch-up pays only 360, while IdleTime still records the whole 7200 s.
    /// </summary>
    [Fact]
    public void TheOfflineCapLimitsACatchUpButNotASkipAndASkipRunsNoTimer()
    {
        mGame.Defaults.AutomatedIncomeSecondsMax = 3600;
        var plot = mGame.PlantPlain(0, seconds: 10, coins: 1);

        Player.AddSeconds(7200, TimestepReason.Boost);
        Assert.Equal(720, plot.ProductionAmount.Value);
        Assert.Equal(0, Farm.TimeSpend);

        Player.SyncLocationTime(IdleIncomeReason.Resume, 7200);
        Assert.Equal(720 + 360, plot.ProductionAmount.Value);
        Assert.Equal(7200, Farm.IdleTime.Value);
    }

    /// <summary>
    /// The crate's countdown stops at zero: 100 - 30 leaves 70, and the following 90 s would
    /// otherwise take it to -20.
    /// </summary>
    [Theory]
    [InlineData(TimestepReason.Ticks)]
    [InlineData(TimestepReason.Reopen)]
    [InlineData(TimestepReason.Sync)]
    [InlineData(TimestepReason.Boost)]
    public void EveryStepOfTheMainFarmBringsTheFreeCrateNearer(TimestepReason reason)
    {
        Farm.FreeCrateCoolDownTimeLeft.Value = 100;
        Player.AddSeconds(30, reason);
        Assert.Equal(70, Farm.FreeCrateCoolDownTimeLeft.Value);
        Player.AddSeconds(90, reason);
        Assert.Equal(0, Farm.FreeCrateCoolDownTimeLeft.Value);
    }

    /// <summary>
    /// The prediction is taken before the restart, while the lights still have 600 s. The restarted
    /// game has to pay that same amount, and its later prediction is lower because the catch-up has
    /// used the lights up.
    /// </summary>
    [Fact]
    public void ASavedLightsBoostPaysDuringTheCatchUp()
    {
        mGame.Plant(0, automated: true);
        Farm.GetBoost(BoostTypes.Lights).AddTime(600);
        var boosted = Player.PredictIncomeBySeconds(Farm, 600);

        using var next = mGame.Restart();
        next.Player.SyncLocationTime(IdleIncomeReason.Bootup, 600);

        Assert.Equal(boosted, next.State.Plots.ProductionAmount);
        Assert.True(boosted > next.Player.PredictIncomeBySeconds(next.State, 600) * 1.2);
    }

    [Fact]
    public void ACatchUpShortensTheLightsButNotTheMusic()
    {
        var (lights, music) = (Farm.GetBoost(BoostTypes.Lights), Farm.GetBoost(BoostTypes.Music));
        lights.AddTime(30);
        music.AddTime(30);
        var activeChanges = new List<bool>();
        // Subscribing delivers the current state at once, so the list begins with true before the
        // step adds false.
        using var watching = lights.IsActiveReactive.Subscribe(activeChanges.Add);

        Player.AddSeconds(40, TimestepReason.Sync);

        Assert.Equal((0, 30), (lights.TimeLeft(), music.TimeLeft()));
        Assert.Equal([true, false], activeChanges);
        // The property must hand out one lasting object, not a new one per read, so that
        // subscribers watch the same source.
        Assert.Same(lights.IsActiveReactive, lights.IsActiveReactive);
    }

    // A show pays for the time it plays, and only once. A pause in the middle of it (a catch-up, which spends neither
    // the band's time nor the DJ's, or a frame in which the DJ stands paused) pays the farm as if no show played, and
    // the show plays its whole time afterwards: the farm earns what the same farm earns with no pause, plus the pause's
    // time at the plain rate.
    [Theory]
    [InlineData(BoostTypes.Music, TimestepReason.Sync)]
    [InlineData(BoostTypes.Turntable, TimestepReason.Sync)]
    [InlineData(BoostTypes.Turntable, TimestepReason.Ticks)]
    public void AShowPlayingAcrossAPausePaysForItsPlayedTimeOnce(BoostTypes show, TimestepReason pause)
    {
        // Plays one show in a fresh game, with an optional pause in the middle, and returns what
        // the plot made. The plot makes a coin a second, so coins equal seconds times the
        // multiplier. The time left is compared across the pause, and the show must be over at the
        // end, which proves it played its whole time.
        Currency Paid(bool playing, double before, double pausedFor, double after)
        {
            using var game = new TestGame();
            var plot = game.PlantPlain(0, seconds: 1, coins: 1);
            var boost = game.State.GetBoost(show);
            if (playing)
                boost.AddTime(30);
            boost.SetTimeBeforeForceEnd(600);
            game.Player.AddSeconds(before, TimestepReason.Ticks);
            var left = boost.TimeLeft();
            // The desk stands paused while the player plants.
            boost.IsPaused = pause == TimestepReason.Ticks;
            game.Player.AddSeconds(pausedFor, pause);
            boost.IsPaused = false;
            Assert.Equal(left, boost.TimeLeft());
            game.Player.AddSeconds(after, TimestepReason.Ticks);
            Assert.False(boost.IsActive);
            return plot.ProductionAmount.Value;
        }

        // For the band at x5, the unpaused run pays 30 x 5 + 10 = 160 and the plain run 20. The
        // paused run pays 50 + 20 + 100 + 10 = 180, their sum.
        var unpaused = Paid(playing: true, before: 30, pausedFor: 0, after: 10);
        var paused = Paid(playing: true, before: 10, pausedFor: 20, after: 30);
        var plain = Paid(playing: false, before: 0, pausedFor: 20, after: 0);

        Assert.Equal(unpaused + plain, paused);
        Assert.True(unpaused > plain * 2);
    }

    // A show that still plays when the farm starts is paid in the start's catch-up for the seconds it has left, and
    // keeps them, as the start then ends it. A resume's catch-up pays the farm as if no show played, since the show
    // plays on after it. The plot makes a coin in 10 s: 60 s of the band's x5 and 40 s plain pay 30 and 4.
    [Theory]
    [InlineData(BoostTypes.Music, IdleIncomeReason.Bootup, 34)]
    [InlineData(BoostTypes.Turntable, IdleIncomeReason.Bootup, 28)]
    [InlineData(BoostTypes.Music, IdleIncomeReason.Resume, 10)]
    [InlineData(BoostTypes.Turntable, IdleIncomeReason.Resume, 10)]
    public void TheCatchUpOfAStartPaysAShowForTheSecondsItHasLeft(BoostTypes show, IdleIncomeReason catchUp, int coins)
    {
        var plot = mGame.PlantPlain(0, seconds: 10, coins: 1);
        var boost = Farm.GetBoost(show);
        boost.AddTime(60);
        boost.SetTimeBeforeForceEnd(600);

        Player.SyncLocationTime(catchUp, 100);

        // The turntable pays x4, so its start gives 24 boosted coins and 4 plain ones, 28 in all.
        // On a resume, 100 s at a coin per 10 s gives 10 for either show.
        Assert.Equal(coins, plot.ProductionAmount.Value);
        Assert.Equal(60, boost.TimeLeft());
    }

    /// <summary>
    /// The lights end 30 s into a 40 s step, and their end starts a 100 s boost. The remaining 10 s
    /// must not be taken from it, whether it was first asked for before the step or only inside the
    /// callback.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoostStartedAsAnotherEndsInACatchUpKeepsItsWholeTime(bool listedBefore)
    {
        var lights = Farm.GetBoost(BoostTypes.Lights);
        lights.AddTime(30);
        if (listedBefore)
            Farm.GetBoost(BoostTypes.Friends);
        using var chained = lights.IsActiveReactive.Subscribe(active =>
        {
            if (!active)
                Farm.GetBoost(BoostTypes.Friends).AddTime(100);
        });

        Player.AddSeconds(40, TimestepReason.Sync);

        Assert.Equal((0, 100), (lights.TimeLeft(), Farm.GetBoost(BoostTypes.Friends).TimeLeft()));
    }

    /// <summary>
    /// Guards against rounding loss on large timers. Near 50,000 neighbouring floats lie about
    /// 0.0039 apart, so adding 1/144 s in float would round to 0.0078 each frame, and a minute
    /// would count as 67.5 s. At 60 frames a second it would count as 56.25 s.
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void AMinuteOfFramesIsAMinuteOnEveryTimerLateInASeasonAndAfterAMonth(int framesPerSecond)
    {
        const double month = 30 * 86400;
        const float late = 50_000;
        Farm.TimeSpend = Farm.TimeSpendInGame = month;
        // Set to 100,000, as is the slot cooldown below, well past the 50,060 the timers reach, so
        // that neither runs out during the minute.
        Farm.HarvestSetting.Timer = 2 * late;
        Farm.MarketOpenIn.Value = late;
        mGame.Defaults.GrowGoalSlotCooldown = 2 * late;
        var slot = Farm.GrowGoalSlots[0];
        (slot.GrowGoalState, slot.TimePassed) = (null, late);

        for (var frame = 0; frame < 60 * framesPerSecond; frame++)
            Player.AddSeconds(1d / framesPerSecond, TimestepReason.Ticks);

        Assert.Equal(month + 60, Farm.TimeSpend, 3);
        Assert.Equal(month + 60, Farm.TimeSpendInGame, 3);
        Assert.Equal(late + 60, Farm.MarketOpenIn.Value, 3);
        Assert.Equal(late + 60, slot.TimePassed, 3);
    }

    [Fact]
    public void TheStepOfAFrameAllocatesNothing()
    {
        for (var index = 0; index < Farm.Plots.Count; index++)
            mGame.Plant(index, automated: index > 0);
        Farm.AddBoostTime(BoostTypes.Lights);
        Farm.AddBoostTime(BoostTypes.Turntable);
        // A long skip and one ordinary step run before measuring, so that one-time allocations are
        // not counted against the 100 frames.
        Player.AddSeconds(86400, TimestepReason.Boost);
        Player.AddSeconds(0.5, TimestepReason.Ticks);

        var allocated = Allocations.Of(() =>
        {
            for (var frame = 0; frame < 100; frame++)
                Player.AddSeconds(0.1, TimestepReason.Ticks);
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The offer for 1000 s is worth 100 batches of 10, or 1000 coins. At a multiplier of 3 the
    /// extra is the other two shares, 2000, and performing the sink again must add nothing. Half a
    /// second away gives no offer at all.
    /// </summary>
    [Fact]
    public void TheIdleOfferPaysItsExtraOnce()
    {
        mGame.PlantPlain(0, seconds: 10, coins: 10);
        mGame.Defaults.ReturnAdBonusMultiplier = 3;
        IdleIncomeResult? OfferAfter(double seconds) =>
            IdleIncomeResult.IsAvailable(seconds, Farm, Farm.LocationSettings, Player, byPassIdleIncomeChecks: true);

        var offer = OfferAfter(1000)!;
        offer.AdSink!.Perform();
        offer.AdSink.Perform();

        Assert.Equal(2000, Farm.Money.Value);
        Assert.Null(OfferAfter(0.5));
    }

    /// <summary>
    /// Catch-up and offer both stop at the 3600 s cap, 360 coins. The plain prediction ignores the
    /// cap and gives 720 for the same 7200 s.
    /// </summary>
    [Fact]
    public void TheIdleOfferCountsNoMoreThanTheCatchUpPaid()
    {
        mGame.Defaults.AutomatedIncomeSecondsMax = 3600;
        var plot = mGame.PlantPlain(0, seconds: 10, coins: 1);

        Player.SyncLocationTime(IdleIncomeReason.Resume, 7200);
        var offer = IdleIncomeResult.IsAvailable(
            7200,
            Farm,
            Farm.LocationSettings,
            Player,
            byPassIdleIncomeChecks: true
        );

        Assert.Equal((360, 360), (plot.ProductionAmount.Value, offer!.IdleIncome));
        Assert.Equal(720, Player.PredictIncomeBySeconds(Farm, 7200));
    }

    /// <summary>
    /// The automated plot earns 100 / 4 = 25 a second, and 50 with the previewed x2. The tap plot's
    /// 999 a second is left out, and the second reading shows that the preview did not stick.
    /// </summary>
    [Fact]
    public void APreviewedCardChangesThePredictionAndNothingElse()
    {
        mGame.PlantPlain(0, seconds: 4, coins: 100);
        mGame.PlantPlain(1, seconds: 1, coins: 999, automated: false);
        var preview = new PredictIncomeParameters { CardSetting = new GlobalMoneyCardSetting { Booster = "profitX2" } };

        Assert.Equal(50, Player.IncomePerSecond(Farm, preview));
        Assert.Equal(25, Player.IncomePerSecond(Farm));
    }

    /// <summary>
    /// Names the booster explicitly, so the multipliers in a test do not depend on the shipped
    /// tuning.
    /// </summary>
    private void Boost(BoostTypes key, string booster, double seconds) =>
        Farm.GetBoost(key).SetDefaultBoost(booster).AddTime(seconds);
}

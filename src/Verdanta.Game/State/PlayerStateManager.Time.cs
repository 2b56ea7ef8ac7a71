namespace Verdanta.State;

public enum IdleIncomeReason
{
    Bootup,
    Resume,
}

// The time step: plots produce, then the timers run. It comes in every frame and allocates nothing.
public sealed partial class PlayerStateManager
{
    /// <summary>Raised after every step with the seconds applied.</summary>
    public event Action<double, GrowLocationState, TimestepReason>? SecondsAdded;

    /// <summary>The most seconds of automated production that one stretch of a step pays, except in a bought skip.</summary>
    public double? AutomatedIncomeSecondsMax => mGameSettingsManager.DefaultLocationDefaults.AutomatedIncomeSecondsMax;

    /// <summary>Time that came before a state did. The first step afterwards takes it along.</summary>
    public double SecondsPassedWithoutState { get; private set; }

    public void AddSeconds(double seconds, TimestepReason reason, GrowLocationState? locationState = null) =>
        Step(seconds, reason, locationState, Shows.None);

    /// <param name="ending">The shows that the caller ends as soon as the step is over.</param>
    private void Step(double seconds, TimestepReason reason, GrowLocationState? locationState, Shows ending)
    {
        if (!(seconds > 0))
            return;
        if (mState is null)
        {
            SecondsPassedWithoutState += seconds;
            return;
        }

        var location = locationState ?? CurrentLocationState;
        seconds += SecondsPassedWithoutState;
        SecondsPassedWithoutState = 0;

        if (reason is TimestepReason.Ticks or TimestepReason.Sync)
            location.TimeSynced += seconds;
        if (reason == TimestepReason.Boost && mStageManager.GameScene is not null)
            TimeSkipComponent.Show(seconds);

        Produce(location, seconds, reason, ending | EndingWithin(location, seconds, reason));
        if (reason != TimestepReason.Boost)
            RunTimers(location, seconds, reason);
        // The free crate is nearer after a bought skip too, unlike the timers above.
        if (location.IsDefault)
            mFreeCrateCardManager.OnAddSeconds(seconds);
        SecondsAdded?.Invoke(seconds, location, reason);
    }

    public List<TimeSplit> SplitTime(GrowLocationState locationState, double time, TimestepReason reason)
    {
        List<TimeSplit> splits = [];
        var splitter = new TimeSplitter(locationState, time, reason);
        foreach (var split in splitter)
            splits.Add(splitter.WithBoosts(split));
        return splits;
    }

    /// <summary>Catches the current location up with the server's clock. Offline, the time stays owed.</summary>
    public void SyncLocationTime(IdleIncomeReason reason)
    {
        if (TimeAway() is { } away)
            CatchUp(away, Shows.None);
    }

    /// <summary>Pays the time away. A show that plays on after it is left to pay its seconds as it plays them.</summary>
    public void SyncLocationTime(IdleIncomeReason reason, double timeDifference) => CatchUp(timeDifference, Shows.None);

    /// <summary>Hands the time since the last call to the timers that run whichever location is played.</summary>
    public void SyncIndependentTime(double time)
    {
        var previous = State.IndependentTime;
        State.IndependentTime = time;
        if (previous is null)
            return;
        foreach (var manager in LocationIndependentTimeManagers)
            manager.AddLocationIndependentSeconds(time - previous.Value);
    }

    /// <summary>
    /// The start ends the shows, and its catch-up pays them for the seconds they have left, which no frame will play.
    /// Offline the time away stays owed, and the shows end all the same, unpaid: a show belongs to the scene it began in,
    /// and one kept for the later catch-up would play on in this scene's frames meanwhile.
    /// </summary>
    public override void OnGameSceneLoaded()
    {
        if (TimeAway() is { } away)
            CatchUp(away, Shows.All);
        CurrentLocationState.FindBoost(BoostTypes.Music)?.ClearSecondsLeft();
        CurrentLocationState.FindBoost(BoostTypes.Turntable)?.ClearSecondsLeft();
        // Bought crates whose opening was cut short would otherwise wait for the next purchase.
        if (CurrentLocationState.CratesInventory.Any(stock => stock.Value > 0))
            UseCrateInventory(CurrentLocationState);
    }

    /// <summary>
    /// The seconds between the current location's simulated time and the server's clock, when a catch-up can pay them.
    /// A location that has never been caught up starts its simulated time now.
    /// </summary>
    private double? TimeAway()
    {
        if (mState is null || !TimeManager.HasSyncedThisSession)
            return null;

        var location = CurrentLocationState;
        if (location.TimeSynced is not { } simulatedUpTo)
            location.TimeSynced = TimeManager.Time;
        else if (IsConnectedToInternet)
            return TimeManager.Time - simulatedUpTo;
        return null;
    }

    private void CatchUp(double timeDifference, Shows ending)
    {
        if (mState is null || !(timeDifference > 0))
            return;
        Step(timeDifference, TimestepReason.Sync, null, ending);
        if (mLocationManager.VisitingEventSetting is not { IsCollectible: true })
            CurrentLocationState.IdleTime.Value += timeDifference;
    }

    /// <summary>
    /// The DJ, when its hard stop runs out within a catch-up, by the figure that <see cref="RunTurntable"/> spends: the
    /// desk then ends the set, and no frame will play its rest. A frame counts the DJ only as it plays, so one standing
    /// paused while the player plants, whose hard stop runs out meanwhile, ends with its rest unplayed.
    /// </summary>
    private Shows EndingWithin(GrowLocationState location, double seconds, TimestepReason reason) =>
        reason is TimestepReason.Sync or TimestepReason.Reopen
        && location.FindBoost(BoostTypes.Turntable) is { IsActive: true } dj
        && DeskSeconds(seconds) is { } spun
        && dj.TimeLeftBeforeForceEnd() <= spun
            ? Shows.Dj
            : Shows.None;

    /// <summary>What a step takes off the DJ's time and its hard stop; nothing where the desk is switched off.</summary>
    private double? DeskSeconds(double seconds) =>
        mGameSettingsManager.CurrentLocationDefaults is { TurntableBoostEnabled: true } defaults
            ? seconds * defaults.TurntableBoostTimeDecreaseMultiplier
            : null;

    private void Produce(GrowLocationState location, double seconds, TimestepReason reason, Shows ending)
    {
        var cap = reason == TimestepReason.Boost ? null : AutomatedIncomeSecondsMax;
        foreach (var split in new TimeSplitter(location, seconds, reason, ending))
        {
            var automatedSeconds = Math.Min(split.Seconds, cap ?? double.MaxValue);
            foreach (var plot in location.Plots)
            {
                if (plot.IsProducing)
                    plot.Produce(
                        plot.AutoProduce ? automatedSeconds : split.Seconds,
                        Batch.Of(location.Bonuses, plot.Bonuses, split)
                    );
            }
        }
    }

    private void RunTimers(GrowLocationState location, double seconds, TimestepReason reason)
    {
        location.MarketOpenIn.Value = Math.Min(location.MarketOpenIn.Value + seconds, location.HarvestSetting.Timer);
        location.HarvestBonusTimePassed.CountDown(seconds);
        RunBoosts(location, seconds, reason);
        RunTurntable(location, seconds, reason);
        if (reason == TimestepReason.Ticks)
            location.TimeSpendInGame += seconds;
        location.TimeSpend += seconds;

        if (location.IsDefault)
            RunMainFarmTimers(seconds);
        mSubscriptionManager.OnAddSeconds(seconds, location);
        foreach (var (_, drone) in location.DroneStates)
            drone.OnAddSeconds(seconds);
        if (location.IsDefault)
            mStageManager.GameScene?.ControllerSettings.DroneDeliveriesController.OnAddSeconds(seconds);
    }

    private static void RunBoosts(GrowLocationState location, double seconds, TimestepReason reason)
    {
        // Which boosts run is settled before any of them moves: a subscriber that sees one boost end may start another,
        // or add one to the list, and that one begins after this step rather than losing the whole of it.
        var boosts = location.Boosts;
        Span<bool> running = boosts.Count <= 64 ? stackalloc bool[boosts.Count] : new bool[boosts.Count];
        for (var i = 0; i < running.Length; i++)
            running[i] =
                boosts[i] is { Key: not BoostTypes.Turntable } boost
                && (boost.IsActive || boost.FreeCoolDownTimeLeft.Value > 0);
        for (var i = 0; i < running.Length; i++)
        {
            if (!running[i])
                continue;
            var boost = boosts[i];
            if (boost.IsActive && reason.Spends(boost))
                boost.SetTime(boost.TimeLeft() - seconds);
            boost.FreeCoolDownTimeLeft.CountDown(seconds);
        }
    }

    private void RunTurntable(GrowLocationState location, double seconds, TimestepReason reason)
    {
        if (location.FindBoost(BoostTypes.Turntable) is not { } turntable || DeskSeconds(seconds) is not { } spun)
            return;

        if (reason.Spends(turntable))
            turntable.SetTime(turntable.TimeLeft() - spun);
        turntable.SetTimeBeforeForceEnd(turntable.TimeLeftBeforeForceEnd() - spun);
        turntable.CoolDownTimeLeft.CountDown(seconds);
    }

    private void RunMainFarmTimers(double seconds)
    {
        foreach (var slot in State.GrowGoalSlots)
        {
            if (!slot.IsAssigned && slot.TimePassedPercent < 1)
                slot.TimePassed += seconds;
        }
        mItemDecorationManager.OnAddSeconds(seconds);
        mDestinationEventManager.OnAddSeconds(seconds);
    }
}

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
        Step(seconds, reason, locationState, catchUp: null);

    private void Step(
        double seconds,
        TimestepReason reason,
        GrowLocationState? locationState,
        IdleIncomeReason? catchUp
    )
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

        Produce(location, seconds, reason, catchUp);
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
        if (mState is null || !TimeManager.HasSyncedThisSession)
            return;

        var location = CurrentLocationState;
        if (location.TimeSynced is not { } simulatedUpTo)
            location.TimeSynced = TimeManager.Time;
        else if (IsConnectedToInternet)
            SyncLocationTime(reason, TimeManager.Time - simulatedUpTo);
    }

    /// <summary>
    /// Pays the time away. The catch-up of the scene's start pays a show that still plays for the seconds it has left,
    /// since the start then ends it; a resume's leaves the show to play them.
    /// </summary>
    public void SyncLocationTime(IdleIncomeReason reason, double timeDifference)
    {
        if (mState is null || !(timeDifference > 0))
            return;
        Step(timeDifference, TimestepReason.Sync, null, reason);
        if (mLocationManager.VisitingEventSetting is not { IsCollectible: true })
            CurrentLocationState.IdleTime.Value += timeDifference;
    }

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

    public override void OnGameSceneLoaded()
    {
        SyncLocationTime(IdleIncomeReason.Bootup);
        CurrentLocationState.FindBoost(BoostTypes.Music)?.ClearSecondsLeft();
        CurrentLocationState.FindBoost(BoostTypes.Turntable)?.ClearSecondsLeft();
        // Bought crates whose opening was cut short would otherwise wait for the next purchase.
        if (CurrentLocationState.CratesInventory.Any(stock => stock.Value > 0))
            UseCrateInventory(CurrentLocationState);
    }

    private void Produce(GrowLocationState location, double seconds, TimestepReason reason, IdleIncomeReason? catchUp)
    {
        var cap = reason == TimestepReason.Boost ? null : AutomatedIncomeSecondsMax;
        foreach (var split in new TimeSplitter(location, seconds, reason, catchUp))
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
        if (
            location.FindBoost(BoostTypes.Turntable) is not { } turntable
            || mGameSettingsManager.CurrentLocationDefaults is not { TurntableBoostEnabled: true } defaults
        )
            return;

        var spun = seconds * defaults.TurntableBoostTimeDecreaseMultiplier;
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

using Verdanta.Boot;
using Verdanta.Core;
using Verdanta.Desktop;
using Verdanta.Locations;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>
/// A new farm on the real managers, played by a list of strategies. Before every move the player swipes up all coins;
/// then the first strategy with something to do does it, and lets the time pass that a hand would need for it.
/// </summary>
internal sealed class Playthrough : IDisposable
{
    private const double SecondsBetweenSwipes = 2;
    private const double SecondsBetweenGlances = 10;

    private static readonly DateTimeOffset mUsualFounding = new(2030, 1, 7, 8, 0, 0, TimeSpan.Zero);

    private readonly IReadOnlyList<IStrategy> mStrategies;
    private readonly DeviceClock mClock = new(TimeProvider.System);
    private readonly long mFounded;

    public Playthrough(IReadOnlyList<IStrategy> strategies, int seed = 1, DateTimeOffset? founded = null)
    {
        mStrategies = strategies;
        mClock.HeldAt = founded ??= mUsualFounding;
        mFounded = founded.Value.ToUnixTimeSeconds();
        Game = new(new() { Seed = seed, DeviceTime = mClock });
        // Held to the end: writing ten thousand saves would take most of the run.
        Game.Saves.Pause();
        Game.Get<TimeManager>().SetServerTimestamp(mFounded);
    }

    public HeadlessGame Game { get; }
    public Timeline Timeline { get; } = new();
    public Visit Visit { get; private set; } = Visit.FirstHour;

    public PlayerStateManager Player => Game.Player;
    public GrowLocationState Farm => Player.CurrentLocationState;
    public TimeSpan Now => TimeSpan.FromSeconds(TimeManager.TimeFractional - mFounded);

    /// <summary>Plays on at another location, from bare plots. An event's tables are played as a boulder's are.</summary>
    public void MoveTo(string location)
    {
        if (Game.Settings.GetLocationSetting(location) is null)
            throw new ArgumentException($"There is no location \"{location}\".");
        var place = new BoulderSetting { BoulderID = location, LocationID = location };
        Game.Json.Populate(place);
        Game.Settings.Setting.BoulderSettings.Add(place);
        Game.State.BoulderState.CreateBoulderState(place, BoulderPurchaseMethod.None);
        Game.Get<LocationManager>().VisitingBoulderID = location;
    }

    public void Make(Visit visit)
    {
        Visit = visit;
        StayAwayUntil(visit.Start);
        while (Now < visit.End)
        {
            CollectCoins();
            if (!mStrategies.Any(strategy => strategy.TryMove(this)))
                Spend(IsAttentive ? SecondsBetweenSwipes : SecondsBetweenGlances);
        }
        Timeline.Left(Now, Farm);
    }

    /// <summary>Runs the game for that long.</summary>
    public void Spend(double seconds)
    {
        var longestFrame = Game.Settings.DefaultLocationDefaults.MaxTimeDeltaFromUpdate;
        if (longestFrame <= 0)
            throw new InvalidOperationException("\"maxTimeDeltaFromUpdate\" lets no time pass.");
        for (var left = seconds; left > 0; left -= longestFrame)
            Game.Runtime.Step(Math.Min(left, longestFrame));
    }

    public void Dispose() => Game.Dispose();

    private bool IsAttentive => Visit == Visit.FirstHour || Farm.PlotsAutomated < Farm.PlotsInUseCount;

    private void CollectCoins()
    {
        foreach (var plot in Farm.Plots.Where(plot => plot.ProductionAmount.Value > Currency.ZERO))
            plot.CollectProductionAmount(Player);
    }

    private void StayAwayUntil(TimeSpan start)
    {
        var seconds = (start - Now).TotalSeconds;
        if (seconds <= 0)
            return;
        Game.Runtime.PassTime(seconds);
        Game.Get<TimeManager>().SetServerTimestamp(mFounded + (long)start.TotalSeconds);
        mClock.HeldAt = DateTimeOffset.FromUnixTimeSeconds(TimeManager.Time);
        Player.SyncLocationTime(IdleIncomeReason.Resume, seconds);
    }
}

using System.Net;
using Verdanta.Achievements;
using Verdanta.Boot;
using Verdanta.Core;
using Verdanta.Desktop;
using Verdanta.Locations;
using Verdanta.Settings;
using Verdanta.State;

namespace Verdanta.Tools;

/// <summary>
/// A new farm on the real managers, played by a list of strategies. Every few seconds the player swipes up all coins;
/// in between, the first strategy with something to do does it, and lets the time pass that a hand would need for it.
/// </summary>
internal sealed class Playthrough : IDisposable
{
    private const double SecondsBetweenSwipes = 2;
    private const double SecondsBetweenGlances = 10;
    private const double LargestBiteOfCash = 0.12;

    private static readonly DateTimeOffset mUsualFounding = new(2030, 1, 7, 8, 0, 0, TimeSpan.Zero);

    private readonly IReadOnlyList<IStrategy> mStrategies;
    private readonly DeviceClock mClock = new(TimeProvider.System);
    private readonly AbsentServer mServer = new();
    private readonly long mFounded;
    private TimeSpan mNextSwipe;
    private int mCollected;

    public Playthrough(IReadOnlyList<IStrategy> strategies, int seed = 1, DateTimeOffset? founded = null)
    {
        mStrategies = strategies;
        mClock.HeldAt = founded ??= mUsualFounding;
        mFounded = founded.Value.ToUnixTimeSeconds();
        Game = new(
            new()
            {
                Seed = seed,
                DeviceTime = mClock,
                Transport = mServer,
            }
        );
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
    public TimeSpan TimeLeft => Visit.End - Now;
    public DefaultSettings Defaults => Game.Settings.CurrentLocationDefaults;
    public AchievementProcessor Achievements => Game.Get<AchievementManager>().Processor;

    /// <summary>Cash is also the farm's profit bonus, so the player parts with only a little of it at a time.</summary>
    public Currency SpareCash => Farm.Cash.Value * LargestBiteOfCash;

    public bool TrySpareCash(Currency price) => price <= SpareCash && Player.DeductSeeds(price);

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
            if (Now >= mNextSwipe)
                Swipe();
            if (!mStrategies.Any(strategy => strategy.TryMove(this)))
                Spend(Math.Max(1, (mNextSwipe - Now).TotalSeconds));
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
        Farm.GameTimeSinceHarvest += seconds;
    }

    public void Dispose()
    {
        Game.Dispose();
        mServer.Dispose();
    }

    private bool IsAttentive => Visit == Visit.FirstHour || Farm.PlotsAutomated < Farm.PlotsInUseCount;

    private void Swipe()
    {
        foreach (var plot in Farm.Plots.Where(plot => plot.ProductionAmount.Value > Currency.ZERO))
        {
            plot.CollectProductionAmount(Player);
            if (++mCollected % (Defaults.XPSwipeCount + 1) == 0)
                Player.RollForStars(multiplier: 1);
            Player.RollForJar(Defaults.jarDropFromCoinChances);
        }
        mNextSwipe = Now + TimeSpan.FromSeconds(IsAttentive ? SecondsBetweenSwipes : SecondsBetweenGlances);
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

    /// <summary>The daily reward wants a connection, though it asks the server nothing.</summary>
    private sealed class AbsentServer : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellationToken
        ) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.ServiceUnavailable));
    }
}
